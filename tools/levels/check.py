"""Plays level files the way the shipped-level tests do and reports every rule a level breaks.

The hint must win with margins that grow with the pieces' scale (walkers at least 1.7 apart at
every moment, traps and closed doors at least 1.02 from a walker's centre, car runs avoided
whatever the drawing time, monsters never woken); the wrong answer must lose clearly. Usage: check.py FILE...
"""
import json
import math
import sys

from geom import Shape, box_corners, box_shape, cross, cumulative, dist, lerp, point_at, seg_dist, sub

# The game draws every piece SCALE times its art's own size and gives it a body to match
# (LevelBuilder); the margins below grow with the bodies.
SCALE = 1.7
R_CHAR = 0.45 * SCALE
GOAL = (1.1 * SCALE, 1.5 * SCALE)
CAR = (1.6 * SCALE, 0.8 * SCALE)
PLATE = 0.4 * SCALE
MONSTER = 0.5 * SCALE
GOLD = 0.35 * SCALE
CHAR_TOP = 0.5 * SCALE  # a character stands about one art unit tall on its centre
PICK = 1.0  # a press finds a character whose body lies within this of the finger
WALKERS_APART = 1.0 * SCALE
TRAP_MARGIN = 0.6 * SCALE
CAR_MARGIN = 0.85 * SCALE
WAKE_MARGIN = 0.15 * SCALE
FINGER_STEP = 0.08   # how far the tests move the pointer per frame
SPACING = 0.1        # a point is added once the finger is further than this from the last
FPS = 60
WALK = 3.0
OTHER_DRAW_SECONDS = (0.6, 3.0)  # a quick and a slow player: the hint must win drawn either way

# The ranges the game's reader enforces (LevelFileReader); a file outside them is refused at start-up.
FIELD = (5.625, 10.0)
MAX_CHARACTERS, MAX_PIECES = 8, 64
MAX_POLYGON_POINTS, MAX_STROKE_POINTS = 64, 512
MAX_RADIUS, MAX_SIZE, MAX_ROTATION = 10.0, 20.0, 360.0


def blockers(lv):
    out = [box_shape(tuple(w["at"]), w["size"], w.get("rotation", 0)) for w in lv.get("walls", [])]
    return out + [Shape(poly=[tuple(q) for q in p]) for p in lv.get("polygons", [])]


def traps(lv):
    out = []
    for t in lv.get("traps", []):
        if "radius" in t:
            out.append(Shape(circle=(tuple(t["at"]), t["radius"])))
        else:
            out.append(box_shape(tuple(t["at"]), t["size"], t.get("rotation", 0)))
    return out


def takes(kind, sex):
    return kind == "Both" or kind == sex


def car_pos(car, t):
    a, b = tuple(car["from"]), tuple(car["to"])
    phase = t % 4.0
    return lerp(a, b, phase / 2) if phase < 2 else lerp(b, a, (phase - 2) / 2)


def car_swept(car):
    """everything the car's body covers over its run"""
    hw, hh = CAR[0] / 2, CAR[1] / 2
    pts = []
    for c in (tuple(car["from"]), tuple(car["to"])):
        pts += [(c[0] - hw, c[1] - hh), (c[0] + hw, c[1] - hh), (c[0] + hw, c[1] + hh), (c[0] - hw, c[1] + hh)]
    return Shape(poly=convex_hull(pts))


def convex_hull(pts):
    pts = sorted(set(pts))

    def half(ps):
        h = []
        for p in ps:
            while len(h) >= 2 and cross(sub(h[-1], h[-2]), sub(p, h[-2])) <= 0:
                h.pop()
            h.append(p)
        return h

    return half(pts)[:-1] + half(list(reversed(pts)))[:-1]


def resample(stroke, blk, seconds=None):
    """the points the game keeps of a stroke drawn like the tests draw it (each segment in finger
    steps of FINGER_STEP), or in `seconds` at an even speed along the whole stroke as a scenario's
    draw does; the frames it takes, refused moves"""
    stroke = [tuple(q) for q in stroke]
    if seconds is None:
        fingers = [lerp(stroke[i - 1], stroke[i], s / n) for i in range(1, len(stroke))
                   for n in [max(1, math.ceil(dist(stroke[i - 1], stroke[i]) / FINGER_STEP))] for s in range(1, n + 1)]
    else:
        cum = cumulative(stroke)
        n = max(1, round(seconds * FPS))
        fingers = [point_at(stroke, cum, cum[-1] * k / n) for k in range(1, n + 1)]
    pts = [stroke[0]]
    refused = 0
    for p in fingers:
        if dist(p, pts[-1]) > SPACING:
            if any(sh.seg_hits(pts[-1], p) for sh in blk):
                refused += 1
            else:
                pts.append(p)
    return pts, len(fingers) + 2, refused


