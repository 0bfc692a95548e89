#!/usr/bin/env bash
# The GIF recorder against ffmpeg and gifsicle on frames recorded from the real scene editor (not for CI: a few
# minutes, needs Xvfb; ffmpeg and gifsicle rows are left out when they are not installed).
#   bench/gif-compare.sh [out-folder]     (default artifacts/gif-compare)
# 1. records the page of bench/gif-page.txt (still and animated items, one item dragged through the recording) at
#    720x1280 and 360x640, and the still page of bench/gif-still.txt at 540x960, each through the app's recorder,
#    which keeps its 40 source frames (frames-WxH.rgb) and capture times;
# 2. encodes each set with our encoder, ffmpeg palettegen + paletteuse (default and stats_mode=diff) and gifsicle -O3
#    of our file, and prints time, size, PSNR over every frame and the ratios, from one run.
set -euo pipefail
cd "$(dirname "$0")/.."
out=${1:-artifacts/gif-compare}
mkdir -p "$out"
dotnet build -c Release bench/Tavilune.Bench -v q -nologo >/dev/null
bench="dotnet bench/Tavilune.Bench/bin/Release/net10.0/Tavilune.Bench.dll"
record() {  # size script folder [drag]
  rm -rf "$3"
  xvfb-run -a -s "-screen 0 1600x1600x24" $bench gifcapture "$1" "$2" "$3" ${4:-} 2>&1 | grep -v "no sound device"
}
record 720x1280 bench/gif-page.txt "$out/page-720x1280" drag
record 360x640 bench/gif-page.txt "$out/page-360x640" drag
record 540x960 bench/gif-still.txt "$out/still-540x960"
for f in "$out/page-720x1280/frames-720x1280.rgb" "$out/page-360x640/frames-360x640.rgb" "$out/still-540x960/frames-540x960.rgb"; do
  $bench gifcompare "$f" "$(dirname "$f")/gifs"
done
