using System.Numerics;
using LooLine.Engine.Rendering;
using LooLine.Game.Draw;

namespace LooLine.Game.Content.Art;

/// <summary>
/// The drawings of level pieces, in local world units, centred on their object. Each call builds
/// a new immutable sprite; the level builder calls them once per object while loading.
/// </summary>
public static class LevelArt
{
    /// <summary>Width and height of the play field.</summary>
    public static readonly Vector2 FieldSize = new(11.25f, 20f);

    // Drawings that depend only on an enum are made once and shared: sprites are immutable.
    private static readonly Sprite[] s_goals = BuildAll(6, i => GoalArt.Build((eTypeToilet)(i % 3), (eTypeGoal)(i / 3)));
    private static readonly Sprite[] s_signs = BuildAll(6, i => GoalArt.Sign((eTypeToilet)(i % 3), (eTypeGoal)(i / 3)));
    private static readonly Sprite[] s_switches = BuildAll(6, i => SwitchArt.Plate((eTypeSwitch)(i / 2), i % 2 == 1));
    private static readonly Sprite s_gold = BuildGoldToilet();
    private static readonly Sprite s_car = BuildCar();
    private static readonly Sprite s_shadow = BuildFloorShadow();

    /// <summary>
    /// A soft floor shadow one unit across and one unit deep, to be scaled to its piece: two
    /// faint discs stacked, darker towards the middle. Few points, as there is one under every
    /// standing piece.
    /// </summary>
    public static Sprite FloorShadow() => s_shadow;

    private static Sprite BuildFloorShadow()
    {
        var b = new SpriteBuilder("FloorShadow");
        b.Polygon(ShapeMath.Ellipse(Vector2.Zero, 0.5f, 0.5f, 16), Palette.FloorShadow);
        b.Polygon(ShapeMath.Ellipse(Vector2.Zero, 0.34f, 0.34f, 14), Palette.FloorShadow);
        return b.Build();
    }

    /// <summary>A wall block with a lit top edge.</summary>
    public static Sprite Wall(Vector2 size)
    {
        var b = new SpriteBuilder("Wall");
        float r = MathF.Min(0.12f, MathF.Min(size.X, size.Y) / 2f);
        var outline = ShapeMath.RoundedRect(Vector2.Zero, size, r);
        b.Shadow(outline);
        b.Polygon(outline, Palette.Wall);
        float lit = MathF.Min(0.16f, size.Y * 0.3f);
        b.Rect(new Vector2(0f, size.Y / 2f - lit / 2f - 0.03f), new Vector2(MathF.Max(size.X - 0.1f, 0.01f), lit), Palette.WallLight, lit / 2f);
        b.Polyline(outline, Outlines.Width, Palette.Ink, closed: true);
        return b.Build();
    }