def accept(lv, strokes, hint, seconds=None):
    """draws the strokes in order; returns the walked paths, frames spent drawing, and problems"""
    errs = []
    blk = blockers(lv)
    taken = set()
    paths = []
    frames = 1
    for ci, st in enumerate(strokes):
        c = lv["characters"][ci]
        if dist(tuple(st[0]), tuple(c["at"])) > 1e-6:
            errs.append(f"stroke {ci} does not start on its character")
        pts, f, refused = resample(st, blk, seconds)
        frames += f
        if refused:
            errs.append(f"stroke {ci}: {refused} pointer moves refused by obstacles")
        end = pts[-1]
        probe = (end[0] + 0.01, end[1])
        got = next((gi for gi, g in enumerate(lv["goals"]) if gi not in taken
                    and (box_shape(tuple(g["at"]), GOAL).dist(end) == 0 or box_shape(tuple(g["at"]), GOAL).dist(probe) == 0)), None)
        if got is None or not takes(lv["goals"][got]["kind"], c["sex"]):
            errs.append(f"stroke {ci} is not accepted (ends at {end[0]:.2f}, {end[1]:.2f})")
            return None, frames, errs
        taken.add(got)
        if hint:
            for i in range(len(st) - 1):
                for sh in blk:
                    d = sh.seg_dist(tuple(st[i]), tuple(st[i + 1]))
                    if d < 0.3:
                        errs.append(f"hint {ci} segment {i} is {d:.2f} from an obstacle")
        paths.append(pts)
    return paths, frames, errs


def walk(lv, paths, frames, hint):
    """the 3-second walk frame by frame: the first loss, and the closest shaves"""
    cums = [cumulative(p) for p in paths]
    doors = [{"plate": tuple(sd["switch"]), "shape": box_shape(tuple(sd["door"]["at"]), sd["door"]["size"], sd["door"].get("rotation", 0)), "pressed": None}
             for sd in lv.get("switchDoors", [])]
    mons = [{"p": tuple(m["at"]), "r": m["radius"], "target": None} for m in lv.get("monsters", [])]
    trp = traps(lv)
    cars = lv.get("cars", [])
    swept = [car_swept(c) for c in cars]
    near = {"walkers": 9e9, "trap": 9e9, "door": 9e9, "car": 9e9, "wake": 9e9, "monster": 9e9}
    loss = None
    total = int(WALK * FPS)
    for k in range(total + 1):
        t = k / FPS
        pos = [point_at(p, c, c[-1] * t / WALK) for p, c in zip(paths, cums)]
        clock = (frames + k) / FPS
        for i, p in enumerate(pos):
            for j in range(i + 1, len(pos)):
                d = dist(p, pos[j])
                near["walkers"] = min(near["walkers"], d)
                if d < 2 * R_CHAR and loss is None:
                    loss = (t, f"walkers {i} and {j} meet")
            for sh in trp:
                d = sh.dist(p)
                near["trap"] = min(near["trap"], d)
                if d < R_CHAR and loss is None:
                    loss = (t, f"walker {i} hits a trap")
            for dr in doors:
                if dr["pressed"] is None and dist(p, dr["plate"]) < R_CHAR + PLATE:
                    dr["pressed"] = t
            for dr in doors:
                # the hint must reach a door a quarter of a second after its plate is pressed
                if dr["pressed"] is None or t < dr["pressed"] + (0.25 if hint else 0.0):
                    d = dr["shape"].dist(p)
                    near["door"] = min(near["door"], d)
                    if d < R_CHAR and loss is None and (dr["pressed"] is None or t < dr["pressed"]):
                        loss = (t, f"walker {i} hits a closed door")
            for car, sw in zip(cars, swept):
                if box_shape(car_pos(car, clock), CAR).dist(p) < R_CHAR and loss is None:
                    loss = (t, f"walker {i} is hit by a car")
                near["car"] = min(near["car"], sw.dist(p))
            for m in mons:
                d = dist(p, m["p"])
                near["wake"] = min(near["wake"], d - m["r"] - R_CHAR)
                if m["target"] is None and d < m["r"] + R_CHAR:
                    m["target"] = i
                near["monster"] = min(near["monster"], d - MONSTER)
                if d < MONSTER + R_CHAR and loss is None:
                    loss = (t, f"walker {i} hits a monster")
        for m in mons:
            if m["target"] is not None and k < total:
                m["p"] = lerp(m["p"], pos[m["target"]], 0.5 / FPS)
    return loss, near


