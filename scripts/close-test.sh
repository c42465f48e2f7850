#!/usr/bin/env bash
# The window closed from outside ends the game in order: the quit path stores Last_Save_Time, the
# save is flushed, one line says what happened and the exit code is 0 (1 for a screenshot that was
# not taken). Under a virtual display without a window manager, the way testers and scripts close
# windows: destroyed (`xdotool windowclose`, the game then meets X errors on it), its connection
# killed (`xdotool windowkill`, as xkill does) and, as a control, the close request a window
# manager's close button sends (WM_DELETE_WINDOW), which ends the game silently with exit code 0.
#
# For each case: start the game in a fresh data folder, wait until it plays and its first background
# save is on disk, play a second, close the window, then check the exit code, the lines on standard
# error, that the save was written again after the close and that it holds a Last_Save_Time from
# then. Prints one line per case and a summary; exits non-zero on any failure.
set -uo pipefail
set -m
source "$(dirname "${BASH_SOURCE[0]}")/game-common.sh"

if ! command -v Xvfb >/dev/null || ! command -v xdotool >/dev/null; then
    echo "close-test: SKIP: Xvfb or xdotool is not installed"
    exit 0
fi

work=$(mktemp -d "${TMPDIR:-/tmp}/close-test.XXXXXX")
xvfb_pid=""
trap '[[ -n "$xvfb_pid" ]] && kill "$xvfb_pid" 2>/dev/null; rm -rf "$work"' EXIT
build_game "$work"
if ! start_xvfb "$work/xvfb.log"; then
    echo "close-test: FAIL: the virtual display did not start" >&2
    exit 1
fi
export DISPLAY=":$display"

closed_line="forecourt: the window was closed from outside; the game saved and stopped"
screenshot_line="forecourt: the window was closed from outside before the screenshot was taken; the game saved and stopped"
failures=0
cases=0
began=$(now_ms)

# send_delete WINDOW: the close request of a window manager's close button, sent by hand (no tool
# of the virtual display sends one).
send_delete() {
    python3 - "$1" <<'PY'
import ctypes, sys
x11 = ctypes.CDLL("libX11.so.6")
x11.XOpenDisplay.restype = ctypes.c_void_p
x11.XOpenDisplay.argtypes = [ctypes.c_char_p]
x11.XInternAtom.restype = ctypes.c_ulong
x11.XInternAtom.argtypes = [ctypes.c_void_p, ctypes.c_char_p, ctypes.c_int]
x11.XSendEvent.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_int, ctypes.c_long, ctypes.c_void_p]
x11.XCloseDisplay.argtypes = [ctypes.c_void_p]

class ClientMessage(ctypes.Structure):
    _fields_ = [("type", ctypes.c_int), ("serial", ctypes.c_ulong), ("send_event", ctypes.c_int),
                ("display", ctypes.c_void_p), ("window", ctypes.c_ulong), ("message_type", ctypes.c_ulong),
                ("format", ctypes.c_int), ("data", ctypes.c_long * 5)]

class Event(ctypes.Union):
    _fields_ = [("client", ClientMessage), ("pad", ctypes.c_long * 24)]

display = x11.XOpenDisplay(None)
if not display:
    sys.exit("cannot open the display")
window = int(sys.argv[1])
event = Event()
event.client.type = 33  # ClientMessage
event.client.window = window
event.client.message_type = x11.XInternAtom(display, b"WM_PROTOCOLS", 0)
event.client.format = 32
event.client.data[0] = x11.XInternAtom(display, b"WM_DELETE_WINDOW", 0)
x11.XSendEvent(display, window, 0, 0, ctypes.byref(event))
x11.XCloseDisplay(display)  # flushes the event
PY
}

# run NAME HOW EXPECTED_RC EXPECTED_LINE [GAME ARGUMENTS...]: HOW is windowclose, windowkill or delete.
run() {
    local name=$1 how=$2 expected=$3 line=$4 data="$work/$1" p=""
    shift 4
    mkdir -p "$data"
    "$game" --data-dir "$data" "$@" >"$data.out" 2>"$data.err" &
    local pid=$!
    if ! wait_for_line "$data.err" "Game state: Loading -> Main" 30 || ! wait_for_line "$data/prefs.txt" "generation=" 5; then
        echo "close-test: FAIL $name: the game did not reach play" >&2
        grep -v "^\[info\]" "$data.err" | tail -n 5 >&2
        kill -KILL "$pid" 2>/dev/null; wait "$pid" 2>/dev/null; failures=$((failures + 1)); cases=$((cases + 1)); return
    fi
    sleep 1
    local window; window=$(xdotool search --pid "$pid" --name '^Forecourt$' | head -n 1)
    local before; before=$(pref_generation "$data")
    local sent; sent=$(now_ms)
    case $how in
        delete) send_delete "$window" ;;
        *) xdotool "$how" "$window" ;;
    esac
    local deadline=$(( $(now_ms) + 20000 ))
    while kill -0 "$pid" 2>/dev/null && (( $(now_ms) < deadline )); do sleep 0.05; done
    kill -0 "$pid" 2>/dev/null && { kill -KILL "$pid"; p+=" still running 20 s after the close;"; }
    wait "$pid"; local rc=$?
    local ms=$(( $(now_ms) - sent ))
    local after last said
    after=$(pref_generation "$data")
    last=$(pref_value "$data" Last_Save_Time)
    said=$(grep -c "^forecourt: " "$data.err")
    [[ -n "$window" ]] || p+=" no window found;"
    (( rc == expected )) || p+=" exit $rc, expected $expected;"
    if [[ -n "$line" ]]; then
        (( said == 1 )) || p+=" $said 'forecourt:' lines, expected 1;"
        grep -qxF "$line" "$data.err" || p+=" not the line '$line';"
    else
        (( said == 0 )) || p+=" $said 'forecourt:' lines, expected none;"
    fi
    # The play time is saved every second, so a close within a second of the last save finds nothing
    # new to write; the Last_Save_Time check below is what shows the state at the close was saved.
    (( after >= before )) || p+=" the save went back (generation $before -> $after);"
    [[ -n "$last" ]] || p+=" Last_Save_Time missing;"
    [[ -n "$last" ]] && (( last < sent / 1000 - 1 )) && p+=" Last_Save_Time $last is from before the close;"
    grep -q "X Error\|XIO\|X connection to .* broken\|Segmentation\|Unhandled exception" "$data.err" && p+=" the X library or a crash spoke;"
    [[ -e "$data/prefs.tmp" ]] && p+=" a temporary file left;"
    cases=$((cases + 1))
    if [[ -n "$p" ]]; then
        failures=$((failures + 1))
        echo "close-test: FAIL $name:$p" >&2
        grep -v "^\[info\]" "$data.err" | tail -n 5 >&2
    else
        echo "close-test: ok $name: exit $rc, save generation $before -> $after, Last_Save_Time $last, ${ms} ms from close to exit${line:+: $line}"
    fi
}

run destroyed windowclose 0 "$closed_line"
run killed windowkill 0 "$closed_line"
run screenshot-destroyed windowclose 1 "$screenshot_line" --screenshot "$work/cut.png" --frames 100000
if command -v python3 >/dev/null; then
    run close-request delete 0 ""
else
    echo "close-test: close-request case skipped: python3 is not installed"
fi

status=PASS
((failures > 0)) && status=FAIL
echo "close-test: $status: $cases cases, $failures failures; $(( $(now_ms) - began )) ms"
((failures == 0))
