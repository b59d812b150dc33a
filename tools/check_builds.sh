#!/usr/bin/env bash
# Builds every package (tools/package.sh) and tries each as a parent would, copied outside the
# repository: the Linux game plays every recipe headless and draws its window; the Windows game
# runs under Wine, plays recipe 1 headless, draws its window, keeps its log in the user's AppData
# and hears a click shorter than a frame; each macOS bundle holds its program and the natives for
# its processor. Needs xvfb-run, Wine (wine64), xdotool, zip and unzip; .ci/run installs them.
# Each step says how long it took; the screenshots are kept in out/checks/.
set -euo pipefail
cd "$(dirname "$0")/.."
repo=$PWD
checks=$repo/out/checks
rm -rf "$checks"
mkdir -p "$checks"
work=$(mktemp -d /tmp/snowy-kitchen-builds.XXXXXX)
cleanup() {
  # Wine's server outlives the programs it ran by a few seconds; it goes with the prefix.
  if [ -n "${wineserver:-}" ]; then WINEPREFIX=$work/wine "$wineserver" -k 2>/dev/null || true; fi
  rm -rf "$work"
}
trap cleanup EXIT
display=(-a -s "-screen 0 1600x1200x24")
check() { python3 "$repo/tools/build_checks.py" "$@"; }
step() {
  local name=$1 start=$SECONDS
  shift
  echo "== $name"
  "$@"
  echo "== $name: $((SECONDS - start)) s"
}

packages() { tools/package.sh linux-x64 win-x64 osx-x64 osx-arm64; }

linux() {
  tar -xzf out/packages/SnowyKitchen-*-linux-x64.tar.gz -C "$work"
  local game=$work/snowy-kitchen
  (cd "$work" && "$game/SnowyKitchen" --headless --autoplay all --data-dir "$work/linux-data")
  xvfb-run "${display[@]}" "$game/SnowyKitchen" --frames 120 --screenshot "$checks/linux.png" --data-dir "$work/linux-data"
  check png "$checks/linux.png" 1200 859
  # Installed for a user as the README says, and started through its command.
  HOME=$work/home XDG_DATA_HOME='' "$game/install.sh"
  grep -q "^Exec=\"$work/home/.local/lib/snowy-kitchen/SnowyKitchen\"$" "$work/home/.local/share/applications/snowy-kitchen.desktop"
  [ -f "$work/home/.local/share/icons/hicolor/256x256/apps/snowy-kitchen.png" ]
  HOME=$work/home "$work/home/.local/bin/snowy-kitchen" --headless --autoplay 1 --data-dir "$work/linux-data"
}

# A click on the main menu's play button, the press and the release sent together, so both reach
# the game between two of its frames; the game ends where the click took it.
click_play() {
  local exe=$1 log=$2
  "$wine" "$exe" --frames 900 --screenshot "Z:${checks//\//\\}\\windows.png" &
  local game=$!
  local window
  window=$(timeout 120 xdotool search --sync --name '^Snowy Kitchen$' | head -1)
  for _ in $(seq 120); do grep -q "first frame shown" "$log" 2>/dev/null && break; sleep 0.5; done
  sleep 2
  xdotool mousemove --window "$window" 600 610
  sleep 0.5
  xdotool mousedown 1 mouseup 1
  wait "$game"
}

windows() {
  wine=$(command -v wine64 || echo /usr/lib/wine/wine64)
  wineserver=$(command -v wineserver64 || echo /usr/lib/wine/wineserver64)
  unzip -q out/packages/SnowyKitchen-*-win-x64.zip -d "$work"
  local exe="$work/Snowy Kitchen/SnowyKitchen.exe"
  # No browser engine for Wine to offer to fetch; .NET itself needs Wine's mscoree, so that stays.
  export WINEPREFIX=$work/wine WINEDEBUG=-all WINEDLLOVERRIDES='mshtml='
  # Wine 8 cannot map the same memory writable and executable in turn, as .NET does by default.
  export DOTNET_EnableWriteXorExecute=0
  timeout 300 xvfb-run "${display[@]}" "$wine" wineboot -i
  # A program that crashes prints its trace and ends, instead of waiting on Wine's crash dialog.
  "$wine" reg add 'HKCU\Software\Wine\WineDbg' /v ShowCrashDialog /t REG_DWORD /d 0 /f >/dev/null
  timeout 600 xvfb-run "${display[@]}" "$wine" "$exe" --headless --autoplay 1
  local data="$WINEPREFIX/drive_c/users/$(whoami)/AppData/Roaming/Snowy Kitchen"
  [ -f "$data/log.txt" ] || { echo "the Windows game kept no log in $data" >&2; return 1; }
  # xvfb-run's shell passes no exported functions on: the function goes in as text.
  export wine checks
  timeout 600 xvfb-run "${display[@]}" bash -c "$(declare -f click_play)"'; click_play "$0" "$1"' "$exe" "$data/log.txt"
  check png "$checks/windows.png" 1200 859
  check exited-in "$data/analytics.jsonl" Selection
  if grep -q "mouse buttons are polled" "$data/log.txt"; then grep "mouse buttons are polled" "$data/log.txt" >&2; return 1; fi
}

macos() {
  local rid arch
  for rid in osx-x64 osx-arm64; do
    arch=${rid#osx-}
    [ "$arch" = x64 ] && arch=x86_64
    mkdir -p "$work/$rid"
    unzip -q out/packages/SnowyKitchen-*-"$rid".zip -d "$work/$rid"
    local app="$work/$rid/Snowy Kitchen.app/Contents"
    grep -q "<string>SnowyKitchen</string>" "$app/Info.plist"
    [ -x "$app/MacOS/SnowyKitchen" ] && [ -f "$app/Resources/snowy-kitchen.icns" ] && [ -d "$app/MacOS/assets/sprites" ]
    for file in SnowyKitchen libraylib.dylib libSkiaSharp.dylib libHarfBuzzSharp.dylib libcoreclr.dylib; do
      check macho "$app/MacOS/$file" "$arch"
    done
    echo "$rid: Snowy Kitchen.app holds its program and natives for $arch"
  done
}

total=$SECONDS
step "packages for every desktop" packages
step "the Linux game, outside the repository" linux
step "the Windows game under Wine" windows
step "the macOS bundles" macos
echo "every package checked in $((SECONDS - total)) s"