def limits(lv):
    """what the game's reader would refuse: counts, finite numbers, sizes, radii, rotations, offsets"""
    errs = []

    def number(v, what, lo, hi, above=False):
        if not isinstance(v, (int, float)) or isinstance(v, bool) or not math.isfinite(v) or (v <= lo if above else v < lo) or v > hi:
            errs.append(f"{what} {v} is not a number {'above' if above else 'from'} {lo} {'and at most' if above else 'to'} {hi}")

    def points(ps, what, most=None):
        if most is not None and len(ps) > most:
            errs.append(f"{what} has {len(ps)} points (at most {most})")
        for q in ps:
            number(q[0], what + " x", -FIELD[0], FIELD[0])
            number(q[1], what + " y", -FIELD[1], FIELD[1])

    def box(b, what):
        points([b["at"]], what)
        for v in b["size"]:
            number(v, what + " size", 0, MAX_SIZE, above=True)
        number(b.get("rotation", 0), what + " rotation", -MAX_ROTATION, MAX_ROTATION)

    if len(lv["characters"]) > MAX_CHARACTERS:
        errs.append(f"{len(lv['characters'])} characters (at most {MAX_CHARACTERS})")
    for key in ("goals", "walls", "polygons", "traps", "monsters", "cars", "switchDoors", "gold"):
        if len(lv.get(key, [])) > MAX_PIECES:
            errs.append(f"{len(lv[key])} {key} (at most {MAX_PIECES})")
    points([c["at"] for c in lv["characters"]] + [g["at"] for g in lv["goals"]] + lv.get("gold", []), "position")
    for w in lv.get("walls", []):
        box(w, "wall")
    for p in lv.get("polygons", []):
        points(p, "rock", MAX_POLYGON_POINTS)
    for t in lv.get("traps", []):
        if "radius" in t:
            points([t["at"]], "trap")
            number(t["radius"], "trap radius", 0, MAX_RADIUS, above=True)
        else:
            box(t, "trap")
    for m in lv.get("monsters", []):
        points([m["at"]], "monster")
        number(m["radius"], "monster radius", 0, MAX_RADIUS, above=True)
    for car in lv.get("cars", []):
        points([car["from"], car["to"]], "car")
    for sd in lv.get("switchDoors", []):
        points([sd["switch"]], "switch")
        box(sd["door"], "door")
        number(sd["open"][0], "door opening x", -2 * FIELD[0], 2 * FIELD[0])
        number(sd["open"][1], "door opening y", -2 * FIELD[1], 2 * FIELD[1])
    for key in ("hint", "wrong"):
        for st in lv.get(key, []):
            points(st, key + " stroke", MAX_STROKE_POINTS)
    return errs


def layout(lv):
    """rules of the level's layout alone"""
    errs = limits(lv)
    chars, goals = lv["characters"], lv["goals"]

    def inside(p, what, wx=5.0, wy=8.5):
        if abs(p[0]) > wx + 1e-9 or abs(p[1]) > wy + 1e-9:
            errs.append(f"{what} {p} is out of the play area")

    for c in chars:
        inside(c["at"], "character", 5.625 - R_CHAR, 8.5 - CHAR_TOP)
    for g in goals:
        inside(g["at"], "goal", 5.625 - GOAL[0] / 2, 8.5 - GOAL[1] / 2)
    for g in lv.get("gold", []):
        inside(g, "gold toilet", 5.625 - GOLD, 8.5 - GOLD)
    for m in lv.get("monsters", []):
        inside(m["at"], "monster", 5.625 - MONSTER, 8.5 - MONSTER)
    for car in lv.get("cars", []):
        for q in car_swept(car).poly:
            inside(q, "car's run", 5.625, 8.5)
    for w in lv.get("walls", []):
        for q in box_corners(tuple(w["at"]), w["size"], w.get("rotation", 0)):
            inside(q, "wall corner", 5.625, 9.0)
    for p in lv.get("polygons", []):
        for q in p:
            inside(q, "rock point", 5.625, 9.0)
    for t in lv.get("traps", []):
        inside(t["at"], "trap")
    for key in ("hint", "wrong"):
        for st in lv.get(key, []):
            for q in st:
                inside(q, key + " point")
    for i in range(len(chars)):
        for j in range(i + 1, len(chars)):
            if dist(tuple(chars[i]["at"]), tuple(chars[j]["at"])) < PICK + 2 * R_CHAR:
                errs.append(f"characters closer than {PICK + 2 * R_CHAR:.2f} (a press on one could pick the other)")
    for i in range(len(goals)):
        for j in range(i + 1, len(goals)):
            a, b = goals[i]["at"], goals[j]["at"]
            if abs(a[0] - b[0]) < GOAL[0] + 0.4 * SCALE and abs(a[1] - b[1]) < GOAL[1] + 0.5 * SCALE:
                errs.append(f"goals {i} and {j} are too close")
    hazards = traps(lv) + [car_swept(c) for c in lv.get("cars", [])]
    hazards += [box_shape(tuple(sd["door"]["at"]), sd["door"]["size"], sd["door"].get("rotation", 0)) for sd in lv.get("switchDoors", [])]
    for c in chars:
        p = tuple(c["at"])
        for sh in hazards:
            if sh.dist(p) < 1.2 * SCALE:
                errs.append(f"character at {p} is {sh.dist(p):.2f} from a hazard")
        for sh in blockers(lv):
            if sh.dist(p) < 0.6 * SCALE:
                errs.append(f"character at {p} is {sh.dist(p):.2f} from an obstacle")
        for m in lv.get("monsters", []):
            d = dist(p, tuple(m["at"])) - m["radius"] - R_CHAR
            if d < 0.5 * SCALE:
                errs.append(f"character at {p} is only {d:.2f} outside a monster's reach")
    return errs


