#!/usr/bin/env bash
# SIGTERM, SIGINT and SIGHUP end the game in order: the quit path stores Last_Save_Time and the save
# is flushed before the process exits (headless: 128 + signal; window: 0).
#
# For each signal and each mode: start the game in a fresh data folder, wait until it plays and its
# first background save is on disk, send the signal, then check the exit code, that the save was
# written again after the signal (its generation grew) and that it holds Last_Save_Time, which only
# the quit path writes. Headless, the gold the cars paid up to the last frame (the summary line) must
# be the gold in the save: the background save runs at most every half second, about 400 game seconds
# of a headless run, so only the final flush can hold the last payments. Prints one line per case and a summary; exits non-zero on any failure.
set -uo pipefail
# Job control: background jobs of a script otherwise start with SIGINT ignored, which no terminal does.
set -m
source "$(dirname "${BASH_SOURCE[0]}")/game-common.sh"

work=$(mktemp -d "${TMPDIR:-/tmp}/signal-test.XXXXXX")
xvfb_pid=""
trap '[[ -n "$xvfb_pid" ]] && kill "$xvfb_pid" 2>/dev/null; rm -rf "$work"' EXIT
build_game "$work"

failures=0
cases=0

# check NAME DATA RC EXPECTED_RC GENERATION_BEFORE MS
check() {
    local name=$1 data=$2 rc=$3 expected=$4 before=$5 ms=$6 problems=""
    local after last
    after=$(pref_generation "$data")
    last=$(pref_value "$data" Last_Save_Time)
    (( rc == expected )) || problems+=" exit $rc, expected $expected;"
    (( after > before )) || problems+=" no save after the signal (generation $before -> $after);"
    [[ -n "$last" ]] || problems+=" Last_Save_Time missing;"
    grep -q "Unhandled exception" "$data.err" && problems+=" a stack trace;"
    [[ -e "$data/prefs.tmp" ]] && problems+=" a temporary file left;"
    cases=$((cases + 1))
    if [[ -n "$problems" ]]; then
        failures=$((failures + 1))
        echo "signal-test: FAIL $name:$problems" >&2
        tail -n 5 "$data.err" >&2
    else
        echo "signal-test: ok $name: exit $rc, save generation $before -> $after, Last_Save_Time $last, ${ms} ms from signal to exit"
    fi
}

# wait_exit PID: the exit code of the child; killed after 20 s (and reported as 137) if it hangs.
wait_exit() {
    local deadline=$(( $(now_ms) + 20000 ))
    while kill -0 "$1" 2>/dev/null && (( $(now_ms) < deadline )); do sleep 0.05; done
    kill -0 "$1" 2>/dev/null && kill -KILL "$1"
    wait "$1"
}

signal_number() { case $1 in HUP) echo 1 ;; INT) echo 2 ;; TERM) echo 15 ;; esac; }

run_headless() {
    local sig=$1 data="$work/headless-$1"
    mkdir -p "$data"
    "$game" --headless --seconds 1000000 --data-dir "$data" >"$data.out" 2>"$data.err" &
    local pid=$!
    if ! wait_for_line "$data.err" "Game state: Loading -> Main" 20 || ! wait_for_line "$data/prefs.txt" "generation=" 5; then
        echo "signal-test: FAIL headless $sig: the game did not reach play" >&2
        kill -KILL "$pid" 2>/dev/null; failures=$((failures + 1)); return
    fi
    # A second of play: some hundred game seconds of cars paying, saved in the background meanwhile.
    sleep 1
    local before; before=$(pref_generation "$data")
    local sent; sent=$(now_ms)
    kill -s "$sig" "$pid"
    wait_exit "$pid"; local rc=$?
    local ms=$(( $(now_ms) - sent ))
    local earned saved
    earned=$(sed -n 's/.*, \([0-9.]*\) gold earned.*/\1/p' "$data.out")
    saved=$(pref_value "$data" NUMBER_KEYCURRENT_NAME)
    if [[ -n "$earned" && -n "$saved" ]] && ! awk -v a="$earned" -v b="$saved" 'BEGIN { d = a - b; if (d < 0) d = -d; exit !(d <= 0.5 + a / 100) }'; then
        echo "signal-test: FAIL headless SIG$sig: the save holds $saved gold, the game had earned $earned" >&2
        failures=$((failures + 1))
    fi
    echo "signal-test: headless SIG$sig: gold earned $earned, gold saved ${saved:-none}"
    check "headless SIG$sig" "$data" "$rc" $((128 + $(signal_number "$sig"))) "$before" "$ms"
}

run_window() {
    local sig=$1 data="$work/window-$1"
    mkdir -p "$data"
    DISPLAY=":$display" "$game" --data-dir "$data" >"$data.out" 2>"$data.err" &
    local pid=$!
    if ! wait_for_line "$data.err" "Game state: Loading -> Main" 30 || ! wait_for_line "$data/prefs.txt" "generation=" 5; then
        echo "signal-test: FAIL window $sig: the game did not reach play" >&2
        kill -KILL "$pid" 2>/dev/null; failures=$((failures + 1)); return
    fi
    local before; before=$(pref_generation "$data")
    local sent; sent=$(now_ms)
    kill -s "$sig" "$pid"
    wait_exit "$pid"; local rc=$?
    check "window SIG$sig" "$data" "$rc" 0 "$before" $(( $(now_ms) - sent ))
}

began=$(now_ms)
for sig in TERM INT HUP; do run_headless "$sig"; done

if command -v Xvfb >/dev/null; then
    start_xvfb "$work/xvfb.log"
    for sig in TERM INT HUP; do run_window "$sig"; done

    # A screenshot cut short has not done its job: 128 + signal, and still the quit save.
    data="$work/screenshot-TERM"
    mkdir -p "$data"
    DISPLAY=":$display" "$game" --screenshot "$work/cut.png" --frames 100000 --data-dir "$data" >"$data.out" 2>"$data.err" &
    pid=$!
    if wait_for_line "$data.err" "Game state: Loading -> Main" 30 && wait_for_line "$data/prefs.txt" "generation=" 5; then
        before=$(pref_generation "$data")
        sent=$(now_ms)
        kill -s TERM "$pid"
        wait_exit "$pid"; rc=$?
        check "screenshot SIGTERM" "$data" "$rc" 143 "$before" $(( $(now_ms) - sent ))
    else
        echo "signal-test: FAIL screenshot TERM: the game did not reach play" >&2
        kill -KILL "$pid" 2>/dev/null; failures=$((failures + 1))
    fi
else
    echo "signal-test: window cases skipped: Xvfb is not installed"
fi

status=PASS
((failures > 0)) && status=FAIL
echo "signal-test: $status: $cases cases, $failures failures; $(( ($(now_ms) - began) / 100 ))00 ms"
((failures == 0))
