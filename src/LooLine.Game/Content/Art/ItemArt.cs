/*
 * Builds a sprite for each item kind when the type is first used and keeps them in an array
 * indexed by the kind's number. Build walks the enum, gives each kind a fresh builder, lets Draw
 * pick the method that paints it, and stores the result. Of then only reads the array, so callers
 * asking for the same kind share one sprite.
 */
using LooLine.Engine.Rendering;
using LooLine.Game.Content.Art.Items;
using LooLine.Game.Content.Puzzles;

namespace LooLine.Game.Content.Art;

/// <summary>The items of the happy puzzles, about 0.9 units across, each drawn once and shared.</summary>
public static class ItemArt
{
    /// <summary>
    /// Filled by Build at type initialisation, so an exception thrown while drawing an item
    /// surfaces as a TypeInitializationException on first use.
    /// </summary>
    private static readonly Sprite[] s_items = Build();

    /// <summary>The drawing of <paramref name="kind"/>.</summary>
    public static Sprite Of(ItemKind kind) => s_items[(int)kind];

    private static Sprite[] Build()
    {
        var kinds = Enum.GetValues<ItemKind>();
        // Sized by the count of kinds but indexed by their values, so the enum must run from 0
        // without gaps: with 17 kinds the valid values are 0 to 16.
        var sprites = new Sprite[kinds.Length];
        foreach (var kind in kinds)
        {
            var b = new SpriteBuilder("Item" + kind);
            Draw(kind, b);
            sprites[(int)kind] = b.Build();
        }
        return sprites;
    }

    private static void Draw(ItemKind kind, SpriteBuilder b)
    {
        // A new kind needs a case here. There is no default, so a kind without one passes through
        // silently and gets a sprite with nothing drawn in it.
        switch (kind)
        {
            case ItemKind.Towel: WearArt.Towel(b); break;
            case ItemKind.Sandwich: FoodArt.Sandwich(b); break;
            case ItemKind.Scarf: WearArt.Scarf(b); break;
            case ItemKind.Pillow: HomeArt.Pillow(b); break;
            case ItemKind.Juice: FoodArt.Juice(b); break;
            case ItemKind.Torch: HomeArt.Torch(b); break;
            case ItemKind.Umbrella: WearArt.Umbrella(b); break;
            case ItemKind.Bandage: WearArt.Bandage(b); break;
            case ItemKind.Ball: ToyArt.Ball(b); break;
            case ItemKind.Teddy: ToyArt.Teddy(b); break;
            case ItemKind.IceCream: FoodArt.IceCream(b); break;
            case ItemKind.Key: HomeArt.Key(b); break;
            case ItemKind.Cake: FoodArt.Cake(b); break;
            case ItemKind.Map: ToyArt.Map(b); break;
            case ItemKind.Toothbrush: HomeArt.Toothbrush(b); break;
            case ItemKind.Flower: ToyArt.Flower(b); break;
            case ItemKind.Medicine: FoodArt.Medicine(b); break;
        }
    }
}
