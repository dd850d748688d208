#!/usr/bin/env bash
# Fuzzes every reader of outside input with afl-fuzz through SharpFuzz, for a bounded time each. Not part of CI.
#   tools/fuzz.sh [MINUTES_PER_TARGET] [TARGET...]      (default 10 minutes, every target; a few run at once)
# Needs afl-fuzz (Debian: apt-get install afl++). Findings go to artifacts/fuzz/findings/TARGET; every crash found
# is replayed outside the fuzzer and its exception printed. Fixed crashes belong in tools/Fuzz/regressions/TARGET,
# which the tests replay.
set -euo pipefail
cd "$(dirname "$0")/.."
minutes="${1:-10}"; shift || true
out="artifacts/fuzz"
jobs="${FUZZ_JOBS:-4}"

command -v afl-fuzz >/dev/null || { echo "afl-fuzz is missing (apt-get install afl++)" >&2; exit 2; }
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 MSBUILDDISABLENODEREUSE=1

rm -rf "$out/bin" "$out/replay"
dotnet publish tools/Fuzz -c Release -o "$out/bin" >/dev/null
# An uninstrumented copy writes the seeds and replays the crashes: instrumented code runs only under afl-fuzz.
cp -r "$out/bin" "$out/replay"
[ -x "$out/tool/sharpfuzz" ] || dotnet tool install SharpFuzz.CommandLine --version 2.3.0 --tool-path "$out/tool" >/dev/null
for dll in Engine.dll Game.dll RoomProtocol.dll; do "$out/tool/sharpfuzz" "$out/bin/$dll"; done

targets=("$@")
[ "${#targets[@]}" -gt 0 ] || mapfile -t targets < <(dotnet "$out/replay/Fuzz.dll" --list)

rm -rf "$out/seeds"
dotnet "$out/replay/Fuzz.dll" --seeds "$out/seeds" src/Game/Resources
for t in "${targets[@]}"; do
  [ -d "tools/Fuzz/regressions/$t" ] && cp tools/Fuzz/regressions/"$t"/* "$out/seeds/$t/" 2>/dev/null || true
done

export AFL_SKIP_BIN_CHECK=1 AFL_NO_UI=1 AFL_SKIP_CPUFREQ=1 AFL_I_DONT_CARE_ABOUT_MISSING_CRASHES=1 AFL_NO_AFFINITY=1
fuzz_one() {
  local t="$1"
  rm -rf "$out/findings/$t"
  afl-fuzz -i "$out/seeds/$t" -o "$out/findings/$t" -t 10000 -m none -V "$((minutes * 60))" \
    -- dotnet "$out/bin/Fuzz.dll" "$t" > "$out/$t.log" 2>&1 || true
  local stats="$out/findings/$t/default/fuzzer_stats"
  local execs crashes
  execs=$(awk -F': ' '/^execs_done/{print $2}' "$stats" 2>/dev/null || echo "?")
  crashes=$(find "$out/findings/$t/default/crashes" -name 'id:*' 2>/dev/null | wc -l)
  echo "$t: $execs runs, $crashes crash(es) in $minutes min"
}
export -f fuzz_one; export out minutes
mkdir -p "$out/findings"
printf '%s\n' "${targets[@]}" | xargs -P "$jobs" -I{} bash -c 'fuzz_one {}'

# Replay what crashed outside the fuzzer, uninstrumented, to see each exception.
status=0
for t in "${targets[@]}"; do
  crashes=$(find "$out/findings/$t/default/crashes" -name 'id:*' 2>/dev/null | sort)
  [ -z "$crashes" ] && continue
  status=1
  echo "== $t"
  # shellcheck disable=SC2086
  dotnet "$out/replay/Fuzz.dll" "$t" $crashes | grep -v '^   at ' | sort | uniq -c | sort -rn | head -20 || true
done
exit $status
