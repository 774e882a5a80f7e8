#!/bin/sh
# Adds Ringfall to the desktop's menu for this user: the menu entry and the icon, pointing at this folder's program.
# Run it again after moving the folder; remove ~/.local/share/applications/ringfall.desktop to take it out.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
mkdir -p "$data/applications" "$data/icons/hicolor/256x256/apps"
cp "$here/ringfall.png" "$data/icons/hicolor/256x256/apps/ringfall.png"
sed "s|^Exec=.*|Exec=\"$here/ringfall\"|" "$here/ringfall.desktop" >"$data/applications/ringfall.desktop"
echo "Ringfall is in the menu (entry: $data/applications/ringfall.desktop)."
