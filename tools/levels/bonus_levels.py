"""The bonus track: harder remixes of the draw track's ideas."""
from kit import *

def pen(lv, x, color, ox):
    """a pen round a start at the bottom, closed by a door on top"""
    lv.wall(x - 1.8, -5.3, 0.4, 4.6).wall(x + 1.8, -5.3, 0.4, 4.6).wall(x, -7.6, 4, 0.4)
    return lv.switch(color, *ox)

def bonus_levels():
    lv = []
    # 1
    lv.append(L("Bonus: an X between two saws, with no room to spare for the loop")
              .boy(-3.5, -6).girl(3.5, -6).goal("Male", 3.5, 6).goal("Female", -3.5, 6).saw(-2.8, 0, 1.36).saw(2.8, 0, 1.36)
              .hint([(-3.5, -6), (3.5, 6)], path((3.5, -6), loop((3.5, -6), (-3.5, 6), 1.1, 1), (-3.5, 6)))
              .wrong([(-3.5, -6), (3.5, 6)], [(3.5, -6), (-3.5, 6)]))
    # 2
    lv.append(L("Bonus: a car in the middle, a monster above it and gold below: cross beyond the road's ends, the boy fetching the gold")
              .boy(-3.5, -6).girl(3.5, -6).goal("Male", 3.5, 6).goal("Female", -3.5, 6)
              .car(-1, 0, 1, 0).monster("Green", 0, 4, 1.8).gold(0, -4.5)
              .hint([(-3.5, -6), (0, -4.5), (4.2, -1.6), (4.2, 1.6), (3.5, 6)], path((3.5, -6), loop((3.5, -6), (-4.2, -1.6), 1.1, 1), (-4.2, -1.6), (-4.2, 1.6), (-3.5, 6)))
              .wrong([(-3.5, -6), (3.9, -1), (3.9, 1), (3.5, 6)], [(3.5, -6), (-3.9, -1), (-3.9, 1), (-3.5, 6)]))
    # 3
    lv.append(L("Bonus: two short roads, and the two lines cross between them")
              .boy(-3.9, -6).girl(3.9, -6).goal("Male", 3.9, 6).goal("Female", -3.9, 6).car(-3.6, -1, -3.6, 1).car(3.6, 1, 3.6, -1)
              .hint([(-3.9, -6), (-0.4, -2.6), (0.4, 2.6), (3.9, 6)], path((3.9, -6), loop((3.9, -6), (0.4, -2.6), 1.2, 1), (0.4, -2.6), (-0.4, 2.6), (-3.9, 6)))
              .wrong([(-3.9, -6), (-0.4, -2.6), (0.4, 2.6), (3.9, 6)], [(3.9, -6), (0.4, -2.6), (-0.4, 2.6), (-3.9, 6)]))
    # 4
    l4 = (L("Bonus: the girl starts in a pen and must cross the boy after he opens it")
          .boy(-3, -6).girl(3, -6).goal("Male", 3.5, 6).goal("Female", -3.5, 6))
    pen(l4, 3, "Red", (-2.3, -1.7, 3, -3, 3.2, 0.68, -3.2, 0))
    l4.hint([(-3, -6), (-2.3, -1.7), (-1.7, 2.9), (3.5, 6)], path(arc(3, -5.3, 0.7, -90, 270, 18), (2.7, -1.7), (-3.5, 6)))
    l4.wrong([(-3, -6), (-2.3, -1.7), (-1.7, 2.9), (3.5, 6)], [(3, -6), (2.7, -1.7), (-3.5, 6)])
    lv.append(l4)
    # 5
    lv.append(L("Bonus: a zigzag between walls lined with spikes, with gold in the far corner")
              .boy(0, -6.5).goal("Male", 0, 6.5).wall(-1.8125, -2.5, 7.625, 0.4).wall(1.8125, 2.5, 7.625, 0.4)
              .spikes(-1.5, -2.0, 7, 0.68).spikes(1.5, 3.0, 7, 0.68).gold(-4, 0)
              .hint([(0, -6.5), (3.4, -4), (3.4, -0.6), (-4, 0.2), (-3.4, 1.2), (-3.4, 4), (0, 6.5)]))
    # 6
    lv.append(L("Bonus: monsters guard the girl's toilet, so she takes the one for anyone and the boy goes round")
              .boy(-3.5, -6).girl(3.5, -6).goal("Female", 3.5, 6).goal("Both", -3.5, 6).goal("Male", 0, 6.5)
              .monster("Orange", 2.2, 3.2, 1.8).monster("Blue", 4.3, 1, 1.2)
              .hint([(-3.5, -6), (-1.5, 0), (0, 6.5)], path((3.5, -6), loop((3.5, -6), (-3.5, 6), 1.1, 1), (-3.5, 6)))
              .wrong([(-3.5, -6), (0, 6.5)], [(3.5, -6), (-3.5, 6)]))
    # 7
    lv.append(L("Bonus: both start inside hollow rocks that open towards each other", goal="Door")
              .boy(-3, 0).girl(3, 0).goal("Male", 3.5, 6.5).goal("Female", -3.5, 6.5)
              .rock((-5, -2), (-1.5, -2), (-1.5, -1.2), (-4.2, -1.2), (-4.2, 1.2), (-1.5, 1.2), (-1.5, 2), (-5, 2))
              .rock((5, 2), (1.5, 2), (1.5, 1.2), (4.2, 1.2), (4.2, -1.2), (1.5, -1.2), (1.5, -2), (5, -2))
              .hint([(-3, 0), (-0.95, 0), (-0.95, -4.9), (0.2, 3.4), (3.5, 6.5)], [(3, 0), (0.85, 0), (0.85, 2.6), (-3.5, 6.5)])
              .wrong([(-3, 0), (-0.95, 0), (0.2, 3.4), (3.5, 6.5)], [(3, 0), (0.85, 0), (0.85, 2.6), (-3.5, 6.5)]))
    # 8
    l8 = (L("Bonus: everything: a pen, a road, a monster and gold")
          .boy(-3.5, -6).girl(3, -6).goal("Male", -1, 6.5).goal("Female", 2.5, 6)
          .car(-3.75, 0.9, -3.15, 0.9).monster("Blue", -3.65, 4.8, 1.1).gold(-3.6, -3.5))
    pen(l8, 3, "Yellow", (-2, -2.05, 3, -3, 3.2, 0.68, -3.2, 0))
    l8.hint([(-3.5, -6), (-3.6, -3.5), (-2, -2.05), (0.45, -0.1), (0.45, 2.4), (-1, 6.5)], path(arc(3, -5.3, 0.7, -90, 270, 18), (3.6, 1), (2.5, 3), (2.5, 6)))
    l8.wrong([(-3.5, -6), (-3.6, -3.5), (-2, -2.05), (0.45, -0.1), (0.45, 2.4), (-1, 6.5)], [(3, -6), (3.6, 1), (2.5, 3), (2.5, 6)])
    lv.append(l8)
    return lv
