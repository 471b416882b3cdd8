#!/usr/bin/env bash
# Builds the game when its sources, tables or assets have changed since the last build, and opens it. Options go to the game; try --help.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
game="$root/artifacts/bin/QuorVale.Desktop/release/QuorVale.Desktop.dll"

# Written after each successful build. Anything that the build reads and that is newer than it calls for another build; a folder
# counts too, since removing or renaming a file changes its folder.
stamp="$root/artifacts/play.stamp"
inputs=("$root/src" "$root/assets" "$root/Directory.Build.props" "$root/Directory.Build.targets" "$root/Directory.Packages.props"
  "$root/play.sh")

changed() {
  [[ -f $stamp && -f $game ]] || return 0
  [[ -n $(find "${inputs[@]}" \( -name obj -o -name bin \) -prune -o -newer "$stamp" -print -quit 2>/dev/null) ]]
}

if ! command -v dotnet >/dev/null; then
  echo "The game needs the .NET 10 SDK, and 'dotnet' is not on the PATH." >&2
  exit 1
fi

if changed; then
  if [[ -f $game ]]; then
    echo "Something has changed since the last build: building the game again..." >&2
  else
    echo "Building the game for the first time; this takes a minute or two, and later starts are quick..." >&2
  fi

  # The mark is taken before the build, so that a file saved while it runs is still seen as newer next time.
  mkdir -p "$root/artifacts"
  started="$stamp.new"
  touch "$started"
  if ! log=$(dotnet build "$root/src/desktop" -c Release -v quiet --nologo 2>&1); then
    echo "$log" >&2
    exit 1
  fi
  mv "$started" "$stamp"
  echo "Built. Opening the game." >&2
fi

exec dotnet "$game" "$@"
