#!/usr/bin/env bash
# Rebuilds assets/fonts/*.ttf as subsets of the full fonts, keeping every character that the
# C# sources' string literals use. Re-run it whenever the translation tables change.
#
# Where the full fonts come from: the npm registry's Google Fonts packages, which ship the
# original TTF files (pinned below). `npm pack` downloads each tarball into $FONT_CACHE
# (default /tmp/quirvel-font-sources), outside the repository, and it is unpacked there; a
# second run reuses it. Nothing from the cache is committed but the subsets and licence texts.
#
# Needs: npm, and Debian's fonttools (apt-get install -y fonttools python3-fonttools python3-brotli).
set -euo pipefail

repo=$(cd "$(dirname "$0")/.." && pwd)
cache=${FONT_CACHE:-/tmp/quirvel-font-sources}
out="$repo/assets/fonts"
python=${PYTHON:-/usr/bin/python3}

if ! "$python" -c 'import fontTools' 2>/dev/null || ! command -v pyftsubset >/dev/null; then
    echo "fonttools is missing: apt-get install -y fonttools python3-fonttools python3-brotli" >&2
    exit 1
fi

# name  npm package@version  file inside the package  licence file inside the package  family
fonts=(
    "Base      @expo-google-fonts/nunito@0.4.2        700Bold/Nunito_700Bold.ttf            LICENSE_FONT  Nunito"
    "Chinese   @expo-google-fonts/zcool-kuaile@0.4.2  400Regular/ZCOOLKuaiLe_400Regular.ttf  LICENSE_FONT  ZCOOLKuaiLe"
    "Japanese  @expo-google-fonts/noto-sans-jp@0.4.3  700Bold/NotoSansJP_700Bold.ttf         LICENSE_FONT  NotoSansJP"
    "Arabic    @expo-google-fonts/lalezar@0.2.3       Lalezar_400Regular.ttf                -             Lalezar"
    "Korean    @expo-google-fonts/jua@0.4.1           400Regular/Jua_400Regular.ttf         LICENSE_FONT  Jua"
)
# The Lalezar TTF package ships no licence text; the same family's web-font package does.
lalezar_licence_pkg=@fontsource/lalezar@5.3.0

# Unpacks one npm package into the cache (once) and prints its folder.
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

mkdir -p "$out"
args=()
declare -A src
for row in "${fonts[@]}"; do
    read -r name spec file licence family <<<"$row"
    pkg=$(fetch "$spec")
    src[$name]="$pkg/$file"
    args+=("$name=$pkg/$file")
    if [[ $licence == - ]]; then
        cp "$(fetch "$lalezar_licence_pkg")/LICENSE" "$out/OFL-$family.txt"
    else
        cp "$pkg/$licence" "$out/OFL-$family.txt"
    fi
done

lists=$(mktemp -d)
trap 'rm -rf "$lists"' EXIT
"$python" "$repo/tools/font-chars.py" "$repo/src" "$lists" "${args[@]}"

for row in "${fonts[@]}"; do
    read -r name _ <<<"$row"
    # The CJK and Korean fonts are mostly outlines: hinting would add a third for nothing at game sizes.
    hinting=()
    case $name in Chinese | Japanese | Korean) hinting=(--no-hinting) ;; esac
    pyftsubset "${src[$name]}" \
        --unicodes-file="$lists/$name.unicodes" \
        --layout-features='*' --layout-scripts='*' \
        --name-IDs='*' --name-languages='*' --notdef-outline \
        "${hinting[@]}" \
        --output-file="$out/$name.ttf"
done

# Nunito covers Cyrillic, so the Russian font is the base font under its own name.
cp "$out/Base.ttf" "$out/Russian.ttf"

ls -l "$out"/*.ttf
