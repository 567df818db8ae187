#!/usr/bin/env bash
# Cuts the game's fonts down to the characters it shows, so the repository stays small.
#   tools/subset-fonts.sh
# Reads every text of assets/refdata/language.tsv (all fifteen columns) plus the language names and the
# symbols the code writes, and writes the subsets into assets/fonts/. Needs Debian's fonts-noto-core,
# fonts-noto-cjk and fonttools (pyftsubset); installs them when missing. Run it again after the language
# table changes.
set -euo pipefail
cd "$(dirname "$0")/.."

need=()
[ -f /usr/share/fonts/truetype/noto/NotoSans-Bold.ttf ] || need+=(fonts-noto-core)
[ -f /usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc ] || need+=(fonts-noto-cjk)
command -v pyftsubset >/dev/null 2>&1 || need+=(fonttools)
if [ ${#need[@]} -gt 0 ]; then
    apt-get update -qq
    DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${need[@]}" >/dev/null
fi

core=/usr/share/fonts/truetype/noto
cjk=/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc
out=assets/fonts
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# Every character of the language table (all columns, the header and notes included), the names the
# language window shows, and what the code adds round numbers and timers.
python3 - "$work/chars.txt" <<'PY'
import sys, glob
chars = set()
for path in glob.glob("assets/refdata/*.tsv"):
    with open(path, encoding="utf-8") as f:
        chars.update(f.read())
chars.update("English 简体中文 繁體中文 Deutsch Español français Bahasa Indonesia Italiano 日本語 한국인 português русский ไทย Türk Tiếng Việt")
chars.update("0123456789$x+-:/%.,!?()[]…·×'\"")
chars.update("，。：！？（）、「」『』《》【】〜～")
chars.discard("\n"); chars.discard("\r"); chars.discard("\t")
open(sys.argv[1], "w", encoding="utf-8").write("".join(sorted(chars)))
PY

common=(--layout-features='*' --notdef-outline --notdef-glyph --no-hinting --desubroutinize --name-IDs='*' --name-languages='*')

# Latin, Latin extended (Turkish, Vietnamese), combining marks, Cyrillic and punctuation: whole ranges,
# so any name or number typed into a Latin-script text still draws.
pyftsubset "$core/NotoSans-Bold.ttf" "${common[@]}" \
    --unicodes='U+0020-024F,U+0300-036F,U+0400-04FF,U+1E00-1EFF,U+2000-206F,U+20A0-20CF,U+2100-215F,U+2190-21FF,U+25A0-25FF' \
    --output-file="$out/NotoSans-Bold.ttf"

pyftsubset "$core/NotoSansThai-Bold.ttf" "${common[@]}" \
    --unicodes='U+0020-007E,U+0E00-0E7F,U+200B-200D,U+25CC' \
    --output-file="$out/NotoSansThai-Bold.ttf"

# One face per East Asian script; each carries every East Asian character the table uses, so the
# language list can show all four names in any of them.
python3 - "$work/chars.txt" "$work/cjk.txt" <<'PY'
import sys
text = open(sys.argv[1], encoding="utf-8").read()
wide = [c for c in text if ord(c) >= 0x2E80 or c in " 0123456789"]
open(sys.argv[2], "w", encoding="utf-8").write("".join(wide))
PY
i=0
for face in jp kr sc tc; do
    pyftsubset "$cjk" --font-number=$i "${common[@]}" --text-file="$work/cjk.txt" \
        --output-file="$out/NotoSansCJK${face}-Bold.otf"
    i=$((i + 1))
done

cp /usr/share/doc/fonts-noto-core/copyright "$out/LICENSE-NotoSans.txt"
cp /usr/share/doc/fonts-noto-cjk/copyright "$out/LICENSE-NotoSansCJK.txt"
ls -l "$out"
