#!/usr/bin/env python3
"""Draws the strawberry-cake sprites (kitchen, paper cups, batter, cupcakes and their icing,
the piping cone, strawberries, heart candies, trays) into assets/sprites, all named sc_*."""
import math, random

from svg_kit import INK, ST, counter, fairy_lights, lin, rad, shadow, snowy_window, svg

ST3 = f'stroke="{INK}" stroke-width="3" stroke-linejoin="round" stroke-linecap="round"'


def f1(v):
    return f"{v:.1f}"


# ---------------------------------------------------------------- the kitchen

def kitchen():
    rnd = random.Random(14)
    defs = (lin("wall", "#fff4f1", "#fde1dc") + lin("tile", "#fff8f4", "#fbe6df") + lin("ctr", "#eab985", "#c98a4b")
            + lin("edge", "#c48445", "#8f5a2b") + lin("sky", "#6fa7e0", "#d6eefb") + lin("curt", "#ff9fb3", "#e2607c", 1, 0)
            + lin("shelf", "#d8a066", "#a9713b") + lin("tree", "#4fb06c", "#23703b") + lin("pot", "#ff8fa3", "#d62f3b")
            + lin("jam", "#e2283a", "#9e1428") + lin("glass", "#ffffff", "#e9f3f7"))
    b = '<rect x="0" y="0" width="1020" height="680" fill="url(#wall)"/>'
    # little hearts and dots on the wallpaper
    for row in range(6):
        for col in range(18):
            x = col * 60 + (30 if row % 2 else 0) + 15; y = row * 44 + 26
            if (row + col) % 3 == 0:
                b += (f'<path d="M{x},{y + 5} C{x - 9},{y - 2} {x - 6},{y - 9} {x},{y - 4} C{x + 6},{y - 9} {x + 9},{y - 2} {x},{y + 5} Z" '
                      f'fill="#e2607c" fill-opacity="0.16"/>')
            else:
                b += f'<circle cx="{x}" cy="{y}" r="3.5" fill="#d62f3b" fill-opacity="0.10"/>'
    # pink and white tiles behind the counter
    b += '<rect x="0" y="262" width="1020" height="170" fill="url(#tile)"/>'
    for r in range(4):
        y = 262 + r * 42
        for c in range(25):
            x = c * 42
            if (r + c) % 2 == 0:
                b += f'<rect x="{x}" y="{y}" width="42" height="42" fill="#f7b6c2" fill-opacity="0.45"/>'
    b += '<g stroke="#e9b8b8" stroke-width="2.5">'
    for r in range(5):
        b += f'<line x1="0" y1="{262 + r * 42}" x2="1020" y2="{262 + r * 42}"/>'
    for c in range(25):
        b += f'<line x1="{c * 42}" y1="262" x2="{c * 42}" y2="432"/>'
    b += '</g>'
    b += '<rect x="0" y="252" width="1020" height="12" fill="url(#shelf)" stroke="#8f5a2b" stroke-width="2"/>'
    b += snowy_window(rnd)
    # a small snowman outside, and white dots on the pink curtains
    sx, sy = 535, 40
    b += f'<circle cx="{sx}" cy="{sy + 136}" r="17" fill="#fdfbf7" {ST3}/><circle cx="{sx}" cy="{sy + 110}" r="12" fill="#fdfbf7" {ST3}/>'
    b += f'<path d="M{sx},{sy + 110} l10,2 l-10,2 Z" fill="#f08a24"/><circle cx="{sx - 4}" cy="{sy + 106}" r="1.8" fill="{INK}"/><circle cx="{sx + 4}" cy="{sy + 106}" r="1.8" fill="{INK}"/>'
    b += f'<path d="M{sx - 12},{sy + 119} L{sx + 12},{sy + 119}" stroke="#d62f3b" stroke-width="5" stroke-linecap="round"/>'
    for k in range(9):
        y = 46 + k * 21
        b += f'<circle cx="{348 + (k % 2) * 18}" cy="{y}" r="3" fill="#ffffff" fill-opacity="0.8"/>'
        b += f'<circle cx="{672 - (k % 2) * 18}" cy="{y}" r="3" fill="#ffffff" fill-opacity="0.8"/>'
    b += fairy_lights()
    # the shelf on the left: strawberry jam, sugar, a cake tin and a little tree
    b += '<rect x="36" y="176" width="262" height="14" rx="4" fill="url(#shelf)" stroke="#5a3825" stroke-width="4"/>'
    b += f'<path d="M70,190 L90,218 M262,190 L242,218" stroke="{INK}" stroke-width="5" stroke-linecap="round"/>'
    for x, w, h in [(52, 46, 60), (106, 40, 48)]:
        b += f'<rect x="{x}" y="{176 - h}" width="{w}" height="{h}" rx="9" fill="url(#glass)" fill-opacity="0.9" {ST}/>'
        b += f'<rect x="{x + 5}" y="{176 - h + 16}" width="{w - 10}" height="{h - 22}" rx="6" fill="url(#jam)"/>'
        b += f'<path d="M{x - 4},{176 - h - 2} Q{x + w / 2},{176 - h - 16} {x + w + 4},{176 - h - 2} L{x + w},{176 - h + 6} L{x},{176 - h + 6} Z" fill="#fdfbf7" stroke="{INK}" stroke-width="3" stroke-linejoin="round"/>'
        for k in range(4):
            b += f'<circle cx="{x + 4 + k * (w - 8) / 3:.0f}" cy="{176 - h + 2}" r="2.5" fill="#d62f3b"/>'
        b += f'<rect x="{x + 10}" y="{176 - h + 24}" width="{w - 20}" height="13" rx="3" fill="#fff3dc" stroke="{INK}" stroke-width="2"/>'
        b += f'<path d="M{x + w / 2},{176 - h + 34} c-5,-4 -5,-8 0,-6 c5,-2 5,2 0,6 Z" fill="#d62f3b"/>'
    b += f'<rect x="156" y="138" width="50" height="38" rx="6" fill="#9fd3f0" {ST}/><rect x="152" y="130" width="58" height="12" rx="5" fill="#fdfbf7" stroke="{INK}" stroke-width="3"/>'
    b += '<path d="M164,158 l6,-8 l6,8 l6,-8 l6,8 l6,-8 l4,5" fill="none" stroke="#fdfbf7" stroke-width="3" stroke-linecap="round"/>'
    tx = 250
    b += f'<rect x="{tx - 16}" y="152" width="32" height="24" rx="4" fill="url(#pot)" {ST}/>'
    for w, y0 in [(50, 152), (40, 126), (28, 102)]:
        b += f'<path d="M{tx},{y0 - 34} L{tx + w / 2},{y0} L{tx - w / 2},{y0} Z" fill="url(#tree)" {ST}/>'
    for ox, oy, c in [(-12, 144, "#d62f3b"), (10, 134, "#f5b82e"), (-6, 116, "#9fd3f0"), (6, 98, "#d62f3b"), (14, 146, "#ff8fa3")]:
        b += f'<circle cx="{tx + ox}" cy="{oy}" r="4.5" fill="{c}" stroke="{INK}" stroke-width="1.5"/>'
    b += f'<path d="M{tx},56 l4,9 l10,1 l-8,6 l3,10 l-9,-6 l-9,6 l3,-10 l-8,-6 l10,-1 Z" fill="#f5b82e" stroke="{INK}" stroke-width="2"/>'
    # a garland of strawberries and a wreath on the right
    for k in range(5):
        x = 760 + k * 46; y = 60 + 14 * math.sin(k * 1.3)
        b += f'<path d="M{x},{y - 12} L{x + 46},{60 + 14 * math.sin((k + 1) * 1.3) - 12}" stroke="{INK}" stroke-width="2"/>' if k < 4 else ""
        b += berry_icon(x, y, 0.7)
    b += f'<circle cx="880" cy="196" r="50" fill="none" stroke="#2f8f4e" stroke-width="26"/>'
    b += f'<circle cx="880" cy="196" r="62" fill="none" stroke="{INK}" stroke-width="3"/><circle cx="880" cy="196" r="38" fill="none" stroke="{INK}" stroke-width="3"/>'
    for k in range(10):
        a = k * math.pi / 5
        b += f'<circle cx="{880 + 50 * math.cos(a):.1f}" cy="{196 + 50 * math.sin(a):.1f}" r="7" fill="{["#d62f3b", "#f5b82e"][k % 2]}" stroke="{INK}" stroke-width="2"/>'
    b += f'<path d="M864,248 L880,238 L896,248 L889,262 L880,254 L871,262 Z" fill="#d62f3b" stroke="{INK}" stroke-width="3" stroke-linejoin="round"/>'
    b += counter(rnd)
    svg("sc_kitchen_bg", 1020, 680, b, defs)


