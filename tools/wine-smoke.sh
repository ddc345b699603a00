#!/usr/bin/env bash
# Runs the Windows package under Wine, the nearest Windows client a Linux machine has, from a
# folder named with accents and CJK characters: the data check, 600 headless frames, a picture
# compared with the Linux build's, a quick click (press and release at once) that must open the
# terms page, and a logoff that must save. Needs a display (run under xvfb-run).
# Usage: bash tools/wine-smoke.sh WIN_PACKAGE_DIR LINUX_PACKAGE_DIR
set -euo pipefail
win="$(cd "$1" && pwd)"
linux="$(cd "$2" && pwd)"
scratch="$(mktemp -d /tmp/pq-wine-XXXXXX)"
wine=$(command -v wine64 || command -v wine || echo /usr/lib/wine/wine64)
export WINEPREFIX="$scratch/prefix" WINEDEBUG=-all WINEDLLOVERRIDES="mscoree,mshtml="
game_pid=""
cleanup() {
  [[ -n "$game_pid" ]] && kill "$game_pid" 2>/dev/null || true
  WINEPREFIX="$scratch/prefix" wineserver -k 2>/dev/null || true
  rm -rf "$scratch"
}
trap cleanup EXIT
fail() { echo "wine smoke: $*" >&2; exit 1; }
winpath() { echo "Z:${1//\//\\}"; }

# Installed where a player's folder may well be named: accents and CJK in the path.
installed="$scratch/Zoë 日本語"
mkdir -p "$installed"
cp -r "$win/." "$installed/"
cd "$installed"
timeout 180 "$wine" wineboot --init >/dev/null 2>&1 || true
timeout 120 "$wine" ./PemblinQuest.exe --check-data >"$scratch/check.txt" 2>&1 || fail "--check-data failed: $(tail -3 "$scratch/check.txt")"
timeout 120 "$wine" ./PemblinQuest.exe --headless --frames 600 --data-dir "$(winpath "$scratch/headless")" >/dev/null 2>"$scratch/headless.txt" \
  || fail "600 headless frames failed: $(tail -3 "$scratch/headless.txt")"
[[ -s "$scratch/headless/player.prefs" ]] || fail "the headless run kept no save"

# A still page with Latin and Japanese text, drawn by both builds: the same picture within a
# hair (the two drivers may round a few edges differently).
"$linux/PemblinQuest" --gallery shop-ja --frames 20 --screenshot "$scratch/linux.png" --data-dir "$scratch/linux-data" >/dev/null 2>&1
timeout 120 "$wine" ./PemblinQuest.exe --gallery shop-ja --frames 20 --screenshot "$(winpath "$scratch/wine.png")" --data-dir "$(winpath "$scratch/shot-data")" >/dev/null 2>&1 \
  || fail "the screenshot run failed"
differing=$(compare -metric AE -fuzz 8% "$scratch/linux.png" "$scratch/wine.png" null: 2>&1 || true)
[[ "$differing" =~ ^[0-9]+$ ]] || fail "the pictures could not be compared: $differing"
((differing < 1080 * 1920 / 200)) || fail "the Windows picture differs from the Linux one in $differing pixels"

# A first launch waits on the terms; one quick click on the first View opens the service page,
# which covers the green Accept button.
"$wine" ./PemblinQuest.exe --data-dir "$(winpath "$scratch/click-data")" --frames 3600 >/dev/null 2>&1 &
game_pid=$!
pixel() { # window, x, y -> "r g b"
  import -window "$1" "$scratch/window.png" 2>/dev/null || return 1
  convert "$scratch/window.png" -format "%[fx:int(255*p{$2,$3}.r)] %[fx:int(255*p{$2,$3}.g)] %[fx:int(255*p{$2,$3}.b)]" info: 2>/dev/null
}
is_green() { local r g b; read -r r g b <<<"$1"; ((g > 140 && r < 130 && b < 130)); }
window="" size=""
for _ in $(seq 120); do
  window=$(xdotool search --name '^Pemblin Quest$' 2>/dev/null | tail -1 || true)
  if [[ -n "$window" ]]; then
    eval "$(xdotool getwindowgeometry --shell "$window")"
    accept_x=$((WIDTH / 2)) accept_y=$((HEIGHT * 807 / 1000))
    if is_green "$(pixel "$window" "$accept_x" "$accept_y" || echo 0 0 0)"; then size="${WIDTH}x${HEIGHT}"; break; fi
  fi
  sleep 0.5
done
[[ -n "$size" ]] || fail "the terms never showed in the window"
xdotool mousemove --window "$window" $((WIDTH * 748 / 1000)) $((HEIGHT * 518 / 1000)) click 1
opened=""
for _ in $(seq 40); do
  if ! is_green "$(pixel "$window" "$accept_x" "$accept_y" || echo 0 200 0)"; then opened=1; break; fi
  sleep 0.25
done
[[ -n "$opened" ]] || fail "a quick click on View did not open the page (window $size)"

# Logoff: the system ends the session under the running game, which must save as its close
# button does (the window's place is only written on the way out) before it is ended.
timeout 60 "$wine" wineboot --end-session >/dev/null 2>&1 || true
for _ in $(seq 40); do kill -0 "$game_pid" 2>/dev/null || break; sleep 0.25; done
{ wait "$game_pid"; } 2>/dev/null || true
[[ -s "$scratch/click-data/window.txt" && -s "$scratch/click-data/player.prefs.bak" ]] \
  || fail "the end of the session did not save the game"
echo "wine smoke: data check, 600 frames, the picture ($differing pixels apart), a quick click and the save at logoff all passed"
