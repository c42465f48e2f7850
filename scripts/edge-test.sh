#!/usr/bin/env bash
# The second ring of edge cases, against the real binary: named pipes, devices, links and folders in
# the place of every file the game keeps; the data folder removed under a running game and made
# again; lone surrogates in every file and in the configuration; a hostile configuration server
# serving every value out of its span; the clock set back, ahead and moved during play (faketime);
# a kill then a restart; the lock's set-ups; analytics on a full disk. Each case prints ok or what
# went wrong; the run ends with one PASS or FAIL line.
#
# Needs python3 (the configuration server, a save written by hand) and faketime; the full disk
# needs a tmpfs mount (root or password-less sudo); as root the unreadable cases run the game as nobody.
set -uo pipefail
source "$(dirname "${BASH_SOURCE[0]}")/game-common.sh"

work=$(mktemp -d "${TMPDIR:-/tmp}/edge-test.XXXXXX")
# A build that reads a device to its end stops at a gigabyte of managed memory, not the machine's.
export DOTNET_GCHeapHardLimit=0x40000000
pids=()
mounts=()
SUDO=""
[[ $(id -u) -ne 0 ]] && sudo -n true 2>/dev/null && SUDO="sudo -n"
# stop PID: kills a process of this script and reaps it quietly.
stop() { { kill -KILL "$1" && wait "$1"; } 2>/dev/null; }
cleanup() {
    local p m
    for p in "${pids[@]}"; do stop "$p"; done
    for m in "${mounts[@]}"; do $SUDO umount "$m" 2>/dev/null; done
    chmod -R u+rwx "$work" 2>/dev/null
    rm -rf "$work"
}
trap cleanup EXIT
for tool in python3 faketime; do
    command -v "$tool" >/dev/null || { echo "edge-test: FAIL: $tool is not installed"; exit 1; }
done
build_game "$work"

# The unreadable cases need a user whom permissions bind: as root, the game runs as nobody there.
as=()
user=()
if [[ $(id -u) -eq 0 ]] && command -v setpriv >/dev/null; then
    chmod 755 "$work"; mkdir -p "$work/home"; chown 65534:65534 "$work/home"
    user=(setpriv --reuid=65534 --regid=65534 --clear-groups env HOME="$work/home")
