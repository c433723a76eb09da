#!/bin/sh
# Puts Toddo into the desktop's application menu for this user, pointing at this folder.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
apps="${XDG_DATA_HOME:-$HOME/.local/share}/applications"
icons="${XDG_DATA_HOME:-$HOME/.local/share}/icons/hicolor/256x256/apps"
mkdir -p "$apps" "$icons"
cp "$here/toddo.png" "$icons/toddo.png"
sed "s|^Exec=.*|Exec=\"$here/Toddo\"|" "$here/Toddo.desktop" > "$apps/toddo.desktop"
echo "Toddo is in your menu now."
