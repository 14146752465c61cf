#!/usr/bin/env bash
# The release build's first frame against a raylib window's: in turn, a window that only clears and presents
# (bench/Plimvora.QuadLimit empty), the game with its atlas kept on disk (warm) and the game with its atlas file
# deleted (cold), each at the same size, reading the "First frame N ms after launch." line each prints. With a
# second build (OTHER) it runs warm and cold in the rotation too, so two builds are measured in the same stretch
# of the machine's load. Prints each round, then the medians and their ratios to the raylib window's.
# Usage: bench/start-up.sh [ROUNDS] [OTHER]; GAME=... (default out/plimvora-linux-x64/Plimvora.Desktop, which
# `dotnet publish src/Plimvora.Desktop -p:PublishProfile=Release` writes), SIZE=WxH (default 540x960), and
# SHADERS=cold to delete the driver's compiled shaders with the atlas too, as on a machine's very first start.
set -euo pipefail
cd "$(dirname "$0")/.."
rounds=${1:-6}
other=${2:-}
game=${GAME:-out/plimvora-linux-x64/Plimvora.Desktop}
size=${SIZE:-540x960}
[ -x "$game" ] || { echo "No release build at $game: run dotnet publish src/Plimvora.Desktop -p:PublishProfile=Release" >&2; exit 1; }
dotnet build bench/Plimvora.QuadLimit -c Release -v quiet -nologo >/dev/null
limit=bench/Plimvora.QuadLimit/bin/Release/net10.0/Plimvora.QuadLimit.dll

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
export LIBGL_ALWAYS_SOFTWARE=1
first() { xvfb-run -a -s "-screen 0 1920x2048x24" "$@" 2>&1 | sed -n 's/.*First frame \([0-9]*\) ms after launch.*/\1/p'; }
# A build's start: warm reads the atlas kept by the run before, cold finds none and paints it. Only the game's
# own folder of the cache is deleted: the graphics driver keeps its compiled shaders in the same cache folder
# (mesa_shader_cache), and the raylib window it is measured against starts with its shaders compiled too.
start() {
  local binary=$1 name=$2 kind=$3
  if [ "$kind" = cold ]; then
    if [ "${SHADERS:-}" = cold ]; then rm -rf "$work/cache-$name"; else rm -rf "$work/cache-$name/plimvora"; fi
  fi
  XDG_CACHE_HOME="$work/cache-$name" first "$binary" --data-dir "$work/data-$name" --size "$size" \
    --screenshot "$work/$name-$kind.png" --frames 5
}
median() { sort -n | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }
ratio() { echo "scale=2; $1 / $2" | bc; }

# The first launch of a data folder goes into level 1 and writes the atlas; every measured one is a later launch.
builds=("$game|game")
[ -z "$other" ] || builds+=("$other|other")
for entry in "${builds[@]}"; do
  XDG_CACHE_HOME="$work/cache-${entry#*|}" first "${entry%%|*}" --data-dir "$work/data-${entry#*|}" --fresh \
    --size "$size" --screenshot "$work/first.png" --frames 5 >/dev/null
done

echo "start-up at $size, $rounds rounds${SHADERS:+, shaders $SHADERS when cold}; load average at start: $(cut -d' ' -f1-3 /proc/loadavg)"
: >"$work/rounds"
for ((i = 1; i <= rounds; i++)); do
  l=$(first dotnet "$limit" empty --size "$size" --frames 5)
  line="round $i: limit $l"
  values="$l"
  for entry in "${builds[@]}"; do
    w=$(start "${entry%%|*}" "${entry#*|}" warm)
    c=$(start "${entry%%|*}" "${entry#*|}" cold)
    line="$line, ${entry#*|} warm $w cold $c"
    values="$values $w $c"
  done
  echo "$line (load $(cut -d' ' -f1 /proc/loadavg))"
  echo "$values" >>"$work/rounds"
done

columns=("limit")
for entry in "${builds[@]}"; do columns+=("${entry#*|} warm" "${entry#*|} cold"); done
limit_median=$(cut -d' ' -f1 "$work/rounds" | median)
summary="median: limit $limit_median"
for ((k = 1; k < ${#columns[@]}; k++)); do
  m=$(cut -d' ' -f$((k + 1)) "$work/rounds" | median)
  summary="$summary, ${columns[$k]} $m ($(ratio "$m" "$limit_median") x)"
done
echo "$summary"
echo "load average at end: $(cut -d' ' -f1-3 /proc/loadavg)"
