#!/usr/bin/env bash
# Builds the game and starts it. "./play.sh --help" lists the options.
set -euo pipefail
export DOTNET_NOLOGO=1
command -v dotnet >/dev/null || { echo "Wonderkid needs the .NET 10 SDK, and there is no dotnet on the PATH." >&2; exit 1; }
project="$(dirname "$0")/src/Wonderkid.Desktop"
# The build speaks only when it fails.
report=$(dotnet build "$project" --configuration Release --verbosity quiet --nologo) || { sort -u <<<"$report"; exit 1; }
exec dotnet "$project/bin/Release/net10.0/Wonderkid.Desktop.dll" "$@"
