#!/usr/bin/env bash
# Kills the real game (SIGKILL) at random moments during autoplay, again and again in one data folder, and checks
# after every kill that the save parses, its level never went back and its coins are sane.
# Usage: tools/kill-test.sh [KILLS]   (default 300; CI runs the same test with 60)
set -euo pipefail
cd "$(dirname "$0")/.."
kills="${1:-300}"
report="$(mktemp)"
dotnet build tests/Ringfall.Desktop.Tests -c Release -v quiet -nologo >/dev/null
RINGFALL_KILLS="$kills" RINGFALL_KILL_REPORT="$report" \
  dotnet test tests/Ringfall.Desktop.Tests -c Release --no-build --filter "FullyQualifiedName~Saves.KillTests" -v quiet -nologo
cat "$report"
rm -f "$report"
