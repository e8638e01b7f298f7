#!/usr/bin/env bash
# Starts an unpacked Windows package under Wine on a virtual screen and checks that it draws its first frames:
#   packaging/windows/check.sh FOLDER      (FOLDER holds Numbo.exe and the game in game/)
# Wine's own prefix and the game's saves go in a folder of their own, removed afterwards. Needs wine and xvfb-run.
set -euo pipefail
package=$(cd "$1" && pwd)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
mkdir -p "$work/saves"
# Wine maps the whole file system to drive Z:, with the folders in backslashes.
windows_path() { printf 'Z:%s' "${1//\//\\}"; }
WINEPREFIX="$work/wine" WINEDEBUG=-all timeout 600 xvfb-run -a -s "-screen 0 1600x1000x24" \
  wine "$package/Numbo.exe" --data-dir "$(windows_path "$work/saves")" --frames 30 --fixed-dt 0.0166667 \
  --screenshot "$(windows_path "$work/first.png")" > "$work/log" 2>&1 || { tail -n 20 "$work/log" >&2; echo "windows check: Numbo.exe failed under Wine" >&2; exit 1; }
[ -f "$work/first.png" ] || { echo "windows check: Numbo.exe drew no frame under Wine" >&2; exit 1; }
# A drawn frame, not an empty window: its pixels hold many colours.
python3 - "$work/first.png" <<'PY'
import struct, sys, zlib
data = open(sys.argv[1], "rb").read()
width, height = struct.unpack(">II", data[16:24])
chunks, at = b"", 8
while at < len(data):
    size, kind = struct.unpack(">I4s", data[at:at + 8])
    if kind == b"IDAT": chunks += data[at + 8:at + 8 + size]
    at += 12 + size
rows = zlib.decompress(chunks)
colours = len(set(rows[i:i + 3] for i in range(1, len(rows) - 3, 997)))
if colours < 50:
    sys.exit(f"windows check: the frame under Wine is nearly one colour ({colours} sampled)")
print(f"Numbo.exe under Wine ({width} x {height}): drew its first frames")
PY
