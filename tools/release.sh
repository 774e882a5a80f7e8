#!/usr/bin/env bash
# Makes the game's release archives, each a folder a player unpacks and starts, with the game's content, its font
# and the font's licence, and no debug symbols:
#   ringfall-VERSION-linux-x64.tar.gz  the program `ringfall` compiled ahead of time, a .desktop entry and its icon
#   ringfall-VERSION-win-x64.zip       Ringfall.exe, a windowed program with the game's icon
#   ringfall-VERSION-osx-x64.zip       Ringfall.app for Intel Macs (unsigned)
#   ringfall-VERSION-osx-arm64.zip     Ringfall.app for Apple silicon (unsigned)
# The Windows and macOS builds are trimmed and self-contained, their code compiled ahead where it can be
# (ReadyToRun: trimming drops the runtime's own precompiled code, and compiling it all as the game starts took a
# second longer under Wine).
#
#   tools/release.sh [RID...]   all four unless told; archives go to artifacts/release/ (or $RELEASE_DIR)
#
# VERSION is the <Version> in Directory.Build.props. Each build starts afresh in a folder of its own (the checkout's
# bin and obj folders are left alone), is deterministic, with source paths mapped to /_/, and the archives' files
# carry the last commit's time, so the same commit gives the same archives.
# The Linux build needs clang and zlib's headers (Debian: clang zlib1g-dev); the others cross-build from any host.
set -euo pipefail
cd "$(dirname "$0")/.."
root=$(pwd)
version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' Directory.Build.props)
out=${RELEASE_DIR:-$root/artifacts/release}
rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-x64 osx-arm64)
epoch=$(git log -1 --format=%ct 2>/dev/null || date +%s)
stage=$(mktemp -d)
trap 'rm -rf "$stage"' EXIT
mkdir -p "$out"

publish() { # RID FOLDER [extra properties]
  local rid=$1 folder=$2
  shift 2
  dotnet publish src/Ringfall.Desktop -c Release -r "$rid" --self-contained -o "$folder" --nologo -v quiet \
    --artifacts-path "$stage/build" \
    -p:ContinuousIntegrationBuild=true -p:DebugType=none -p:DebugSymbols=false "$@" >"$stage/publish-$rid.log" 2>&1 \
    || { cat "$stage/publish-$rid.log" >&2; echo "release: the $rid build failed" >&2; exit 1; }
}

# What only a debugger or a crash dump uses, and the runtime's spare garbage collectors.
drop_debugging_parts() {
  rm -f "$1"/createdump* "$1"/*mscordaccore* "$1"/*mscordbi* "$1"/Microsoft.DiaSymReader* "$1"/*clrgc*
}

readme() { sed "s/@VERSION@/$version/" tools/release/README.txt >"$1/README.txt"; }

# Every file gets the commit's time and the archive lists them in name order, so rebuilding gives the same bytes.
settle() { find "$1" -exec touch -h -d "@$epoch" {} +; }

pack_tar() { # FOLDER-IN-STAGE ARCHIVE
  settle "$stage/$1"
  tar -C "$stage" --sort=name --owner=0 --group=0 --numeric-owner --mtime="@$epoch" -cf - "$1" | gzip -9n >"$2"
}

pack_zip() { # FOLDER-IN-STAGE ARCHIVE
  settle "$stage/$1"
  rm -f "$2"
  (cd "$stage" && find "$1" -print | LC_ALL=C sort | zip -q -X -9 "$2" -@)
}

for rid in "${rids[@]}"; do
  name=ringfall-$version-$rid
  case $rid in
    linux-x64)
      folder=$stage/$name
      publish "$rid" "$folder" -p:PublishAot=true -p:StripSymbols=true
      mv "$folder/Ringfall.Desktop" "$folder/ringfall"
      rm -f "$folder"/*.dbg "$folder"/*.pdb
      cp tools/release/ringfall.desktop tools/release/install-desktop-entry.sh "$folder/"
      cp src/Ringfall.Desktop/Icons/ringfall-256.png "$folder/ringfall.png"
      if command -v desktop-file-validate >/dev/null; then
        desktop-file-validate "$folder/ringfall.desktop"
      else
        echo "release: desktop-file-validate not found (Debian: desktop-file-utils); the .desktop entry is not checked" >&2
      fi
      readme "$folder"
      pack_tar "$name" "$out/$name.tar.gz"
      ;;
    win-x64)
      folder=$stage/$name
      publish "$rid" "$folder" -p:PublishTrimmed=true -p:PublishReadyToRun=true
      mv "$folder/Ringfall.Desktop.exe" "$folder/Ringfall.exe"
      drop_debugging_parts "$folder"
      readme "$folder"
      pack_zip "$name" "$out/$name.zip"
      ;;
    osx-x64 | osx-arm64)
      app=$stage/$name/Ringfall.app/Contents
      publish "$rid" "$app/MacOS" -p:PublishTrimmed=true -p:PublishReadyToRun=true
      mv "$app/MacOS/Ringfall.Desktop" "$app/MacOS/Ringfall"
      drop_debugging_parts "$app/MacOS"
      mkdir -p "$app/Resources"
      cp src/Ringfall.Desktop/Icons/ringfall.icns "$app/Resources/ringfall.icns"
      sed "s/@VERSION@/$version/" tools/release/Info.plist >"$app/Info.plist"
      printf 'APPL????' >"$app/PkgInfo"
      readme "$stage/$name"
      pack_zip "$name" "$out/$name.zip"
      ;;
    *)
      echo "release: no release is made for $rid (linux-x64, win-x64, osx-x64, osx-arm64)" >&2
      exit 2
      ;;
  esac
  printf '%s  %s bytes (%s)\n' "$(basename "$out"/"$name".*)" "$(stat -c %s "$out"/"$name".*)" "$(du -h "$out"/"$name".* | cut -f1)"
done
