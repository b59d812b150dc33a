#!/usr/bin/env bash
# Generates every sound Snowy Kitchen plays into assets/sounds/ (OGG Vorbis,
# mono, 44100 Hz).
#
# Debian packages needed:
#   sox                  effects, music, mixing and OGG Vorbis encoding
#                        (pulls in libsox-fmt-base, which holds the Vorbis writer)
#   festival             speech synthesis (text2wave)
#   festvox-us-slt-hts   the female US English HTS voice used for all spoken lines
#
#   DEBIAN_FRONTEND=noninteractive apt-get install -y sox festival festvox-us-slt-hts
#
# Usage: tools/make_sounds.sh [output-dir]     (default: assets/sounds)
#
# Re-runnable: every file is rebuilt from scratch each time. Noise and dither
# use sox's repeatable mode (-R), so the sounds come out the same on every run.
set -euo pipefail

ROOT="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
OUT="${1:-$ROOT/assets/sounds}"
SR=44100
VOICE=voice_cmu_us_slt_arctic_hts

# ---------------------------------------------------------------- checks ---
missing=()
command -v sox >/dev/null 2>&1 || missing+=(sox)
command -v text2wave >/dev/null 2>&1 || missing+=(festival)
[[ -d /usr/share/festival/voices/us/cmu_us_slt_arctic_hts ]] || missing+=(festvox-us-slt-hts)
if ((${#missing[@]})); then
    echo "make_sounds.sh: missing Debian packages: ${missing[*]}" >&2
    echo "  DEBIAN_FRONTEND=noninteractive apt-get install -y ${missing[*]}" >&2
    exit 1
fi
if ! sox -h 2>/dev/null | grep -q 'AUDIO FILE FORMATS:.* vorbis'; then
    echo "make_sounds.sh: this sox cannot write OGG Vorbis (install libsox-fmt-base)" >&2
    exit 1
fi

T="$(mktemp -d)"
trap 'rm -rf "$T"' EXIT
mkdir -p "$OUT"

# sox in repeatable mode, errors only.
sx() { sox -R -V1 "$@"; }

# Working files are 32-bit float WAV at $SR so nothing clips or loses
# resolution before the final normalise.
W=(-r "$SR" -c 1 -e floating-point -b 32)

# silence <file> <seconds>
silence() { sx -n "${W[@]}" "$1" trim 0 "$2"; }

# mix <out> <in>... : sums the inputs at full level (no 1/n scaling).
mix() {
    local out=$1 args=()
    shift
    for f in "$@"; do args+=(-v 1 -t wav "$f"); done
    if (($# == 1)); then sx -t wav "$1" "${W[@]}" "$out"; else sx -m "${args[@]}" "${W[@]}" "$out"; fi
}

# at <seconds> <file> : a pipe input for mix() that starts <file> later.
at() { printf '|sox -R -V1 %q -t wav -e floating-point -b 32 - pad %s' "$2" "$1"; }

# encode <in.wav> <name> <peak-dB> [rms-dB] : bring the peak to <peak-dB>,
# or lower if that is needed to keep the RMS level at or below <rms-dB>, and
# write $OUT/<name>.ogg.
encode() {
    local gain
    gain=$(sox "$1" -n stats 2>&1 | awk -v p="$3" -v r="${4:-0}" '
        /^Pk lev dB/  { pk = $4 }
        /^RMS lev dB/ { rms = $4 }
        END { g = p - pk; if (r - rms < g) g = r - rms; printf "%.3f", g }')
    sx "$1" -r "$SR" -c 1 "$T/final.wav" gain "$gain"
    sx "$T/final.wav" -C 4 "$OUT/$2.ogg"
}

# freq <note> : note name (C4, F#5, Bb3) to Hz, A4 = 440.
freq() {
    awk -v n="$1" 'BEGIN {
        s["C"]=0; s["D"]=2; s["E"]=4; s["F"]=5; s["G"]=7; s["A"]=9; s["B"]=11
        p = s[substr(n,1,1)]; rest = substr(n,2)
        if (substr(rest,1,1) == "#") { p++; rest = substr(rest,2) }
        else if (substr(rest,1,1) == "b") { p--; rest = substr(rest,2) }
        m = 12 * (rest + 1) + p
        printf "%.4f", 440 * 2 ^ ((m - 69) / 12) }'
}

# mul <a> <b> : floating-point product, for partials and timings.
mul() { awk -v a="$1" -v b="$2" 'BEGIN { printf "%.6f", a * b }'; }

# bell <out> <freq> <ring-seconds> [amp] : a soft bell / music-box tone.
# The fundamental rings for the full time; the upper partials die away
# sooner, which keeps the attack bright and the tail mellow. Each part ends
# in sox's log fade, which reaches -100 dB exactly at its end.
bell() {
    local out=$1 f=$2 ring=$3 amp=${4:-0.5}
    local r2 r3 r4
    r2=$(mul "$ring" 0.5); r3=$(mul "$ring" 0.25); r4=$(mul "$ring" 0.12)
    sx -n "${W[@]}" "$T/b1.wav" synth "$ring" sine "$f" fade h 0.004 fade l 0 "$ring" "$ring" vol "$amp"
    sx -n "${W[@]}" "$T/b2.wav" synth "$r2" sine "$(mul "$f" 2)" fade h 0.003 fade l 0 "$r2" "$r2" vol "$(mul "$amp" 0.30)"
    sx -n "${W[@]}" "$T/b3.wav" synth "$r3" sine "$(mul "$f" 3)" fade h 0.002 fade l 0 "$r3" "$r3" vol "$(mul "$amp" 0.12)"
    sx -n "${W[@]}" "$T/b4.wav" synth "$r4" sine "$(mul "$f" 5.4)" fade h 0.002 fade l 0 "$r4" "$r4" vol "$(mul "$amp" 0.05)"
    mix "$out" "$T/b1.wav" "$T/b2.wav" "$T/b3.wav" "$T/b4.wav"
}

# loop_xfade <in> <out> <length> <xfade> [fade-type]
# Makes <out> exactly <length> seconds long so that it loops without a seam:
# the audio just past <length> is cross-faded into the start. <in> must be at
# least <length> + <xfade> long. Use fade type q (equal power) for noise and h
# (equal gain) for steady tones.
loop_xfade() {
    local in=$1 out=$2 len=$3 x=$4 ft=${5:-q}
    local ls xs
    ls=$(awk -v s="$len" -v r="$SR" 'BEGIN { printf "%d", s * r + 0.5 }')
    xs=$(awk -v s="$x" -v r="$SR" 'BEGIN { printf "%d", s * r + 0.5 }')
    sx "$in" "$T/lx_head.wav" trim 0 "${xs}s" fade "$ft" "${xs}s"
    sx "$in" "$T/lx_wrap.wav" trim "${ls}s" "${xs}s" fade "$ft" 0 "${xs}s" "${xs}s"
    mix "$T/lx_start.wav" "$T/lx_head.wav" "$T/lx_wrap.wav"
    sx "$in" "$T/lx_rest.wav" trim "${xs}s" "$((ls - xs))s"
    sx "$T/lx_start.wav" "$T/lx_rest.wav" "${W[@]}" "$out"
}

# ----------------------------------------------------------- spoken lines ---
# task<k> is a short exclamation said when a step is done; greet<k> plays at
# the same moment, so each greeting starts with a pause just long enough for
# task<k> to finish first.
TASKS=(
    "Great job!"
    "Step done!"
    "Nice work!"
    "That's it!"
    "Perfect!"
    "Super!"
    "Awesome!"
    "Hooray!"
    "Brilliant!"
)
GREETS=(
    "Well done!"
    "Yummy!"
    "You are a great cook!"
    "Delicious!"
    "Fantastic!"
    "Wonderful!"
    "Merry Christmas!"
    "So tasty!"
    "You did it!"
)
PITCH_CENTS=300     # a brighter, more cheerful voice
GREET_PAD_MIN=0.6   # seconds of silence before every greeting, at least
GAP=0.12            # pause between the end of task<k> and greet<k>

# speak <text> <out.wav> : voice, trimmed of silence, pitched up, 10 ms pads.
speak() {
    printf '%s\n' "$1" > "$T/line.txt"
    text2wave -eval "($VOICE)" -o "$T/tts.wav" "$T/line.txt" >/dev/null 2>&1
    sx "$T/tts.wav" "${W[@]}" "$T/trimmed.wav" \
        highpass 90 norm -3 \
        silence 1 0.005 -55d reverse silence 1 0.005 -55d reverse \
        pitch "$PITCH_CENTS"
    sx "$T/trimmed.wav" "$2" pad 0.01 0.02 fade h 0.008 0 0.015
}

for i in "${!TASKS[@]}"; do
    k=$((i + 1))
    speak "${TASKS[$i]}" "$T/task$k.wav"
    encode "$T/task$k.wav" "task$k" -1

    speak "${GREETS[$i]}" "$T/greet_voice.wav"
    pad=$(awk -v d="$(soxi -D "$T/task$k.wav")" -v g="$GAP" -v m="$GREET_PAD_MIN" \
        'BEGIN { p = d + g; if (p < m) p = m; printf "%.3f", p }')
    sx "$T/greet_voice.wav" "$T/greet$k.wav" pad "$pad" 0
    encode "$T/greet$k.wav" "greet$k" -1
done

# ---------------------------------------------------------------- effects ---

# click: a soft, short pop.
sx -n "${W[@]}" "$T/click.wav" synth 0.07 sine 950:320 fade h 0.003 0.07 0.06 lowpass 2500
encode "$T/click.wav" click -6 -18

# pop: a bubbly "bloop" for buttons, a main bubble and a small one after it.
sx -n "${W[@]}" "$T/pop1.wav" synth 0.11 sine 280:900 fade h 0.004 0.11 0.08
sx -n "${W[@]}" "$T/pop2.wav" synth 0.07 sine 600:1500 fade h 0.003 0.07 0.05 vol 0.35
mix "$T/pop.wav" "$T/pop1.wav" "$(at 0.07 "$T/pop2.wav")"
sx "$T/pop.wav" "$T/pop_f.wav" lowpass 4000 pad 0 0.02
encode "$T/pop_f.wav" pop -3 -18

# bubbles <out> <count> <length> <from-Hz> <to-Hz> <level> :
# small rising chirps spread over <length> seconds, their pitch climbing
# from <from-Hz> to <to-Hz> like a cup filling up. The spacing wobbles in a
# fixed pattern so it does not sound mechanical.
bubbles() {
    local out=$1 n=$2 len=$3 f0=$4 f1=$5 lvl=$6 inputs=() j t f
    for ((j = 0; j < n; j++)); do
        t=$(awk -v j="$j" -v n="$n" -v l="$len" 'BEGIN {
            w = (j * 37 % 11) / 11 - 0.5
            printf "%.3f", (j + 0.5 + 0.6 * w) / n * (l - 0.1) }')
        f=$(awk -v j="$j" -v n="$n" -v a="$f0" -v b="$f1" 'BEGIN {
            w = (j * 53 % 7) / 7 - 0.5
            printf "%.1f", a + (b - a) * j / n + 60 * w }')
        sx -n "${W[@]}" "$T/bub$j.wav" synth 0.045 sine "$f:$(mul "$f" 1.6)" fade h 0.004 0.045 0.03 vol "$lvl"
        inputs+=("$(at "$t" "$T/bub$j.wav")")
    done
    silence "$T/bub_bed.wav" "$len"
    mix "$out" "$T/bub_bed.wav" "${inputs[@]}"
    sx "$out" "$T/bub_trim.wav" trim 0 "$len"
    mv "$T/bub_trim.wav" "$out"
}

# pour: a thick, gentle stream (milk, batter) with slow glugs.
sx -n "${W[@]}" "$T/pour_n.wav" synth 2.0 pinknoise band 600 350 highpass 220 lowpass 2200 tremolo 5 40
bubbles "$T/pour_b.wav" 10 2.0 380 720 0.12
mix "$T/pour.wav" "$T/pour_n.wav" "$T/pour_b.wav"
sx "$T/pour.wav" "$T/pour_f.wav" lowpass 3000 fade q 0.2 2.0 0.5
encode "$T/pour_f.wav" pour -4 -22

# water: a brighter, splashier stream with more, higher bubbles.
sx -n "${W[@]}" "$T/water_n.wav" synth 2.0 pinknoise highpass 700 lowpass 5000 tremolo 9 30 vol 0.8
bubbles "$T/water_b.wav" 16 2.0 700 1400 0.22
mix "$T/water.wav" "$T/water_n.wav" "$T/water_b.wav"
sx "$T/water.wav" "$T/water_f.wav" lowpass 6500 fade q 0.15 2.0 0.5
encode "$T/water_f.wav" water -4 -22

# salt: a shaker shaken four times; each shake is a burst of tiny grains.
sx -n "${W[@]}" "$T/shake.wav" synth 0.22 whitenoise sinc 3000-8000 \
    synth 0.22 sine amod 38 fade q 0.02 0.22 0.14
salt_in=()
for t in 0.02 0.36 0.70 1.04; do salt_in+=("$(at "$t" "$T/shake.wav")"); done
silence "$T/salt_bed.wav" 1.5
mix "$T/salt.wav" "$T/salt_bed.wav" "${salt_in[@]}"
sx "$T/salt.wav" "$T/salt_f.wav" trim 0 1.5 fade h 0.005 1.5 0.1
encode "$T/salt_f.wav" salt -5 -24

# chop: a knife on a wooden board, a dull thud with a light tick on top.
sx -n "${W[@]}" "$T/chop_thud.wav" synth 0.16 sine 190:65 fade h 0.002 0.16 0.16 fade l 0 0.16 0.16
sx -n "${W[@]}" "$T/chop_wood.wav" synth 0.07 sine 820 fade h 0.002 0.07 0.07 fade l 0 0.07 0.07 vol 0.3
sx -n "${W[@]}" "$T/chop_tick.wav" synth 0.03 whitenoise band 2800 1200 fade h 0.0015 0.03 0.03 fade l 0 0.03 0.03 vol 0.5
mix "$T/chop.wav" "$T/chop_thud.wav" "$T/chop_wood.wav" "$T/chop_tick.wav"
sx "$T/chop.wav" "$T/chop_f.wav" lowpass 6000 pad 0.003 0.03
encode "$T/chop_f.wav" chop -3

# sizzle (loops): hiss with tiny crackles scattered in a fixed pattern.
sx -n "${W[@]}" "$T/siz_hiss.wav" synth 2.4 whitenoise highpass 2500 lowpass 9000 tremolo 1.5 20 vol 0.25
siz_in=()
sx -n "${W[@]}" "$T/crackle.wav" synth 0.006 whitenoise band 4000 2000 fade h 0.001 0.006 0.005
for ((j = 0; j < 34; j++)); do
    t=$(awk -v j="$j" 'BEGIN { printf "%.4f", ((j * 7919) % 2377) / 1000 }')
    v=$(awk -v j="$j" 'BEGIN { printf "%.2f", 0.3 + ((j * 31) % 10) / 14 }')
    sx "$T/crackle.wav" "$T/crk$j.wav" vol "$v"
    siz_in+=("$(at "$t" "$T/crk$j.wav")")
done
mix "$T/siz_raw.wav" "$T/siz_hiss.wav" "${siz_in[@]}"
sx "$T/siz_raw.wav" "$T/siz_lp.wav" lowpass 8000 trim 0 2.4
loop_xfade "$T/siz_lp.wav" "$T/sizzle.wav" 2.0 0.3 q
encode "$T/sizzle.wav" sizzle -6 -24

# motor <out> <hum-Hz> <whirr-Hz> <beat-Hz> <wobble-Hz> <wobble-%> : the
# steady, periodic part of a kitchen motor, 2 s long. Every frequency is a
# whole number of cycles per 2 s, so the cut repeats without a seam. It is
# cut from the middle of a longer take so the filters have settled.
motor() {
    local out=$1 hum=$2 whirr=$3 beat=$4 wob=$5 depth=$6
    sx -n "${W[@]}" "$T/m1.wav" synth 3 sawtooth "$hum" lowpass 1100 vol 0.5
    sx -n "${W[@]}" "$T/m2.wav" synth 3 sine "$(mul "$hum" 2)" vol 0.25
    sx -n "${W[@]}" "$T/m3.wav" synth 3 sine "$whirr" synth 3 sine amod "$beat" 60 vol 0.12
    mix "$T/m.wav" "$T/m1.wav" "$T/m2.wav" "$T/m3.wav"
    sx "$T/m.wav" "$out" tremolo "$wob" "$depth" trim "$((SR / 2))s" "$((2 * SR))s"
}

# noise_loop <out> <synth-args>... : a 2 s seamless loop of filtered noise.
noise_loop() {
    local out=$1
    shift
    sx -n "${W[@]}" "$T/nl.wav" synth 2.6 "$@"
    sx "$T/nl.wav" "$T/nl_cut.wav" trim 0.2
    loop_xfade "$T/nl_cut.wav" "$out" 2.0 0.3 q
}

# mixer (loops): an electric hand mixer, a hum with a whirring beater.
motor "$T/mix_tone.wav" 150 1200 25 6 12
noise_loop "$T/mix_n.wav" pinknoise band 1800 900 lowpass 5000 synth 2.6 sine amod 25 60 vol 0.35
mix "$T/mixer.wav" "$T/mix_tone.wav" "$T/mix_n.wav"
encode "$T/mixer.wav" mixer -6 -22

# juicer (loops): a higher motor with a wet, pulpy churn.
motor "$T/jui_tone.wav" 230 1600 40 3 18
noise_loop "$T/jui_n.wav" brownnoise band 900 500 lowpass 5000 synth 2.6 sine amod 7 70 vol 1.6
mix "$T/juicer.wav" "$T/jui_tone.wav" "$T/jui_n.wav"
encode "$T/juicer.wav" juicer -6 -22

# oven: the knob clicks, the oven hums softly, then a gentle ding.
sx -n "${W[@]}" "$T/ov_tick.wav" synth 0.02 whitenoise band 3200 1500 fade h 0.001 0.02 0.018 vol 0.5
sx -n "${W[@]}" "$T/ov_knob.wav" synth 0.06 sine 140:90 fade h 0.002 0.06 0.06 fade l 0 0.06 0.06 vol 0.6
sx -n "${W[@]}" "$T/ov_hum1.wav" synth 1.3 sine 100 vol 0.12
sx -n "${W[@]}" "$T/ov_hum2.wav" synth 1.3 sine 200 vol 0.06
mix "$T/ov_hum.wav" "$T/ov_hum1.wav" "$T/ov_hum2.wav"
sx "$T/ov_hum.wav" "$T/ov_hum_f.wav" fade q 0.3 1.3 0.5
bell "$T/ov_ding.wav" "$(freq E6)" 1.2 0.45
silence "$T/ov_bed.wav" 2.3
mix "$T/oven.wav" "$T/ov_bed.wav" "$(at 0.005 "$T/ov_tick.wav")" "$(at 0.01 "$T/ov_knob.wav")" \
    "$(at 0.1 "$T/ov_hum_f.wav")" "$(at 1.05 "$T/ov_ding.wav")"
sx "$T/oven.wav" "$T/oven_f.wav" trim 0 2.3 lowpass 9000
encode "$T/oven_f.wav" oven -3

# crack: an egg tapped on a bowl, a soft knock and a few crisp shell cracks.
sx -n "${W[@]}" "$T/cr_knock.wav" synth 0.05 sine 420 fade h 0.002 0.05 0.05 fade l 0 0.05 0.05 vol 0.5
sx -n "${W[@]}" "$T/cr_a.wav" synth 0.012 whitenoise band 3000 2000 fade h 0.001 0.012 0.012 fade l 0 0.012 0.012
sx -n "${W[@]}" "$T/cr_b.wav" synth 0.018 whitenoise band 2200 1500 fade h 0.001 0.018 0.018 fade l 0 0.018 0.018 vol 0.7
sx -n "${W[@]}" "$T/cr_c.wav" synth 0.03 whitenoise band 4200 2500 fade h 0.001 0.03 0.03 fade l 0 0.03 0.03 vol 0.4
silence "$T/cr_bed.wav" 0.35
mix "$T/crack.wav" "$T/cr_bed.wav" "$(at 0.004 "$T/cr_knock.wav")" "$(at 0.006 "$T/cr_a.wav")" \
    "$(at 0.035 "$T/cr_b.wav")" "$(at 0.06 "$T/cr_a.wav")" "$(at 0.11 "$T/cr_c.wav")"
sx "$T/crack.wav" "$T/crack_f.wav" trim 0 0.35 lowpass 7500
encode "$T/crack_f.wav" crack -3

# sparkle: a quick rising run of tiny chimes with a shimmer and a soft room.
sp_in=()
t=0
for n in G6 B6 D7 G7 B7; do
    bell "$T/sp_$n.wav" "$(freq "$n")" 0.9 0.3
    sp_in+=("$(at "$t" "$T/sp_$n.wav")")
    t=$(awk -v t="$t" 'BEGIN { printf "%.3f", t + 0.07 }')
done
mix "$T/sparkle.wav" "${sp_in[@]}"
sx "$T/sparkle.wav" "$T/sparkle_f.wav" tremolo 14 25 lowpass 10000 pad 0.003 0.4 reverb 35 50 60 fade h 0 1.55 0.3 trim 0 1.55
encode "$T/sparkle_f.wav" sparkle -4

# ding: a bright kitchen-timer bell.
bell "$T/ding.wav" "$(freq A6)" 1.6 0.6
sx "$T/ding.wav" "$T/ding_f.wav" pad 0.003 0
encode "$T/ding_f.wav" ding -3

# whoosh: soft air that swells and fades, with a sweeping phaser.
sx -n "${W[@]}" "$T/whoosh.wav" synth 0.8 pinknoise band 1100 900 phaser 0.6 0.7 3 0.6 1.2 -t \
    fade h 0.35 0.8 0.45 lowpass 3500
encode "$T/whoosh.wav" whoosh -5 -20

# ------------------------------------------------------------------ music ---
# "Jingle Bells" (James Lord Pierpont, 1857; public domain), the chorus, in
# G major at 120 beats a minute: 16 bars of 4/4 = 32 s exactly, so the file
# loops on a bar line. Our own arrangement: a music-box melody over a soft
# bass and a light sleigh-bell shake on beats 2 and 4.
BEAT=0.5   # seconds per beat
BARS=16

# Melody: note and length in beats, in order. Every bar adds up to 4 beats.
MELODY="
B4 1   B4 1   B4 2
B4 1   B4 1   B4 2
B4 1   D5 1   G4 1.5 A4 0.5
B4 4
C5 1   C5 1   C5 1.5 C5 0.5
C5 1   B4 1   B4 1   B4 0.5 B4 0.5
B4 1   A4 1   A4 1   B4 1
A4 2   D5 2
B4 1   B4 1   B4 2
B4 1   B4 1   B4 2
B4 1   D5 1   G4 1.5 A4 0.5
B4 4
C5 1   C5 1   C5 1.5 C5 0.5
C5 1   B4 1   B4 1   B4 0.5 B4 0.5
D5 1   D5 1   C5 1   A4 1
G4 4
"
# Bass: root and fifth, two half notes a bar.
BASS="
G2 2 D3 2
G2 2 D3 2
G2 2 D3 2
G2 2 D3 2
C3 2 G2 2
G2 2 D3 2
A2 2 E3 2
D3 2 A2 2
G2 2 D3 2
G2 2 D3 2
G2 2 D3 2
G2 2 D3 2
C3 2 G2 2
G2 2 D3 2
D3 2 A2 2
G2 4
"

TOTAL=$(mul "$BEAT" $((BARS * 4)))
LAST_RING=1.9   # the closing note rings out fully before the loop point

# bass_note <out> <freq> <seconds> : a soft, round plucked bass.
bass_note() {
    sx -n "${W[@]}" "$T/bs1.wav" synth "$3" triangle "$2" lowpass 600 fade h 0.006 fade l 0 "$3" "$3" vol 0.35
    sx -n "${W[@]}" "$T/bs2.wav" synth "$3" sine "$(mul "$2" 2)" fade h 0.006 fade l 0 "$3" "$3" vol 0.12
    mix "$1" "$T/bs1.wav" "$T/bs2.wav"
}

# schedule <kind> <table> : renders each note once (cached by pitch and ring
# length) and writes "start-seconds file" lines to $T/events.
schedule() {
    local kind=$1 beats=0 note len start ring key f last_start words
    last_start=$(mul "$BEAT" $((BARS * 4 - 4)))
    read -r -d '' -a words <<< "$2" || true
    set -- "${words[@]}"
    while (($# >= 2)); do
        note=$1 len=$2
        shift 2
        start=$(mul "$beats" "$BEAT")
        if [[ $kind == melody ]]; then
            ring=1.4
            awk -v l="$len" 'BEGIN { exit !(l >= 4) }' && ring=1.9
        else
            ring=$(mul "$len" "$BEAT"); ring=$(awk -v r="$ring" 'BEGIN { printf "%.3f", r * 1.3 }')
        fi
        # The closing bar must fall silent before the loop point.
        if awk -v s="$start" -v e="$last_start" 'BEGIN { exit !(s >= e) }'; then
            ring=$(awk -v s="$start" -v t="$TOTAL" -v r="$ring" -v c="$LAST_RING" \
                'BEGIN { m = t - s - 0.02; if (m > c) m = c; if (r > m) r = m; printf "%.3f", r }')
        fi
        key="$kind-$note-$ring"
        if [[ ! -f $T/$key.wav ]]; then
            f=$(freq "$note")
            if [[ $kind == melody ]]; then bell "$T/$key.wav" "$f" "$ring" 0.5
            else bass_note "$T/$key.wav" "$f" "$ring"; fi
        fi
        echo "$start $T/$key.wav" >> "$T/events"
        beats=$(awk -v b="$beats" -v l="$len" 'BEGIN { print b + l }')
    done
    if [[ $beats != $((BARS * 4)) ]]; then
        echo "make_sounds.sh: the $kind table has $beats beats, expected $((BARS * 4))" >&2
        exit 1
    fi
}

: > "$T/events"
schedule melody "$MELODY"
schedule bass "$BASS"

# Sleigh bells: a short jingly shake on beats 2 and 4 of every bar.
sx -n "${W[@]}" "$T/jingle.wav" synth 0.09 whitenoise highpass 6000 lowpass 11000 \
    synth 0.09 sine amod 32 30 fade h 0.004 0.09 0.08 vol 0.12
for ((b = 1; b < BARS * 4; b += 2)); do
    echo "$(mul "$b" "$BEAT") $T/jingle.wav" >> "$T/events"
done

# Mix one bar at a time (notes ring on into the next bar), then the bars.
bar_len=$(mul "$BEAT" 4)
bars_in=()
for ((bar = 0; bar < BARS; bar++)); do
    b0=$(mul "$bar" "$bar_len")
    b1=$(mul $((bar + 1)) "$bar_len")
    ins=()
    while read -r s f; do
        if awk -v s="$s" -v a="$b0" -v b="$b1" 'BEGIN { exit !(s >= a - 1e-9 && s < b - 1e-9) }'; then
            ins+=("$(at "$(awk -v s="$s" -v a="$b0" 'BEGIN { printf "%.4f", s - a }')" "$f")")
        fi
    done < "$T/events"
    silence "$T/bar_bed.wav" "$bar_len"
    mix "$T/bar$bar.wav" "$T/bar_bed.wav" "${ins[@]}"
    bars_in+=("$(at "$b0" "$T/bar$bar.wav")")
done
silence "$T/music_bed.wav" "$TOTAL"
mix "$T/music_raw.wav" "$T/music_bed.wav" "${bars_in[@]}"
total_s=$(awk -v s="$TOTAL" -v r="$SR" 'BEGIN { printf "%d", s * r + 0.5 }')
sx "$T/music_raw.wav" "$T/music.wav" trim 0 "${total_s}s" lowpass 9000
encode "$T/music.wav" music -12

echo "make_sounds.sh: wrote $((2 * ${#TASKS[@]})) spoken lines, 14 effects and music.ogg to $OUT"