def check(lv):
    """(problems, notes, summary lines) of one level"""
    errs = layout(lv)
    notes, out = [], []
    paths, frames, e = accept(lv, lv["hint"], True)
    errs += e
    if paths:
        loss, near = walk(lv, paths, frames, True)
        if loss:
            errs.append(f"the hint loses at {loss[0]:.2f} s: {loss[1]}")
        if len(paths) > 1 and near["walkers"] < WALKERS_APART:
            errs.append(f"walkers come within {near['walkers']:.2f}")
        for key, least in (("trap", TRAP_MARGIN), ("door", TRAP_MARGIN), ("car", CAR_MARGIN)):
            if near[key] < least:
                errs.append(f"{key} margin {near[key]:.2f} (at least {least})")
        if near["wake"] < WAKE_MARGIN:
            errs.append(f"a monster wakes (margin {near['wake']:.2f})")
        for g in lv.get("gold", []):
            if all(min(seg_dist(tuple(g), p[i], p[i + 1]) for i in range(len(p) - 1)) > R_CHAR + GOLD - 0.15 * SCALE for p in paths):
                notes.append(f"the hint leaves the gold at {g}")
        for sd in lv.get("switchDoors", []):
            if all(min(seg_dist(tuple(sd["switch"]), p[i], p[i + 1]) for i in range(len(p) - 1)) > 0.5 * SCALE for p in paths):
                errs.append("no walker steps firmly on the plate")
        for seconds in OTHER_DRAW_SECONDS:
            other, f, e = accept(lv, lv["hint"], False, seconds)
            lost = loss if other is None else walk(lv, other, f, True)[0]
            if e or lost:
                errs.append(f"drawn in {seconds} s a stroke, the hint does not win: {(e or [lost[1]])[0]}")
        shown = {k: round(v, 2) for k, v in near.items() if v < 1e9}
        out.append(f"hint: closest {shown}, lengths {[round(c[-1], 1) for c in map(cumulative, paths)]}")
    if len(lv["characters"]) > 1:
        if not lv.get("wrong"):
            errs.append("a two-character level needs a wrong answer")
        else:
            paths, frames, e = accept(lv, lv["wrong"], False)
            errs += ["wrong answer: " + x for x in e]
            if paths:
                loss, near = walk(lv, paths, frames, False)
                if not loss:
                    errs.append("the wrong answer wins")
                else:
                    out.append(f"wrong: loses at {loss[0]:.2f} s: {loss[1]}")
                    clear = (near["walkers"] < 0.6 * SCALE or near["trap"] < 0.2 * SCALE or near["door"] < 0.2 * SCALE
                             or near["monster"] < 0.3 * SCALE or "car" in loss[1])
                    if not clear:
                        errs.append("the wrong answer only grazes its loss")
    elif lv.get("wrong"):
        errs.append("a one-character level has no wrong answer")
    return errs, notes, out


def main(files):
    bad = 0
    for f in files:
        with open(f) as fh:
            lv = json.load(fh)
        errs, notes, out = check(lv)
        bad += bool(errs)
        print(f"{'FAIL' if errs else 'ok  '} {f}: {lv.get('idea', '')}")
        for line in out:
            print("      " + line)
        for n in notes:
            print("      note: " + n)
        for e in errs:
            print("      ERROR: " + e)
    print(f"{bad} of {len(files)} failing")
    return 1 if bad else 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
