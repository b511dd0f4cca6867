#!/bin/sh
# The game against a bare Raylib program at the same sprite load; see bench/ratios.py for what is measured.
# Usage: bench/ratios.sh [--reps N] [--frames N] [--size WxH] [--variant=--msaa]
set -e
cd "$(dirname "$0")/.."
dotnet build src/Desktop -c Release -v q -nologo >/dev/null
dotnet build bench/Bare -c Release -v q -nologo >/dev/null
late=${TMPDIR:-/tmp}/mm-late-farm
if [ ! -f "$late/save/data.dat" ]; then
    rm -rf "$late"
    dotnet run -c Release --project bench -- late-farm-save "$late" >/dev/null
fi
exec xvfb-run -a -s "-screen 0 1080x1920x24 -noreset" python3 bench/ratios.py \
    --game src/Desktop/bin/Release/net10.0/ManureManor.Desktop.dll \
    --bare bench/Bare/bin/Release/net10.0/ManureManor.Bare.dll \
    --farm mid=tests/fixtures/midgame/save/data.dat --farm "late=$late/save/data.dat" "$@"
