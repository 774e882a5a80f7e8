#!/usr/bin/env bash
# Long headless runs of the whole game: the bot plays LEVELS levels on each of five seeds, then the start screen is
# held untouched for IDLE frames. Each run prints its frames, the level reached, warning and error counts and the
# resident memory at level 10, half way and the end (or at frame 10,000, half way and the end when idle); a stall,
# an error line or a pool past its MaxCount is printed as FAULT and makes the script fail.
# Usage: tools/soak.sh [LEVELS] [IDLE]   (defaults 1000 and 500000; CI runs a short one through its tests)
set -uo pipefail
cd "$(dirname "$0")/.."
levels="${1:-1000}"
idle="${2:-500000}"
dotnet build tools/Ringfall.Soak -c Release -v quiet -nologo >/dev/null || exit 1
soak=(nice -n 19 dotnet tools/Ringfall.Soak/bin/Release/net10.0/Ringfall.Soak.dll)
failed=0
for seed in 5 7 99 42 1; do
  "${soak[@]}" --seed "$seed" --levels "$levels" || failed=1
done
"${soak[@]}" --idle-frames "$idle" || failed=1
exit "$failed"
