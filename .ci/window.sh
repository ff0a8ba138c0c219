# shellcheck shell=bash
# What the scripts that drive the real window share. They are given the program, and run under xvfb-run on a screen large
# enough for a pixel to be a unit of the canvas. Points count from the window's top left corner.

program=$1
scratch=$(mktemp -d)
data=$scratch/data
shot=$scratch/shot.ppm
patience=${PATIENCE:-120} # seconds, which only a failure uses up
game=

export SDL_AUDIO_DRIVER=dummy
TZ=NOON$((10#$(date -u +%H) - 12)) # so that no new day, with its free spin, begins on the way
export TZ

mkdir -p "$data/levels"
cp "$(dirname "$0")"/levels/*.json "$data/levels"
# A game left with unsaved edits in its editor asks before it ends, even when told to, so it is stopped outright.
trap '[[ -z $game ]] || kill -KILL $game 2>/dev/null || true; kill $window_manager 2>/dev/null; wait; rm -rf "$scratch"' EXIT

fail() {
  echo "$*" >&2
  cat "$data/pirel.log" >&2 || true
  if [[ -f $shot ]]; then
    mkdir -p artifacts
    convert "$shot" artifacts/window.png
    echo "The last picture is artifacts/window.png." >&2
  fi
  exit 1
}

# within SECONDS COMMAND...: whether the command succeeds in that time.
within() {
  local end=$((SECONDS + $1))
  until "${@:2}"; do
    ((SECONDS < end)) || return 1
    sleep 0.2
  done
}

await() { within "$patience" "$@" || fail "Gave up waiting for: $*"; }

start() {
  "$program" "$@" &
  game=$!
  await find_window
}

find_window() { window=$(xdotool search --onlyvisible --name '^Pirel$'); }
has_ended() { ! kill -0 "$game" 2>/dev/null; }

await_clean_exit() {
  await has_ended
  wait "$game" || fail "The game ended with status $?."
  game=
  ! grep -E 'Warning|Error' "$data/pirel.log" || fail "The log holds complaints."
}

close_window() {
  wmctrl -i -c "$window"
  await_clean_exit
}

click() { xdotool mousemove --window "$window" "$1" "$2" click --repeat "${3:-1}" --delay 10 1; }
drag() { xdotool mousemove --window "$window" "$1" "$2" mousedown 1 mousemove --window "$window" "$3" "$4" mouseup 1; }
back_key() { xdotool key Escape; }

# A screen is a function that tests the latest picture with "is COLOUR X Y". Only bright colours count, so that what lies
# dimmed behind a pop-up is not seen.
is() {
  local r g b
  read -r r g b < <(convert "$shot" -crop "7x7+$(($2 - 3))+$(($3 - 3))" -scale '1x1!' -depth 8 rgb:- | od -An -tu1)
  case $1 in
    red) ((r > 170 && g < 130 && b < 160)) ;;
    gold) ((r > 200 && g > 140 && b < 140)) ;;
    green) ((g > 140 && g > r + 30 && g > b + 30)) ;;
    blue) ((b > 160 && r < 140 && g > 120)) ;;
    cream) ((r > 220 && g > 200 && b > 160)) ;;
  esac
}

# A window that has gone would keep import waiting.
shows() { timeout 10 import -silent -depth 8 -window "$window" "$shot" 2>/dev/null && "$1"; }

see() {
  await shows "$1"
  echo "saw: $1"
}

# go FROM TO ACTION...: a screen may be drawn before it takes input, so the action is repeated for as long as FROM stays.
go() {
  await attempt "$@"
  echo "saw: $2"
}

attempt() {
  if shows "$1"; then "${@:3}"; fi
  within 5 shows "$2"
}

# insist CONDITION ACTION...: likewise, for an action whose result is not on the screen.
insist() { await attempt_unseen "$@"; }

attempt_unseen() {
  "${@:2}"
  within 5 "$1"
}

openbox >/dev/null 2>&1 &
window_manager=$!
await wmctrl -m >/dev/null 2>&1
