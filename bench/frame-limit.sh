#!/usr/bin/env bash
# The desktop frame against this machine's drawing limit: each scene's quads are dumped from the game
# (--dump-quads) and drawn by bench/Plimvora.QuadLimit from one texture in one call; the game and the limit
# then run in turn (game, limit, game, limit ...), each waiting for every frame to be drawn, and the ratio of
# their median frames is printed per pair. With a second build (OTHER_DLL) it runs in the rotation too, so a
# landed build and this one are measured in the same stretch of the machine's load.
# Usage: bench/frame-limit.sh [ROUNDS] [FRAMES] [OTHER_DLL]; GAME_DLL=... measures a copied build in place of
# this checkout's (which a build made meanwhile would change under the run).
set -euo pipefail
cd "$(dirname "$0")/.."
rounds=${1:-3}
frames=${2:-500}
other=${3:-}
dotnet build src/Plimvora.Desktop -c Release -v quiet -nologo >/dev/null
dotnet build bench/Plimvora.QuadLimit -c Release -v quiet -nologo >/dev/null
game=${GAME_DLL:-src/Plimvora.Desktop/bin/Release/net10.0/Plimvora.Desktop.dll}
limit=bench/Plimvora.QuadLimit/bin/Release/net10.0/Plimvora.QuadLimit.dll

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
export LIBGL_ALWAYS_SOFTWARE=1
x() { xvfb-run -a -s "-screen 0 1920x2048x24" "$@"; }
median() { sed -n 's/^frame median \([0-9.]*\) ms.*cpu \([0-9.]*\) ms a frame.*/\1 \2/p'; }
# A first launch goes straight into level 1; play it once so the scenes find the main screen.
x dotnet "$game" --data-dir "$work/data-game" --fresh --screenshot "$work/first.png" --frames 300 >/dev/null 2>&1
[ -z "$other" ] || x dotnet "$other" --data-dir "$work/data-other" --fresh --screenshot "$work/first.png" --frames 300 >/dev/null 2>&1
mkdir -p "$work/raw"
cp -r content/RawData/. "$work/raw/"

scenes=("showcase 540x960|--showcase --size 540x960"
        "showcase 1080x1920|--showcase --size 1080x1920"
        "level 60 540x960|--level 60 --size 540x960"
        "level 60 1080x1920|--level 60 --size 1080x1920"
        "editor 100x100 1600x900|--editor --raw-data $work/raw --click GridPreset2,GridChangeButton --size 1600x900")
echo "load average at start: $(cut -d' ' -f1-3 /proc/loadavg)"
for entry in "${scenes[@]}"; do
  name=${entry%%|*}
  args=${entry#*|}
  data="$work/data-game"
  # shellcheck disable=SC2086
  x dotnet "$game" --data-dir "$data" $args --screenshot "$work/dump.png" --frames "$frames" --dump-quads "$work/scene.quads" 2>/dev/null | grep '^Quads' | sed "s|$work/||"
  for ((i = 1; i <= rounds; i++)); do
    # shellcheck disable=SC2086
    read -r g gc < <(x dotnet "$game" --data-dir "$data" $args --frame-times --screenshot "$work/shot.png" --frames "$frames" 2>/dev/null | median)
    read -r l lc < <(x dotnet "$limit" quads "$work/scene.quads" --frame-times --frames "$frames" 2>/dev/null | median)
    line="$name round $i: game $g ms (cpu $gc), limit $l ms (cpu $lc), ratio $(echo "scale=3; $g / $l" | bc) (cpu $(echo "scale=3; $gc / $lc" | bc))"
    if [ -n "$other" ]; then
      odata="$work/data-other"
      # shellcheck disable=SC2086
      read -r o oc < <(x dotnet "$other" --data-dir "$odata" $args --frame-times --screenshot "$work/other.png" --frames "$frames" 2>/dev/null | median)
      line="$line; other $o ms (cpu $oc), ratio $(echo "scale=3; $o / $l" | bc) (cpu $(echo "scale=3; $oc / $lc" | bc)), this/other $(echo "scale=3; $g / $o" | bc) (cpu $(echo "scale=3; $gc / $oc" | bc))"
    fi
    echo "$line (load $(cut -d' ' -f1 /proc/loadavg))"
  done
done
