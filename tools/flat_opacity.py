#!/usr/bin/env python3
"""Moves element-level opacity off flat shapes in SVG sprites.

A flat shape (a straight line, a path running along one axis, a polyline whose points share an
x or a y) has no area, so the SVG library cannot bound the offscreen layer that element-level
opacity asks for: each one costs a layer the size of the whole picture, and a few hundred of them
take seconds to rasterise. A flat shape shows only its stroke, so the same opacity written as
stroke-opacity draws the same picture at no extra cost. The game's start-up check names sprites
with more than a couple of these; this script mends them in place.

Usage: tools/flat_opacity.py FILE.svg...    (prints how many shapes it changed in each file)
"""
import re
import sys

NUMBER = re.compile(r"[-+]?(?:\d+\.?\d*|\.\d+)(?:[eE][-+]?\d+)?")
TOKEN = re.compile(r"[MmLlHhVvCcSsQqTtAaZz]|[-+]?(?:\d+\.?\d*|\.\d+)(?:[eE][-+]?\d+)?")
ARGS = {"M": 2, "L": 2, "H": 1, "V": 1, "C": 6, "S": 4, "Q": 4, "T": 2, "A": 7, "Z": 0}
TAG = re.compile(r"<(line|path|polyline|polygon)\b([^>]*?)(/?)>", re.S)


def attr(tag, name):
    m = re.search(r'(?<![\w-])' + name + r'\s*=\s*"([^"]*)"', tag)
    return m.group(1) if m else None


def path_points(d):
    """Every point and control point of a path, or None where an arc makes it hard to say."""
    tokens = TOKEN.findall(d)
    points, x, y, start, i, cmd = [], 0.0, 0.0, (0.0, 0.0), 0, None
    while i < len(tokens):
        if tokens[i].isalpha():
            cmd = tokens[i]
            i += 1
            if cmd in "Zz":
                x, y = start
                continue
        if cmd is None:
            return None
        up = cmd.upper()
        if up == "A":
            return None
        n = ARGS[up]
        args = [float(t) for t in tokens[i:i + n]]
        if len(args) < n:
            break
        i += n
        rel = cmd.islower()
        if up == "H":
            x = x + args[0] if rel else args[0]
        elif up == "V":
            y = y + args[0] if rel else args[0]
        else:
            pairs = [(args[k], args[k + 1]) for k in range(0, n, 2)]
            for px, py in pairs:
                points.append((x + px, y + py) if rel else (px, py))
            x, y = points[-1]
        points.append((x, y))
        if up == "M":
            start = (x, y)
            cmd = "l" if rel else "L"
    return points


def is_flat(kind, tag):
    if kind == "line":
        v = [float(attr(tag, a) or 0) for a in ("x1", "y1", "x2", "y2")]
        return v[0] == v[2] or v[1] == v[3]
    if kind in ("polyline", "polygon"):
        nums = [float(n) for n in NUMBER.findall(attr(tag, "points") or "")]
        pts = list(zip(nums[0::2], nums[1::2]))
    else:
        pts = path_points(attr(tag, "d") or "")
    if not pts or len(pts) < 2:
        return False
    xs, ys = [p[0] for p in pts], [p[1] for p in pts]
    return min(xs) == max(xs) or min(ys) == max(ys)


def mend(text):
    changed = 0

    def one(m):
        nonlocal changed
        kind, body, close = m.group(1), m.group(2), m.group(3)
        opacity = attr(body, "opacity")
        if opacity is None or float(opacity) >= 1 or not is_flat(kind, body):
            return m.group(0)
        body = re.sub(r'\s(?<![\w-])opacity\s*=\s*"[^"]*"', "", body, count=1)
        stroke = attr(body, "stroke-opacity")
        value = float(opacity) * (float(stroke) if stroke is not None else 1.0)
        value = f"{value:.4g}"
        if stroke is not None:
            body = re.sub(r'stroke-opacity\s*=\s*"[^"]*"', f'stroke-opacity="{value}"', body, count=1)
        else:
            body = body.rstrip() + f' stroke-opacity="{value}"'
        changed += 1
        return f"<{kind}{body}{close}>" if close else f"<{kind}{body}>"

    return TAG.sub(one, text), changed


def main(files):
    for name in files:
        with open(name, encoding="utf-8") as f:
            text = f.read()
        mended, changed = mend(text)
        if changed:
            with open(name, "w", encoding="utf-8") as f:
                f.write(mended)
        print(f"{name}: {changed} flat shapes moved to stroke-opacity")


if __name__ == "__main__":
    if len(sys.argv) < 2:
        sys.exit(__doc__)
    main(sys.argv[1:])
