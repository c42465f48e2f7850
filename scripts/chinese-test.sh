#!/usr/bin/env bash
# Chinese in the real window, on a machine with a Chinese-capable font: the main screen and the
# settings window in Chinese, and the settings window in English, each a screenshot whose census
# line counts 0 glyphs missing, with the window line naming a font for Chinese; the two settings
# pictures must differ (the language really changed). Prints one line per case; exits non-zero on
# any failure.
set -uo pipefail
source "$(dirname "${BASH_SOURCE[0]}")/game-common.sh"

if ! command -v xvfb-run >/dev/null; then
    echo "chinese-test: SKIP: xvfb-run is not installed"
    exit 0
fi

work=$(mktemp -d "${TMPDIR:-/tmp}/chinese-test.XXXXXX")
trap 'rm -rf "$work"' EXIT
build_game "$work"

failures=0
shot() {
    local name="$1" language="$2" window="$3" data="$work/$1" p=""
    mkdir -p "$data"
    printf '{ "language": "%s" }\n' "$language" >"$data/settings.json"
    timeout 300 xvfb-run -a -s "-screen 0 1280x1024x24" "$game" --screenshot "$work/$name.png" --frames 240 --seed 1 \
        ${window:+--window "$window"} --data-dir "$data" >"$data.out" 2>"$data.err"
    local rc=$?
    (( rc == 0 )) || p+=" exit $rc;"
    grep -q "Scene census: .*, 0 glyphs missing$" "$data.err" || p+=" not 0 glyphs missing: $(grep -o '[0-9]* glyphs missing' "$data.err");"
    grep -q "^\[info\] Window .*(no font for Chinese)" "$data.err" && p+=" no font for Chinese was found;"
    grep -qi "warning\|error" "$data.err" && p+=" $(grep -i -m 1 'warning\|error' "$data.err");"
    if [[ -n $p ]]; then
        failures=$((failures + 1))
        echo "chinese-test: FAIL $name:$p" >&2
    else
        echo "chinese-test: ok $name: $(grep -o 'font [^,]*' "$data.err" | head -n 1), $(grep -o '[0-9]* glyphs missing' "$data.err")"
    fi
}

shot main-zh zh ""
shot settings-zh zh SettingWindow
shot settings-en en SettingWindow
if command -v compare >/dev/null && [[ -s "$work/settings-zh.png" && -s "$work/settings-en.png" ]]; then
    differ=$(compare -metric AE "$work/settings-zh.png" "$work/settings-en.png" null: 2>&1 | cut -d ' ' -f 1)
    if [[ ${differ%%.*} =~ ^[0-9]+$ ]] && (( ${differ%%.*} > 2000 )); then
        echo "chinese-test: ok the settings window in Chinese differs from English in $differ pixels"
    else
        failures=$((failures + 1))
        echo "chinese-test: FAIL the settings window in Chinese differs from English in only '$differ' pixels" >&2
    fi
fi
(( failures == 0 )) && echo "chinese-test: all passed"
exit $(( failures > 0 ))
