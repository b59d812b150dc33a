#!/bin/sh
# Installs Snowy Kitchen for this user: the game into ~/.local/lib/snowy-kitchen, its menu entry
# and icon where desktops look for them, and a snowy-kitchen command in ~/.local/bin.
# Run it again to update; delete those four to uninstall (the saved stickers stay in
# ~/.local/share/snowy-kitchen).
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
case "$data" in /*) ;; *) data=$HOME/.local/share ;; esac
lib=$HOME/.local/lib/snowy-kitchen

mkdir -p "$lib" "$HOME/.local/bin" "$data/applications" "$data/icons/hicolor/256x256/apps"
if [ "$here" != "$lib" ]; then
  rm -rf "$lib.new"
  cp -R "$here" "$lib.new"
  rm -rf "$lib"
  mv "$lib.new" "$lib"
fi
ln -sf "$lib/SnowyKitchen" "$HOME/.local/bin/snowy-kitchen"
cp "$lib/snowy-kitchen.png" "$data/icons/hicolor/256x256/apps/snowy-kitchen.png"
sed "s|^Exec=.*|Exec=\"$lib/SnowyKitchen\"|" "$lib/snowy-kitchen.desktop" > "$data/applications/snowy-kitchen.desktop"
echo "Snowy Kitchen is installed: find it in your desktop's menu, or run snowy-kitchen."
