#!/usr/bin/env bash
# Every screen of the README, in both languages: plays each docs/scripts/screens/*.txt in the window (under Xvfb)
# with --seed 3, a fresh data folder per run and the folder's preferences from the script's "# prefs:" line.
# Pictures land in docs/screenshots/<screen>-<es|en>.png. Run from the repository root:
#   bash docs/scripts/screenshots.sh [screen ...]     (about three minutes for all; needs xvfb-run)
# A script's "# args:" line adds launch options (for example --pack sonido). @OUT@ and @LANG@ are filled in.
# Files in a folder beside a script (docs/scripts/screens/NAME.data/) are copied into its data folder first.
set -euo pipefail
out="${SHOTS_OUT:-$PWD/docs/screenshots}"
mkdir -p "$out"
dotnet build src/Desktop -v q -nologo >/dev/null
game="$PWD/src/Desktop/bin/Debug/net10.0/golazo.dll"
screens=("$@")
[ ${#screens[@]} -eq 0 ] && screens=(docs/scripts/screens/*.txt)

shoot() { # script lang
    local script=$1 lang=$2 data prefs args status
    data=$(mktemp -d)
    prefs=$(sed -n 's/^# prefs: //p' "$script")
    args=$(sed -n 's/^# args: //p' "$script")
    printf '%s\n' "${prefs:-{\}}" > "$data/prefs.json"
    # A folder beside the script (NAME.data/) holds further files the run starts with: a record, a pack of the player's.
    [ -d "${script%.txt}.data" ] && cp -r "${script%.txt}.data/." "$data/"
    { sed -e "s|@OUT@|$out|g" -e "s|@LANG@|$lang|g" "$script"; echo quit; } > "$data/script.txt"
    status=0
    # shellcheck disable=SC2086
    xvfb-run -a -s "-screen 0 1280x1024x24" dotnet "$game" --data-dir "$data" --seed 3 --lang "$lang" $args \
        --script "$data/script.txt" > "$data/out.txt" 2> "$data/log.txt" || status=$?
    if [ "$status" -ne 0 ]; then
        echo "$(basename "$script" .txt) ($lang) failed with $status:" >&2
        cat "$data/out.txt" >&2
    fi
    rm -rf "$data"
    return "$status"
}

failed=0
pids=()
for script in "${screens[@]}"; do
    for lang in es en; do
        shoot "$script" "$lang" & pids+=($!)
        # Three windows at a time: the machine is shared.
        if [ ${#pids[@]} -ge 3 ]; then
            wait "${pids[0]}" || failed=1
            pids=("${pids[@]:1}")
        fi
    done
done
for pid in "${pids[@]}"; do
    wait "$pid" || failed=1
done
exit "$failed"
