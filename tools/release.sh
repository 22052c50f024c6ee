#!/usr/bin/env bash
# Builds the game as self-contained folders, one per platform: dist/linux-x64 and dist/win-x64 (or the
# platforms named as arguments). Each holds the program (runtime included), the graphics library and the
# font with its licence; nothing else needs installing. The first build of a platform fetches its .NET
# runtime pack through NuGet.
set -euo pipefail
cd "$(dirname "$0")/.."
platforms=("$@")
[ ${#platforms[@]} -gt 0 ] || platforms=(linux-x64 win-x64)
for rid in "${platforms[@]}"; do
  out="dist/$rid"
  rm -rf "$out"
  dotnet publish src/Desktop -c Release -r "$rid" --self-contained \
    -p:PublishSingleFile=true -p:DebugType=None -p:PublishDocumentationFiles=false -o "$out"
  [ -f "$out/Fonts/DejaVuSans-Bold.ttf" ] || { echo "release: $out has no font" >&2; exit 1; }
  echo "release: $out is ready"
done
