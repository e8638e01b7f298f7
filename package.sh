#!/usr/bin/env bash
# Makes a self-contained package of the game for one platform, in dist/:
#   ./package.sh linux-x64   dist/numbo-VERSION-linux-x64.tar.xz: the game, a menu entry, icons and install.sh
#   ./package.sh win-x64     dist/numbo-VERSION-win-x64.zip: Numbo.exe, a windowed program with its icon
#   ./package.sh osx-arm64   dist/numbo-VERSION-osx-arm64.tar.xz: Numbo.app
# Nothing needs to be installed on the player's computer. Building a package takes a minute or so, so the
# test script does not do it.
set -euo pipefail
cd "$(dirname "$0")"

rid=${1:-}
case "$rid" in
  linux-x64 | win-x64 | osx-arm64) ;;
  *) echo "usage: ./package.sh linux-x64 | win-x64 | osx-arm64" >&2; exit 2 ;;
esac

property() { sed -n "s:.*<$1>\\(.*\\)</$1>.*:\\1:p" Directory.Build.props | head -n 1; }
version=$(property Version)
app_id=$(property AppId)
# The release date the listing gives: the day of the commit packed, so the same commit packs the same listing.
released=$(git log -1 --format=%cs 2>/dev/null || date -u +%F)
name=numbo-$version-$rid
stage=$(mktemp -d)
trap 'rm -rf "$stage"' EXIT
root=$stage/$name
case "$rid" in
  linux-x64) game=$root/numbo ;;
  osx-arm64) game=$root/Numbo.app/Contents/MacOS ;;
  win-x64) game=$root/game ;;
esac
publish_options=()
if [ "$rid" = win-x64 ]; then
  # The program's icon, manifest and version information, named as the program file is (Numbo.exe).
  python3 packaging/windows/resources.py "$stage/numbo.res" assets/icon/numbo.ico packaging/windows/app.manifest "$version" "$app_id"
  publish_options+=("-p:Win32Resource=$stage/numbo.res")
fi

echo "publishing $name"
# Compiled ahead for the processor (ReadyToRun): the installed game starts without compiling its own code first.
# The packages exactly as the lock files name them.
dotnet publish app/Numbo.App.csproj -c Release -r "$rid" --self-contained true -p:PublishReadyToRun=true \
  -p:RestoreLockedMode=true -p:DebugType=none -p:DebugSymbols=false "${publish_options[@]}" -o "$game" -nologo -v quiet

# Only what the game needs when it runs: no debug symbols of the native libraries, no debugger, crash-dump or
# tracing helpers, no spare garbage collectors, no QUIC (the game's few downloads are plain HTTPS).
find "$game" \( -name '*.pdb' -o -name '*.dbg' -o -name '*.dSYM' \) -prune -exec rm -rf {} +
rm -f "$game"/{createdump,createdump.exe} \
  "$game"/{libmscordaccore,libmscordbi,libclrgc,libclrgcexp}.{so,dylib} "$game"/libcoreclrtraceptprovider.so \
  "$game"/mscordaccore*.dll "$game"/mscordbi.dll "$game"/Microsoft.DiaSymReader.Native.*.dll \
  "$game"/clrgc.dll "$game"/clrgcexp.dll "$game"/msquic.dll
# The icon files are for the desktop, not for the game: it keeps only the PNGs of its window icon.
rm -f "$game"/assets/icon/numbo.{svg,ico,icns}
if [ "$rid" = linux-x64 ]; then
  if command -v strip >/dev/null 2>&1; then
    find "$game" -name '*.so' -exec strip --strip-unneeded {} +
  else
    echo "warning: no strip (binutils): the native libraries keep their symbol tables" >&2
  fi
fi

cp LICENSE "$root/LICENSE.txt"
cp assets/fonts/OFL.txt "$root/FONT-LICENSE.txt"
mkdir -p dist
out=$PWD/dist
# xz packs the Linux and macOS folders about a fifth smaller than gzip; gzip where xz is missing.
pack() {
  if command -v xz >/dev/null 2>&1; then tar -C "$stage" -I 'xz -T0 -6' -cf "$out/$name.tar.xz" "$name"; echo "$out/$name.tar.xz"
  else tar -C "$stage" -czf "$out/$name.tar.gz" "$name"; echo "$out/$name.tar.gz"; fi
}

