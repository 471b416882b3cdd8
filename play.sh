#!/usr/bin/env bash
# Builds the game when what it is built from has changed since the last build, and opens it. Options go to the game; try --help.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
game="$root/artifacts/bin/QuorVale.Desktop/release/QuorVale.Desktop.dll"

# After each successful build, the list of what it was built from, each file with its size and modification time. Any difference
# calls for another build: a file added, removed or renamed, edited, or put back with an older time than it had.
stamp="$root/artifacts/play.inputs"

inputs() (
  cd "$root"
  {
    find src assets \( -name obj -o -name bin \) -prune -o -type f -printf '%p\t%s\t%T@\n'
    find . -maxdepth 1 -type f \( -name 'Directory.*' -o -name '.editorconfig' -o -name 'global.json' -o -iname 'nuget.config' \
      -o -name 'play.sh' \) -printf '%p\t%s\t%T@\n'
  } | LC_ALL=C sort
)

# A file that comes back with a time older than the last build (from an archive, or a copy that keeps times) looks up to date to
# the compiler's own checks, so such a change is built from scratch.
restored_older() {
  local path size time built
  built=$(nanoseconds "$(find "$stamp" -printf '%T@')")
  while IFS=$'\t' read -r path size time; do
    ((10#$(nanoseconds "$time") <= 10#$built)) && return 0
  done < <(LC_ALL=C comm -13 "$stamp" "$1")
  return 1
}

# A time as find prints it, in seconds with a fraction, as a whole number of nanoseconds: a file saved in the second that the last
# build ended is told from one of that build.
nanoseconds() {
  local fraction=${1#*.}000000000
  echo "${1%.*}${fraction:0:9}"
}

if ! command -v dotnet >/dev/null; then
  echo "The game needs the .NET 10 SDK, and 'dotnet' is not on the PATH." >&2
  exit 1
fi

mkdir -p "$root/artifacts"
# Taken before the build, so that a file saved while it runs differs from the list next time. Kept only if the build succeeds.
next=$(mktemp "$stamp.XXXXXX")
trap 'rm -f "$next" "${built-}"' EXIT
inputs >"$next"

if [[ ! -f $game || ! -f $stamp ]] || ! cmp -s "$stamp" "$next"; then
  build=(dotnet build "$root/src/desktop" -c Release -v quiet --nologo)
  if [[ ! -f $game ]]; then
    echo "Building the game for the first time; this takes a minute or two, and later starts are quick..." >&2
  elif [[ -f $stamp ]] && restored_older "$next"; then
    echo "A file has come back with an older time than the last build: building the game again from scratch..." >&2
    build+=(--no-incremental)
  else
    echo "Something has changed since the last build: building the game again..." >&2
  fi

  if ! log=$("${build[@]}" 2>&1); then
    echo "$log" >&2
    exit 1
  fi
  # The build's restore rewrites a project's lock file when its packages change, and what it wrote is what was built. Any other
  # file saved while the build ran keeps the time it had before, so that the next start sees it.
  built=$(mktemp "$stamp.XXXXXX")
  { grep -v $'/packages.lock.json\t' "$next" || true; inputs | grep $'/packages.lock.json\t' || true; } | LC_ALL=C sort >"$built"
  # Dated when the build ended: a file with an older time was seen by this build, or looks to the next one as if it had been.
  mv "$built" "$stamp"
  echo "Built. Opening the game." >&2
fi

rm -f "$next"
trap - EXIT
exec dotnet "$game" "$@"
