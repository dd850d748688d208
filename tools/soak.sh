#!/usr/bin/env bash
# Soaks the game: CATCHES catches (default 10000) played headless by the soak's scripted player (script step
# "soak"), the process restarted every EVERY catches (default 500) on the same data folder, at a fixed frame time
# and as fast as the headless host runs. Not part of CI.
#   tools/soak.sh [CATCHES] [EVERY] [DATA_DIR]      (data folder default artifacts/soak/data, emptied first)
# Every run checks the stored profile at its start and end and against what the run before it stored, and appends a
# line of figures (catches a second, managed heap and working set every 100 catches, faults) to
# DATA_DIR/soak-report.tsv; the logs of each run go to artifacts/soak/run-FIRST.log. Exit code 1 when a run failed.
set -euo pipefail
cd "$(dirname "$0")/.."
catches="${1:-10000}"
every="${2:-500}"
dir="${3:-artifacts/soak/data}"
out="artifacts/soak"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 MSBUILDDISABLENODEREUSE=1

mkdir -p "$out"
rm -rf "$out/bin" "$dir"
dotnet publish src/App -c Release -o "$out/bin" >/dev/null
mkdir -p "$dir"

status=0
started=$(date +%s)
for ((first = 0; first < catches; first += every)); do
  n=$(( catches - first < every ? catches - first : every ))
  script="$out/run.script"
  printf 'scene Fishing\nwait 1\nsoak %d %d\nquit\n' "$n" "$first" > "$script"
  log="$out/run-$first.log"
  if dotnet "$out/bin/Moravel.dll" --headless --fixed-dt 0.0166667 --seed "$first" --data-dir "$dir" \
      --script "$script" > "$log" 2>&1; then
    grep '^soak: ' "$log" || true
  else
    status=1
    echo "run from catch $first failed (exit $?):"
    grep -E '^soak|script failed|Unhandled|Exception' "$log" | head -20 || true
  fi
done
elapsed=$(( $(date +%s) - started ))

report="$dir/soak-report.tsv"
[ -f "$report" ] || { echo "no report written"; exit 1; }
# Totals, and the heap and working set at the start of every run (just after the restart) and at its end.
awk -F'\t' -v wall="$elapsed" 'NR > 1 {
    runs++; c += $2; landed += $3; lost += $4; missed += $5; secs += $6; faults += $10
    n = split($8, heap, " "); split($9, ws, " ")
    printf "run %2d (catches %5d-%5d): %5.2f catches a second; heap MB at start %6.1f, end %6.1f; working set MB at start %4d, end %4d; faults %d\n",
      runs, $1, $1 + $2 - 1, $7, heap[1], heap[n], ws[1], ws[n], $10
    if (runs == 1) { first_end = heap[n] } last_end = heap[n]
    if (heap[n] > max_end) max_end = heap[n]
  }
  END {
    printf "soak: %d catches (%d landed, %d lost, %d missed) in %d runs, %.0f s playing (%d s with the restarts): %.2f catches a second\n",
      c, landed, lost, missed, runs, secs, wall, c / (secs > 0 ? secs : 1)
    printf "soak: heap at the end of the first run %.1f MB, of the last %.1f MB, at most %.1f MB; %d fault(s)\n", first_end, last_end, max_end, faults
  }' "$report"
exit $status
