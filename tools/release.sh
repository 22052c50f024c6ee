#!/usr/bin/env bash
# Builds the release with one command: for each platform (linux-x64 and win-x64, or the ones named as
# arguments) a self-contained folder dist/MotoBrawl-PLATFORM and its archive beside it, a .tar.gz for
# Linux (keeping the run bits) and a .zip for Windows. Each holds the program with the .NET runtime inside,
# the graphics library and the font (inside the Windows program), the player's README, the game's licence
# and the third-party notices; the Linux one also the icon, a desktop entry and install.sh. The first build
# of a platform fetches its .NET runtime pack through NuGet.
set -euo pipefail
cd "$(dirname "$0")/.."
platforms=("$@")
[ ${#platforms[@]} -gt 0 ] || platforms=(linux-x64 win-x64)

icons=dist/icons
dotnet run --project tools/IconWriter -c Release -- "$icons"
packages=$(dotnet nuget locals global-packages --list | sed 's/^global-packages: //')
runtime=$(dotnet msbuild src/Desktop -getProperty:BundledNETCoreAppPackageVersion)

for rid in "${platforms[@]}"; do
  name="MotoBrawl-$rid"
  out="dist/$name"
  rm -rf "$out" "dist/$name.tar.gz" "dist/$name.zip"
  dotnet publish src/Desktop -c Release -r "$rid" --nologo -v quiet -p:DebugType=None -p:ReleaseIcon="$PWD/$icons/motobrawl.ico" -o "$out"
  cp tools/release/README.txt "$out/README.txt"
  cp LICENSE "$out/LICENSE.txt"
  cp THIRD-PARTY-NOTICES.txt "$out/THIRD-PARTY-NOTICES.txt"
  install -m 644 "$packages/microsoft.netcore.app.runtime.$rid/$runtime/THIRD-PARTY-NOTICES.TXT" "$out/dotnet-THIRD-PARTY-NOTICES.txt"
  # The Windows program carries the font inside; its licence stays where the notices say.
  mkdir -p "$out/Fonts"
  cp src/Desktop/Fonts/DejaVuSans-Bold.LICENSE.txt "$out/Fonts/"
  # Files keep the packages' odd modes otherwise; every user may read the folder and run the program.
  chmod -R u=rwX,go=rX "$out"
  case "$rid" in
    win-*)
      (cd dist && python3 -m zipfile -c "$name.zip" "$name")
      archive="dist/$name.zip" ;;
    *)
      [ -f "$out/Fonts/DejaVuSans-Bold.ttf" ] || { echo "release: $out has no font" >&2; exit 1; }
      cp "$icons/motobrawl.png" tools/release/motobrawl.desktop "$out/"
      install -m 755 tools/release/install.sh "$out/install.sh"
      tar -czf "dist/$name.tar.gz" -C dist "$name"
      archive="dist/$name.tar.gz" ;;
  esac
  echo "release: $out and $archive are ready"
done
