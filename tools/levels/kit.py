"""The level builder: write a level as a chain of calls, get the JSON of docs/levels.md."""
import copy
import json
import math
import os

ORDER = ["idea", "goal", "characters", "goals", "walls", "polygons", "traps", "monsters", "cars", "switchDoors", "gold", "hint", "wrong"]


def num(v):
    """rounded to 3 decimals, whole numbers written without a point"""
    v = round(v + 0.0, 3)
    return int(v) if v == int(v) else v


def pt(x, y):
    return [num(x), num(y)]


def box(x, y, w, h, rot):
    entry = {"at": pt(x, y), "size": [num(w), num(h)]}
    if rot:
        entry["rotation"] = rot
    return entry


class L:
    """one level; every method but json() and mirror() returns the level for chaining"""

    def __init__(self, idea, goal="Toilet"):
        self.d = {"idea": idea}
        if goal != "Toilet":
            self.d["goal"] = goal
        self.d["characters"] = []
        self.d["goals"] = []

    def _add(self, key, entry):
        self.d.setdefault(key, []).append(entry)
        return self

    def char(self, sex, x, y):
        return self._add("characters", {"id": len(self.d["characters"]), "sex": sex, "at": pt(x, y)})

    def boy(self, x, y):
        return self.char("Male", x, y)

    def girl(self, x, y):
        return self.char("Female", x, y)

    def goal(self, kind, x, y):
        return self._add("goals", {"kind": kind, "at": pt(x, y)})

    def wall(self, x, y, w, h, rot=0):
        return self._add("walls", box(x, y, w, h, rot))

    def rock(self, *points):
        return self._add("polygons", [pt(*p) for p in points])

    def saw(self, x, y, r):
        return self._add("traps", {"at": pt(x, y), "radius": r})

    def spikes(self, x, y, w, h, rot=0):
        return self._add("traps", box(x, y, w, h, rot))

    def monster(self, kind, x, y, r):
        return self._add("monsters", {"kind": kind, "at": pt(x, y), "radius": r})

    def car(self, fx, fy, tx, ty):
        return self._add("cars", {"from": pt(fx, fy), "to": pt(tx, ty)})

    def switch(self, color, sx, sy, dx, dy, dw, dh, ox, oy, rot=0):
        """a plate at (sx, sy) and its door, a box at (dx, dy) of size (dw, dh) sliding by (ox, oy) when opened"""
        return self._add("switchDoors", {"color": color, "switch": pt(sx, sy), "door": box(dx, dy, dw, dh, rot), "open": pt(ox, oy)})

    def gold(self, x, y):
        return self._add("gold", pt(x, y))

    def hint(self, *strokes):
        self.d["hint"] = [clean(s) for s in strokes]
        return self

    def wrong(self, *strokes):
        self.d["wrong"] = [clean(s) for s in strokes]
        return self

    def mirror(self, idea):
        """the same level flipped left to right, with another idea line"""
        m = L(idea)
        m.d = copy.deepcopy(self.d)
        m.d["idea"] = idea

        def fx(p):
            return [num(-p[0]), p[1]]

        def flip_box(b):
            b["at"] = fx(b["at"])
            if "rotation" in b:
                b["rotation"] = -b["rotation"]

        for entry in m.d["characters"] + m.d["goals"] + m.d.get("monsters", []):
            entry["at"] = fx(entry["at"])
        for b in m.d.get("walls", []) + m.d.get("traps", []):
            flip_box(b)
        for c in m.d.get("cars", []):
            c["from"], c["to"] = fx(c["from"]), fx(c["to"])
        for s in m.d.get("switchDoors", []):
            s["switch"], s["open"] = fx(s["switch"]), fx(s["open"])
            flip_box(s["door"])
        if "polygons" in m.d:
            m.d["polygons"] = [[fx(p) for p in reversed(poly)] for poly in m.d["polygons"]]
        if "gold" in m.d:
            m.d["gold"] = [fx(g) for g in m.d["gold"]]
        for key in ("hint", "wrong"):
            if key in m.d:
                m.d[key] = [[fx(p) for p in s] for s in m.d[key]]
        return m

    def json(self):
        return {k: self.d[k] for k in ORDER if k in self.d}


def clean(stroke):
    """rounded points, repeats dropped"""
    out = []
    for p in stroke:
        q = pt(p[0], p[1])
        if not out or q != out[-1]:
            out.append(q)
    return out


def arc(cx, cy, r, a0, a1, n=None):
    """points on a circle from angle a0 to a1 (degrees), both included"""
    n = n or max(4, int(abs(a1 - a0) / 20))
    angles = [math.radians(a0 + (a1 - a0) * i / n) for i in range(n + 1)]
    return [(cx + r * math.cos(a), cy + r * math.sin(a)) for a in angles]


def loop(p, toward, r, side=1):
    """a full loop of radius r leaving p and coming back to it, on the left (side 1) or right (-1) of the heading to `toward`"""
    dx, dy = toward[0] - p[0], toward[1] - p[1]
    length = math.hypot(dx, dy)
    cx, cy = p[0] - dy / length * side * r, p[1] + dx / length * side * r
    a0 = math.degrees(math.atan2(p[1] - cy, p[0] - cx))
    return arc(cx, cy, r, a0, a0 + 360 * side, 18)


def path(*parts):
    """one stroke from points and lists of points"""
    out = []
    for part in parts:
        if isinstance(part[0], (int, float)):
            out.append(tuple(part))
        else:
            out.extend(tuple(q) for q in part)
    return out


def write(levels, folder):
    """replaces the Level{n}.json files of a folder with these levels, numbered from 1"""
    os.makedirs(folder, exist_ok=True)
    for f in os.listdir(folder):
        if f.startswith("Level") and f.endswith(".json"):
            os.remove(os.path.join(folder, f))
    for i, lv in enumerate(levels, 1):
        with open(os.path.join(folder, f"Level{i}.json"), "w") as fh:
            fh.write(dump(lv.json()) + "\n")


def dump(d):
    """JSON with one line per character, goal, obstacle or stroke"""
    lines = ["{"]
    for i, (k, v) in enumerate(d.items()):
        comma = "," if i < len(d) - 1 else ""
        if isinstance(v, list):
            lines.append(f'  "{k}": [')
            lines += ["    " + json.dumps(item, separators=(", ", ": ")) + ("," if j < len(v) - 1 else "") for j, item in enumerate(v)]
            lines.append(f"  ]{comma}")
        else:
            lines.append(f'  "{k}": {json.dumps(v)}{comma}')
    lines.append("}")
    return "\n".join(lines)
