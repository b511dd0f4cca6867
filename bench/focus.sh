#!/usr/bin/env bash
# CPU of the game in a focused window against one whose focus went to another window, over the same wall
# time, interleaved. Usage: bench/focus.sh [--reps N] [--seconds S]. Needs Xvfb, xdotool and xmessage.
set -euo pipefail
cd "$(dirname "$0")/.."
reps=5 seconds=60
while [ $# -gt 0 ]; do
  case "$1" in
    --reps) reps=$2; shift 2 ;;
    --seconds) seconds=$2; shift 2 ;;
    *) echo "focus.sh: unknown option $1" >&2; exit 2 ;;
  esac
done
for tool in xvfb-run xdotool xmessage; do
  command -v "$tool" >/dev/null || { echo "focus.sh: $tool is missing (apt-get install xvfb xdotool x11-utils)" >&2; exit 2; }
done
dotnet build src/Desktop -c Release -v q -nologo >/dev/null
game=src/Desktop/bin/Release/net10.0/ManureManor.Desktop.dll
out=$(mktemp -d)
echo "load before: $(cut -d' ' -f1-3 /proc/loadavg)"

run_one() { # mode rep
  local dir="$out/$1-$2"
  xvfb-run -a -s "-screen 0 1080x1920x24" bash -c '
    xmessage -geometry 100x50+0+0 other >/dev/null 2>&1 & other=$!
    dotnet "$0" --data-dir "$1" --seed 5 >/dev/null 2>&1 & game=$!
    for i in $(seq 1 150); do w=$(xdotool search --name "^Manure Manor$" 2>/dev/null | head -1 || true); [ -n "$w" ] && break; sleep 0.2; done
    # Start-up (painting the art) is left out: the window settles first, then the CPU is read over the run.
    sleep 8
    if [ "$2" = unfocused ]; then
      o=$(xdotool search --name "^xmessage$" | head -1); xdotool windowfocus "$o"
    fi
    sleep 1
    t0=$(awk "{print \$14+\$15}" /proc/$game/stat)
    sleep "$3"
    t1=$(awk "{print \$14+\$15}" /proc/$game/stat)
    echo "$(( t1 - t0 ))" > "$1/cpu-ticks"
    kill -TERM $game; wait $game || true; kill $other 2>/dev/null || true' "$game" "$dir" "$1" "$seconds"
  local hz; hz=$(getconf CLK_TCK)
  python3 -c "import sys; print(f'{int(sys.argv[1]) / int(sys.argv[2]):.2f}')" "$(cat "$dir/cpu-ticks")" "$hz"
}

declare -a fcpu ucpu
for r in $(seq 1 "$reps"); do
  fc=$(run_one focused "$r")
  uc=$(run_one unfocused "$r")
  echo "rep $r: CPU over ${seconds} s: focused $fc s, unfocused $uc s; load $(cut -d' ' -f1 /proc/loadavg)"
  fcpu+=("$fc"); ucpu+=("$uc")
done
python3 - "${fcpu[*]}" "${ucpu[*]}" <<'PY'
import sys, statistics as st
f = [float(x) for x in sys.argv[1].split()]; u = [float(x) for x in sys.argv[2].split()]
r = [b / a for a, b in zip(f, u)]
print(f"focused CPU s: median {st.median(f):.2f} (min {min(f):.2f}); unfocused: median {st.median(u):.2f} (min {min(u):.2f})")
print(f"unfocused / focused, pairwise: median {st.median(r):.2f} (min {min(r):.2f}) over {len(r)} reps")
PY
echo "load after: $(cut -d' ' -f1-3 /proc/loadavg)"
rm -rf "$out"
