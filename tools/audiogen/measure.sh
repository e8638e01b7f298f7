#!/usr/bin/env bash
# Prints a Markdown table of every clip's figures: duration, peak and RMS as sox measures them,
# integrated loudness (K-weighted, gated) from the generator's own meter, and the first and last
# sample values. The music is Ogg Vorbis: it is measured as decoded. Run from the repository root:
# bash tools/audiogen/measure.sh
set -euo pipefail
root="${1:-assets/Resources/audio}"
command -v sox >/dev/null || { echo "sox is missing: apt-get install -y sox libsox-fmt-all" >&2; exit 1; }
decoded="$(mktemp -d)"
trap 'rm -rf "$decoded"' EXIT

mapfile -t files < <(ls "$root"/sfx/*.wav "$root"/bgm/*.ogg)
wavs=()
for f in "${files[@]}"; do
  if [[ "$f" == *.ogg ]]; then w="$decoded/$(basename "$f" .ogg).wav"; sox "$f" -b 16 "$w"; wavs+=("$w"); else wavs+=("$f"); fi
done
declare -A lufs
while IFS='|' read -r _ file _ _ _ loud _; do
  file="${file// /}"; lufs["$file"]="${loud// /}"
done < <(dotnet run --project tools/audiogen -- --measure "${wavs[@]}" | tail -n +3)

echo "| file | seconds | peak dBFS | RMS dBFS | LUFS | first | last |"
echo "|---|---:|---:|---:|---:|---:|---:|"
for i in "${!files[@]}"; do
  f="${files[$i]}"; w="${wavs[$i]}"
  stats="$(sox "$w" -n stats 2>&1)"
  peak="$(awk '/^Pk lev dB/ {print $4}' <<<"$stats")"
  rms="$(awk '/^RMS lev dB/ {print $4}' <<<"$stats")"
  len="$(awk '/^Length s/ {print $3}' <<<"$stats")"
  # sox's dat output: one "time value" line per sample after two header lines.
  first="$(sox "$w" -t dat - 2>/dev/null | sed -n 3p | awk '{print $2 * 32768}')"
  last="$(sox "$w" -t dat - 2>/dev/null | tail -n 1 | awk '{print $2 * 32768}')"
  printf '| %s | %s | %s | %s | %s | %s | %s |\n' "${f#"$root"/}" "$len" "$peak" "$rms" "${lufs[$w]:-?}" "$first" "$last"
done
