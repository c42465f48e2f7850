#!/usr/bin/env bash
# Multisampling in the real window. First two screenshots of the same game, `--msaa on` and
# `--msaa off`: the slanted edges of the forecourt (bays, islands, kerbs) must carry blended colours only with it on, and
# neither run may log a GL warning. Then (with xdotool) a game started with multisampling off: a tap
# on the settings button and one on "Smooth edges" must switch it on in the running window (its log
# line, the saved setting, the blended edges on screen) and two more taps switch it off again.
# Prints one line per case; exits non-zero on any failure.
set -uo pipefail
set -m
source "$(dirname "${BASH_SOURCE[0]}")/game-common.sh"

if ! command -v Xvfb >/dev/null || ! command -v convert >/dev/null; then
    echo "msaa-test: SKIP: Xvfb or ImageMagick is not installed"
    exit 0
fi

work=$(mktemp -d "${TMPDIR:-/tmp}/msaa-test.XXXXXX")
xvfb_pid=""
game_pid=""
cleanup() {
    [[ -n "$game_pid" ]] && kill "$game_pid" 2>/dev/null
    [[ -n "$xvfb_pid" ]] && kill "$xvfb_pid" 2>/dev/null
    rm -rf "$work"
}
trap cleanup EXIT
build_game "$work"
if ! start_xvfb "$work/xvfb.log"; then
    echo "msaa-test: FAIL: the virtual display did not start" >&2
    exit 1
fi
export DISPLAY=":$display"

failures=0
fail() {
    failures=$((failures + 1))
    echo "msaa-test: FAIL $1" >&2
}

# colours IMAGE X Y W H: distinct colours in the forecourt's part of a window picture whose top left
# corner is at X Y and whose size is W H (the box is measured on the 518 x 922 window). The billboard
# shows a picture of its own, whose colours are there with or without multisampling.
colours() {
    local x=$(( $2 + $4 * 60 / 518 )) y=$(( $3 + $5 * 400 / 922 )) w=$(( $4 * 400 / 518 )) h=$(( $5 * 200 / 922 ))
    convert "$1" -crop "${w}x${h}+${x}+${y}" +repage -format %k info:
}

for mode in on off; do
    mkdir -p "$work/shot-$mode"
    timeout 300 "$game" --screenshot "$work/$mode.png" --frames 90 --seed 1 --msaa "$mode" --frame-stats \
        --data-dir "$work/shot-$mode" >"$work/$mode.out" 2>"$work/$mode.err"
    rc=$?
    (( rc == 0 )) || fail "screenshot --msaa $mode: exit $rc"
    grep -q "multisampling $mode on" "$work/$mode.err" || fail "screenshot --msaa $mode: the window did not report multisampling $mode"
    grep -q "Frame stats over" "$work/$mode.err" || fail "screenshot --msaa $mode: no frame stats"
    grep -qi "warning" "$work/$mode.out" "$work/$mode.err" && fail "screenshot --msaa $mode: a warning: $(grep -hi -m 1 warning "$work/$mode.out" "$work/$mode.err")"
done
if [[ -s "$work/on.png" && -s "$work/off.png" ]]; then
    size=$(identify -format "%w %h" "$work/on.png")
    read -r width height <<<"$size"
    on=$(colours "$work/on.png" 0 0 "$width" "$height")
    off=$(colours "$work/off.png" 0 0 "$width" "$height")
    if (( on * 4 > off * 5 )); then
        echo "msaa-test: ok screenshots: $on colours on the forecourt's edges with multisampling, $off without"
    else
        fail "screenshots: $on colours on the forecourt's edges with multisampling, $off without (expected a quarter more)"
    fi
fi

if ! command -v xdotool >/dev/null || ! command -v import >/dev/null; then
    echo "msaa-test: SKIP live switch: xdotool or ImageMagick's import is not installed"
    exit $(( failures > 0 ))
fi

data="$work/live"
mkdir -p "$data"
echo '{ "msaa": false }' >"$data/settings.json"
# A player past level 1: the first-minute hints (a pointing hand over the forecourt) are behind them.
python3 - "$data/prefs.txt" <<'PY'
import sys, zlib
body = b"int\tGrade\t2\n"
header = "#forecourt-prefs v1 generation=1 entries=1 bytes=%d crc32=%08x\n" % (len(body), zlib.crc32(body))
open(sys.argv[1], "wb").write(header.encode() + body)
PY
"$game" --data-dir "$data" >"$data.out" 2>"$data.err" &
game_pid=$!
if ! wait_for_line "$data.err" "Game state: Loading -> Main" 60; then
    fail "live: the game did not reach its main screen"
    exit 1
fi
sleep 2
window=$(xdotool search --name '^Forecourt$' | head -n 1)
geometry=$(xdotool getwindowgeometry --shell "$window")
eval "$geometry"
# tap X Y: a press and release at a point of the 750 x 1334 reference screen.
tap() {
    xdotool mousemove $(( X + $1 * WIDTH / 750 )) $(( Y + $2 * HEIGHT / 1334 ))
    sleep 0.2
    xdotool mousedown 1
    sleep 0.15
    xdotool mouseup 1
    # Off the game, so no button's tooltip comes up in the pictures.
    xdotool mousemove "$X" $(( Y + HEIGHT - 1 ))
    sleep 1.2
}
settings_button() { tap 61 61; }
smooth_edges() { tap 630 757; }
ok_button() { tap 375 1174; }
picture() {
    import -window root "$work/$1.png"
    colours "$work/$1.png" "$X" "$Y" "$WIDTH" "$HEIGHT"
}

before=$(picture before)
settings_button
smooth_edges
ok_button
wait_for_line "$data.err" "Multisampling on (4 samples" 5 || fail "live: no 'Multisampling on' line after the tap"
grep -q '"msaa": true' "$data/settings.json" || fail "live: the choice was not saved ($(tr -d '\n' <"$data/settings.json"))"
switched=$(picture on)
settings_button
smooth_edges
ok_button
wait_for_line "$data.err" "Multisampling off" 5 || fail "live: no 'Multisampling off' line after the second tap"
after=$(picture off)
if (( switched * 4 > before * 5 && switched * 4 > after * 5 )); then
    echo "msaa-test: ok live switch: the forecourt's edges in $before colours, $switched once switched on, $after once off again"
else
    fail "live switch: the forecourt's edges in $before colours, $switched once switched on, $after once off again"
fi
grep -qi "warning" "$data.out" "$data.err" && fail "live: a warning: $(grep -hi -m 1 warning "$data.out" "$data.err")"
kill -TERM "$game_pid"
wait "$game_pid"
rc=$?
game_pid=""
(( rc == 0 )) || fail "live: exit $rc after SIGTERM"

(( failures == 0 )) && echo "msaa-test: all passed"
exit $(( failures > 0 ))
