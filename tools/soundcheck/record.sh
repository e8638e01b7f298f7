#!/usr/bin/env bash
# Plays the first visit three times into a sound server with no hardware behind it (a PulseAudio null
# sink), records what the speakers would have been given, and prints the figures of each recording:
# when the jingle starts and how long it lasts, every silence amid sound (a dropout) and every pause
# between scenes, and the loudness and peak of each stretch of sound.
#   music only   - the music's gaps and loudness (effects would hide a gap)
#   effects only - the effects' loudness
#   both         - the highest peak of the whole mix
# Usage: bash tools/soundcheck/record.sh [output folder]   (default /tmp/numbo-soundcheck)
# Needs pulseaudio, pulseaudio-utils, sox and xvfb; installs them with apt-get where it can (as root or
# through sudo), and otherwise stops with a message and exit code 0. It starts its own server with its
# own runtime folder, so a desktop's sound is left alone, and stops everything it started.
set -euo pipefail
cd "$(dirname "$0")/../.."
out="$(mkdir -p "${1:-/tmp/numbo-soundcheck}" && cd "${1:-/tmp/numbo-soundcheck}" && pwd)"

skip() { echo "soundcheck: skipped: $*"; exit 0; }

missing=()
command -v pulseaudio >/dev/null || missing+=(pulseaudio)
command -v parecord >/dev/null || missing+=(pulseaudio-utils)
command -v sox >/dev/null || missing+=(sox)
command -v xvfb-run >/dev/null || missing+=(xvfb xauth)
if [ ${#missing[@]} -gt 0 ]; then
  command -v apt-get >/dev/null || skip "no apt-get to install ${missing[*]}"
  sudo=""
  if [ "$(id -u)" != 0 ]; then
    sudo -n true 2>/dev/null || skip "installing ${missing[*]} needs root"
    sudo="sudo -n"
  fi
  echo "soundcheck: installing ${missing[*]}"
  { $sudo apt-get update -qq && DEBIAN_FRONTEND=noninteractive $sudo apt-get install -y -qq --no-install-recommends "${missing[@]}"; } >/dev/null 2>&1 \
    || skip "could not install ${missing[*]}"
fi

runtime="$(mktemp -d)"
server="" recorder=""
stop() {
  [ -n "$recorder" ] && kill -INT "$recorder" 2>/dev/null && wait "$recorder" 2>/dev/null || true
  [ -n "$server" ] && kill "$server" 2>/dev/null && wait "$server" 2>/dev/null || true
  rm -rf "$runtime"
}
trap stop EXIT

# The server's runtime folder is where a desktop session keeps it, so the game finds it as it would there.
# A desktop's sound server and its recorder run at raised priority; on a busy machine, without it, the
# server itself misses its deadlines and the recording shows gaps the game did not make.
export XDG_RUNTIME_DIR="$runtime"
unset PULSE_SERVER
prio=()
[ "$(id -u)" = 0 ] && prio=(nice -n -15)
HOME="$runtime" "${prio[@]}" pulseaudio -n --daemonize=no --exit-idle-time=-1 --log-target=file:"$out/server.log" \
  --load="module-null-sink sink_name=numbo rate=48000" \
  --load="module-native-protocol-unix auth-anonymous=1" &
server=$!
for _ in $(seq 50); do [ -S "$runtime/pulse/native" ] && break; sleep 0.1; done
[ -S "$runtime/pulse/native" ] || skip "the sound server did not start (see $out/server.log)"

dotnet build app -c Release -nologo -v quiet >/dev/null
dotnet build tools/audiogen -c Release -nologo -v quiet >/dev/null
# A cold texture cache makes the first run's scene loads as slow as a first start: the worst case for the music.
rm -rf "$out/cache"
export XDG_CACHE_HOME="$out/cache"

# One run: a fresh save folder with the given switches, the recorder on the sink's monitor, the tour.
record() {
  local name="$1" sfx="$2" bgm="$3"
  local data="$out/$name-save"
  rm -rf "$data" "$out/$name-shots" && mkdir -p "$data" "$out/$name-shots"
  printf '{"sfxOn":%s,"bgmOn":%s,"lang":"en"}' "$sfx" "$bgm" > "$data/settings.json"
  sed "s|SHOTS|$out/$name-shots|" tools/soundcheck/tour.txt > "$out/$name-tour.txt"
  "${prio[@]}" parecord -d numbo.monitor --rate=48000 --channels=2 --format=s16le --file-format=wav "$out/$name.wav" &
  recorder=$!
  sleep 0.5
  local code=0
  xvfb-run -a -s "-screen 0 1920x1080x24" dotnet app/bin/Release/net10.0/Numbo.dll --data-dir "$data" --window 1280x720 \
    --input "$out/$name-tour.txt" --frames 2220 --fixed-dt 0.0166 >"$out/$name.out" 2>"$out/$name.err" || code=$?
  sleep 0.5
  kill -INT "$recorder"; wait "$recorder" || true
  recorder=""
  echo "$name: exit code $code, $(wc -l <"$out/$name.err") lines on standard error"
}

record music false true
record effects true false
record both true true
echo "load average: $(cut -d' ' -f1-3 /proc/loadavg) on $(nproc) cores"
echo "In the music run every silence amid sound is a gap in the music; its first phrase is the intro's jingle."
echo "In the effects run the silences are the pauses between effects; each stretch is one effect or a few."
dotnet run --project tools/audiogen -c Release --no-build -- --recording "$out/music.wav" "$out/effects.wav" "$out/both.wav"
