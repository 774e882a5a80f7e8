#!/usr/bin/env bash
# Checks the release as a player gets it, with no .NET SDK in sight: makes the linux-x64 archive, unpacks it in a
# temporary folder and runs it under `env -i` (no PATH, no dotnet, no .NET variables), headless with the bot for
# 180,000 frames and in a window with the system's fonts hidden, whose screenshot must show the tower and the texts
# drawn in the shipped font. Where Wine installs (Debian's wine64), the win-x64 archive gets the same two runs under
# Wine. Each headless run (and one of the build the tests run, compiled as it starts) must give the same events and
# the same save, byte for byte, as the linux-x64 archive's. Installs what it needs when run as root; prints one line
# per check and fails on the first that fails.
#
#   tools/check-release.sh          (needs a display for the window runs: run it under xvfb-run -a)
set -euo pipefail
cd "$(dirname "$0")/.."
frames=180000
seed=7
most_bytes=$((15 * 1024 * 1024))

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

need=()
command -v clang >/dev/null 2>&1 || need+=(clang)
[ -e /usr/include/zlib.h ] || need+=(zlib1g-dev)
command -v desktop-file-validate >/dev/null 2>&1 || need+=(desktop-file-utils)
command -v unzip >/dev/null 2>&1 || need+=(unzip)
command -v zip >/dev/null 2>&1 || need+=(zip)
command -v wine >/dev/null 2>&1 || need+=(wine wine64)
if [ ${#need[@]} -gt 0 ] && [ "$(id -u)" -eq 0 ]; then
  apt-get update -qq >/dev/null 2>&1 || true
  for package in "${need[@]}"; do
    DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "$package" >/dev/null 2>&1 \
      || echo "release check: could not install $package" >&2
  done
fi

rids=(linux-x64)
if command -v wine >/dev/null 2>&1; then
  rids+=(win-x64)
else
  echo "release check: SKIP the win-x64 runs: Wine is not installed and could not be (Debian's wine64)"
fi

RELEASE_DIR=$work/archives tools/release.sh "${rids[@]}" | sed 's/^/release check: made /'
for archive in "$work"/archives/*; do
  size=$(stat -c %s "$archive")
  [ "$size" -le "$most_bytes" ] || { echo "release check: FAIL $(basename "$archive") is $size bytes, more than 15 MB"; exit 1; }
done

fail() { echo "release check: FAIL $*"; exit 1; }
events() { grep 'EventRecord:' "$1" | tr -d '\r' || true; }

# Counts the screenshot's pixels of the tower's ring colour and of the texts' white (a picture without a tower or
# without texts has next to none of one of them), and says whether both are plentiful.
picture_shows_tower_and_texts() {
  python3 - "$1" <<'PY'
import struct, sys, zlib
data = open(sys.argv[1], "rb").read()
assert data[:8] == b"\x89PNG\r\n\x1a\n", "not a PNG"
pos, chunks = 8, {}
while pos < len(data):
    length, kind = struct.unpack(">I4s", data[pos:pos + 8])
    chunks.setdefault(kind, []).append(data[pos + 8:pos + 8 + length])
    pos += 12 + length
width, height, depth, color = struct.unpack(">IIBB", chunks[b"IHDR"][0][:10])
channels = {2: 3, 6: 4}[color]
raw = zlib.decompress(b"".join(chunks[b"IDAT"]))
stride = width * channels
rows, previous = [], bytearray(stride)
for y in range(height):
    kind, line = raw[y * (stride + 1)], bytearray(raw[y * (stride + 1) + 1:(y + 1) * (stride + 1)])
    for x in range(stride):
        left = line[x - channels] if x >= channels else 0
        up, corner = previous[x], previous[x - channels] if x >= channels else 0
        if kind == 1: line[x] = (line[x] + left) & 255
        elif kind == 2: line[x] = (line[x] + up) & 255
        elif kind == 3: line[x] = (line[x] + (left + up) // 2) & 255
        elif kind == 4:
            p = left + up - corner
            pa, pb, pc = abs(p - left), abs(p - up), abs(p - corner)
            line[x] = (line[x] + (left if pa <= pb and pa <= pc else up if pb <= pc else corner)) & 255
    rows.append(line)
    previous = line
tower = texts = 0
for line in rows:
    for x in range(0, stride, channels):
        r, g, b = line[x], line[x + 1], line[x + 2]
        if b > r + 30 and b > g + 30 and r < 140: tower += 1
        if r > 235 and g > 235 and b > 235: texts += 1
total = width * height
print(f"{width}x{height}, tower {100 * tower / total:.0f} %, white text {100 * texts / total:.1f} %")
sys.exit(0 if tower > total * 0.05 and texts > total * 0.005 else 1)
PY
}

# The system's fonts hidden (a private mount over their folder), so texts that show are in the shipped font.
hide_fonts() {
  if [ "$(id -u)" -eq 0 ] && unshare -m true 2>/dev/null; then
    timeout 300 unshare -m sh -c 'mount -t tmpfs none /usr/share/fonts && exec "$@"' hidden-fonts "$@"
  else
    echo "release check: the system's fonts stay visible to the window run (hiding them needs root)" >&2
    timeout 300 "$@"
  fi
}

check_window_run() { # NAME LOG SCREENSHOT
  grep -q "No TrueType font found\|could not be loaded; texts use" "$2" && fail "$1: the texts fell back to the window library's font"
  [ -s "$3" ] || fail "$1: no screenshot"
  shown=$(picture_shows_tower_and_texts "$3") || fail "$1: the screenshot lacks the tower or the texts ($shown)"
  echo "release check: ok $1 in a window: $shown"
}

# Linux: the archive as a player unpacks it.
mkdir -p "$work/linux" "$work/home"
tar -xzf "$work"/archives/ringfall-*-linux-x64.tar.gz -C "$work/linux"
linux=$(echo "$work"/linux/ringfall-*-linux-x64)
[ -f "$linux/fonts/DejaVuSans-Bold.ttf" ] && [ -f "$linux/fonts/DejaVu-LICENSE.txt" ] || fail "linux-x64: the font or its licence is missing"
desktop-file-validate "$linux/ringfall.desktop" || fail "linux-x64: ringfall.desktop does not validate"
if command -v python3 >/dev/null 2>&1; then :; else echo "release check: SKIP the screenshot checks: no python3"; fi

(cd "$linux" && timeout 300 env -i HOME="$work/home" ./ringfall --headless --autoplay --seed "$seed" --frames "$frames" \
  --data-dir "$work/linux-headless" >"$work/linux-headless.log" 2>&1) || fail "linux-x64 headless run exited with $?"
count=$(events "$work/linux-headless.log" | wc -l)
[ "$count" -gt 100 ] || fail "linux-x64 headless run logged only $count events"
echo "release check: ok linux-x64 headless, $frames frames without the SDK: $count events"

# The same seed and frames must play the same in the build the tests run (compiled as it starts) as in the shipped
# one (compiled ahead of time): the same events and the same save, byte for byte.
same_run() { # NAME LOG DATA-FOLDER
  diff <(events "$work/linux-headless.log") <(events "$2") >/dev/null \
    || fail "$1 logged other events than the linux-x64 archive: $(diff <(events "$work/linux-headless.log") <(events "$2") | head -3 | tr '\n' ' ')"
  cmp -s "$work/linux-headless/prefs.json" "$3/prefs.json" || fail "$1 saved another prefs.json than the linux-x64 archive"
  cmp -s "$work/linux-headless/ads.json" "$3/ads.json" || fail "$1 wrote another ads.json than the linux-x64 archive"
}
dotnet build src/Ringfall.Desktop -c Release --nologo -v quiet >/dev/null
dotnet src/Ringfall.Desktop/bin/Release/net10.0/Ringfall.Desktop.dll --headless --autoplay --seed "$seed" \
  --frames "$frames" --data-dir "$work/jit-headless" >"$work/jit-headless.log" 2>&1
same_run "the build compiled as it starts" "$work/jit-headless.log" "$work/jit-headless"
echo "release check: ok the build compiled as it starts plays the same $frames frames: the same events and save"

if [ -n "${DISPLAY:-}" ]; then
  (cd "$linux" && hide_fonts env -i HOME="$work/home" DISPLAY="$DISPLAY" ${XAUTHORITY:+XAUTHORITY="$XAUTHORITY"} \
    ./ringfall --frames 90 --data-dir "$work/linux-window" --screenshot "$work/linux.png" >"$work/linux-window.log" 2>&1) \
    || fail "linux-x64 window run exited with $?"
  command -v python3 >/dev/null 2>&1 && check_window_run linux-x64 "$work/linux-window.log" "$work/linux.png"
else
  echo "release check: SKIP the window runs: no display (run under xvfb-run -a)"
fi

# Windows under Wine, against the archive's run on Linux.
if [[ " ${rids[*]} " == *" win-x64 "* ]]; then
  mkdir -p "$work/windows"
  unzip -q "$work"/archives/ringfall-*-win-x64.zip -d "$work/windows"
  windows=$(echo "$work"/windows/ringfall-*-win-x64)
  export WINEPREFIX=$work/wine WINEDEBUG=-all
  (cd "$windows" && timeout 600 wine Ringfall.exe --headless --autoplay --seed "$seed" --frames "$frames" \
    --data-dir "Z:${work//\//\\}\\windows-headless" >"$work/windows-headless.log" 2>&1) \
    || fail "win-x64 headless run under Wine exited with $?"
  same_run "win-x64 under Wine" "$work/windows-headless.log" "$work/windows-headless"
  echo "release check: ok win-x64 headless under Wine, $frames frames: the same $(events "$work/windows-headless.log" | wc -l) events and the same save as Linux"

  if [ -n "${DISPLAY:-}" ]; then
    (cd "$windows" && timeout 600 wine Ringfall.exe --frames 90 --data-dir "Z:${work//\//\\}\\windows-window" \
      --screenshot "Z:${work//\//\\}\\windows.png" >"$work/windows-window.log" 2>&1) || fail "win-x64 window run under Wine exited with $?"
    command -v python3 >/dev/null 2>&1 && check_window_run "win-x64 under Wine" "$work/windows-window.log" "$work/windows.png"
  fi
fi
echo "release check: passed"
