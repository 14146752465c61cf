#!/usr/bin/env bash
# Times the desktop renderer's frames on this machine's OpenGL (under Xvfb, Mesa's software rasterizer):
# the showcase (a full board of every kind of bubble, 400 score numbers and bursts) and level 60 in play, at
# 540 x 960 and 1080 x 1920. Each run waits for every frame to be drawn before it is shown, so the rasterizing
# is counted, and prints the median and 90th-percentile frame split into logic, building the picture and
# presenting it. Usage: bench/frame-times.sh [RUNS] [FRAMES] [DLL]
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-3}
frames=${2:-400}
exe=${3:-src/Plimvora.Desktop/bin/Release/net10.0/Plimvora.Desktop.dll}
[ -n "${3:-}" ] || dotnet build src/Plimvora.Desktop -c Release -v quiet -nologo >/dev/null

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
run() { LIBGL_ALWAYS_SOFTWARE=1 xvfb-run -a -s "-screen 0 1280x2048x24" dotnet "$exe" --data-dir "$work/data" "$@"; }
# A first launch goes straight into level 1; play it once so the showcase finds the main screen it fills.
run --fresh --screenshot "$work/first.png" --frames 300 >/dev/null 2>&1

for size in 540x960 1080x1920; do
  for scene in "--showcase" "--level 60"; do
    for ((i = 1; i <= runs; i++)); do
      line=$(run $scene --size "$size" --frame-times --screenshot "$work/shot.png" --frames "$frames" 2>/dev/null | grep '^frame median')
      echo "$size ${scene#--} run $i: $line"
    done
  done
done