def berry_icon(x, y, s):
    """A small flat strawberry for the wall garland."""
    return (f'<g transform="translate({x} {y}) scale({s})"><path d="M0,22 C-16,12 -18,-4 -12,-10 C-6,-15 6,-15 12,-10 C18,-4 16,12 0,22 Z" fill="#e2283a" stroke="{INK}" stroke-width="3" stroke-linejoin="round"/>'
            f'<path d="M-11,-10 L-4,-7 L0,-15 L4,-7 L11,-10 L6,-4 L-6,-4 Z" fill="#3fa34d" stroke="{INK}" stroke-width="2.5" stroke-linejoin="round"/>'
            + "".join(f'<ellipse cx="{sx}" cy="{sy}" rx="1.3" ry="2" fill="#ffe27a"/>' for sx, sy in [(-6, 0), (4, -2), (7, 6), (-2, 8), (0, 14), (-8, 8)])
            + '</g>')


# ---------------------------------------------------------------- strawberry

def strawberry_body(cx, cy, s=1.0, gid="sb"):
    """A glossy strawberry, tip down, its widest point about cy; leaves on top."""
    def p(x, y):
        return f"{cx + x * s:.1f},{cy + y * s:.1f}"
    d = (f"M{p(0, 34)} C{p(-22, 24)} {p(-30, 2)} {p(-26, -12)} C{p(-22, -26)} {p(-8, -26)} {p(0, -22)} "
         f"C{p(8, -26)} {p(22, -26)} {p(26, -12)} C{p(30, 2)} {p(22, 24)} {p(0, 34)} Z")
    out = f'<path d="{d}" fill="url(#{gid})" stroke="{INK}" stroke-width="{3.5 * max(s, 0.8):.1f}" stroke-linejoin="round"/>'
    for sx, sy in [(-14, -8), (-4, -12), (8, -11), (16, -4), (-18, 4), (-8, 2), (4, 0), (14, 8), (-10, 14), (2, 14), (-2, 25), (8, 20)]:
        out += f'<ellipse cx="{cx + sx * s:.1f}" cy="{cy + sy * s:.1f}" rx="{1.6 * s:.1f}" ry="{2.6 * s:.1f}" fill="#ffe27a" stroke="#b8741a" stroke-width="0.8"/>'
    out += f'<ellipse cx="{cx - 12 * s:.1f}" cy="{cy - 6 * s:.1f}" rx="{4.5 * s:.1f}" ry="{9 * s:.1f}" transform="rotate(20 {cx - 12 * s:.1f} {cy - 6 * s:.1f})" fill="#ffffff" fill-opacity="0.45"/>'
    leaf = (f"M{p(-22, -20)} Q{p(-14, -30)} {p(-8, -22)} Q{p(-6, -34)} {p(0, -28)} Q{p(6, -34)} {p(8, -22)} "
            f"Q{p(14, -30)} {p(22, -20)} Q{p(10, -14)} {p(0, -18)} Q{p(-10, -14)} {p(-22, -20)} Z")
    out += f'<path d="{leaf}" fill="#3fa34d" stroke="{INK}" stroke-width="{3 * max(s, 0.8):.1f}" stroke-linejoin="round"/>'
    out += f'<path d="M{p(0, -28)} Q{p(2, -38)} {p(6, -40)}" fill="none" stroke="#2f7a3c" stroke-width="{4 * s:.1f}" stroke-linecap="round"/>'
    return out


