#!/usr/bin/env python3
"""Start-up time of the app to its first drawn frame, published builds beside `dotnet run`.

Each run starts the app with a fresh data folder, `--screenshot PATH --after-seconds 0` (the first frames, a PNG,
then quit) and is timed from process start to exit. Warm runs follow a discarded one; cold runs drop the page cache
first (root only). Floors in the same run: the published build's `--version` (the runtime alone) and its `--demo`
window (runtime, SDL window and GL context, no app). Run it under a display:

    xvfb-run -a -s "-screen 0 1280x1024x24" python3 bench/startup.py [--runs N] [--cold] PUBLISHED_DIR...

`dotnet run` needs `dotnet build -c Release` first (the first, untimed call also checks that).
"""
import argparse, os, shutil, statistics, subprocess, sys, tempfile, time

root = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))


def drop_caches():
    subprocess.run(["sync"], check=False)
    with open("/proc/sys/vm/drop_caches", "w") as f:
        f.write("3\n")


def timed(cmd, cold):
    tmp = tempfile.mkdtemp(prefix="tavilune-startup-")
    try:
        args = [a.replace("{tmp}", tmp) for a in cmd]
        if cold:
            drop_caches()
        t0 = time.perf_counter()
        p = subprocess.run(args, cwd=root, stdout=subprocess.DEVNULL, stderr=subprocess.PIPE, timeout=300)
        dt = time.perf_counter() - t0
        if p.returncode != 0:
            sys.exit(f"failed ({p.returncode}): {' '.join(args)}\n{p.stderr.decode(errors='replace')[-2000:]}")
        return dt
    finally:
        shutil.rmtree(tmp, ignore_errors=True)


def main():
    ap = argparse.ArgumentParser()
    ap.add_argument("--runs", type=int, default=5)
    ap.add_argument("--cold", action="store_true", help="also cold runs (drops the page cache; root only)")
    ap.add_argument("published", nargs="*")
    a = ap.parse_args()
    app = ["--data-dir", "{tmp}/data", "--pictures-dir", "{tmp}/pics", "--screenshot", "{tmp}/shot.png", "--after-seconds", "0"]
    rows = []
    for d in a.published:
        exe = os.path.join(os.path.abspath(d), "Tavilune")
        name = os.path.basename(os.path.normpath(d))
        rows.append((f"{name}: --version (floor)", [exe, "--version"]))
        rows.append((f"{name}: --demo window (floor)", [exe] + app + ["--demo"]))
        rows.append((f"{name}: app", [exe] + app))
    dll = os.path.join(root, "src", "Tavilune", "bin", "Release", "net10.0", "Tavilune.dll")
    rows.append(("dotnet run -c Release", ["dotnet", "run", "-c", "Release", "--project", "src/Tavilune", "--"] + app))
    rows.append(("dotnet Tavilune.dll (Release)", ["dotnet", dll] + app))
    kinds = [("warm", False)] + ([("cold", True)] if a.cold else [])
    results = {}
    for label, cmd in rows:
        timed(cmd, False)  # discarded: builds for dotnet run, fills the cache
        for kind, cold in kinds:
            ts = [timed(cmd, cold) for _ in range(a.runs)]
            results[(label, kind)] = statistics.median(ts)
    print(f"\nmedian of {a.runs} runs, seconds from start to exit after the first frame")
    print(f"{'':44}" + "".join(f"{k:>10}" for k, _ in kinds))
    for label, _ in rows:
        print(f"{label:44}" + "".join(f"{results[(label, k)]:10.3f}" for k, _ in kinds))
    base = next((l for l, _ in rows if l.endswith(": app")), None)
    if base:
        print("\nratios to the first published build's app start:")
        for label, _ in rows:
            print(f"{label:44}" + "".join(f"{results[(label, k)] / results[(base, k)]:10.2f}" for k, _ in kinds))


if __name__ == "__main__":
    main()
