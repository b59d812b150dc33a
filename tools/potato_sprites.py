#!/usr/bin/env python3
"""Draws the baked-potato sprites (kitchen, potatoes, peeling frames, pot, toppings) into assets/sprites."""
import math, random

from svg_kit import INK, ST, counter, fairy_lights, lin, rad, shadow, snowy_window, svg


def potato_path(cx, cy, rx, ry):
    p0 = (cx - rx, cy + 2); p1 = (cx - 5, cy - ry); p2 = (cx + rx, cy - 4); p3 = (cx + 4, cy + ry)
    f = lambda x, y: f"{x:.1f},{y:.1f}"
    return (f"M{f(*p0)} C{f(cx - rx, cy - ry * 0.6)} {f(cx - rx * 0.55, cy - ry)} {f(*p1)} "
            f"C{f(cx + rx * 0.5, cy - ry * 1.02)} {f(cx + rx, cy - ry * 0.62)} {f(*p2)} "
            f"C{f(cx + rx, cy + ry * 0.5)} {f(cx + rx * 0.5, cy + ry)} {f(*p3)} "
            f"C{f(cx - rx * 0.5, cy + ry)} {f(cx - rx, cy + ry * 0.6)} {f(*p0)} Z")


def skin(cx, cy, rx, ry, gid="sk"):
    d = potato_path(cx, cy, rx, ry)
    out = f'<path d="{d}" fill="url(#{gid})" {ST}/>'
    rnd = random.Random(3)
    for _ in range(9):
        x = cx + rnd.uniform(-0.7, 0.7) * rx; y = cy + rnd.uniform(-0.55, 0.55) * ry
        out += f'<ellipse cx="{x:.1f}" cy="{y:.1f}" rx="2.6" ry="1.8" fill="#6e4322" fill-opacity="0.7"/>'
    for (dx, dy) in [(-0.45, -0.2), (0.3, 0.25), (0.55, -0.35)]:
        x = cx + dx * rx; y = cy + dy * ry
        out += f'<path d="M{x - 4:.1f},{y:.1f} Q{x:.1f},{y - 4:.1f} {x + 4:.1f},{y:.1f}" fill="none" stroke="{INK}" stroke-width="2.5" stroke-linecap="round"/>'
    out += f'<ellipse cx="{cx - rx * 0.35:.1f}" cy="{cy - ry * 0.45:.1f}" rx="{rx * 0.3:.1f}" ry="{ry * 0.16:.1f}" fill="#ffffff" fill-opacity="0.3"/>'
    return out


def peeled(cx, cy, rx, ry, gid="pe"):
    d = potato_path(cx, cy, rx, ry)
    out = f'<path d="{d}" fill="url(#{gid})" {ST}/>'
    for (dx, dy) in [(-0.4, 0.1), (0.35, -0.3), (0.2, 0.45)]:
        out += f'<ellipse cx="{cx + dx * rx:.1f}" cy="{cy + dy * ry:.1f}" rx="2.4" ry="1.6" fill="#c9a24a" fill-opacity="0.8"/>'
    out += f'<ellipse cx="{cx - rx * 0.35:.1f}" cy="{cy - ry * 0.45:.1f}" rx="{rx * 0.32:.1f}" ry="{ry * 0.17:.1f}" fill="#ffffff" fill-opacity="0.55"/>'
    return out


SKIN_DEFS = lin("sk", "#d39a5e", "#8f5c2e")
PEEL_DEFS = lin("pe", "#fff4c4", "#f0cf6e")
BAKE_DEFS = rad("bk", "#ffd36b", "#c4731f", 0.4, 0.3, 0.8)


