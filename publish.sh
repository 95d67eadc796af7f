#!/usr/bin/env bash
# Writes builds of the game that start on a machine without .NET: "./publish.sh" makes all four, "./publish.sh win-x64"
# one of them. Each lands in out/publish/Wonderkid-<system>, with its content and native libraries beside it.
set -euo pipefail
cd "$(dirname "$0")"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
command -v dotnet >/dev/null || { echo "Making the builds needs the .NET 10 SDK, and there is no dotnet on the PATH." >&2; exit 1; }

systems=("$@")
[ ${#systems[@]} -gt 0 ] || systems=(linux-x64 win-x64 osx-x64 osx-arm64)
out=${PUBLISH_DIR:-out/publish}
version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' Directory.Build.props)

for system in "${systems[@]}"; do
  case $system in
    linux-x64 | linux-arm64) program=Wonderkid ;;
    win-x64 | win-arm64) program=Wonderkid.exe ;;
    osx-x64 | osx-arm64) program=Wonderkid ;;
    *) echo "There is no build for '$system': choose linux-x64, linux-arm64, win-x64, win-arm64, osx-x64 or osx-arm64." >&2; exit 1 ;;
  esac
  build="$out/Wonderkid-$system"
  files=$build
  [[ $system == osx-* ]] && files="$build/Wonderkid.app/Contents/MacOS"
  rm -rf "$build"
  # The build's own intermediate folders keep the tree's bin and obj, which belong to this machine, as they were.
  extra=()
  [[ $system == win-* ]] && extra=(-p:NoConsole=true) # no console window beside the game's own
  report=$(dotnet publish src/Wonderkid.Desktop --configuration Release --runtime "$system" --self-contained \
    --artifacts-path "$out/.build/$system" --output "$files" --verbosity quiet --nologo \
    -p:UseCurrentRuntimeIdentifier=false -p:DebugType=embedded "${extra[@]}") ||
    { sort -u <<<"$report" >&2; exit 1; }
  rm -f "$files"/*.pdb
  # The program takes the game's name; the library it starts keeps its own.
  mv "$files/Wonderkid.Desktop${program#Wonderkid}" "$files/$program"
  if [[ $system == osx-* ]]; then
    cat >"$build/Wonderkid.app/Contents/Info.plist" <<PLIST
<?xml version="1.0" encoding="UTF-8"?>
<!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
<plist version="1.0">
<dict>
  <key>CFBundleName</key><string>Wonderkid</string>
  <key>CFBundleDisplayName</key><string>Wonderkid</string>
  <key>CFBundleIdentifier</key><string>game.wonderkid</string>
  <key>CFBundleVersion</key><string>$version</string>
  <key>CFBundleShortVersionString</key><string>$version</string>
  <key>CFBundleExecutable</key><string>Wonderkid</string>
  <key>CFBundlePackageType</key><string>APPL</string>
  <key>LSMinimumSystemVersion</key><string>12.0</string>
  <key>NSHighResolutionCapable</key><true/>
</dict>
</plist>
PLIST
  fi
  echo "$build"
done
