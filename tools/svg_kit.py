"""What the sprite scripts share: writing an SVG, gradients, contact shadows, and the pieces of
a cosy kitchen wall (the snowy window with its curtains, the fairy lights, the wooden counter)."""
import math, os

OUT = os.path.join(os.path.dirname(__file__), "..", "assets", "sprites")
INK = "#5a3825"
ST = f'stroke="{INK}" stroke-width="4" stroke-linejoin="round" stroke-linecap="round"'


def svg(name, w, h, body, defs=""):
    with open(os.path.join(OUT, name + ".svg"), "w") as f:
        f.write(f'<svg xmlns="http://www.w3.org/2000/svg" version="1.1" width="{w}" height="{h}" viewBox="0 0 {w} {h}">'
                f'<defs>{defs}</defs>{body}</svg>\n')


def lin(id, c1, c2, x2=0, y2=1):
    return (f'<linearGradient id="{id}" x1="0" y1="0" x2="{x2}" y2="{y2}"><stop offset="0" stop-color="{c1}"/>'
            f'<stop offset="1" stop-color="{c2}"/></linearGradient>')


def rad(id, c1, c2, cx=0.4, cy=0.35, r=0.7):
    return (f'<radialGradient id="{id}" cx="{cx}" cy="{cy}" r="{r}"><stop offset="0" stop-color="{c1}"/>'
            f'<stop offset="1" stop-color="{c2}"/></radialGradient>')


def shadow(cx, cy, rx, ry=6, a=0.22):
    return f'<ellipse cx="{cx}" cy="{cy}" rx="{rx}" ry="{ry}" fill="{INK}" fill-opacity="{a}"/>'


def snowy_window(rnd):
    """The window in the middle of the wall, snow and trees outside, curtains (gradient "curt") and
    their rod; the sky is gradient "sky"."""
    b = ""
    wx, wy, ww, wh = 360, 40, 300, 196
    b += f'<rect x="{wx}" y="{wy}" width="{ww}" height="{wh}" rx="10" fill="url(#sky)" stroke="{INK}" stroke-width="5"/>'
    b += f'<path d="M{wx},{wy + 150} Q{wx + 80},{wy + 120} {wx + 160},{wy + 145} T{wx + ww},{wy + 135} L{wx + ww},{wy + wh} L{wx},{wy + wh} Z" fill="#fdfbf7"/>'
    for tx, s in [(wx + 60, 1.0), (wx + 110, 0.7), (wx + 235, 0.9)]:
        b += f'<path d="M{tx},{wy + 150 - 60 * s} L{tx + 22 * s},{wy + 150} L{tx - 22 * s},{wy + 150} Z" fill="#2f8f4e" stroke="{INK}" stroke-width="3" stroke-linejoin="round"/>'
        b += f'<path d="M{tx},{wy + 150 - 60 * s} L{tx + 9 * s},{wy + 150 - 36 * s} L{tx - 9 * s},{wy + 150 - 36 * s} Z" fill="#fdfbf7"/>'
    b += f'<circle cx="{wx + 240}" cy="{wy + 40}" r="20" fill="#fff6cf" fill-opacity="0.9"/>'
    for _ in range(45):
        b += f'<circle cx="{wx + rnd.uniform(8, ww - 8):.0f}" cy="{wy + rnd.uniform(8, wh - 40):.0f}" r="{rnd.uniform(1.5, 3.5):.1f}" fill="#ffffff" fill-opacity="0.9"/>'
    b += f'<path d="M{wx + ww / 2},{wy} L{wx + ww / 2},{wy + wh} M{wx},{wy + 90} L{wx + ww},{wy + 90}" stroke="#fdfbf7" stroke-width="10"/>'
    b += f'<path d="M{wx + ww / 2},{wy} L{wx + ww / 2},{wy + wh} M{wx},{wy + 90} L{wx + ww},{wy + 90}" stroke="{INK}" stroke-width="2" stroke-opacity="0.5"/>'
    b += f'<rect x="{wx - 12}" y="{wy + wh - 4}" width="{ww + 24}" height="14" rx="5" fill="#fdfbf7" stroke="{INK}" stroke-width="4"/>'
    # curtains
    b += f'<path d="M{wx - 30},{wy - 14} L{wx + 50},{wy - 14} Q{wx + 30},{wy + 90} {wx + 58},{wy + 200} L{wx - 30},{wy + 200} Z" fill="url(#curt)" {ST}/>'
    b += f'<path d="M{wx + ww + 30},{wy - 14} L{wx + ww - 50},{wy - 14} Q{wx + ww - 30},{wy + 90} {wx + ww - 58},{wy + 200} L{wx + ww + 30},{wy + 200} Z" fill="url(#curt)" {ST}/>'
    for cx in (wx + 2, wx + ww - 2):
        b += f'<rect x="{cx - 14}" y="{wy + 110}" width="28" height="12" rx="6" fill="#f5b82e" stroke="{INK}" stroke-width="3"/>'
    b += f'<rect x="{wx - 44}" y="{wy - 22}" width="{ww + 88}" height="12" rx="6" fill="#c98a4b" stroke="{INK}" stroke-width="3"/>'
    return b


def fairy_lights():
    """A string of coloured lights across the top of the wall."""
    b = ""
    pts = []
    for i in range(22):
        x = i * 50 - 10; y = 16 + 14 * math.sin(i * 0.9) + 6
        pts.append((x, y))
    b += '<path d="M' + " L".join(f"{x:.0f},{y:.0f}" for x, y in pts) + f'" fill="none" stroke="#2f5a3a" stroke-width="3"/>'
    cols = ["#d62f3b", "#f5b82e", "#2f8f4e", "#9fd3f0", "#ff8fa3"]
    for i, (x, y) in enumerate(pts):
        c = cols[i % 5]
        b += f'<circle cx="{x:.0f}" cy="{y + 12:.0f}" r="13" fill="{c}" fill-opacity="0.25"/>'
        b += f'<ellipse cx="{x:.0f}" cy="{y + 12:.0f}" rx="6" ry="9" fill="{c}" stroke="{INK}" stroke-width="2.5"/>'
        b += f'<rect x="{x - 4:.0f}" y="{y:.0f}" width="8" height="5" fill="#6b5a4a"/>'
    return b


def counter(rnd):
    """The wooden counter across the bottom, from y 432, with its grain and front edge (gradients "ctr" and "edge")."""
    b = ""
    b += '<rect x="0" y="432" width="1020" height="248" fill="url(#ctr)"/>'
    b += f'<line x1="0" y1="432" x2="1020" y2="432" stroke="{INK}" stroke-width="4"/>'
    for _ in range(26):
        x = rnd.uniform(0, 980); y = rnd.uniform(450, 630); L = rnd.uniform(40, 140)
        b += f'<path d="M{x:.0f},{y:.0f} q{L / 2:.0f},{rnd.uniform(-5, 5):.0f} {L:.0f},0" fill="none" stroke="#a86a35" stroke-width="2.5" stroke-opacity="0.45" stroke-linecap="round"/>'
    b += '<rect x="0" y="640" width="1020" height="40" fill="url(#edge)"/>'
    b += f'<line x1="0" y1="640" x2="1020" y2="640" stroke="{INK}" stroke-width="4"/>'
    b += '<rect x="0" y="432" width="1020" height="10" fill="#ffffff" fill-opacity="0.18"/>'
    return b
