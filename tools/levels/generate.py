"""Writes the level files of the three tracks and the happy puzzles from their Python descriptions.

Usage: generate.py [ASSETS]   (default: the repository's assets/ folder)
"""
import os
import sys

from bonus_levels import bonus_levels
from draw_levels import draw_levels
from happy_puzzles import bonus, regular
from kit import write
from pet_levels import pet_levels

root = sys.argv[1] if len(sys.argv) > 1 else os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "assets")
write(draw_levels(), os.path.join(root, "Level"))
write(bonus_levels(), os.path.join(root, "LevelBonus"))
write(pet_levels(), os.path.join(root, "LevelPet"))
write(regular(), os.path.join(root, "Happy"))
write(bonus(), os.path.join(root, "HappyBonus"))
