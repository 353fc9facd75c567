"""The pet track."""
from draw_levels import draw_levels

# It replays the lessons of the draw track, mirrored, with pets in the characters' place.
PICKS = [2, 3, 4, 8, 9, 14, 16, 18, 21, 24, 28, 29]

def pet_levels():
    """the pet levels in play order"""
    draw = draw_levels()
    return [draw[n - 1].mirror("Pets: " + draw[n - 1].d["idea"][0].lower() + draw[n - 1].d["idea"][1:]) for n in PICKS]
