using System.Numerics;
using LooLine.Engine.Rendering;

namespace LooLine.Game.Content.Art;

/// <summary>
/// The scenes behind the levels: quiet, low-contrast and static, made of a few large shapes so
/// they cost little to draw and the pieces on them stand out. Built once and shared.
/// </summary>
public static class Backdrops
{
    // Past the play field on every side, so a window a little wider than the field shows no edge.
    private static readonly Vector2 Half = LevelArt.FieldSize / 2f + Vector2.One;

    private static readonly Sprite[] s_sprites = { Washroom(), Corridor(), Park(), Garden() };

    /// <summary>The drawing of <paramref name="backdrop"/>; the washroom for a value outside the enum.</summary>
    public static Sprite Of(Backdrop backdrop) => (uint)backdrop < (uint)s_sprites.Length ? s_sprites[(int)backdrop] : s_sprites[0];

    private static SpriteBuilder Ground(Backdrop backdrop, Color colour) =>
        new SpriteBuilder("Backdrop" + backdrop).Rect(Vector2.Zero, Half * 2f, colour);

    private static Sprite Washroom()
    {
        var b = Ground(Backdrop.Washroom, Palette.BackdropToilet);
        const float cell = 1.25f;
        var grout = Palette.BackdropToiletTile;
        b.Polyline(Serpentine(cell, vertical: true), 0.06f, grout);
        b.Polyline(Serpentine(cell, vertical: false), 0.06f, grout);
        // A border of darker tiles just inside the field, as round a bathroom floor.
        var field = LevelArt.FieldSize / 2f;
        b.Polyline(ShapeMath.Rect(Vector2.Zero, field * 2f - new Vector2(0.9f, 0.9f)), 0.35f, grout, closed: true);
        return b.Build();
    }

    private static Sprite Corridor()
    {
        var b = Ground(Backdrop.Corridor, Palette.BackdropDoor);
        b.Rect(Vector2.Zero, new Vector2(5f, Half.Y * 2f), Palette.CorridorRunner);
        var trim = Palette.BackdropDoorTile;
        float wallInner = LevelArt.FieldSize.X / 2f - 0.8f;
        foreach (float side in new[] { -1f, 1f })
        {
            b.Polyline(new[] { new Vector2(side * 2.5f, -Half.Y), new Vector2(side * 2.5f, Half.Y) }, 0.08f, trim);
            // The wall, and the closed doors set in it, each with its frame and handle.
            b.Rect(new Vector2(side * (wallInner + Half.X) / 2f, 0f), new Vector2(Half.X - wallInner, Half.Y * 2f), Palette.CorridorWall);
            for (float y = -7.5f; y <= 7.5f; y += 5f)
            {
                var at = new Vector2(side * (wallInner + 0.2f), y + side * 1.2f);
                b.Rect(at, new Vector2(0.7f, 2.2f), trim, 0.1f);
                b.Rect(at - new Vector2(side * 0.08f, 0f), new Vector2(0.42f, 1.9f), Palette.CorridorDoor, 0.06f);
                b.Circle(at + new Vector2(-side * 0.12f, -0.45f), 0.07f, trim);
            }
        }
        return b.Build();
    }

    private static Sprite Park()
    {
        var b = Ground(Backdrop.Park, Palette.ParkGrass);
        var path = new Vector2[12];
        for (int i = 0; i < path.Length; i++)
        {
            float y = -Half.Y + 2f * Half.Y * i / (path.Length - 1);
            path[i] = new Vector2(1.6f * MathF.Sin(y * 0.32f), y);
        }
        b.Polyline(path, 2.2f, Palette.ParkPath);
        var treeLight = Color.Lerp(Palette.ParkTree, Palette.ParkGrass, 0.5f);
        foreach (var at in new[] { new Vector2(-5.8f, -7.5f), new Vector2(5.9f, -3f), new Vector2(-5.9f, 2.5f), new Vector2(5.7f, 7.8f), new Vector2(-5.5f, 9.8f), new Vector2(5.8f, -9.6f) })
        {
            b.Circle(at, 1.35f, Palette.ParkTree);
            b.Circle(at + new Vector2(-0.35f, 0.35f), 0.7f, treeLight);
        }
        var flower = Color.Lerp(Palette.Paper, Palette.ParkGrass, 0.3f);
        foreach (var at in new[] { new Vector2(-3.8f, -4f), new Vector2(3.6f, 1.5f), new Vector2(-3.4f, 6f), new Vector2(3.9f, -7.2f), new Vector2(-4f, -0.5f), new Vector2(3.2f, 5.2f) })
            b.Circle(at, 0.12f, flower).Circle(at + new Vector2(0.3f, 0.1f), 0.09f, flower);
        return b.Build();
    }

