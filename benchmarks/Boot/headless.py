#!/usr/bin/env python3
"""Start to exit of the headless game, two builds side by side.

Runs `<exe> --headless --frames 3 --data-dir <dir>` for each build in turn (paired, order
alternating), as a first start (a new data folder each run) and as a returning player's start
(a folder the game wrote before), and prints medians of wall time and peak memory, and the
methods the JIT compiled in one run of each (DOTNET_JitDisasmSummary).

    python3 benchmarks/Boot/headless.py BEFORE_EXE AFTER_EXE [RUNS]
"""
import os
import shutil
import statistics
import subprocess
import sys
import tempfile
import time


def run(exe, data_dir, env=None):
    start = time.perf_counter()
    proc = subprocess.Popen([exe, "--headless", "--frames", "3", "--data-dir", data_dir],
                            stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL, env=env)
    _, status, usage = os.wait4(proc.pid, 0)
    elapsed = time.perf_counter() - start
    if os.waitstatus_to_exitcode(status) != 0:
        sys.exit(f"{exe} failed with {status}")
    return elapsed * 1000.0, usage.ru_maxrss / 1024.0


def jitted(exe, data_dir):
    with tempfile.NamedTemporaryFile("r", suffix=".txt") as out:
        env = dict(os.environ, DOTNET_JitDisasmSummary="1", DOTNET_JitStdOutFile=out.name)
        run(exe, data_dir, env)
        lines = out.read().splitlines()
    return len(lines), sum(1 for l in lines if "Tier0" in l or "Tier-0" in l)


def main():
    before, after = sys.argv[1], sys.argv[2]
    runs = int(sys.argv[3]) if len(sys.argv) > 3 else 30
    root = tempfile.mkdtemp(prefix="looline-boot-")
    try:
        kept = {exe: os.path.join(root, f"kept{i}") for i, exe in enumerate((before, after))}
        for exe, folder in kept.items():
            run(exe, folder)  # the returning player's folder, and a first look at the disk cache
        results = {(exe, kind): ([], []) for exe in (before, after) for kind in ("first", "returning")}
        for i in range(runs):
            pair = (before, after) if i % 2 == 0 else (after, before)
            for exe in pair:
                for kind in ("first", "returning"):
                    folder = tempfile.mkdtemp(dir=root) if kind == "first" else kept[exe]
                    ms, mb = run(exe, folder)
                    results[(exe, kind)][0].append(ms)
                    results[(exe, kind)][1].append(mb)
        print(f"{runs} paired runs each, medians (min-max)")
        print(f"{'build':<8} {'start':<10} {'start to exit':>26} {'peak RSS':>10}")
        for kind in ("first", "returning"):
            for name, exe in (("before", before), ("after", after)):
                ms, mb = results[(exe, kind)]
                print(f"{name:<8} {kind:<10} {statistics.median(ms):>9.1f} ms ({min(ms):.0f}-{max(ms):.0f})"
                      f" {statistics.median(mb):>7.1f} MB")
        for kind in ("first", "returning"):
            pairs = zip(results[(before, kind)][0], results[(after, kind)][0])
            diff = statistics.median(b - a for b, a in pairs)
            print(f"{kind} start: after is {diff:.1f} ms faster, median of the paired differences")
        for name, exe in (("before", before), ("after", after)):
            total, tier0 = jitted(exe, kept[exe])
            print(f"{name}: {total} methods compiled by the JIT ({tier0} at tier 0), returning start")
    finally:
        shutil.rmtree(root, ignore_errors=True)


if __name__ == "__main__":
    main()
