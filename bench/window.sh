#!/usr/bin/env bash
# The window's benchmarks in one go: the bot plays in a 540x960 window with no frame-rate cap (fps and frame-time
# percentiles), then a bare raylib loop draws the same level's meshes, and the game's memory is given against it.
# Usage: bench/window.sh [RUNS]   (needs xvfb-run, or a display of its own when DISPLAY is set)
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-3}
dotnet build -c Release bench/Ringfall.DevHost -v quiet -nologo >/dev/null
game=bench/Ringfall.DevHost/bin/Release/net10.0/Ringfall.DevHost.dll
run() {
    local folder; folder=$(mktemp -d)
    if [ -n "${DISPLAY:-}" ]; then dotnet "$game" "$@" --data-dir "$folder"; else xvfb-run -a -s "-screen 0 1280x1024x24" dotnet "$game" "$@" --data-dir "$folder"; fi 2>/dev/null
    rm -rf "$folder"
}
rss() { sed -n 's/.*RSS \([0-9]*\) MB.*/\1/p' | head -1; }
bare=$(run --bench-bare --frames 300 | grep "bench-bare")
echo "$bare (load $(cut -d' ' -f1 /proc/loadavg))"
bare_rss=$(echo "$bare" | rss)
for ((i = 1; i <= runs; i++)); do
    line=$(run --bench-play --seed 7 --frames 540 | grep "bench-play \[")
    game_rss=$(echo "$line" | rss)
    echo "$line (load $(cut -d' ' -f1 /proc/loadavg); memory $(awk -v g="$game_rss" -v b="$bare_rss" 'BEGIN { printf "%.2f", g / b }')x the bare window)"
done