BERRY_DEFS = rad("sb", "#ff6b78", "#c81d35", 0.38, 0.3, 0.8)


def strawberry():
    svg("sc_strawberry", 80, 90, shadow(40, 84, 22, 4, 0.18) + strawberry_body(40, 46, 1.05), BERRY_DEFS)


# ---------------------------------------------------------------- paper cups and cupcakes

# A paper cup in a 110-wide frame: the rim is an ellipse at RIM_Y; the cup narrows to its base.
RX, RY = 47, 11


def cup_front(cx, rim_y, base_y, gid="lp"):
    """The pleated front of a paper cup, from the front half of its rim down to its base."""
    bx = 36
    d = (f"M{cx - RX},{rim_y} A{RX},{RY} 0 0 0 {cx + RX},{rim_y} L{cx + bx},{base_y - 4} "
         f"A{bx},7 0 0 1 {cx - bx},{base_y - 4} Z")
    out = f'<path d="{d}" fill="url(#{gid})" {ST}/>'
    n = 9
    for k in range(1, n):
        t = k / n
        x0 = cx - RX + 2 * RX * t
        y0 = rim_y + RY * math.sin(math.pi * t) * 0.95
        x1 = cx - bx + 2 * bx * t
        y1 = base_y - 4 + 7 * math.sin(math.pi * t) * 0.9
        out += f'<path d="M{f1(x0)},{f1(y0)} L{f1(x1)},{f1(y1)}" stroke="#ffffff" stroke-width="{5 if k % 2 else 2.5}" stroke-opacity="{0.55 if k % 2 else 0.3}" stroke-linecap="round"/>'
    out += f'<path d="M{cx - RX + 6},{rim_y + 4} A{RX - 6},{RY - 3} 0 0 0 {cx - 10},{rim_y + RY - 1}" fill="none" stroke="#ffffff" stroke-width="3" stroke-opacity="0.6" stroke-linecap="round"/>'
    return out


