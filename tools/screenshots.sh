#!/usr/bin/env bash
# The judge's kit: every screen of the game as a picture at 1280x720 and 1920x1080, OUTDIR/WIDTHxHEIGHT/NAME.png.
# Usage (from the checkout, after `dotnet build src/Desktop -c Release`): tools/screenshots.sh [OUTDIR]
#   ONLY="pause lap-city" takes only those pictures; JOBS=N runs N programs at a time (4).
# 1. Screens that need no input come from the program itself: a fresh data folder (adverts off,
#    progress seeded) and --fixed-fps 60 make a run the same every time, so frame N is always
#    the same picture. The race's end screens are reached with --show-screen, which puts the run on that
#    screen once it has started.
# 2. The menus' inner screens are reached by key presses in the real window through play.sh ($PLAY); keys are
#    held across frames, since a press shorter than a frame may be lost.
set -eu
out=${1:-/tmp/motobrawl-shots}
root=$(cd "$(dirname "$0")/.." && pwd)
play=${PLAY:-$root/../shared/tools/play.sh}
cd "$root"
need() { command -v "$1" >/dev/null 2>&1 || { apt-get update -qq >/dev/null 2>&1; apt-get install -y -qq "$2" >/dev/null 2>&1; }; }
need xvfb-run xvfb
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# A data folder with adverts off (ADVERTS=true turns them on) and the given stored integers and flags (JSON
# members), e.g. '"KnockOutLevel": 3'.
data() {
  local dir
  dir=$(mktemp -d -p "$work")
  printf '{"AdvertsEnabled": %s}\n' "${ADVERTS:-false}" >"$dir/settings.json"
  printf '{"ints": {%s}, "strings": {%s}}\n' "${1:-}" "${2:-}" >"$dir/prefs.json"
  echo "$dir"
}

# Progress far enough that the mission list shows open and locked missions.
open_missions='"knockoutunlock": "True", "LevelaClear": "True", "LevelbClear": "True"'

# NAME FRAMES SCENE INTS [PROGRAM-ARGS...]: one picture straight from the program, a few at a time.
frame() {
  wanted "$1" || return 0
  while [ "$(jobs -rp | wc -l)" -ge "${JOBS:-4}" ]; do wait -n || true; done
  picture "$@" &
}

picture() {
  local name=$1 frames=$2 scene=$3 ints=$4
  shift 4
  xvfb-run -a -s "-screen 0 ${size}x24" dotnet run -c Release --no-build --project src/Desktop -- --scene "$scene" \
    --width "${size%x*}" --height "${size#*x}" --frames "$frames" --fixed-fps 60 --mute --data-dir "${DATA:-$(data "$ints")}" \
    --screenshot "$out/$size/$name.png" "$@" >/dev/null 2>&1 || echo "  $size/$name: the program exited $?"
}

frames() {
  frame boot 40 boot ''
  frame main-menu 150 mainMenu3 ''
  frame options 120 options ''
  frame garage-cruiser 150 "bikeSelectLevel 2" ''
  frame endless 420 endlessMode '' --levels 0
  frame heavy-endless 420 heavybikeGame '' --levels 0
  frame pause 400 endlessMode '' --levels 1 --show-screen Pause
  frame game-over 400 endlessMode '' --levels 0 --show-screen GameOver
  frame level-cleared 400 endlessMode '' --levels 1 --show-screen LevelComplete
  frame lap-city 420 scene '"KnockOutLevel": 1'
  frame lap-mountain 420 sceneNewEnv '"KnockOutLevel": 2'
  frame lap-industrial 420 heavyBike '"KnockOutLevel": 3'
  frame lap-industrial-jump 1420 heavyBike '"KnockOutLevel": 3'
  frame lap-coast 420 heavyBikeEnvoirment '"KnockOutLevel": 4'
  frame lap-pause 420 scene '"KnockOutLevel": 1' --show-screen Pause
  frame knocked-out 420 scene '"KnockOutLevel": 2' --show-screen GameOver
  frame race-won 420 sceneNewEnv '"KnockOutLevel": 3' --show-screen LevelComplete
  frame cup-won 420 heavyBikeEnvoirment '"KnockOutLevel": 5' --show-screen LevelComplete
  records
  wait
}

