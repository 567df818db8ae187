#!/usr/bin/env bash
# Kills the real game at random moments on a saved game and checks that nothing is lost or doubled.
#   tools/kill-loop.sh SAVE_DIR [KILLS] [SEED]
# SAVE_DIR is a data directory (make an advanced one with the simulator's --save-to); it is copied, never
# changed. Each round starts the game under Xvfb on the copy, presses C (collect), U (upgrade) and B (build)
# at random moments, and sends SIGKILL after a random 0.2-7 s: during the program's start, the store's
# opening, the first writes or play. After every kill the files must read as a good save (no damaged file,
# prefs.json or its backup loads), and the value held (cash and every coin pool) must not have dropped
# without a purchase, nor grown by more than the factories can earn in the round, and a round that
# played for a while must have kept its earnings but for the last seconds. The income that bounds both
# is measured after the loop by two orderly runs. A last orderly run must start and quit.
# Prints one line per round and a summary: rounds, starts failed, value lost, value doubled, damaged files.
# Exits 1 when any check failed. Needs xvfb (Xvfb), xdotool and python3.
set -euo pipefail
cd "$(dirname "$0")/.."

save=${1:?usage: tools/kill-loop.sh SAVE_DIR [KILLS] [SEED]}
kills=${2:-100}
seed=${3:-1}
[ -f "$save/prefs.json" ] || { echo "kill-loop: $save holds no prefs.json" >&2; exit 2; }
for tool in Xvfb xdotool python3; do
    command -v "$tool" >/dev/null 2>&1 || { echo "kill-loop: needs $tool" >&2; exit 2; }
done

dotnet build src/Cogfield.Desktop -c Release -nologo -v q >/dev/null
dll=$(find src/Cogfield.Desktop/bin/Release -name Cogfield.Desktop.dll | head -n 1)
work=$(mktemp -d)
data="$work/data"
cp -r "$save" "$data"
rm -f "$data/prefs.lock"

display=:$((90 + RANDOM % 100))
Xvfb "$display" -screen 0 1280x1024x24 >/dev/null 2>&1 &
xvfb=$!
game=""
cleanup() {
    [ -n "$game" ] && kill -9 "$game" 2>/dev/null || true
    kill "$xvfb" 2>/dev/null || true
}
trap cleanup EXIT
export DISPLAY=$display
sleep 1

# What a kill may not change: the value in the files, and the purchases. Reads prefs.json, or the
# backup when an interrupted write left none; "damaged" when neither loads.
state() {
    python3 - "$data" <<'PY'
import json, os, sys
d = sys.argv[1]
for name in ("prefs.json", "prefs.json.bak"):
    path = os.path.join(d, name)
    if not os.path.isfile(path):
        continue
    try:
        e = json.load(open(path, encoding="utf-8"))["entries"]
    except Exception:
        print("damaged"); sys.exit()
    num = lambda k: int(e[k]["string"]) if k in e and "string" in e[k] and e[k]["string"].lstrip("-").isdigit() else 0
    pools = sum(num(k) for k in e if k.startswith("Factory_FACTORY_COIN_KEY"))
    value = num("Gold") + pools
    items = sum(v.get("int", 0) for k, v in e.items()
                if k.startswith(("FLOOR_LEVEL_", "FLOOR_PRESTIGE_LEVEL_", "CEOLv_", "BoostBackpack_")) or k.endswith("_UpgradeLv"))
    print(value, items, num("Diamond"), "%.4e" % num("Gold"), "%.4e" % pools); sys.exit()
print("damaged")
PY
}

# Presses C (collect), U (upgrade) and B (build), and clicks the Collect button, at random moments.
press_keys() {
    local until=$1
    while [ "$(date +%s%N)" -lt "$until" ]; do
        sleep "0.$((RANDOM % 9 + 1))"
        local window
        window=$(xdotool search --name '^Cogfield$' 2>/dev/null | head -n 1) || true
        [ -n "$window" ] || continue
        if [ $((RANDOM % 4)) -eq 0 ]; then
            local WIDTH=0 HEIGHT=0
            eval "$(xdotool getwindowgeometry --shell "$window" 2>/dev/null | grep -E '^(WIDTH|HEIGHT)=[0-9]+$')" || true
            [ "$WIDTH" -gt 0 ] || continue
            xdotool mousemove --window "$window" $((WIDTH / 2)) $((HEIGHT * 953 / 1000)) mousedown 1 sleep 0.08 mouseup 1 2>/dev/null || true
        else
            local keys=(c c u b)
            xdotool key --window "$window" "${keys[$((RANDOM % ${#keys[@]}))]}" 2>/dev/null || true
        fi
    done
}

