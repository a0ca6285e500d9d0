#!/usr/bin/env bash
# A long windowed session under a virtual display, to see whether the game's memory stays put:
# random keys (never Esc, which quits from the title) and clicks, window resizes and F11 toggles,
# with the resident size sampled every 10 s into a CSV (seconds, kilobytes).
#
#   tools/window-soak.sh SECONDS OUT.csv [MODE] [GAME.dll]
#
# MODE: all (default), input (keys and clicks only), resize (resizes and toggles only) or idle.
# GAME.dll defaults to the Release build (dotnet build src/Liftshot -c Release). Needs Xvfb and xdotool.
set -u
SECS=${1:?seconds}; OUT=${2:?output csv}; MODE=${3:-all}
HERE=$(cd "$(dirname "$0")/.." && pwd)
DLL=${4:-$HERE/src/Liftshot/bin/Release/net10.0/Liftshot.dll}
DISPLAYNUM=$((100 + RANDOM % 100))
Xvfb :$DISPLAYNUM -screen 0 1280x1024x24 -noreset >/dev/null 2>&1 &
XVFB=$!
DATA=$(mktemp -d)
cleanup() { [ -n "${GAME:-}" ] && kill "$GAME" 2>/dev/null; kill "$XVFB" 2>/dev/null; rm -rf "$DATA"; }
trap cleanup EXIT
sleep 1
export DISPLAY=:$DISPLAYNUM
dotnet "$DLL" --data-dir "$DATA" --seed 7 > "$OUT.log" 2>&1 &
GAME=$!
for _ in $(seq 1 100); do WID=$(xdotool search --name '^Liftshot$' 2>/dev/null | head -1); [ -n "$WID" ] && break; sleep 0.2; done
[ -z "${WID:-}" ] && { echo "no game window" >&2; exit 1; }
keys=(space Return Up Down space space Return Tab)
echo "t_s,rss_kb" > "$OUT"
START=$(date +%s); NEXT=$START
sample() { echo "$1,$(awk '/VmRSS/{print $2}' /proc/$GAME/status)" >> "$OUT"; }
while kill -0 "$GAME" 2>/dev/null; do
  NOW=$(date +%s); EL=$((NOW - START))
  [ $EL -ge "$SECS" ] && break
  if [ "$NOW" -ge "$NEXT" ]; then sample $EL; NEXT=$((NEXT + 10)); fi
  r=$((RANDOM % 100))
  if [ "$MODE" = all ] || [ "$MODE" = input ]; then
    if [ $r -lt 70 ]; then xdotool key --window "$WID" "${keys[$((RANDOM % ${#keys[@]}))]}" 2>/dev/null
    elif [ $r -lt 85 ]; then xdotool mousemove --window "$WID" $((RANDOM % 400 + 20)) $((RANDOM % 700 + 20)) click 1 2>/dev/null; fi
  fi
  if [ "$MODE" = all ] || [ "$MODE" = resize ]; then
    if [ $r -ge 96 ]; then xdotool windowsize "$WID" $((RANDOM % 900 + 200)) $((RANDOM % 800 + 200)) 2>/dev/null
    elif [ $r -eq 95 ]; then xdotool key --window "$WID" F11 2>/dev/null; fi
  fi
  sleep 0.1
done
kill -0 "$GAME" 2>/dev/null && sample $(( $(date +%s) - START ))
# The game ends as on a desktop logout: it saves, closes its window and exits 0.
kill -TERM "$GAME" 2>/dev/null; wait "$GAME"; echo "game exit $?" >> "$OUT.log"; GAME=
awk -F, 'NR==1{next} $1>=60 && !m1 {m1=$2} {last=$2} END {if (m1) printf "RSS minute 1: %.1f MB, at the end: %.1f MB, growth %.1f MB\n", m1/1024, last/1024, (last-m1)/1024}' "$OUT"
