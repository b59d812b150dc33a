"""Recipe cards of the selection (and the stickers, which reuse them) that show the dish as the
child makes it: potato wedges baked in tomato sauce, strawberry cupcakes, and the egg snowman with
his star, standing on his board. 170 x 140, like the other cards.
Run from anywhere: python3 tools/card_sprites.py"""
import math
from svg_kit import svg, lin, rad, INK

RED, GREEN, GOLD, SNOW = "#d62f3b", "#2f8f4e", "#f5b82e", "#fdfbf7"
W, H = 170, 140


def st(width=4):
    return f'stroke="{INK}" stroke-width="{width}" stroke-linejoin="round" stroke-linecap="round"'


def plate(rim, cy=104):
    """The serving plate every card stands its dish on, as the other cards do."""
    b = f'<ellipse cx="85" cy="{cy + 15.4}" rx="74.1" ry="16.8" fill="#3a2416" fill-opacity="0.25"/>'
    b += f'<ellipse cx="85" cy="{cy + 5}" rx="78" ry="28" fill="#d9d4cc" {st()}/>'
    b += f'<ellipse cx="85" cy="{cy}" rx="78" ry="28" fill="url(#plate)" {st()}/>'
    b += f'<ellipse cx="85" cy="{cy}" rx="74" ry="25" fill="none" stroke="{rim}" stroke-width="5"/>'
    b += f'<ellipse cx="85" cy="{cy + 2}" rx="53" ry="17.4" fill="{SNOW}" stroke="#d8d1c6" stroke-width="2.5"/>'
    return b


PLATE = lin("plate", "#ffffff", "#ece7df")


def leaf(x, y, angle, length=16):
    w = length * 0.42
    return (f'<g transform="translate({x},{y}) rotate({angle})">'
            f'<path d="M0,0 Q{length * 0.5},{-w} {length},0 Q{length * 0.5},{w} 0,0 Z" fill="url(#leaf)" {st(2.5)}/>'
            f'<path d="M2,0 L{length - 3},0" stroke="#1f6b38" stroke-width="1.5" stroke-linecap="round"/></g>')


def potatoes():
    b = plate(GOLD)
    # The tomato sauce the wedges bake in, with its one gloss.
    b += (f'<path d="M38,104 C36,92 58,86 85,87 C114,86 136,93 133,105 C131,116 108,121 84,120 C58,121 40,115 38,104 Z" '
          f'fill="url(#sauce)" {st(3)}/>')
    b += f'<ellipse cx="60" cy="96" rx="9" ry="3.2" fill="#ffffff" fill-opacity="0.35"/>'
    # A wedge lies on its side in the sauce: the browned skin along its back, the golden cut face in front.
    wedge = (f'<path d="M-17,3 Q-15,-9 3,-10 Q15,-10 17,-2 Q2,5 -17,3 Z" fill="url(#skin)" {st(3)}/>'
             f'<path d="M-14,2 Q0,-3 15,-2 Q3,5 -14,2 Z" fill="#ffe08a"/>'
             f'<ellipse cx="-2" cy="-6" rx="6" ry="1.8" fill="#ffffff" fill-opacity="0.45"/>')
    for x, y, a, s in [(58, 100, -14, 0.95), (84, 96, 6, 1.0), (110, 99, 16, 0.95), (68, 111, 8, 1.0), (98, 112, -8, 1.0), (124, 108, 24, 0.8), (46, 108, 30, 0.75), (70, 88, -20, 1.0), (98, 87, 18, 1.0), (84, 78, 2, 1.05)]:
        b += f'<g transform="translate({x},{y}) rotate({a}) scale({s})">{wedge}</g>'
    # The sauce spooned over the heap, herb specks and mint, as the baked dish has them.
    b += f'<path d="M66,86 Q72,80 80,84 Q86,76 94,82 Q100,79 104,86 Q96,92 86,88 Q76,93 66,86 Z" fill="url(#sauce)" {st(2.5)}/>'
    for x, y in [(52, 105), (76, 99), (104, 100), (84, 114), (116, 113), (82, 84), (95, 85)]:
        b += f'<ellipse cx="{x}" cy="{y}" rx="2.6" ry="1.3" fill="{GREEN}" transform="rotate(30 {x} {y})"/>'
    b += leaf(80, 70, -40) + leaf(90, 71, -140, 14)
    defs = PLATE + lin("sauce", "#ec5a45", "#b8262c") + rad("skin", "#f2b24e", "#b5651d", cy=0.2) + lin("leaf", "#5dbb6e", GREEN)
    svg("card_baked_potatoes", W, H, b, defs)


def cupcake(x, y, s):
    """A cupcake in its striped liner, pink icing in two swirls, a strawberry on top."""
    b = f'<g transform="translate({x},{y}) scale({s})">'
    b += f'<path d="M-20,0 L20,0 L15,26 L-15,26 Z" fill="url(#liner)" {st(3)}/>'
    for i in range(-3, 4):
        b += f'<path d="M{i * 5.5},2 L{i * 4.2},24" stroke="#ffffff" stroke-width="2.2" stroke-opacity="0.5" stroke-linecap="round"/>'
    b += f'<path d="M-24,2 C-27,-13 -12,-20 0,-20 C12,-20 27,-13 24,2 Q0,8 -24,2 Z" fill="url(#icing)" {st(3)}/>'
    b += f'<path d="M-15,-14 C-14,-27 14,-27 15,-14 Q0,-10 -15,-14 Z" fill="url(#icing)" {st(3)}/>'
    b += f'<ellipse cx="-9" cy="-8" rx="6" ry="2.6" fill="#ffffff" fill-opacity="0.5"/>'
    # The strawberry: a round heart, seeds, green leaves.
    b += f'<path d="M0,-20 C-9,-22 -10,-33 -4,-35 C-1,-36 0,-34 0,-34 C0,-34 1,-36 4,-35 C10,-33 9,-22 0,-20 Z" fill="url(#berry)" {st(2.5)}/>'
    for sx, sy in [(-3, -30), (3, -29), (0, -25), (-4, -25), (4, -24)]:
        b += f'<ellipse cx="{sx}" cy="{sy}" rx="0.9" ry="1.3" fill="#ffe08a"/>'
    b += f'<path d="M-5,-35 L0,-32 L5,-35 L2,-38 L0,-35 L-2,-38 Z" fill="{GREEN}" {st(2)}/>'
    return b + '</g>'


