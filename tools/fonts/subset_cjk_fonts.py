#!/usr/bin/python3
"""Cuts the game's fonts out of Debian's Noto Sans CJK collection.

Needs: python3 with fontTools (Debian: apt-get install python3-fonttools) and the
collection itself (apt-get install fonts-noto-cjk). Run with the system python,
which is where Debian's fontTools lives:

    /usr/bin/python3 tools/fonts/subset_cjk_fonts.py

It reads every text of src/Game/assets/loc/Localize.csv and of the terms pages
(src/Game/assets/terms/<column>/*.txt) and writes one .otf per CJK
region (ja, ko, tw) and weight into src/Game/assets/fonts/cjk/, plus fonts.json, the
map from language column to file that the text system reads. Each region keeps its own
glyph forms (the collection's faces differ only in their character maps). A region's
font covers its own column, every Latin-script column (so one of them can serve the
Latin languages), ASCII, the Latin-1 letters and the punctuation the interface uses.
The results are committed; this only needs rerunning when the texts change.

The collection cannot be loaded by the renderer (a .ttc silently becomes its default
font), hence single-face subsets; hinting and layout features are dropped and the
charstrings desubroutinized because the rasterizer neither needs nor likes them.
"""

import csv
import json
import sys
from pathlib import Path

try:
    from fontTools import subset
    from fontTools.ttLib import TTCollection
except ImportError:
    sys.exit("fontTools is missing: apt-get install python3-fonttools and run with /usr/bin/python3")

REPO = Path(__file__).resolve().parent.parent.parent
CSV_PATH = REPO / "src" / "Game" / "assets" / "loc" / "Localize.csv"
TERMS_DIR = REPO / "src" / "Game" / "assets" / "terms"
OUT_DIR = REPO / "src" / "Game" / "assets" / "fonts" / "cjk"
SOURCES = {
    "Regular": Path("/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc"),
    "Bold": Path("/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc"),
}
# Region column -> the face's family name in the collection. The face number is
# looked up by that name rather than trusted, in case a Debian update reorders them.
REGIONS = {"ja": "Noto Sans CJK JP", "ko": "Noto Sans CJK KR", "tw": "Noto Sans CJK TC"}
LICENCE_SOURCE = Path("/usr/share/doc/fonts-noto-cjk/copyright")
LATIN_COLUMNS = ["en", "de", "fr", "pt", "es"]
# The Latin languages borrow the Japanese subset: its Latin glyphs are the same in
# every region, and the only CJK text in those columns are the language names.
LATIN_FONT_REGION = "ja"

EXTRA_RANGES = [
    (0x0020, 0x007E),  # ASCII
    (0x00A0, 0x00FF),  # Latin-1: accented letters of de/fr/pt/es, «», ¡¿, no-break space
    (0x0152, 0x0153),  # Œ œ
    (0x0178, 0x0178),  # Ÿ
    (0x2013, 0x2014),  # en and em dash
    (0x2018, 0x201E),  # curly quotes, German low quotes
    (0x2022, 0x2022),  # bullet
    (0x2026, 0x2026),  # ellipsis
    (0x20A9, 0x20A9),  # won sign, for store prices
    (0x20AC, 0x20AC),  # euro sign, for store prices
    (0x2190, 0x2193),  # arrows
    (0x2605, 0x2606),  # stars
    (0x2665, 0x2665),  # heart
    (0x3000, 0x3011),  # CJK punctuation and brackets
    (0x30FB, 0x30FC),  # katakana middle dot, long vowel mark
    (0xFF01, 0xFF5E),  # full-width ASCII
]


def read_columns():
    with CSV_PATH.open(encoding="utf-8-sig", newline="") as f:
        rows = list(csv.DictReader(f))
    columns = {col: "".join(row[col] for row in rows) for col in rows[0] if col != "Key"}
    # The terms pages are read in the game too, so their characters must draw.
    for col in columns:
        for page in sorted((TERMS_DIR / col).glob("*.txt")):
            columns[col] += page.read_text(encoding="utf-8")
    return columns


def face_index(collection, family):
    for i, font in enumerate(collection.fonts):
        if font["name"].getDebugName(1) == family:
            return i
    sys.exit(f"{family} is not in the collection")


def main():
    columns = read_columns()
    latin_text = "".join(columns[c] for c in LATIN_COLUMNS)
    extras = {cp for lo, hi in EXTRA_RANGES for cp in range(lo, hi + 1)}
    OUT_DIR.mkdir(parents=True, exist_ok=True)

    files = {}
    notice = None
    for weight, source in SOURCES.items():
        collection = TTCollection(str(source))
        for region, family in REGIONS.items():
            index = face_index(collection, family)
            cmap = collection.fonts[index].getBestCmap()
            wanted = {ord(ch) for ch in columns[region] + latin_text} | extras
            missing = sorted(cp for cp in wanted if cp not in cmap and cp > 0x20)
            text_missing = [cp for cp in missing if cp not in extras]
            if text_missing:
                sys.exit(f"{family} has no glyph for " + " ".join(f"U+{cp:04X}" for cp in text_missing))
            unicodes = sorted(cp for cp in wanted if cp in cmap or cp == 0x20)

            name = f"NotoSansCJK-{region}-{weight}.otf"
            options = subset.Options()
            options.font_number = index
            options.layout_features = []
            options.hinting = False
            options.desubroutinize = True
            options.notdef_outline = True
            options.name_IDs = ["*"]
            options.name_languages = ["*"]
            font = subset.load_font(str(source), options)
            font.recalcTimestamp = False  # same texts, same bytes: no churn in the repository
            subsetter = subset.Subsetter(options)
            subsetter.populate(unicodes=unicodes)
            subsetter.subset(font)
            subset.save_font(font, str(OUT_DIR / name), options)
            size = (OUT_DIR / name).stat().st_size
            print(f"{name}: face {index} ({family}), {len(unicodes)} characters, {size // 1024} KiB")
            files.setdefault(region, {})[weight.lower()] = name
            notice = notice or collection.fonts[index]["name"].getDebugName(0)

    regions = {col: col for col in REGIONS} | {col: LATIN_FONT_REGION for col in LATIN_COLUMNS}
    manifest = {
        "comment": "Font file per language column of Localize.csv; made by tools/fonts/subset_cjk_fonts.py",
        "languages": {col: {"region": region, **files[region]} for col, region in regions.items()},
    }
    (OUT_DIR / "fonts.json").write_text(json.dumps(manifest, indent=2) + "\n", encoding="utf-8")
    write_licence(notice)
    print("wrote fonts.json and OFL.txt")


def write_licence(notice):
    """The licence travels with the subsets: the name table's notice and the OFL text
    as Debian ships it (its copyright file holds the full licence)."""
    lines = LICENCE_SOURCE.read_text(encoding="utf-8").splitlines()
    start = lines.index("License: SIL-1.1", lines.index("License: SIL-1.1") + 1) + 1
    body = []
    for line in lines[start:]:
        if line and not line.startswith(" "):
            break
        body.append("" if line.strip() == "." else line[1:])
    header = [
        "The fonts in this folder are subsets of Noto Sans CJK (Regular and Bold, faces JP, KR, TC),",
        "taken from Debian's fonts-noto-cjk package by tools/fonts/subset_cjk_fonts.py.",
        "",
        f"Copyright notice of the font: {notice}",
        "Licensed under the SIL Open Font License, Version 1.1 (https://openfontlicense.org):",
        "",
    ]
    (OUT_DIR / "OFL.txt").write_text("\n".join(header + body).rstrip() + "\n", encoding="utf-8")


if __name__ == "__main__":
    main()
