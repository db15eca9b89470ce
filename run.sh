#!/usr/bin/env bash
# Builds and starts the game in its window. Extra arguments go to the game (see README).
set -euo pipefail
cd "$(dirname "$0")"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
exec dotnet run --project src/Sagora.Desktop -c Release --nologo -- "$@"