    private static Sprite Garden()
    {
        var b = Ground(Backdrop.Garden, Palette.GardenGrass);
        var leaf = Color.Lerp(Palette.Leaf, Palette.Paper, 0.84f);
        var bloom = Color.Lerp(Palette.Blush, Palette.Paper, 0.8f);
        foreach (float side in new[] { -1f, 1f })
        {
            foreach (float y in new[] { -5.5f, 4.5f })
            {
                var bed = new Vector2(side * 5.3f, y);
                b.Rect(bed, new Vector2(2.2f, 5.2f), Palette.GardenBed, 0.6f);
                for (int i = 0; i < 3; i++)
                {
                    var at = bed + new Vector2(-side * 0.25f, -1.6f + 1.6f * i);
                    b.Circle(at, 0.32f, leaf).Circle(at + new Vector2(0.05f, 0.08f), 0.12f, bloom);
                }
            }
        }
        // A clipped hedge along the top and the bottom.
        var hedge = Color.Lerp(Palette.Leaf, Palette.GardenGrass, 0.86f);
        b.Polygon(Hedge(Half.Y - 0.55f, 1f), hedge);
        b.Polygon(Hedge(-Half.Y + 0.55f, -1f), hedge);
        // Stepping stones up the middle.
        for (int i = 0; i < 8; i++)
        {
            var at = new Vector2(i % 2 == 0 ? -0.45f : 0.45f, -8.4f + 2.4f * i);
            b.Polygon(ShapeMath.Ellipse(at, 0.6f, 0.38f, 16), Palette.GardenStone);
        }
        return b.Build();
    }

    /// <summary>A band of hedge along the edge on the <paramref name="side"/> of y = <paramref name="rim"/>, its rim in round bumps.</summary>
    private static Vector2[] Hedge(float rim, float side)
    {
        const float bump = 1.3f;
        const int perBump = 5;
        int bumps = (int)MathF.Ceiling(Half.X * 2f / bump);
        var points = new List<Vector2>(bumps * perBump + 2);
        for (int i = 0; i < bumps; i++)
        {
            float x0 = -Half.X + i * bump;
            for (int k = 0; k < perBump; k++)
            {
                float t = k / (float)perBump;
                // Half a circle of each bump bulging away from the edge.
                points.Add(new Vector2(x0 + bump * t, rim - side * 0.45f * MathF.Sin(MathF.PI * t)));
            }
        }
        points.Add(new Vector2(Half.X, rim));
        points.Add(new Vector2(Half.X, side * Half.Y));
        points.Add(new Vector2(-Half.X, side * Half.Y));
        return points.ToArray();
    }

    /// <summary>Grid lines one <paramref name="cell"/> apart as one stroke, turning back outside the drawing.</summary>
    private static Vector2[] Serpentine(float cell, bool vertical)
    {
        float across = vertical ? Half.X : Half.Y;
        float along = vertical ? Half.Y : Half.X;
        int lines = (int)(across / cell) * 2 + 1;
        var points = new Vector2[lines * 2];
        for (int i = 0; i < lines; i++)
        {
            float a = (i - lines / 2) * cell;
            float from = i % 2 == 0 ? -along : along;
            points[i * 2] = vertical ? new Vector2(a, from) : new Vector2(from, a);
            points[i * 2 + 1] = vertical ? new Vector2(a, -from) : new Vector2(-from, a);
        }
        return points;
    }
}