def peeler(x, y, angle, parts="both"):
    """The peeler (its blade, its handle or both), the blade end at (x, y), turned by angle degrees."""
    blade = (f'<path d="M-6,-14 L-30,-14 Q-38,-14 -38,-6 L-38,6 Q-38,14 -30,14 L-6,14" fill="none" stroke="{INK}" stroke-width="9" stroke-linecap="round"/>'
            f'<path d="M-6,-14 L-30,-14 Q-38,-14 -38,-6 L-38,6 Q-38,14 -30,14 L-6,14" fill="none" stroke="#d7dee6" stroke-width="4" stroke-linecap="round"/>'
            f'<rect x="-36" y="-3" width="26" height="6" rx="3" fill="#eef2f6" stroke="{INK}" stroke-width="2.5"/>')
    handle = (f'<rect x="-8" y="-13" width="86" height="26" rx="13" fill="url(#hd)" {ST}/>'
            f'<path d="M6,-6 L60,-6" stroke="#9fe0b2" stroke-width="4" stroke-linecap="round"/>'
            f'<circle cx="68" cy="0" r="4" fill="#fdfbf7" stroke="{INK}" stroke-width="2"/>')
    inner = {"both": blade + handle, "blade": blade, "handle": handle}[parts]
    return f'<g transform="translate({x} {y}) rotate({angle})">{inner}</g>'


HANDLE_DEFS = lin("hd", "#4fb06c", "#237a40")


def kitchen():
    rnd = random.Random(11)
    defs = (lin("wall", "#fff7ea", "#fde8d2") + lin("tile", "#fbe3e1", "#f3cfcc") + lin("ctr", "#e6b57c", "#c98a4b")
            + lin("edge", "#c48445", "#8f5a2b") + lin("sky", "#7fb8e6", "#d9effb") + lin("curt", "#3fa862", "#23703b", 1, 0)
            + lin("shelf", "#d8a066", "#a9713b") + lin("tree", "#4fb06c", "#23703b") + lin("pot", "#f5c94e", "#d9961a"))
    b = '<rect x="0" y="0" width="1020" height="680" fill="url(#wall)"/>'
    for row in range(6):
        for col in range(18):
            x = col * 60 + (30 if row % 2 else 0) + 15; y = row * 44 + 20
            b += f'<circle cx="{x}" cy="{y}" r="4" fill="#d62f3b" fill-opacity="0.13"/>'
    # tiles behind the counter
    b += '<rect x="0" y="262" width="1020" height="170" fill="url(#tile)"/>'
    for r in range(4):
        y = 262 + r * 42
        b += f'<line x1="0" y1="{y}" x2="1020" y2="{y}" stroke="#e2b2ae" stroke-width="3"/>'
        for c in range(13):
            x = c * 84 + (42 if r % 2 else 0)
            b += f'<line x1="{x}" y1="{y}" x2="{x}" y2="{y + 42}" stroke="#e2b2ae" stroke-width="3"/>'
    b += '<rect x="0" y="252" width="1020" height="12" fill="url(#shelf)" stroke="#8f5a2b" stroke-width="2"/>'
    b += snowy_window(rnd)
    b += fairy_lights()
    # shelf on the left with jars and a little tree
    b += '<rect x="40" y="170" width="250" height="14" rx="4" fill="url(#shelf)" stroke="#5a3825" stroke-width="4"/>'
    b += f'<path d="M70,184 L90,212 M260,184 L240,212" stroke="{INK}" stroke-width="5" stroke-linecap="round"/>'
    for x, w, h, lid, fill in [(60, 44, 58, "#d62f3b", "#f7e3b0"), (112, 38, 46, "#2f8f4e", "#fbd0c0"), (158, 30, 36, "#f5b82e", "#e8f3d9")]:
        b += f'<rect x="{x}" y="{170 - h}" width="{w}" height="{h}" rx="8" fill="#fdfbf7" fill-opacity="0.85" {ST}/>'
        b += f'<rect x="{x + 5}" y="{170 - h + 16}" width="{w - 10}" height="{h - 22}" rx="5" fill="{fill}"/>'
        b += f'<rect x="{x - 3}" y="{170 - h - 8}" width="{w + 6}" height="12" rx="4" fill="{lid}" stroke="{INK}" stroke-width="3"/>'
    tx = 240
    b += f'<rect x="{tx - 16}" y="146" width="32" height="24" rx="4" fill="url(#pot)" {ST}/>'
    for i, (w, y0) in enumerate([(50, 146), (40, 120), (28, 96)]):
        b += f'<path d="M{tx},{y0 - 34} L{tx + w / 2},{y0} L{tx - w / 2},{y0} Z" fill="url(#tree)" {ST}/>'
    for ox, oy, c in [(-12, 138, "#d62f3b"), (10, 128, "#f5b82e"), (-6, 110, "#9fd3f0"), (6, 92, "#d62f3b"), (14, 140, "#ff8fa3")]:
        b += f'<circle cx="{tx + ox}" cy="{oy}" r="4.5" fill="{c}" stroke="{INK}" stroke-width="1.5"/>'
    b += f'<path d="M{tx},{50} l4,9 l10,1 l-8,6 l3,10 l-9,-6 l-9,6 l3,-10 l-8,-6 l10,-1 Z" fill="#f5b82e" stroke="{INK}" stroke-width="2"/>'
    # a clock with holly on the right
    # (to the right of where the oven will stand, so that the oven never hides it)
    b += '<g transform="translate(962 126) scale(0.8) translate(-870 -130)">'
    b += f'<circle cx="870" cy="130" r="52" fill="#d62f3b" {ST}/><circle cx="870" cy="130" r="40" fill="#fff3dc" stroke="{INK}" stroke-width="3"/>'
    for k in range(12):
        a = k * math.pi / 6
        b += f'<circle cx="{870 + 32 * math.sin(a):.1f}" cy="{130 - 32 * math.cos(a):.1f}" r="2.5" fill="{INK}"/>'
    b += f'<path d="M870,130 L870,102 M870,130 L890,140" stroke="{INK}" stroke-width="4" stroke-linecap="round"/>'
    b += f'<ellipse cx="852" cy="74" rx="14" ry="7" transform="rotate(-25 852 74)" fill="#2f8f4e" stroke="{INK}" stroke-width="2.5"/>'
    b += f'<ellipse cx="884" cy="74" rx="14" ry="7" transform="rotate(25 884 74)" fill="#2f8f4e" stroke="{INK}" stroke-width="2.5"/>'
    b += f'<circle cx="868" cy="80" r="6" fill="#d62f3b" stroke="{INK}" stroke-width="2"/>'
    b += '</g>'
    b += counter(rnd)
    svg("bp_kitchen_bg", 1020, 680, b, defs)


