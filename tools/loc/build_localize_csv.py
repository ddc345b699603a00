#!/usr/bin/env python3
"""Writes src/Game/assets/loc/Localize.csv from the texts under tools/loc/texts/.

Needs only python3. Run from anywhere:  python3 tools/loc/build_localize_csv.py
The CSV is committed and is what the game reads; edit the texts here and rerun, or edit
the CSV in a spreadsheet and keep the two in step. The script refuses to write a table
with a missing, unknown or repeated key, an empty cell, or a text whose format items
({0}, {1:N0} ...) differ from the English one.
"""

import csv
import io
import re
import sys
from pathlib import Path

HERE = Path(__file__).resolve().parent
REPO = HERE.parent.parent
sys.path.insert(0, str(HERE))

from texts import lobby_and_popups, popups, readable, shop, stages, stats, title, tutorial, upgrade_and_battle  # noqa: E402

LANGUAGES = ["ko", "en", "ja", "tw", "de", "fr", "pt", "es"]
KEY_LIST = REPO / "tests" / "Game.Tests" / "loc" / "LocalizeKeys.txt"
OUTPUT = REPO / "src" / "Game" / "assets" / "loc" / "Localize.csv"
FORMAT_ITEM = re.compile(r"\{(\d+)(?:[^{}]*)\}")


def format_items(text):
    return sorted(set(m.group(0) for m in FORMAT_ITEM.finditer(text)))


def main():
    merged = {}
    problems = []
    for module in (stats, upgrade_and_battle, lobby_and_popups, popups, shop, stages, tutorial, title, readable):
        for key, row in module.TEXTS.items():
            if key in merged:
                problems.append(f"{key}: defined twice")
            merged[key] = row

    keys = [k for k in KEY_LIST.read_text(encoding="utf-8").splitlines() if k.strip()]
    problems += [f"{k}: no text" for k in keys if k not in merged]
    problems += [f"{k}: not a key of the table" for k in merged if k not in keys]

    for key in keys:
        row = merged.get(key)
        if row is None:
            continue
        if sorted(row) != sorted(LANGUAGES):
            problems.append(f"{key}: languages {sorted(row)}")
            continue
        expected = format_items(row["en"])
        for lang in LANGUAGES:
            text = row[lang]
            if not text.strip():
                problems.append(f"{key}/{lang}: empty")
            if text != text.strip():
                problems.append(f"{key}/{lang}: leading or trailing white space")
            if format_items(text) != expected:
                problems.append(f"{key}/{lang}: format items {format_items(text)}, English has {expected}")
            if "\n" in text or "\r" in text:
                problems.append(f"{key}/{lang}: a real line break (use the two characters \\n)")

    if problems:
        print("\n".join(problems), file=sys.stderr)
        return 1

    buffer = io.StringIO()
    writer = csv.writer(buffer, lineterminator="\r\n", quoting=csv.QUOTE_MINIMAL)
    writer.writerow(["Key"] + LANGUAGES)
    for key in keys:
        writer.writerow([key] + [merged[key][lang] for lang in LANGUAGES])
    OUTPUT.parent.mkdir(parents=True, exist_ok=True)
    OUTPUT.write_bytes(buffer.getvalue().encode("utf-8"))
    print(f"wrote {len(keys)} keys x {len(LANGUAGES)} languages to {OUTPUT.relative_to(REPO)}")
    return 0


if __name__ == "__main__":
    sys.exit(main())
