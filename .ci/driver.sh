# Starts the real program and plays it with xdotool. The script sets $program and $scratch first.
# Places are given on the 1920x1080 reference canvas, for a 16:9 window of any size.

pictures=$PWD/artifacts/window
mkdir -p "$pictures"

# check NAME COMMAND...: as the other checks, but a failed one also shows the end of the game's log, which goes with the
# scratch folder.
check() {
  require "$@" && { record 1 0; return; }
  [ ! -s "${data:-}/orvanta.log" ] || tail -n 15 "$data/orvanta.log" | sed 's/^/          /'
  return 1
}

# eventually COMMAND...: tries for 30 seconds.
eventually() {
  local deadline=$((SECONDS + 30))
  until "$@"; do
    ((SECONDS < deadline)) || return 1
    sleep 0.2
  done
}

# A virtual screen with a window manager, and a sound device that plays to nobody.
open_screen() {
  Xvfb -displayfd 3 -screen 0 1920x1080x24 -nolisten tcp -noreset 3>"$scratch/display" 2>/dev/null &
  eventually test -s "$scratch/display" || return 1
  export DISPLAY=:$(<"$scratch/display") SDL_AUDIO_DRIVER=dummy
  unset WAYLAND_DISPLAY
  HOME=$scratch openbox >/dev/null 2>&1 &
  eventually wmctrl -m >/dev/null 2>&1
}

# launch NAME [OPTION...]: starts the game on a data folder of that name, and waits for its first frame.
launch() {
  kill_game
  data=$scratch/$1
  rm -f "$data/orvanta.log"
  env -C / "$program" --data-dir "$data" --seed 1 "${@:2}" &
  game=$!
  eventually logged "First frame" && eventually activated
}

find_window() { window=$(xdotool search --onlyvisible --name '^Orvanta$'); }

# A window found as it is being mapped can be gone by the time it is asked to come forward: it is looked for again.
activated() { find_window && xdotool windowactivate --sync "$window" 2>/dev/null; }

kill_game() { [ -z "${game:-}" ] || { kill -KILL "$game"; wait "$game"; game=; } 2>/dev/null; }

has_ended() { ! kill -0 "$game" 2>/dev/null; }

logged() { grep -qs -- "$1" "$data/orvanta.log"; }

# Presses the window's close button: the game must end with 0 and no error in its log.
closes_cleanly() {
  wmctrl -ic "$window" && eventually has_ended || return 1
  local ended=$game
  game=
  wait "$ended" && ! grep -A5 ' Error: ' "$data/orvanta.log"
}

window_size() { xdotool getwindowgeometry "$window" | awk '/Geometry/ { print $2 }'; }

has_size() { [ "$(window_size)" = "$1" ]; }

# in_pixels NUMBER: a length of the reference canvas in the window.
in_pixels() { echo $(($1 * $(window_size | cut -dx -f1) / 1920)); }

# point X Y
point() { xdotool mousemove --window "$window" "$(in_pixels "$1")" "$(in_pixels "$2")" sleep 0.1; }

# click X Y
click() { point "$1" "$2" && xdotool click 1 sleep 0.5; }

# drag X Y TO_X TO_Y
drag() {
  point "$1" "$2" && xdotool mousedown 1 sleep 0.1 &&
    point $((($1 + $3) / 2)) $((($2 + $4) / 2)) && point "$3" "$4" && xdotool mouseup 1 sleep 0.5
}

# picture NAME: keeps what the window shows in artifacts/window/.
picture() { import -silent -window "$window" "$pictures/$1.png"; }

# is_painted NAME: the game has drawn up to the window's far corner, which starts out black.
is_painted() { picture "$1" && [ "$(convert "$pictures/$1.png" -format '%[fx:p{w-2,h-2}.intensity>0]' info:)" = 1 ]; }

# shows NAME X Y RRGGBB: the window has that colour at that place, give or take a shade.
shows() {
  picture "$1" && [ "$(convert "$pictures/$1.png" -crop "1x1+$(in_pixels "$2")+$(in_pixels "$3")" +repage -alpha off \
    \( -size 1x1 "xc:#$4" \) -compose difference -composite -format '%[fx:max(r,max(g,b))<0.02]' info:)" = 1 ]
}

# difference NAME NAME: the percentage of pixels in which two pictures clearly differ.
difference() {
  convert "$pictures/$1.png" "$pictures/$2.png" -compose difference -composite -colorspace gray -threshold 6% \
    -format '%[fx:int(mean*100)]' info:
}

differs_from() { picture "$1" && (($(difference "$1" "$1-before") >= $2)); }

# is_still NAME: the window has stopped changing, but for details such as a clock.
is_still() { picture "$1-before" && sleep 0.7 && ! differs_from "$1" 1; }

# answers NAME PERCENT COMMAND...: the input changes at least that much of the window.
answers() { picture "$1-before" && "${@:3}" && eventually differs_from "$1" "$2"; }

# refuses TEXT COMMAND...: it ends at once with a failure and one line that holds the text.
refuses() {
  local output
  output=$(timeout 30 "${@:2}" 2>&1) && return 1
  [[ $output == *"$1"* && $output != *$'\n'* ]] || { echo "$output"; return 1; }
}