def potatoes():
    svg("bp_potato_skin", 120, 90, shadow(60, 82, 44, 5) + skin(60, 44, 52, 36), SKIN_DEFS)
    svg("bp_potato_peeled", 120, 90, shadow(60, 82, 44, 5) + peeled(60, 44, 52, 36), PEEL_DEFS)
    # the four quarters, each in the whole potato's frame, so that side by side they make the potato
    cx, cy = 60, 44
    for k, (x0, y0, x1, y1) in enumerate([(0, 0, cx, cy), (cx, 0, 120, cy), (0, cy, cx, 90), (cx, cy, 120, 90)], 1):
        for baked in (False, True):
            clip = f'<clipPath id="q"><rect x="{x0}" y="{y0}" width="{x1 - x0}" height="{y1 - y0}"/></clipPath>'
            d = potato_path(cx, cy, 52, 36)
            fill = "url(#bk)" if baked else "url(#pe)"
            body = f'<g clip-path="url(#q)"><path d="{d}" fill="{fill}" {ST}/>'
            # the cut faces along the cross, lighter (or crisp) with the outline
            face = "#ffe08a" if baked else "#fffbe6"
            body += f'<path d="M{cx},{cy - 40} L{cx},{cy + 40} M{cx - 56},{cy} L{cx + 56},{cy}" stroke="{face}" stroke-width="10"/>'
            body += f'<path d="M{cx},{cy - 40} L{cx},{cy + 40} M{cx - 56},{cy} L{cx + 56},{cy}" stroke="{INK}" stroke-width="4"/>'
            if baked:
                rnd = random.Random(k)
                for _ in range(6):
                    body += f'<ellipse cx="{rnd.uniform(x0 + 8, x1 - 8):.0f}" cy="{rnd.uniform(y0 + 8, y1 - 8):.0f}" rx="4" ry="2.5" fill="#9a4f12" fill-opacity="0.55"/>'
                for _ in range(3):
                    body += f'<ellipse cx="{rnd.uniform(x0 + 8, x1 - 8):.0f}" cy="{rnd.uniform(y0 + 8, y1 - 8):.0f}" rx="3.5" ry="1.6" transform="rotate(30)" fill="#2f8f4e"/>'
            hx = cx - 18 if x0 == 0 else cx + 16
            hy = cy - 18 if y0 == 0 else cy + 12
            body += f'<ellipse cx="{hx}" cy="{hy}" rx="10" ry="4" fill="#ffffff" fill-opacity="0.4"/></g>'
            svg(f"bp_potato_quarter_{k}" + ("_baked" if baked else ""), 120, 90, body,
                clip + (BAKE_DEFS if baked else PEEL_DEFS))


