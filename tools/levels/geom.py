"""Plane geometry for the level tools: points are (x, y) tuples in world units."""
import math

def sub(a, b): return (a[0]-b[0], a[1]-b[1])
def add(a, b): return (a[0]+b[0], a[1]+b[1])
def mul(a, k): return (a[0]*k, a[1]*k)
def dot(a, b): return a[0]*b[0]+a[1]*b[1]
def cross(a, b): return a[0]*b[1]-a[1]*b[0]
def dist(a, b): return math.hypot(a[0]-b[0], a[1]-b[1])
def lerp(a, b, t): return (a[0]+(b[0]-a[0])*t, a[1]+(b[1]-a[1])*t)

def seg_dist(p, a, b):
    """distance from p to the segment a-b"""
    ab = sub(b, a); l2 = dot(ab, ab)
    if l2 == 0: return dist(p, a)
    t = max(0.0, min(1.0, dot(sub(p, a), ab)/l2))
    return dist(p, add(a, mul(ab, t)))

def box_corners(c, size, rot):
    """corners of a box of centre c and size (w, h) turned rot degrees"""
    hw, hh = size[0]/2, size[1]/2
    r = math.radians(rot); cs, sn = math.cos(r), math.sin(r)
    out = []
    for dx, dy in ((-hw,-hh),(hw,-hh),(hw,hh),(-hw,hh)):
        out.append((c[0]+dx*cs-dy*sn, c[1]+dx*sn+dy*cs))
    return out

def point_in_poly(p, poly):
    inside = False
    n = len(poly)
    for i in range(n):
        a, b = poly[i], poly[(i+1) % n]
        if (a[1] > p[1]) != (b[1] > p[1]):
            x = a[0] + (p[1]-a[1])*(b[0]-a[0])/(b[1]-a[1])
            if x > p[0]: inside = not inside
    return inside

def poly_dist(p, poly):
    """0 inside the polygon, else the distance to its outline"""
    if point_in_poly(p, poly): return 0.0
    return min(seg_dist(p, poly[i], poly[(i+1) % len(poly)]) for i in range(len(poly)))

def segs_intersect(p1, p2, q1, q2):
    d1 = cross(sub(p2, p1), sub(q1, p1)); d2 = cross(sub(p2, p1), sub(q2, p1))
    d3 = cross(sub(q2, q1), sub(p1, q1)); d4 = cross(sub(q2, q1), sub(p2, q1))
    return (d1*d2 <= 0) and (d3*d4 <= 0)

def seg_hits_poly(a, b, poly):
    if point_in_poly(a, poly) or point_in_poly(b, poly): return True
    n = len(poly)
    return any(segs_intersect(a, b, poly[i], poly[(i+1) % n]) for i in range(n))

class Shape:
    """a collider: a circle (centre, radius) or a polygon (points in order)"""
    def __init__(self, circle=None, poly=None):
        self.circle = circle; self.poly = poly
    def dist(self, p):
        if self.circle:
            c, r = self.circle
            return max(0.0, dist(p, c)-r)
        return poly_dist(p, self.poly)
    def seg_dist(self, a, b, step=0.04):
        n = max(1, int(math.ceil(dist(a, b)/step)))
        return min(self.dist(lerp(a, b, i/n)) for i in range(n+1))
    def seg_hits(self, a, b):
        if self.circle:
            c, r = self.circle
            return seg_dist(c, a, b) <= r
        return seg_hits_poly(a, b, self.poly)

def box_shape(c, size, rot=0):
    return Shape(poly=box_corners(c, size, rot))

def point_at(pts, cum, s):
    """position at arc length s"""
    if s <= 0: return pts[0]
    if s >= cum[-1]: return pts[-1]
    lo, hi = 0, len(cum)-1
    while hi - lo > 1:
        mid = (lo+hi)//2
        if cum[mid] <= s: lo = mid
        else: hi = mid
    seg = cum[hi]-cum[lo]
    return lerp(pts[lo], pts[hi], (s-cum[lo])/seg if seg else 0)

def cumulative(pts):
    """arc length at each point of a polyline"""
    cum = [0.0]
    for i in range(1, len(pts)): cum.append(cum[-1]+dist(pts[i-1], pts[i]))
    return cum
