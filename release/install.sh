#!/bin/sh
# Adds Munchyard to this user's application menu, playing from the folder this script is in.
# Run it again after moving the folder; remove the two files it names to take the entry away.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
case $here in
  *[\"\`\$\\%]*) echo "install.sh: the folder's path has a character a desktop entry cannot hold: $here" >&2; exit 1 ;;
esac
data=${XDG_DATA_HOME:-$HOME/.local/share}
apps=$data/applications
icons=$data/icons/hicolor/256x256/apps
mkdir -p "$apps" "$icons"
cp "$here/munchyard.png" "$icons/munchyard.png"
sed "s|^Exec=.*|Exec=\"$here/munchyard\"|" "$here/munchyard.desktop" > "$apps/munchyard.desktop"
echo "added $apps/munchyard.desktop and $icons/munchyard.png"
