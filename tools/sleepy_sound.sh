#!/usr/bin/env bash
# Makes assets/sounds/sleepy.ogg, the soft sound of the sleepy snowman when play time is up:
# a slow falling music-box lullaby (G5 E5 C5, then a low G4 that rings out), warm and quiet,
# in a soft room. The other sounds come from tools/make_sounds.sh; this one needs sox alone.
#
#   DEBIAN_FRONTEND=noninteractive apt-get install -y sox libsox-fmt-base
#
# Usage: tools/sleepy_sound.sh [output-dir]     (default: assets/sounds)
set -euo pipefail

ROOT="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
OUT="${1:-$ROOT/assets/sounds}"
command -v sox >/dev/null 2>&1 || { echo "sleepy_sound.sh: needs sox (apt-get install -y sox libsox-fmt-base)" >&2; exit 1; }

T="$(mktemp -d)"
trap 'rm -rf "$T"' EXIT
mkdir -p "$OUT"
F=(-r 44100 -c 1 -e floating-point -b 32)

# note <out> <hz> <seconds> : a music-box tone, its overtone dying sooner than the note.
note() {
    local half
    half=$(awk -v s="$3" 'BEGIN { printf "%.3f", s / 2 }')
    sox -R -V1 -n "${F[@]}" "$T/n1.wav" synth "$3" sine "$2" fade h 0.01 fade l 0 "$3" "$3" vol 0.5
    sox -R -V1 -n "${F[@]}" "$T/n2.wav" synth "$half" sine "$(awk -v f="$2" 'BEGIN { print f * 2 }')" fade h 0.01 fade l 0 "$half" "$half" vol 0.12
    sox -R -V1 -m "$T/n1.wav" "$T/n2.wav" "${F[@]}" "$1"
}

note "$T/a.wav" 783.99 1.2
note "$T/b.wav" 659.26 1.2
note "$T/c.wav" 523.25 1.4
note "$T/d.wav" 392.00 2.4
sox -R -V1 -m "$T/a.wav" "|sox -R -V1 $T/b.wav -p pad 0.42" "|sox -R -V1 $T/c.wav -p pad 0.84" "|sox -R -V1 $T/d.wav -p pad 1.40" \
    "${F[@]}" "$T/mix.wav"
sox -R -V1 "$T/mix.wav" "${F[@]}" "$T/room.wav" lowpass 4000 reverb 40 60 70 pad 0.005 0 fade h 0 3.6 0.8 trim 0 3.6 norm -6
sox -R -V1 "$T/room.wav" -r 44100 -c 1 -C 4 "$OUT/sleepy.ogg"
echo "sleepy_sound.sh: wrote $OUT/sleepy.ogg"
