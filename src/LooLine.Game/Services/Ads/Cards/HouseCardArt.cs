using System.Numerics;
using LooLine.Engine.Rendering;
using LooLine.Game.Content.Art;

namespace LooLine.Game.Services.Ads.Cards;

/// <summary>The drawings of the house cards, each on a 10 × 10 field centred on the origin.</summary>
internal static class HouseCardArt
{
    /// <summary>The billboard a card's picture hangs in on an in-game surface: a frame in the card's shade, with "House ad" under the picture.</summary>
    public static Sprite Frame(Color dark)
    {
        var b = new SpriteBuilder("Card/Frame");
        b.Rect(new Vector2(0f, -0.9f), new Vector2(11.4f, 13.2f), dark, 1.2f);
        return b.Text("House ad", new Vector2(0f, -6.4f), 1.1f, Palette.Paper).Build();
    }

    /// <summary>A house, a rope looping round a rock to a goal flag.</summary>
    public static Sprite Rope()
    {
        var b = new SpriteBuilder("Card/Rope");
        b.Rect(new Vector2(0f, 0f), new Vector2(10f, 10f), Palette.BackdropDoor, 1f);
        b.Rect(new Vector2(-3f, -2.6f), new Vector2(2.6f, 2.2f), Palette.Car);
        b.Polygon([new Vector2(-4.6f, -1.5f), new Vector2(-1.4f, -1.5f), new Vector2(-3f, 0f)], Palette.Ink);
        b.Circle(new Vector2(0.4f, 1.2f), 1.4f, Palette.Rock);
        b.Polyline([new Vector2(-1.7f, -2f), new Vector2(-0.9f, 1.9f), new Vector2(1.9f, 2.9f), new Vector2(2f, -0.4f), new Vector2(3.4f, -2.8f)], 0.35f, Palette.GoldDark);
        b.Rect(new Vector2(3.4f, -1.4f), new Vector2(0.25f, 3f), Palette.Ink);
        return b.Polygon([new Vector2(3.5f, 0f), new Vector2(4.6f, -0.5f), new Vector2(3.5f, -1f)], Palette.SwitchRed).Build();
    }

    /// <summary>A walker reaching for the one right item among three.</summary>
    public static Sprite Happy()
    {
        var b = new SpriteBuilder("Card/Happy");
        b.Rect(Vector2.Zero, new Vector2(10f, 10f), Palette.BackdropToilet, 1f);
        b.Man(new Vector2(-2.4f, -0.6f), 6.4f, Palette.Boy);
        b.Circle(new Vector2(1.6f, 2.4f), 0.9f, Palette.Leaf);
        b.Rect(new Vector2(3.4f, 2.4f), new Vector2(1.5f, 1.5f), Palette.Warning, 0.3f);
        b.Circle(new Vector2(2.5f, -1.2f), 1.3f, Palette.Gold);
        return b.CircleOutline(new Vector2(2.5f, -1.2f), 1.7f, 0.25f, Palette.GoldDark).Build();
    }

    /// <summary>A paw print on its way home.</summary>
    public static Sprite Pet()
    {
        var b = new SpriteBuilder("Card/Pet");
        b.Rect(Vector2.Zero, new Vector2(10f, 10f), Palette.GoldLight, 1f);
        b.Circle(new Vector2(0f, -1.2f), 2.1f, Palette.HairBrown);
        b.Circle(new Vector2(-2.3f, 1.3f), 0.9f, Palette.HairBrown);
        b.Circle(new Vector2(-0.8f, 2.5f), 0.9f, Palette.HairBrown);
        b.Circle(new Vector2(0.8f, 2.5f), 0.9f, Palette.HairBrown);
        return b.Circle(new Vector2(2.3f, 1.3f), 0.9f, Palette.HairBrown).Build();
    }

    /// <summary>A room with a sofa and a lamp.</summary>
    public static Sprite Room()
    {
        var b = new SpriteBuilder("Card/Room");
        b.Rect(Vector2.Zero, new Vector2(10f, 10f), Palette.WallLight, 1f);
        b.Rect(new Vector2(0f, -3.8f), new Vector2(10f, 2.4f), Palette.RockLight);
        b.Rect(new Vector2(-1f, -1.6f), new Vector2(5.6f, 2.2f), Palette.Both, 0.5f);
        b.Rect(new Vector2(-1f, -0.1f), new Vector2(5.6f, 1.4f), Palette.BothDark, 0.5f);
        b.Rect(new Vector2(3.4f, -0.6f), new Vector2(0.25f, 4.6f), Palette.Ink);
        return b.Polygon([new Vector2(2.4f, 1.6f), new Vector2(4.4f, 1.6f), new Vector2(3.8f, 3f), new Vector2(3f, 3f)], Palette.Warning).Build();
    }

    /// <summary>A walker and a walker in a new look.</summary>
    public static Sprite Skin()
    {
        var b = new SpriteBuilder("Card/Skin");
        b.Rect(Vector2.Zero, new Vector2(10f, 10f), Palette.BackdropToiletTile, 1f);
        b.Woman(new Vector2(-2f, -0.4f), 7f, Palette.Girl);
        b.Man(new Vector2(2f, -0.4f), 7f, Palette.Boy);
        b.Rect(new Vector2(2f, 3.6f), new Vector2(2.4f, 0.5f), Palette.Ink, 0.2f);
        return b.Rect(new Vector2(2f, 4.2f), new Vector2(1.5f, 1f), Palette.Ink, 0.2f).Build();
    }
}
