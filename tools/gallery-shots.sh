#!/usr/bin/env bash
# Captures every gallery page under a virtual display into artifacts/gallery/.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build src/Game -v quiet -nologo > /dev/null
out="$PWD/artifacts/gallery"
mkdir -p "$out"
exe=src/Game/bin/Debug/net10.0/PemblinQuest
for page in $("$exe" --gallery); do
  xvfb-run -a -s "-screen 0 1280x1024x24" "$exe" --gallery "$page" --screenshot "$out/$page.png" --frames "${FRAMES:-90}" 2> /dev/null
  echo "$out/$page.png"
done
