#!/usr/bin/env python3
"""What the game allocates in the window once a screen is up and left alone.

Plays three screens in the built game (`dotnet build -c Release`), each reached by a script and
then left for 40 game seconds, with LOOLINE_TIMING set and the sound device open (ALSA's null
device, so the sound pump runs even on a machine without sound): the home screen under its
folded advert banner, level 40 idle under its banner, and happy puzzle 1 with its tutorial hand.
Prints what the game's thread and the other threads allocated in each 600 frames after the
first second; the stretches after the first (which holds the loading) are the steady state.
The script exits 1 when the game's thread allocates in any of them, or the other threads in
every one (a cost that goes on); a few bytes once on another thread (the runtime's own work,
64 B in one run of nine) are printed, not failed.

    python3 benchmarks/EmptyWindow/allocations.py [rounds]
"""
import json
import os
import re
import shutil
import subprocess
import sys
import tempfile

from compare import ROOT, display

GAME = os.path.join(ROOT, "src/LooLine.Desktop/bin/Release/net10.0/LooLine")
PAST_CONSENT = [{"consent": "allow"}]
SCREENS = {
    "home": ([], PAST_CONSENT + [{"click": "AdClose", "timeout": 30}, {"until": "loaded", "timeout": 60},
                                 {"click": "HouseCollapsibleCollapse", "timeout": 10}], False),
    "level 40": (["--level", "40"], PAST_CONSENT + [{"click": "AdClose", "timeout": 30}, {"until": "loaded", "timeout": 60}], False),
    # Happy mode opens at level 9; --capture leaves the adverts out.
    "happy tutorial": (["--capture"], PAST_CONSENT + [{"until": "loaded", "timeout": 60},
                                                      {"click": "MainMenu/HappyMode", "timeout": 10}], True),
}
IDLE = {"wait": 40}


def play(name, folder, env):
    args, steps, past_level_9 = SCREENS[name]
    data = os.path.join(folder, "data")
    shutil.rmtree(data, ignore_errors=True)
    os.makedirs(data)
    if past_level_9:
        json.dump({"int": {"bestLevel": 10}}, open(os.path.join(data, "preferences.json"), "w"))
    script = os.path.join(folder, "script.json")
    json.dump(steps + [IDLE], open(script, "w"))
    p = subprocess.run([GAME, "--data-dir", data, "--script", script] + args, env=env,
                       stdout=subprocess.DEVNULL, stderr=subprocess.PIPE, text=True)
    if p.returncode != 0:
        sys.exit(f"{name}: the game failed ({p.returncode}): {p.stderr[-2000:]}")
    line = re.search(r"allocated in each 600 frames after warm-up.*?:(.*)", p.stderr)
    return [tuple(int(b) for b in s.split("/")) for s in line.group(1).split()]


def main():
    rounds = int(sys.argv[1]) if len(sys.argv) > 1 else 1
    subprocess.run(["dotnet", "build", "src/LooLine.Desktop", "-c", "Release", "-v", "q", "-nologo"], cwd=ROOT, check=True, stdout=subprocess.DEVNULL)
    env = dict(os.environ, LOOLINE_TIMING="1")
    folder = tempfile.mkdtemp(prefix="looline-allocations-")
    conf = os.path.join(folder, "asound.conf")
    open(conf, "w").write("pcm.!default { type null }\nctl.!default { type hw card 0 }\n")
    env["ALSA_CONFIG_PATH"] = conf
    xvfb = display(env)
    steady = True
    try:
        print("bytes allocated in each 600 frames after the first second, game's thread/other threads")
        for _ in range(rounds):
            for name in SCREENS:
                stretches = play(name, folder, env)
                later = stretches[1:]
                steady &= all(own == 0 for own, _ in later) and not all(others > 0 for _, others in later)
                print(f"  {name:16} " + " ".join(f"{own}/{others}" for own, others in stretches))
    finally:
        if xvfb:
            xvfb.terminate()
        shutil.rmtree(folder, ignore_errors=True)
    print("steady state: 0 B" if steady else "steady state: ALLOCATES")
    sys.exit(0 if steady else 1)


if __name__ == "__main__":
    main()
