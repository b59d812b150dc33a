#!/usr/bin/env python3
"""Writes the sprites of the album of the child's dishes and of the end of play time into
assets/sprites/: the selection's book button, the album's open book and its page arrows, and
the sleepy snowman who says "see you later" when the time a grown-up set is up.

Run from the repository: python3 tools/album_sprites.py
The buttons follow the corner's button style (tools/corner_sprites.py); the pictures are flat
shapes with soft gradients, the warm brown outline and one highlight each.
"""
import math
import random

from corner_sprites import round_button
from svg_kit import INK, ST, lin, rad, shadow, svg

BOOK = ["M-24,-16 Q-12,-22 0,-15 L0,20 Q-12,13 -24,19 Z", "M24,-16 Q12,-22 0,-15 L0,20 Q12,13 24,19 Z"]
RIGHT = ["M-16,0 L14,0", "M2,-14 L16,0 L2,14"]
LEFT = ["M16,0 L-14,0", "M-2,-14 L-16,0 L-2,14"]


def open_book():
    """The album lying open: two cream pages on a red cover, a ribbon, the picture goes on top."""
    w, h = 900, 560
    defs = lin("cover", "#e5444f", "#a8202d") + lin("page", "#fffaf0", "#f3e6cc") + lin("page2", "#f3e6cc", "#fffaf0", x2=1, y2=0)
    b = shadow(450, 540, 400, 14, 0.25)
    b += f'<rect x="14" y="20" width="872" height="512" rx="34" ry="34" fill="url(#cover)" {ST}/>'
    b += '<rect x="30" y="30" width="300" height="10" rx="5" fill="#ffffff" fill-opacity="0.35"/>'
    # the two pages, curving down to the spine
    b += f'<path d="M450,62 Q300,36 46,52 L46,498 Q300,482 450,508 Z" fill="url(#page2)" {ST}/>'
    b += f'<path d="M450,62 Q600,36 854,52 L854,498 Q600,482 450,508 Z" fill="url(#page)" {ST}/>'
    for k in range(1, 4):
        b += f'<path d="M{46 - 2 * k},{52 + 4 * k} L{46 - 2 * k},{498 + 2 * k}" stroke="{INK}" stroke-width="2" stroke-opacity="0.35"/>'
        b += f'<path d="M{854 + 2 * k},{52 + 4 * k} L{854 + 2 * k},{498 + 2 * k}" stroke="{INK}" stroke-width="2" stroke-opacity="0.35"/>'
    b += f'<path d="M450,62 L450,508" stroke="{INK}" stroke-width="3" stroke-opacity="0.5"/>'
    # a gold ribbon hanging from the spine, and snowflakes in the corners
    b += f'<path d="M440,508 L440,548 L450,538 L460,548 L460,508 Z" fill="#f5b82e" {ST}/>'
    for cx, cy in ((88, 92), (812, 92), (88, 458), (812, 458)):
        for a in range(3):
            t = math.radians(a * 60)
            dx, dy = 13 * math.cos(t), 13 * math.sin(t)
            b += f'<path d="M{cx - dx:.1f},{cy - dy:.1f} L{cx + dx:.1f},{cy + dy:.1f}" stroke="#9fd3f0" stroke-width="4" stroke-linecap="round"/>'
    svg("album_book", w, h, b, defs)


def photo():
    """The photo card a dish's picture lies on in the album, taped to the page at two corners; the
    picture goes on its upper part, the dish's name and the day under it."""
    w, h = 800, 480
    defs = lin("card", "#ffffff", "#f6efe2")
    b = '<rect x="14" y="16" width="776" height="456" rx="22" ry="22" fill="#3a2416" fill-opacity="0.18"/>'
    b += f'<rect x="8" y="8" width="776" height="456" rx="22" ry="22" fill="url(#card)" {ST}/>'
    b += f'<rect x="30" y="26" width="732" height="374" rx="14" ry="14" fill="#fff8ea" stroke="{INK}" stroke-width="2" stroke-opacity="0.35"/>'
    b += '<rect x="40" y="32" width="240" height="8" rx="4" fill="#ffffff" fill-opacity="0.8"/>'
    for x, a in ((60, -32), (740, 32)):
        b += f'<rect x="{x - 48}" y="-4" width="96" height="30" rx="4" fill="#f5b82e" fill-opacity="0.75" stroke="{INK}" stroke-width="2" stroke-opacity="0.5" transform="rotate({a} {x} 11)"/>'
    svg("album_photo", w, h + 8, b, defs)