# Seconds the killed run played: from the start-up's end to its last log line (0 when it never got there).
played() {
    python3 - "$data/cogfield.log" <<'PY'
import re, sys
def seconds(line):
    m = re.match(r"(\d+):(\d+):(\d+)\.(\d+) ", line)
    return int(m[1]) * 3600 + int(m[2]) * 60 + int(m[3]) + int(m[4]) / 1000 if m else None
try:
    lines = open(sys.argv[1], encoding="utf-8", errors="replace").read().splitlines()
except OSError:
    print(0); sys.exit()
done = [seconds(l) for l in lines if "Start-up done" in l]
last = [seconds(l) for l in lines if seconds(l) is not None]
print(max(0, last[-1] - done[0]) if done and last else 0)
PY
}

orderly_run() {
    local seconds=$1
    dotnet "$dll" --data-dir "$data" >>"$work/orderly.out" 2>&1 &
    game=$!
    sleep "$seconds"
    kill -TERM "$game"
    wait "$game" 2>/dev/null || true
    game=""
}

RANDOM=$seed
# A saved game from another time pays its capped offline time at the first start: one orderly run takes
# that first, so every round after it starts from a short absence.
orderly_run 8
read -r value items _ _ _ < <(state)
start_value=$value
rounds=() failed=0 lost=0 damaged=0
for ((round = 1; round <= kills; round++)); do
    # Most rounds end within 7 s (many inside the start); one in five plays long enough for save requests.
    if [ $((RANDOM % 5)) -eq 0 ]; then delay_ms=$((9000 + RANDOM % 7000)); else delay_ms=$((200 + RANDOM % 6800)); fi
    t0=$(date +%s%N)
    dotnet "$dll" --data-dir "$data" >"$work/round.out" 2>&1 &
    game=$!
    press_keys $((t0 + delay_ms * 1000000)) &
    keys=$!
    sleep "$(printf '%d.%03d' $((delay_ms / 1000)) $((delay_ms % 1000)))"
    if ! kill -0 "$game" 2>/dev/null; then
        failed=$((failed + 1))
        echo "round $round: the game had ended before the kill:"; tail -n 5 "$work/round.out"
    fi
    kill -9 "$game" 2>/dev/null || true
    wait "$game" 2>/dev/null || true
    game=""
    wait "$keys" 2>/dev/null || true
    t1=$(date +%s%N)
    seconds=$(( (t1 - t0) / 1000000 ))
    read -r new_value new_items _ cash pools < <(state) || true
    if [ "$new_value" = "damaged" ] || ls "$data"/prefs.json*.damaged-* >/dev/null 2>&1; then
        damaged=$((damaged + 1))
        echo "round $round: a damaged save after the kill"
        ls "$data"; break
    fi
    if python3 -c "import sys; sys.exit(0 if $new_value < $value and $new_items <= $items else 1)"; then
        lost=$((lost + 1))
        echo "round $round: value dropped from $value to $new_value without a purchase"
    fi
    rounds+=("$seconds $value $new_value $items $new_items $(played)")
    echo "round $round: killed after ${seconds} ms; cash $cash, pools $pools, purchases $new_items"
    value=$new_value items=$new_items
done

# The income that bounds a round's growth, after every purchase of the loop: one run to pay the time
# since the last kill, one to measure.
orderly_run 6
read -r before _ _ _ _ < <(state)
orderly_run 20
read -r after _ _ _ _ < <(state)
measured=$(python3 -c "print(max(0, ($after - $before) / 20))")

doubled=0
for entry in "${rounds[@]}"; do
    read -r ms old new old_items new_items play <<<"$entry"
    # A round may earn its own seconds, the seconds since the last save request before it (paid as
    # offline time), and the slack of the clocks; a doubled pool is far beyond that.
    if python3 -c "import sys; sys.exit(0 if $new - $old > $measured * ($ms / 1000 + 12) * 1.5 else 1)"; then
        doubled=$((doubled + 1))
        echo "a round grew by $(python3 -c "print(($new - $old) / max($measured, 1e-300))") s of income in $ms ms"
    fi

    # Only the seconds after the last save request may be lost: a round that played longer without a
    # purchase must have kept at least half the income of its seconds before that.
    if [ "$new_items" = "$old_items" ] && python3 -c "import sys; sys.exit(0 if $play > 7 and $new - $old < $measured * ($play - 6) * 0.5 else 1)"; then
        lost=$((lost + 1))
        echo "a round that played $play s kept only $(python3 -c "print(($new - $old) / max($measured, 1e-300))") s of income"
    fi
done

if dotnet "$dll" --data-dir "$data" --frames 300 >"$work/last.out" 2>&1 && grep -q "Start-up done" "$data/cogfield.log"; then
    last="started and quit"
else
    last="FAILED"; failed=$((failed + 1)); tail -n 20 "$work/last.out"
fi

echo "kill-loop: $kills rounds on a copy of $save (seed $seed)"
echo "  value $start_value -> $value, income measured $measured per second"
echo "  starts failed: $failed; value lost: $lost; value doubled: $doubled; damaged files: $damaged; last orderly run: $last"
echo "  files: $work"
[ "$failed" -eq 0 ] && [ "$lost" -eq 0 ] && [ "$doubled" -eq 0 ] && [ "$damaged" -eq 0 ]
