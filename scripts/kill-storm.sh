#!/usr/bin/env bash
# A storm of SIGKILLs of the game itself: KILLS (default 500) kills at random moments of headless
# play with traffic (four lanes side by side) and of the window with mouse input (two lanes, each on
# its own virtual display). After every kill the lane's folder is checked: the save loads whole
# (header, length and CRC; the next start reports no damage), the level, the play time and the save
# generation never go back, every analytics line is a whole JSON object, the settings file is whole
# JSON, and for a window killed in play the newest save is at most BOUND_MS (default 1000) older than
# the kill. Ends with one PASS or FAIL line and the time taken.
set -uo pipefail
source "$(dirname "${BASH_SOURCE[0]}")/game-common.sh"

kills=${KILLS:-500}
bound_ms=${BOUND_MS:-1000}
work=$(mktemp -d "${TMPDIR:-/tmp}/kill-storm.XXXXXX")
lane_pids=()
cleanup() {
    local p
    for p in "${lane_pids[@]}"; do kill -TERM "$p" 2>/dev/null; done
    wait 2>/dev/null
    rm -rf "$work"
}
trap cleanup EXIT
command -v python3 >/dev/null || { echo "kill-storm: FAIL: python3 is not installed"; exit 1; }
build_game "$work"

# check.py FOLDER STATE KILL_MS IN_PLAY: one line of faults (empty when none), the lag on standard error.
cat >"$work/check.py" <<'EOF'
import json, os, re, sys, zlib
folder, state_path, kill_ms, in_play, bound = sys.argv[1], sys.argv[2], int(sys.argv[3]), sys.argv[4] == "1", int(sys.argv[5])
state = json.load(open(state_path)) if os.path.exists(state_path) else {}
faults = []
def values(path):
    data = open(path, "rb").read()
    head, _, body = data.partition(b"\n")
    m = re.match(rb"#forecourt-prefs v1 generation=(\d+) entries=(\d+) bytes=(\d+) crc32=([0-9a-f]{8})$", head)
    if not m or int(m[3]) != len(body) or int(m[4], 16) != zlib.crc32(body):
        return None, 0
    out = {}
    for line in body.decode().split("\n")[:-1]:
        kind, key, value = line.split("\t")
        out[key] = value
    return out, int(m[1])
