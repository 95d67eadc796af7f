#!/usr/bin/env bash
# Makes the players' builds and checks them: the Linux one must start and show its first picture on a machine without
# .NET, and the Windows and macOS ones must hold their native libraries, built for their processors.
set -euo pipefail
cd "$(dirname "$0")/.."
out=${PUBLISH_DIR:-out/publish}
export PUBLISH_DIR=$out
./publish.sh >/dev/null
fail() { echo "check-builds: $*" >&2; exit 1; }

# The first bytes of a library say what system and processor it is for.
magic() { od -An -N8 -tx1 "$1" | tr -d ' \n'; }
want() { # system, file, expected start of its first eight bytes
  [ -f "$out/Wonderkid-$1/$2" ] || fail "the $1 build lacks $2"
  [[ $(magic "$out/Wonderkid-$1/$2") == $3* ]] || fail "$2 in the $1 build is not built for it ($(magic "$out/Wonderkid-$1/$2"))"
}
for library in SDL3.dll libSkiaSharp.dll libHarfBuzzSharp.dll e_sqlite3.dll coreclr.dll Wonderkid.exe; do
  want win-x64 "$library" 4d5a # "MZ"
done
for system in osx-x64 osx-arm64; do
  # Thin Mach-O for the processor (x86-64 07, arm64 0c), or a universal one that holds both.
  [ $system = osx-x64 ] && cpu=07000001 || cpu=0c000001
  for library in libSDL3.dylib libSkiaSharp.dylib libHarfBuzzSharp.dylib libe_sqlite3.dylib libcoreclr.dylib Wonderkid; do
    file="Wonderkid.app/Contents/MacOS/$library"
    bytes=$(magic "$out/Wonderkid-$system/$file" 2>/dev/null) || fail "the $system build lacks $library"
    [[ $bytes == cffaedfe$cpu* || $bytes == cafebabe* ]] || fail "$library in the $system build is not built for it ($bytes)"
  done
  [ -d "$out/Wonderkid-$system/Wonderkid.app/Contents/MacOS/content/text" ] || fail "the $system build lacks its content"
done
[ -d "$out/Wonderkid-win-x64/content/text" ] || fail "the win-x64 build lacks its content"

# The Linux build starts on a display of its own whose picture lands in a file, with no dotnet to be found: not on the
# PATH, and, where this may mount, not in the SDK's folder either.
[ "$(uname)" = Linux ] || exit 0
home=$(mktemp -d)
screen="$home/screen"
mkdir "$screen"
exec 3< <(exec Xvfb -displayfd 1 -screen 0 1280x1024x24 -fbdir "$screen" -nolisten tcp -noreset 2>/dev/null)
server=$!
read -r display <&3
program="$PWD/$out/Wonderkid-linux-x64/Wonderkid"
start=(env -i HOME="$home" DISPLAY=":$display" PATH=/nonexistent WONDERKID_UNATTENDED=1 "$program" --data-dir "$home/data")
sdk=$(dirname "$(readlink -f "$(command -v dotnet 2>/dev/null || echo /nonexistent/dotnet)")")
if [ -d "$sdk" ] && unshare --mount true 2>/dev/null; then
  unshare --mount sh -c 'mount -t tmpfs none "$0" && exec "$@"' "$sdk" "${start[@]}" >"$home/game.log" 2>&1 &
else
  "${start[@]}" >"$home/game.log" 2>&1 &
fi
game=$!
trap 'kill $game $server 2>/dev/null; rm -rf "$home"' EXIT
# A picture is shown when the screen holds more than a thousand colours; an empty one holds one.
colours=0
for _ in $(seq 60); do
  sleep 1
  kill -0 $game 2>/dev/null || { cat "$home/game.log" >&2; fail "the Linux build ended before it showed a picture"; }
  colours=$(tail -c $((1280 * 1024 * 4)) "$screen/Xvfb_screen0" | od -An -v -tx4 -w4 | sort -u | wc -l)
  [ "$colours" -gt 1000 ] && break
done
[ "$colours" -gt 1000 ] || { cat "$home/game.log" >&2; fail "the Linux build showed no picture in 60 s"; }
echo "The players' builds hold what they need, and the Linux one started with no dotnet and showed $colours colours."
