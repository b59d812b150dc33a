#!/usr/bin/env bash
# Copies the game's UI font (Quicksand Regular and Bold, TrueType) from the
# Debian package into assets/fonts/, with its licence text as OFL.txt.
#
# Debian packages needed:
#   fonts-quicksand
#
#   DEBIAN_FRONTEND=noninteractive apt-get install -y fonts-quicksand
#
# Usage: tools/copy_fonts.sh [output-dir]     (default: assets/fonts)
set -euo pipefail

ROOT="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
OUT="${1:-$ROOT/assets/fonts}"
SRC=/usr/share/fonts/truetype/quicksand
COPYRIGHT=/usr/share/doc/fonts-quicksand/copyright

if [[ ! -f $SRC/Quicksand-Bold.ttf || ! -f $COPYRIGHT ]]; then
    echo "copy_fonts.sh: missing Debian package fonts-quicksand" >&2
    echo "  DEBIAN_FRONTEND=noninteractive apt-get install -y fonts-quicksand" >&2
    exit 1
fi

mkdir -p "$OUT"
install -m 644 "$SRC/Quicksand-Regular.ttf" "$SRC/Quicksand-Bold.ttf" "$OUT/"

# The licence text is the OFL-1.1 stanza of the package's copyright file
# (indented by one space, with " ." for blank lines).
{
    echo "Copyright 2011 The Quicksand Project Authors"
    echo "(https://github.com/andrew-paglinawan/QuicksandFamily),"
    echo "with Reserved Font Name \"Quicksand\"."
    echo
    echo "This Font Software is licensed under the SIL Open Font License, Version 1.1."
    echo "This license is copied below, and is also available with a FAQ at:"
    echo "https://openfontlicense.org"
    echo
    echo
    echo "-----------------------------------------------------------"
    echo "SIL OPEN FONT LICENSE Version 1.1 - 26 February 2007"
    echo "-----------------------------------------------------------"
    echo
    awk '
        /^License: OFL-1.1/ { on = 1; next }
        on && /^[^ ]/       { exit }
        on {
            sub(/^ /, "")
            if ($0 == ".") $0 = ""
            print
        }' "$COPYRIGHT"
} > "$OUT/OFL.txt"

if ! grep -q "PERMISSION & CONDITIONS" "$OUT/OFL.txt"; then
    echo "copy_fonts.sh: could not find the OFL text in $COPYRIGHT" >&2
    exit 1
fi
echo "copy_fonts.sh: wrote Quicksand-Regular.ttf, Quicksand-Bold.ttf and OFL.txt to $OUT"
