#!/usr/bin/env python3
"""Draws the Christmas-tree radish salad's tree and what hangs on it into assets/sprites: the plate
with its lettuce tree, the cucumber slices, the olives, the meat (raw and grilled).

The scene lays everything at fixed points on the plate (the plate is drawn at 1.25 times its
frame, so one world unit is 80 units of the plate's frame). The pictures are drawn for those
points: the olives of each heap lie where the tree has room for baubles, the meat hangs as two
garlands, and the tree's boughs end where the cucumber slices lie.
"""
import math

from svg_kit import INK, ST, lin, rad, shadow, svg

PLATE_SCALE = 1.25
AXIS = -0.065  # the cucumber pairs are centred on this x, so the tree is too


def plate_point(wx, wy):
    """A point given in world units from the plate's middle, in the plate's frame (280 x 196)."""
    k = 100 / PLATE_SCALE
    return 140 + k * wx, 98 - k * wy


def tier(top, base, half_width):
    """One bough of the tree: curved sides from the point down to a scalloped lower edge."""
    ax, ty = plate_point(AXIS, top)
    _, by = plate_point(AXIS, base)
    hw = half_width * 100 / PLATE_SCALE
    left, right = ax - hw, ax + hw
    h = by - ty
    d = (f"M{ax:.1f},{ty:.1f} C{ax + hw * 0.25:.1f},{ty + h * 0.35:.1f} {right - hw * 0.2:.1f},{by - h * 0.2:.1f} {right:.1f},{by:.1f}")
    n = 6
    for k in range(n):
        x0 = right - 2 * hw * k / n
        x1 = right - 2 * hw * (k + 1) / n
        d += f" Q{(x0 + x1) / 2:.1f},{by + 11:.1f} {x1:.1f},{by:.1f}"
    d += f" C{left + hw * 0.2:.1f},{by - h * 0.2:.1f} {ax - hw * 0.25:.1f},{ty + h * 0.35:.1f} {ax:.1f},{ty:.1f} Z"
    shine = (f'<path d="M{ax - hw * 0.55:.1f},{by - 3:.1f} Q{ax:.1f},{by - 12:.1f} {ax + hw * 0.55:.1f},{by - 3:.1f}" '
             f'fill="none" stroke="#c8f0a8" stroke-width="2.5" stroke-opacity="0.75" stroke-linecap="round"/>')
    return f'<path d="{d}" fill="url(#let)" stroke="{INK}" stroke-width="3.5" stroke-linejoin="round"/>' + shine


def radish_slice(wx, wy):
    x, y = plate_point(wx, wy)
    return (f'<ellipse cx="{x:.1f}" cy="{y:.1f}" rx="11" ry="8" fill="#e8324f" stroke="{INK}" stroke-width="2.5"/>'
            f'<ellipse cx="{x:.1f}" cy="{y - 0.8:.1f}" rx="8" ry="5.2" fill="#fff5f7"/>')


def star(x, y, r):
    pts = []
    for k in range(10):
        a = math.pi / 2 + k * math.pi / 5
        rr = r if k % 2 == 0 else r * 0.45
        pts.append(f"{x + rr * math.cos(a):.1f},{y - rr * math.sin(a):.1f}")
    return f'<polygon points="{" ".join(pts)}" fill="url(#star)" stroke="{INK}" stroke-width="3" stroke-linejoin="round"/>'


def plate():
    defs = (rad("pl", "#ffffff", "#e9edf2", 0.45, 0.35, 0.75) + lin("let", "#86d76e", "#3f9a4a")
            + lin("trk", "#b5773d", "#7a4a22", 1, 0) + rad("star", "#fff3a8", "#f5b82e", 0.45, 0.4, 0.6))
    cx, cy = plate_point(0, 0.08)
    b = shadow(140, 183, 124, 7, 0.2)
    b += f'<ellipse cx="{cx}" cy="{cy:.1f}" rx="132" ry="88" fill="url(#pl)" {ST}/>'
    b += f'<ellipse cx="{cx}" cy="{cy:.1f}" rx="110" ry="70" fill="none" stroke="#d5dde6" stroke-width="3"/>'
    for k in range(22):
        a = k * 2 * math.pi / 22
        b += f'<circle cx="{cx + 121 * math.cos(a):.1f}" cy="{cy + 79 * math.sin(a):.1f}" r="3" fill="#d62f3b"/>'
    for wx, wy in [(-1.35, 0.22), (1.3, 0.22), (-1.02, -0.8), (0.92, -0.8)]:
        b += radish_slice(wx, wy)
    tx, ty = plate_point(AXIS, -0.62)
    _, tb = plate_point(AXIS, -0.86)
    b += f'<rect x="{tx - 11:.1f}" y="{ty:.1f}" width="22" height="{tb - ty:.1f}" rx="5" fill="url(#trk)" stroke="{INK}" stroke-width="3.5" stroke-linejoin="round"/>'
    b += tier(0.2, -0.66, 0.92) + tier(0.62, -0.14, 0.78) + tier(0.98, 0.36, 0.52)
    sx, sy = plate_point(AXIS, 1.03)
    b += star(sx, sy, 12)
    b += '<path d="M40,62 C62,34 96,20 124,16" fill="none" stroke="#ffffff" stroke-width="5" stroke-linecap="round" stroke-opacity="0.8"/>'
    svg("rt_plate", 280, 196, b, defs)


