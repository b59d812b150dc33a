#!/usr/bin/env python3
"""Small checks on built files, for tools/check_builds.sh.

  build_checks.py png FILE WIDTH HEIGHT   FILE is a whole PNG of that size
  build_checks.py macho FILE ARCH         FILE is a Mach-O library or program (thin or universal) holding ARCH (x86_64, arm64)
  build_checks.py exited-in FILE SCENE    the last game in analytics file FILE ended in SCENE
"""
import json
import struct
import sys
import zlib

CPU = {"x86_64": 0x01000007, "arm64": 0x0100000C}


def png(path: str, width: str, height: str) -> str | None:
    data = open(path, "rb").read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        return "not a PNG"
    w, h = struct.unpack(">II", data[16:24])
    if (w, h) != (int(width), int(height)):
        return f"{w}x{h}, not {width}x{height}"
    at, pixels = 8, b""
    while at < len(data):
        length, kind = struct.unpack(">I4s", data[at:at + 8])
        if kind == b"IDAT":
            pixels += data[at + 8:at + 8 + length]
        if kind == b"IEND":
            break
        at += 12 + length
    else:
        return "cut short"
    channels = {2: 3, 6: 4}.get(data[25])
    if data[24] != 8 or channels is None:
        return "not 8-bit RGB or RGBA"
    if len(zlib.decompress(pixels)) != h * (1 + w * channels):
        return "its pixels are not whole"
    return None


def macho(path: str, arch: str) -> str | None:
    data = open(path, "rb").read(4096)
    magic = struct.unpack("<I", data[:4])[0]
    if magic == 0xFEEDFACF:  # thin, 64-bit, little-endian
        types = [struct.unpack("<I", data[4:8])[0]]
    elif struct.unpack(">I", data[:4])[0] == 0xCAFEBABE:  # universal: big-endian list of slices
        count = struct.unpack(">I", data[4:8])[0]
        types = [struct.unpack(">I", data[8 + 20 * i:12 + 20 * i])[0] for i in range(count)]
    else:
        return "not a Mach-O file"
    return None if CPU[arch] in types else f"no {arch} code (cpu types {', '.join(hex(t) for t in types)})"


def exited_in(path: str, scene: str) -> str | None:
    last = None
    for line in open(path, encoding="utf-8"):
        event = json.loads(line)
        if event.get("event") == "GameExitted":
            last = event.get("params", {})
    if last is None:
        return "no game ended"
    return None if scene in last else f"the game ended in {', '.join(last)}"


def main(argv: list[str]) -> int:
    checks = {"png": png, "macho": macho, "exited-in": exited_in}
    if len(argv) < 2 or argv[1] not in checks:
        print(__doc__, file=sys.stderr)
        return 2
    fault = checks[argv[1]](*argv[2:])
    if fault:
        print(f"{argv[2]}: {fault}", file=sys.stderr)
        return 1
    return 0


if __name__ == "__main__":
    sys.exit(main(sys.argv))
