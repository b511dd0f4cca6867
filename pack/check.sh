#!/usr/bin/env bash
# Checks what pack/build.sh left in dist/ the way a player meets it: the tarball unpacked anywhere and run
# with no .NET on the PATH, the Debian package's control data, files, menu entry and metadata, and the game
# run from the package's files. With a window manager (openbox) at hand it also takes a picture of the whole
# screen, so the window's icon can be seen in the title bar, and of the about page.
# Usage: pack/check.sh   (run after pack/build.sh; under no display: it starts its own Xvfb)
set -euo pipefail
cd "$(dirname "$0")/.."
root=$PWD
name=manure-manor
version=$(cat dist/VERSION)
tarball=dist/$name-$version-linux-x64.tar.gz
deb=dist/${name}_${version}_amd64.deb
zip=dist/$name-$version-win-x64.zip
tmp=$(mktemp -d "${TMPDIR:-/tmp}/mm-pack-check.XXXXXX")
trap 'rm -rf "$tmp"' EXIT
fail() { echo "pack check: $*" >&2; exit 1; }
for f in "$tarball" "$deb" "$zip"; do [ -s "$f" ] || fail "$f is missing"; done
echo "pack check: sizes"
ls -l "$tarball" "$deb" "$zip" | awk '{ printf "  %-45s %6.1f MB\n", $NF, $5 / 1048576 }'

# The game alone: no PATH at all, so neither dotnet nor anything else can be found; only the display is passed on.
run_alone() {
  local dir=$1 program=$2; shift 2
  mkdir -p "$dir/home" "$dir/empty-path"
  (cd "$dir" && xvfb-run -a -s "-screen 0 1080x1920x24" sh -c \
    'home=$1; shift; exec env -i PATH="$0" HOME="$home" DISPLAY="$DISPLAY" XAUTHORITY="$XAUTHORITY" "$@"' \
    "$dir/empty-path" "$dir/home" "$program" "$@")
}

echo "pack check: the tarball, unpacked into a temporary folder"
mkdir -p "$tmp/tar"
tar -C "$tmp/tar" -xzf "$tarball"
game=$tmp/tar/$name-$version
[ -x "$game/$name" ] || fail "the tarball has no ./$name"
out=$(cd "$game" && env -i PATH="$tmp/tar/none" ./$name --version)
[ "$out" = "Manure Manor $version" ] || fail "./$name --version said '$out'"
echo "  ./$name --version: $out"
run_alone "$tmp/tar" ./$name-$version/$name --frames 120 --data-dir "$tmp/tar/data" --screenshot "$tmp/tar/last.png" >"$tmp/tar/out.txt" 2>&1 \
  || { cat "$tmp/tar/out.txt"; fail "the unpacked game did not run 120 frames"; }
grep -q "^.*Manure Manor $version starting" "$tmp/tar/data/logs/game.log" || fail "the log's first line does not name $version"
grep -q "font: $game/fonts/DejaVuSans.ttf" "$tmp/tar/data/logs/game.log" || fail "the game did not draw with the fonts it carries"
[ -s "$tmp/tar/last.png" ] || fail "the unpacked game drew no frame"
echo "  120 frames under Xvfb with no PATH: ok ($(grep -o 'first frame shown [0-9]* ms' "$tmp/tar/data/logs/game.log"))"

echo "pack check: the shipped game on the mid-game farm, twice"
farm=$tmp/farm
mkdir -p "$farm/data/save"
cp tests/fixtures/midgame/save/data.dat "$farm/data/save/"
for run in 1 2; do
  run_alone "$farm" "$game/$name" --frames 120 --data-dir "$farm/data" >"$farm/out$run.txt" 2>&1 \
    || { cat "$farm/out$run.txt"; fail "the shipped game did not play the mid-game farm (run $run)"; }
