#!/usr/bin/env bash
# Pictures of questions and win screens from across the bank, and of a sound question playing, for the README.
# Run from the repository root: bash docs/scripts/bank-screenshots.sh   (needs xvfb-run)
set -euo pipefail
out=docs/screenshots
dotnet build src/Desktop -v q -nologo >/dev/null
game=src/Desktop/bin/Debug/net10.0/golazo.dll

shoot() { # level lang pack
    local level=$1 lang=$2 pack=$3 data
    data=$(mktemp -d)
    printf '{"Disclaimer": 1, "Lenguage": %s, "preguntaSoccer": %s, "health": 3}\n' "$lang" "$((level - 1))" > "$data/prefs.json"
    local name="question-$level"; [ "$pack" = sonido ] && name="sound-question-$level"
    {
        # Each press waits for its button; the short waits let the menu's captions and an entrance settle.
        echo "waitfor press Play"
        echo "wait 1"
        echo "press Play"
        echo "waitfor press Bomb"
        echo "wait 1"
        echo "screenshot $PWD/$out/$name.png"
        if [ "$pack" != sonido ]; then
            # Icon-only answers are named "1" to "4" and "1" is the right one.
            echo "press 1"
            echo "waitfor press Continue"
            echo "wait 0.5"
            echo "screenshot $PWD/$out/win-$level.png"
        fi
        echo "quit"
    } > "$data/script.txt"
    local extra=(); [ "$pack" = sonido ] && extra=(--pack sonido)
    xvfb-run -a dotnet "$game" --data-dir "$data" --seed 7 "${extra[@]}" --script "$data/script.txt" >/dev/null 2>&1
    rm -rf "$data"
}

shoot 27 0 main
shoot 66 1 main
shoot 105 0 main
shoot 3 1 sonido