main = os.path.join(folder, "prefs.txt")
lag = -1
if os.path.exists(main):
    saved, generation = values(main)
    if saved is None:
        faults.append("prefs.txt is damaged")
    else:
        for key, name in (("Grade", "level"), ("Stats_PlaySeconds", "play time")):
            value = int(saved.get(key, "0"))
            if value < state.get(key, 0): faults.append("%s went back from %d to %d" % (name, state[key], value))
            state[key] = max(value, state.get(key, 0))
        if generation < state.get("generation", 0): faults.append("generation went back")
        state["generation"] = generation
        lag = kill_ms - int(os.stat(main).st_mtime_ns // 1_000_000)
        if in_play and lag > bound: faults.append("the newest save was %d ms older than the kill" % lag)
for name in os.listdir(folder):
    if ".damaged-" in name or ".aside-" in name: faults.append("%s was set aside" % name)
log = os.path.join(folder, "forecourt.log")
if os.path.exists(log):
    text = open(log, errors="replace").read()
    for line in text.splitlines():
        if re.search(r"Preferences (file|backup) .* (damaged|missing|could not)", line) or "starting with empty" in line:
            faults.append("the start said: " + line[:160])
analytics = os.path.join(folder, "analytics.jsonl")
if os.path.exists(analytics):
    with open(analytics, "rb") as f:
        f.seek(min(state.get("analytics", 0), os.path.getsize(analytics)))
        data = f.read()
    lines = data.split(b"\n")
    for line in lines[:-1]:
        try: json.loads(line)
        except ValueError: faults.append("an analytics line is not whole: %r" % line[:80])
    if lines[-1]: faults.append("the analytics file ends in a torn line")
    state["analytics"] = os.path.getsize(analytics)
settings = os.path.join(folder, "settings.json")
if os.path.exists(settings):
    try: json.load(open(settings))
    except ValueError: faults.append("settings.json is not whole")
json.dump(state, open(state_path, "w"))
print("; ".join(faults))
print(lag, file=sys.stderr)
EOF

# lane NAME COUNT WINDOW: COUNT kills of one game on its own folder; writes NAME.result.
lane() {
    local name=$1 count=$2 window=$3 data="$work/$1" faults=0 lags=() display="" xvfb_pid=""
    mkdir -p "$data"
    if (( window )); then
        start_xvfb "$work/$name.xvfb.log" || { echo "0 $count 0 -1 no virtual display" >"$work/$name.result"; return; }
    fi
    local i pid delay kill_ms in_play problems lag max_lag=-1 in_play_kills=0
    for ((i = 0; i < count; i++)); do
        if (( window )); then
            DISPLAY=":$display" "$game" --data-dir "$data" --seed "$i" >/dev/null 2>"$work/$name.err" &
        else
            "$game" --headless --seconds 1000000 --seed "$i" --data-dir "$data" >/dev/null 2>"$work/$name.err" &
        fi
        pid=$!
        # Random moments: during boot, the first save, and well into play.
        delay=$(( (RANDOM * 32768 + RANDOM) % (window ? 4000 : 2500) + 50 ))
        if (( window )); then
            local until=$(( $(now_ms) + delay ))
            while (( $(now_ms) < until )); do
                DISPLAY=":$display" xdotool mousemove $((RANDOM % 700 + 20)) $((RANDOM % 1000 + 20)) click 1 2>/dev/null
                sleep 0.05
            done
        else
            sleep "$(awk -v d="$delay" 'BEGIN { printf "%.3f", d / 1000 }')"
        fi
        in_play=0
        grep -q "Game state: Loading -> Main" "$work/$name.err" 2>/dev/null && in_play=$(( window ))
        { kill -KILL "$pid"; kill_ms=$(now_ms); wait "$pid"; } 2>/dev/null
        # A kill in the first second of play may come before the first background save.
        (( in_play )) && ! grep -q "generation=" "$data/prefs.txt" 2>/dev/null && in_play=0
        problems=$(python3 "$work/check.py" "$data" "$work/$name.state" "$kill_ms" "$in_play" "$bound_ms" 2>"$work/$name.lag")
        lag=$(cat "$work/$name.lag")
        if (( in_play )); then
            in_play_kills=$((in_play_kills + 1))
            (( lag > max_lag )) && max_lag=$lag
        fi
        if [[ -n $problems ]]; then
            faults=$((faults + 1))
            echo "kill-storm: FAIL $name kill $((i + 1)) after $delay ms: $problems"
        fi
    done
    [[ -n $xvfb_pid ]] && { kill "$xvfb_pid" && wait "$xvfb_pid"; } 2>/dev/null
    echo "$faults $count $in_play_kills $max_lag" >"$work/$name.result"
}

began=$(now_ms)
window_kills=$(( kills / 5 ))
headless_kills=$(( kills - window_kills ))
for n in 1 2 3 4; do lane "headless-$n" $(( headless_kills / 4 + (n <= headless_kills % 4) )) 0 & lane_pids+=("$!"); done
if command -v Xvfb >/dev/null && command -v xdotool >/dev/null; then
    for n in 1 2; do lane "window-$n" $(( window_kills / 2 + (n <= window_kills % 2) )) 1 & lane_pids+=("$!"); done
else
    echo "kill-storm: FAIL: the window lanes need Xvfb and xdotool"
    exit 1
fi
wait

total=0 faults=0 in_play=0 max_lag=-1 missing=""
for result in "$work"/*.result; do
    read -r f c p l rest <"$result"
    total=$((total + c)); faults=$((faults + f)); in_play=$((in_play + p))
    (( l > max_lag )) && max_lag=$l
    [[ -n ${rest:-} ]] && missing+=" $(basename "$result" .result): $rest;"
done
status=PASS
(( faults > 0 || total < kills )) && status=FAIL
[[ -n $missing ]] && status=FAIL
echo "kill-storm: $status: $total SIGKILLs ($headless_kills headless with traffic, $window_kills of the window with input), $faults with a fault;" \
     "the newest save at most $max_lag ms behind the $in_play window kills in play;${missing} $(( ($(now_ms) - began) / 1000 )) s"
[[ $status == PASS ]]