def peeling_frames():
    cx, cy, rx, ry = 110, 90, 52, 36
    n = 12
    for i in range(n + 1):
        t = i / n
        xk = cx - rx - 4 + (2 * rx + 8) * t
        clip = f'<clipPath id="c"><rect x="{xk:.1f}" y="0" width="{220 - xk:.1f}" height="180"/></clipPath>'
        body = shadow(cx, cy + 38, 44, 5) + peeled(cx, cy, rx, ry)
        if i < n:
            body += f'<g clip-path="url(#c)">{skin(cx, cy, rx, ry)}</g>'
            body += f'<path d="M{xk:.1f},{cy - ry + 4} Q{xk + 5:.1f},{cy} {xk:.1f},{cy + ry - 4}" fill="none" stroke="#fff6d0" stroke-width="3" stroke-linecap="round"/>'
            # a curl of skin flying off, and the peeler stroking up and down
            sy = cy - 20 if i % 2 == 0 else cy + 14
            body += (f'<path d="M{xk - 6:.1f},{sy:.1f} q-14,-10 -24,-4 q-8,6 0,12 q8,4 12,-4" fill="none" stroke="#9a6534" stroke-width="6" stroke-linecap="round"/>'
                     f'<path d="M{xk - 6:.1f},{sy:.1f} q-14,-10 -24,-4 q-8,6 0,12 q8,4 12,-4" fill="none" stroke="#c98a4b" stroke-width="3" stroke-linecap="round"/>')
            body += peeler(xk + 6, sy, -55 if i % 2 == 0 else -35)
        svg(f"bp_peeling_{i:02d}", 220, 180, body, clip + SKIN_DEFS + PEEL_DEFS + HANDLE_DEFS)
    svg("bp_peeler", 180, 60, shadow(90, 52, 70, 4) + peeler(50, 30, 0, "handle"), HANDLE_DEFS)
    svg("bp_peeler_blade", 180, 60, peeler(50, 30, 0, "blade"))