done
if grep -E "WARN|ERR" "$farm/data/logs/game.log" | grep -F "[SAVE]"; then fail "the shipped game could not read the mid-game farm whole"; fi
copies=("$farm"/data/save/data.dat.from-*)
[ ${#copies[@]} -eq 1 ] || fail "expected one copy of the farm from before versions, found ${#copies[@]}"
cmp -s "${copies[0]}" tests/fixtures/midgame/save/data.dat || fail "the copy kept before the first write is not the farm as it was"
echo "  read whole, the unversioned farm kept byte for byte as $(basename "${copies[0]}"), no second copy"

echo "pack check: the Debian package"
dpkg-deb --info "$deb" > "$tmp/info.txt"
for field in "Package: $name" "Version: $version" "Architecture: amd64" "Depends: "; do
  grep -q "^ $field" "$tmp/info.txt" || fail "dpkg-deb --info has no '$field'"
done
# Every library the README names for players is a dependency.
libs=$(tr '\n' ' ' < README.md | sed -n 's/.*bare Debian machine needs *`\([^`]*\)`.*/\1/p')
[ -n "$libs" ] || fail "README names no system libraries"
for lib in $libs; do
  grep -q "^ Depends:.*\b$lib\b" "$tmp/info.txt" || fail "Depends does not name $lib (README)"
done
dpkg-deb --info "$deb" postrm >/dev/null 2>&1 && fail "the package has a postrm: removing it must leave the player's data alone"
dpkg-deb --contents "$deb" | awk '{ print $NF }' | sed 's|^\./|/|' > "$tmp/contents.txt"
expected=(/usr/bin/$name /opt/$name/$name /opt/$name/libraylib.so /opt/$name/content/settings/save.json
  /opt/$name/fonts/DejaVuSans.ttf /opt/$name/fonts/DejaVuSans-Bold.ttf /opt/$name/fonts/LICENSE /opt/$name/CHANGELOG.md
  /usr/share/applications/com.manuremanor.game.desktop /usr/share/metainfo/com.manuremanor.game.metainfo.xml)
for size in 16 22 24 32 48 64 128 256 512; do expected+=("/usr/share/icons/hicolor/${size}x${size}/apps/$name.png"); done
for f in "${expected[@]}"; do grep -qx "$f" "$tmp/contents.txt" || fail "the package has no $f"; done
echo "  --info and --contents: ${#expected[@]} files in place"
droot=$tmp/debroot
dpkg-deb -x "$deb" "$droot"
desktop=$droot/usr/share/applications/com.manuremanor.game.desktop
exec_cmd=$(sed -n 's/^Exec=\([^ ]*\).*/\1/p' "$desktop")
icon=$(sed -n 's/^Icon=//p' "$desktop")
[ -x "$droot/usr/bin/$exec_cmd" ] || fail "the menu entry starts '$exec_cmd', which the package does not put on the path"
grep -q "/opt/$name/$name" "$droot/usr/bin/$exec_cmd" || fail "/usr/bin/$exec_cmd does not start /opt/$name/$name"
ls "$droot"/usr/share/icons/hicolor/*/apps/"$icon".png >/dev/null 2>&1 || fail "the menu entry's icon '$icon' is not in the package"
if command -v desktop-file-validate >/dev/null; then desktop-file-validate "$desktop"; fi
appstreamcli validate --no-net "$droot/usr/share/metainfo/com.manuremanor.game.metainfo.xml"
grep -q "<release version=\"$version\"" "$droot/usr/share/metainfo/com.manuremanor.game.metainfo.xml" || fail "the metadata has no release $version"
run_alone "$tmp/deb" "$droot/opt/$name/$name" --frames 120 --data-dir "$tmp/deb/data" >"$tmp/deb.txt" 2>&1 \
  || { cat "$tmp/deb.txt"; fail "the game did not run from the package's files"; }
echo "  the game ran 120 frames from $droot/opt/$name"

echo "pack check: the Windows zip"
unzip -l "$zip" | awk '{ print $NF }' > "$tmp/zip.txt"
for f in $name.exe raylib.dll content/settings/save.json fonts/DejaVuSans.ttf; do
  grep -qx "$name-$version/$f" "$tmp/zip.txt" || fail "the zip has no $f"
done
echo "  the zip holds the program, Raylib, the content and the fonts"

if command -v openbox >/dev/null && command -v xwd >/dev/null && command -v pnmtopng >/dev/null; then
  echo "pack check: the window under a window manager (dist/shots/)"
  shots=$root/dist/shots
  mkdir -p "$shots" "$tmp/wm"
  cp tests/Ui/sessions/about.session "$tmp/wm/"
  xvfb-run -a -s "-screen 0 1280x1024x24" sh -c '
    openbox >/dev/null 2>&1 & wm=$!
    sleep 1
    cd "$0" && "$1" --data-dir "$0/data" --size 540x960 --script about.session >game.txt 2>&1 & game=$!
    shot() { xwd -root -silent | xwdtopnm 2>/dev/null | pnmtopng > "$2/$1"; }
    waited=0
    until grep -q "screenshot written: .*about.png" "$0/data/logs/game.log" 2>/dev/null || [ $waited -ge 600 ]; do sleep 0.1; waited=$((waited+1)); done
    shot screen-about.png "$2"
    until grep -q "screenshot written: .*farm.png" "$0/data/logs/game.log" 2>/dev/null || [ $waited -ge 1200 ]; do sleep 0.1; waited=$((waited+1)); done
    shot screen-farm.png "$2"
    wait $game; rc=$?
    kill $wm
    exit $rc' "$tmp/wm" "$droot/opt/$name/$name" "$shots" || { cat "$tmp/wm/game.txt"; fail "the scripted run under openbox failed"; }
  cp "$tmp/wm/shots/about.png" "$shots/about.png"
  ls "$shots"
fi
echo "pack check: all good"
