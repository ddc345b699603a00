#!/usr/bin/env bash
# Adds Pemblin Quest to the desktop's application menu for this user, pointing at this folder.
# Run it again after moving the folder; remove ~/.local/share/applications/pemblin-quest.desktop
# to take the entry away.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
data="${XDG_DATA_HOME:-$HOME/.local/share}"
mkdir -p "$data/applications" "$data/icons/hicolor/256x256/apps"
cp "$here/pemblin-quest.png" "$data/icons/hicolor/256x256/apps/pemblin-quest.png"
sed "s|^Exec=.*|Exec=\"$here/PemblinQuest\"|" "$here/pemblin-quest.desktop" >"$data/applications/pemblin-quest.desktop"
echo "added Pemblin Quest to the application menu"
