#!/usr/bin/env bash
# Runs inside xvfb-run: opens the park in a real window, waits for it, then sends SIGTERM as a logout or a system
# shutdown would. The game must end in order: exit 0 with its last save written. Usage: stop_signal.sh DATA_DIR
set -euo pipefail
data="$1"
dotnet src/Digsite/bin/Debug/net10.0/Digsite.dll --data-dir "$data" --scene Park &
game=$!
xdotool search --sync --name '^Digsite$' >/dev/null
sleep 2
kill -TERM "$game"
wait "$game"
