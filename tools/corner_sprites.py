#!/usr/bin/env python3
"""Writes the sprites of the grown-ups' corner and its menu button into assets/sprites/.

Run from the repository: python3 tools/corner_sprites.py
They follow the game's button style: a darker base, a gradient face, a faint inner ring, one
highlight, and a white glyph with a warm brown outline.
"""
import math
import os

OUT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "assets", "sprites")
INK = "#5a3825"

COLOURS = {
    # face top, face, base
    "sky": ("#cdeaf9", "#9fd3f0", "#5fa6d3"),
    "green": ("#5fc27a", "#2f8f4e", "#1f6b39"),
    "red": ("#f0727a", "#d62f3b", "#a8202d"),
    "gold": ("#ffe08a", "#f5b82e", "#c98a1c"),
    "wood": ("#e3ad72", "#c98a4b", "#94602f"),
}


def write(name, width, height, comment, body):
    svg = (f'<svg xmlns="http://www.w3.org/2000/svg" version="1.1" width="{width}" height="{height}" viewBox="0 0 {width} {height}">\n'
           f"<!-- {comment} -->\n{body}</svg>\n")
    with open(os.path.join(OUT, name + ".svg"), "w") as f:
        f.write(svg)


def gradient(colour, gid="g1"):
    top, face, _ = COLOURS[colour]
    return (f'<defs>\n<linearGradient id="{gid}" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{top}"/>'
            f'<stop offset="0.55" stop-color="{face}"/><stop offset="1" stop-color="{face}"/></linearGradient>\n</defs>\n')


def glyph(paths, stroke=12, scale=1.0, cx=50, cy=48):
    """White strokes over a brown outline; a path ending in 'Z' is filled as well."""
    out = [f'<g transform="translate({cx},{cy}) scale({scale})">']
    for d in paths:
        closed = d.rstrip().endswith("Z")
        out.append(f'<path d="{d}" fill="{INK if closed else "none"}" stroke="{INK}" stroke-width="{stroke + 9}" stroke-linejoin="round" stroke-linecap="round"/>')
    for d in paths:
        closed = d.rstrip().endswith("Z")
        out.append(f'<path d="{d}" fill="{"#ffffff" if closed else "none"}" stroke="#ffffff" stroke-width="{stroke}" stroke-linejoin="round" stroke-linecap="round"/>')
    out.append("</g>")
    return "\n".join(out) + "\n"


def round_button(name, size, colour, comment, paths, stroke=12, scale=1.0, hole=0):
    r = size * 0.44
    c = size / 2
    _, _, base = COLOURS[colour]
    body = gradient(colour)
    body += f'<circle cx="{c}" cy="{c + size * 0.04:.2f}" r="{r:.2f}" fill="{base}" stroke="{INK}" stroke-width="4"/>\n'
    body += f'<circle cx="{c}" cy="{c - size * 0.02:.2f}" r="{r:.2f}" fill="url(#g1)" stroke="{INK}" stroke-width="4"/>\n'
    body += f'<circle cx="{c}" cy="{c - size * 0.02:.2f}" r="{r - size * 0.07:.2f}" fill="none" stroke="#ffffff" stroke-width="3" stroke-opacity="0.22"/>\n'
    body += (f'<ellipse cx="{size * 0.34:.2f}" cy="{size * 0.25:.2f}" rx="{size * 0.15:.2f}" ry="{size * 0.066:.2f}" fill="#ffffff" '
             f'fill-opacity="0.5" transform="rotate(-32 {size * 0.34:.2f} {size * 0.25:.2f})"/>\n')
    body += glyph(paths, stroke, scale * size / 100, c, c - size * 0.02)
    if hole:
        # A hole through the glyph shows the button's face.
        body += f'<circle cx="{c}" cy="{c - size * 0.02:.2f}" r="{hole}" fill="{COLOURS[colour][1]}" stroke="{INK}" stroke-width="4"/>\n'
    write(name, size, size, comment, body)


def gear():
    teeth, outer, inner = 8, 29, 20
    pts = []
    for k in range(teeth):
        c = math.tau * k / teeth - math.pi / 2
        for da, r in ((-14, inner), (-8, outer), (8, outer), (14, inner)):
            a = c + math.radians(da)
            pts.append(f"{r * math.cos(a):.1f},{r * math.sin(a):.1f}")
    return "M" + " L".join(pts) + " Z"


