#!/usr/bin/env bash
# Sets the game beside the bare loop (bench/BareLoop) on this machine, in one paired run: CPU per
# frame of the title, the lobby, the shop and a stage run, peak memory, first frame, and the
# slowest texture upload after the first frame.
#
#   bash bench/compare.sh               # the Release build (builds it first)
#   bash bench/compare.sh --package DIR # a published package instead (dotnet publish src/Game -c Release -r linux-x64 -o DIR)
#
# CPU per frame is process CPU time (user + system, from /usr/bin/time) of a long run minus a
# short one, over the frames between them, so start-up is left out; both loops are held to 60
# frames a second. The title is a first launch; the lobby, the shop and the stage run start from a
# returning player's save (bench/saves), reached by clicking the window as a player would
# (xdotool), all clicks done well inside the short run. Peak memory is the largest maximum
# resident set of the game's long runs; first frame is the median of five launches, as each
# program reports it. Needs /usr/bin/time and xdotool, and a display or xvfb-run (it runs
# itself under one virtual display when there is none).
set -euo pipefail
cd "$(dirname "$0")/.."

short=480
long=1080
game=src/Game/bin/Release/net10.0/PemblinQuest
if [[ ${1:-} == --package ]]; then
  game="$(cd "$2" && pwd)/PemblinQuest"
elif [[ -z ${COMPARE_NO_BUILD:-} ]]; then
  dotnet build src/Game -c Release -nologo -v q >/dev/null
fi
dotnet build bench/BareLoop -c Release -nologo -v q >/dev/null
bare=bench/BareLoop/bin/Release/net10.0/BareLoop
save=$PWD/bench/saves/returning-player.prefs

if [[ -z ${DISPLAY:-} ]]; then
  exec xvfb-run -a -s "-screen 0 1280x1024x24" env COMPARE_NO_BUILD=1 bash "$0" "$@"
fi

scratch=$(mktemp -d)
trap 'rm -rf "$scratch"' EXIT

# The clicks a scene needs once its window is open, in window pixels of the 540 × 960 window.
drive() {
  local scene=$1 window
  [[ $scene == lobby || $scene == shop ]] || return 0
  window=$(timeout 20 xdotool search --sync --name "Pemblin Quest" | head -n1) || return 0
  sleep 3 # the title's intro, then "Click to start"
  xdotool mousemove --window "$window" 270 600 click 1
  if [[ $scene == shop ]]; then
    sleep 1.5
    xdotool mousemove --window "$window" 445 905 click 1
  fi
}

# run SCENE FRAMES -> "cpu_seconds peak_kb"; the game's log is kept in the run's folder
run() {
  local scene=$1 frames=$2
  local data="$scratch/$scene-$frames"
  mkdir -p "$data"
  local cmd=("$game" --data-dir "$data" --frames "$frames")
  case $scene in
    bare) cmd=("$bare" --frames "$frames") ;;
    stage) cmd+=(--stage 7) ;;
  esac
  if [[ $scene != bare && $scene != title ]]; then
    # The save's clock stamps are now, so no offline reward or daily reset stands in the way.
    sed "s/@NOW@/$(($(date +%s) * 10000000 + 621355968000000000))/g" "$save" >"$data/player.prefs"
  fi
  /usr/bin/time -f "%U %S %M" -o "$data/time" "${cmd[@]}" >"$data/out" 2>"$data/err" &
  local timer=$!
  drive "$scene"
  wait "$timer" || {
    echo "$scene failed:" >&2
    cat "$data/err" >&2
    exit 1
  }
  awk '{ printf "%.3f %d\n", $1 + $2, $3 }' "$data/time"
}

measure() {
  local scene=$1 a b
  a=$(run "$scene" "$short")
  b=$(run "$scene" "$long")
  awk -v a="$a" -v b="$b" -v n=$((long - short)) 'BEGIN {
    split(a, x, " "); split(b, y, " ");
    printf "%.2f %.0f\n", (y[1] - x[1]) * 1000 / n, y[2] / 1024 }'
}

# first NAME COMMAND... -> the median over five launches of the first frame's time after process start
first() {
  local name=$1
  shift
  for i in 1 2 3 4 5; do
    local data="$scratch/$name-first-$i"
    mkdir -p "$data"
    local extra=(--frames 3)
    [[ $name == bare ]] || extra+=(--data-dir "$data")
    "$@" "${extra[@]}" >"$data/out" 2>/dev/null
    { cat "$data/out"; cat "$data/game.log" 2>/dev/null || true; } | sed -n 's/.*first frame shown \([0-9]*\) ms.*/\1/p' | head -n1
  done | sort -n | sed -n 3p
}

declare -A cpu mem
for scene in bare title lobby shop stage; do
  read -r "cpu[$scene]" "mem[$scene]" < <(measure "$scene")
done
bare_first=$(first bare "$bare")
game_first=$(first title "$game")
peak=0
for scene in title lobby shop stage; do
  ((mem[$scene] > peak)) && peak=${mem[$scene]}
done

# The slowest upload of any long run after its first frame (the renderer logs each one).
upload=$(cat "$scratch"/*-"$long"/game.log 2>/dev/null | sed -n 's/.*uploaded in \([0-9.]*\) ms at frame \([0-9]*\).*/\2 \1/p' |
  awk '$1 > 1 && $2 > m { m = $2 } END { printf "%.1f", m + 0 }')

ratio() { awk -v a="$1" -v b="$2" 'BEGIN { printf "%.2f×", a / b }'; }
row() { printf '%-40s %10s %10s %8s %8s\n' "$@"; }
row "" game "bare loop" ratio budget
for scene in title lobby shop stage; do
  label=$scene
  [[ $scene == stage ]] && label="stage run"
  row "CPU per frame, $label (ms)" "${cpu[$scene]}" "${cpu[bare]}" "$(ratio "${cpu[$scene]}" "${cpu[bare]}")" "1.5×"
done
row "peak memory, largest of the four (MB)" "$peak" "${mem[bare]}" "$(ratio "$peak" "${mem[bare]}")" "1.5×"
row "first frame after start (ms)" "$game_first" "$bare_first" "$(ratio "$game_first" "$bare_first")" "2×"
row "slowest upload after frame 1 (ms)" "$upload" "" "" "25"
