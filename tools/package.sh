#!/usr/bin/env bash
# Builds the packages a parent downloads: tools/package.sh RID... (win-x64, linux-x64, osx-x64,
# osx-arm64; all four when none is named). Each is published self-contained, so no .NET is
# needed where it runs, and packed into out/packages/ with the version and runtime in its name:
#   win-x64     SnowyKitchen-VERSION-win-x64.zip        a folder "Snowy Kitchen" with SnowyKitchen.exe
#   linux-x64   SnowyKitchen-VERSION-linux-x64.tar.gz   a folder snowy-kitchen with the game, its
#                                                       .desktop entry, its icon and install.sh
#   osx-*       SnowyKitchen-VERSION-osx-*.zip          "Snowy Kitchen.app", unsigned
# The published folders stay in out/publish/RID.
set -euo pipefail
cd "$(dirname "$0")/.."

rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(win-x64 linux-x64 osx-x64 osx-arm64)
for rid in "${rids[@]}"; do
  case "$rid" in
    win-x64|linux-x64|osx-x64|osx-arm64) ;;
    *) echo "package.sh: no package for '$rid' (win-x64, linux-x64, osx-x64 or osx-arm64)" >&2; exit 2 ;;
  esac
done
for tool in zip tar; do
  command -v "$tool" >/dev/null || { echo "package.sh: needs $tool" >&2; exit 1; }
done

version=$(dotnet msbuild src/Desktop/Desktop.csproj -getProperty:Version)
packaging=src/Desktop/packaging
packages=$PWD/out/packages
mkdir -p "$packages"

for rid in "${rids[@]}"; do
  published=out/publish/$rid
  stage=out/stage/$rid
  rm -rf "$published" "$stage"
  mkdir -p "$stage"
  dotnet publish src/Desktop -c Release -r "$rid" --self-contained -o "$published" -nologo -v quiet
  [ -d "$published/assets/sprites" ] || { echo "package.sh: $published has no assets/" >&2; exit 1; }
  name=SnowyKitchen-$version-$rid
  case "$rid" in
    win-*)
      cp -R "$published" "$stage/Snowy Kitchen"
      rm -f "$packages/$name.zip"
      (cd "$stage" && zip -qr -9 "$packages/$name.zip" "Snowy Kitchen")
      echo "$packages/$name.zip" ;;
    linux-*)
      cp -R "$published" "$stage/snowy-kitchen"
      cp "$packaging/snowy-kitchen.desktop" "$packaging/snowy-kitchen.png" "$packaging/install.sh" "$stage/snowy-kitchen/"
      chmod +x "$stage/snowy-kitchen/install.sh" "$stage/snowy-kitchen/SnowyKitchen"
      tar -C "$stage" -czf "$packages/$name.tar.gz" --owner=0 --group=0 snowy-kitchen
      echo "$packages/$name.tar.gz" ;;
    osx-*)
      app="$stage/Snowy Kitchen.app"
      mkdir -p "$app/Contents/Resources"
      # The game finds its art by walking up from its own folder, so assets/ stays beside it in MacOS/.
      cp -R "$published" "$app/Contents/MacOS"
      cp "$packaging/snowy-kitchen.icns" "$app/Contents/Resources/"
      sed -e "s/@VERSION@/$version/g" -e "s/@MACOS_MINIMUM@/13.0/g" "$packaging/Info.plist" > "$app/Contents/Info.plist"
      printf 'APPL????' > "$app/Contents/PkgInfo"
      chmod +x "$app/Contents/MacOS/SnowyKitchen"
      rm -f "$packages/$name.zip"
      (cd "$stage" && zip -qr -9 -y "$packages/$name.zip" "Snowy Kitchen.app")
      echo "$packages/$name.zip" ;;
  esac
done
