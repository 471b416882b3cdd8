#!/usr/bin/env bash
# Builds the game and opens it. Options go to the game; try --help.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)

if ! command -v dotnet >/dev/null; then
  echo "The game needs the .NET 10 SDK, and 'dotnet' is not on the PATH." >&2
  exit 1
fi

if ! log=$(dotnet build "$root/src/desktop" -c Release -v quiet --nologo 2>&1); then
  echo "$log" >&2
  exit 1
fi

exec dotnet "$root/artifacts/bin/QuorVale.Desktop/release/QuorVale.Desktop.dll" "$@"
