#!/usr/bin/env bash
# Level screenshots at the phone sizes and languages we check a level at.
#
#   tools/shots.sh OUTDIR LEVEL [LEVEL ...]
#
# SIZES (default "1080x1920 1080x2340 1200x1600") and LANGS (default "English German") choose the
# screens; FRAMES (default 240) how long each runs before its picture. Each run gets a fresh data
# folder whose store already holds the player's consent, so the consent panel does not cover the
# level. Needs a display: under Xvfb, set DISPLAY first. Writes OUTDIR/level-N-WxH-Language.png, and
# OUTDIR/level-N-sheet.png with all of them side by side (when ImageMagick's montage is there).
set -euo pipefail

[[ $# -ge 2 ]] || { echo "usage: tools/shots.sh OUTDIR LEVEL [LEVEL ...]" >&2; exit 2; }
repo=$(cd "$(dirname "$0")/.." && pwd)
out=$1; shift
mkdir -p "$out"
sizes=${SIZES:-1080x1920 1080x2340 1200x1600}
langs=${LANGS:-English German}
frames=${FRAMES:-240}

dotnet build -v q -nologo "$repo/src/Quirvel.Desktop" >/dev/null
bin="$repo/src/Quirvel.Desktop/bin/Debug/net10.0/Quirvel.Desktop"

for level in "$@"; do
  for size in $sizes; do
    for lang in $langs; do
      data=$(mktemp -d)
      sqlite3 "$data/preferences.db" \
        "CREATE TABLE prefs(key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value BLOB);
         INSERT INTO prefs VALUES('IS_GDPR_ACCEPTED', 0, 1);"
      png="$out/level-$level-$size-$lang.png"
      "$bin" --data "$data" --level "$level" --screen "$size" --language "$lang" \
        --frames "$frames" --screenshot "$png" >/dev/null 2>&1 || echo "level $level $size $lang: failed" >&2
      rm -rf "$data"
      [[ -f $png ]] && echo "$png"
    done
  done
  if command -v montage >/dev/null 2>&1; then
    sheet="$out/level-$level-sheet.png"
    montage "$out/level-$level-"*x*-*.png -tile x1 -geometry 360x640+6+6 -background '#888' "$sheet" && echo "$sheet"
  fi
done
