"""The happy puzzles, regular and bonus: each a small story (who needs what), one idea at a time.

The wrong answer of a puzzle goes to the right items the obvious way and loses; the decoys go to
an item that tempts but does not answer the need, and must be refused.
"""
from happy_kit import P

BOTTOM, TOP = -6.5, 5.5
# The right-hand walker of a three: further right and its thought bubble would touch the screen's edge.
RIGHT = 3.5


def regular():
    return [
        P("The wet boy needs the towel; a saw sits on the direct way", "Dry at last!", tutorial=True)
        .walker("Male", "Wet", 0, BOTTOM)
        .item("Towel", -3, TOP, 0).item("Sandwich", 3, TOP)
        .saw(-1.5, -0.5)
        .hint((0, BOTTOM), (1.2, -2.5), (0.6, 2.5), (-3, TOP))
        .wrong((0, BOTTOM), (-3, TOP))
        .decoy((0, BOTTOM), (3, TOP)),

        P("The hungry girl needs the sandwich, not the pillow or the ball", "Yum, lunch!")
        .walker("Female", "Hungry", -3, BOTTOM, skin=1)
        .item("Pillow", -3.5, TOP).item("Sandwich", 3, TOP, 0).item("Ball", 0, 1)
        .saw(0, -2.75, 0.8)
        .hint((-3, BOTTOM), (-3.6, -2), (-1, 2.8), (3, TOP))
        .wrong((-3, BOTTOM), (3, TOP))
        .decoy((-3, BOTTOM), (-3.5, TOP)),

        P("The cold boy wants the scarf; the ice cream would only make it worse", "Warm and snug")
        .walker("Male", "Cold", 3, BOTTOM, skin=2)
        .item("IceCream", 3, TOP).item("Scarf", -3, TOP, 0)
        .spikes(0, -0.5, 3, 0.5, 36)
        .hint((3, BOTTOM), (4.6, -1.5), (2.5, 3), (-3, TOP))
        .wrong((3, BOTTOM), (-3, TOP))
        .decoy((3, BOTTOM), (3, TOP)),

        P("Two walkers whose items lie crosswise: the girl waits by walking a loop first", "Sweet dreams, fresh drink")
        .walker("Male", "Sleepy", -3, BOTTOM).walker("Female", "Thirsty", 3, BOTTOM)
        .item("Juice", -3, TOP, 1).item("Pillow", 3, TOP, 0)
        .hint(lambda p: p.straight(0)).hint(lambda p: p.looped(1, 1.2, 1))
        .wrong(lambda p: p.straight(0)).wrong(lambda p: p.straight(1))
        .decoy((-3, BOTTOM), (-3, TOP)),

        P("In the dark the boy needs the torch; a wall of saws guards the middle", "Let there be light")
        .walker("Male", "Dark", 0, BOTTOM, skin=3)
        .item("Flower", -4, TOP).item("Torch", 0, TOP, 0).item("Cake", 4, TOP)
        .saw(0, -0.5, 0.9).saw(-2.5, 1.5, 0.6)
        .hint((0, BOTTOM), (2.6, -2.5), (2.4, 2.5), (0, TOP))
        .wrong((0, BOTTOM), (0, TOP))
        .decoy((0, BOTTOM), (-4, TOP)),

        P("Rain for her, a scraped knee for him; the towel is a lure", "Covered and patched up")
        .walker("Female", "Rain", -3, BOTTOM, skin=2).walker("Male", "Hurt", 3, BOTTOM)
        .item("Bandage", -3, TOP, 1).item("Towel", 0, 2).item("Umbrella", 3, TOP, 0)
        .hint(lambda p: p.looped(0, 1.2, -1)).hint(lambda p: p.straight(1))
        .wrong(lambda p: p.straight(0)).wrong(lambda p: p.straight(1))
        .decoy((-3, BOTTOM), (0, 2)),

        P("The bored boy wants the ball, the sad girl the teddy", "Play time and a hug")
        .walker("Male", "Bored", -3, BOTTOM, skin=4).walker("Female", "Sad", 3, BOTTOM, skin=3)
        .item("Teddy", -3, TOP, 1).item("Ball", 3, TOP, 0)
        .hint(lambda p: p.straight(0)).hint(lambda p: p.looped(1, 1.3, 1))
        .wrong(lambda p: p.straight(0)).wrong(lambda p: p.straight(1))
        .decoy((3, BOTTOM), (3, TOP)),

        P("A hot day: the ice cream, not the sandwich or the scarf; two saws to weave past", "Cool, so cool")
        .walker("Female", "Hot", 0, BOTTOM, skin=4)
        .item("Sandwich", -4, TOP).item("Scarf", 4, TOP).item("IceCream", 0, TOP, 0)
        .saw(0, -2.5, 0.7).saw(0, 2, 0.7)
        .hint((0, BOTTOM), (-2.7, -2.5), (0, -0.25), (2.7, 2), (0, TOP))
        .wrong((0, BOTTOM), (0, TOP))
        .decoy((0, BOTTOM), (-4, TOP)),

        P("He is locked out, she is lost: the key and the map, crosswise past a saw", "Home, and on the way")
        .walker("Male", "Locked", -3, BOTTOM, skin=5).walker("Female", "Lost", 3, BOTTOM, skin=5)
        .item("Map", -3, TOP, 1).item("Key", 3, TOP, 0)
        .saw(-4.5, 0, 0.5)
        .hint(lambda p: p.straight(0)).hint(lambda p: p.looped(1, 1.2, 1))
        .wrong(lambda p: p.straight(0)).wrong(lambda p: p.straight(1))
        .decoy((-3, BOTTOM), (-3, TOP)),

        P("A birthday wants the cake; a toothache the toothbrush", "Happy birthday, clean teeth")
        .walker("Female", "Birthday", -3, BOTTOM, skin=6).walker("Male", "Teeth", 3, BOTTOM, skin=6)
        .item("Toothbrush", -3, TOP, 1).item("Cake", 3, TOP, 0)
        .hint(lambda p: p.looped(0, 1.2, -1)).hint(lambda p: p.straight(1))
        .wrong(lambda p: p.straight(0)).wrong(lambda p: p.straight(1))
        .decoy((3, BOTTOM), (3, TOP)),

        P("In love he brings a flower; she is ill and needs the medicine; the ball tempts", "Get well, with love")
        .walker("Male", "Love", -3, BOTTOM, skin=7).walker("Female", "Sick", 3, BOTTOM, skin=7)
        .item("Medicine", -3, TOP, 1).item("Ball", 0, 2.5).item("Flower", 3, TOP, 0)
        .hint(lambda p: p.straight(0)).hint(lambda p: p.looped(1, 1.3, 1))
        .wrong(lambda p: p.straight(0)).wrong(lambda p: p.straight(1))
        .decoy((-3, BOTTOM), (0, 2.5)),

        P("Three at once: wet, hungry and cold; only two paths cross", "Dry, fed and warm")
        .walker("Male", "Wet", -4, BOTTOM).walker("Female", "Hungry", 0, BOTTOM).walker("Male", "Cold", RIGHT, BOTTOM, skin=2)
        .item("Sandwich", -4, TOP, 1).item("Towel", 0, TOP, 0).item("Scarf", 4, TOP, 2)
        .hint(lambda p: p.straight(0)).hint(lambda p: p.looped(1, 1.2, -1)).hint(lambda p: p.straight(2))
        .wrong(lambda p: p.straight(0)).wrong(lambda p: p.straight(1)).wrong(lambda p: p.straight(2))
        .decoy((RIGHT, BOTTOM), (0, TOP)),
    ]


