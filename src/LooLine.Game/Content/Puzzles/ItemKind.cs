namespace LooLine.Game.Content.Puzzles;

/// <summary>What an item of a happy puzzle is: each has its own drawing.</summary>
public enum ItemKind
{
    Towel,
    Sandwich,
    Scarf,
    Pillow,
    Juice,
    Torch,
    Umbrella,
    Bandage,
    Ball,
    Teddy,
    IceCream,
    Key,
    Cake,
    Map,
    Toothbrush,
    Flower,
    Medicine,
}
