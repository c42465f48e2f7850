#!/usr/bin/env bash
# Builds the linux-x64, win-x64 and osx-arm64 packages and meets each as a player would, from a
# folder outside the checkout: the Linux one plays headless and in a window; the Windows one plays
# headless (the same summary as Linux for the same seed) and in a window under Wine, both drawing
# their text in a real font; the macOS one is checked by its layout, Info.plist and Mach-O
# architecture. A package without its resources folder must say so and exit 1. Prints the time of
# each step.
set -euo pipefail
repo="$(cd "$(dirname "$0")/.." && pwd)"
check="python3 $repo/scripts/check-package.py"
work="$(mktemp -d)"
# The Wine server may still be writing its prefix when the script ends: stop it before the prefix goes.
cleanup() {
    if [ -n "${WINEPREFIX:-}" ] && [ -n "${wineserver:-}" ]; then "$wineserver" -k 2>/dev/null || true; "$wineserver" -w 2>/dev/null || true; fi
    rm -rf "$work" 2>/dev/null || { sleep 1; rm -rf "$work" 2>/dev/null; } || true
}
trap cleanup EXIT
version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' "$repo/Directory.Build.props")
wine=/usr/lib/wine/wine64 wineserver=/usr/lib/wine/wineserver
[ -x "$wine" ] || wine=$(command -v wine64 || command -v wine)
[ -x "$wineserver" ] || wineserver=$(command -v wineserver)

step_name="" step_start=$SECONDS
step() {
    if [ -n "$step_name" ]; then echo "   ($step_name: $((SECONDS - step_start)) s)"; fi
    step_name="$1" step_start=$SECONDS
    [ -n "$1" ] && echo "-- $1"
    return 0
}

# The summary without its wall-clock time, which differs from run to run.
summary() { grep '^headless:' "$1" | sed -E 's/, [0-9]+ ms wall//'; }

# A minute of play on the screen: cars on the lanes, at the pumps and in the queues, with the UI in
# a real font (a file the package carries or the system has), not the built-in pixel font.
census() {
    grep "Scene census" "$1"
    grep -q "Scene census: [1-9][0-9]* cars drawn ([1-9][0-9]* at the pumps," "$1"
    grep -o "Window .*, font [^,]*" "$1"
    grep -Eq "Window .*, font [^,]+\.(ttf|otf|ttc)" "$1"
}

step "publish linux-x64, win-x64, osx-arm64"
for rid in linux-x64 win-x64 osx-arm64; do bash "$repo/scripts/publish.sh" "$rid" "$work/artifacts"; done

step "Linux package: version, a headless minute, a screenshot"
mkdir "$work/linux" && tar -xzf "$work/artifacts/forecourt-$version-linux-x64.tar.gz" -C "$work/linux"
cd "$work/linux/forecourt-$version-linux-x64"
test "$(bin/forecourt --version)" = "forecourt $version"
desktop-file-validate share/applications/org.forecourt.Forecourt.desktop
appstreamcli validate --no-net share/metainfo/org.forecourt.Forecourt.metainfo.xml
for size in 16 24 32 48 64 128 256 512; do test -s "share/icons/hicolor/${size}x${size}/apps/org.forecourt.Forecourt.png"; done
test -s LICENSE
timeout 600 bin/forecourt --headless --seconds 60 --seed 1 --data-dir "$work/linux-data" > "$work/linux-headless.txt"
summary "$work/linux-headless.txt"
timeout 600 xvfb-run -a -s "-screen 0 1280x1024x24" \
    bin/forecourt --screenshot "$work/linux-shot.png" --frames 4000 --seed 1 --data-dir "$work/linux-shot-data" > "$work/linux-shot.log" 2>&1
census "$work/linux-shot.log"
bin/forecourt --check-png "$work/linux-shot.png"

step "a package without resources"
cp -r lib/forecourt "$work/bare" && rm -rf "$work/bare/resources"
set +e
"$work/bare/forecourt" --headless --seconds 1 --data-dir "$work/bare-data" > "$work/bare.log" 2>&1
status=$?
set -e
cat "$work/bare.log"
test "$status" -eq 1
test "$(wc -l < "$work/bare.log")" -eq 1
grep -q "^forecourt: cannot find the game's resources: " "$work/bare.log"

step "Windows package: GUI subsystem, icon, a headless minute and a screenshot under Wine"
mkdir "$work/windows" && (cd "$work/windows" && unzip -q "$work/artifacts/forecourt-$version-win-x64.zip")
cd "$work/windows/Forecourt"
$check pe-gui forecourt.exe
wrestool -l --type=14 forecourt.exe | grep -q group_icon
test -s LICENSE.txt
export WINEPREFIX="$work/wine" WINEDEBUG=-all
test "$(timeout 300 "$wine" forecourt.exe --version 2>/dev/null | tr -d '\r')" = "forecourt $version"
timeout 600 "$wine" forecourt.exe --headless --seconds 60 --seed 1 --data-dir 'Z:'"$work/windows-data" 2>/dev/null \
    | tr -d '\r' > "$work/windows-headless.txt"
summary "$work/windows-headless.txt"
if [ "$(summary "$work/windows-headless.txt")" != "$(summary "$work/linux-headless.txt")" ]; then
    echo "the Windows build's headless minute differs from the Linux build's"
    exit 1
fi
# The Wine server of the runs without a display must be gone before one with a display starts.
"$wineserver" -w
timeout 900 xvfb-run -a -s "-screen 0 1280x1024x24" \
    "$wine" forecourt.exe --screenshot 'Z:'"$work/windows-shot.png" --frames 4000 --seed 1 --data-dir 'Z:'"$work/windows-shot-data" \
    > "$work/windows-shot.log" 2>&1 || { tail -20 "$work/windows-shot.log"; exit 1; }
# Wine's sound layer complains about the missing sound card; the game's own lines are what count.
tr -d '\r' < "$work/windows-shot.log" | grep -v '^ALSA lib' > "$work/windows-shot.txt" || true
census "$work/windows-shot.txt"
"$work/linux/forecourt-$version-linux-x64/bin/forecourt" --check-png "$work/windows-shot.png"

step "macOS package: layout, Info.plist, Mach-O architecture"
mkdir "$work/macos" && tar -xzf "$work/artifacts/forecourt-$version-osx-arm64.tar.gz" -C "$work/macos"
app="$work/macos/forecourt-$version-osx-arm64/Forecourt.app"
$check app "$app" "$version"
$check macho arm64 "$app/Contents/MacOS/forecourt"
$check macho arm64 "$app/Contents/MacOS/libraylib.dylib"

step ""
for package in "$work"/artifacts/*; do echo "$(basename "$package"): $(du -k "$package" | cut -f1) KiB"; done