SPEAKER = "M-22,-9 L-10,-9 L4,-21 L4,21 L-10,9 L-22,9 Z"
WAVES = ["M13,-10 Q19,0 13,10", "M21,-19 Q32,0 21,19"]
CROSS = ["M12,-11 L30,9", "M30,-11 L12,9"]
NOTE = ["M-16,16 m-8,0 a8,7 0 1,0 16,0 a8,7 0 1,0 -16,0 Z", "M14,10 m-8,0 a8,7 0 1,0 16,0 a8,7 0 1,0 -16,0 Z",
        "M-8,16 L-8,-18 L22,-24 L22,10", "M-8,-8 L22,-14"]
SPARKLE = ["M-4,-26 C-1,-10 4,-5 20,-2 C4,1 -1,6 -4,22 C-7,6 -12,1 -28,-2 C-12,-5 -7,-10 -4,-26 Z",
           "M20,-24 C21,-19 22,-18 27,-17 C22,-16 21,-15 20,-10 C19,-15 18,-16 13,-17 C18,-18 19,-19 20,-24 Z"]
SCREEN = ["M-22,-8 L-22,-22 L-8,-22", "M8,-22 L22,-22 L22,-8", "M22,8 L22,22 L8,22", "M-8,22 L-22,22 L-22,8"]
LOCK = ["M-17,-4 L17,-4 L17,22 L-17,22 Z", "M-10,-6 L-10,-12 A10,10 0 0,1 10,-12 L10,-6"]
CLOCK = ["M0,-22 A22,22 0 1,1 -0.1,-22", "M0,-12 L0,0 L9,7"]
FOLDER = ["M-22,-14 L-8,-14 L-3,-8 L22,-8 L22,18 L-22,18 Z"]
TRASH = ["M-15,-12 L15,-12 L12,22 L-12,22 Z", "M-21,-18 L21,-18", "M-6,-24 L6,-24"]


def toggle(name, on):
    w, h = 128, 68
    colour = "green" if on else "wood"
    top, face, base = COLOURS[colour]
    if not on:
        top, face, base = "#f4ead9", "#e2d3bd", "#b9a588"
    body = (f'<defs>\n<linearGradient id="g1" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{top}"/>'
            f'<stop offset="1" stop-color="{face}"/></linearGradient>\n</defs>\n')
    body += f'<rect x="4" y="8" width="120" height="56" rx="28" ry="28" fill="{base}" stroke="{INK}" stroke-width="4"/>\n'
    body += f'<rect x="4" y="4" width="120" height="56" rx="28" ry="28" fill="url(#g1)" stroke="{INK}" stroke-width="4"/>\n'
    body += '<rect x="20" y="11" width="48" height="6" rx="3" ry="3" fill="#ffffff" fill-opacity="0.45"/>\n'
    kx = 94 if on else 34
    body += f'<circle cx="{kx}" cy="35" r="22" fill="#3a2416" fill-opacity="0.2"/>\n'
    body += f'<circle cx="{kx}" cy="32" r="22" fill="#fdfbf7" stroke="{INK}" stroke-width="4"/>\n'
    body += f'<ellipse cx="{kx - 7}" cy="23" rx="8" ry="4" fill="#ffffff" transform="rotate(-25 {kx - 7} 23)"/>\n'
    if on:
        body += f'<path d="M24,33 L32,41 L46,24" fill="none" stroke="#ffffff" stroke-width="7" stroke-linecap="round" stroke-linejoin="round"/>\n'
    else:
        body += f'<path d="M86,25 L100,39 M100,25 L86,39" fill="none" stroke="#8f7a5f" stroke-width="6" stroke-linecap="round"/>\n'
    write(name, w, h, f"a switch of the grown-ups' corner, {'on' if on else 'off'}, 1.28 x 0.68", body)


def volume(name, filled):
    w, h = 300, 72
    slot = w / 5
    if filled:
        grad = '<linearGradient id="g1" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#ffe08a"/><stop offset="1" stop-color="#f0a323"/></linearGradient>'
        base = "#c98a1c"
    else:
        grad = '<linearGradient id="g1" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#f4ead9"/><stop offset="1" stop-color="#e2d3bd"/></linearGradient>'
        base = "#b9a588"
    body = f"<defs>\n{grad}\n</defs>\n"
    for i in range(5):
        bh = 26 + i * 10
        x = i * slot + 7
        bw = slot - 14
        y = h - 6 - bh
        body += f'<rect x="{x:.1f}" y="{y + 3:.1f}" width="{bw:.1f}" height="{bh}" rx="10" ry="10" fill="{base}" stroke="{INK}" stroke-width="4"/>\n'
        body += f'<rect x="{x:.1f}" y="{y:.1f}" width="{bw:.1f}" height="{bh}" rx="10" ry="10" fill="url(#g1)" stroke="{INK}" stroke-width="4"/>\n'
        if filled:
            body += f'<rect x="{x + 8:.1f}" y="{y + 5:.1f}" width="{bw - 24:.1f}" height="5" rx="2.5" ry="2.5" fill="#ffffff" fill-opacity="0.6"/>\n'
    write(name, w, h, f"five volume steps of the grown-ups' corner, {'lit' if filled else 'unlit'}, 3.0 x 0.72", body)


