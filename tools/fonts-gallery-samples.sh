#!/usr/bin/env bash
# Remakes the gallery's CJK sample fonts: the bold Noto Sans CJK faces cut down to exactly the
# characters of src/Game/gallery/fonts/samples.txt (needs fonts-noto-cjk and python3-fonttools).
set -euo pipefail
cd "$(dirname "$0")/../src/Game/gallery/fonts"
ttc=/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc
for pair in "0 jp" "1 kr" "3 tc"; do
  set -- $pair
  python3 -m fontTools.subset "$ttc" --font-number="$1" --text-file=samples.txt \
    --layout-features='' --no-hinting --desubroutinize --output-file="NotoSansCJK$2-GallerySample.otf"
done
