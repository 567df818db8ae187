#!/usr/bin/env bash
# Run inside a virtual screen (xvfb-run): starts the game, clicks the settings gear and the first switch of
# the settings (Sound) with real quick clicks (press and release at once, no hold), quits with SIGTERM and
# checks that the saved game has the sound switched off.
#   .ci/click-smoke.sh DATA_DIR
set -euo pipefail
data=$1
dll=$(find src/Cogfield.Desktop/bin/Release -name Cogfield.Desktop.dll | head -n 1)
dotnet "$dll" --data-dir "$data" >"$data.out" 2>&1 &
game=$!
trap 'kill "$game" 2>/dev/null || true' EXIT

for _ in $(seq 1 120); do
    grep -q "Start-up done" "$data/cogfield.log" 2>/dev/null && break
    sleep 0.5
done
grep -q "Input: recording the window library's events" "$data/cogfield.log" || { echo "the input hooks are not installed"; exit 1; }
window=$(xdotool search --sync --name '^Cogfield$' | head -n 1)
sleep 1
# Window coordinates in the default 540x960 window: the gear at the top right, then the Sound switch.
xdotool mousemove --window "$window" 498 46 click 1
sleep 1.5
xdotool mousemove --window "$window" 420 299 click 1
sleep 1
kill -TERM "$game"
wait "$game" || { echo "the game did not quit cleanly"; exit 1; }
trap - EXIT
python3 - "$data/prefs.json" <<'PY'
import json, sys
entries = json.load(open(sys.argv[1]))["entries"]
sound = entries.get("OpenSound", {}).get("int")
if sound != 0:
    sys.exit("the clicks did not switch the sound off (OpenSound = %r)" % (sound,))
print("click smoke ok: two quick clicks opened the settings and switched the sound off")
PY