def cup_inside(cx, rim_y):
    """What shows through the opening of an empty cup: its far wall and its bottom."""
    return (f'<ellipse cx="{cx}" cy="{rim_y}" rx="{RX}" ry="{RY}" fill="url(#li)" {ST}/>'
            f'<ellipse cx="{cx}" cy="{rim_y + 3}" rx="{RX - 12}" ry="{RY - 5}" fill="#d9a89c" fill-opacity="0.45"/>')


CUP_DEFS = (lin("lp", "#ee4b5a", "#b81f33", 1, 0) + lin("li", "#fff8f0", "#f0d6cc"))


def dome_path(cx, rim_y, h, bump=True):
    """The baked top rising from the rim: a soft dome, a little wider than the rim."""
    w = RX + 3
    return (f"M{cx - w},{rim_y} C{cx - w - 2},{rim_y - h * 0.7} {cx - w * 0.55},{rim_y - h} {cx},{rim_y - h} "
            f"C{cx + w * 0.55},{rim_y - h} {cx + w + 2},{rim_y - h * 0.7} {cx + w},{rim_y} "
            f"A{w},{RY + 1} 0 0 1 {cx - w},{rim_y} Z")


def dome(cx, rim_y, h):
    out = f'<path d="{dome_path(cx, rim_y, h)}" fill="url(#dm)" {ST}/>'
    rnd = random.Random(5)
    for _ in range(9):
        x = cx + rnd.uniform(-30, 30); y = rim_y - h * rnd.uniform(0.2, 0.75)
        out += f'<ellipse cx="{f1(x)}" cy="{f1(y)}" rx="3.2" ry="2" fill="#e2405a" fill-opacity="0.75" transform="rotate({rnd.uniform(-30, 30):.0f} {f1(x)} {f1(y)})"/>'
    out += f'<path d="M{cx - 28},{rim_y - h * 0.62} Q{cx - 14},{rim_y - h * 0.95} {cx + 6},{rim_y - h * 0.9}" fill="none" stroke="#fff3dc" stroke-width="5" stroke-opacity="0.7" stroke-linecap="round"/>'
    return out


DOME_DEFS = rad("dm", "#ffd39b", "#e39a5f", 0.45, 0.25, 0.85)


def icing_layers(cx, top_y, level):
    """Pink strawberry icing piped in rings from the top of the cake: 1, 2, 3 rings, or 4 for the full swirl."""
    rings = [(50, 15, 0), (40, 13, 15), (29, 11, 28), (17, 9, 39)]
    out = ""
    for k in range(min(level, 4)):
        w, h, up = rings[k]
        y = top_y - up
        d = (f"M{cx - w},{y} C{cx - w - 6},{y - h * 1.4} {cx - w * 0.4},{y - h * 1.9} {cx},{y - h * 1.5} "
             f"C{cx + w * 0.4},{y - h * 1.9} {cx + w + 6},{y - h * 1.4} {cx + w},{y} "
             f"C{cx + w * 0.5},{y + h * 0.7} {cx - w * 0.5},{y + h * 0.7} {cx - w},{y} Z")
        out += f'<path d="{d}" fill="url(#ic)" {ST}/>'
        out += f'<path d="M{cx - w * 0.7},{y - h * 0.5} Q{cx - w * 0.2},{y - h * 1.35} {cx + w * 0.35},{y - h * 1.0}" fill="none" stroke="#ffffff" stroke-width="4" stroke-opacity="0.7" stroke-linecap="round"/>'
    if level >= 4:
        y = top_y - 39 - 13
        out += f'<path d="M{cx - 7},{y} Q{cx - 2},{y - 22} {cx + 8},{y - 20} Q{cx + 2},{y - 12} {cx + 7},{y} Z" fill="url(#ic)" {ST3}/>'
        for sx, sy, c in [(-30, 8, "#fdfbf7"), (24, 4, "#f5b82e"), (-14, -10, "#2f8f4e"), (16, -18, "#fdfbf7"), (-4, -30, "#d62f3b"), (34, 12, "#2f8f4e"), (-38, 14, "#f5b82e")]:
            out += f'<rect x="{cx + sx - 4}" y="{top_y + sy - 1.6}" width="8" height="3.2" rx="1.6" fill="{c}" transform="rotate({(sx * 7) % 180} {cx + sx} {top_y + sy})"/>'
    return out