def snowman_sleepy():
    """The end of play time: a sleepy snowman in his nightcap waving a mitten goodbye under the
    moon, a little house with a lit window behind him: "see you later", with nothing to read."""
    w, h = 600, 520
    rnd = random.Random(11)
    defs = (lin("sky", "#1f2f5c", "#5a7fbf") + lin("snow", "#fdfbf7", "#d8e6f2") + rad("ball", "#ffffff", "#c7dcee", 0.38, 0.32, 0.75)
            + lin("cap", "#e5444f", "#b3222f", x2=1, y2=1) + rad("moon", "#fff3dc", "#f5b82e") + lin("wall", "#e3ad72", "#c98a4b")
            + lin("roof", "#d62f3b", "#a8202d"))
    b = '<rect x="10" y="14" width="584" height="500" rx="44" ry="44" fill="#3a2416" fill-opacity="0.2"/>'
    b += f'<rect x="6" y="6" width="584" height="500" rx="44" ry="44" fill="url(#sky)" {ST}/>'
    # moon and stars
    b += f'<path d="M470,52 A46,46 0 1 0 526,120 A36,36 0 1 1 470,52 Z" fill="url(#moon)" {ST}/>'
    for _ in range(14):
        x, y, r = rnd.uniform(40, 420), rnd.uniform(36, 220), rnd.uniform(2.5, 5)
        b += f'<circle cx="{x:.0f}" cy="{y:.0f}" r="{r:.1f}" fill="#fff3dc" fill-opacity="0.9"/>'
    for x, y, s in ((120, 70, 1.0), (330, 50, 0.8)):
        pts = []
        for k in range(10):
            a = math.radians(-90 + k * 36)
            rr = (15 if k % 2 == 0 else 6.5) * s
            pts.append(f"{x + rr * math.cos(a):.1f},{y + rr * math.sin(a):.1f}")
        b += f'<path d="M{" L".join(pts)} Z" fill="#f5b82e" stroke="{INK}" stroke-width="2.5" stroke-linejoin="round"/>'
    # a little house with a lit window: home time
    b += f'<path d="M420,250 L420,370 L560,370 L560,250 Z" fill="url(#wall)" {ST}/>'
    b += f'<path d="M404,258 L490,188 L576,258 Z" fill="url(#roof)" {ST}/>'
    b += f'<path d="M404,258 Q490,242 576,258 L576,250 L490,182 L404,250 Z" fill="#fdfbf7" {ST}/>'
    b += f'<rect x="448" y="284" width="40" height="38" rx="6" fill="#ffe08a" {ST}/>'
    b += f'<path d="M468,284 L468,322 M448,303 L488,303" stroke="{INK}" stroke-width="3"/>'
    b += f'<rect x="504" y="306" width="34" height="64" rx="6" fill="#94602f" {ST}/>'
    # snowy ground
    b += f'<path d="M6,400 Q150,350 300,382 T590,368 L590,462 Q590,506 546,506 L50,506 Q6,506 6,462 Z" fill="url(#snow)" {ST}/>'
    b += shadow(230, 452, 120, 14, 0.2)
    # the snowman: three balls, eyes shut, a yawn, a nightcap, a waving mitten
    b += f'<circle cx="230" cy="380" r="82" fill="url(#ball)" {ST}/>'
    b += f'<circle cx="230" cy="262" r="62" fill="url(#ball)" {ST}/>'
    b += f'<circle cx="230" cy="170" r="50" fill="url(#ball)" {ST}/>'
    for y in (248, 280, 360, 398):
        b += f'<circle cx="230" cy="{y}" r="7" fill="#3a2416"/>'
    b += f'<path d="M198,168 Q206,176 214,168 M246,168 Q254,176 262,168" fill="none" stroke="{INK}" stroke-width="4" stroke-linecap="round"/>'
    b += f'<ellipse cx="230" cy="196" rx="9" ry="11" fill="#a8202d" {ST}/>'
    b += f'<path d="M232,178 L262,184 L232,188 Z" fill="#f08a24" stroke="{INK}" stroke-width="3" stroke-linejoin="round"/>'
    b += '<ellipse cx="204" cy="186" rx="8" ry="5" fill="#f0727a" fill-opacity="0.6"/><ellipse cx="256" cy="190" rx="8" ry="5" fill="#f0727a" fill-opacity="0.6"/>'
    b += f'<path d="M184,144 Q204,70 292,92 Q258,112 270,146 Z" fill="url(#cap)" {ST}/>'
    b += f'<path d="M178,146 Q230,124 282,146 L280,160 Q230,138 180,160 Z" fill="#fdfbf7" {ST}/>'
    b += f'<circle cx="298" cy="98" r="13" fill="#fdfbf7" {ST}/>'
    # a scarf
    b += f'<path d="M182,214 Q230,232 278,214 L282,232 Q230,252 178,232 Z" fill="#2f8f4e" {ST}/>'
    b += f'<path d="M252,228 L266,290 L246,292 L240,234 Z" fill="#2f8f4e" {ST}/>'
    # arms: one resting, one up and waving a red mitten, with two little motion arcs
    for d in ("M172,264 L112,300", "M288,250 L350,190"):
        b += f'<path d="{d}" stroke="{INK}" stroke-width="8" stroke-linecap="round"/><path d="{d}" stroke="#94602f" stroke-width="4" stroke-linecap="round"/>'
    b += f'<path d="M344,196 Q336,170 352,160 Q368,152 376,170 L384,162 Q394,164 388,178 Q386,196 366,204 Z" fill="#d62f3b" {ST}/>'
    b += '<ellipse cx="356" cy="170" rx="6" ry="3.5" fill="#ffffff" fill-opacity="0.55" transform="rotate(-30 356 170)"/>'
    b += f'<path d="M396,150 Q408,168 400,186 M410,140 Q426,166 414,194" fill="none" stroke="#fdfbf7" stroke-width="4" stroke-linecap="round"/>'
    # sleepy z's, drawn, not written
    for x, y, s in ((300, 128, 12), (322, 100, 16), (350, 64, 20)):
        b += f'<path d="M{x},{y} L{x + s},{y} L{x},{y + s} L{x + s},{y + s}" fill="none" stroke="{INK}" stroke-width="{s / 2.2 + 3:.1f}" stroke-linejoin="round" stroke-linecap="round"/>'
        b += f'<path d="M{x},{y} L{x + s},{y} L{x},{y + s} L{x + s},{y + s}" fill="none" stroke="#9fd3f0" stroke-width="{s / 2.2:.1f}" stroke-linejoin="round" stroke-linecap="round"/>'
    # one highlight on the body
    b += '<ellipse cx="196" cy="340" rx="22" ry="12" fill="#ffffff" fill-opacity="0.7" transform="rotate(-30 196 340)"/>'
    svg("snowman_sleepy", w, h, b, defs)


def main():
    round_button("ui_btn_album", 100, "red", "the selection's album button, 1.0 x 1.0: an open book", BOOK, stroke=6, scale=1.0)
    round_button("album_arrow_left", 100, "gold", "the album's page back, 1.0 x 1.0: an arrow to the left", LEFT, stroke=10, scale=1.0)
    round_button("album_arrow_right", 100, "gold", "the album's page on, 1.0 x 1.0: an arrow to the right", RIGHT, stroke=10, scale=1.0)
    open_book()
    photo()
    snowman_sleepy()


if __name__ == "__main__":
    main()
