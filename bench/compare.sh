#!/usr/bin/env bash
# Sets the game beside the bare loop (bench/BareLoop) on this machine, in one paired run:
# CPU per frame of the start screen and of the scroll gallery page, peak memory, first frame.
#
#   bash bench/compare.sh               # the Release build (builds it first)
#   bash bench/compare.sh --package DIR # a published package instead (dotnet publish src/Game -c Release -r linux-x64 -o DIR)
#
# CPU per frame is process CPU time (user + system, from /usr/bin/time) of a long run minus a
# short one, over the frames between them, so start-up is left out; both loops are held to 60
# frames a second. Peak memory is the long run's maximum resident set; first frame is the median
# of five launches, as each program reports it. Needs a display or
# xvfb-run; runs itself under one virtual display when there is none.
set -euo pipefail
cd "$(dirname "$0")/.."

short=120
long=720
game=src/Game/bin/Release/net10.0/PemblinQuest
if [[ ${1:-} == --package ]]; then
  game="$(cd "$2" && pwd)/PemblinQuest"
elif [[ -z ${COMPARE_NO_BUILD:-} ]]; then
  dotnet build src/Game -c Release -nologo -v q >/dev/null
fi
dotnet build bench/BareLoop -c Release -nologo -v q >/dev/null
bare=bench/BareLoop/bin/Release/net10.0/BareLoop

if [[ -z ${DISPLAY:-} ]]; then
  exec xvfb-run -a -s "-screen 0 1280x1024x24" env COMPARE_NO_BUILD=1 bash "$0" "$@"
fi

scratch=$(mktemp -d)
trap 'rm -rf "$scratch"' EXIT

# run NAME FRAMES COMMAND... -> "cpu_seconds peak_kb first_frame_ms"
run() {
  local name=$1 frames=$2
  shift 2
  local data="$scratch/$name-$frames"
  mkdir -p "$data"
  local extra=(--frames "$frames")
  [[ $name == bare ]] || extra+=(--data-dir "$data")
  /usr/bin/time -f "%U %S %M" -o "$data/time" "$@" "${extra[@]}" >"$data/out" 2>"$data/err" || {
    echo "$name failed:" >&2
    cat "$data/err" >&2
    exit 1
  }
  awk '{ printf "%.3f %d\n", $1 + $2, $3 }' "$data/time"
}

measure() {
  local name=$1
  shift
  local a b
  a=$(run "$name" "$short" "$@")
  b=$(run "$name" "$long" "$@")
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

read -r bare_cpu bare_mem < <(measure bare "$bare")
read -r start_cpu start_mem < <(measure start "$game")
read -r scroll_cpu scroll_mem < <(measure scroll "$game" --gallery scroll)
bare_first=$(first bare "$bare")
start_first=$(first start "$game")

ratio() { awk -v a="$1" -v b="$2" 'BEGIN { printf "%.2f×", a / b }'; }
printf '%-34s %10s %10s %8s %8s\n' "" game "bare loop" ratio budget
printf '%-34s %10s %10s %8s %8s\n' "CPU per frame, start screen (ms)" "$start_cpu" "$bare_cpu" "$(ratio "$start_cpu" "$bare_cpu")" "1.5×"
printf '%-34s %10s %10s %8s %8s\n' "CPU per frame, --gallery scroll" "$scroll_cpu" "$bare_cpu" "$(ratio "$scroll_cpu" "$bare_cpu")" "3×"
printf '%-34s %10s %10s %8s %8s\n' "peak memory, start screen (MB)" "$start_mem" "$bare_mem" "$(ratio "$start_mem" "$bare_mem")" "1.5×"
printf '%-34s %10s %10s %8s %8s\n' "first frame after start (ms)" "$start_first" "$bare_first" "$(ratio "$start_first" "$bare_first")" "2.5×"
