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

version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' Directory.Build.props | head -n 1)
name=numbo-$version-$rid
stage=$(mktemp -d)
trap 'rm -rf "$stage"' EXIT
root=$stage/$name
case "$rid" in
  linux-x64) game=$root/numbo ;;
  osx-arm64) game=$root/Numbo.app/Contents/MacOS ;;
  *) game=$root ;;
esac

echo "publishing $name"
# Compiled ahead for the processor (ReadyToRun): the installed game starts without compiling its own code first.
dotnet publish app/Numbo.App.csproj -c Release -r "$rid" --self-contained true -p:PublishReadyToRun=true \
  -p:DebugType=none -p:DebugSymbols=false -o "$game" -nologo -v quiet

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

case "$rid" in
  linux-x64)
    cp packaging/linux/numbo.desktop packaging/linux/install.sh "$root/"
    mkdir -p "$root/icons"
    cp assets/icon/png/numbo-*.png assets/icon/numbo.svg "$root/icons/"
    cat > "$root/README.txt" <<TXT
Numbo $version, a math game for children of 3 to 7.

Play it from this folder:   ./numbo/Numbo
Install it for your user:   ./install.sh          (menu entry, icon, the command "numbo"; no root needed)
Remove it again:            ./install.sh --uninstall

The saves are kept in \${XDG_DATA_HOME:-~/.local/share}/Numbo.
TXT
    file=$(pack) ;;
  win-x64)
    if command -v python3 >/dev/null 2>&1; then python3 packaging/windows/exe_info.py "$game/Numbo.exe"; fi
    printf 'Numbo %s, a math game for children of 3 to 7.\r\n\r\nStart Numbo.exe. The saves are kept in %%APPDATA%%\\Numbo.\r\n' "$version" > "$root/README.txt"
    rm -f "$out/$name.zip"
    if command -v zip >/dev/null 2>&1; then (cd "$stage" && zip -qr9 "$out/$name.zip" "$name")
    else (cd "$stage" && python3 -m zipfile -c "$out/$name.zip" "$name"); fi
    file=$out/$name.zip ;;
  osx-arm64)
    mkdir -p "$root/Numbo.app/Contents/Resources"
    cp assets/icon/numbo.icns "$root/Numbo.app/Contents/Resources/numbo.icns"
    sed "s/@VERSION@/$version/g" packaging/macos/Info.plist > "$root/Numbo.app/Contents/Info.plist"
    printf 'Numbo %s, a math game for children of 3 to 7.\n\nMove Numbo.app to Applications and open it. The saves are kept in ~/Library/Application Support/Numbo.\n' "$version" > "$root/README.txt"
    file=$(pack) ;;
esac

echo "$file: $(du -h "$file" | cut -f1) packed, $(du -sh "$root" | cut -f1) unpacked"
