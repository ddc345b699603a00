"""Writes the character and world SVG sources under art/. Run from the repository root:

    python3 tools/CharForge/charforge.py [hero|monsters|worlds|portraits ...]

The SVGs it writes are the sources of truth; edit them by hand freely once written, or change
the drawing here and write them again.
"""
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))

import hero  # noqa: E402
import monsters  # noqa: E402
import portraits  # noqa: E402
import worlds  # noqa: E402
from figure import write_meta  # noqa: E402

ATLASES = {"hero": hero.build, "monsters": monsters.build, "worlds": worlds.build, "portraits": portraits.build}


def main(args):
    wanted = args or list(ATLASES)
    for atlas in wanted:
        folder = os.path.join("art", atlas)
        os.makedirs(folder, exist_ok=True)
        for name in os.listdir(folder):
            if name.endswith(".svg") or name.startswith("rig_") or name == "meta.json":
                os.remove(os.path.join(folder, name))
        meta = {}
        ATLASES[atlas](folder, meta)
        write_meta(folder, meta)
        print(f"{atlas}: {sum(1 for n in os.listdir(folder) if n.endswith('.svg'))} sprites")


if __name__ == "__main__":
    main(sys.argv[1:])
