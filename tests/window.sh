#!/usr/bin/env bash
# Starts the built game in a real window on a virtual screen: every scene must draw and quit cleanly.
set -euo pipefail
cd "$(dirname "$0")/.."

fail() {
  echo "Window check failed: $1" >&2
  [ ! -f "${work:-}/out" ] || tail -n 20 "$work/out" >&2
  exit 1
}

has_tools() {
  command -v Xvfb && command -v openbox && command -v xmessage && command -v xdotool && command -v import && find /usr/lib* -name 'libGLX_mesa.so*' | grep .
} >/dev/null 2>&1

if ! has_tools && [ "$(id -u)" = 0 ] && command -v apt-get >/dev/null; then
  apt-get update -qq
  DEBIAN_FRONTEND=noninteractive apt-get install -y -qq xvfb xdotool imagemagick libgl1 libgl1-mesa-dri \
    openbox x11-utils libglx-mesa0 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3 libxss1 >/dev/null
fi
if ! has_tools; then
  [ -z "${CI:-}" ] || fail "Xvfb, a window manager, xmessage, xdotool, ImageMagick or Mesa is missing"
  echo "Window check skipped: it needs Xvfb, Openbox, xmessage, xdotool, ImageMagick and Mesa."
  exit 0
fi

work=$(mktemp -d)
trap 'kill $(jobs -p) 2>/dev/null || true; wait; rm -rf "$work"' EXIT
game=(dotnet artifacts/bin/Desktop/release/ZestyRoamer.dll --data-dir "$work/data")
export XDG_DATA_HOME="$work/home" XDG_CONFIG_HOME="$work/home" SDL_AUDIO_DRIVER=dummy
unset WAYLAND_DISPLAY

# Polls a command for up to a minute.
eventually() {
  for _ in $(seq 120); do
    if "$@" 2>/dev/null; then return; fi
    sleep 0.5
  done
  fail "gave up waiting for: $*"
}

refuses() {
  if "$@" >"$work/refusal" 2>&1; then fail "it accepted: $*"; fi
  [ "$(wc -l <"$work/refusal")" = 1 ] || fail "more than one line from: $* ($(cat "$work/refusal"))"
}

is_drawn() { [ "$(import -window root -format %k info:)" -gt 2000 ]; }

# The warp screen moves behind the terms, so the dim's picture of it must be drawn afresh.
moves_behind_the_dim() {
  import -window root "$work/before.png"
  sleep 0.5
  import -window root "$work/after.png"
  local changed
  changed=$(compare -metric AE -fuzz 4% -crop 250x300+1000+120 "$work/before.png" "$work/after.png" null: 2>&1 || true)
  [ "${changed%% *}" -gt 200 ]
}

start() {
  "${game[@]}" "$@" >"$work/out" 2>&1 &
  pid=$!
}

quit() {
  kill -TERM $pid
  wait $pid || fail "it did not quit cleanly"
  ! grep -q Exception "$work/out" || fail "something threw"
}

# Clicks only until the game has taken it, since the ads question then shows where Accept was.
accepts_terms() {
  grep -q AcceptedToS "$work/data/preferences.json" && return
  xdotool mousemove 700 500 click 1
  false
}

game_is_behind() { [ "$(xdotool getactivewindow getwindowname)" != "Zesty Roamer" ]; }
game_is_in_front() { [ "$(xdotool getactivewindow getwindowname)" = "Zesty Roamer" ]; }

banners_chosen() { cat "$work/data/analytics.jsonl" 2>/dev/null | grep -c '"banner_\(regular_\)\?selected"' || true; }

# What the game writes goes into files of its own making, never where a link planted in its folder leads.
mkdir "$work/data"
echo "someone else's" >"$work/victim"
ln -s "$work/victim" "$work/data/game.log"
ln -s "$work/made-elsewhere" "$work/data/lock"

refuses env -u DISPLAY "${game[@]}"
for command in bench soak; do
  refuses env -u DISPLAY dotnet artifacts/bin/Playtest/release/ZestyRoamer.Playtest.dll $command
done
Xvfb -displayfd 3 -screen 0 1280x720x24 3>"$work/display" 2>/dev/null &
eventually test -s "$work/display"
export DISPLAY=":$(cat "$work/display")"
# A player's desktop has a window manager, and it changes how the clicks reach the game.
openbox >/dev/null 2>&1 &
eventually xdotool search --class openbox >/dev/null
refuses "${game[@]}" --scene Nowhere
refuses "${game[@]}" --seed many
refuses "${game[@]}" --colour

