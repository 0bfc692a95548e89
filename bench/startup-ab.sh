#!/usr/bin/env bash
# Start-up of this tree against another commit, both benchmark builds published the same way as the release's
# executable (ReadyToRun, linux-x64; framework-dependent, since the benchmark carries its own tools), their probes
# interleaved round by round, each beside its own empty MonoGame window built the same way:
#   bench/startup-ab.sh BASE-COMMIT [ROUNDS] [--jit]
# --jit publishes both without ReadyToRun (what `dotnet build` gives). Needs a display: run it under
# xvfb-run -a -s "-screen 0 1280x1024x24". Builds go to artifacts/startup-ab/.
set -euo pipefail
cd "$(dirname "$0")/.."
root=$(pwd)
base=${1:?usage: bench/startup-ab.sh BASE-COMMIT [ROUNDS] [--jit]}
rounds=${2:-9}
r2r=true
[ "${3:-}" = --jit ] && r2r=false
out="$root/artifacts/startup-ab"
rm -rf "$out"
mkdir -p "$out/base-src"
[ -f assets/.stamp ] || dotnet build src/Tavilune/Tavilune.csproj -c Release -v q -nologo >/dev/null
git archive "$base" | tar -x -C "$out/base-src"
cp -r assets "$out/base-src/assets"
publish() { # project dir
  dotnet publish "$1" -c Release -r linux-x64 --self-contained false -p:PublishReadyToRun=$r2r -nologo -v q -o "$2" >/dev/null
}
publish bench/Tavilune.Bench "$out/this"
(cd "$out/base-src" && publish bench/Tavilune.Bench "$out/base")
echo "ReadyToRun: $r2r; base $(git rev-parse --short "$base"), this $(git rev-parse --short HEAD)$(git diff --quiet || echo ' + changes')"
TAVILUNE_ASSETS="$root/assets" "$out/this/Tavilune.Bench" startup-ab "$out/base/Tavilune.Bench" "$rounds"
