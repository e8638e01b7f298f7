#!/usr/bin/env bash
# Plays the intro ten times and the first visit three times into a sound server with no hardware behind it
# (a PulseAudio null sink), records what the speakers would have been given, and prints the figures of each
# recording: when the jingle starts and how long it lasts, every silence amid sound (a dropout) and every
# pause between scenes, and the loudness and peak of each stretch of sound. The first visit (tour.txt) is the
# first-use tour with its two purchases, the child waiting for the owl at every line; three runs:
#   music only   - the music's gaps and loudness (effects would hide a gap), its loops' joins among them
#   effects only - the effects' and the voice's loudness
#   both         - the highest peak of the whole mix; the game's own account (--verbose) of each sound
#                  started and each voice line heard whole or cut
# A summary ends it: the jingle heard whole in how many of ten starts, the mix's peak, the coins effect at
# each purchase, the tutor's lines heard to their end, the longest silence amid the music.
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

# One run: a fresh save folder with the given switches, the recorder on the sink's monitor, the script (none:
# the game left alone), so many frames. --verbose makes the game say when each sound starts and whether it
# was heard whole or cut short.
record() {
  local name="$1" sfx="$2" bgm="$3" script="$4" frames="$5"
  local data="$out/$name-save"
  rm -rf "$data" "$out/$name-shots" && mkdir -p "$data" "$out/$name-shots"
  printf '{"sfxOn":%s,"bgmOn":%s,"lang":"en"}' "$sfx" "$bgm" > "$data/settings.json"
  local input=()
  if [ -n "$script" ]; then
    sed "s|SHOTS|$out/$name-shots|" "$script" > "$out/$name-tour.txt"
    input=(--input "$out/$name-tour.txt")
  fi
  "${prio[@]}" parecord -d numbo.monitor --rate=48000 --channels=2 --format=s16le --file-format=wav "$out/$name.wav" &
  recorder=$!
  sleep 0.5
  local code=0
  xvfb-run -a -s "-screen 0 1920x1080x24" dotnet app/bin/Release/net10.0/Numbo.dll --data-dir "$data" --window 1280x720 \
    "${input[@]}" --frames "$frames" --fixed-dt 0.0166 --verbose >"$out/$name.out" 2>"$out/$name.err" || code=$?
  sleep 0.5
  kill -INT "$recorder"; wait "$recorder" || true
  recorder=""
  echo "$name: exit code $code, $(grep -c -E '^numbo: (warn|error)' "$out/$name.err" || true) warnings or errors on standard error"
}

# The intro ten times, music only: its jingle from a cold start each time.
for i in $(seq 10); do record "jingle-$i" false true "" 300; done
# The first visit three times: music only, effects and voice only, both.
frames=$(awk '!/^#/ && NF {t = $1} END {printf "%d", (t + 4) / 0.0166}' tools/soundcheck/tour.txt)
record music false true tools/soundcheck/tour.txt "$frames"
record effects true false tools/soundcheck/tour.txt "$frames"
record both true true tools/soundcheck/tour.txt "$frames"
echo "load average: $(cut -d' ' -f1-3 /proc/loadavg) on $(nproc) cores"
echo "In the music run every silence amid sound is a gap in the music; its first phrase is the intro's jingle."
echo "In the effects run the silences are the pauses between effects; each stretch is one effect or a few."
dotnet run --project tools/audiogen -c Release --no-build -- --recording "$out/music.wav" "$out/effects.wav" "$out/both.wav" | tee "$out/report.txt"
for i in $(seq 10); do dotnet run --project tools/audiogen -c Release --no-build -- --recording "$out/jingle-$i.wav"; done > "$out/jingles.txt"

# What a family would hear, checked against what the game says it played.
echo
echo "== summary"
# The jingle is 1.95 s long; its last 30 ms fade below one step of 16 bits, so it is heard whole from 1.90 s.
awk '/first phrase/ {n++; for (i = 1; i < NF; i++) if ($i == "phrase") s = $(i + 1); if (s + 0 >= 1.90) whole++; list = list " " s}
     END {printf "jingle heard whole: %d of %d (its first phrase, seconds; longer where the menu music follows at once:%s)\n", whole, n, list}' "$out/jingles.txt"
peak="$(sox "$out/both.wav" -n stats 2>&1 | awk '/^Pk lev dB/ {print $4}')"
full="$(sox "$out/both.wav" -n stats 2>&1 | awk '/^Pk count/ {print $3}')"
awk -v p="$peak" 'BEGIN {printf "highest peak of the whole mix: %s dBFS: %s\n", p, (p + 0 < -0.01 ? "no sample at full scale" : "AT FULL SCALE")}'
# Each purchase (the first friend, the rocking horse) and each prize counted in: the coins effect once.
grep -h 'start audio/sfx/coins' "$out/both.err" | awk '{t = $4 + 0; if (n && t - last < 0.1) group++; else {if (group > most) most = group; group = 1}; last = t; n++}
     END {if (group > most) most = group; printf "coins effect started %d times, at most %d at once\n", n, most}'
# The tutor's lines are the voice clips of the dialogue files (lines.tsv says which).
awk 'NR == FNR {split($0, f, "\t"); if (f[2] ~ /^dialogue\/|tutorial/) tutor["audio/voice/en/" f[1]] = 1; next}
     / heard whole audio\/voice\// {if (tutor[$NF]) whole++}
     / cut audio\/voice\// {for (i = 1; i < NF; i++) if ($i == "cut") clip = $(i + 1); if (tutor[clip]) {cut++; cuts = cuts "\n    " $0}}
     END {printf "tutor lines heard to their end: %d of %d%s\n", whole, whole + cut, cuts}' \
  assets/Resources/audio/voice/en/lines.tsv "$out/both.err"
awk '/^[^ ].*music.wav:/ {m = 1} m && /longest silence amid sound/ {print "longest silence amid the music (its joins included): " $5 " " $6; exit}' "$out/report.txt"