# The listing's pictures, taken from the game being packed (on a virtual screen, from a fresh save, with a fixed
# seed and frame time, so the same game gives the same pictures).
screenshots() {
  command -v xvfb-run >/dev/null 2>&1 || { echo "package.sh: the screenshots need xvfb-run (Debian: xvfb xauth)" >&2; exit 1; }
  rm -rf "$1"; mkdir -p "$1"
  local shot scene
  for shot in menu:Menu blocks:GameArrangeBlocks count-and-add:GameArithmetic playground:MyPlayground; do
    scene=${shot#*:}
    mkdir -p "$stage/shots/$scene"
    XDG_CACHE_HOME="$stage/shots/cache" xvfb-run -a -s "-screen 0 1920x1080x24" "$game/Numbo" --data-dir "$stage/shots/$scene" \
      --window 1600x900 --scene "$scene" --frames 300 --fixed-dt 0.0166667 --seed 7 --screenshot "$1/${shot%%:*}.png" \
      > "$stage/shots/log" 2>&1 || { cat "$stage/shots/log" >&2; exit 1; }
  done
  rm -rf "$stage/shots"
}

case "$rid" in
  linux-x64)
    cp packaging/linux/install.sh "packaging/linux/$app_id.desktop" "$root/"
    sed -e "s/@VERSION@/$version/g" -e "s/@DATE@/$released/g" "packaging/linux/$app_id.metainfo.xml" > "$root/$app_id.metainfo.xml"
    mkdir -p "$root/icons"
    cp assets/icon/png/numbo-*.png assets/icon/numbo.svg "$root/icons/"
    # Published beside the package at the address the listing names; the player's download does without them.
    screenshots "$out/screenshots"
    cat > "$root/README.txt" <<TXT
Numbo $version, a math game for children of 3 to 7.

Play it from this folder:   ./numbo/Numbo
Install it for your user:   ./install.sh          (menu entry, icon, the command "numbo"; no root needed)
Remove it again:            ./install.sh --uninstall

The saves are kept in \${XDG_DATA_HOME:-~/.local/share}/Numbo.
TXT
    # The package as a software centre and a player meet it, before it is packed.
    bash packaging/linux/check.sh "$root" "$out/screenshots"
    file=$(pack) ;;
  win-x64)
    # Numbo.exe at the top starts the game in game/, so the player sees one program and one folder.
    python3 packaging/windows/launcher.py "$game/Numbo.exe" "$root/Numbo.exe" game
    rm "$game/Numbo.exe"
    python3 packaging/windows/exe_info.py "$root/Numbo.exe"
    if command -v wine >/dev/null 2>&1 && command -v xvfb-run >/dev/null 2>&1; then bash packaging/windows/check.sh "$root"
    else echo "note: no wine or xvfb-run here, so Numbo.exe was not started" >&2; fi
    sed 's/$/\r/' > "$root/README.txt" <<TXT
Numbo $version, a math game for children of 3 to 7.

Unzip the folder anywhere and start Numbo.exe (the game itself is in the folder "game" beside it).
The first time, Windows may say "Windows protected your PC", because the program carries no publisher's
signature: click "More info", then "Run anyway". Windows does not ask again.

The saves are kept in %APPDATA%\\Numbo.
TXT
    rm -f "$out/$name.zip"
    if command -v zip >/dev/null 2>&1; then (cd "$stage" && zip -qr9 "$out/$name.zip" "$name")
    else (cd "$stage" && python3 -m zipfile -c "$out/$name.zip" "$name"); fi
    file=$out/$name.zip ;;
  osx-arm64)
    # The program and its libraries stay in Contents/MacOS, beside the runtime that loads them; what is not code
    # goes where a bundle keeps its resources, and the game looks for its assets there.
    mkdir -p "$root/Numbo.app/Contents/Resources"
    mv "$game/assets" "$root/Numbo.app/Contents/Resources/assets"
    cp assets/icon/numbo.icns "$root/Numbo.app/Contents/Resources/numbo.icns"
    sed -e "s/@VERSION@/$version/g" -e "s/@APP_ID@/$app_id/g" packaging/macos/Info.plist > "$root/Numbo.app/Contents/Info.plist"
    cat > "$root/README.txt" <<TXT
Numbo $version, a math game for children of 3 to 7, for Macs with Apple silicon and macOS 14 or later.

Move Numbo.app to Applications and open it. The first time, macOS says Apple could not verify that "Numbo"
is free of malware, because the game is not notarised: click "Done", open System Settings, Privacy & Security,
and at the bottom, beside "Numbo was blocked to protect your Mac", click "Open Anyway", then "Open Anyway"
again and confirm with your password. macOS does not ask again.

The saves are kept in ~/Library/Application Support/Numbo.
TXT
    file=$(pack) ;;
esac

echo "$file: $(du -h "$file" | cut -f1) packed, $(du -sh "$root" | cut -f1) unpacked"
