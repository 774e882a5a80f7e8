#!/usr/bin/env bash
# Start-up time of the game as a player launches it: from the launch to its first frame drawn in a window and the
# window closed again (`--frames 1`), RUNS times (7 unless told), each with a fresh data folder as on a first start,
# after one run that is not counted (so the files are in the disk cache, as on any later start). Prints each run's
# wall time and peak memory, then the median of each.
#
#   bench/startup.sh [PROGRAM] [RUNS]
#
# PROGRAM is the game's program: the unpacked release build `ringfall` (tools/release.sh linux-x64 makes it in
# artifacts/release/), a published folder's `Ringfall.Desktop`, or anything that takes the game's options. Without
# a display it starts its own virtual one (Xvfb). Needs GNU time (/usr/bin/time, Debian's package `time`).
set -euo pipefail
cd "$(dirname "$0")/.."

program=${1:-artifacts/release/ringfall-linux-x64/ringfall}
runs=${2:-7}
[ -x "$program" ] || { echo "startup: no program at $program (tools/release.sh linux-x64 makes it)" >&2; exit 2; }
[ -x /usr/bin/time ] || { echo "startup: needs GNU time (apt-get install time)" >&2; exit 2; }

work=$(mktemp -d)
xvfb=""
cleanup() {
  [ -n "$xvfb" ] && kill "$xvfb" 2>/dev/null || true
  rm -rf "$work"
}
trap cleanup EXIT

if [ -z "${DISPLAY:-}" ]; then
  for number in $(seq 90 120); do
    [ -e "/tmp/.X11-unix/X$number" ] || [ -e "/tmp/.X$number-lock" ] && continue
    Xvfb ":$number" -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 &
    xvfb=$!
    export DISPLAY=":$number"
    for _ in $(seq 100); do [ -e "/tmp/.X11-unix/X$number" ] && break; sleep 0.05; done
    break
  done
fi

one_run() {
  rm -rf "$work/data"
  /usr/bin/time -f '%e %M' -o "$work/time" "$program" --frames 1 --data-dir "$work/data" >/dev/null 2>&1
  cat "$work/time"
}

one_run >/dev/null
: >"$work/all"
for run in $(seq "$runs"); do
  read -r seconds kilobytes < <(one_run)
  printf 'run %d: %s s, %d MB\n' "$run" "$seconds" $((kilobytes / 1024))
  echo "$seconds $kilobytes" >>"$work/all"
done
sort -n -k1 "$work/all" | awk -v n="$runs" 'NR == int((n + 1) / 2) { printf "median: %s s to the first frame and out,", $1 }'
sort -n -k2 "$work/all" | awk -v n="$runs" 'NR == int((n + 1) / 2) { printf " %d MB peak memory\n", $2 / 1024 }'
