#!/bin/sh
# sheet.sh OUT.png BG COLS FILE.svg... : render each drawing with rsvg-convert and lay them out in a contact sheet
out=$1; bg=$2; cols=$3; shift 3
tmp=$(mktemp -d)
i=0
for f in "$@"; do i=$((i+1)); rsvg-convert "$f" -o "$tmp/$(printf %03d $i).png"; done
montage "$tmp"/*.png -tile ${cols}x -geometry +8+8 -background "$bg" "$out"
rm -rf "$tmp"
