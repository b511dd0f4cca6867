#!/usr/bin/env bash
# Start to first frame and peak memory of the shipped program against `dotnet run -c Release`, the built
# Release dll and the bare Raylib program of bench/Bare (a window and one mipmapped texture), interleaved
# under one Xvfb, each game run on a fresh copy of the mid-game farm for 120 frames. Prints every run, then
# the median and minimum of each, each run's ratio to the bare program's as median and minimum, and the
# load average before and after.
# Usage: pack/startup.sh [--reps N] [--dll-only] [PROGRAM...]
#   (default PROGRAM: the tarball in dist/, unpacked; --dll-only: just the Release dll and the bare program)
# Run pack/build.sh first; on a machine without a display, under xvfb-run.
set -euo pipefail
cd "$(dirname "$0")/.."
reps=5
dll_only=0
while [ $# -gt 0 ]; do
  case "$1" in
    --reps) reps=$2; shift 2 ;;
    --dll-only) dll_only=1; shift ;;
    *) break ;;
  esac
done
[ -n "${DISPLAY:-}" ] || { echo "startup: no display; run it as xvfb-run -a -s '-screen 0 1080x1920x24 -noreset' $0" >&2; exit 2; }
tmp=$(mktemp -d "${TMPDIR:-/tmp}/mm-startup.XXXXXX")
trap 'rm -rf "$tmp"' EXIT
programs=("$@")
if [ ${#programs[@]} -eq 0 ] && [ $dll_only -eq 0 ]; then
  version=$(cat dist/VERSION)
  tar -C "$tmp" -xzf "dist/manure-manor-$version-linux-x64.tar.gz"
  programs=("$tmp/manure-manor-$version/manure-manor")
fi
dotnet build src/Desktop -c Release -nologo -v q >/dev/null
dotnet build bench/Bare -c Release -nologo -v q >/dev/null
release_dll=src/Desktop/bin/Release/net10.0/ManureManor.Desktop.dll
bare=bench/Bare/bin/Release/net10.0/ManureManor.Bare.dll
# dotnet run checks the build before it starts the game; the built Release dll alone shows what that costs.
if [ $dll_only -eq 1 ]; then variants=("$release_dll" "$bare")
else variants=("dotnet run -c Release" "$release_dll" "${programs[@]}" "$bare"); fi

# One run: prints "start_ms rss_mib".
run_one() {
  local variant=$1 data=$tmp/data
  rm -rf "$data" && mkdir -p "$data/save" && cp tests/fixtures/midgame/save/data.dat "$data/save/"
  local args=(--data-dir "$data" --seed 7 --size 540x960 --frames 120)
  local t0; t0=$(date +%s%3N)
  if [ "$variant" = "$bare" ]; then
    # Its line is stamped as the game's log lines are.
    /usr/bin/time -f %M -o "$tmp/rss" dotnet "$bare" --frames 120 --width 540 --height 960 >"$data/bare.out" 2>/dev/null
    local line; line=$(grep -m1 "first frame shown" "$data/bare.out") || { echo "startup: the bare program printed no first frame" >&2; exit 1; }
    local t1; t1=$(date -d "$(cut -c1-23 <<<"$line")" +%s%3N)
    echo "$((t1 - t0)) $(( $(tail -1 "$tmp/rss") / 1024 ))"
    return
  elif [ "$variant" = "dotnet run -c Release" ]; then
    /usr/bin/time -f %M -o "$tmp/rss" dotnet run --project src/Desktop -c Release -- "${args[@]}" >/dev/null 2>&1
  elif [ "$variant" = "$release_dll" ]; then
    /usr/bin/time -f %M -o "$tmp/rss" dotnet "$variant" "${args[@]}" >/dev/null 2>&1
  else
    /usr/bin/time -f %M -o "$tmp/rss" "$variant" "${args[@]}" >/dev/null 2>&1
  fi
  local line; line=$(grep -m1 "first frame shown" "$data/logs/game.log") || { echo "startup: $variant logged no first frame" >&2; exit 1; }
  local t1; t1=$(date -d "$(cut -c1-23 <<<"$line")" +%s%3N)
  echo "$((t1 - t0)) $(( $(tail -1 "$tmp/rss") / 1024 ))"
}

stats() { sort -n | awk '{ v[NR] = $1 } END { m = (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2; printf "median %6.0f  min %6.0f", m, v[1] }'; }

echo "load before: $(uptime)"
for v in "${variants[@]}"; do run_one "$v" >/dev/null; done   # one warm-up each: the disk cache, the build check
for ((r = 1; r <= reps; r++)); do
  for i in "${!variants[@]}"; do
    read -r ms rss < <(run_one "${variants[$i]}")
    echo "$ms" >> "$tmp/start.$i"; echo "$rss" >> "$tmp/rss.$i"
    printf "run %d  %-70s start to first frame %5d ms  peak RSS %4d MiB\n" "$r" "${variants[$i]}" "$ms" "$rss"
  done
done
echo "load after: $(uptime)"
b=$(( ${#variants[@]} - 1 ))
for i in "${!variants[@]}"; do
  printf "%-70s\n  start to first frame (ms): %s\n  peak RSS (MiB):            %s\n" "${variants[$i]}" "$(stats < "$tmp/start.$i")" "$(stats < "$tmp/rss.$i")"
  if [ "$i" -ne "$b" ]; then
    # Run by run against the bare program's run of the same repetition.
    ratios=$(paste "$tmp/start.$i" "$tmp/start.$b" | awk '{ printf "%.3f\n", $1 / $2 }' | sort -n | awk '{ v[NR] = $1 } END { m = (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2; printf "median %6.3f  min %6.3f", m, v[1] }')
    printf "  start / the bare program's:  %s\n" "$ratios"
  fi
done
