#!/usr/bin/env bash
# An import killed at any moment leaves the save whole: either the one it replaced or the imported one.
#
# RUNS times (default 60): puts a played save into a fresh folder, starts `--import-save` of another
# save on it and kills it with SIGKILL after a random 0-60 ms, then exports the folder's save and
# checks that it is one of the two, entry for entry. Refused imports (a damaged line, a foreign
# file) must leave the folder's save as it was. Prints one summary line; exits non-zero on any fault.
set -euo pipefail
source "$(dirname "${BASH_SOURCE[0]}")/game-common.sh"

runs=${RUNS:-60}
work=$(mktemp -d "${TMPDIR:-/tmp}/import-kill-test.XXXXXX")
trap 'rm -rf "$work"' EXIT
build_game "$work"
app="$root/src/Forecourt.Desktop/bin/Release/net10.0/forecourt.dll"
forecourt() { dotnet "$app" "$@"; }

# The two saves: a fresh game that played a little, and the station profile.
forecourt --headless --seconds 20 --seed 3 --data-dir "$work/a" >/dev/null
forecourt --export-save "$work/a.txt" --data-dir "$work/a" >/dev/null
forecourt --headless --seconds 1 --preset station --data-dir "$work/b" >/dev/null
forecourt --export-save "$work/b.txt" --data-dir "$work/b" >/dev/null
rm -f "$work/a/forecourt.lock"

faults=0
kept=0
imported=0
for ((run = 1; run <= runs; run++)); do
    folder="$work/run"
    rm -rf "$folder"; cp -r "$work/a" "$folder"
    dotnet "$app" --import-save "$work/b.txt" --data-dir "$folder" >/dev/null 2>&1 &
    pid=$!
    # The whole run takes some 40 ms here: the kills land all through it.
    sleep "0.$(printf '%03d' $((RANDOM % 60)))"
    kill -9 "$pid" 2>/dev/null || true
    wait "$pid" 2>/dev/null || true
    if ! forecourt --export-save "$work/now.txt" --data-dir "$folder" >/dev/null 2>"$work/err.txt"; then
        echo "run $run: the save does not load after the kill: $(cat "$work/err.txt")"; faults=$((faults + 1)); continue
    fi
    if cmp -s "$work/now.txt" "$work/a.txt"; then kept=$((kept + 1))
    elif cmp -s "$work/now.txt" "$work/b.txt"; then imported=$((imported + 1))
    else echo "run $run: the save is neither the one before nor the imported one"; faults=$((faults + 1)); fi
done

# Refused: the folder's save is untouched, byte for byte.
rm -rf "$work/run"; cp -r "$work/a" "$work/run"
cp "$work/run/prefs.txt" "$work/before.txt"
printf 'hello\n' > "$work/foreign.txt"
sed 's/A/B/g' "$work/b.txt" > "$work/damaged.txt"
head -c 200 "$work/b.txt" > "$work/cut.txt"
for bad in foreign damaged cut; do
    if forecourt --import-save "$work/$bad.txt" --data-dir "$work/run" >/dev/null 2>&1; then
        echo "the $bad file was imported"; faults=$((faults + 1))
    elif ! cmp -s "$work/run/prefs.txt" "$work/before.txt"; then
        echo "the refused $bad file changed the save"; faults=$((faults + 1))
    fi
done

echo "import-kill-test: $runs kills ($kept kept the save before, $imported had the import), 3 refused files, $faults faults"
[ "$faults" -eq 0 ]
