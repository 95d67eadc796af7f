#!/usr/bin/env bash
# Plays the game by itself. "./playtest.sh --help" lists the verbs.
set -euo pipefail
project="$(dirname "$0")/tools/Wonderkid.Playtest"
configuration="${CONFIGURATION:-Debug}"
# The game plays by itself: a failure to start is printed, and waits in no box for a click.
export WONDERKID_UNATTENDED=1
[[ " $* " == *" bench "* ]] && configuration=Release

if [ -z "${NO_BUILD:-}" ]; then
  report=$(dotnet build "$project" --configuration "$configuration" --verbosity quiet --nologo) ||
    { sort -u <<<"$report"; exit 1; }
fi

# A Linux machine with no display gets a virtual one, on a number that the X server picks itself.
if [ "$(uname)" = Linux ] && [ -z "${DISPLAY:-}${WAYLAND_DISPLAY:-}" ] && command -v Xvfb >/dev/null; then
  exec 3< <(exec Xvfb -displayfd 1 -screen 0 1280x1100x24 -nolisten tcp -noreset 2>/dev/null)
  server=$!
  trap 'kill $server' EXIT
  read -r number <&3
  export DISPLAY=":$number"
fi

dotnet "$project/bin/$configuration/net10.0/Wonderkid.Playtest.dll" "$@"