def tools():
    defs = lin("pl", "#ffffff", "#ecE4d8")
    b = shadow(130, 108, 118, 8)
    b += f'<ellipse cx="130" cy="60" rx="124" ry="46" fill="url(#pl)" {ST}/>'
    b += f'<ellipse cx="130" cy="62" rx="92" ry="30" fill="#f5efe6" stroke="#d9cbb8" stroke-width="3"/>'
    for k in range(18):
        a = k * 2 * math.pi / 18
        b += f'<circle cx="{130 + 110 * math.cos(a):.1f}" cy="{60 + 39 * math.sin(a):.1f}" r="4.5" fill="#d62f3b"/>'
    b += '<ellipse cx="80" cy="44" rx="30" ry="7" fill="#ffffff" fill-opacity="0.8"/>'
    svg("bp_plate", 260, 120, b, defs)
    # the baking dish: its back (rim and inside) and its front wall
    defs = lin("in", "#fff3dc", "#e9cfa5") + lin("fr", "#e24a53", "#a81e29")
    b = f'<ellipse cx="120" cy="52" rx="112" ry="34" fill="#b81f2b" {ST}/><ellipse cx="120" cy="54" rx="98" ry="26" fill="url(#in)" stroke="{INK}" stroke-width="3"/>'
    svg("bp_bowl", 240, 130, b, defs)
    b = shadow(120, 122, 96, 6)
    b += f'<path d="M8,52 A112,34 0 0 0 232,52 L214,104 Q204,118 120,118 Q36,118 26,104 Z" fill="url(#fr)" {ST}/>'
    for k in range(7):
        b += f'<circle cx="{48 + k * 24}" cy="{98 - abs(k - 3) * 2}" r="4" fill="#fdfbf7"/>'
    b += f'<path d="M10,54 A112,34 0 0 0 230,54" fill="none" stroke="#fdfbf7" stroke-width="5" stroke-linecap="round"/>'
    b += '<path d="M40,90 Q60,104 90,108" fill="none" stroke="#ffffff" stroke-width="5" stroke-opacity="0.45" stroke-linecap="round"/>'
    svg("bp_bowl_front", 240, 130, b, defs)


def pot():
    # A red enamel pot: its body has a hole where the opening is, so what is inside shows through it.
    defs = lin("body", "#e84a54", "#a81e29") + lin("inside", "#6a2a22", "#b9584a")
    cx, cy, rx, ry = 120, 80, 100, 30
    b = shadow(cx, 184, 92, 7)
    b += f'<path d="M{cx - 118},{cy + 12} q-6,-14 10,-16 M{cx + 118},{cy + 12} q6,-14 -10,-16" fill="none" stroke="{INK}" stroke-width="12" stroke-linecap="round"/>'
    b += f'<path d="M{cx - 118},{cy + 12} q-6,-14 10,-16 M{cx + 118},{cy + 12} q6,-14 -10,-16" fill="none" stroke="#3a2a24" stroke-width="6" stroke-linecap="round"/>'
    outer = f"M{cx - rx},{cy} A{rx},{ry} 0 0 1 {cx + rx},{cy} L{cx + rx - 6},{cy + 80} Q{cx + rx - 14},{cy + 102} {cx},{cy + 104} Q{cx - rx + 14},{cy + 102} {cx - rx + 6},{cy + 80} Z"
    hole = f"M{cx - rx + 10},{cy} A{rx - 10},{ry - 7} 0 1 0 {cx + rx - 10},{cy} A{rx - 10},{ry - 7} 0 1 0 {cx - rx + 10},{cy} Z"
    b += f'<path d="{outer} {hole}" fill="url(#body)" fill-rule="evenodd" {ST}/>'
    b += f'<path d="{hole}" fill="none" stroke="#fdfbf7" stroke-width="4"/>'
    for k in range(6):
        x = cx - 70 + k * 28; y = cy + 62 + (4 if k % 2 else 0)
        b += f'<path d="M{x - 6},{y} L{x + 6},{y} M{x},{y - 6} L{x},{y + 6} M{x - 4},{y - 4} L{x + 4},{y + 4} M{x - 4},{y + 4} L{x + 4},{y - 4}" stroke="#fdfbf7" stroke-width="2.5" stroke-linecap="round"/>'
    b += f'<path d="M{cx - rx + 16},{cy + 40} Q{cx - rx + 20},{cy + 80} {cx - 40},{cy + 94}" fill="none" stroke="#ffffff" stroke-width="6" stroke-opacity="0.4" stroke-linecap="round"/>'
    svg("bp_pot", 240, 190, b, defs)
    b = f'<path d="{hole}" fill="url(#inside)"/>'
    svg("bp_pot_back", 240, 190, b, defs)
    # contents: the surface seen through the opening, its own frame so that it grows from its middle
    w, h = 2 * (rx - 14), 2 * (ry - 10)
    for name, c1, c2, extra in [
        ("bp_pot_water", "#d7f1fb", "#9fd3f0", ""),
        ("bp_pot_tomato", "#fbd2b6", "#f0a57e", ""),
        ("bp_pot_red", "#e2473a", "#a81f1a", "chunks"),
    ]:
        d = lin("g", c1, c2)
        body = f'<ellipse cx="{w / 2 + 2}" cy="{h / 2 + 2}" rx="{w / 2}" ry="{h / 2}" fill="url(#g)"/>'
        if extra:
            rnd = random.Random(5)
            for _ in range(12):
                body += f'<circle cx="{rnd.uniform(20, w - 16):.0f}" cy="{rnd.uniform(10, h - 6):.0f}" r="{rnd.uniform(2.5, 5):.1f}" fill="#ff8a6a" fill-opacity="0.7"/>'
        body += f'<ellipse cx="{w / 2 - 30}" cy="{h / 2 - 6}" rx="26" ry="5" fill="#ffffff" fill-opacity="0.45"/>'
        svg(name, int(w + 4), int(h + 4), body, d)
    # steam over the hot pot
    b = ''.join(f'<path d="M{x},{90} q-14,-20 0,-40 q14,-20 0,-44" fill="none" stroke="#ffffff" stroke-width="8" stroke-opacity="0.6" stroke-linecap="round"/>' for x in (40, 80, 120))
    svg("bp_steam", 160, 100, b)


