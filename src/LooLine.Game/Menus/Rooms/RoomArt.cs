/*
 * Holds the rooms' look as plain data, with no logic of its own. DecorMenuTemplate reads Titles,
 * Walls, Floors, Trims and the outer level of Decorations by room id, and SlotCentres, SlotSizes
 * and the next level by slot, so each group must keep equal lengths and the same order.
 * Coordinates run from the centre with y upwards; a shape's are relative to its slot, not to the
 * room. Within a drawing the shapes are painted in array order, so details must follow the shape
 * they lie on. The bonus of sharing this data is that the thumbnail in OfferTemplates reuses wall
 * and floor 1 and the first chair.
 */
using System.Numerics;
using LooLine.Engine.Rendering;
using LooLine.Game.Content.Art;

namespace LooLine.Game.Menus.Rooms;

/// <summary>
/// The three rooms as drawn: each a wall and floor of its own colours and five decorations, every
/// one a few rounded shapes in a slot of the room. Slot k holds decoration k in every room.
/// </summary>
public static class RoomArt
{
    /// <summary>The rooms' titles, by room id.</summary>
    public static readonly string[] Titles = { "Killer Room", "Musician Room", "Thriller Room" };

    /// <summary>Where each decoration stands, from the room's centre.</summary>
    public static readonly Vector2[] SlotCentres = { new(-270f, -220f), new(270f, -220f), new(-270f, 260f), new(270f, 260f), new(0f, -560f) };

    /// <summary>The size of each slot (and of its lock).</summary>
    public static readonly Vector2[] SlotSizes = { new(340f, 340f), new(340f, 340f), new(300f, 280f), new(300f, 280f), new(520f, 150f) };

    /// <summary>Wall colour by room id.</summary>
    public static readonly Color[] Walls = { Color.FromHex("#5B3F55"), Color.FromHex("#F3D9A4"), Color.FromHex("#2F4858") };

    /// <summary>Floor colour by room id.</summary>
    public static readonly Color[] Floors = { Color.FromHex("#3A2A3A"), Color.FromHex("#B9875A"), Color.FromHex("#1E3040") };

    /// <summary>Trim colour (skirting, frame, window) by room id.</summary>
    public static readonly Color[] Trims = { Color.FromHex("#8F5D7A"), Color.FromHex("#E2A85B"), Color.FromHex("#4F7A8C") };

    /// <summary>
    /// These shared colours must stay above Decorations. Static field initialisers run in the order
    /// they are written, so a colour declared below the table would still hold its default value
    /// when the shapes copy it. Wood itself paints the chair legs, which run from y -120, the
    /// seat's underside, to -170, the bottom of the 340-high slot, and also the clock case, the
    /// guitar's head and the bookshelf.
    /// </summary>
    private static readonly Color Wood = Color.FromHex("#8A5A3B");
    /// <summary>
    /// Lighter than Wood so that it stands out on it: the clock's lower panel is laid over the Wood
    /// case, and the pendulum disc is then laid over the panel. The guitar's neck uses it too, with
    /// a Wood head on top.
    /// </summary>
    private static readonly Color WoodLight = Color.FromHex("#B98158");
    /// <summary>
    /// Seat and back of the armchair share this colour, and the arms use a darker red to stay
    /// visible against them. In the first room's rug it fills a 420 by 80 field inside a 500 by 130
    /// one, leaving a border of 40 at the sides and 25 above and below.
    /// </summary>
    private static readonly Color Crimson = Color.FromHex("#B8324B");
    /// <summary>
    /// Besides the candles and the lampshade this paints the moon: a 90-wide disc at (30, 30),
    /// partly covered by a 70-wide disc at (50, 46) in the window's night colour, which leaves a
    /// crescent. Changing the night colour means changing both shapes that use it.
    /// </summary>
    private static readonly Color Candle = Color.FromHex("#FFE9A8");
    /// <summary>
    /// Each candle spans y 15 to 105 and its flame, 34 high and centred at 122, starts exactly at
    /// 105. Changing a candle's height means moving its flame as well.
    /// </summary>
    private static readonly Color Flame = Color.FromHex("#FFB23E");
    /// <summary>
    /// The mirror's pane is 44 smaller than its frame both ways, giving an even 22-unit rim. Both
    /// radii are half the width, so the ends are fully round.
    /// </summary>
    private static readonly Color Glass = Color.FromHex("#BFE3EE");
    /// <summary>
    /// A dark violet grey, not pure black. It is used in all three rooms, from the lamp's stand to
    /// the piano, the record and the raven, so a change here shows in each of them.
    /// </summary>
    private static readonly Color Black = Color.FromHex("#26232F");

