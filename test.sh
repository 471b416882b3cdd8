#!/usr/bin/env bash
# Checks the formatting, builds everything, runs every test and plays the game. The last line is "N passed, N failed".
set -euo pipefail
cd "$(dirname "$0")"

# The window tests need a virtual display, a software renderer and a way to move the real pointer; the test of the program's
# hidden functions strips and reads its native libraries with binutils, and the test of what reaches the disk watches the game's
# system calls with strace.
install_missing() {
  command -v dpkg-query >/dev/null || return 0
  local missing=() package as_root=()
  for package in xvfb xauth xdotool libxtst6 libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2 binutils strace; do
    [[ $(dpkg-query -W -f='${db:Status-Status}' "$package" 2>/dev/null) == installed ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  echo "Installing ${missing[*]}"
  ((EUID == 0)) || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}

# Adds up one of the counters that each test project leaves in its result file.
total() {
  cat "$results"/*.trx 2>/dev/null | grep -o "<Counters [^>]*" | grep -o " $1=\"[0-9]*" | awk -F'"' '{ sum += $2 } END { print sum + 0 }'
}

install_missing
dotnet format whitespace . --folder --exclude artifacts --verify-no-changes
# Restores exactly the packages that the lock files name, and fails if a project now asks for others.
dotnet restore -p:Configuration=Release --locked-mode -v quiet --nologo
dotnet build -c Release --no-restore -v quiet --nologo

results=artifacts/test-results
rm -rf "$results"
display=()
command -v xvfb-run >/dev/null && display=(xvfb-run -a -s "-screen 0 1280x2048x24")

status=0
"${display[@]}" dotnet test -c Release --no-build --nologo --logger trx --results-directory "$results" \
  --blame-hang-timeout 8m --blame-hang-dump-type none || status=$?

# The whole game, played by the bot: without a window, a new profile through the campaign on its earnings, random clicks with
# restarts and a few restless matches; matches one after another, which must leave the heap flat; killed a few times; then in the
# real window, and with the display's own pointer.
playtest=(dotnet run --project tools/playtest -c Release --no-build --)
"${playtest[@]}" soak --matches 3 --campaign --clicks 3000 || status=$?
"${playtest[@]}" heap || status=$?
"${playtest[@]}" kill --times 3 || status=$?
"${display[@]}" "${playtest[@]}" shots artifacts/shots match mouse motion transitions || status=$?

echo "$(total passed) passed, $(total failed) failed"
exit "$status"
