#!/usr/bin/env bash
# A long session in game time, to see where memory goes: the first use (tests/tours/first-use.input), then the same
# round of places again and again (the number house, the friends and the builder, the playground), as a child
# would go round them. Under --verbose the game logs its memory at every scene load; this prints those lines.
#   bench/soak.sh [MINUTES] [SAVE_FOLDER]     (default 60 minutes of game time, a fresh folder)
# The window runs at 60 frames a second, so the session takes about as long on the clock as in the game.
set -euo pipefail
cd "$(dirname "$0")/.."
minutes=${1:-60}
save=${2:-$(mktemp -d)}
script=$(mktemp)

# One round, in tenths of a second from its start: 30 s. It buys nothing that stays (no new friend), so after the
# first round the game holds the same things each time it is back at the menu.
round=(
  "5 tap @Places/CalculationHouse/Drawing"
  "40 tap 524 370" "44 tap 755 464" "60 tap 524 370" "64 tap 755 464"
  "90 tap @Canvas/Home"
  "120 tap @Places/CharacterStage/Drawing"
  "190 tap @Canvas/Home"
  "225 tap @Places/Playground/Drawing"
  "250 tap @Play/TrayButton"
  "260 down 640 595" "262 move 740 500" "264 move 840 420" "266 up 840 420"
  "275 tap @Play/TrayButton"
  "285 tap @Canvas/Home"
)
{
  grep -v ' shot ' tests/tours/first-use.input
  for ((start = 750; start + 300 <= minutes * 600; start += 300)); do
    for step in "${round[@]}"; do
      at=$((start + ${step%% *}))
      printf '%d.%d %s\n' $((at / 10)) $((at % 10)) "${step#* }"
    done
  done
} > "$script"

dotnet run --project app -c Release -- --data-dir "$save" --window 1280x720 --fixed-dt 0.0166667 \
  --frames $((minutes * 3600)) --input "$script" --verbose 2>&1 | grep --line-buffered -E 'memory at|input script|error'
