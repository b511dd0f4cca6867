#!/bin/sh
# The game against a bare Raylib program at the same sprite load; see bench/ratios.py for what is measured.
# Usage: bench/ratios.sh [--reps N] [--frames N] [--size WxH] [--variant=--msaa]
set -e
cd "$(dirname "$0")/.."
dotnet build src/Desktop -c Release -v q -nologo >/dev/null
dotnet build bench/Bare -c Release -v q -nologo >/dev/null
# The late farm at 30 plots, and at 59 for the farm-size ratio, both built by the same command.
late=${TMPDIR:-/tmp}/mm-late-farm
huge=${TMPDIR:-/tmp}/mm-late-farm-59-specials
for pair in "$late 30" "$huge 59"; do
    set -- $pair "$@"
    if [ ! -f "$1/save/data.dat" ]; then
        rm -rf "$1"
        dotnet run -c Release --project bench -- late-farm-save "$1" "$2" >/dev/null
    fi
    shift 2
done
exec xvfb-run -a -s "-screen 0 2560x1920x24 -noreset" python3 bench/ratios.py \
    --game src/Desktop/bin/Release/net10.0/ManureManor.Desktop.dll \
    --bare bench/Bare/bin/Release/net10.0/ManureManor.Bare.dll \
    --farm mid=tests/fixtures/midgame/save/data.dat --farm "late=$late/save/data.dat" --farm "late59=$huge/save/data.dat" "$@"
