#!/usr/bin/env python3
"""The game's window against the empty-window baseline, side by side, in one run.

Builds both programs the two ways they are run: `dotnet build -c Release` (what the README's
play command runs) and `dotnet publish` ReadyToRun (what a player installs). Then, on the
current display or on a private Xvfb when there is none:

- start-up: the four programs run in turn, `runs` times each (15 by default, one warm-up
  round not counted): time from process start to the first drawn frame (each program reports
  it when LOOLINE_TIMING is set), wall time to exit after 3 frames, peak resident memory;
  with them, for reference only, the published empty window drawing two shapes a frame,
  which is what starting the software renderer's shaders costs any window that draws;
- frames: the published game plays level 40's hint (the scenario steps at 60 Hz, frame cap
  lifted) and the published empty window clears as many frames, alternately, `pairs` times
  (5 by default); each frame is timed from its start to the end of its buffer swap, the
  first second left out.

    python3 benchmarks/EmptyWindow/compare.py [runs] [pairs]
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
RID = {"x86_64": "linux-x64", "aarch64": "linux-arm64"}[platform.machine()]
LEVEL = 40
BUDGET_MS = 1000 / 60
PROGRAMS = {
    ("build", "empty window"): os.path.join(ROOT, "benchmarks/EmptyWindow/bin/Release/net10.0/EmptyWindow"),
    ("build", "game"): os.path.join(ROOT, "src/LooLine.Desktop/bin/Release/net10.0/LooLine"),
    ("published", "empty window"): os.path.join(OUT, "baseline/EmptyWindow"),
    ("published", "game"): os.path.join(OUT, "game/LooLine"),
}
TARGETS = {"build": 1.25, "published": 1.1}
SHAPES = ("published", "empty window, two shapes")


def prepare():
    for project, folder in (("benchmarks/EmptyWindow", "baseline"), ("src/LooLine.Desktop", "game")):
        subprocess.run(["dotnet", "publish", project, "-c", "Release", "-r", RID, "--self-contained", "false",
                        "-p:PublishReadyToRun=true", "-o", os.path.join(OUT, folder), "-v", "q", "-nologo"],
                       cwd=ROOT, check=True, stdout=subprocess.DEVNULL)
        subprocess.run(["dotnet", "build", project, "-c", "Release", "-v", "q", "-nologo"], cwd=ROOT, check=True, stdout=subprocess.DEVNULL)


def run(cmd, env):
    start = time.monotonic()
    p = subprocess.Popen(cmd, env=env, stdout=subprocess.DEVNULL, stderr=subprocess.PIPE, text=True)
    err = p.stderr.read()
    _, status, usage = os.wait4(p.pid, 0)
    wall = time.monotonic() - start
    p.stderr.close()
    if status != 0:
        sys.exit(f"{' '.join(cmd)} failed ({status}): {err}")
    first = re.search(r"first frame after (\d+) ms", err)
    times = re.search(r"frame times after warm-up \(ms\):(.*)", err)
    return {"first": int(first.group(1)), "wall": wall * 1000, "memory": usage.ru_maxrss / 1024,
            "frames": [float(t) for t in times.group(1).split()] if times else []}


def display(env, screen="1280x1024x24"):
    """A private Xvfb when there is no display (it picks a free number); returns its process or None."""
    if "DISPLAY" in env:
        return None
    read, write = os.pipe()
    xvfb = subprocess.Popen(["Xvfb", "-displayfd", str(write), "-screen", "0", screen, "-nolisten", "tcp"],
                            pass_fds=(write,), stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    os.close(write)
    number = os.read(read, 16).decode().strip()
    os.close(read)
    env["DISPLAY"] = ":" + number
    return xvfb


def hint_script(folder):
    hint = json.load(open(os.path.join(ROOT, f"assets/Level/Level{LEVEL}.json")))["hint"]
    # Past the consent form and the loading screen first (--capture leaves the adverts out).
    steps = [{"consent": "allow"}, {"until": "loaded", "timeout": 30}, {"wait": 0.3}]
    steps += [{"draw": line, "seconds": round(sum(math.dist(a, b) for a, b in zip(line, line[1:])) / 3, 2)} for line in hint]
    steps += [{"until": "decided", "timeout": 10}, {"wait": 2}]
    script = os.path.join(folder, "hint.json")
    json.dump(steps, open(script, "w"))
    return script


def startup(runs, env, data):
    programs = dict(PROGRAMS)
    programs[SHAPES] = PROGRAMS[("published", "empty window")]
    results = {key: [] for key in programs}
    for i in range(runs + 1):
        for key, exe in programs.items():
            if key == SHAPES:
                args = [exe, "3", "shapes"]
            else:
                args = [exe, "3"] if key[1] == "empty window" else [exe, "--frames", "3", "--data-dir", data]
            r = run(args, env)
            if i > 0:  # the first round warms the disk cache
                results[key].append(r)
    print(f"start-up, {runs} runs each, medians        first frame   exit after 3 frames   peak memory")
    for way in ("build", "published"):
        print("dotnet build -c Release output" if way == "build" else "published ReadyToRun")
        med = {}
        for who in ("empty window", "game"):
            rs = results[(way, who)]
            med[who] = [statistics.median(r[k] for r in rs) for k in ("first", "wall", "memory")]
            f, w, m = med[who]
            print(f"  {who:36} {f:8.0f} ms {f'{w:.0f} ms':>16} {m:11.1f} MB")
        b, g = med["empty window"], med["game"]
        print(f"  {'ratio (targets ' + str(TARGETS[way]) + 'x, -, 1.2x)':36} {g[0] / b[0]:9.2f}x {g[1] / b[1]:14.2f}x {g[2] / b[2]:12.2f}x")
    s = [statistics.median(r[k] for r in results[SHAPES]) for k in ("first", "wall", "memory")]
    print("for reference, published: the empty window drawing two shapes a frame")
    print(f"  {SHAPES[1]:36} {s[0]:8.0f} ms {f'{s[1]:.0f} ms':>16} {s[2]:11.1f} MB")
    g = med["game"]
    print(f"  {'game beside it':36} {g[0] / s[0]:9.2f}x {g[1] / s[1]:14.2f}x {g[2] / s[2]:12.2f}x")


def summary(times):
    times = sorted(times)
    n = len(times)
    return times[n // 2], times[min(n - 1, int(n * 0.99))], times[-1], sum(t > BUDGET_MS for t in times), n


def frames(pairs, env, data):
    script = hint_script(data)
    print(f"frames, level {LEVEL}'s hint beside the empty window, published builds, {pairs} paired runs")
    print(f"  {'run':4} {'program':14} {'median':>8} {'99th':>8} {'max':>8}  over 16.7 ms")
    rows = {"empty window": [], "game": []}
    for i in range(pairs):
        game = run([PROGRAMS[("published", "game")], "--level", str(LEVEL), "--capture", "--script", script, "--data-dir", data], env)
        empty = run([PROGRAMS[("published", "empty window")], str(len(game["frames"]) + 60)], env)
        for who, r in (("empty window", empty), ("game", game)):
            med, p99, top, over, n = summary(r["frames"])
            rows[who].append((med, p99, top, over))
            print(f"  {i + 1:<4} {who:14} {med:6.2f} ms {p99:5.2f} ms {top:5.2f} ms  {over} of {n}")
    for who in ("empty window", "game"):
        med = [statistics.median(r[k] for r in rows[who]) for k in range(4)]
        print(f"  {'all':4} {who:14} {med[0]:6.2f} ms {med[1]:5.2f} ms {med[2]:5.2f} ms  {med[3]:.0f} (median of the runs)")
    worse = sum(g[3] > e[3] for g, e in zip(rows["game"], rows["empty window"]))
    print(f"  runs where the game had more frames over 16.7 ms than the empty window: {worse} of {pairs}")


def main():
    runs = int(sys.argv[1]) if len(sys.argv) > 1 else 15
    pairs = int(sys.argv[2]) if len(sys.argv) > 2 else 5
    prepare()
    env = dict(os.environ, LOOLINE_TIMING="1")
    xvfb = display(env)
    data = tempfile.mkdtemp(prefix="looline-compare-")
    try:
        startup(runs, env, data)
        frames(pairs, env, data)
    finally:
        if xvfb:
            xvfb.terminate()


if __name__ == "__main__":
    main()
