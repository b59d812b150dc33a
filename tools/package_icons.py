#!/usr/bin/env python3
"""Makes the packages' icons in src/Desktop/packaging/ from the snowman chef of the main menu.

The icon is the chef on a rounded square of the kitchen's wall colour: icon.svg, then with
Debian's rsvg-convert (package librsvg2-bin) snowy-kitchen.png (256 px, for Linux),
snowy-kitchen.ico (Windows) and snowy-kitchen.icns (macOS), both of which hold PNG images, as
every Windows since Vista and every macOS since 10.7 read them. Run it again after changing the
chef; the outputs are kept in the repository, so packaging needs no SVG renderer.
"""
import re
import struct
import subprocess
import sys
import tempfile
from pathlib import Path

ROOT = Path(__file__).resolve().parent.parent
SPRITE = ROOT / "assets" / "sprites" / "menu_snowman_chef.svg"
OUT = ROOT / "src" / "Desktop" / "packaging"
SIDE = 512


def icon_svg() -> str:
    chef = SPRITE.read_text(encoding="utf-8")
    chef = re.sub(r"<\?xml[^>]*\?>", "", chef).strip()
    # The chef is 2 x 3: as tall as the square allows, centred, standing a little above the edge.
    h = SIDE * 0.86
    w = h * 2 / 3
    chef = re.sub(r'\swidth="[^"]*"\s+height="[^"]*"',
                  f' x="{(SIDE - w) / 2:.1f}" y="{SIDE * 0.07:.1f}" width="{w:.1f}" height="{h:.1f}"', chef, count=1)
    return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{SIDE}" height="{SIDE}" viewBox="0 0 {SIDE} {SIDE}">\n'
            f'<rect x="16" y="16" width="{SIDE - 32}" height="{SIDE - 32}" rx="96" fill="#b8202c"/>\n'
            f'<rect x="40" y="40" width="{SIDE - 80}" height="{SIDE - 80}" rx="76" fill="#fbeed4"/>\n'
            f'{chef}\n</svg>\n')


def png(svg: Path, side: int, into: Path) -> bytes:
    target = into / f"{side}.png"
    subprocess.run(["rsvg-convert", "-w", str(side), "-h", str(side), "-o", str(target), str(svg)], check=True)
    return target.read_bytes()


def ico(images: dict[int, bytes]) -> bytes:
    entries, data = b"", b""
    offset = 6 + 16 * len(images)
    for side, image in images.items():
        entries += struct.pack("<BBBBHHII", side % 256, side % 256, 0, 0, 1, 32, len(image), offset)
        data += image
        offset += len(image)
    return struct.pack("<HHH", 0, 1, len(images)) + entries + data


def icns(images: dict[str, bytes]) -> bytes:
    body = b"".join(kind.encode() + struct.pack(">I", 8 + len(image)) + image for kind, image in images.items())
    return b"icns" + struct.pack(">I", 8 + len(body)) + body


def main() -> int:
    OUT.mkdir(parents=True, exist_ok=True)
    svg = OUT / "icon.svg"
    svg.write_text(icon_svg(), encoding="utf-8")
    with tempfile.TemporaryDirectory() as tmp:
        made = {side: png(svg, side, Path(tmp)) for side in (16, 32, 48, 64, 128, 256, 512)}
    (OUT / "snowy-kitchen.png").write_bytes(made[256])
    (OUT / "snowy-kitchen.ico").write_bytes(ico({s: made[s] for s in (16, 32, 48, 64, 256)}))
    (OUT / "snowy-kitchen.icns").write_bytes(icns({"icp4": made[16], "icp5": made[32], "icp6": made[64],
                                                    "ic07": made[128], "ic08": made[256], "ic09": made[512]}))
    print(f"icons written to {OUT}")
    return 0


if __name__ == "__main__":
    sys.exit(main())
