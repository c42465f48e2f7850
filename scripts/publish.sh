#!/usr/bin/env bash
# Builds the release package of one system, or of all of them, into an output folder (default
# artifacts/):
#   scripts/publish.sh linux-x64|win-x64|osx-arm64|osx-x64|all [output folder]
# linux-x64  forecourt-VERSION-linux-x64.tar.gz: bin/forecourt (launcher), lib/forecourt/ (the game),
#            share/ (desktop entry, hicolor icons, AppStream metainfo), LICENSE
# win-x64    forecourt-VERSION-win-x64.zip: Forecourt/forecourt.exe (GUI, icon inside), raylib.dll,
#            resources/, LICENSE.txt
# osx-*      forecourt-VERSION-osx-ARCH.tar.gz: Forecourt.app (Info.plist, .icns, executable bit), LICENSE
# Each package is self-contained (no .NET needed) with the program trimmed into one file. Archives
# carry the last commit's time and sorted names, so the same commit packs the same way.
set -euo pipefail
cd "$(dirname "$0")/.."

usage="usage: scripts/publish.sh linux-x64|win-x64|osx-arm64|osx-x64|all [output folder]"
case "${1:-}" in
    linux-x64|win-x64|osx-arm64|osx-x64) rids=("$1") ;;
    all) rids=(linux-x64 win-x64 osx-arm64 osx-x64) ;;
    *) echo "$usage" >&2; exit 2 ;;
esac
out="$(mkdir -p "${2:-artifacts}" && cd "${2:-artifacts}" && pwd)"

app_id=org.forecourt.Forecourt
version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' Directory.Build.props)
epoch=$(git log -1 --format=%ct 2>/dev/null || date +%s)
day=$(date -u -d "@$epoch" +%F)
stage="$(mktemp -d)"
trap 'rm -rf "$stage"' EXIT

# Stamps the version and release day into a packaging template.
stamp() { sed -e "s/@VERSION@/$version/g" -e "s/@DATE@/$day/g" "$1" > "$2"; }

pack_tar() {
    local archive="$1" folder="$2"
    tar --sort=name --mtime="@$epoch" --owner=0 --group=0 --numeric-owner -C "$stage" -cf - "$folder" | gzip -9n > "$archive"
}

publish() {
    local rid="$1" into="$2"
    dotnet publish src/Forecourt.Desktop -c Release -r "$rid" -o "$into" --nologo -v quiet
    # The native library keeps its own file; everything else is inside the program.
    find "$into" -maxdepth 1 -name '*.pdb' -delete
    chmod 755 "$into"/*raylib*
}

linux() {
    local name="forecourt-$version-linux-x64" root
    root="$stage/$name"
    publish linux-x64 "$root/lib/forecourt"
    install -D -m 755 packaging/linux/forecourt "$root/bin/forecourt"
    install -D -m 644 packaging/linux/$app_id.desktop "$root/share/applications/$app_id.desktop"
    mkdir -p "$root/share/metainfo"
    stamp packaging/linux/$app_id.metainfo.xml "$root/share/metainfo/$app_id.metainfo.xml"
    for png in packaging/icons/forecourt-*.png; do
        local size="${png##*-}"; size="${size%.png}"
        install -D -m 644 "$png" "$root/share/icons/hicolor/${size}x${size}/apps/$app_id.png"
    done
    install -m 644 LICENSE "$root/LICENSE"
    pack_tar "$out/$name.tar.gz" "$name"
    package="$out/$name.tar.gz"
}

windows() {
    local name="forecourt-$version-win-x64" root
    root="$stage/$name/Forecourt"
    publish win-x64 "$root"
    sed 's/$/\r/' LICENSE > "$root/LICENSE.txt"
    find "$stage/$name" -exec touch -h -d "@$epoch" {} +
    rm -f "$out/$name.zip"
    (cd "$stage/$name" && find Forecourt | LC_ALL=C sort | zip -q -X -9 "$out/$name.zip" -@)
    package="$out/$name.zip"
}

macos() {
    local rid="$1" name="forecourt-$version-$rid" contents
    contents="$stage/$name/Forecourt.app/Contents"
    publish "$rid" "$stage/$rid"
    mkdir -p "$contents/MacOS" "$contents/Resources"
    # The program and its native library in MacOS/; data in Resources/, where the game also looks.
    mv "$stage/$rid/forecourt" "$stage/$rid/libraylib.dylib" "$contents/MacOS/"
    mv "$stage/$rid/resources" "$contents/Resources/resources"
    chmod 755 "$contents/MacOS/forecourt"
    stamp packaging/macos/Info.plist "$contents/Info.plist"
    printf 'APPL????' > "$contents/PkgInfo"
    install -m 644 packaging/icons/forecourt.icns "$contents/Resources/forecourt.icns"
    install -m 644 LICENSE "$contents/Resources/LICENSE"
    install -m 644 LICENSE "$stage/$name/LICENSE"
    pack_tar "$out/$name.tar.gz" "$name"
    package="$out/$name.tar.gz"
}

package=""
for rid in "${rids[@]}"; do
    started=$SECONDS
    case "$rid" in
        linux-x64) linux ;;
        win-x64) windows ;;
        osx-*) macos "$rid" ;;
    esac
    echo "$rid: $package, $(du -k "$package" | cut -f1) KiB, $((SECONDS - started)) s"
done
