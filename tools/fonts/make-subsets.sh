#!/bin/bash
# Makes, in assets/fonts, the two fonts the game falls back on for the scripts Roboto lacks, cut down to what the game shows:
#   NotoSansCJK-Subset.otf     the Chinese, Japanese and Korean characters of the game's texts, with the regional
#                              forms of each language (its 'locl' substitutions), from Noto Sans CJK
#   NotoSansArabic-Subset.ttf  the whole Arabic alphabet with its joined forms and ligatures, from Noto Sans Arabic
# Both fonts are under the SIL Open Font License (NotoSans-LICENSE.txt); their copyright lines are in
# NotoSans-COPYRIGHT.txt. Needs Debian's fonttools, fonts-noto-cjk and fonts-noto-core. Run it again whenever a
# text brings a new Chinese, Japanese or Korean character: a test names any character the game's fonts lack.
set -euo pipefail
repo="$(cd "$(dirname "$0")/../.." && pwd)"
here="$repo/assets/fonts"
package="$repo/assets/AssetsPackage"
cjk_source=/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc
arabic_source=/usr/share/fonts/truetype/noto/NotoSansArabic-Regular.ttf
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

# Every ideograph, kana, hangul and full-width sign in the game's texts, the launch texts and the forms.
python3 - "$package" > "$work/cjk.txt" <<'PY'
import pathlib, sys
root = pathlib.Path(sys.argv[1])
wide = [(0x1100, 0x11FF), (0x2E80, 0x2FDF), (0x3000, 0x303F), (0x3040, 0x30FF), (0x3130, 0x318F), (0x3190, 0x31FF),
        (0x3400, 0x4DBF), (0x4E00, 0x9FFF), (0xAC00, 0xD7AF), (0xF900, 0xFAFF), (0xFE30, 0xFE4F), (0xFF00, 0xFFEF)]
seen = set()
for path in sorted(root.rglob('*')):
    if path.suffix in ('.csv', '.txt', '.yaml', '.json', '.bytes') and path.is_file():
        seen.update(c for c in path.read_text(encoding='utf-8', errors='ignore')
                    if any(low <= ord(c) <= high for low, high in wide))
print(''.join(sorted(seen)))
PY

# Face 2 of the collection is the simplified Chinese one; the other regions' forms come with it through 'locl'.
pyftsubset "$cjk_source" --font-number=2 --text-file="$work/cjk.txt" --unicodes='U+0020,U+00A0' \
    --layout-features='ccmp,locl,vert,vrt2' --name-IDs='*' --name-languages='*' --notdef-outline \
    --output-file="$here/NotoSansCJK-Subset.otf"
pyftsubset "$arabic_source" --unicodes='U+0600-06FF,U+0750-077F,U+FB50-FDFF,U+FE70-FEFF,U+200C-200F,U+0020,U+00A0' \
    --layout-features='*' --name-IDs='*' --notdef-outline --output-file="$here/NotoSansArabic-Subset.ttf"
echo "$(wc -m < "$work/cjk.txt") CJK characters; $(du -h "$here/NotoSansCJK-Subset.otf" | cut -f1) and $(du -h "$here/NotoSansArabic-Subset.ttf" | cut -f1)"
