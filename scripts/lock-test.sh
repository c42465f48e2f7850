#!/usr/bin/env bash
# One game per data folder. A second game started on a folder in use says so in one line and exits 1
# without touching the folder (the first game's log is not rotated); once the first game is killed
# with SIGKILL, the next start takes the folder at once.
set -uo pipefail
set -m
source "$(dirname "${BASH_SOURCE[0]}")/game-common.sh"

work=$(mktemp -d "${TMPDIR:-/tmp}/lock-test.XXXXXX")
first=""
trap '[[ -n "$first" ]] && kill -KILL "$first" 2>/dev/null; rm -rf "$work"' EXIT
build_game "$work"

data="$work/data"
mkdir -p "$data"
problems=""
began=$(now_ms)

"$game" --headless --seconds 1000000 --data-dir "$data" >"$work/first.out" 2>"$work/first.err" &
first=$!
wait_for_line "$work/first.err" "Game state: Loading -> Main" 20 || problems+=" the first game did not reach play;"

t=$(now_ms)
"$game" --headless --seconds 1 --data-dir "$data" >"$work/second.out" 2>"$work/second.err"
second_rc=$?
second_ms=$(( $(now_ms) - t ))
expected="forecourt: the game is already running with the data folder $data"
(( second_rc == 1 )) || problems+=" the second game exited $second_rc, expected 1;"
[[ $(cat "$work/second.err") == "$expected" ]] || problems+=" the second game said: $(head -c 300 "$work/second.err");"
[[ -s "$work/second.out" ]] && problems+=" the second game wrote to standard output;"
[[ -e "$data/forecourt.log.previous" ]] && problems+=" the second game rotated the first one's log;"

kill -KILL "$first"; wait "$first" 2>/dev/null; first=""
t=$(now_ms)
"$game" --headless --seconds 1 --data-dir "$data" >"$work/third.out" 2>"$work/third.err"
third_rc=$?
third_ms=$(( $(now_ms) - t ))
(( third_rc == 0 )) || problems+=" the start after the kill exited $third_rc: $(tail -n 1 "$work/third.err");"

if [[ -n "$problems" ]]; then
    echo "lock-test: FAIL:$problems" >&2
    exit 1
fi
echo "lock-test: PASS: a second game on a folder in use exited 1 in ${second_ms} ms with one line and left the folder alone;" \
     "after SIGKILL of the first, the next start ran (exit 0, ${third_ms} ms); $(( $(now_ms) - began )) ms"