def stove():
    # A little cooker the pot stands on: a control column on the left (the knob is a button put on
    # its dial) and the hob reaching under the pot, burner on the right. The pivot is the centre of
    # the frame; the pot stands 0.56 to the right of it, its bottom 0.58 below it on the hob.
    defs = (lin("st", "#fff7ea", "#efd9b8") + lin("top", "#5a4840", "#2a1f1c") + lin("fr", "#e05058", "#a81e29")
            + rad("dl", "#fffaf0", "#e6d3b4", 0.45, 0.4, 0.7))
    b = shadow(190, 165, 172, 5) + '<g transform="translate(5 0)">'
    # the column: cream enamel, a red band with three lights, the dial plate the knob sits on
    b += f'<rect x="24" y="6" width="112" height="134" rx="18" fill="url(#st)" {ST}/>'
    b += f'<path d="M36,24 L124,24" stroke="#d62f3b" stroke-width="6" stroke-linecap="round"/>'
    for x in (60, 80, 100):
        b += f'<circle cx="{x}" cy="24" r="4" fill="#f5b82e" stroke="{INK}" stroke-width="2"/>'
    b += f'<circle cx="80" cy="80" r="44" fill="url(#dl)" stroke="{INK}" stroke-width="3"/>'
    for k in range(7):
        a = math.radians(-135 + k * 45)
        b += (f'<line x1="{80 + 36 * math.sin(a):.1f}" y1="{80 - 36 * math.cos(a):.1f}" x2="{80 + 41 * math.sin(a):.1f}" '
              f'y2="{80 - 41 * math.cos(a):.1f}" stroke="{INK}" stroke-width="2.5" stroke-linecap="round"/>')
    b += '<rect x="34" y="11" width="70" height="6" rx="3" fill="#ffffff" fill-opacity="0.7"/>'
    # the hob: its dark top, where the pot stands, and its red front edge
    b += f'<path d="M30,128 L352,128 Q364,128 364,140 L364,146 L18,146 L18,140 Q18,128 30,128 Z" fill="url(#top)" {ST}/>'
    b += f'<ellipse cx="241" cy="138" rx="88" ry="7" fill="none" stroke="#d62f3b" stroke-width="3"/>'
    b += f'<ellipse cx="241" cy="138" rx="62" ry="4.5" fill="none" stroke="#7a6258" stroke-width="2.5"/>'
    b += f'<rect x="12" y="144" width="358" height="20" rx="9" fill="url(#fr)" {ST}/>'
    for x in (60, 100):
        b += f'<circle cx="{x}" cy="154" r="4.5" fill="#fdfbf7" stroke="{INK}" stroke-width="2"/>'
    b += '<path d="M140,150 L350,150" stroke="#ffffff" stroke-width="3" stroke-opacity="0.4" stroke-linecap="round"/></g>'
    svg("bp_hotplate", 380, 170, b, defs)


