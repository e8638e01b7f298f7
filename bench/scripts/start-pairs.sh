#!/bin/bash
# Launches to the menu's first drawn frame, interleaved with an empty Raylib-cs window on the same cores:
# warm (saves and drawings from an earlier start), first start (an empty cache folder: no drawings, and the
# graphics driver's shader cache empty too), and a menu shown for 300 frames (its peak memory).
#   bench/scripts/start-pairs.sh CORES ROUNDS OUT      (under xvfb-run -a; build the app and the bench first)
# Each line of OUT: round, what ran, wall seconds (/usr/bin/time), peak resident KB, wall seconds (date), and seconds
# from the launch to the first picture shown (the line the window prints under NUMBO_FIRST_PICTURE_STAMP=1, against
# this shell's clock just before the launch): the first is the whole process, its quitting and going away included.
cores=$1; rounds=$2; out=$3
here=$(dirname "$0")
app=${APP_DLL:-$here/../../app/bin/Release/net10.0/Numbo.dll}
bench=${BENCH_DLL:-$here/../bin/Release/net10.0/Numbo.Bench.dll}
root=$(mktemp -d); shown=$root/shown; warm_cache=$root/warm-cache; warm_data=$root/warm-data
driver_cache=${XDG_CACHE_HOME:-$HOME/.cache}/mesa_shader_cache
kept="XDG_CACHE_HOME=$warm_cache MESA_SHADER_CACHE_DIR=$driver_cache"
run() { # label "VAR=x ..." command...
  local label=$1 vars=$2; shift 2
  local t0 t1 r s launched
  t0=$(date +%s.%N)
  launched=$EPOCHREALTIME
  r=$(env $vars NUMBO_FIRST_PICTURE_STAMP=1 taskset -c "$cores" /usr/bin/time -f "TIME %e %M" "$@" 2>&1 >"$shown" | grep TIME | tail -1)
  t1=$(date +%s.%N)
  s=$(sed -n 's/^first picture shown at //p' "$shown")
  echo "$round $label ${r#TIME } $(echo "$t1 - $t0" | bc) $(echo "scale=4; ($s - ${launched/./}) / 1000000" | bc)" >> "$out"
}
env $kept taskset -c "$cores" dotnet "$app" --scene Menu --frames 1 --data-dir "$warm_data" >/dev/null 2>&1
for round in $(seq 1 "$rounds"); do
  run empty "$kept" dotnet "$bench" --empty-window
  run warm "$kept" dotnet "$app" --scene Menu --frames 1 --data-dir "$warm_data"
  run empty "$kept" dotnet "$bench" --empty-window
  run first "XDG_CACHE_HOME=$(mktemp -d -p "$root")" dotnet "$app" --scene Menu --frames 1 --data-dir "$(mktemp -d -p "$root")"
  run empty "$kept" dotnet "$bench" --empty-window
  run menu300 "$kept" dotnet "$app" --scene Menu --frames 300 --data-dir "$warm_data"
done
rm -rf "$root"
