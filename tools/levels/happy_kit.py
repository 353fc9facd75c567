"""The happy-puzzle builder: write a puzzle as a few calls, get the JSON of docs/levels.md ("Happy puzzles")."""
from kit import clean, loop, path, pt

ORDER = ["idea", "tutorial", "walkers", "items", "win", "traps", "walls", "hint", "wrong", "decoys", "outcome"]


class P:
    """one puzzle; every method but json() returns the puzzle for chaining"""

    def __init__(self, idea, outcome, tutorial=False):
        self.d = {"idea": idea, "walkers": [], "items": [], "win": [], "traps": [], "walls": [],
                  "hint": [], "wrong": [], "decoys": [], "outcome": outcome}
        if tutorial:
            self.d["tutorial"] = True

    def walker(self, sex, need, x, y, skin=0):
        w = {"sex": sex, "need": need, "at": pt(x, y)}
        if skin:
            w["skin"] = skin
        self.d["walkers"].append(w)
        self.d["win"].append(-1)
        return self

    def item(self, kind, x, y, for_walker=None):
        """an item; for_walker makes it that walker's answer"""
        self.d["items"].append({"kind": kind, "at": pt(x, y)})
        if for_walker is not None:
            self.d["win"][for_walker] = len(self.d["items"]) - 1
        return self

    def saw(self, x, y, r=0.6):
        self.d["traps"].append({"at": pt(x, y), "radius": r})
        return self

    def spikes(self, x, y, w, h, rot=0):
        t = {"at": pt(x, y), "size": [w, h]}
        if rot:
            t["rotation"] = rot
        self.d["traps"].append(t)
        return self

    def hint(self, *parts):
        self.d["hint"].append(self._stroke(parts))
        return self

    def wrong(self, *parts):
        self.d["wrong"].append(self._stroke(parts))
        return self

    def decoy(self, *parts):
        self.d["decoys"].append(self._stroke(parts))
        return self

    def _stroke(self, parts):
        """points, or one function of the puzzle that gives them (it can read the walkers and items placed so far)"""
        if len(parts) == 1 and callable(parts[0]):
            parts = (parts[0](self),)
        return clean(path(*parts))

    def at(self, walker):
        return tuple(self.d["walkers"][walker]["at"])

    def goal(self, walker):
        return tuple(self.d["items"][self.d["win"][walker]]["at"])

    def straight(self, walker):
        """the walker's direct line to its item"""
        return [self.at(walker), self.goal(walker)]

    def looped(self, walker, r, side=1):
        """a loop of radius r at the walker's start, then straight to its item: it reaches the middle later"""
        return path(loop(self.at(walker), self.goal(walker), r, side), [self.goal(walker)])

    def json(self):
        return {k: self.d[k] for k in ORDER if k in self.d and self.d[k] != []}