def bonus():
    return [
        P("Bonus: a sleepy girl and a boy in the dark", "Good night, bright light")
        .walker("Female", "Sleepy", -3, BOTTOM, skin=8).walker("Male", "Dark", 3, BOTTOM, skin=8)
        .item("Torch", -3, TOP, 1).item("Pillow", 3, TOP, 0)
        .hint(lambda p: p.looped(0, 1.2, -1)).hint(lambda p: p.straight(1))
        .wrong(lambda p: p.straight(0)).wrong(lambda p: p.straight(1))
        .decoy((-3, BOTTOM), (-3, TOP)),

        P("Bonus: thirsty, with spikes across the way", "Ahh, refreshing")
        .walker("Male", "Thirsty", -3, BOTTOM, skin=9)
        .item("Juice", 3, TOP, 0).item("IceCream", -3, TOP)
        .spikes(0, -0.5, 4, 0.5, 50)
        .hint((-3, BOTTOM), (-4, -1), (-1.5, 3.5), (3, TOP))
        .wrong((-3, BOTTOM), (3, TOP))
        .decoy((-3, BOTTOM), (-3, TOP)),

        P("Bonus: hurt, sad and bored; the right two cross", "All better now")
        .walker("Female", "Hurt", -4, BOTTOM).walker("Male", "Sad", -0.5, BOTTOM, skin=10).walker("Female", "Bored", RIGHT, BOTTOM, skin=1)
        .item("Bandage", -4, TOP, 0).item("Ball", 0, TOP, 2).item("Teddy", 4, TOP, 1)
        .hint(lambda p: p.straight(0)).hint(lambda p: p.straight(1)).hint(lambda p: p.looped(2, 1.0, 1))
        .wrong(lambda p: p.straight(0)).wrong(lambda p: p.straight(1)).wrong(lambda p: p.straight(2))
        .decoy((-4, BOTTOM), (0, TOP)),

        P("Bonus: her birthday, his date, a saw between", "A party with flowers")
        .walker("Female", "Birthday", -3, BOTTOM, skin=4).walker("Male", "Love", 3, BOTTOM, skin=11)
        .item("Flower", -3, TOP, 1).item("Cake", 3, TOP, 0)
        .saw(4.6, 0, 0.5)
        .hint(lambda p: p.looped(0, 1.2, -1)).hint(lambda p: p.straight(1))
        .wrong(lambda p: p.straight(0)).wrong(lambda p: p.straight(1))
        .decoy((3, BOTTOM), (3, TOP)),
    ]
