#!/usr/bin/env bash
# Runs every test of the game and prints one summary line: "N passed, N failed".
# Usage: ./test.sh [extra dotnet test arguments]
set -uo pipefail
cd "$(dirname "$0")"

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
# no sound card on build machines: the game falls back to silence by itself; this just keeps SDL quiet
export SDL_AUDIODRIVER="${SDL_AUDIODRIVER:-dummy}"

log=$(mktemp)
dotnet test Sagora.sln -c Release --nologo "$@" 2>&1 | tee "$log"
status=${PIPESTATUS[0]}

# each test assembly ends with a line such as "Passed!  - Failed: 0, Passed: 41, Skipped: 0, Total: 41"
read -r passed failed skipped < <(grep -E '(Passed|Failed)! +- +Failed: +[0-9]+' "$log" | awk -F'[:,]' '
  { f += $2; p += $4; s += $6 } END { printf "%d %d %d\n", p, f, s }')
rm -f "$log"
[ "$status" -ne 0 ] && [ "${failed:-0}" -eq 0 ] && failed=1   # the build itself failed
echo "${passed:-0} passed, ${failed:-0} failed, ${skipped:-0} skipped"
[ "$status" -eq 0 ] && [ "${failed:-0}" -eq 0 ]
