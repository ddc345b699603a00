"""The string table's texts, one module per area of the game.

Every module defines TEXTS: key -> {language column: text}. build_localize_csv.py
merges them into src/Game/assets/loc/Localize.csv, which is what the game reads.
"""