fi
bound() { [[ $(id -u) -ne 0 || ${#user[@]} -gt 0 ]]; }

began=$(now_ms)
cases=0
failures=0
skips=0
report() { # NAME PROBLEMS DETAIL
    cases=$((cases + 1))
    if [[ -n "$2" ]]; then
        failures=$((failures + 1))
        echo "edge-test: FAIL $1:$2"
    else
        echo "edge-test: ok $1${3:+: $3}"
    fi
}
skip() { skips=$((skips + 1)); echo "edge-test: skip $1: $2"; }

fresh() { rm -rf "$work/$1"; mkdir -p "$work/$1"; echo "$work/$1"; }

# run DIR SECONDS [ARGS...]: a headless run of SECONDS game seconds, limited to 20 real seconds;
# sets rc and ms; its standard error is in DIR.err.
run() {
    local dir=$1 seconds=$2; shift 2
    local t; t=$(now_ms)
    timeout -s KILL 20 "${as[@]}" "$game" --headless --seconds "$seconds" --data-dir "$dir" "$@" >"$dir.out" 2>"$dir.err"
    rc=$?
    ms=$(( $(now_ms) - t ))
}

# sane DIR RC: what every run must show: the expected exit, no hang, no stack trace, a save.
sane() {
    local p=""
    (( rc == $2 )) || p+=" exit $rc, expected $2 ($(tail -n 1 "$1.err"));"
    grep -q "Unhandled exception\|^   at " "$1.err" && p+=" a stack trace;"
    (( $2 != 0 )) || saved "$1" || p+=" no save was written;"
    echo "$p"
}

# Reads of the folder's files are bounded: a build that follows links may have put a device or a pipe there.
has() { timeout 2 grep -qF -- "$2" "$1" 2>/dev/null; }
saved() { timeout 2 head -c 300 "$1/prefs.txt" 2>/dev/null | grep -q "generation="; }
pref_value() { timeout 2 awk -F '\t' -v key="$2" '$2 == key { print $3 }' "$1/prefs.txt" 2>/dev/null; }

# --- anything but a regular file in the place of each file ------------------------------------
for name in prefs.txt prefs.tmp prefs.bak settings.json purchases.json analytics.jsonl forecourt.lock forecourt.log; do
    for kind in pipe folder link device; do
        d=$(fresh "place-$name-$kind")
        outside="$work/outside-$name-$kind"
        echo "not the game's" >"$outside"
        [[ $name == prefs.bak ]] && { run "$d" 2; }
        case $kind in
            pipe) rm -rf "${d:?}/$name"; mkfifo "$d/$name" ;;
            folder) rm -rf "${d:?}/$name"; mkdir "$d/$name" ;;
            link) rm -rf "${d:?}/$name"; ln -s "$outside" "$d/$name" ;;
            device) rm -rf "${d:?}/$name"; ln -s /dev/zero "$d/$name" ;;
        esac
        run "$d" 3
        p=$(sane "$d" 0)
        [[ $(cat "$outside") == "not the game's" ]] || p+=" the file the link points at was changed;"
        [[ $name == analytics.jsonl ]] && ! has "$d/analytics.jsonl" '"event"' && p+=" no analytics line was written;"
        # What the game writes in a run is a file of its own afterwards, not the thing it found.
        case $name in
            settings.json | purchases.json) ;;
            *) [[ ! -e $d/$name || ( -f $d/$name && ! -L $d/$name ) ]] || p+=" $name is still not a file of the game's own;" ;;
        esac
        [[ -f $d/prefs.txt && ! -L $d/prefs.txt ]] || p+=" prefs.txt is not a file;"
        report "$kind as $name" "$p" "exit $rc in ${ms} ms"
    done
done

# A pipe as prefs.tmp, then SIGTERM in play: the quit save lands and the game ends at once.
d=$(fresh term-pipe-tmp)
mkfifo "$d/prefs.tmp"
"$game" --headless --seconds 1000000 --data-dir "$d" >"$d.out" 2>"$d.err" &
pid=$!; pids+=("$pid")
p=""
if wait_for_line "$d.err" "Game state: Loading -> Main" 20; then
    sleep 0.5
    t=$(now_ms); kill -TERM "$pid"
    for _ in $(seq 100); do kill -0 "$pid" 2>/dev/null || break; sleep 0.05; done
    kill -0 "$pid" 2>/dev/null && { p+=" still running 5 s after SIGTERM;"; kill -KILL "$pid"; }
    wait "$pid" 2>/dev/null; rc=$?
    (( rc == 143 )) || p+=" exit $rc, expected 143;"
    saved "$d" || p+=" nothing of the run was saved;"
    report "SIGTERM with a pipe as prefs.tmp" "$p" "exit $rc in $(( $(now_ms) - t )) ms"
else
    report "SIGTERM with a pipe as prefs.tmp" " the game did not reach play;"
fi

# --- the data folder removed under a running game ---------------------------------------------
d=$(fresh vanish)
"$game" --headless --seconds 1000000 --data-dir "$d" >"$work/vanish.out" 2>"$work/vanish.err" &
first=$!; pids+=("$first")
p=""
if wait_for_line "$work/vanish.err" "Game state: Loading -> Main" 20; then
    rm -rf "$d"
    for _ in $(seq 60); do [[ -s $d/prefs.txt ]] && break; sleep 0.05; done
    saved "$d" || p+=" the folder and its save were not made again;"
    run "$d" 1
    (( rc == 1 )) && has "$d.err" "already running" || p+=" a second game started on the folder made again (exit $rc);"
    report "data folder removed while the game runs" "$p" "made again with the save; a second game refused"

    # Removed and made again before the first game noticed: whichever holds the lock saves, the other stops.
    rm -rf "$d"; mkdir -p "$d"
    "$game" --headless --seconds 1000000 --data-dir "$d" >"$work/second.out" 2>"$work/second.err" &
    second=$!; pids+=("$second")
    sleep 3
    p=""
    if kill -0 "$second" 2>/dev/null; then
        has "$work/vanish.err" "another game took the data folder" || p+=" the first game did not notice the second;"
    else
        has "$work/second.err" "already running" || p+=" the second game ended: $(tail -n 1 "$work/second.err");"
    fi
    timeout 5 python3 - "$d/analytics.jsonl" <<'EOF' || p+=" analytics lines are mixed or torn;"