ICING_DEFS = lin("ic", "#ffd0dc", "#f47a9b")


def cupcakes():
    # Scenes 14 and 15: a cup in a 110 x 100 frame, rim at 40, base at 96.
    svg("sc_liner_back", 110, 100, cup_inside(55, 40), CUP_DEFS)
    svg("sc_liner_front", 110, 100, cup_front(55, 40, 96), CUP_DEFS)
    # The batter surface at the rim's size, centred in its frame (placed at the rim).
    bat = (f'<ellipse cx="50" cy="18" rx="{RX - 1}" ry="{RY}" fill="url(#bt)" stroke="{INK}" stroke-width="3"/>'
           '<path d="M16,16 Q34,6 60,9" fill="none" stroke="#ffffff" stroke-width="4" stroke-opacity="0.6" stroke-linecap="round"/>'
           + "".join(f'<ellipse cx="{x}" cy="{y}" rx="2.6" ry="1.6" fill="#d62f3b" fill-opacity="0.7"/>' for x, y in [(30, 20), (52, 14), (70, 21), (42, 24), (62, 12)]))
    svg("sc_batter_fill", 100, 36, bat, rad("bt", "#ffc2cf", "#f28aa3", 0.4, 0.3, 0.8))
    # The cake rising out of the cup in the oven: base at the bottom of a 100 x 60 frame.
    svg("sc_cupcake_dome", 100, 60, dome(50, 50, 40), DOME_DEFS)

    # Scenes 16 to 18: whole cupcakes in a 110 x 150 frame, rim at 100, base at 146.
    defs = CUP_DEFS + DOME_DEFS + ICING_DEFS
    base = shadow(55, 146, 40, 4, 0.16) + cup_front(55, 100, 146)
    baked = base + dome(55, 100, 44)
    svg("sc_cupcake_baked", 110, 150, baked, defs)
    steam = "".join(
        f'<path d="M{x},{y} q-8,-10 0,-20 q8,-10 0,-20" fill="none" stroke="#ffffff" stroke-width="5" stroke-opacity="0.75" stroke-linecap="round"/>'
        for x, y in [(36, 50), (56, 44), (76, 50)])
    svg("sc_cupcake_steamy", 110, 150, baked + steam, defs)
    for level, name in [(1, "sc_cupcake_icing_1"), (2, "sc_cupcake_icing_2"), (3, "sc_cupcake_icing_3"), (4, "sc_cupcake_iced")]:
        svg(name, 110, 150, baked + icing_layers(55, 74, level), defs)


# ---------------------------------------------------------------- the batter bowl

