# Shared by the edge-case scripts: builds the program once and starts it directly (not through
# `dotnet run`, whose host process would receive the signals meant for the game).
# shellcheck shell=bash

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
# Every log line on standard error: the scripts wait for the game's info lines.
game="$root/scripts/verbose-game"

build_game() {
    if ! dotnet build "$root/src/Forecourt.Desktop" -c Release -nologo -v quiet >"$1/build.log" 2>&1; then
        cat "$1/build.log" >&2
        echo "$(basename "$0"): build failed" >&2
        exit 1
    fi
}

now_ms() { date +%s%3N; }

# wait_for_line FILE TEXT SECONDS: true once FILE holds TEXT, false after SECONDS.
wait_for_line() {
    local deadline=$(( $(now_ms) + $3 * 1000 ))
    while (( $(now_ms) < deadline )); do
        grep -qF -- "$2" "$1" 2>/dev/null && return 0
        sleep 0.05
    done
    return 1
}

# pref_value FOLDER KEY: the value stored under KEY in the folder's save, empty when absent.
pref_value() { awk -F '\t' -v key="$2" '$2 == key { print $3 }' "$1/prefs.txt" 2>/dev/null; }

# pref_generation FOLDER: the generation in the save's header line, 0 without a save.
pref_generation() { sed -n '1s/.*generation=\([0-9]*\).*/\1/p' "$1/prefs.txt" 2>/dev/null || echo 0; }

# start_xvfb [LOG]: starts a virtual X server on a display number the server itself picks (so runs
# started side by side never race for one) and sets `display` and `xvfb_pid`; false when it did not
# come up within five seconds.
start_xvfb() {
    local fifo
    fifo=$(mktemp -u)
    mkfifo "$fifo"
    Xvfb -displayfd 3 -screen 0 1280x1024x24 -nolisten tcp 3>"$fifo" >"${1:-/dev/null}" 2>&1 &
    xvfb_pid=$!
    display=""
    read -r -t 5 display <"$fifo"
    rm -f "$fifo"
    [[ -n $display ]]
}
