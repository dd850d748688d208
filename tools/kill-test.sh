#!/usr/bin/env bash
# The full crash test: the scripted session killed (SIGKILL) at KILLS crash points (default 400, which covers every
# point of the session once and repeats random ones), each kill followed by a restart that must start, keep what was
# stored and grant no purchase twice; a quarter of the restarts are killed again first. Not part of CI (CI kills 24).
#   tools/kill-test.sh [KILLS] [SEED]
# A fault keeps its data folder under the temporary folder's engine-tests and names it.
set -euo pipefail
cd "$(dirname "$0")/.."
export MSBUILDDISABLENODEREUSE=1 DOTNET_CLI_USE_MSBUILD_SERVER=0 DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
export MORAVEL_KILL_TEST_KILLS="${1:-400}" MORAVEL_KILL_TEST_SEED="${2:-52}"
dotnet build tests/Engine.Tests >/dev/null
dotnet test tests/Engine.Tests --no-build --filter "FullyQualifiedName~CrashSafety" --logger "console;verbosity=normal" |
  grep -E "crash test:|Passed|Failed|kill at point|Error Message"