def heart(x, y, r, fill):
    return (f'<path d="M{x},{y + r} C{x - 2 * r},{y - 0.2 * r} {x - r},{y - 1.4 * r} {x},{y - 0.5 * r} '
            f'C{x + r},{y - 1.4 * r} {x + 2 * r},{y - 0.2 * r} {x},{y + r} Z" fill="{fill}" {st(2)}/>')


def cupcakes():
    b = plate(RED)
    b += cupcake(60, 82, 0.9) + cupcake(110, 82, 0.9) + cupcake(85, 96, 1.05)
    b += heart(42, 108, 4.5, "#f47a9b") + heart(128, 109, 4.5, RED) + heart(112, 119, 3.5, "#ffd0dc")
    defs = (PLATE + lin("liner", "#ee4b5a", "#b81f33", x2=1, y2=0) + lin("icing", "#ffd0dc", "#f47a9b")
            + rad("berry", "#ff6a6a", "#c81e2e"))
    svg("card_strawberry_cake", W, H, b, defs)


def star(cx, cy, r):
    pts = []
    for i in range(10):
        a = -math.pi / 2 + i * math.pi / 5
        rr = r if i % 2 == 0 else r * 0.45
        pts.append(f"{cx + rr * math.cos(a):.2f},{cy + rr * math.sin(a):.2f}")
    return f'<polygon points="{" ".join(pts)}" fill="url(#gold)" {st(2.5)}/>'


def snowman():
    b = f'<ellipse cx="85" cy="127" rx="74" ry="10" fill="#3a2416" fill-opacity="0.25"/>'
    # His wooden board, a lettuce leaf on it.
    b += f'<rect x="14" y="106" width="142" height="22" rx="10" fill="#a8672e" {st()}/>'
    b += f'<rect x="14" y="101" width="142" height="20" rx="10" fill="url(#wood)" {st()}/>'
    b += f'<path d="M28,108 L142,108" stroke="#ffffff" stroke-width="2.5" stroke-opacity="0.35" stroke-linecap="round"/>'
    b += (f'<path d="M30,111 Q55,95 85,98 Q117,95 142,111 Q117,117 85,115 Q55,117 30,111 Z" fill="url(#leaf)" {st(3)}/>'
          f'<path d="M40,110 Q85,103 132,110" fill="none" stroke="#e6f5d8" stroke-width="2" stroke-linecap="round"/>')
    # He stands a little larger than life on his board, as the dish is the card's whole picture.
    b += '<g transform="translate(85,104) scale(1.07) translate(-85,-104)">'
    # Stick arms, each with a twig.
    for side in (-1, 1):
        x0, x1 = 85 + side * 18, 85 + side * 44
        b += f'<path d="M{x0},80 L{x1},66 M{85 + side * 34},72 L{85 + side * 38},62" fill="none" stroke="{INK}" stroke-width="6" stroke-linecap="round"/>'
        b += f'<path d="M{x0},80 L{x1},66 M{85 + side * 34},72 L{85 + side * 38},62" fill="none" stroke="#9c6232" stroke-width="3" stroke-linecap="round"/>'
    # The two eggs, body and head, each with its one gloss.
    b += f'<ellipse cx="85" cy="82" rx="22" ry="25" fill="url(#egg)" {st()}/>'
    b += f'<ellipse cx="76" cy="70" rx="5" ry="8" fill="#ffffff" fill-opacity="0.8" transform="rotate(20 76 70)"/>'
    b += f'<ellipse cx="85" cy="46" rx="15" ry="18" fill="url(#egg)" {st()}/>'
    b += f'<ellipse cx="79" cy="38" rx="3.5" ry="5.5" fill="#ffffff" fill-opacity="0.8" transform="rotate(20 79 38)"/>'
    b += f'<circle cx="79.5" cy="43" r="2.4" fill="{INK}"/><circle cx="90.5" cy="43" r="2.4" fill="{INK}"/>'
    b += f'<path d="M85,48 L98,51 L85,53 Z" fill="#f08a24" {st(2)}/>'
    for x, y in [(79, 56), (82.5, 58), (87.5, 58), (91, 56)]:
        b += f'<circle cx="{x}" cy="{y}" r="1.3" fill="{INK}"/>'
    for y in (72, 83, 94):
        b += f'<circle cx="85" cy="{y}" r="3.2" fill="{RED}" {st(2)}/>'
    b += star(85, 20, 11)
    b += '</g>'
    defs = (lin("wood", "#e0a868", "#b87638") + lin("leaf", "#8fd36a", "#3f9c4a") + rad("egg", "#ffffff", "#e4ddd1", cx=0.4, cy=0.3, r=0.75)
            + lin("gold", "#ffd979", "#e9a41f"))
    svg("card_egg_snowman", W, H, b, defs)


potatoes()
cupcakes()
snowman()
