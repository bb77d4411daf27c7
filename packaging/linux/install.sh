#!/bin/sh
# Installs this build of Swingshot for the current user: the game under ~/.local/share/swingshot, a
# "swingshot" command in ~/.local/bin, and a menu entry with its icon. Run it from the unpacked folder.
# ./install.sh --uninstall takes it all away again (the save and the log stay).
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
dest=$data/swingshot/game
bin=$HOME/.local/bin
apps=$data/applications
icons=$data/icons/hicolor/256x256/apps

if [ "${1:-}" = "--uninstall" ]; then
    rm -rf "$dest" "$bin/swingshot" "$apps/swingshot.desktop" "$icons/swingshot.png"
    echo "Swingshot removed (your save in $data/swingshot is kept)."
    exit 0
fi

mkdir -p "$dest" "$bin" "$apps" "$icons"
cp -R "$here"/. "$dest"/
chmod +x "$dest/Swingshot"
ln -sf "$dest/Swingshot" "$bin/swingshot"
cp "$here/swingshot.png" "$icons/swingshot.png"
sed "s|^Exec=.*|Exec=\"$dest/Swingshot\"|" "$here/swingshot.desktop" > "$apps/swingshot.desktop"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$apps" || true
echo "Swingshot installed: start it from the menu or with 'swingshot'."
