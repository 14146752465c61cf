#!/usr/bin/env bash
# Builds the game for players of one system and packs it as the archive they download, into out/:
#   linux-x64  -> out/plimvora-linux-x64.tar.gz  (a plimvora launcher, menu entry, icons, install note)
#   win-x64    -> out/plimvora-win-x64.zip       (Plimvora.Desktop.exe at the top)
#   osx-arm64  -> out/plimvora-osx-arm64.tar.gz  (Plimvora.Desktop at the top)
#   osx-x64    -> out/plimvora-osx-x64.tar.gz
# Each build carries the .NET runtime and its native libraries, so players need nothing installed.
set -euo pipefail
rid=${1:-}
case "$rid" in
  linux-x64|win-x64|osx-arm64|osx-x64) ;;
  *) echo "usage: tools/release/package.sh linux-x64|win-x64|osx-arm64|osx-x64" >&2; exit 2 ;;
esac
cd "$(dirname "$0")/../.."
here=tools/release
publish=out/plimvora-$rid

rm -rf "$publish"
dotnet publish src/Plimvora.Desktop -p:PublishProfile=Release -r "$rid" -nologo
stage=$(mktemp -d)
trap 'rm -rf "$stage"' EXIT

case "$rid" in
  linux-x64)
    top=$stage/plimvora
    mkdir -p "$top/bin" "$top/lib" "$top/share/applications"
    cp -a "$publish" "$top/lib/plimvora"
    install -m 755 "$here/linux/plimvora" "$top/bin/plimvora"
    ln -s bin/plimvora "$top/plimvora"
    install -m 644 "$here/linux/plimvora.desktop" "$top/share/applications/plimvora.desktop"
    install -m 644 "$here/linux/INSTALL.txt" "$top/INSTALL.txt"
    # The icons are drawn by the game itself, with the machine's own build of it.
    dotnet run --project src/Plimvora.Desktop -c Release -- --app-icons "$stage/icons" >/dev/null
    for size in 48 128 256; do
      mkdir -p "$top/share/icons/hicolor/${size}x${size}/apps"
      install -m 644 "$stage/icons/plimvora-$size.png" "$top/share/icons/hicolor/${size}x${size}/apps/plimvora.png"
    done
    archive=out/plimvora-$rid.tar.gz
    rm -f "$archive"
    tar -C "$stage" --owner=0 --group=0 -czf "$archive" plimvora
    ;;
  win-x64)
    archive=out/plimvora-$rid.zip
    rm -f "$archive"
    (cd "$publish" && zip -qrX "../$(basename "$archive")" .)
    ;;
  osx-*)
    archive=out/plimvora-$rid.tar.gz
    rm -f "$archive"
    tar -C "$publish" --owner=0 --group=0 -czf "$archive" .
    ;;
esac
echo "$archive $(du -h "$archive" | cut -f1)"
