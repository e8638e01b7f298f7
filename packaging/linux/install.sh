#!/bin/sh
# Installs Numbo for this user only, without root: the game in ~/.local/lib/numbo, the command ~/.local/bin/numbo,
# the menu entry, the software-centre listing and the icons under ~/.local/share.
#   ./install.sh                              install (or update)
#   ./install.sh --uninstall                  take it away again; asks whether to remove the cache as well
#   ./install.sh --uninstall --remove-cache   the same, removing the cache without asking
# The child's saves (~/.local/share/Numbo) always stay where they are.
set -eu
id=io.github.numbogame.numbo
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
case "$data" in /*) ;; *) data=$HOME/.local/share ;; esac
cache=${XDG_CACHE_HOME:-$HOME/.cache}
case "$cache" in /*) ;; *) cache=$HOME/.cache ;; esac
cache=$cache/Numbo
lib=$HOME/.local/lib/numbo
bin=$HOME/.local/bin
sizes="16 24 32 48 64 128 256 512"

refresh_menus() {
  if command -v update-desktop-database >/dev/null 2>&1; then update-desktop-database -q "$data/applications" || true; fi
  if command -v gtk-update-icon-cache >/dev/null 2>&1; then gtk-update-icon-cache -q -t "$data/icons/hicolor" || true; fi
}

# The menu entry and icons, by the current name and by the plain name "numbo" that earlier versions used.
remove_desktop_files() {
  for name in numbo "$id"; do
    rm -f "$data/applications/$name.desktop" "$data/icons/hicolor/scalable/apps/$name.svg"
    for s in $sizes; do rm -f "$data/icons/hicolor/${s}x${s}/apps/$name.png"; done
  done
  rm -f "$data/metainfo/$id.metainfo.xml"
}

# The game's path as one argument of a desktop entry's Exec line: quoted, with the characters that are special
# inside the quotes escaped, then written as a desktop-entry string (each backslash doubled; % doubled).
exec_argument() {
  printf '"%s"' "$(printf '%s' "$1" | sed -e 's/[\\"`$]/\\&/g' -e 's/\\/\\\\/g' -e 's/%/%%/g')"
}

uninstall() {
  remove_cache=$1
  rm -rf "$lib" "$lib.new"
  rm -f "$bin/numbo"
  remove_desktop_files
  refresh_menus
  echo "Numbo is removed: the game ($lib), the command $bin/numbo, the menu entry and the icons."
  echo "Kept: the saves in $data/Numbo (delete that folder to remove them too)."
  [ -d "$cache" ] || return 0
  size=$(du -sh "$cache" 2>/dev/null | cut -f1)
  if [ "$remove_cache" = ask ] && [ -t 0 ]; then
    printf 'Remove the cache too (%s in %s; drawings the game can make again)? [y/N] ' "$size" "$cache"
    read -r answer || answer=
    case "$answer" in [yY]*) remove_cache=yes ;; *) remove_cache=no ;; esac
  fi
  if [ "$remove_cache" = yes ]; then
    rm -rf "$cache"
    echo "Removed the cache ($size in $cache)."
  else
    echo "Kept: the cache, $size in $cache (\"./install.sh --uninstall --remove-cache\" removes it)."
  fi
}

case "$*" in
  --uninstall) uninstall ask; exit 0 ;;
  "--uninstall --remove-cache" | "--remove-cache --uninstall") uninstall yes; exit 0 ;;
  "") ;;
  *) echo "usage: ./install.sh [--uninstall [--remove-cache]]" >&2; exit 2 ;;
esac

case "$lib" in *'
'*) echo "install.sh: cannot install into a folder whose name holds a line break: $lib" >&2; exit 1 ;; esac

# The new copy goes in beside the old one and then takes its place, so a failed copy leaves the old game working.
mkdir -p "$(dirname "$lib")"
rm -rf "$lib.new"
cp -R "$here/numbo" "$lib.new"
rm -rf "$lib"
mv "$lib.new" "$lib"

mkdir -p "$bin"
ln -sf "$lib/Numbo" "$bin/numbo"

remove_desktop_files
mkdir -p "$data/applications" "$data/metainfo"
exec_line="Exec=$(exec_argument "$lib/Numbo")"
while IFS= read -r line; do
  case "$line" in
    Exec=@EXEC@) printf '%s\n' "$exec_line" ;;
    *) printf '%s\n' "$line" ;;
  esac
done < "$here/$id.desktop" > "$data/applications/$id.desktop"
cp "$here/$id.metainfo.xml" "$data/metainfo/$id.metainfo.xml"
for s in $sizes; do
  mkdir -p "$data/icons/hicolor/${s}x${s}/apps"
  cp "$here/icons/numbo-$s.png" "$data/icons/hicolor/${s}x${s}/apps/$id.png"
done
mkdir -p "$data/icons/hicolor/scalable/apps"
cp "$here/icons/numbo.svg" "$data/icons/hicolor/scalable/apps/$id.svg"
refresh_menus

echo "Numbo is installed: it is in the applications menu under Education and Games, and \"numbo\" starts it from a terminal."
case ":$PATH:" in *":$bin:"*) ;; *) echo "(add $bin to PATH for the \"numbo\" command)" ;; esac
