"""Draws level files side by side into one PNG for a quick look at their layouts.

Walls grey, rocks brown, goals blue (boys), pink (girls) or purple (anyone), traps red, plates
and doors orange, gold yellow, monsters purple with their wake circle, cars dark with the sand
of their run; the hint green, the wrong answer red. Usage: view.py OUT.png FILE...
"""
import json
import math
import struct
import sys
import zlib

from check import CAR, GOAL, GOLD, MONSTER, PLATE, R_CHAR, car_swept
from geom import box_corners

SCALE = 30
W, H = int(11.25 * SCALE), int(20 * SCALE)
GAP = 6
COLUMNS = 5
SEX = {"Male": (80, 130, 230), "Female": (230, 110, 160), "Both": (150, 100, 200)}


class Picture:
    def __init__(self):
        self.px = bytearray([245, 240, 225] * W * H)

    def put(self, x, y, c):
        if 0 <= x < W and 0 <= y < H:
            i = (y * W + x) * 3
            self.px[i:i + 3] = bytes(c)

    @staticmethod
    def to_px(p):
        return (p[0] + 5.625) * SCALE, (10 - p[1]) * SCALE

    def polygon(self, pts, c):
        pp = [self.to_px(p) for p in pts]
        ys = [q[1] for q in pp]
        for y in range(max(0, int(min(ys))), min(H, int(max(ys)) + 1)):
            xs = sorted(a[0] + (y + .5 - a[1]) * (b[0] - a[0]) / (b[1] - a[1])
                        for a, b in zip(pp, pp[1:] + pp[:1]) if (a[1] > y + .5) != (b[1] > y + .5))
            for k in range(0, len(xs) - 1, 2):
                for x in range(int(xs[k]), int(xs[k + 1]) + 1):
                    self.put(x, y, c)

    def circle(self, centre, r, c, ring=False):
        cx, cy = self.to_px(centre)
        rp = r * SCALE
        for y in range(int(cy - rp) - 1, int(cy + rp) + 2):
            for x in range(int(cx - rp) - 1, int(cx + rp) + 2):
                d = math.hypot(x - cx, y - cy)
                if (abs(d - rp) < 1) if ring else (d <= rp):
                    self.put(x, y, c)

    def line(self, a, b, c):
        pa, pb = self.to_px(a), self.to_px(b)
        n = int(max(abs(pb[0] - pa[0]), abs(pb[1] - pa[1]))) + 1
        for i in range(n + 1):
            x = int(pa[0] + (pb[0] - pa[0]) * i / n)
            y = int(pa[1] + (pb[1] - pa[1]) * i / n)
            for dx in (0, 1):
                for dy in (0, 1):
                    self.put(x + dx, y + dy, c)


def draw(lv):
    pic = Picture()
    for x in (-5, 5):
        pic.line((x, -8.5), (x, 8.5), (200, 200, 200))
    for y in (-8.5, 8.5):
        pic.line((-5, y), (5, y), (200, 200, 200))
    for car in lv.get("cars", []):
        pic.polygon(car_swept(car).poly, (230, 215, 170))
    for m in lv.get("monsters", []):
        pic.circle(m["at"], m["radius"], (190, 160, 200), ring=True)
    for w in lv.get("walls", []):
        pic.polygon(box_corners(w["at"], w["size"], w.get("rotation", 0)), (110, 110, 120))
    for p in lv.get("polygons", []):
        pic.polygon([tuple(q) for q in p], (140, 110, 80))
    for g in lv["goals"]:
        pic.polygon(box_corners(g["at"], GOAL, 0), SEX[g["kind"]])
    for t in lv.get("traps", []):
        if "radius" in t:
            pic.circle(t["at"], t["radius"], (220, 60, 50))
        else:
            pic.polygon(box_corners(t["at"], t["size"], t.get("rotation", 0)), (220, 60, 50))
    for sd in lv.get("switchDoors", []):
        d = sd["door"]
        pic.polygon(box_corners(d["at"], d["size"], d.get("rotation", 0)), (240, 170, 40))
        pic.circle(sd["switch"], PLATE, (240, 170, 40))
    for g in lv.get("gold", []):
        pic.circle(g, GOLD, (230, 200, 20))
    for m in lv.get("monsters", []):
        pic.circle(m["at"], MONSTER, (120, 60, 160))
    for car in lv.get("cars", []):
        pic.polygon(box_corners(car["from"], CAR, 0), (60, 60, 60))
    for c in lv["characters"]:
        pic.circle(c["at"], R_CHAR, SEX[c["sex"]])
    for key, colour in (("wrong", (230, 60, 60)), ("hint", (40, 160, 60))):
        for s in lv.get(key, []):
            for a, b in zip(s, s[1:]):
                pic.line(tuple(a), tuple(b), colour)
    return pic


def write_png(path, width, height, rgb):
    raw = b"".join(b"\x00" + bytes(rgb[y * width * 3:(y + 1) * width * 3]) for y in range(height))

    def chunk(tag, data):
        return struct.pack(">I", len(data)) + tag + data + struct.pack(">I", zlib.crc32(tag + data) & 0xffffffff)

    with open(path, "wb") as fh:
        fh.write(b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", width, height, 8, 2, 0, 0, 0))
                 + chunk(b"IDAT", zlib.compress(raw)) + chunk(b"IEND", b""))


def sheet(files, out):
    pics = []
    for f in files:
        with open(f) as fh:
            pics.append(draw(json.load(fh)))
    rows = (len(pics) + COLUMNS - 1) // COLUMNS
    sw, sh = COLUMNS * (W + GAP), rows * (H + GAP)
    rgb = bytearray([255, 255, 255] * sw * sh)
    for k, pic in enumerate(pics):
        ox, oy = (k % COLUMNS) * (W + GAP), (k // COLUMNS) * (H + GAP)
        for y in range(H):
            i = ((oy + y) * sw + ox) * 3
            rgb[i:i + W * 3] = pic.px[y * W * 3:(y + 1) * W * 3]
    write_png(out, sw, sh, rgb)


if __name__ == "__main__":
    sheet(sys.argv[2:], sys.argv[1])
