#!/usr/bin/env bash
# Runs inside xvfb-run: starts the game, clicks the settings button of the museum once with a 5 ms hold, and lets the game save a
# screenshot some seconds later. Usage: quick_tap.sh DATA_DIR SHOT [click|none]
set -euo pipefail
data="$1" shot="$2" mode="${3:-click}"
dotnet run --no-build --project src/Digsite -- --data-dir "$data" --seed 7 --scene Museum --screenshot "$shot" --after 10 &
game=$!
if [ "$mode" = click ]; then
  window=$(xdotool search --sync --name '^Digsite$' | head -1)
  sleep 3
  # The settings gear, top right of the default 540 x 1120 window: the settings panel opens over the book.
  xdotool mousemove --window "$window" 490 50 mousedown 1 sleep 0.005 mouseup 1
fi
wait "$game"
