#!/usr/bin/env bash
# Builds every release artefact into dist/ from a clean checkout; the only network it needs is the NuGet restore.
#   dist/manure-manor-VERSION-linux-x64.tar.gz   the game compiled ahead to native code, with its fonts; ./manure-manor
#   dist/manure-manor_VERSION_amd64.deb          the same under /opt/manure-manor, with a menu entry, icons and metadata
#   dist/manure-manor-VERSION-win-x64.zip        a self-contained Windows build (not tried on Windows)
# Needs: the .NET 10 SDK, dpkg-deb, zip, and fonts-dejavu-core (the fonts that travel with the game).
set -euo pipefail
cd "$(dirname "$0")/.."
root=$PWD
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

version=$(dotnet msbuild src/Desktop/Desktop.csproj -nologo -getProperty:Version)
[[ $version =~ ^[0-9]+\.[0-9]+\.[0-9]+$ ]] || { echo "pack: the version '$version' is not MAJOR.MINOR.PATCH" >&2; exit 1; }
fonts=/usr/share/fonts/truetype/dejavu
for f in DejaVuSans.ttf DejaVuSans-Bold.ttf; do
  [ -f "$fonts/$f" ] || { echo "pack: $fonts/$f is missing (package fonts-dejavu-core)" >&2; exit 1; }
done
for tool in dpkg-deb zip; do
  command -v "$tool" >/dev/null || { echo "pack: $tool is missing (packages dpkg, zip)" >&2; exit 1; }
done

dist=$root/dist
work=$dist/work
rm -rf "$dist"
mkdir -p "$work"
name=manure-manor

# What every build carries beside the program: its fonts and their licence, the changes, the readme.
add_common() {
  local dir=$1
  mkdir -p "$dir/fonts"
  cp "$fonts/DejaVuSans.ttf" "$fonts/DejaVuSans-Bold.ttf" "$dir/fonts/"
  cp /usr/share/doc/fonts-dejavu-core/copyright "$dir/fonts/LICENSE"
  cp CHANGELOG.md README.md "$dir/"
}

echo "pack: $name $version for linux-x64 (compiled ahead to native code)"
dotnet publish src/Desktop -c Release -r linux-x64 --self-contained -p:ReadyToRun=false -p:PublishAot=true \
  -nologo -v q -o "$work/linux-publish"
app=$work/$name-$version
mkdir -p "$app"
cp "$work/linux-publish/ManureManor.Desktop" "$app/$name"
cp "$work/linux-publish/libraylib.so" "$app/"
cp -r "$work/linux-publish/content" "$app/"
add_common "$app"
chmod -R u=rwX,go=rX "$app"
"$app/$name" --write-icons "$work/icons" >/dev/null
cp "$work/icons/256x256/apps/$name.png" "$app/$name.png"
tar -C "$work" --owner=0 --group=0 -czf "$dist/$name-$version-linux-x64.tar.gz" "$name-$version"

echo "pack: $name $version as a Debian package"
deb=$work/deb
mkdir -p "$deb/DEBIAN" "$deb/opt" "$deb/usr/bin" "$deb/usr/share/applications" "$deb/usr/share/metainfo" "$deb/usr/share/doc/$name"
cp -r "$app" "$deb/opt/$name"
cat > "$deb/usr/bin/$name" <<SH
#!/bin/sh
exec /opt/$name/$name "\$@"
SH
chmod 755 "$deb/usr/bin/$name"
cp pack/manure-manor.desktop "$deb/usr/share/applications/com.manuremanor.game.desktop"
for size_dir in "$work/icons"/*; do
  mkdir -p "$deb/usr/share/icons/hicolor/$(basename "$size_dir")/apps"
  cp "$size_dir/apps/$name.png" "$deb/usr/share/icons/hicolor/$(basename "$size_dir")/apps/"
done
# The releases of the metadata are the headings of CHANGELOG.md: "## 1.0.0 (2027-01-02)".
releases=$(sed -n 's/^## \([0-9][0-9.]*\) (\([0-9-]*\)).*/    <release version="\1" date="\2"\/>/p' CHANGELOG.md)
grep -q "version=\"$version\"" <<<"$releases" || { echo "pack: CHANGELOG.md has no heading for $version" >&2; exit 1; }
awk -v r="$releases" '{ if ($0 == "@RELEASES@") print r; else print }' pack/metainfo.xml.in > "$deb/usr/share/metainfo/com.manuremanor.game.metainfo.xml"
cp /usr/share/doc/fonts-dejavu-core/copyright "$deb/usr/share/doc/$name/copyright.fonts"
gzip -9n -c CHANGELOG.md > "$deb/usr/share/doc/$name/changelog.gz"
size_kb=$(du -sk --exclude=DEBIAN "$deb" | cut -f1)
# The README's libraries, and what the .NET runtime itself needs (C/C++ runtime, ICU, OpenSSL for the save's cipher).
# No maintainer scripts: removing the package leaves every player's data directory alone.
sed -e "s/@VERSION@/$version/" -e "s/@SIZE@/$size_kb/" pack/control.in > "$deb/DEBIAN/control"
find "$deb" -type d -exec chmod 755 {} +
dpkg-deb --root-owner-group -Zxz --build "$deb" "$dist/${name}_${version}_amd64.deb" >/dev/null

echo "pack: $name $version for win-x64"
dotnet publish src/Desktop -c Release -r win-x64 --self-contained -p:ReadyToRun=false -p:PublishReadyToRun=true \
  -nologo -v q -o "$work/win-publish"
win=$work/win/$name-$version
mkdir -p "$win"
(cd "$work/win-publish" && find . -type f ! -name '*.pdb' ! -name '*.xml' ! -name '*.dbg' -exec cp --parents {} "$win/" \;)
mv "$win/ManureManor.Desktop.exe" "$win/$name.exe"
add_common "$win"
cp "$work/icons/256x256/apps/$name.png" "$win/$name.png"
(cd "$work/win" && zip -qr9 "$dist/$name-$version-win-x64.zip" "$name-$version")

rm -rf "$work"
echo "$version" > "$dist/VERSION"
ls -l "$dist"
