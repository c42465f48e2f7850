#!/usr/bin/env bash
# Preference store durability under SIGKILL.
#
# Builds the stress tool once, then RUNS times (default 200): starts a writer that counts up through the
# preference store as fast as it can, kills it with SIGKILL after a random 50-400 ms, and has the same
# tool verify the folder: it loads without complaint, every key describes one and the same counter, the
# counter never goes back across runs, everything the writer reported flushed survived, and the oldest
# lost write is at most BOUND_MS (default 1000) older than the kill. Half of the runs also flush
# explicitly every 100-300 ms; the others rely on the background writer alone. Every 8th run lives
# 600-1500 ms instead, so that kills also land after several background saves.
#
# Prints one summary line; exits non-zero on any violation.
set -euo pipefail

runs=${RUNS:-200}
bound_ms=${BOUND_MS:-1000}
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
work=$(mktemp -d "${TMPDIR:-/tmp}/prefs-kill-test.XXXXXX")
trap 'rm -rf "$work"' EXIT
data="$work/data"
mkdir -p "$data"

if ! dotnet build "$root/tools/Forecourt.PrefsStress/Forecourt.PrefsStress.csproj" -c Release -o "$work/bin" \
    -nologo -v quiet >"$work/build.log" 2>&1; then
    cat "$work/build.log" >&2
    echo "prefs-kill-test: build failed" >&2
    exit 1
fi
tool="$work/bin/Forecourt.PrefsStress"

now_ms() { date +%s%3N; }

began=$(now_ms)
counter=0
violations=0
started_runs=0
flush_runs=0
pending_loads=0
max_lag=0
lag_sum=0
lag_count=0
generation=0

for ((run = 1; run <= runs; run++)); do
    if ((run % 8 == 0)); then delay_ms=$((600 + RANDOM % 901)); else delay_ms=$((50 + RANDOM % 351)); fi
    sleep_s=$((delay_ms / 1000)).$(printf '%03d' $((delay_ms % 1000)))
    flush_args=()
    if ((RANDOM % 2 == 0)); then
        flush_args=(--flush-every-ms $((100 + RANDOM % 201)))
        flush_runs=$((flush_runs + 1))
    fi

    "$tool" write "$data" "${flush_args[@]}" >"$work/writer.out" 2>"$work/writer.err" &
    pid=$!
    sleep "$sleep_s"
    kill_ms=$(now_ms)
    kill -KILL "$pid" 2>/dev/null || true
    wait "$pid" 2>/dev/null || true

    if [[ -s "$work/writer.err" ]]; then
        echo "run $run: the writer complained: $(head -n 1 "$work/writer.err")" >&2
        violations=$((violations + 1))
    fi

    verify_args=(--min-counter "$counter" --kill-ms "$kill_ms" --bound-ms "$bound_ms")
    start_line=$(grep -m 1 '^start ' "$work/writer.out" || true)
    if [[ -n "$start_line" ]]; then
        read -r _ start_counter start_ms <<<"$start_line"
        verify_args+=(--start-counter "$start_counter" --start-ms "$start_ms")
        started_runs=$((started_runs + 1))
    fi
    flushed_line=$(grep '^flushed ' "$work/writer.out" | tail -n 1 || true)
    if [[ -n "$flushed_line" ]]; then
        verify_args+=(--flushed "${flushed_line#flushed }")
    fi

    if ! result=$("$tool" verify "$data" "${verify_args[@]}" 2>&1); then
        echo "run $run (killed after ${delay_ms} ms): $result" >&2
        violations=$((violations + 1))
        # Judge the next run against what the store holds now, so one fault is reported once.
        if [[ "$result" =~ \(counter=([0-9]+) ]]; then counter=${BASH_REMATCH[1]}; fi
        continue
    fi

    # ok counter=N lag_ms=L source=S generation=G
    for field in $result; do
        case "$field" in
            counter=*) value=${field#counter=}; ((value > counter)) && counter=$value ;;
            lag_ms=-) ;;
            lag_ms=*)
                lag=${field#lag_ms=}
                lag_sum=$((lag_sum + lag)); lag_count=$((lag_count + 1))
                ((lag > max_lag)) && max_lag=$lag ;;
            source=PendingReplacement) pending_loads=$((pending_loads + 1)) ;;
            generation=*) generation=${field#generation=} ;;
        esac
    done
done

elapsed=$(( $(now_ms) - began ))
mean_lag=$((lag_count > 0 ? lag_sum / lag_count : 0))
status=PASS
((violations > 0)) && status=FAIL
echo "prefs-kill-test: $status: $runs kills, $violations violations; $started_runs runs had begun writing," \
     "$flush_runs also flushed explicitly; final counter $counter after $generation file replacements;" \
     "$pending_loads loads finished an interrupted replacement; lost writes at most ${max_lag} ms old" \
     "(mean ${mean_lag} ms, bound ${bound_ms} ms); $((elapsed / 1000)).$(( (elapsed % 1000) / 100 )) s"
((violations == 0))
