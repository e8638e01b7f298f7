#!/bin/bash
# Frames of the game's screens, each paired with an empty Raylib-cs window run just before it on the same cores.
#   bench/scripts/window-pairs.sh CORES ROUNDS OUT SCREEN[:hover]...
# e.g. bench/scripts/window-pairs.sh 0-4 5 /tmp/five.txt menu Menu:hover tray40 lawn40 GameOrdering
# Each line of OUT: round, screen, what ran (empty or the screen), and --measure's figures (fps, CPU a frame).
# Build first: dotnet build bench -c Release. Summarise with bench/scripts/pairs-summary.py OUT.
cores=$1; rounds=$2; out=$3; shift 3
dll=${BENCH_DLL:-$(dirname "$0")/../bin/Release/net10.0/Numbo.Bench.dll}
for r in $(seq 1 "$rounds"); do
  for s in "$@"; do
    name=${s%%:*}; extra=""; [[ $s == *:hover ]] && extra=hover
    for which in empty "$name"; do
      line=$(taskset -c "$cores" xvfb-run -a -s "-screen 0 1920x1080x24" dotnet "$dll" --measure "$which" 300 $extra 2>/dev/null | grep '^//' | tr '\n' ' ')
      echo "$r $s $which $line" >> "$out"
    done
  done
done
