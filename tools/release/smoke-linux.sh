#!/usr/bin/env bash
# Proves the Linux archive runs on a machine without .NET: unpacks it into a scratch folder and starts the game
# from it, with no dotnet on PATH and no DOTNET_ROOT, under a virtual display, to a screenshot that the unpacked
# game's own --check-image must accept.
# usage: tools/release/smoke-linux.sh [ARCHIVE] [SCREENSHOT]   (defaults out/plimvora-linux-x64.tar.gz, a scratch file)
set -euo pipefail
cd "$(dirname "$0")/../.."
archive=$(readlink -f "${1:-out/plimvora-linux-x64.tar.gz}")
scratch=$(mktemp -d)
trap 'rm -rf "$scratch"' EXIT
shot=$(readlink -m "${2:-$scratch/shot.png}")
tar -C "$scratch" -xzf "$archive"

# The system's programs, every one but dotnet, linked into a folder of their own that is the whole PATH.
bin=$scratch/bin
mkdir -p "$bin"
for dir in /usr/local/bin /usr/bin /bin; do
  for program in "$dir"/*; do
    name=${program##*/}
    [ "$name" = dotnet ] || [ -e "$bin/$name" ] || ln -s "$program" "$bin/$name"
  done
done
clean_path=$bin
mkdir -p "$scratch/home"
# Started from outside any checkout, as a player would start it.
cd "$scratch/home"
run() {
  env -i HOME="$scratch/home" PATH="$clean_path" LIBGL_ALWAYS_SOFTWARE=1 "$@"
}
run sh -c 'if command -v dotnet >/dev/null; then echo "dotnet is still on PATH" >&2; exit 1; fi; [ -z "${DOTNET_ROOT:-}" ]'
run timeout 300 xvfb-run -a -s "-screen 0 1280x1024x24" "$scratch/plimvora/plimvora" \
  --screenshot "$shot" --frames 300 --data-dir "$scratch/data" --fresh
run "$scratch/plimvora/plimvora" --check-image "$shot"
echo "the unpacked Linux build ran without .NET: $shot"
