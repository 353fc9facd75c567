"""The draw track: one idea at a time, then the ideas combined."""
from kit import *

def draw_levels():
    """the draw levels in play order"""
    lv = []

    # 1
    lv.append(L("One character: draw a line from the boy to his toilet")
              .boy(0, -5).goal("Male", 0, 5)
              .hint([(0, -5), (0, 5)]))
    # 2
    lv.append(L("The girl walks to the girls' toilet, not the nearest one")
              .girl(0, -5).goal("Male", -2.5, 1).goal("Female", 2.5, 5.5)
              .hint([(0, -5), (2.5, 5.5)]))
    # 3
    lv.append(L("Two characters: their lines must not meet")
              .boy(-2.5, -6).girl(2.5, -6).goal("Male", -2.5, 6).goal("Female", 2.5, 6)
              .hint([(-2.5, -6), (-2.5, 6)], [(2.5, -6), (2.5, 6)])
              .wrong([(-2.5, -6), (0, 0), (-2.5, 6)], [(2.5, -6), (0, 0), (2.5, 6)]))
    # 4
    lv.append(L("Crossing lines: a loop in one line lets the other pass the crossing first")
              .boy(-3, -6).girl(3, -6).goal("Male", 3, 6).goal("Female", -3, 6)
              .hint([(-3, -6), (3, 6)], path((3, -6), loop((3, -6), (-3, 6), 1.2, 1), (-3, 6)))
              .wrong([(-3, -6), (3, 6)], [(3, -6), (-3, 6)]))
    # 5
    lv.append(L("A plus-shaped crossing: a detour after the crossing makes the boy walk faster and pass first")
              .boy(-4, 0).girl(0, -6).goal("Male", 4, 0).goal("Female", 0, 6)
              .hint([(-4, 0), (2.2, 0), (2.2, -4.8), (4.2, -4.8), (4.2, -0.5)], [(0, -6), (0, 6)])
              .wrong([(-4, 0), (4, 0)], [(0, -6), (0, 6)]))
    # 6
    lv.append(L("Doors work like toilets: each character to its own door", goal="Door")
              .boy(-3.5, 5).girl(3.5, 5).goal("Male", -1.5, -5.5).goal("Female", 3.5, -5.5)
              .hint([(-3.5, 5), (-1.5, -5.5)], [(3.5, 5), (3.5, -5.5)])
              .wrong([(-3.5, 5), (1.2, 0), (-1.5, -5.5)], [(3.5, 5), (1.2, 0), (3.5, -5.5)]))
    # 7
    lv.append(L("Doors across: the boy's loop after the crossing makes him pass first", goal="Door")
              .boy(-3.5, 6).girl(3.5, 6).goal("Male", 3.5, -6).goal("Female", -3.5, -6)
              .hint(path((-3.5, 6), (1.6, -2.8), loop((1.6, -2.8), (3.5, -6), 1.1, 1), (3.5, -6)), [(3.5, 6), (-3.5, -6)])
              .wrong([(-3.5, 6), (3.5, -6)], [(3.5, 6), (-3.5, -6)]))
    # 8
    lv.append(L("A wall: draw around it")
              .boy(-2, -6).goal("Male", -2, 6).wall(-1.8125, 0, 7.625, 0.4)
              .hint([(-2, -6), (3.3, -1), (3.3, 1), (-2, 6)]))
    # 9
    lv.append(L("A wall between two characters: each goes round its own end")
              .boy(-3, -6).girl(3, -6).goal("Male", -3, 6).goal("Female", 3, 6).wall(0, 0, 6, 0.4)
              .hint([(-3, -6), (-4.2, -1), (-4.2, 1), (-3, 6)], [(3, -6), (4.2, -1), (4.2, 1), (3, 6)])
              .wrong([(-3, -6), (-4.2, -0.8), (-4.2, 0.8), (-3, 6)], [(3, -6), (-4.2, -0.8), (-4.2, 0.8), (3, 6)]))
    # 10
    lv.append(L("A slanted wall: go round its high end")
              .girl(3, -6).goal("Female", -3, 6).wall(0, 0, 7, 0.4, 30)
              .hint([(3, -6), (4.3, 2.3), (-3, 6)]))
    # 11
    lv.append(L("A hollow rock: out through its mouth first")
              .boy(0, 0.6).goal("Male", 0, 6.2)
              .rock((-2, -1), (-1.2, -1), (-1.2, 2.2), (1.2, 2.2), (1.2, -1), (2, -1), (2, 3), (-2, 3))
              .hint([(0, 0.6), (0, -2), (3.2, -2), (3.2, 4), (0, 6.2)]))
    # 12
    lv.append(L("Two staggered walls: zigzag through")
              .girl(0, -6).goal("Female", 0, 6).wall(-1.8125, -2, 7.625, 0.4).wall(1.8125, 2, 7.625, 0.4)
              .hint([(0, -6), (3.3, -3), (3.3, -1), (-3.3, 1), (-3.3, 3), (0, 6)]))
    # 13
    lv.append(L("Crossing under a wall: there is room for a loop only below it")
              .boy(-3, -6).girl(3, -6).goal("Male", 3, 6).goal("Female", -3, 6).wall(0, 4.2, 0.4, 5)
              .hint(path((-3, -6), loop((-3, -6), (3, 6), 1.2, -1), (3, 6)), [(3, -6), (-3, 6)])
              .wrong([(-3, -6), (3, 6)], [(3, -6), (-3, 6)]))
    # 14
    lv.append(L("A toilet for anyone: give it to the girl, the boy has his own")
              .boy(-3, -6).girl(3, -6).goal("Both", -3, 6).goal("Male", 3, 6)
              .hint(path((-3, -6), loop((-3, -6), (3, 6), 1.2, -1), (3, 6)), [(3, -6), (-3, 6)])
              .wrong([(-3, -6), (3, 6)], [(3, -6), (-3, 6)]))
    # 15
    lv.append(L("A door for anyone: it belongs to the boy, who has no other", goal="Door")
              .boy(-3.5, 3).girl(-3.5, -3).goal("Both", 3.5, 3).goal("Female", 3.5, -3)
              .hint([(-3.5, 3), (3.5, 3)], [(-3.5, -3), (3.5, -3)])
              .wrong([(-3.5, 3), (0, 0), (3.5, 3)], [(-3.5, -3), (0, 0), (3.5, -3)]))
    # 16
    lv.append(L("A gold toilet: worth a detour for extra coins")
              .boy(0, -6).goal("Male", 0, 6).gold(3.5, 0)
              .hint([(0, -6), (3.5, 0), (0, 6)]))
    # 17
    lv.append(L("Crossing lines again: the girl's detour for the gold makes her pass first")
              .boy(-3, -6).girl(3, -6).goal("Male", 3, 6).goal("Female", -3, 6).gold(-4, 3)
              .hint([(-3, -6), (3, 6)], [(3, -6), (2, 4), (-4, 3), (-3, 6)])
              .wrong([(-3, -6), (3, 6)], [(3, -6), (-3, 6)]))
    # 18
    lv.append(L("A saw: keep the line well clear of it")
              .girl(0, -6).goal("Female", 0, 6).saw(0, 0, 1.7)
              .hint([(0, -6), (3.4, -2), (3.4, 2), (0, 6)]))
    # 19
    lv.append(L("Spikes: one goes through the middle gap, the other round the outside")
              .boy(-3, -6).girl(3, -6).goal("Male", -3, 6).goal("Female", 3, 6)
              .spikes(-3.6, 0, 2.8, 0.85, 15).spikes(1.9, 0, 2.8, 0.85, -15)
              .hint([(-3, -6), (-0.9, -1), (-0.9, 1), (-3, 6)], [(3, -6), (4.4, -1), (4.4, 1), (3, 6)])
              .wrong([(-3, -6), (-0.9, 0), (-3, 6)], [(3, -6), (-0.9, 0), (3, 6)]))
    # 20
    lv.append(L("A saw where the lines cross: go round it, and the boy loops after the crossing so he passes first")
              .boy(-3, -6).girl(3, -6).goal("Male", 3, 6).goal("Female", -3, 6).saw(0, 0, 1.19)
              .hint(path((-3, -6), (-3.4, 0.6), (1.2, 4), loop((1.2, 4), (3, 6), 1.1, -1), (3, 6)), [(3, -6), (3.4, 0.6), (-3, 6)])
              .wrong([(-3, -6), (3, 6)], [(3, -6), (-3, 6)]))
    # 21
    lv.append(L("A monster wakes when someone comes inside its circle: go round it")
              .boy(-3, -6).goal("Male", -3, 6).monster("Green", -2.5, 0, 2.4)
              .hint([(-3, -6), (1.5, -2.2), (1.5, 2.2), (-3, 6)]))
    # 22
    lv.append(L("A monster on the crossing: cross beside it, and the boy loops after the crossing so he passes first")
              .boy(-3, -6).girl(3, -6).goal("Male", 3, 6).goal("Female", -3, 6).monster("Blue", 0, -1, 2)
              .hint(path((-3, -6), (-3.6, 0.5), (1.2, 4), loop((1.2, 4), (3, 6), 1.1, -1), (3, 6)), [(3, -6), (3.6, 0.5), (-3, 6)])
              .wrong([(-3, -6), (3, 6)], [(3, -6), (-3, 6)]))
    # 23
    lv.append(L("Two monsters by the doors: both characters go round the outside", goal="Door")
              .boy(-2.5, 5).girl(2.5, 5).goal("Male", -2.5, -6).goal("Female", 2.5, -6)
              .monster("Blue", -1.3, 0, 1.5).monster("Orange", 1.3, 0, 1.5)
              .hint([(-2.5, 5), (-4.3, 1.5), (-4.3, -1.5), (-2.5, -6)], [(2.5, 5), (4.3, 1.5), (4.3, -1.5), (2.5, -6)])
              .wrong([(-2.5, 5), (-0.1, 0), (-2.5, -6)], [(2.5, 5), (0.1, 0), (2.5, -6)]))
    # 24
    lv.append(L("A car drives back and forth: pass beyond the end of its run")
              .girl(-3, -6).goal("Female", -3, 6).car(-3.8, 0, 0.6, 0)
              .hint([(-3, -6), (3.9, -2.2), (3.9, 2.2), (-3, 6)]))
    # 25
    lv.append(L("Two cars on two roads: weave past the ends of both runs")
              .boy(-3, -6).goal("Male", 0, 6.5).car(-4.2, 2.9, 0, 2.9).car(4.2, -2.9, 0, -2.9)
              .hint([(-3, -6), (-3.3, -2.4), (-3.3, -0.6), (3.3, 0.6), (3.3, 4.6), (0, 6.5)]))
    # 26
    lv.append(L("A car in the middle: both cross its road beyond its ends, one after the other")
              .boy(-3, -6).girl(3, -6).goal("Male", 3, 6).goal("Female", -3, 6).car(-1, 0, 1, 0)
              .hint([(-3, -6), (4.2, -1.6), (4.2, 1.6), (3, 6)], path((3, -6), loop((3, -6), (-4.2, -1.6), 1.2, -1), (-4.2, -1.6), (-4.2, 1.6), (-3, 6)))
              .wrong([(-3, -6), (3, 6)], [(3, -6), (-3, 6)]))
    # 27
    lv.append(L("A switch: step on the plate first and the door opens")
              .boy(0, -6).goal("Male", 0, 6)
              .wall(-1.5, 5.5, 0.4, 4).wall(1.5, 5.5, 0.4, 4).wall(0, 7.6, 3.4, 0.4)
              .switch("Yellow", 3.5, -2, 0, 3.5, 2.6, 0.68, 2.4, 0)
              .hint([(0, -6), (3.5, -2), (0, 1.5), (0, 6)]))
    # 28
    lv.append(L("One presses the plate, the other walks through the door")
              .boy(-3, -6).girl(2.5, -6).goal("Male", -3.5, 6).goal("Female", 2.5, 6)
              .wall(1, 5.5, 0.4, 4).wall(4, 5.5, 0.4, 4).wall(2.5, 7.6, 3.4, 0.4)
              .switch("Red", -1, -2, 2.5, 3.5, 2.6, 0.68, 2.4, 0)
              .hint([(-3, -6), (-1, -2), (-3.5, 6)], [(2.5, -6), (2.5, 6)])
              .wrong([(-3, -6), (-3.5, 6)], [(2.5, -6), (2.5, 6)]))
    # 29
    lv.append(L("The girl's pen opens late: a loop inside it makes her reach the door after the plate is pressed")
              .boy(-3, -6).girl(3, -6).goal("Male", -3, 6).goal("Female", 3, 6)
              .wall(1.2, -5.3, 0.4, 4.6).wall(4.8, -5.3, 0.4, 4.6).wall(3, -7.6, 4, 0.4)
              .switch("Blue", -1.5, -1.5, 3, -3, 3.2, 0.68, -3.2, 0)
              .hint([(-3, -6), (-1.5, -1.5), (-3, 6)], path(arc(3, -5.3, 0.7, -90, 270, 18), (3, 6)))
              .wrong([(-3, -6), (-1.5, -1.5), (-3, 6)], [(3, -6), (3, 6)]))
    # 30
    lv.append(L("A wall over the crossing: round its ends, and the girl fetches the gold to pass first")
              .boy(-3, -6).girl(3, -6).goal("Male", 3, 6).goal("Female", -3, 6).wall(0, 3, 5, 0.4).gold(0, -7)
              .hint([(-3, -6), (3.6, 2), (3, 6)], [(3, -6), (0, -7), (-3.6, 2), (-3, 6)])
              .wrong([(-3, -6), (3.6, 2), (3, 6)], [(3, -6), (-3.6, 2), (-3, 6)]))
    # 31
    lv.append(L("A wall, a saw and a monster: thread the gap between the saw and the monster's circle")
              .girl(0, -6).goal("Female", 0, 6).wall(-4, 0, 3.25, 0.4).saw(-1, 0, 1.4).monster("Orange", 4.1, 0, 1.3)
              .hint([(0, -6), (1.6, -2), (1.6, 2), (0, 6)]))
    # 32
    lv.append(L("A car between the boy and the plate: fetch the press, come back round the road's end")
              .boy(-3.5, -6).girl(3, -6).goal("Male", -3.5, 6).goal("Female", 2.5, 6)
              .wall(1, 5.5, 0.4, 4).wall(4, 5.5, 0.4, 4).wall(2.5, 7.6, 3.4, 0.4)
              .switch("Yellow", 0, -3.2, 2.5, 3.5, 2.6, 0.68, 2.4, 0).car(-0.6, -0.5, 0.6, -0.5)
              .hint([(-3.5, -6), (0, -3.2), (-3.9, -2.7), (-3.9, 1.2), (-3.5, 6)], [(3, -6), (3.6, -1.5), (3.6, 1.2), (2.5, 2.4), (2.5, 6)])
              .wrong([(-3.5, -6), (-3.5, 6)], [(3, -6), (3.6, -1.5), (3.6, 1.2), (2.5, 2.4), (2.5, 6)]))
    # 33
    lv.append(L("Spikes across the middle and a toilet for anyone: the girl takes it, and the two take turns")
              .boy(-3, -6).girl(3, -6).goal("Both", -3, 6).goal("Male", 3, 6).spikes(0, 0, 4, 0.85)
              .hint([(-3, -6), (3.6, -0.5), (3.6, 0.5), (3, 6)], path((3, -6), loop((3, -6), (-3.6, -0.5), 1.2, -1), (-3.6, -0.5), (-3.6, 0.5), (-3, 6)))
              .wrong([(-3, -6), (3.6, -0.5), (3.6, 0.5), (3, 6)], [(3, -6), (-3.6, -0.5), (-3.6, 0.5), (-3, 6)]))
    # 34
    lv.append(L("The boy starts inside a hollow rock: out through its mouth, but not so far that he meets the girl", goal="Door")
              .boy(-0.6, 0).girl(3.5, 5).goal("Male", -3.5, 6).goal("Female", -3.8, -6)
              .rock((1, -2), (-2.5, -2), (-2.5, 2), (1, 2), (1, 1.2), (-1.7, 1.2), (-1.7, -1.2), (1, -1.2))
              .hint([(-0.6, 0), (1.8, 0), (1.8, 2.8), (-3.5, 6)], [(3.5, 5), (4.4, 1), (4.4, -2.5), (-3.8, -6)])
              .wrong([(-0.6, 0), (3.8, 0), (-3.5, 6)], [(3.5, 5), (4.4, 1), (4.4, -2.5), (-3.8, -6)]))
    # 35
    lv.append(L("A monster on the girl's straight line: she bends round it, and the boy loops so she crosses first")
              .boy(-3, -6).girl(3, -6).goal("Male", 3, 6).goal("Female", -3, 6).monster("Green", -1.7, 2.1, 1.4)
              .hint(path((-3, -6), loop((-3, -6), (3, 6), 1.2, -1), (3, 6)), [(3, -6), (1.3, 4.6), (-3, 6)])
              .wrong([(-3, -6), (3, 6)], [(3, -6), (-3, 6)]))
    # 36
    lv.append(L("Gold between two roads: only one of them should go for it")
              .boy(-3.9, -6).girl(3.9, -6).goal("Male", -3.9, 6).goal("Female", 3.9, 6)
              .car(-1, -2.5, 1, -2.5).car(1, 2.5, -1, 2.5).gold(0, 0)
              .hint([(-3.9, -6), (-3.9, 6)], [(3.9, -6), (3.9, -0.3), (0, 0), (3.9, 0.3), (3.9, 6)])
              .wrong([(-3.9, -6), (-3.9, -0.3), (0, 0), (-3.9, 0.3), (-3.9, 6)], [(3.9, -6), (3.9, -0.3), (0, 0), (3.9, 0.3), (3.9, 6)]))
    # 37
    lv.append(L("The plate lies by a monster: step on it from the far side of its circle")
              .boy(-1, -6).girl(3, -6).goal("Male", -3.5, 6).goal("Female", 2.5, 6)
              .wall(1, 5.5, 0.4, 4).wall(4, 5.5, 0.4, 4).wall(2.5, 7.6, 3.4, 0.4)
              .switch("Red", -1.2, 0.8, 2.5, 3.5, 2.6, 0.68, 2.4, 0).monster("Blue", -3.8, 1.6, 1.3)
              .hint([(-1, -6), (-1.0, 0.8), (-1, 3), (-3.5, 6)], [(3, -6), (2.5, 1), (2.5, 6)])
              .wrong([(-1, -6), (-3.5, 6)], [(3, -6), (2.5, 1), (2.5, 6)]))
    # 38
    lv.append(L("Walls squeeze the crossing into a narrow gap, and the boy's only toilet is the one for anyone")
              .boy(-3.5, -6).girl(3.5, -6).goal("Female", -3.5, 6).goal("Both", 3.5, 6).wall(0, -4.6, 0.4, 5).wall(0, 4.6, 0.4, 5)
              .hint([(-3.5, -6), (3.5, 6)], path((3.5, -6), loop((3.5, -6), (-3.5, 6), 1.1, 1), (-3.5, 6)))
              .wrong([(-3.5, -6), (3.5, 6)], [(3.5, -6), (-3.5, 6)]))
    # 39
    lv.append(L("One gap in the wall: both must pass it, one after the other")
              .boy(-3, -6).girl(3, -6).goal("Male", -3, 6).goal("Female", 3, 6).wall(-3.462, 0, 4.326, 0.4).wall(3.462, 0, 4.326, 0.4)
              .hint([(-3, -6), (0, -0.6), (0, 0.6), (-3, 6)], path((3, -6), loop((3, -6), (0, -0.6), 1.2, 1), (0, -0.6), (0, 0.6), (3, 6)))
              .wrong([(-3, -6), (0, -0.6), (0, 0.6), (-3, 6)], [(3, -6), (0, -0.6), (0, 0.6), (3, 6)]))
    # 40
    lv.append(L("Everything at once: press the plate, slip between the car's road and the monster, open the girl's door")
              .boy(-3.5, -6.5).girl(3.5, -6.5).goal("Male", -1.5, 6.5).goal("Female", 2.5, 6)
              .wall(1, 5.5, 0.4, 4).wall(4, 5.5, 0.4, 4).wall(2.5, 7.6, 3.4, 0.4)
              .switch("Blue", -1, -3, 2.5, 3.5, 2.6, 0.68, 2.4, 0).car(-3.8, 0.6, -3.4, 0.6).monster("Orange", 2.4, 0.3, 1.2)
              .hint([(-3.5, -6.5), (-1, -3), (-0.2, -1), (-0.2, 2.2), (-1.5, 6.5)], [(3.5, -6.5), (4.7, -1), (4.7, 1.5), (2.5, 2.9), (2.5, 6)])
              .wrong([(-3.5, -6.5), (1.2, -4.6), (-0.2, -1), (-0.2, 2.2), (-1.5, 6.5)], [(3.5, -6.5), (4.7, -1), (4.7, 1.5), (2.5, 2.9), (2.5, 6)]))
    return lv
