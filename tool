#!/bin/sh
# The authoring tool: bakes content, renders music, plays the game by itself. See ./tool --help.
set -eu
root=$(cd "$(dirname "$0")" && pwd)
built="$root/artifacts/built"

# Even an idle build takes seconds, so it is left out while no source is newer than the last one.
stale() { [ ! -e "$built" ] || [ -n "$(find "$root/src" "$root"/Directory.* -newer "$built" | head -n 1)" ]; }
if stale; then
  mkdir -p "$root/artifacts"
  # Tools started side by side build one at a time, and those that waited find the build made.
  exec 9>"$root/artifacts/build.lock"
  if command -v flock >/dev/null; then flock 9; fi
  if stale; then
    echo "Building..." >&2
    touch "$built.next"
    output=$(dotnet build "$root/src/tool" --nologo --verbosity quiet 2>&1) || { echo "$output" >&2; exit 1; }
    mv "$built.next" "$built"
  fi
  exec 9>&-
fi

exec dotnet "$root/artifacts/bin/Veloria.Tool/release/Veloria.Tool.dll" "$@"