    /// <summary>The drawing of decoration k of each room, by room id then decoration id.</summary>
    public static readonly DecorShape[][][] Decorations =
    {
        // Killer: armchair, standing lamp, portrait, grandfather clock, rug.
        new[]
        {
            new DecorShape[] { new(0f, -60f, 300f, 120f, Crimson, 30f), new(0f, 50f, 240f, 200f, Crimson, 40f), new(-140f, -30f, 60f, 180f, Color.FromHex("#8E2239"), 28f), new(140f, -30f, 60f, 180f, Color.FromHex("#8E2239"), 28f), new(-110f, -145f, 24f, 50f, Wood, 6f), new(110f, -145f, 24f, 50f, Wood, 6f) },
            new DecorShape[] { new(0f, 110f, 190f, 110f, Candle, 50f), new(0f, -40f, 20f, 220f, Black, 8f), new(0f, -150f, 130f, 26f, Black, 12f), new(0f, 60f, 40f, 40f, Flame, 20f) },
            new DecorShape[] { new(0f, 0f, 240f, 240f, Color.FromHex("#D8B45A"), 14f), new(0f, 0f, 196f, 196f, Color.FromHex("#E9E2D0"), 8f), new(0f, 20f, 90f, 100f, Palette.SkinLight, 45f), new(0f, -70f, 150f, 60f, Black, 26f), new(0f, 70f, 100f, 34f, Black, 16f) },
            new DecorShape[] { new(0f, 0f, 150f, 300f, Wood, 20f), new(0f, 70f, 110f, 110f, Palette.Paper, 55f), new(12f, 76f, 40f, 8f, Black, 4f), new(0f, 90f, 8f, 36f, Black, 4f), new(0f, -70f, 70f, 120f, WoodLight, 16f), new(0f, -90f, 30f, 30f, Color.FromHex("#D8B45A"), 15f) },
            new DecorShape[] { new(0f, 0f, 500f, 130f, Color.FromHex("#6E2C3F"), 60f), new(0f, 0f, 420f, 80f, Crimson, 40f), new(0f, 0f, 200f, 30f, Color.FromHex("#D8B45A"), 15f) },
        },
        // Musician: piano, guitar, record poster, speaker, drum rug.
        new[]
        {
            new DecorShape[] { new(0f, 10f, 320f, 220f, Black, 24f), new(0f, -40f, 300f, 60f, Palette.Paper, 6f), new(-100f, -30f, 18f, 40f, Black, 3f), new(-40f, -30f, 18f, 40f, Black, 3f), new(20f, -30f, 18f, 40f, Black, 3f), new(80f, -30f, 18f, 40f, Black, 3f), new(-130f, -140f, 26f, 70f, Black, 8f), new(130f, -140f, 26f, 70f, Black, 8f) },
            new DecorShape[] { new(0f, -80f, 170f, 170f, Color.FromHex("#E07A3F"), 85f), new(0f, 10f, 130f, 130f, Color.FromHex("#E07A3F"), 65f), new(0f, -60f, 54f, 54f, Black, 27f), new(0f, 90f, 26f, 200f, WoodLight, 8f), new(0f, 150f, 48f, 40f, Wood, 10f) },
            new DecorShape[] { new(0f, 0f, 250f, 250f, Color.FromHex("#4FA3A5"), 16f), new(0f, 0f, 180f, 180f, Black, 90f), new(0f, 0f, 60f, 60f, Color.FromHex("#F26D6D"), 30f), new(0f, 0f, 14f, 14f, Palette.Paper, 7f) },
            new DecorShape[] { new(0f, 0f, 180f, 300f, Color.FromHex("#4A4458"), 22f), new(0f, 60f, 110f, 110f, Black, 55f), new(0f, 60f, 44f, 44f, Palette.SteelDark, 22f), new(0f, -80f, 80f, 80f, Black, 40f), new(0f, -80f, 30f, 30f, Palette.SteelDark, 15f) },
            new DecorShape[] { new(0f, 0f, 500f, 130f, Color.FromHex("#6A9FD4"), 60f), new(-120f, 0f, 90f, 90f, Palette.Paper, 45f), new(0f, 0f, 90f, 90f, Color.FromHex("#F2C35B"), 45f), new(120f, 0f, 90f, 90f, Palette.Paper, 45f) },
        },
        // Thriller: candelabra, mirror, bookshelf, moon window, raven rug.
        new[]
        {
            new DecorShape[] { new(0f, -140f, 160f, 30f, Palette.SteelDark, 12f), new(0f, -60f, 20f, 150f, Palette.SteelDark, 8f), new(0f, 10f, 240f, 20f, Palette.SteelDark, 8f), new(-100f, 60f, 34f, 90f, Candle, 10f), new(0f, 60f, 34f, 90f, Candle, 10f), new(100f, 60f, 34f, 90f, Candle, 10f), new(-100f, 122f, 24f, 34f, Flame, 12f), new(0f, 122f, 24f, 34f, Flame, 12f), new(100f, 122f, 24f, 34f, Flame, 12f) },
            new DecorShape[] { new(0f, 10f, 220f, 300f, Color.FromHex("#A68A4E"), 110f), new(0f, 10f, 176f, 256f, Glass, 88f), new(-30f, 50f, 30f, 120f, Palette.Paper.WithAlpha(0.6f), 15f), new(0f, -150f, 120f, 24f, Color.FromHex("#A68A4E"), 10f) },
            new DecorShape[] { new(0f, 0f, 280f, 260f, Wood, 14f), new(0f, 55f, 250f, 90f, Color.FromHex("#5C3A26"), 6f), new(0f, -55f, 250f, 90f, Color.FromHex("#5C3A26"), 6f), new(-90f, 55f, 30f, 80f, Crimson, 4f), new(-55f, 55f, 30f, 80f, Color.FromHex("#4FA3A5"), 4f), new(-20f, 55f, 30f, 80f, Candle, 4f), new(40f, -55f, 30f, 80f, Color.FromHex("#9C7BD6"), 4f), new(75f, -55f, 30f, 80f, Crimson, 4f) },
            new DecorShape[] { new(0f, 0f, 250f, 250f, Color.FromHex("#4F7A8C"), 125f), new(0f, 0f, 210f, 210f, Color.FromHex("#10202C"), 105f), new(30f, 30f, 90f, 90f, Candle, 45f), new(50f, 46f, 70f, 70f, Color.FromHex("#10202C"), 35f), new(0f, 0f, 10f, 210f, Color.FromHex("#4F7A8C"), 4f), new(0f, 0f, 210f, 10f, Color.FromHex("#4F7A8C"), 4f) },
            new DecorShape[] { new(0f, 0f, 500f, 130f, Color.FromHex("#3C5A6B"), 60f), new(0f, 0f, 140f, 60f, Black, 30f), new(-80f, 10f, 90f, 30f, Black, 15f), new(80f, 10f, 90f, 30f, Black, 15f), new(0f, 22f, 16f, 16f, Candle, 8f) },
        },
    };
}
