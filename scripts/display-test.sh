#!/usr/bin/env bash
# Displays that cannot hold the game's OpenGL window: an X server without GLX and an 8-bit screen.
# Each must end in one line on standard error and exit code 1, never a crash; a 24-bit screen still
# plays (the control case).
set -uo pipefail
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
    timeout 120 xvfb-run -a -s "$server" "$game" --screenshot "$work/$name.png" --frames 5 --data-dir "$data" \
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
run depth-24 0 "-screen 0 1280x1024x24"

status=PASS
((failures > 0)) && status=FAIL
echo "display-test: $status: 3 cases, $failures failures; $(( $(now_ms) - began )) ms"
((failures == 0))
