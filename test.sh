#!/usr/bin/env bash
# Builds everything with warnings as errors and runs every test; window tests run on a virtual screen.
# On a fresh Debian machine it first installs the virtual screen and the window libraries (as root, or via sudo).
set -euo pipefail
cd "$(dirname "$0")"

# pulseaudio: the window tests start a sound server of their own (with no sound card) to take away mid-game.
packages=(xvfb xauth libgl1 libgl1-mesa-dri libx11-6 libxrandr2 libxi6 libxcursor1 libxinerama1 pulseaudio)
if command -v dpkg >/dev/null 2>&1; then
  missing=()
  for p in "${packages[@]}"; do dpkg -s "$p" >/dev/null 2>&1 || missing+=("$p"); done
  if [ ${#missing[@]} -gt 0 ]; then
    sudo=""; [ "$(id -u)" = 0 ] || sudo="sudo"
    echo "installing: ${missing[*]}"
    $sudo apt-get update -qq
    DEBIAN_FRONTEND=noninteractive $sudo apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
  fi
fi

# The packages exactly as the lock files name them: a changed reference without its lock file fails here.
dotnet restore Numbo.sln --locked-mode -nologo -v quiet
dotnet build Numbo.sln -c Release -warnaserror -nologo -v quiet --no-restore

run=(dotnet test Numbo.sln -c Release --no-build --nologo)
if [ -z "${DISPLAY:-}" ]; then run=(xvfb-run -a -s "-screen 0 1920x1080x24" "${run[@]}"); fi

log=$(mktemp)
set +e
"${run[@]}" 2>&1 | tee "$log"
status=${PIPESTATUS[0]}
set -e

# One closing line for the whole run, summed over the test projects.
awk '/(Passed|Failed)! +- +Failed:/ {
       for (i = 1; i <= NF; i++) { gsub(",", "", $(i+1)); if ($i == "Failed:") f += $(i+1); if ($i == "Passed:") p += $(i+1); if ($i == "Skipped:") s += $(i+1) }
     }
     END { printf "%d passed, %d failed, %d skipped\n", p, f, s }' "$log"
rm -f "$log"
exit "$status"