def wide_button(name, colour, paths, comment, stroke=7, w=460, h=84):
    """A long pill button with its glyph at the left end; the words go on its right."""
    _, _, base = COLOURS[colour]
    body = gradient(colour)
    body += f'<rect x="4" y="9" width="{w - 8}" height="{h - 14}" rx="35" ry="35" fill="{base}" stroke="{INK}" stroke-width="4"/>\n'
    body += f'<rect x="4" y="4" width="{w - 8}" height="{h - 14}" rx="35" ry="35" fill="url(#g1)" stroke="{INK}" stroke-width="4"/>\n'
    body += f'<rect x="12" y="11" width="{w - 24}" height="{h - 28}" rx="28" ry="28" fill="none" stroke="#ffffff" stroke-width="3" stroke-opacity="0.22"/>\n'
    body += '<ellipse cx="90" cy="18" rx="50" ry="6" fill="#ffffff" fill-opacity="0.45"/>\n'
    body += glyph(paths, stroke, 0.9, 50, 40)
    write(name, w, h, comment, body)


def choice(name, lit):
    """One of the play-time choices: a small pill, gold when it is the one chosen; its number is written over it."""
    w, h = 92, 60
    top, face, base = ("#ffe08a", "#f5b82e", "#c98a1c") if lit else ("#f4ead9", "#e2d3bd", "#b9a588")
    body = (f'<defs>\n<linearGradient id="g1" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{top}"/>'
            f'<stop offset="1" stop-color="{face}"/></linearGradient>\n</defs>\n')
    body += f'<rect x="4" y="8" width="{w - 8}" height="{h - 12}" rx="22" ry="22" fill="{base}" stroke="{INK}" stroke-width="4"/>\n'
    body += f'<rect x="4" y="4" width="{w - 8}" height="{h - 12}" rx="22" ry="22" fill="url(#g1)" stroke="{INK}" stroke-width="4"/>\n'
    body += '<rect x="18" y="10" width="34" height="5" rx="2.5" ry="2.5" fill="#ffffff" fill-opacity="0.5"/>\n'
    write(name, w, h, f"a play-time choice of the grown-ups' corner, {'chosen' if lit else 'not chosen'}, 0.92 x 0.6", body)


def main():
    round_button("ui_btn_grownups", 100, "sky", "grown-ups' corner button, 1.0 x 1.0: a gear", [gear()], stroke=2, scale=1.0, hole=9)
    round_button("corner_icon_sound", 64, "gold", "all sound on or off (M), 0.64 x 0.64", [SPEAKER] + WAVES, stroke=8, scale=0.95)
    round_button("corner_btn_off", 64, "wood", "a volume turned off, 0.64 x 0.64: a crossed speaker", [SPEAKER] + CROSS, stroke=8, scale=0.95)
    round_button("corner_icon_music", 64, "green", "music volume, 0.64 x 0.64: two notes", NOTE, stroke=7, scale=0.95)
    round_button("corner_icon_effects", 64, "red", "effects volume, 0.64 x 0.64: a sparkle", SPARKLE, stroke=5, scale=0.95)
    round_button("corner_icon_screen", 64, "sky", "full screen (F11), 0.64 x 0.64: four corners", SCREEN, stroke=8, scale=0.95)
    round_button("corner_icon_gate", 64, "wood", "the grown-up check before links, 0.64 x 0.64: a padlock", LOCK, stroke=7, scale=0.95)
    toggle("corner_toggle_on", True)
    toggle("corner_toggle_off", False)
    volume("corner_volume_back", False)
    volume("corner_volume_fill", True)
    wide_button("corner_btn_forget", "red", TRASH, "the corner's forget button, 4.6 x 0.84: a trash can, the words go on its right")
    wide_button("corner_btn_album", "green", FOLDER, "the corner's open-the-album-folder button, 4.6 x 0.84: a folder, the words go on its right")
    round_button("corner_icon_time", 64, "sky", "the play-time limit, 0.64 x 0.64: a clock", CLOCK, stroke=6, scale=0.95)
    choice("corner_choice", False)
    choice("corner_choice_lit", True)


if __name__ == "__main__":
    main()