import json, sys
try:
    lines = open(sys.argv[1], "rb").read().split(b"\n")
except FileNotFoundError:
    sys.exit(0)
for line in lines[:-1]:
    json.loads(line)
sys.exit(0 if lines[-1] == b"" else 1)
EOF
    stop "$second"
    report "data folder removed and made again under a running game" "$p" "one game saves there"
else
    report "data folder removed while the game runs" " the game did not reach play;"
fi
stop "$first"

# --- the lock's set-ups -----------------------------------------------------------------------
for setup in folder link pipe unreadable; do
    d=$(fresh "lock-$setup")
    echo keep >"$work/lock-target-$setup"
    case $setup in
        folder) mkdir "$d/forecourt.lock" ;;
        link) ln -s "$work/lock-target-$setup" "$d/forecourt.lock" ;;
        pipe) mkfifo "$d/forecourt.lock" ;;
        unreadable) : >"$d/forecourt.lock"; chmod 000 "$d/forecourt.lock" ;;
    esac
    as=()
    if [[ $setup == unreadable ]]; then
        bound || { skip "unreadable lock file" "root may open any file and setpriv is missing"; continue; }
        as=("${user[@]}"); [[ ${#as[@]} -gt 0 ]] && chown -R 65534:65534 "$d"
    fi
    "${as[@]}" "$game" --headless --seconds 1000000 --data-dir "$d" >"$d.first.out" 2>"$d.first.err" &
    pid=$!; pids+=("$pid")
    p=""
    if wait_for_line "$d.first.err" "Game state: Loading -> Main" 20; then
        run "$d" 1
        (( rc == 1 )) && has "$d.err" "already running" || p+=" a second game ran beside the first (exit $rc);"
        [[ $(cat "$work/lock-target-$setup") == keep ]] || p+=" the link's target was changed;"
    else
        p+=" the first game did not start: $(tail -n 1 "$d.first.err");"
    fi
    stop "$pid"
    as=()
    label="lock with a $setup in its place"
    [[ $setup == unreadable ]] && label="lock file this user may not open"
    report "$label" "$p" "the second game refused"
done

# --- an unreadable data folder ----------------------------------------------------------------
if bound; then
    as=("${user[@]}")
    d=$(fresh unreadable); [[ ${#as[@]} -gt 0 ]] && chown 65534:65534 "$d"
    run "$d" 2; chmod 000 "$d"
    run "$d" 1
    as=()
    p=""
    (( rc == 1 )) || p+=" exit $rc, expected 1;"
    has "$d.err" "Cannot read data folder $d" || p+=" the folder was not named: $(tail -n 1 "$d.err");"
    chmod 755 "$d"
    saved "$d" || p+=" the save there was lost;"
    report "unreadable data folder" "$p" "named, no new game"
else
    skip "unreadable data folder" "root may read any folder and setpriv is missing"
fi

# --- lone surrogates --------------------------------------------------------------------------
# write_prefs DIR KEY VALUE: a valid save holding one string value with a lone surrogate escape.
write_prefs() {
    python3 - "$1/prefs.txt" "$2" "$3" <<'EOF'
import sys, zlib
path, key, value = sys.argv[1:]
body = ("string\t%s\t%s\n" % (key, value)).encode()
header = "#forecourt-prefs v1 generation=3 entries=1 bytes=%d crc32=%08x\n" % (len(body), zlib.crc32(body))
open(path, "wb").write(header.encode() + body)
EOF
}
d=$(fresh surrogate-prefs); write_prefs "$d" Last_Save_Time 'x\uD800y'
run "$d" 3
report "lone surrogate in the save, quoted by the log" "$(sane "$d" 0)" "exit $rc"
d=$(fresh surrogate-settings)
printf '{ "config_url": "http://127.0.0.1:1/\\ud800", "language": "\\udc00" }' >"$d/settings.json"
run "$d" 3
report "lone surrogate in settings.json" "$(sane "$d" 0)" "exit $rc"
d=$(fresh surrogate-purchases)
printf '{ "owned": ["\\ud800", "remove_ads"] }' >"$d/purchases.json"
run "$d" 3
report "lone surrogate in purchases.json" "$(sane "$d" 0)" "exit $rc"

# --- a hostile configuration server -----------------------------------------------------------
port_file="$work/port"
python3 - "$work/served" "$port_file" >"$work/server.log" 2>&1 <<'EOF' &
import http.server, socketserver, sys, os
root, port_file = sys.argv[1:]
class Handler(http.server.BaseHTTPRequestHandler):
    def do_GET(self):
        path = os.path.join(root, self.path.strip("/"))
        body = open(path, "rb").read() if os.path.isfile(path) else b"{}"
        self.send_response(200); self.send_header("Content-Type", "application/json")
        self.send_header("Content-Length", str(len(body))); self.end_headers(); self.wfile.write(body)
    def log_message(self, *args): pass
server = socketserver.TCPServer(("127.0.0.1", 0), Handler)
open(port_file, "w").write(str(server.server_address[1]))
server.serve_forever()
EOF
pids+=("$!")
mkdir -p "$work/served"
for _ in $(seq 100); do [[ -s $port_file ]] && break; sleep 0.05; done
port=$(cat "$port_file")
# Every number of the configuration beyond each end of its span, from the table beside the code.
python3 - "$root/src/Forecourt.Game/Services/Config/JsonInfoRanges.cs" "$work/served" <<'EOF'
import json, re, sys
table, served = sys.argv[1:]
value = lambda text: eval(re.sub(r"(\d)f\b", r"\1", text).replace("Day", "86400"))
low, high = {}, {}
for name, span in re.findall(r'\["(\w+)"\] = (Factor|new\([^)]*\))', open(table).read()):
    lo, hi = (0.1, 10) if span == "Factor" else map(value, span[4:-1].split(", "))
    low[name], high[name] = lo - max(1, abs(lo)), max(hi * 2 + 1, 1e30)
json.dump({"DefaultValues": low}, open(served + "/low.json", "w"))
json.dump({"DefaultValues": high}, open(served + "/high.json", "w"))
open(served + "/names", "w").write("\n".join(low) + "\n")
EOF
printf '{ "DefaultValues": { "multiplier_cash_earning": 2, "vip_car_money": "\\ud800" } }' >"$work/served/surrogate.json"
for doc in low high; do
    d=$(fresh "config-$doc")
    run "$d" 3 --config-url "http://127.0.0.1:$port/$doc.json"
    p=$(sane "$d" 0)
    while read -r name; do
        has "$d/forecourt.log" "Cover refused key:DefaultValues.$name," || p+=" $name was not refused;"
        stored=$(pref_value "$d" "JSON_SAVE_KEY_DefaultValue.$name")
        served=$(python3 -c "import json;print(json.load(open('$work/served/$doc.json'))['DefaultValues']['$name'])")
        [[ $stored == "$served" ]] && p+=" $name was stored as $stored;"
    done <"$work/served/names"
    report "configuration server sending every value $( [[ $doc == low ]] && echo below || echo above ) its span" "$p" \
        "$(wc -l <"$work/served/names") values refused, none stored"
    # Stored by an older game: reset at the next start.
done
d=$(fresh config-stored)
write_prefs "$d" JSON_SAVE_KEY_DefaultValue.multiplier_cash_earning 1E+30
run "$d" 2
p=$(sane "$d" 0)
[[ $(pref_value "$d" JSON_SAVE_KEY_DefaultValue.multiplier_cash_earning) == 1.25 ]] || p+=" the stored 1e30 was not reset;"
report "a stored out-of-range value from an older game" "$p" "reset to 1.25"
d=$(fresh config-surrogate)
run "$d" 3 --config-url "http://127.0.0.1:$port/surrogate.json"
p=$(sane "$d" 0)
[[ $(pref_value "$d" JSON_SAVE_KEY_DefaultValue.multiplier_cash_earning) == 2 ]] || p+=" the good value beside it was not applied;"
report "lone surrogate in the configuration document" "$p" "the rest applied"

# --- the clock --------------------------------------------------------------------------------
export FAKETIME_DONT_FAKE_MONOTONIC=1
# A year back, then the real clock: no year of offline income.
d=$(fresh clock-back)
run "$d" 5
faketime -f "-365d" "$game" --headless --seconds 5 --data-dir "$d" >"$d.out" 2>"$d.err"; rc=$?
p=$(sane "$d" 0)
has "$d/forecourt.log" "before the last save; nothing is paid" || p+=" the clock set back was not noticed;"
[[ $(pref_value "$d" Collect_Offline) == 0 ]] && p+=" an offer was made with the clock set back;"
run "$d" 5
[[ $(pref_value "$d" Collect_Offline) == 0 ]] && p+=" the real clock was offered the year;"
report "a run with the clock a year back, then the real clock" "$p" "nothing offered"

# Ten years ahead, then the real clock: the daily spins come back by tomorrow.
d=$(fresh clock-ahead)
run "$d" 2
faketime -f "+3650d" "$game" --headless --seconds 2 --data-dir "$d" >"$d.out" 2>"$d.err"; rc=$?
p=$(sane "$d" 0)
run "$d" 2
spin_day=$(pref_value "$d" DAILY_FREE_DATE | cut -c1-10)
tomorrow=$(date -u -d tomorrow +%Y-%m-%d)
[[ -n $spin_day && ! $spin_day > $tomorrow ]] || p+=" the daily spins are dated $spin_day;"
report "a run with the clock ten years ahead, then the real clock" "$p" "daily spins dated $spin_day"

# The window plays in real time. A kill after play, then a restart: the played time is not paid
# as time away. The restart comes with the clock 100 s on, so only the time since the kill (well
# under the two minutes that earn anything) is away; a game that saved its time at quit only would
# count the 25 s played as well.
# And the clock moved a day ahead while the window plays: not time away.
faketime_lib=$(find /usr/lib -name libfaketime.so.1 2>/dev/null | head -n 1)
if command -v Xvfb >/dev/null && [[ -n $faketime_lib ]] && start_xvfb "$work/xvfb.log"; then
    pids+=("$xvfb_pid")
    d=$(fresh kill-restart)
    p=""
    DISPLAY=":$display" "$game" --data-dir "$d" >"$d.out" 2>"$d.err" &
    pid=$!; pids+=("$pid")
    if wait_for_line "$d.err" "Game state: Loading -> Main" 30; then
        sleep 1; kill -TERM "$pid"; wait "$pid" 2>/dev/null
        DISPLAY=":$display" "$game" --data-dir "$d" >"$d.out" 2>"$d.err" &
        pid=$!; pids+=("$pid")
        wait_for_line "$d.err" "Game state: Loading -> Main" 30 || p+=" the second run did not reach play;"
        sleep 25
        stop "$pid"
        faketime -f "+100s" "$game" --headless --seconds 2 --data-dir "$d" >"$d.out" 2>"$d.err"; rc=$?
        p+=$(sane "$d" 0)
        [[ $(pref_value "$d" Collect_Offline) == 0 ]] && p+=" the 25 s played before the kill were paid as time away;"
    else
        p+=" the window did not reach play: $(tail -n 1 "$d.err");"
    fi
    report "a kill after play, then a restart" "$p" "nothing offered"

    d=$(fresh clock-window)
    echo "+0" >"$work/faketime"
    p=""
    LD_PRELOAD="$faketime_lib" FAKETIME_TIMESTAMP_FILE="$work/faketime" FAKETIME_NO_CACHE=1 DISPLAY=":$display" \
        "$game" --data-dir "$d" >"$d.out" 2>"$d.err" &
    pid=$!; pids+=("$pid")
    if wait_for_line "$d.err" "Game state: Loading -> Main" 30; then
        sleep 1
        echo "+1d" >"$work/faketime"
        sleep 3
        kill -TERM "$pid"; wait "$pid" 2>/dev/null
        has "$d/forecourt.log" "Focus lost: the window stalled" || p+=" the clock's jump did not reach the game;"
        [[ $(pref_value "$d" Collect_Offline) == 0 ]] && p+=" the day was offered as offline income;"
    else
        p+=" the window did not reach play: $(tail -n 1 "$d.err");"
    fi
    report "the clock a day ahead while the window plays" "$p" "nothing offered"

    # A signal at any moment of the window's start: the window ends as closing it does, exit 0.
    p=""
    for delay in 0.06 0.1 0.2 0.3 0.5 0.8 1.2 2; do
        d=$(fresh "start-signal-$delay")
        DISPLAY=":$display" "$game" --data-dir "$d" >"$d.out" 2>"$d.err" &
        pid=$!; pids+=("$pid")
        sleep "$delay"; kill -TERM "$pid"; wait "$pid" 2>/dev/null; rc=$?
        (( rc == 0 )) || p+=" SIGTERM ${delay} s into the start exited $rc;"
    done
    report "SIGTERM at moments of the window's start from 60 ms to 2 s" "$p" "exit 0 each"
else
    skip "the window's clock and start cases" "no virtual display or no libfaketime"
fi

# --- analytics lines whole or absent ----------------------------------------------------------
d=$(fresh torn-analytics)
run "$d" 2
printf '{"time":1,"sdk":"social","event":"cut sho' >>"$d/analytics.jsonl"
run "$d" 2
p=$(sane "$d" 0)
timeout 5 python3 - "$d/analytics.jsonl" <<'EOF' || p+=" the next event was glued onto the torn line;"
import json, sys
data = open(sys.argv[1], "rb").read()
assert data.endswith(b"\n")
for line in data.split(b"\n")[:-1]:
    json.loads(line)
EOF
report "a torn last analytics line, then more events" "$p" "set aside, every line whole"

# --- analytics on a full disk -----------------------------------------------------------------
if [[ $(id -u) -eq 0 || -n $SUDO ]] && mkdir -p "$work/full" && $SUDO mount -t tmpfs -o size=512k tmpfs "$work/full" 2>/dev/null; then
    mounts+=("$work/full")
    d="$work/full/data"; $SUDO mkdir -p "$d"; $SUDO chmod 777 "$work/full" "$d"
    run "$d" 2
    dd if=/dev/zero of="$work/full/filler" bs=1k 2>/dev/null
    run "$d" 20
    rm -f "$work/full/filler"
    run "$d" 5
    p=""
    grep -q "Unhandled exception\|^   at " "$d.err" && p+=" a stack trace;"
    timeout 5 python3 - "$d/analytics.jsonl" <<'EOF' || p+=" an analytics line is torn or glued to the next;"
import json, sys
data = open(sys.argv[1], "rb").read()
assert data.endswith(b"\n")
for line in data.split(b"\n")[:-1]:
    json.loads(line)
EOF
    report "analytics on a full disk, then room again" "$p" "every line whole"
else
    skip "analytics on a full disk" "mounting a tmpfs needs root or password-less sudo"
fi

status=PASS
((failures > 0)) && status=FAIL
echo "edge-test: $status: $cases cases, $failures failures, $skips skipped; $(( $(now_ms) - began )) ms"
((failures == 0))
