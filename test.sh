#!/usr/bin/env bash
# Checks the formatting, builds everything, and runs the tests and the playtests.
set -euo pipefail
cd "$(dirname "$0")"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 TESTINGPLATFORM_TELEMETRY_OPTOUT=1
# No one is here to close a box: a game that cannot start says why on its error output, and ends.
export WONDERKID_UNATTENDED=1

command -v dotnet >/dev/null || { echo "The tests need the .NET 10 SDK, and there is no dotnet on the PATH." >&2; exit 1; }

# The window's tests need a virtual display, software OpenGL, real key and mouse events, and a Chinese, an Arabic
# and an emoji font.
if command -v apt-get >/dev/null; then
  packages=(xvfb xdotool libgl1 libgl1-mesa-dri libglx-mesa0 libfontconfig1 libxcursor1 libxfixes3 libxi6 libxrandr2
    libxss1 fonts-noto-cjk fonts-dejavu-core fonts-noto-color-emoji)
  if ! dpkg -s "${packages[@]}" >/dev/null 2>&1; then
    admin=$([ "$(id -u)" = 0 ] || echo sudo)
    [ -z "$admin" ] || command -v sudo >/dev/null || {
      echo "The tests need these packages, and only root can install them here: ${packages[*]}" >&2
      exit 1
    }
    # apt speaks only when it fails.
    report=$($admin apt-get update -qq 2>&1 &&
      $admin env DEBIAN_FRONTEND=noninteractive apt-get install -qq -y "${packages[@]}" 2>&1) ||
      { echo "$report" >&2; exit 1; }
  fi
fi
for tool in Xvfb xvfb-run xdotool; do
  command -v $tool >/dev/null || {
    echo "The tests need Xvfb, xdotool, Mesa's OpenGL, a Chinese, an Arabic and an emoji font; $tool is missing. Install them and try again." >&2
    exit 1
  }
done

dotnet tool restore >/dev/null
dotnet csharpier check .
dotnet build --configuration Release --verbosity quiet
dotnet test --configuration Release --no-build

playtest() {
  echo "== playtest $*"
  CONFIGURATION=Release NO_BUILD=1 ./playtest.sh "$@"
}
# The playtests that run under the game's own clock give the same results however busy the machine is, so they run
# side by side, each on its own display; what each printed is shown in turn once all have ended. Those that time the
# server, the real window or the frames run alone after them.
side_by_side=$(mktemp -d)
trap 'rm -rf "$side_by_side"' EXIT
alongside() {
  local name=$1
  shift
  (playtest "$@" >"$side_by_side/$name.out" 2>&1 && echo 0 >"$side_by_side/$name.rc" || echo $? >"$side_by_side/$name.rc") &
}
alongside world world --seasons 8
alongside plays plays
alongside career career --seasons 1
alongside tour tour --out out/tour
# Every page again, opened at 3:4 and shown in a window resized taller than 9:16, as a player may drag it.
alongside tour-resized tour --wide --resize 500x1000 --out out/tour-resized
# Every page in each other language, laid out and checked as the first tour's are, without the 3D, which no language
# changes, and without saving the pictures: a word that overflows, is cut short or lacks its letters fails here too.
alongside tour-languages tour --flat --no-pictures --language Spanish German French Portuguese Italian Turkish Chinese \
  --out out/tour-languages
# Kills and damaged saves time nothing either, and start the game afresh each time in folders of their own.
alongside crash crash --times 5
alongside abuse abuse --only Profiles
wait
failed=()
for name in world plays career tour tour-resized tour-languages crash abuse; do
  cat "$side_by_side/$name.out"
  [ "$(cat "$side_by_side/$name.rc")" = 0 ] || failed+=("$name")
done
[ ${#failed[@]} = 0 ] || { echo "These playtests failed: ${failed[*]}" >&2; exit 1; }
playtest load --seconds 3 --board 2000 --week-end --stranger-scale 0.25 --strangers classic,readers,pipeline,slow-readers,hashers,names-from-many,busy,costly,made-up-tickets,asked-again,asked-again-large,pausers,many-costly+nat,many-rewrites,downloads+nat
playtest monkey --minutes 5
echo "== the first match, in the real window"
CONFIGURATION=Release NO_BUILD=1 xvfb-run --auto-servernum --server-args="-screen 0 1280x1024x24" \
  ./playtest.sh career --fixtures 1 --window
echo "== what goes by itself or waits for a click, as the cards of each box, gift and crate, the guide and the walk-out, clicked over a tab with the real mouse, in the real window"
CONFIGURATION=Release NO_BUILD=1 xvfb-run --auto-servernum --server-args="-screen 0 1280x1024x24" \
  ./playtest.sh clicks
# The frame budget is 14 ms on a machine to itself; a shared runner only has to show that nothing has become much slower.
# On a machine busier than its cores, a median over the budget is measured once more when the load has eased.
playtest bench --budget "${BENCH_BUDGET_MS:-40}"
echo "== the players' builds"
tools/check-builds.sh
