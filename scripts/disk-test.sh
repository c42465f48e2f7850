#!/usr/bin/env bash
# A full disk and a read-only data folder: the game never crashes, the log falls back to the console
# with one line, a save that cannot be written is kept in memory and retried, and a save that still
# fails when the game quits is one line on standard error and exit code 1.
#
# The cases need mounts (a 256 KiB tmpfs filled to the last byte, a read-only bind mount), so they
# run as root (CI does) or through sudo; elsewhere the script says so and skips.
set -uo pipefail
set -m
source "$(dirname "${BASH_SOURCE[0]}")/game-common.sh"

SUDO=""
if [[ $(id -u) -ne 0 ]]; then
    if sudo -n true 2>/dev/null; then SUDO="sudo -n"; else
        echo "disk-test: SKIP: mounting a full disk and a read-only folder needs root or password-less sudo"
        exit 0
    fi
fi

work=$(mktemp -d "${TMPDIR:-/tmp}/disk-test.XXXXXX")
mounts=()
cleanup() {
    local m
    [[ -n "${xvfb_pid:-}" ]] && kill "$xvfb_pid" 2>/dev/null
    for m in "${mounts[@]}"; do $SUDO umount "$m" 2>/dev/null; done
    rm -rf "$work"
}
trap cleanup EXIT

# A container without mount permission cannot set up either case.
mkdir -p "$work/probe"
if ! probe_error=$($SUDO mount -t tmpfs -o size=64k tmpfs "$work/probe" 2>&1); then
    probe_error=$(head -n 1 <<<"${probe_error:-mount failed}")
    echo "disk-test: SKIP: cannot mount here (${probe_error}); the cases need mount permission"
    exit 0
fi
$SUDO umount "$work/probe"
build_game "$work"

failures=0
cases=0
report() { # NAME PROBLEMS MS DETAIL
    cases=$((cases + 1))
    if [[ -n "$2" ]]; then
        failures=$((failures + 1))
        echo "disk-test: FAIL $1:$2" >&2
    else
        echo "disk-test: ok $1: $4 (${3} ms)"
    fi
}

# common_problems ERR RC EXPECTED: what any case must not show.
common_problems() {
    local p=""
    (( $2 == $3 )) || p+=" exit $2, expected $3;"
    grep -q "Unhandled exception\|   at " "$1" && p+=" a stack trace on standard error;"
    echo "$p"
}

full_disk() { # DIR: a 256 KiB tmpfs at DIR with not a byte free
    mkdir -p "$1"
    $SUDO mount -t tmpfs -o size=256k tmpfs "$1" || return 1
    mounts+=("$1")
    $SUDO mkdir -m 777 "$1/data"
    $SUDO dd if=/dev/zero of="$1/fill" bs=4k status=none 2>/dev/null
    return 0
}

read_only() { # SOURCE DIR: SOURCE seen read-only at DIR
    mkdir -p "$2"
    $SUDO mount --bind "$1" "$2" && mounts+=("$2") && $SUDO mount -o remount,ro,bind "$2"
}

# 1. Start-up on a full disk: one line for the log, the save retried, one line and exit 1 at quit.
began=$(now_ms)
if full_disk "$work/full"; then
    t=$(now_ms)
    "$game" --headless --seconds 5 --data-dir "$work/full/data" >"$work/full.out" 2>"$work/full.err"
    rc=$?
    p=$(common_problems "$work/full.err" "$rc" 1)
    log_lines=$(grep -c "Log file .* stopped accepting lines\|Cannot open log file" "$work/full.err")
    (( log_lines == 1 )) || p+=" $log_lines log fallback lines, expected 1;"
    last=$(tail -n 1 "$work/full.err")
    [[ $last == "forecourt: the save could not be written to "*"; this run's latest changes are lost" ]] || p+=" last line: $last;"
    report "full disk at start" "$p" $(( $(now_ms) - t )) "exit $rc, $log_lines log fallback line, last line '${last:0:60}...'"
else
    report "full disk at start" " could not mount a tmpfs" 0 ""
fi

# 2. The disk fills, then room comes back: the retried save lands and the quit is clean.
if full_disk "$work/refill"; then
    t=$(now_ms)
    "$game" --headless --seconds 1000000 --data-dir "$work/refill/data" >"$work/refill.out" 2>"$work/refill.err" &
    pid=$!
    p=""
    wait_for_line "$work/refill.err" "could not be saved" 20 || p+=" no failed save reported;"
    $SUDO rm -f "$work/refill/fill"
    wait_for_line "$work/refill.err" "saved to $work/refill/data/prefs.txt again after" 10 || p+=" the retry never landed;"
    kill -TERM "$pid"; wait "$pid"; rc=$?
    p+=$(common_problems "$work/refill.err" "$rc" 143)
    [[ -n $(pref_value "$work/refill/data" Last_Save_Time) ]] || p+=" Last_Save_Time not saved;"
    retried=$(grep -o "again after [0-9]* failed attempts" "$work/refill.err" | head -n 1)
    report "full disk, then room again" "$p" $(( $(now_ms) - t )) "exit $rc, saved $retried, Last_Save_Time kept"
