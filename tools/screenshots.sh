#!/usr/bin/env bash
# Takes the race's key moments as pictures at 1280x720 and 1920x1080, so the look can be checked after a change.
# Usage (from the checkout, after `dotnet build -c Release MotoBrawl.slnx`): tools/screenshots.sh [OUTDIR]
# 1. Moments that need no input come from the program itself: a fresh data folder and --fixed-fps 60 make the
#    run the same every time, so frame N is always the same picture (the unsteered rider meets a pickup truck at frame 645).
# 2. Moments that need buttons are played in the real window through play.sh ($PLAY) with key presses.
set -eu
out=${1:-/tmp/motobrawl-shots}
play=${PLAY:-$(cd "$(dirname "$0")/.." && pwd)/../shared/tools/play.sh}
need() { command -v "$1" >/dev/null 2>&1 || { apt-get update -qq >/dev/null 2>&1; apt-get install -y -qq "$2" >/dev/null 2>&1; }; }
need xvfb-run xvfb
frames="60:countdown 300:riding 645:crash-impact 648:crash-wreck 700:ragdoll"
script=$(mktemp)
trap 'rm -f "$script"' EXIT
# Hold each key a little over a frame so the press is seen.
cat >"$script" <<'MOMENTS'
wait 5.2
shot riding-live
down Right
wait 0.6
up Right
wait 1.2
shot passing
down j
wait 0.15
up j
wait 0.35
shot punch
wait 1
down k
wait 0.15
up k
wait 0.4
shot kick
wait 1
down l
wait 0.15
up l
wait 0.6
shot stunt
wait 2
down f
wait 0.15
up f
wait 0.25
shot gun-view-shot
wait 0.6
shot after-shot
MOMENTS
for size in 1280x720 1920x1080; do
  w=${size%x*} h=${size#*x}
  mkdir -p "$out/$size"
  for moment in $frames; do
    n=${moment%%:*} name=${moment#*:}
    data=$(mktemp -d)
    xvfb-run -a -s "-screen 0 ${size}x24" dotnet run -c Release --no-build --project src/Desktop -- --scene endlessMode \
      --width "$w" --height "$h" --frames "$n" --fixed-fps 60 --mute --data-dir "$data" --screenshot "$out/$size/$name.png" >/dev/null
    rm -rf "$data"
  done
  "$play" "$out/$size" "$size" "$script" -- --scene endlessMode --fixed-fps 60 --data-dir "$out/data-$size" --mute
done
echo "pictures in $out/1280x720 and $out/1920x1080"
