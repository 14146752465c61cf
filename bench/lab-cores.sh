#!/usr/bin/env bash
# How busy the lab keeps the cores: runs `gate` (or the lab command given) and samples the process's processor
# time every half second, printing how many cores it used in each stretch and, at the end, the wall time, the
# processor time, and how long the run spent below three quarters of its busiest stretch (the tail where the
# cores run out of work one by one). Usage: bench/lab-cores.sh [LAB_DLL] [COMMAND...]
set -euo pipefail
cd "$(dirname "$0")/.."
dll=${1:-tools/Plimvora.Lab/bin/Release/net10.0/Plimvora.Lab.dll}
shift || true
[ -n "${1:-}" ] || set -- gate
[ "$dll" != tools/Plimvora.Lab/bin/Release/net10.0/Plimvora.Lab.dll ] || dotnet build tools/Plimvora.Lab -c Release -v quiet -nologo >/dev/null
tick=$(getconf CLK_TCK)
dotnet "$dll" "$@" >/dev/null 2>&1 &
pid=$!
start=$(date +%s.%N)
samples=()
last=0
while kill -0 "$pid" 2>/dev/null; do
  sleep 0.5
  read -r -a stat 2>/dev/null < "/proc/$pid/stat" || break
  now=$(( stat[13] + stat[14] ))
  samples+=( $(( now - last )) )
  last=$now
done
wait "$pid" || true
wall=$(echo "$(date +%s.%N) - $start" | bc)
printf '%s\n' "${samples[@]}" | awk -v tick="$tick" -v wall="$wall" -v load="$(cut -d' ' -f1 /proc/loadavg)" '
  { cores[NR] = $1 / tick / 0.5; total += $1 / tick; if (cores[NR] > peak) peak = cores[NR] }
  END {
    for (i = NR; i > 0 && cores[i] < 0.75 * peak; i--) tail += 0.5
    line = ""; for (i = 1; i <= NR; i++) line = line sprintf("%.0f ", cores[i])
    printf "cores used each half second: %s\n", line
    printf "wall %.1f s, CPU %.1f s, busiest %.1f cores, %.1f s at the end below 3/4 of that (load %s)\n", wall, total, peak, tail, load
  }'
