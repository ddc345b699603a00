#!/usr/bin/env bash
# Builds the four release packages into dist/:
#   PemblinQuest-<version>-linux-x64.tar.gz   a folder: the launcher, a .desktop entry and the icon
#   PemblinQuest-<version>-win-x64.zip        a folder: PemblinQuest.exe (windowed, with its icon)
#   PemblinQuest-<version>-osx-arm64.zip      Pemblin Quest.app
#   PemblinQuest-<version>-osx-x64.zip        Pemblin Quest.app
# Each is a trimmed, self-contained publish; none holds a debugger or test-only runtime file.
# Usage: bash tools/package.sh [RID ...]   (default: all four)
set -euo pipefail
cd "$(dirname "$0")/.."

rids=("$@")
((${#rids[@]} > 0)) || rids=(linux-x64 win-x64 osx-arm64 osx-x64)

version=$(dotnet msbuild src/Game/Game.csproj -getProperty:Version -nologo)
dist="$PWD/dist"
work="$PWD/artifacts/package-work"
mkdir -p "$dist"

# The native layer's macOS libraries are built for this release and later; the bundle says so
# rather than promising a system they cannot load on.
minimum_macos=15.0

# Names the runtime ships for debugging, crash dumps, spare collectors and QUIC, on any desktop.
forbidden='(^|/)(lib)?(mscordbi|mscordaccore[^/]*|clrgc[^/]*|msquic|createdump|Microsoft\.DiaSymReader\.Native\.[^/]*|libcoreclrtraceptprovider)(\.(dll|so|dylib|exe))?$|\.pdb$|\.dbg$'

check_listing() { # archive name, listing on stdin
  local hits
  hits=$(grep -E "$forbidden" || true)
  if [[ -n "$hits" ]]; then
    echo "package.sh: $1 holds files a player never runs:" >&2
    echo "$hits" >&2
    exit 1
  fi
}

publish() { # rid, output folder
  rm -rf "$2"
  dotnet publish src/Game -c Release -r "$1" -warnaserror -nologo -v q -o "$2"
}

for rid in "${rids[@]}"; do
  name="PemblinQuest-$version-$rid"
  rm -rf "$work/$rid"
  mkdir -p "$work/$rid"
  case "$rid" in
    linux-x64)
      folder="$work/$rid/$name"
      publish "$rid" "$folder"
      cp tools/package/pemblin-quest.desktop tools/package/install-desktop-entry.sh "$folder/"
      cp src/Game/assets/icon/icon-256.png "$folder/pemblin-quest.png"
      chmod +x "$folder/PemblinQuest" "$folder/install-desktop-entry.sh"
      tar -C "$work/$rid" -czf "$dist/$name.tar.gz" "$name"
      tar -tzf "$dist/$name.tar.gz" | check_listing "$name.tar.gz"
      ;;
    win-x64)
      folder="$work/$rid/$name"
      publish "$rid" "$folder"
      rm -f "$dist/$name.zip"
      (cd "$work/$rid" && zip -qr -X "$dist/$name.zip" "$name")
      unzip -Z1 "$dist/$name.zip" | check_listing "$name.zip"
      ;;
    osx-arm64 | osx-x64)
      app="$work/$rid/Pemblin Quest.app"
      publish "$rid" "$app/Contents/MacOS"
      mkdir -p "$app/Contents/Resources"
      cp src/Game/assets/icon/icon.icns "$app/Contents/Resources/icon.icns"
      sed -e "s/@VERSION@/$version/g" -e "s/@MINIMUM_MACOS@/$minimum_macos/g" tools/package/Info.plist.in >"$app/Contents/Info.plist"
      printf 'APPL????' >"$app/Contents/PkgInfo"
      chmod +x "$app/Contents/MacOS/PemblinQuest"
      rm -f "$dist/$name.zip"
      (cd "$work/$rid" && zip -qr -X -y "$dist/$name.zip" "Pemblin Quest.app")
      unzip -Z1 "$dist/$name.zip" | check_listing "$name.zip"
      ;;
    *)
      echo "package.sh: no package for '$rid' (linux-x64, win-x64, osx-arm64, osx-x64)" >&2
      exit 2
      ;;
  esac
  echo "$(du -h "$dist/$name".* | cut -f1)	dist/$(basename "$(ls "$dist/$name".*)")"
done