def bowl():
    defs = (lin("bw", "#fdfbf7", "#e8dccb") + lin("bin", "#e9ddd0", "#c9b8a6") + rad("bb", "#ffc8d4", "#ef86a0", 0.4, 0.3, 0.8)
            + lin("band", "#ee4b5a", "#c0283a"))
    cx, top = 105, 44
    rx, ry = 92, 20
    # the far inside wall, seen through the opening (child 0)
    inside = f'<ellipse cx="{cx}" cy="{top}" rx="{rx}" ry="{ry}" fill="url(#bin)" {ST}/>'
    svg("sc_batter_bowl_back", 220, 150, inside, defs)
    # the batter in the bowl (child 1): centred in its frame
    bat = (f'<ellipse cx="90" cy="20" rx="{rx - 8}" ry="{ry - 4}" fill="url(#bb)" stroke="{INK}" stroke-width="3"/>'
           '<path d="M30,16 Q70,2 120,8" fill="none" stroke="#ffffff" stroke-width="5" stroke-opacity="0.55" stroke-linecap="round"/>'
           '<path d="M70,22 q12,-8 24,0 q-12,6 -24,0 Z" fill="#ffffff" fill-opacity="0.35"/>')
    svg("sc_bowl_batter", 180, 40, bat, defs)
    # the bowl: front half of the rim, the body, a red band with white dots and a spout on the right
    body = (f'<path d="M{cx - rx},{top} A{rx},{ry} 0 0 0 {cx + rx},{top} C{cx + rx - 4},{top + 70} {cx + 52},{top + 92} {cx},{top + 94} '
            f'C{cx - 52},{top + 92} {cx - rx + 4},{top + 70} {cx - rx},{top} Z" fill="url(#bw)" {ST}/>')
    band = (f'<path d="M{cx - rx + 6},{top + 30} Q{cx},{top + 58} {cx + rx - 6},{top + 30} L{cx + rx - 12},{top + 48} '
            f'Q{cx},{top + 76} {cx - rx + 12},{top + 48} Z" fill="url(#band)" stroke="{INK}" stroke-width="2.5"/>')
    dots = "".join(f'<circle cx="{cx + x}" cy="{top + 45 + abs(x) * -0.14 + 8}" r="3.5" fill="#fdfbf7"/>' for x in range(-66, 70, 22))
    spout = (f'<path d="M{cx + rx - 8},{top - 8} Q{cx + rx + 14},{top - 14} {cx + rx + 20},{top - 6} Q{cx + rx + 10},{top + 8} {cx + rx - 6},{top + 12} Z" '
             f'fill="url(#bw)" {ST}/>')
    foot = f'<path d="M{cx - 34},{top + 92} L{cx - 28},{top + 102} L{cx + 28},{top + 102} L{cx + 34},{top + 92}" fill="#e8dccb" {ST}/>'
    shine = f'<path d="M{cx - rx + 18},{top + 14} Q{cx - rx + 22},{top + 50} {cx - 40},{top + 76}" fill="none" stroke="#ffffff" stroke-width="7" stroke-opacity="0.7" stroke-linecap="round"/>'
    svg("sc_batter_bowl", 220, 150, foot + body + band + dots + spout + shine, defs)


# ---------------------------------------------------------------- trays, rack, board, plates

def baking_tray():
    defs = lin("tt", "#f3f6f9", "#c3ccd5") + lin("tr", "#d7dee5", "#98a4b0") + lin("th", "#ee4b5a", "#b81f33")
    # A silver sheet in perspective: the back edge at 52, the front edge at 188, a rim below.
    top = "M56,52 L324,52 Q340,52 344,66 L366,176 Q370,192 352,192 L28,192 Q10,192 14,176 L36,66 Q40,52 56,52 Z"
    b = shadow(190, 212, 176, 7)
    b += '<path d="M14,176 L14,196 Q14,210 30,210 L350,210 Q366,210 366,196 L366,176 Z" fill="url(#tr)" ' + ST + '/>'
    b += f'<path d="{top}" fill="url(#tt)" {ST}/>'
    b += '<path d="M66,68 L314,68 L336,174 L44,174 Z" fill="#b7c1cb" fill-opacity="0.35" stroke="#8e99a5" stroke-width="2.5" stroke-linejoin="round"/>'
    b += '<path d="M62,60 L200,60" stroke="#ffffff" stroke-width="5" stroke-opacity="0.8" stroke-linecap="round"/>'
    # red handles
    for x in (4, 348):
        b += f'<rect x="{x}" y="120" width="28" height="34" rx="10" fill="url(#th)" {ST3}/>'
    svg("sc_baking_tray", 380, 220, b, defs)