# Records the autopilot rides headless, once for both sizes: a time run, the first mission and a lap race.
records_data() {
  local dir
  dir=$(data '')
  for run in "--scene endlessMode --levels 1 --frames 16000" "--scene scene --frames 2400"; do
    # shellcheck disable=SC2086
    dotnet run -c Release --no-build --project src/Desktop -- --headless --autoplay --fixed-fps 30 $run --data-dir "$dir" >/dev/null 2>&1
  done
  echo "$dir"
}

records() {
  wanted records || return 0
  DATA=$records_dir picture records 40 records ''
}

wanted() { [ -z "${ONLY:-}" ] || [[ " $ONLY " == *" $1 "* ]]; }

# play.sh SCRIPT lines from a short form: "press KEY" holds a key over a few frames, then lets the screen settle.
keys() {
  sed -e 's/^press \(.*\)$/down \1\nwait 0.12\nup \1\nwait 0.5/'
}

# Main menu: help, the cup's dialog; garage: the sports bike, the mode screen, the missions and a briefing.
menus=$(keys <<'KEYS'
wait 3
press Down
press Return
shot help
press Escape
press Up
press Right
press Return
shot cup-dialog
press Escape
press Left
press Return
wait 1.5
press Return
wait 1
shot garage-sports
press Right
press Down
press Return
wait 0.5
shot mode
press Right
press Return
shot missions
press Return
wait 0.3
shot briefing
KEYS
)

# The house advert: none comes before the first race of a launch, so it is the one MENU on that race's pause
# screen brings (main menu, garage, time run, pause).
advert=$(keys <<'KEYS'
wait 3
press Return
wait 1.5
press Right
press Down
press Return
wait 0.5
press Return
wait 8
press p
press Left
press Return
wait 2
shot advert
KEYS
)

# The gun view: the run starts after the countdown, then the fire key is held.
gun=$(keys <<'KEYS'
wait 6
down f
wait 0.4
shot endless-gun
up f
KEYS
)

# The options' controls: the keys' and pad buttons' bindings in two columns.
controls=$(keys <<'KEYS'
wait 3
press Right
shot options-controls
KEYS
)

# The records from the main menu, and the lap race's best watched from them: the cameras, a pause, back.
watch=$(keys <<'KEYS'
wait 3
press Down
press Right
press Return
wait 1.5
press Down
press Down
press Return
wait 4
shot watch-chase
press c
wait 1
shot watch-side
press c
wait 1
shot watch-overhead
press space
wait 0.5
shot watch-paused
press Escape
wait 1.5
shot watch-back
KEYS
)

played() { # NAME-OF-RUN SCRIPT PROGRAM-ARGS...
  wanted "$1" || return 0
  local run=$1 script=$work/$1-$size.txt shots=$work/$1-$size
  printf '%s\n' "$2" >"$script"
  shift 2
  "$play" "$shots" "$size" "$script" -- --fixed-fps 60 --mute "$@" >/dev/null
  for picture in "$shots"/*.png; do [ -e "$picture" ] && mv "$picture" "$out/$size/"; done
  return 0
}

records_dir=
if wanted records || wanted watch; then records_dir=$(records_data); fi
for size in 1280x720 1920x1080; do
  mkdir -p "$out/$size"
  echo "$size: straight from the program"
  frames
  echo "$size: by key presses"
  played menus "$menus" --scene mainMenu3 --data-dir "$(data '' "$open_missions")"
  played advert "$advert" --data-dir "$(ADVERTS=true data '')"
  played gun "$gun" --scene endlessMode --levels 0 --data-dir "$(data '')"
  played controls "$controls" --scene options --data-dir "$(data '')"
  played watch "$watch" --scene mainMenu3 --data-dir "$records_dir"
done
echo "pictures in $out/1280x720 and $out/1920x1080"
