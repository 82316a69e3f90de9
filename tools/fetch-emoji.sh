#!/usr/bin/env bash
# Copies the pictures named in tools/emoji-list.txt from the Twemoji SVG set into
# assets/emoji/<name>.svg, with the graphics licence.
#
# Where they come from: `npm pack` downloads the pinned packages below into $EMOJI_CACHE
# (default /tmp/quirvel-emoji-sources), outside the repository. @discordapp/twemoji ships the
# SVG files; the twemoji package ships the CC-BY 4.0 text (LICENSE-GRAPHICS) that the former omits.
set -euo pipefail

repo=$(cd "$(dirname "$0")/.." && pwd)
cache=${EMOJI_CACHE:-/tmp/quirvel-emoji-sources}
out="$repo/assets/emoji"
svg_pkg=@discordapp/twemoji@16.0.1
licence_pkg=twemoji@14.0.2

fetch() {
    local spec=$1 dir
    dir="$cache/$(echo "$spec" | tr '/@' '__')"
    if [[ ! -d "$dir/package" ]]; then
        mkdir -p "$dir"
        local tgz
        tgz=$(cd "$dir" && npm pack --silent "$spec" | tail -n 1)
        tar -xzf "$dir/$tgz" -C "$dir"
        rm -f "$dir/$tgz"
    fi
    echo "$dir/package"
}

svgs="$(fetch "$svg_pkg")/dist/svg"
mkdir -p "$out"
cp "$(fetch "$licence_pkg")/LICENSE-GRAPHICS" "$out/LICENSE"
# Start clean so a name dropped from the list leaves no stale picture behind.
rm -f "$out"/*.svg

# Twemoji names a file by its code points, leaving out the FE0F presentation selector
# for anything that is not a ZWJ sequence; try the exact name first, then that one.
missing=0
count=0
while read -r name points _; do
    [[ -z ${name:-} || $name == \#* ]] && continue
    file="$svgs/$points.svg"
    [[ -f $file ]] || file="$svgs/${points//-fe0f/}.svg"
    if [[ -f $file ]]; then
        cp "$file" "$out/$name.svg"
        count=$((count + 1))
    else
        echo "missing: $name $points" >&2
        missing=$((missing + 1))
    fi
done <"$repo/tools/emoji-list.txt"

echo "copied $count pictures into $out"
[[ $missing -eq 0 ]] || { echo "$missing pictures missing: pick a near variant in tools/emoji-list.txt" >&2; exit 1; }