def toppings():
    defs = lin("bt", "#ef4b4b", "#a81e1e", 1, 0) + lin("cap", "#fdfbf7", "#d9d0c4")
    b = shadow(45, 172, 34, 5)
    b += f'<path d="M30,44 L30,30 L60,30 L60,44 Q82,60 82,92 L82,150 Q82,168 64,168 L26,168 Q8,168 8,150 L8,92 Q8,60 30,44 Z" fill="url(#bt)" {ST}/>'
    b += f'<rect x="26" y="8" width="38" height="26" rx="7" fill="url(#cap)" {ST}/>'
    b += '<path d="M20,70 Q18,110 22,150" fill="none" stroke="#ffffff" stroke-width="6" stroke-opacity="0.45" stroke-linecap="round"/>'
    svg("bp_sauce_bottle", 90, 180, b, defs)
    b = f'<rect x="4" y="4" width="66" height="50" rx="10" fill="#fff3dc" stroke="{INK}" stroke-width="3"/>'
    b += f'<circle cx="37" cy="31" r="14" fill="#d62f3b" stroke="{INK}" stroke-width="2.5"/><path d="M30,18 q7,-6 14,0 q-7,4 -14,0 Z" fill="#2f8f4e" stroke="{INK}" stroke-width="1.5"/>'
    b += '<circle cx="32" cy="27" r="3.5" fill="#ffffff" fill-opacity="0.6"/>'
    svg("bp_sauce_label", 74, 58, b)
    defs = lin("mb", "#6cc58a", "#2f8f4e") + lin("mi", "#f4fbf1", "#cfe9c9")
    b = f'<ellipse cx="80" cy="34" rx="74" ry="22" fill="#2f8f4e" {ST}/><ellipse cx="80" cy="36" rx="62" ry="15" fill="url(#mi)" stroke="{INK}" stroke-width="2.5"/>'
    svg("bp_mint_bowl", 160, 100, b, defs)
    b = shadow(80, 94, 56, 5)
    b += f'<path d="M6,34 A74,22 0 0 0 154,34 Q150,80 120,86 L40,86 Q10,80 6,34 Z" fill="url(#mb)" {ST}/>'
    for k in range(5):
        b += f'<circle cx="{40 + k * 20}" cy="{66 + (3 if k % 2 else 0)}" r="4" fill="#fdfbf7"/>'
    b += '<path d="M24,50 Q34,70 56,76" fill="none" stroke="#ffffff" stroke-width="5" stroke-opacity="0.4" stroke-linecap="round"/>'
    svg("bp_mint_bowl_front", 160, 100, b, defs)
    defs = lin("lf", "#6fd07d", "#2f8f4e")
    b = f'<path d="M4,18 Q20,0 46,10 Q30,34 4,18 Z" fill="url(#lf)" stroke="{INK}" stroke-width="3" stroke-linejoin="round"/>'
    b += f'<path d="M8,18 Q24,14 40,11" fill="none" stroke="#c8f2c6" stroke-width="2.5" stroke-linecap="round"/>'
    # small, so that the sauce still shows between the leaves in the pot
    svg("bp_mint_leaf", 38, 25, f'<g transform="scale(0.76)">{b}</g>', defs)