start
eventually grep -q "Catalogue loaded" "$work/out"
eventually is_drawn
refuses "${game[@]}"
sleep 3
moves_behind_the_dim || fail "what lies behind a dim stood still"
eventually accepts_terms
# A tap's press and release reach the game together, and it is one click: the one on Accept leaves the ads
# question behind it unanswered, and the one on a banner chooses it once, even with another window in front.
sleep 1
! grep -q AdConsent "$work/data/preferences.json" || fail "one click on Accept also answered the ads question"
xdotool mousemove 757 506 click 1
eventually grep -q AdConsent "$work/data/preferences.json"
xmessage -geometry +900+300 "In front" &
in_front=$!
eventually game_is_behind
xdotool mousemove 120 225 click 1
sleep 2
[ "$(banners_chosen)" = 1 ] || fail "one click on a banner chose it $(banners_chosen) times"
kill $in_front
"${game[@]}" com.tapirclover.byway://mini-game/slot || fail "a second start did not hand its link over"
eventually grep -q minigame_selected "$work/data/analytics.jsonl"
# Nothing handed over forges a line of the log or fills the memory, and the next link still comes through.
"${game[@]}" $'com.tapirclover.byway://forged\n2027-01-01T00:00:00 error: forged' || fail "the forged link was not handed over"
refuses "${game[@]}" "com.tapirclover.byway://$(head -c 9000 /dev/zero | tr '\0' x)"
memory_before=$(awk '/VmRSS/ { print $2 }' /proc/$pid/status)
timeout 60 tests/pipe-writer.py "$work/data" || fail "the game did not let go of a start that held the pipe or never stopped writing"
eventually grep -q "came from another start, and was refused" "$work/data/game.log"
[ $(($(awk '/VmRSS/ { print $2 }' /proc/$pid/status) - memory_before)) -lt 200000 ] || fail "an endless link took memory"
"${game[@]}" com.tapirclover.byway://after || fail "a start after the intruders did not hand its link over"
eventually grep -q "url: com.tapirclover.byway://after" "$work/data/game.log"
grep -qF 'url: com.tapirclover.byway://forged\n2027-01-01T00:00:00 error: forged' "$work/data/game.log" ||
  fail "the link with a newline is not in the log as one line"
! grep -q "^2027-01-01" "$work/data/game.log" || fail "a link forged a line of the log"
[ "$(cat "$work/victim")" = "someone else's" ] || fail "the log was written where a planted link leads"
[ ! -e "$work/made-elsewhere" ] || fail "the lock was made where a planted link leads"
# A run given its own folder leaves the player's links alone.
[ ! -e "$XDG_DATA_HOME/applications/com.tapirclover.byway.desktop" ] || fail "a run given --data-dir took the links"

xdotool key F11
eventually grep -q '"FullScreen": "1"' "$work/data/preferences.json"
quit
grep -q '"goldenTrash": 3' "$work/data/save.json" || fail "the save lacks the boarding gift"

# Full screen comes back at the next start, so that F11 now leaves it. A key goes to the window in front, and on
# a busy machine the window manager may put the game there only after its catalogue has loaded.
start
eventually grep -q "Catalogue loaded" "$work/out"
eventually game_is_in_front
xdotool key F11
eventually grep -q '"FullScreen": "0"' "$work/data/preferences.json"
quit

for scene in Pacman Suika Flappy Npc; do
  start --scene $scene
  eventually grep -q "Opened the scene $scene" "$work/out"
  sleep 1
  eventually is_drawn
  quit
done
# A fault that nothing catches is logged, the save is written once unless the save is what failed, and the system's
# message box says where the log is; a task that nothing waited for is only logged, and the game goes on.
# SDL shows the box itself, or through zenity where that is installed; either way it is not the game's own window.
crash_box() {
  xwininfo -root -tree |
    awk '/"Zesty Roamer": / && !/com\.tapirclover\.byway/ && !found { print $1; found = 1 } END { exit !found }'
}
has_crash_box() { crash_box >/dev/null; }
for drill in F5:"in a frame" F6:"on a thread of its own" F8:"in the save"; do
  IFS=: read -r key fault <<<"$drill"
  start --dev-shortcuts
  eventually grep -q "Catalogue loaded" "$work/out"
  xdotool search --name "Zesty Roamer" windowactivate --sync
  if [ "$key" = F5 ]; then
    xdotool key F7
    eventually grep -q "A task failed, and nothing waited for it" "$work/data/game.log"
    kill -0 $pid || fail "a task that nothing waited for ended the game"
  fi
  saves=$(grep -c "Saving game data" "$work/data/game.log" || true)
  xdotool key "$key"
  eventually has_crash_box
  grep -q "has to close after a fault .* that nothing caught: .*A fault $fault, on purpose" "$work/data/game.log" ||
    fail "the log lacks the fault $fault"
  # The save that failed was its one write.
  after=$(grep -c "Saving game data" "$work/data/game.log")
  [ $((after - saves)) = 1 ] || fail "after a fault $fault the save was written $((after - saves)) times"
  xdotool windowactivate --sync "$(crash_box)" key Return
  code=0
  wait $pid || code=$?
  [ $code = 70 ] || fail "after a fault $fault the game ended with $code"
done
# The player's own game, on the default folder, is the one that the desktop's links open.
game=("${game[@]:0:2}")
start
eventually grep -q "Catalogue loaded" "$work/out"
eventually grep -qF "\"--data-dir\" \"$XDG_DATA_HOME/ZestyRoamer\"" "$XDG_DATA_HOME/applications/com.tapirclover.byway.desktop"
quit

# What the player hears, as the sound device hands it to SDL's disk driver: no click at a scene change, a skip or a
# minimise, and the five-star moment above a button, a purchase and a slot spin.
SDL_AUDIO_DRIVER=disk SDL_AUDIO_DISK_OUTPUT_FILE="$work/heard.raw" \
  dotnet artifacts/bin/Playtest/release/ZestyRoamer.Playtest.dll listen "$work/heard.raw" >"$work/out" 2>&1 ||
  fail "what the game plays sounds wrong"
echo "Window check passed."
