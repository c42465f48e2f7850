#!/usr/bin/env bash
# Displays that cannot hold the game's OpenGL window: an X server without GLX, an 8-bit screen and a
# driver capped at OpenGL 2.1 (Mesa's version override; the game asks for 3.3). Then a display that
# goes away: its X server is stopped just before the start, once the window is open (the game boots)
# and once the game plays. Every case ends in one line on standard error and exit code 1, never a
# crash; once the game played, its save holds Last_Save_Time. (A server that dies in the very
# milliseconds the GL driver sets up GLX can still crash inside the driver; no fixed delay is used.)
# Each must end in one line on standard error and exit code 1, never a crash; a 24-bit screen still
# plays (the control case).
set -uo pipefail
set -m
source "$(dirname "${BASH_SOURCE[0]}")/game-common.sh"

if ! command -v xvfb-run >/dev/null; then
    echo "display-test: SKIP: xvfb-run is not installed"
    exit 0
fi

work=$(mktemp -d "${TMPDIR:-/tmp}/display-test.XXXXXX")
trap 'rm -rf "$work"' EXIT
build_game "$work"

failures=0
began=$(now_ms)
# run NAME EXPECTED_RC SERVER_ARGS
run() {
    local name=$1 expected=$2 server=$3 data="$work/$1" p=""
    mkdir -p "$data"
    local t; t=$(now_ms)
    timeout 120 env ${GL_OVERRIDE:+MESA_GL_VERSION_OVERRIDE=$GL_OVERRIDE} xvfb-run -a -s "$server" "$game" --screenshot "$work/$name.png" --frames 5 --data-dir "$data" \
        >"$data.out" 2>"$data.err"
    local rc=$? ms=$(( $(now_ms) - t ))
    (( rc == expected )) || p+=" exit $rc, expected $expected;"
    if (( expected == 1 )); then
        local lines; lines=$(grep -vc "^$" "$data.err")
        (( lines == 1 )) || p+=" $lines lines on standard error, expected 1;"
        grep -q "^forecourt: cannot open a window: " "$data.err" || p+=" no 'cannot open a window' line;"
    else
        [[ -s "$work/$name.png" ]] || p+=" no screenshot;"
    fi
    grep -qi "segmentation\|Unhandled exception" "$data.err" && p+=" a crash;"
    if [[ -n "$p" ]]; then
        failures=$((failures + 1))
        echo "display-test: FAIL $name:$p" >&2
        head -n 5 "$data.err" >&2
    else
        echo "display-test: ok $name: exit $rc in $ms ms${expected:+: $(grep -m 1 'forecourt:' "$data.err" || echo 'screenshot written')}"
    fi
}

run no-glx 1 "-screen 0 1280x1024x24 -extension GLX"
run depth-8 1 "-screen 0 1280x1024x8"
GL_OVERRIDE=2.1 run opengl-2.1 1 "-screen 0 1280x1024x24"
run depth-24 0 "-screen 0 1280x1024x24"

# gone WHEN: stop the X server before the start ("start"), once the window is open ("window") or
# once the game plays ("play").
gone() {
    local when=$1 data="$work/gone-$1" p=""
    mkdir -p "$data"
    local display xvfb_pid
    start_xvfb
    local server=$xvfb_pid
    [[ $when == start ]] && { kill "$server"; wait "$server" 2>/dev/null; }
    DISPLAY=":$display" "$game" --data-dir "$data" >"$data.out" 2>"$data.err" &
    local pid=$!
    case $when in
        window) wait_for_line "$data.err" "[info] Window " 30 || p+=" the window did not open;" ;;
        play) wait_for_line "$data.err" "Game state: Loading -> Main" 30 || p+=" the game did not reach play;"; sleep 0.3 ;;
    esac
    [[ $when != start ]] && { kill "$server"; wait "$server" 2>/dev/null; }
    local deadline=$(( $(now_ms) + 20000 ))
    while kill -0 "$pid" 2>/dev/null && (( $(now_ms) < deadline )); do sleep 0.05; done
    kill -0 "$pid" 2>/dev/null && { kill -KILL "$pid"; p+=" still running 20 s after its display went away;"; }
    wait "$pid"; local rc=$?
    (( rc == 1 )) || p+=" exit $rc, expected 1;"
    local said; said=$(grep -c "^forecourt: " "$data.err")
    (( said == 1 )) || p+=" $said 'forecourt:' lines, expected 1;"
    grep -q "XIO\|X connection to .* broken\|Segmentation" "$data.err" && p+=" the X library or a crash spoke;"
    if [[ $when == play && -z $(pref_value "$data" Last_Save_Time) ]]; then p+=" Last_Save_Time not saved;"; fi
    cases=$((cases + 1))
    if [[ -n "$p" ]]; then
        failures=$((failures + 1))
        echo "display-test: FAIL display gone at $when:$p" >&2
        grep -v "^\[info\]" "$data.err" | head -n 5 >&2
    else
        echo "display-test: ok display gone at $when: exit $rc: $(grep -m 1 '^forecourt: ' "$data.err")"
    fi
}

cases=4
if command -v Xvfb >/dev/null; then
    for when in start window play; do gone "$when"; done
fi

status=PASS
((failures > 0)) && status=FAIL
echo "display-test: $status: $cases cases, $failures failures; $(( $(now_ms) - began )) ms"
((failures == 0))