def cooling_rack():
    defs = lin("rk", "#ffe08a", "#d9961a")
    b = shadow(190, 158, 170, 6)
    for x in (30, 350):
        b += f'<path d="M{x},128 L{x - 6 if x < 100 else x + 6},154" stroke="{INK}" stroke-width="9" stroke-linecap="round"/>'
        b += f'<path d="M{x},128 L{x - 6 if x < 100 else x + 6},154" stroke="#e8b64a" stroke-width="4" stroke-linecap="round"/>'
    frame = "M46,40 L334,40 Q348,40 350,52 L366,128 Q368,140 354,140 L26,140 Q12,140 14,128 L30,52 Q32,40 46,40 Z"
    b += f'<path d="{frame}" fill="#fff3dc" fill-opacity="0.35" stroke="{INK}" stroke-width="9" stroke-linejoin="round"/>'
    b += f'<path d="{frame}" fill="none" stroke="url(#rk)" stroke-width="4.5" stroke-linejoin="round"/>'
    for k in range(1, 12):
        t = k / 12
        xt = 30 + (350 - 30) * t; xb = 14 + (366 - 14) * t
        b += f'<path d="M{f1(xt + 8 * (0.5 - t))},42 L{f1(xb + 6 * (0.5 - t))},138" stroke="#c7942f" stroke-width="3.5" stroke-linecap="round"/>'
    for y in (65, 90, 115):
        t = (y - 40) / 100
        b += f'<path d="M{f1(30 - 16 * t)},{y} L{f1(350 + 16 * t)},{y}" stroke="#c7942f" stroke-width="3.5" stroke-linecap="round"/>'
    b += '<path d="M50,46 L200,46" stroke="#fff6cf" stroke-width="3" stroke-linecap="round"/>'
    svg("sc_cooling_rack", 380, 170, b, defs)


def cake_board():
    defs = lin("bd", "#f2c58c", "#cf9152") + lin("bde", "#c48445", "#8f5a2b")
    b = shadow(230, 158, 214, 8)
    b += f'<path d="M16,86 L16,104 A214,52 0 0 0 444,104 L444,86 Z" fill="url(#bde)" {ST}/>'
    b += f'<ellipse cx="230" cy="86" rx="214" ry="60" fill="url(#bd)" {ST}/>'
    b += f'<ellipse cx="230" cy="86" rx="196" ry="50" fill="none" stroke="#fdfbf7" stroke-width="6" stroke-dasharray="2 12" stroke-linecap="round"/>'
    rnd = random.Random(3)
    for _ in range(10):
        x = rnd.uniform(80, 380); y = rnd.uniform(60, 112); L = rnd.uniform(30, 70)
        b += f'<path d="M{x:.0f},{y:.0f} q{L / 2:.0f},{rnd.uniform(-3, 3):.0f} {L:.0f},0" fill="none" stroke="#a86a35" stroke-width="2" stroke-opacity="0.4" stroke-linecap="round"/>'
    svg("sc_cake_board", 460, 170, b, defs)


def berry_tray():
    defs = lin("wt", "#f0c48a", "#c98a4b") + lin("wte", "#b9773c", "#8a5529") + BERRY_DEFS
    b = shadow(150, 160, 140, 6)
    b += f'<path d="M14,52 L286,52 L294,150 Q294,158 286,158 L14,158 Q6,158 6,150 Z" fill="url(#wte)" {ST}/>'
    b += f'<path d="M24,40 L276,40 Q286,40 286,50 L292,140 L8,140 L14,50 Q14,40 24,40 Z" fill="url(#wt)" {ST}/>'
    b += '<path d="M28,56 L272,56 L278,128 L22,128 Z" fill="#fdfbf7" fill-opacity="0.85" stroke="#e2607c" stroke-width="3"/>'
    for k in range(7):
        b += f'<path d="M{34 + k * 38},56 L{30 + k * 39},128" stroke="#f7b6c2" stroke-width="6" stroke-opacity="0.6"/>'
    b += '<path d="M30,46 L160,46" stroke="#fff3dc" stroke-width="4" stroke-opacity="0.8" stroke-linecap="round"/>'
    svg("sc_berry_tray", 300, 170, b, defs)


def sweets_plate():
    defs = lin("pl", "#fffdf8", "#e9e1d4") + lin("pr", "#ffffff", "#f3ede4")
    b = shadow(150, 196, 130, 8)
    b += f'<ellipse cx="150" cy="112" rx="144" ry="86" fill="url(#pl)" {ST}/>'
    b += f'<ellipse cx="150" cy="106" rx="116" ry="66" fill="url(#pr)" stroke="#d9cbb8" stroke-width="3"/>'
    for k in range(16):
        a = k * math.tau / 16
        b += (f'<path d="M{150 + 130 * math.cos(a):.1f},{112 + 77 * math.sin(a) - 4:.1f} c-5,-6 -10,0 0,8 c10,-8 5,-14 0,-8 Z" '
              f'fill="#d62f3b" transform="rotate(0)"/>')
    b += '<path d="M52,70 Q96,36 160,36" fill="none" stroke="#ffffff" stroke-width="6" stroke-opacity="0.9" stroke-linecap="round"/>'
    svg("sc_sweets_plate", 300, 210, b, defs)


