#!/usr/bin/env bash
# A side-by-side sheet of the question, win, wheel, shop and main-menu screens as they were at 768d489 and as they
# are now, in Spanish: docs/screenshots/before-after.png. Run from the repository root after screenshots.sh:
#   bash docs/scripts/before-after.sh [WORKTREE]     (WORKTREE: where the old build goes, default /tmp/golazo-before)
# Needs xvfb-run and ImageMagick's montage.
set -euo pipefail
before=${1:-/tmp/golazo-before}
now="${SHOTS_OUT:-$PWD/docs/screenshots}"
[ -d "$before" ] || git worktree add --detach "$before" 768d489 >/dev/null
dotnet build "$before/src/Desktop" -v q -nologo >/dev/null
game="$before/src/Desktop/bin/Debug/net10.0/golazo.dll"
shots=$(mktemp -d)

old() { # prefs, then script lines
    local data prefs=$1
    shift
    data=$(mktemp -d)
    printf '%s\n' "$prefs" > "$data/prefs.json"
    printf '%s\n' "$@" quit > "$data/script.txt"
    xvfb-run -a -s "-screen 0 1280x1024x24" dotnet "$game" --data-dir "$data" --seed 3 --lang es --script "$data/script.txt" >/dev/null 2>&1
    rm -rf "$data"
}

# The old game knew only timed waits; "1" is the right answer there too.
old '{"Disclaimer": 1}' "wait 3" "screenshot $shots/menu.png" "press Play" "wait 2.6" "screenshot $shots/question.png" \
    "press 1" "wait 1.8" "screenshot $shots/win.png" &
old '{"Disclaimer": 1, "preguntaSoccer": 9}' "wait 3" "press Play" "wait 2.6" "press 1" "wait 2" "press Continue" "wait 2" \
    "press Spin" "wait 11.5" "screenshot $shots/wheel.png" &
old '{"Disclaimer": 1}' "wait 3" "press Shop" "wait 2" "screenshot $shots/shop.png" &
wait

labels=()
files=()
for screen in question win wheel shop menu; do
    files+=("$shots/$screen.png")
done
for file in question win wheel-result shop main-menu; do
    files+=("$now/$file-es.png")
done
montage "${files[@]}" -tile 5x2 -geometry 288x512+6+6 -background '#0B1B36' "$shots/sheet.png"
convert "$shots/sheet.png" -gravity West -background '#0B1B36' -fill white -font DejaVu-Sans-Bold -pointsize 22 \
    -splice 110x0 -draw "text 10,-262 '768d489'" -draw "text 26,262 'now'" "$now/before-after.png"
rm -rf "$shots"
echo "wrote $now/before-after.png"
