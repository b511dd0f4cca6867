#!/usr/bin/env bash
# Shows screenshots as people with protanopia, deuteranopia and tritanopia would see them (a colour-matrix
# transform of each picture), one row per picture: as drawn, then the three. Needs ImageMagick's convert.
# Usage: bench/colour-vision.sh OUT.png SHOT.png [SHOT.png ...]
set -euo pipefail
[ $# -ge 2 ] || { echo "usage: colour-vision.sh OUT.png SHOT.png [SHOT.png ...]" >&2; exit 2; }
command -v convert >/dev/null || { echo "colour-vision.sh: ImageMagick's convert is missing (apt-get install imagemagick)" >&2; exit 2; }
out=$1; shift
tmp=$(mktemp -d); trap 'rm -rf "$tmp"' EXIT
protan="0.152286 1.052583 -0.204868 0.114503 0.786281 0.099216 -0.003882 -0.048116 1.051998"
deutan="0.367322 0.860646 -0.227968 0.280085 0.672501 0.047413 -0.011820 0.042940 0.968881"
tritan="1.255528 -0.076749 -0.178779 -0.078411 0.930809 0.147602 0.004733 0.691367 0.303900"
rows=()
for shot in "$@"; do
  n=${#rows[@]}
  convert "$shot" -resize 50% "$tmp/$n-0.png"
  i=1
  for m in "$protan" "$deutan" "$tritan"; do
    convert "$tmp/$n-0.png" -color-matrix "3x3: $m" "$tmp/$n-$i.png"
    i=$((i + 1))
  done
  convert "$tmp/$n-0.png" "$tmp/$n-1.png" "$tmp/$n-2.png" "$tmp/$n-3.png" +append "$tmp/row$n.png"
  rows+=("$tmp/row$n.png")
done
convert "${rows[@]}" -append "$out"
echo "wrote $out: as drawn, protanopia, deuteranopia, tritanopia"
