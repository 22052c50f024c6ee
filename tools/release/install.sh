#!/bin/sh
# Puts MotoBrawl in your applications menu: its icon and a desktop entry that starts the game from this
# folder. Nothing is copied elsewhere and nothing needs root. Run it again after moving the folder;
# "sh install.sh --remove" takes the entry and the icon away again.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
entry="$data/applications/motobrawl.desktop"
icon="$data/icons/hicolor/256x256/apps/motobrawl.png"

if [ "${1:-}" = "--remove" ]; then
  rm -f "$entry" "$icon"
  echo "MotoBrawl is no longer in the applications menu."
  exit 0
fi

mkdir -p "$(dirname "$entry")" "$(dirname "$icon")"
cp "$here/motobrawl.png" "$icon"
# A desktop entry quotes a path with spaces, and inside the quotes escapes these characters (twice for
# the backslash); a percent sign is doubled.
program=$(printf '%s/MotoBrawl.Desktop' "$here" | sed -e 's/[\\]/\\\\\\\\/g' -e 's/["`$]/\\\\&/g' -e 's/%/%%/g')
sed -e "s|^Exec=.*|Exec=\"$(printf '%s' "$program" | sed 's/[|&\\]/\\&/g')\"|" \
    -e "s|^Icon=.*|Icon=$(printf '%s' "$icon" | sed 's/[|&\\]/\\&/g')|" "$here/motobrawl.desktop" > "$entry"
chmod +x "$entry"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" || true
echo "MotoBrawl is in the applications menu ($entry)."
