"""Plays happy puzzle files the way the shipped-puzzle tests do and reports every rule a puzzle breaks.

Every walker's thought bubble must lie wholly on screen, BUBBLE_MARGIN inside the narrowest view.
The hint must win with the draw levels' margins (walkers at least 1.7 apart at every moment, traps
at least 1.02 from a walker's centre), each line ending on its walker's item and on no other; the
wrong answer must reach the right items and lose; every decoy must end on an item that is not its
walker's, so the game refuses it. Usage: happy_check.py FILE...
"""
import json
import sys

from check import FIELD, R_CHAR, TRAP_MARGIN, WALKERS_APART, WALK, FPS, resample, traps, blockers
from geom import cumulative, dist, point_at

ITEM_R = 0.4 * 1.7

# The thought bubble as the game draws it: its offset from the walker, its scale, and the sprite's
# extent around its centre (the cloud, the two tail circles and their outlines).
BUBBLE_OFFSET = (0.9, 1.55)
BUBBLE_SCALE = 1.7
BUBBLE_BOX = ((-0.425, -0.465), (0.41, 0.33))
BUBBLE_MARGIN = 0.3


def item_at(pz, p):
    """the item under a line's end, as the game's probe finds it"""
    probe = (p[0] + 0.01, p[1])
    hits = [i for i, it in enumerate(pz["items"]) if min(dist(p, tuple(it["at"])), dist(probe, tuple(it["at"]))) <= ITEM_R]
    return hits


def takers(pz):
    return [w for w, i in enumerate(pz["win"]) if i >= 0]


def lines(pz, strokes, errs, label):
    blk = blockers(pz)
    paths = []
    for w, st in zip(takers(pz), strokes):
        if dist(tuple(st[0]), tuple(pz["walkers"][w]["at"])) > 1e-6:
            errs.append(f"{label} {w} does not start on its walker")
        pts, _, refused = resample(st, blk)
        if refused:
            errs.append(f"{label} {w}: {refused} pointer moves refused by walls")
        hits = item_at(pz, pts[-1])
        if hits != [pz["win"][w]]:
            errs.append(f"{label} {w} ends on items {hits}, not only on item {pz['win'][w]}")
        paths.append(pts)
    return paths


def walk(pz, paths):
    """the walk frame by frame: the first loss and the closest shaves"""
    cums = [cumulative(p) for p in paths]
    still = [tuple(pz["walkers"][w]["at"]) for w, i in enumerate(pz["win"]) if i < 0]
    trp = traps(pz)
    near = {"walkers": 9e9, "trap": 9e9}
    for k in range(int(WALK * FPS) + 1):
        t = k / FPS
        pos = [point_at(p, c, c[-1] * t / WALK) for p, c in zip(paths, cums)] + still
        for i, p in enumerate(pos):
            for j in range(i + 1, len(pos)):
                d = dist(p, pos[j])
                near["walkers"] = min(near["walkers"], d)
                if d < 2 * R_CHAR:
                    return (t, f"walkers {i} and {j} meet"), near
            for sh in trp:
                d = sh.dist(p)
                near["trap"] = min(near["trap"], d)
                if d < R_CHAR:
                    return (t, f"walker {i} hits a trap"), near
    return None, near


def inside(pz):
    pts = [tuple(w["at"]) for w in pz["walkers"]] + [tuple(i["at"]) for i in pz["items"]]
    for key in ("hint", "wrong", "decoys"):
        for st in pz.get(key, []):
            pts += [tuple(q) for q in st]
    return [p for p in pts if abs(p[0]) > FIELD[0] or abs(p[1]) > FIELD[1]]


def bubbles_off_screen(pz):
    """walkers whose bubble comes nearer than BUBBLE_MARGIN to the edge of the view"""
    (x0, y0), (x1, y1) = BUBBLE_BOX
    bad = []
    for w, wk in enumerate(pz["walkers"]):
        cx, cy = wk["at"][0] + BUBBLE_OFFSET[0], wk["at"][1] + BUBBLE_OFFSET[1]
        left, right = cx + x0 * BUBBLE_SCALE, cx + x1 * BUBBLE_SCALE
        bottom, top = cy + y0 * BUBBLE_SCALE, cy + y1 * BUBBLE_SCALE
        room = min(FIELD[0] - right, left + FIELD[0], FIELD[1] - top, bottom + FIELD[1])
        if room < BUBBLE_MARGIN:
            bad.append((w, room))
    return bad


def check(pz):
    errs = [f"point {p} is outside the field" for p in inside(pz)]
    errs += [f"walker {w}'s bubble is {room:.2f} from the screen's edge, under {BUBBLE_MARGIN}" for w, room in bubbles_off_screen(pz)]
    paths = lines(pz, pz["hint"], errs, "hint")
    loss, near = walk(pz, paths)
    if loss:
        errs.append(f"the hint loses at {loss[0]:.2f}s: {loss[1]}")
    elif near["walkers"] < WALKERS_APART:
        errs.append(f"the hint's walkers come within {near['walkers']:.2f}")
    elif near["trap"] < TRAP_MARGIN:
        errs.append(f"the hint passes {near['trap']:.2f} from a trap")
    wrong = lines(pz, pz["wrong"], errs, "wrong")
    wloss, _ = walk(pz, wrong)
    if not wloss:
        errs.append("the wrong answer wins")
    for k, st in enumerate(pz.get("decoys", [])):
        walker = next((w for w, wk in enumerate(pz["walkers"]) if dist(tuple(st[0]), tuple(wk["at"])) < 1e-6), None)
        hits = item_at(pz, tuple(st[-1]))
        if walker is None or not hits or pz["win"][walker] in hits:
            errs.append(f"decoy {k} does not end on another walker's item only")
    if not pz.get("decoys"):
        errs.append("no decoy: the riddle is untested")
    return errs, near, wloss


def main(files):
    bad = 0
    for f in files:
        with open(f) as fh:
            pz = json.load(fh)
        errs, near, wloss = check(pz)
        status = "ok" if not errs else "FAIL"
        lost = f"wrong loses at {wloss[0]:.2f}s ({wloss[1]})" if wloss else "wrong wins"
        print(f"{status:4} {f}: walkers {near['walkers']:.2f} apart, trap {near['trap']:.2f}; {lost}")
        for e in errs:
            print("     " + e)
        bad += bool(errs)
    return 1 if bad else 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
