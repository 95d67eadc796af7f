#!/usr/bin/env bash
# Builds the game and starts it. "./play.sh --help" lists the options.
set -euo pipefail
project="$(dirname "$0")/src/Wonderkid.Desktop"
dotnet build "$project" --configuration Release --verbosity quiet --nologo
exec dotnet "$project/bin/Release/net10.0/Wonderkid.Desktop.dll" "$@"