def cucumber_slice():
    # seen from above, so it looks the same however far it is turned on the tree
    defs = rad("cf", "#f4fbe0", "#b6db84", 0.5, 0.5, 0.55)
    b = f'<circle cx="23" cy="23" r="20" fill="#2f8f3e" stroke="{INK}" stroke-width="3"/>'
    b += '<circle cx="23" cy="23" r="15.5" fill="url(#cf)"/>'
    b += '<circle cx="23" cy="23" r="8.5" fill="#eef8d4" stroke="#b9dc86" stroke-width="1.4"/>'
    for k in range(6):
        a = k * math.pi / 3 + 0.3
        x, y = 23 + 5.2 * math.cos(a), 23 + 5.2 * math.sin(a)
        b += f'<ellipse cx="{x:.1f}" cy="{y:.1f}" rx="1.3" ry="2.2" transform="rotate({math.degrees(a) + 90:.0f} {x:.1f} {y:.1f})" fill="#fdfdf2" stroke="#a6cf7a" stroke-width="0.9"/>'
    b += '<path d="M10,15 C13,10 18,7 24,6" stroke="#ffffff" stroke-width="2.6" fill="none" stroke-linecap="round" stroke-opacity="0.75"/>'
    svg("rt_cucumber_slice", 46, 46, b, defs)


def olives(name, points, body, highlight, pit, w):
    """A heap of olives, each at a point (world units from the heap's middle): in the bowl a loose
    heap, on the tree the baubles."""
    h = 56
    out = ""
    for rx, ry in points:
        x, y = w / 2 + 100 * rx, h / 2 - 100 * ry
        out += f'<ellipse cx="{x:.1f}" cy="{y:.1f}" rx="9.5" ry="10.5" fill="url(#ol)" stroke="{INK}" stroke-width="2.5"/>'
        out += pit(x, y)
        out += f'<path d="M{x - 5.5:.1f},{y - 3:.1f} Q{x - 4:.1f},{y - 7.5:.1f} {x + 0.5:.1f},{y - 8:.1f}" stroke="#ffffff" stroke-width="2" stroke-opacity="{highlight}" fill="none" stroke-linecap="round"/>'
    svg(name, w, h, out, body)


def olive_heaps():
    # black olives hang between and under the garlands, green ones lower down the tree
    olives("rt_black_olives", [(-0.19, -0.15), (-0.11, 0.03), (0.45, 0.03), (0.59, -0.15)],
           rad("ol", "#7a6a88", "#241d2a"), 0.85,
           lambda x, y: f'<ellipse cx="{x + 1:.1f}" cy="{y + 1.5:.1f}" rx="3.4" ry="3" fill="#3a2430" stroke="{INK}" stroke-width="1.2"/>', 150)
    olives("rt_green_olives", [(-0.16, 0.09), (0.66, -0.01), (0.04, -0.16), (0.44, -0.16)],
           rad("ol", "#c4e07a", "#6f9a2a"), 0.8,
           lambda x, y: f'<ellipse cx="{x + 1:.1f}" cy="{y + 1.5:.1f}" rx="4" ry="3.6" fill="#e8403a" stroke="{INK}" stroke-width="1.4"/>', 160)


def garland_points(n=24):
    """The middle line of a slice of meat hanging as a garland: it sags in the middle, with a ripple."""
    pts = []
    for k in range(n + 1):
        t = k / n
        x = 7 + 86 * t
        y = 10 + 14 * math.sin(math.pi * t) + 1.5 * math.sin(5 * math.pi * t)
        pts.append((x, y))
    return pts


def path_of(pts, dy=0.0):
    return "M" + " L".join(f"{x:.1f},{y + dy:.1f}" for x, y in pts)