# ---------------------------------------------------------------- heart candies

HEART_COLOURS = {
    "red": ("#ff6b78", "#c81d35"),
    "pink": ("#ffc2d6", "#f06292"),
    "gold": ("#ffe38a", "#e0a01c"),
    "white": ("#ffffff", "#e6dcef"),
}


def heart_path(cx, cy, s):
    return (f"M{cx},{cy + 18 * s} C{cx - 30 * s},{cy} {cx - 22 * s},{cy - 24 * s} {cx},{cy - 12 * s} "
            f"C{cx + 22 * s},{cy - 24 * s} {cx + 30 * s},{cy} {cx},{cy + 18 * s} Z")


def hearts():
    for name, (c1, c2) in HEART_COLOURS.items():
        defs = rad("hg", c1, c2, 0.38, 0.3, 0.8)
        heart = f'<path d="{heart_path(40, 30, 1.0)}" fill="url(#hg)" {ST3}/>'
        heart += f'<ellipse cx="29" cy="22" rx="5" ry="3.2" transform="rotate(-30 29 22)" fill="#ffffff" fill-opacity="0.75"/>'
        # wrapped: clear paper twisted at both sides, a shine across
        wrap = (f'<path d="M14,28 L2,16 L4,30 L0,42 Z" fill="#dff3fb" fill-opacity="0.85" {ST3}/>'
                f'<path d="M66,28 L78,16 L76,30 L80,42 Z" fill="#dff3fb" fill-opacity="0.85" {ST3}/>'
                f'<ellipse cx="40" cy="29" rx="27" ry="22" fill="#dff3fb" fill-opacity="0.45" stroke="#8fc7de" stroke-width="2.5"/>')
        shine = '<path d="M22,14 Q36,6 52,12" fill="none" stroke="#ffffff" stroke-width="3" stroke-opacity="0.9" stroke-linecap="round"/>'
        svg("sc_heart_wrapped_" + name, 80, 60, wrap + heart + shine, defs)
        sparkle = (f'<path d="M60,10 l2.5,6 l6,2.5 l-6,2.5 l-2.5,6 l-2.5,-6 l-6,-2.5 l6,-2.5 Z" fill="#fff6cf" stroke="{INK}" stroke-width="1.5" stroke-linejoin="round"/>')
        svg("sc_heart_" + name, 80, 60, heart + sparkle, defs)


# ---------------------------------------------------------------- the piping cone

def icer():
    defs = lin("bag", "#ffffff", "#e4e9f0", 1, 0) + lin("cream", "#ffd0dc", "#f47a9b") + lin("nz", "#ffe08a", "#c98a1a", 1, 0)
    # the bag, wide at the top (twisted shut), narrowing to the nozzle at the bottom of the frame
    b = f'<path d="M14,34 Q45,22 76,34 L54,126 L36,126 Z" fill="url(#bag)" {ST}/>'
    b += '<path d="M22,44 Q45,36 68,44 L52,120 L38,120 Z" fill="url(#cream)" fill-opacity="0.85"/>'
    b += f'<path d="M14,34 Q45,22 76,34 L54,126 L36,126 Z" fill="none" {ST}/>'
    b += f'<path d="M26,30 Q34,8 45,12 Q56,8 64,30" fill="url(#bag)" {ST3}/>'
    b += f'<path d="M38,14 Q45,2 52,14" fill="none" stroke="{INK}" stroke-width="3" stroke-linecap="round"/>'
    b += f'<rect x="30" y="10" width="30" height="9" rx="4.5" fill="#d62f3b" stroke="{INK}" stroke-width="2.5"/>'
    b += '<path d="M24,46 L40,110" stroke="#ffffff" stroke-width="5" stroke-opacity="0.75" stroke-linecap="round"/>'
    # a star nozzle
    b += f'<path d="M34,124 L56,124 L52,144 L49,140 L45,148 L41,140 L38,144 Z" fill="url(#nz)" {ST3}/>'
    svg("sc_icer", 90, 150, b, defs)


def main():
    kitchen(); strawberry(); cupcakes(); bowl(); baking_tray(); cooling_rack(); cake_board(); berry_tray()
    sweets_plate(); hearts(); icer()


if __name__ == "__main__":
    main()
