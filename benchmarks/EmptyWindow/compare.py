#!/usr/bin/env python3
"""Start-up and memory of the game's window against the empty-window baseline, side by side.

Publishes both as players get them (Release, ReadyToRun, framework-dependent), then runs them alternately (default 15 times each) on the current
display, or on a private Xvfb when there is none: time from process start to the first drawn
frame (each program reports it when LOOLINE_TIMING is set), wall time to exit after 3 frames,
and peak resident memory. Prints medians and the game's ratios to the baseline.

    python3 benchmarks/EmptyWindow/compare.py [runs]

With "frames LEVEL" instead, it plays that draw level's hint in the game's window (the
scenario steps at 60 Hz) and prints how long frames took, start to end of the buffer swap:

    python3 benchmarks/EmptyWindow/compare.py frames 40
"""
import json
import math
import os
import platform
import re
import statistics
import subprocess
import sys
import tempfile
import time

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
OUT = os.path.join(ROOT, "benchmarks/EmptyWindow/bin/compare")
BASE = os.path.join(OUT, "baseline/EmptyWindow")
GAME = os.path.join(OUT, "game/LooLine")
RID = {"x86_64": "linux-x64", "aarch64": "linux-arm64"}[platform.machine()]


def run(cmd, env):
    start = time.monotonic()
    p = subprocess.Popen(cmd, env=env, stdout=subprocess.DEVNULL, stderr=subprocess.PIPE, text=True)
    _, status, usage = os.wait4(p.pid, 0)
    wall = time.monotonic() - start
    err = p.stderr.read()
    p.stderr.close()
    if status != 0:
        sys.exit(f"{cmd[0]} failed ({status}): {err}")
    first = re.search(r"first frame after (\d+) ms", err)
    return int(first.group(1)), wall * 1000, usage.ru_maxrss / 1024


def publish():
    for project, folder in (("benchmarks/EmptyWindow", "baseline"), ("src/LooLine.Desktop", "game")):
        subprocess.run(["dotnet", "publish", project, "-c", "Release", "-r", RID, "--self-contained", "false",
                        "-p:PublishReadyToRun=true", "-o", os.path.join(OUT, folder), "-v", "q", "-nologo"],
                       cwd=ROOT, check=True, stdout=subprocess.DEVNULL)


def display(env):
    """A private Xvfb when there is no display; returns its process or None."""
    if "DISPLAY" in env:
        return None
    xvfb = subprocess.Popen(["Xvfb", ":93", "-screen", "0", "1280x1024x24"], stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    time.sleep(1)
    env["DISPLAY"] = ":93"
    return xvfb


def frames(level):
    publish()
    hint = json.load(open(os.path.join(ROOT, f"assets/Level/Level{level}.json")))["hint"]
    steps = [{"wait": 0.3}]
    steps += [{"draw": line, "seconds": round(sum(math.dist(a, b) for a, b in zip(line, line[1:])) / 3, 2)} for line in hint]
    steps += [{"until": "decided", "timeout": 10}, {"wait": 2}]
    data = tempfile.mkdtemp(prefix="looline-frames-")
    script = os.path.join(data, "hint.json")
    json.dump(steps, open(script, "w"))
    env = dict(os.environ, LOOLINE_TIMING="1")
    xvfb = display(env)
    try:
        p = subprocess.run([GAME, "--level", str(level), "--script", script, "--data-dir", data], env=env, stderr=subprocess.PIPE, text=True, check=False)
    finally:
        if xvfb:
            xvfb.terminate()
    print(f"level {level}, exit code {p.returncode}")
    print("\n".join(line for line in p.stderr.splitlines() if "frame" in line or "allocated" in line))


def main():
    if len(sys.argv) > 2 and sys.argv[1] == "frames":
        frames(int(sys.argv[2]))
        return
    runs = int(sys.argv[1]) if len(sys.argv) > 1 else 15
    publish()
    env = dict(os.environ, LOOLINE_TIMING="1")
    xvfb = display(env)
    data = tempfile.mkdtemp(prefix="looline-compare-")
    results = {"baseline": [], "game": []}
    try:
        for i in range(runs + 1):
            base = run([BASE, "3"], env)
            game = run([GAME, "--frames", "3", "--data-dir", data], env)
            if i > 0:  # the first pair warms the disk cache
                results["baseline"].append(base)
                results["game"].append(game)
    finally:
        if xvfb:
            xvfb.terminate()
    med = {k: [statistics.median(r[j] for r in v) for j in range(3)] for k, v in results.items()}
    print(f"{runs} runs each, medians")
    print(f"{'':10} {'first frame':>12} {'exit after 3':>13} {'peak memory':>12}")
    for k in ("baseline", "game"):
        f, w, m = med[k]
        print(f"{k:10} {f:9.0f} ms {w:10.0f} ms {m:9.1f} MB")
    b, g = med["baseline"], med["game"]
    print(f"{'ratio':10} {g[0] / b[0]:11.2f}x {g[1] / b[1]:12.2f}x {g[2] / b[2]:11.2f}x")


if __name__ == "__main__":
    main()
