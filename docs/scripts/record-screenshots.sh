#!/usr/bin/env bash
# The README's screenshots of the player's record: the statistics window (over a seeded record), the report dialog
# and the packs window refusing a broken pack, in both languages. Run from the repository root; needs Xvfb.
#   bash docs/scripts/record-screenshots.sh
set -euo pipefail
out=docs/screenshots
for lang in es en; do
  data="$(mktemp -d)"
  printf '{"Disclaimer": 1, "preguntaSoccer": 41, "gold": 640}' > "$data/prefs.json"
  cat > "$data/statistics.json" <<'JSON'
{"version": 1, "packs": {"main": {"answered": 41, "firstTry": 29, "wrongPresses": 17, "streak": 3, "bestStreak": 9,
 "stretch": 5, "longestStretch": 12, "bombs": 4, "magnifiers": 2, "videos": 3, "wheelPrizes": 4, "secondsPlayed": 1284,
 "topics": {"world-cup": {"answered": 9, "firstTry": 8}, "club": {"answered": 7, "firstTry": 4}, "player": {"answered": 6, "firstTry": 5},
  "rules": {"answered": 5, "firstTry": 2}, "history": {"answered": 5, "firstTry": 4}, "record": {"answered": 5, "firstTry": 3},
  "stadium": {"answered": 4, "firstTry": 3}},
 "difficulties": {"1": {"answered": 20, "firstTry": 18}, "2": {"answered": 14, "firstTry": 9}, "3": {"answered": 7, "firstTry": 2}},
 "run": {"answered": 41, "firstTry": 29, "gold": 1025}}}}
JSON
  mkdir -p "$data/packs/roto/TXTs"
  printf '1,Pregunta,Question,R,A,B,C,Explica,golazo,https://golazo.example/,Explain\nsin comas\n3,,Q,R,R,B,C,E,golazo,x,E' > "$data/packs/roto/TXTs/roto.txt"
  xvfb-run -a dotnet run --project src/Desktop -- --data-dir "$data" --lang "$lang" --script - <<SCRIPT
waitfor press Statistics
wait 0.5
press Statistics
waitfor press NextTopics
wait 1
screenshot $out/statistics-$lang.png
press Back
waitfor press Packs
press Packs
waitfor press user/roto
wait 0.6
press user/roto
wait 0.6
screenshot $out/packs-$lang.png
press Back
waitfor press Play
press Play
waitfor press Report
wait 0.6
press Report
waitfor press Typo
press Typo
type La respuesta lleva tilde: Pelé
wait 0.8
screenshot $out/report-$lang.png
quit
SCRIPT
  rm -rf "$data"
done
