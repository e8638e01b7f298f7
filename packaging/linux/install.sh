#!/bin/sh
# Installs Numbo for this user only, without root: the game in ~/.local/lib/numbo, the command ~/.local/bin/numbo,
# the menu entry and the icons under ~/.local/share. "./install.sh --uninstall" takes them away again; the
# child's saves (~/.local/share/Numbo) stay where they are.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
case "$data" in /*) ;; *) data=$HOME/.local/share ;; esac
lib=$HOME/.local/lib/numbo
bin=$HOME/.local/bin
sizes="16 24 32 48 64 128 256 512"

refresh_menus() {
  if command -v update-desktop-database >/dev/null 2>&1; then update-desktop-database -q "$data/applications" || true; fi
  if command -v gtk-update-icon-cache >/dev/null 2>&1; then gtk-update-icon-cache -q -t "$data/icons/hicolor" || true; fi
}

case "${1:-}" in
  --uninstall)
    rm -rf "$lib"
    rm -f "$bin/numbo" "$data/applications/numbo.desktop" "$data/icons/hicolor/scalable/apps/numbo.svg"
    for s in $sizes; do rm -f "$data/icons/hicolor/${s}x${s}/apps/numbo.png"; done
    refresh_menus
    echo "Numbo is removed. The saves in $data/Numbo are kept; delete that folder to remove them too."
    exit 0 ;;
  "") ;;
  *) echo "usage: ./install.sh [--uninstall]" >&2; exit 2 ;;
esac

# The new copy goes in beside the old one and then takes its place, so a failed copy leaves the old game working.
mkdir -p "$(dirname "$lib")"
rm -rf "$lib.new"
cp -R "$here/numbo" "$lib.new"
rm -rf "$lib"
mv "$lib.new" "$lib"

mkdir -p "$bin"
ln -sf "$lib/Numbo" "$bin/numbo"

mkdir -p "$data/applications"
sed "s|@EXEC@|$lib/Numbo|" "$here/numbo.desktop" > "$data/applications/numbo.desktop"
for s in $sizes; do
  mkdir -p "$data/icons/hicolor/${s}x${s}/apps"
  cp "$here/icons/numbo-$s.png" "$data/icons/hicolor/${s}x${s}/apps/numbo.png"
done
mkdir -p "$data/icons/hicolor/scalable/apps"
cp "$here/icons/numbo.svg" "$data/icons/hicolor/scalable/apps/numbo.svg"
refresh_menus

echo "Numbo is installed: it is in the applications menu under Games, and \"numbo\" starts it from a terminal."
case ":$PATH:" in *":$bin:"*) ;; *) echo "(add $bin to PATH for the \"numbo\" command)" ;; esac
