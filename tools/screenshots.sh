#!/usr/bin/env bash
# Takes the race's key moments as pictures at 1280x720 and 1920x1080 so the look can be checked after a change:
# countdown, riding, passing, punch, kick, stunt, gun view with a shot, a car burning, crash impact, ragdoll.
# Usage (from the checkout, after `dotnet build -c Release MotoBrawl.slnx`): tools/screenshots.sh [OUTDIR]
# Plays the real window through /work/shared/tools/play.sh (or $PLAY) with key presses, stepping the game at a
# fixed 60 frames a second; the last picture of each size is also the program's own --screenshot.
set -eu
out=${1:-/tmp/motobrawl-shots}
play=${PLAY:-/work/shared/tools/play.sh}
script=$(mktemp)
trap 'rm -f "$script"' EXIT
# Hold each key a little over a frame so the press is seen; steer between the lanes to meet traffic.
cat >"$script" <<'MOMENTS'
wait 1.2
shot 01-countdown
wait 4
shot 02-riding
down Right
wait 0.6
up Right
wait 1.2
shot 03-passing
down j
wait 0.15
up j
wait 0.35
shot 04-punch
wait 1
down k
wait 0.15
up k
wait 0.4
shot 05-kick
wait 1
down l
wait 0.15
up l
wait 0.6
shot 06-stunt
wait 2
down f
wait 0.15
up f
wait 0.25
shot 07-gun-view-shot
wait 0.6
shot 08-car-burning
down Left
wait 3
shot 09-crash-impact
wait 0.5
shot 10-ragdoll
up Left
MOMENTS
for size in 1280x720 1920x1080; do
  "$play" "$out/$size" "$size" "$script" -- --scene endlessMode --fixed-fps 60 --data-dir "$out/data-$size" --mute
done
echo "pictures in $out/1280x720 and $out/1920x1080"
