#!/usr/bin/env bash
# Rebuilds the game's fonts from Debian's Noto packages:
#   - NotoSans-Regular/Bold: Latin for English, Spanish, Portuguese and French (Latin, Latin-1, Latin Extended-A/B).
#   - NotoSansKR/SC/JP-Subset: only the characters the localize table uses in Korean, Chinese and Japanese,
#     plus ASCII and common punctuation, so the game ships a few hundred KB instead of tens of MB.
# Needs: apt-get install fonts-noto-core fonts-noto-cjk fonttools
# Run it again whenever assets/tables/localize.tsv changes.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
table="${1:-$here/../tables/localize.tsv}"
cjk=/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc
latin=/usr/share/fonts/truetype/noto

for f in "$cjk" "$latin/NotoSans-Regular.ttf" "$latin/NotoSans-Bold.ttf"; do
  [ -f "$f" ] || { echo "Missing $f: apt-get install fonts-noto-core fonts-noto-cjk" >&2; exit 1; }
done
command -v pyftsubset >/dev/null || { echo "Missing pyftsubset: apt-get install fonttools" >&2; exit 1; }
[ -f "$table" ] || { echo "Missing localize table $table" >&2; exit 1; }

tmp="$(mktemp -d)"
trap 'rm -rf "$tmp"' EXIT

# Latin: keep every script the four Latin languages need, drop the rest.
latin_ranges="U+0020-007E,U+00A0-024F,U+02C6-02DD,U+1E00-1EFF,U+2000-206F,U+20AC,U+2122,U+2190-2193,U+2212,U+25A0-25FF,U+2605-2606,U+2764"
for w in Regular Bold; do
  pyftsubset "$latin/NotoSans-$w.ttf" --unicodes="$latin_ranges" --layout-features='*' \
    --output-file="$here/NotoSans-$w.ttf" --no-hinting --desubroutinize
done

# CJK: collection index in the Noto CJK file, and the table column of the language.
#   JP = 0, KR = 1, SC = 2; columns: 2 Korean, 3 China, 4 Japan (column 0 is the key).
subset_cjk() {
  local name="$1" index="$2" column="$3"
  local chars="$tmp/$name.txt"
  # Characters of that language's column (header skipped), plus ASCII, CJK punctuation and the arrows of
  # the item comparison (the Latin fonts lack them; every language falls back to these subsets).
  tail -n +2 "$table" | cut -f"$((column + 1))" > "$chars"
  printf '%s' ' !"#$%&'"'"'()*+,-./0123456789:;<=>?@ABCDEFGHIJKLMNOPQRSTUVWXYZ[\]^_`abcdefghijklmnopqrstuvwxyz{|}~' >> "$chars"
  printf '%s' '、。〈〉《》「」『』【】〜・ー…！？（），．：；％＋－×÷▲▼' >> "$chars"
  pyftsubset "$cjk" --font-number="$index" --text-file="$chars" --layout-features='*' \
    --output-file="$here/NotoSans$name-Subset.otf" --no-hinting --desubroutinize
}
subset_cjk JP 0 4
subset_cjk KR 1 2
subset_cjk SC 2 3

cp /usr/share/doc/fonts-noto-cjk/copyright "$here/LICENSE-NotoSansCJK.txt"
cp /usr/share/doc/fonts-noto-core/copyright "$here/LICENSE-NotoSans.txt"
ls -l "$here"/*.ttf "$here"/*.otf