    /// <summary>A stone of any simple outline, concave allowed, with a few speckles inside it.</summary>
    public static Sprite Rock(Vector2[] localPoints)
    {
        ArgumentNullException.ThrowIfNull(localPoints);
        var b = new SpriteBuilder("Rock");
        b.Shadow(localPoints);
        b.Outlined(localPoints, Palette.Rock);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in localPoints)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        // Speckles on a loose grid, only where they sit well inside the stone.
        var span = max - min;
        for (int i = 1; i < 4; i++)
        {
            for (int j = 1; j < 4; j++)
            {
                var at = min + span * new Vector2((i + (j % 2) * 0.4f) / 4.4f, j / 4f);
                float radius = 0.05f + 0.03f * ((i + j) % 3);
                if (ShapeMath.Contains(localPoints, at) && ShapeMath.DistanceToEdge(localPoints, at) > radius + 0.08f)
                    b.Circle(at, radius, (i + j) % 2 == 0 ? Palette.RockLight : Color.Lerp(Palette.Rock, Palette.Ink, 0.15f));
            }
        }
        return b.Build();
    }

    /// <summary>A goal about 1.1 × 1.5: a door or a toilet whose kind shows in its outline, its plaque and its symbol.</summary>
    public static Sprite Goal(eTypeToilet kind, eTypeGoal goal) =>
        ((uint)kind < 3 ? Shared(s_goals, (int)goal * 3 + (int)kind) : null) ?? GoalArt.Build(kind, goal);

    /// <summary>The sign on a goal, drawn over the lines so the goal's kind always reads; centred like the goal.</summary>
    public static Sprite GoalSign(eTypeToilet kind, eTypeGoal goal) =>
        ((uint)kind < 3 ? Shared(s_signs, (int)goal * 3 + (int)kind) : null) ?? GoalArt.Sign(kind, goal);

    /// <summary>A spinning-saw trap of <paramref name="radius"/>.</summary>
    public static Sprite Saw(float radius)
    {
        var b = new SpriteBuilder("Saw");
        int teeth = Math.Clamp((int)(radius * 18f), 8, 32);
        // No drop shadow: the blade spins, and a shadow turning with it would wander round it.
        var blade = ShapeMath.SawBlade(radius, teeth, radius * 0.22f);
        b.Outlined(blade, Palette.Steel, 0.04f);
        b.CircleOutline(Vector2.Zero, radius * 0.6f, 0.03f, Palette.SteelDark);
        b.OutlinedCircle(Vector2.Zero, radius * 0.28f, Palette.Warning, 0.04f);
        b.Circle(Vector2.Zero, radius * 0.1f, Palette.Ink);
        return b.Build();
    }

    /// <summary>A strip of spikes pointing up, filling <paramref name="size"/>.</summary>
    public static Sprite Spikes(Vector2 size)
    {
        var b = new SpriteBuilder("Spikes");
        var half = size / 2f;
        float baseHeight = MathF.Min(0.14f, size.Y * 0.3f);
        int count = Math.Max(1, (int)MathF.Round(size.X / 0.32f));
        float w = size.X / count;
        for (int i = 0; i < count; i++)
        {
            float x = -half.X + w * i;
            var spike = new[]
            {
                new Vector2(x, -half.Y + baseHeight), new Vector2(x + w, -half.Y + baseHeight), new Vector2(x + w / 2f, half.Y),
            };
            b.Outlined(spike, i % 2 == 0 ? Palette.Steel : Color.Lerp(Palette.Steel, Palette.SteelDark, 0.4f), 0.035f);
        }
        var plate = ShapeMath.RoundedRect(new Vector2(0f, -half.Y + baseHeight / 2f), new Vector2(size.X, baseHeight), baseHeight / 3f);
        b.Outlined(plate, Palette.Warning, 0.035f);
        for (float x = -half.X + 0.12f; x < half.X; x += 0.24f)
            b.Rect(new Vector2(x, -half.Y + baseHeight / 2f), new Vector2(0.07f, baseHeight * 0.6f), Palette.Ink, 0.02f);
        return b.Build();
    }

    /// <summary>A gold coin about 0.35 in radius with a little toilet on it.</summary>
    public static Sprite GoldToilet() => s_gold;

    private static Sprite BuildGoldToilet()
    {
        var b = new SpriteBuilder("ToiletGold");
        b.Circle(new Vector2(0.03f, -0.05f), 0.35f, Palette.Shadow);
        b.OutlinedCircle(Vector2.Zero, 0.33f, Palette.GoldDark, 0.04f);
        b.Circle(Vector2.Zero, 0.26f, Palette.Gold);
        // A little toilet embossed on the coin: tank, seat, bowl.
        b.OutlinedRect(new Vector2(0f, 0.1f), new Vector2(0.2f, 0.1f), Palette.GoldLight, 0.03f, 0.022f);
        var bowl = new[]
        {
            new Vector2(0.14f, 0.02f), new Vector2(0.1f, -0.07f), new Vector2(0.06f, -0.1f), new Vector2(0.07f, -0.16f),
            new Vector2(-0.07f, -0.16f), new Vector2(-0.06f, -0.1f), new Vector2(-0.1f, -0.07f), new Vector2(-0.14f, 0.02f),
        };
        b.Outlined(bowl, Palette.GoldLight, 0.022f);
        b.Outlined(ShapeMath.Ellipse(new Vector2(0f, 0.02f), 0.16f, 0.035f, 16), Palette.GoldDark, 0.022f);
        b.Polygon(ShapeMath.Star(new Vector2(0.2f, 0.2f), 0.1f, 0.035f, 4, 0f), Palette.GoldLight);
        return b.Build();
    }

    /// <summary>A door that a switch opens; its colour's symbol repeats along it.</summary>
    public static Sprite SwitchDoor(Vector2 size, eTypeSwitch color) => SwitchArt.Door(size, color);

    /// <summary>A switch plate about 0.4 in radius, up or pressed.</summary>
    public static Sprite Switch(eTypeSwitch color, bool pressed) =>
        ((uint)color < 3 ? Shared(s_switches, (int)color * 2 + (pressed ? 1 : 0)) : null) ?? SwitchArt.Plate(color, pressed);

    /// <summary>A small car about 1.6 × 0.8 facing right.</summary>
    public static Sprite Car() => s_car;

    private static Sprite BuildCar()
    {
        var b = new SpriteBuilder("Car");
        var body = ShapeMath.RoundedRect(new Vector2(0f, -0.1f), new Vector2(1.56f, 0.4f), 0.16f);
        b.Shadow(body);
        var cabin = new[]
        {
            new Vector2(0.38f, 0.08f), new Vector2(0.2f, 0.36f), new Vector2(-0.42f, 0.36f), new Vector2(-0.6f, 0.08f),
        };
        b.Outlined(cabin, Palette.Car);
        b.Polygon(new[] { new Vector2(0.27f, 0.1f), new Vector2(0.15f, 0.29f), new Vector2(-0.08f, 0.29f), new Vector2(-0.08f, 0.1f) }, Palette.Glass);
        b.Polygon(new[] { new Vector2(-0.16f, 0.1f), new Vector2(-0.16f, 0.29f), new Vector2(-0.38f, 0.29f), new Vector2(-0.5f, 0.1f) }, Palette.Glass);
        b.Outlined(body, Palette.Car);
        b.Rect(new Vector2(0.7f, -0.06f), new Vector2(0.1f, 0.12f), Palette.Warning, 0.04f);
        b.Rect(new Vector2(-0.72f, -0.06f), new Vector2(0.08f, 0.1f), Palette.GirlDark, 0.03f);
        b.Rect(new Vector2(0.02f, -0.12f), new Vector2(0.16f, 0.04f), Palette.Ink, 0.02f);
        foreach (float x in new[] { -0.45f, 0.45f })
        {
            b.OutlinedCircle(new Vector2(x, -0.3f), 0.16f, Palette.Ink);
            b.Circle(new Vector2(x, -0.3f), 0.07f, Palette.Steel);
        }
        return b.Build();
    }

    /// <summary>
    /// The lane a car drives along, <paramref name="length"/> long on the local x axis and centred
    /// on the origin: a soft band with a dashed middle line.
    /// </summary>
    public static Sprite CarRoute(float length, float width)
    {
        var b = new SpriteBuilder("CarRoute");
        var size = new Vector2(length, width);
        b.Rect(Vector2.Zero, size, Palette.Road, width / 2f);
        var edge = Palette.Ink.WithAlpha(0.12f);
        foreach (float y in new[] { -width / 2f, width / 2f })
            b.Polyline(new[] { new Vector2(-length / 2f + width / 2f, y), new Vector2(length / 2f - width / 2f, y) }, 0.04f, edge);
        const float dash = 0.3f;
        var paint = Palette.Paper.WithAlpha(0.7f);
        int dashes = Math.Max(1, (int)((length - width) / (dash * 2f)));
        float step = (length - width) / dashes;
        for (int i = 0; i < dashes; i++)
            b.Rect(new Vector2(-length / 2f + width / 2f + step * (i + 0.5f), 0f), new Vector2(dash, 0.06f), paint, 0.03f);
        return b.Build();
    }

    /// <summary>
    /// Faint dots in the switch's colour from a plate at <paramref name="from"/> to its door at
    /// <paramref name="to"/>, in the units of the object it is drawn on; none under the plate itself.
    /// </summary>
    public static Sprite SwitchLink(Vector2 from, Vector2 to, float plateRadius, eTypeSwitch color)
    {
        var b = new SpriteBuilder("SwitchLink" + color);
        var dot = Color.Lerp(SwitchArt.ColorOf(color), Palette.Ink, 0.2f).WithAlpha(0.45f);
        float length = Vector2.Distance(from, to);
        const float spacing = 0.3f;
        int dots = Math.Max(1, (int)((length - plateRadius) / spacing));
        for (int i = 0; i < dots; i++)
        {
            float d = plateRadius + spacing * (i + 0.5f);
            b.Circle(length > 0f ? Vector2.Lerp(from, to, MathF.Min(d / length, 1f)) : from, 0.055f, dot);
        }
        return b.Build();
    }

    /// <summary>A faint dashed ring showing how near a monster notices a character.</summary>
    public static Sprite MonsterZone(float radius)
    {
        var b = new SpriteBuilder("MonsterZone");
        b.Circle(Vector2.Zero, radius, Palette.SwitchRed.WithAlpha(0.06f));
        int dashes = Math.Clamp((int)(radius * 6f), 12, 64);
        float step = 360f / dashes;
        var ink = Palette.Ink.WithAlpha(0.3f);
        for (int i = 0; i < dashes; i++)
            b.Polyline(ShapeMath.Arc(Vector2.Zero, radius, i * step, i * step + step * 0.55f, 4), 0.05f, ink);
        return b.Build();
    }

    private static Sprite[] BuildAll(int count, Func<int, Sprite> build)
    {
        var sprites = new Sprite[count];
        for (int i = 0; i < count; i++) sprites[i] = build(i);
        return sprites;
    }

    /// <summary>The shared drawing at <paramref name="index"/>, or null for a value outside the enum.</summary>
    private static Sprite? Shared(Sprite[] cache, int index) => (uint)index < (uint)cache.Length ? cache[index] : null;
}