def onion():
    defs = lin("on", "#c266a6", "#7a2a66", 1, 1) + lin("ri", "#fbeaf3", "#e6bcd6")
    b = shadow(60, 112, 40, 5)
    b += f'<path d="M60,18 Q70,30 92,46 Q110,66 100,90 Q90,110 60,110 Q30,110 20,90 Q10,66 28,46 Q50,30 60,18 Z" fill="url(#on)" {ST}/>'
    b += f'<path d="M60,24 Q48,60 52,104 M60,24 Q74,60 70,104" fill="none" stroke="#5e1f4e" stroke-width="2.5" stroke-opacity="0.6"/>'
    b += f'<path d="M60,20 L56,6 M60,20 L66,8" stroke="#8bbf5a" stroke-width="5" stroke-linecap="round"/>'
    b += '<ellipse cx="40" cy="62" rx="8" ry="16" fill="#ffffff" fill-opacity="0.35"/>'
    svg("bp_onion_whole", 120, 120, b, defs)
    for k in range(1, 5):
        body = f'<path d="M6,48 L6,14 Q6,6 14,6 L30,6 Q38,6 38,14 L38,48 Z" fill="url(#ri)" {ST}/>'
        for j in range(3):
            body += f'<path d="M{12 + j * 7},8 L{12 + j * 7},46" stroke="#b45a96" stroke-width="2" stroke-opacity="0.7"/>'
        body += f'<path d="M6,48 L6,14 Q6,6 14,6" fill="none" stroke="#8a2a70" stroke-width="5"/>'
        svg(f"bp_onion_uncut_{k}", 44, 54, body, defs)
    b = f'<circle cx="29" cy="27" r="23" fill="#8a2a70" {ST}/>'
    for r, c in [(18, "#fbeaf3"), (13, "#d9a2c6"), (9, "#fbeaf3"), (4, "#d9a2c6")]:
        b += f'<circle cx="29" cy="27" r="{r}" fill="{c}"/>'
    svg("bp_onion_slice", 58, 54, b, defs)


def dish():
    defs = BAKE_DEFS + lin("sc", "#e2473a", "#a81f1a")
    b = f'<path d="M30,70 Q20,40 60,32 Q120,14 180,30 Q226,40 212,72 Q200,92 120,94 Q40,92 30,70 Z" fill="url(#sc)" {ST}/>'
    rnd = random.Random(8)
    for k in range(9):
        x = 50 + (k % 5) * 34 + rnd.uniform(-6, 6); y = 40 + (k // 5) * 24 + rnd.uniform(-4, 4)
        a = rnd.uniform(-40, 40)
        b += (f'<g transform="translate({x:.0f} {y:.0f}) rotate({a:.0f})"><path d="M-22,6 Q-20,-14 0,-14 Q22,-12 22,6 Z" fill="url(#bk)" {ST}/>'
              f'<path d="M-18,4 L18,4" stroke="#ffe08a" stroke-width="4"/><ellipse cx="-6" cy="-6" rx="6" ry="2.5" fill="#ffffff" fill-opacity="0.5"/></g>')
    for k in range(6):
        x = 60 + k * 26 + rnd.uniform(-5, 5); y = 34 + rnd.uniform(0, 40)
        b += f'<path d="M{x:.0f},{y:.0f} q10,-10 20,-4 q-8,12 -20,4 Z" fill="#3fae58" stroke="{INK}" stroke-width="2"/>'
    b += '<ellipse cx="84" cy="34" rx="30" ry="5" fill="#ffffff" fill-opacity="0.35"/>'
    svg("bp_dish_ready", 240, 110, b, defs)


if __name__ == "__main__":
    kitchen(); potatoes(); peeling_frames(); tools(); pot(); stove(); toppings(); onion(); dish()