def meat():
    pts = garland_points()
    line = path_of(pts)
    outline = f'<path d="{line}" fill="none" stroke="{INK}" stroke-width="11.5" stroke-linecap="round" stroke-linejoin="round"/>'
    raw = outline + f'<path d="{line}" fill="none" stroke="#f58f9f" stroke-width="8.5" stroke-linecap="round" stroke-linejoin="round"/>'
    raw += f'<path d="{path_of(pts, 2)}" fill="none" stroke="#e0687f" stroke-width="3.5" stroke-linecap="round" stroke-linejoin="round"/>'
    raw += f'<path d="{path_of(pts[2:-2], -1.2)}" fill="none" stroke="#fff0f2" stroke-width="2.2" stroke-linecap="round" stroke-linejoin="round"/>'
    svg("rt_meat_raw", 100, 34, raw)
    cooked = outline + f'<path d="{line}" fill="none" stroke="#e6a862" stroke-width="8.5" stroke-linecap="round" stroke-linejoin="round"/>'
    cooked += f'<path d="{path_of(pts, 2)}" fill="none" stroke="#c47a3a" stroke-width="3.5" stroke-linecap="round" stroke-linejoin="round"/>'
    for k in range(3, len(pts) - 2, 4):
        (x0, y0), (x1, y1) = pts[k - 1], pts[k + 1]
        nx, ny = -(y1 - y0), (x1 - x0)
        L = math.hypot(nx, ny)
        nx, ny = nx / L * 3.2, ny / L * 3.2
        x, y = pts[k]
        cooked += f'<line x1="{x - nx + 1.2:.1f}" y1="{y - ny:.1f}" x2="{x + nx - 1.2:.1f}" y2="{y + ny:.1f}" stroke="#7a3c18" stroke-width="2.2" stroke-opacity="0.7" stroke-linecap="round"/>'
    cooked += f'<path d="{path_of(pts[2:-2], -2)}" fill="none" stroke="#f6cf98" stroke-width="1.8" stroke-opacity="0.9" stroke-linecap="round" stroke-linejoin="round"/>'
    svg("rt_meat_grilled", 100, 34, cooked)


def greens():
    # parsley: a sprig of three round leaves, drawn a little above and right of its middle so that
    # on the tree it sits under the star; dill: a feathery sprig like a small fir branch
    defs = lin("pa", "#6fd66a", "#238a3e")
    ox, oy = 52, 30
    b = f'<path d="M{ox - 2},{oy + 20} Q{ox},{oy + 8} {ox},{oy - 2}" fill="none" stroke="{INK}" stroke-width="4.5" stroke-linecap="round"/>'
    b += f'<path d="M{ox - 2},{oy + 20} Q{ox},{oy + 8} {ox},{oy - 2}" fill="none" stroke="#5cbf5a" stroke-width="2" stroke-linecap="round"/>'
    for dx, dy, r in [(-9, -4, 8.5), (9, -4, 8.5), (0, -13, 9)]:
        x, y = ox + dx, oy + dy
        lobes = " ".join(f"M{x + r * 0.55 * math.cos(a):.1f},{y + r * 0.55 * math.sin(a):.1f} a{r * 0.5:.1f},{r * 0.5:.1f} 0 1 0 0.1,0"
                         for a in [k * 2 * math.pi / 5 - math.pi / 2 for k in range(5)])
        b += f'<circle cx="{x}" cy="{y}" r="{r * 0.75:.1f}" fill="url(#pa)" stroke="{INK}" stroke-width="2.2"/>'
        b += f'<path d="{lobes}" fill="url(#pa)" stroke="{INK}" stroke-width="2.2"/>'
        b += f'<circle cx="{x}" cy="{y}" r="{r * 0.55:.1f}" fill="url(#pa)"/>'
        b += f'<path d="M{x},{y + 3} L{x},{y - 3}" stroke="#1f7a3a" stroke-width="1.3" stroke-linecap="round"/>'
    svg("rt_parsley", 90, 80, b, defs)
    defs = lin("di", "#8ee07a", "#2f9a48")
    cx, top, foot = 45, 18, 64
    b = f'<path d="M{cx},{foot} L{cx},{top}" stroke="{INK}" stroke-width="4.5" stroke-linecap="round"/>'
    for k, y in enumerate(range(top + 6, foot - 8, 9)):
        L = 8 + k * 3.2
        for side in (-1, 1):
            a = math.radians(-30 if side < 0 else 30)
            x1, y1 = cx + side * L * math.cos(math.radians(25)), y - L * math.sin(math.radians(25))
            b += f'<ellipse cx="{(cx + x1) / 2:.1f}" cy="{(y + y1) / 2:.1f}" rx="{L / 2 + 1.5:.1f}" ry="3.2" transform="rotate({-side * 25} {(cx + x1) / 2:.1f} {(y + y1) / 2:.1f})" fill="url(#di)" stroke="{INK}" stroke-width="1.8"/>'
    b += f'<ellipse cx="{cx}" cy="{top - 1}" rx="3.2" ry="6" fill="url(#di)" stroke="{INK}" stroke-width="1.8"/>'
    b += f'<path d="M{cx},{foot} L{cx},{top}" stroke="#4caf50" stroke-width="2" stroke-linecap="round"/>'
    svg("rt_dill", 90, 80, b, defs)


if __name__ == "__main__":
    plate(); cucumber_slice(); olive_heaps(); meat(); greens()