else
    report "full disk, then room again" " could not mount a tmpfs" 0 ""
fi

# 3. An empty read-only folder: the game plays, then says in one line that nothing was saved.
mkdir -p "$work/ro-empty-src"
if read_only "$work/ro-empty-src" "$work/ro-empty"; then
    t=$(now_ms)
    "$game" --headless --seconds 5 --data-dir "$work/ro-empty" >"$work/ro-empty.out" 2>"$work/ro-empty.err"
    rc=$?
    p=$(common_problems "$work/ro-empty.err" "$rc" 1)
    grep -q "^headless: 300 frames" "$work/ro-empty.out" || p+=" the run did not play its 300 frames;"
    last=$(tail -n 1 "$work/ro-empty.err")
    [[ $last == "forecourt: the save could not be written to "* ]] || p+=" last line: $last;"
    report "read-only empty folder" "$p" $(( $(now_ms) - t )) "exit $rc, played 300 frames, last line '${last:0:60}...'"
else
    report "read-only empty folder" " could not bind-mount read-only" 0 ""
fi

# 4. A read-only folder holding a save: it loads, play goes on, the save is left as it was.
mkdir -p "$work/ro-save-src"
"$game" --headless --seconds 600 --data-dir "$work/ro-save-src" >"$work/ro-first.out" 2>/dev/null
gold=$(pref_value "$work/ro-save-src" NUMBER_KEYCURRENT_NAME)
sum=$(md5sum <"$work/ro-save-src/prefs.txt")
if read_only "$work/ro-save-src" "$work/ro-save"; then
    t=$(now_ms)
    "$game" --headless --seconds 5 --data-dir "$work/ro-save" >"$work/ro-save.out" 2>"$work/ro-save.err"
    rc=$?
    p=$(common_problems "$work/ro-save.err" "$rc" 1)
    grep -q "damaged\|missing\|could not be read" "$work/ro-save.err" && p+=" the save was not loaded cleanly;"
    [[ $(md5sum <"$work/ro-save/prefs.txt") == "$sum" ]] || p+=" the save changed;"
    report "read-only folder with a save" "$p" $(( $(now_ms) - t )) "exit $rc, save of $gold gold loaded and left unchanged"
else
    report "read-only folder with a save" " could not bind-mount read-only" 0 ""
fi

# 5 and 6. In the window: the player sees the warning while saves fail, and it goes once one lands.
xvfb_pid=""
if command -v Xvfb >/dev/null; then
    start_xvfb

    mkdir -p "$work/ro-window-src"
    if read_only "$work/ro-window-src" "$work/ro-window"; then
        t=$(now_ms)
        DISPLAY=":$display" "$game" --data-dir "$work/ro-window" >"$work/ro-window.out" 2>"$work/ro-window.err" &
        pid=$!
        p=""
        wait_for_line "$work/ro-window.err" "Save warning shown" 30 || p+=" no warning shown;"
        kill -TERM "$pid"; wait "$pid"; rc=$?
        p+=$(common_problems "$work/ro-window.err" "$rc" 1)
        last=$(tail -n 1 "$work/ro-window.err")
        [[ $last == "forecourt: the save could not be written to "* ]] || p+=" last line: $last;"
        report "window on a read-only folder" "$p" $(( $(now_ms) - t )) "warning shown, exit $rc after SIGTERM with '${last:0:45}...'"
    else
        report "window on a read-only folder" " could not bind-mount read-only" 0 ""
    fi

    if full_disk "$work/window-full"; then
        t=$(now_ms)
        DISPLAY=":$display" "$game" --data-dir "$work/window-full/data" >"$work/window-full.out" 2>"$work/window-full.err" &
        pid=$!
        p=""
        wait_for_line "$work/window-full.err" "Save warning shown" 30 || p+=" no warning shown;"
        $SUDO rm -f "$work/window-full/fill"
        wait_for_line "$work/window-full.err" "Save warning hidden" 10 || p+=" the warning stayed after a save landed;"
        kill -TERM "$pid"; wait "$pid"; rc=$?
        p+=$(common_problems "$work/window-full.err" "$rc" 0)
        report "window on a full disk, then room again" "$p" $(( $(now_ms) - t )) "warning shown, then hidden once the save landed, exit $rc"
    else
        report "window on a full disk, then room again" " could not mount a tmpfs" 0 ""
    fi
    kill "$xvfb_pid" 2>/dev/null; wait "$xvfb_pid" 2>/dev/null; xvfb_pid=""
else
    echo "disk-test: window cases skipped: Xvfb is not installed"
fi

status=PASS
((failures > 0)) && status=FAIL
echo "disk-test: $status: $cases cases, $failures failures; $(( $(now_ms) - began )) ms"
((failures == 0))
