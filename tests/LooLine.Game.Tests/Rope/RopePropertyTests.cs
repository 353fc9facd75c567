/*
 * Throws seeded random moves at the rope and checks rules that must hold after them, instead of
 * exact positions. One test scatters obstacles with Layout, moves the end 60 times and after each
 * move compares the rope with the plain outlines through Inside and CrossesInterior. The other
 * presses the end into a wall again and again and checks that it can be pulled off.
 */
using System.Numerics;
using LooLine.Game.Rope;

namespace LooLine.Game.Tests.Rope;

public class RopePropertyTests
{
    /// <summary>
    /// A seed feeds a single Random for the whole case, so the seed named in a failure replays it.
    /// An added or reordered draw changes everything drawn after it.
    /// </summary>
    public static TheoryData<int> Seeds => new() { 1, 2, 3, 5, 8, 13, 21, 34, 55, 89, 144, 233 };

    [Theory]
    [MemberData(nameof(Seeds))]
    public void No_segment_crosses_an_obstacle_and_the_end_never_lies_inside_one(int seed)
    {
        var random = new Random(seed);
        // The width is passed as a number because the scene that owns the rope needs the obstacles
        // first. With 0.1 no side is shorter than 0.2.
        var obstacles = Layout(random, 0.1f);
        using var scene = new RopeScene(new Vector2(0f, -8f), obstacles);
        scene.Rope.Init(new Vector2(0f, -7.5f));
        for (int move = 0; move < 60; move++)
        {
            // Mostly frame-sized moves, now and then a jump of the pointer across the field.
            var target = random.NextDouble() < 0.2
                ? new Vector2(Next(random, -5f, 5f), Next(random, -8f, 8f))
                : scene.End + new Vector2(Next(random, -0.8f, 0.8f), Next(random, -0.8f, 0.8f));
            scene.Rope.SetNavigatorPosition(target);
            foreach (var outline in obstacles)
            {
                Assert.False(Inside(outline, scene.End), $"seed {seed} move {move}: the end {scene.End} is inside an obstacle");
                var pts = scene.Points;
                for (int i = 1; i < pts.Count; i++)
                    Assert.False(CrossesInterior(outline, pts[i - 1].position, pts[i].position), $"seed {seed} move {move}: segment {i} {pts[i - 1].position}–{pts[i].position} cuts an obstacle");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Pressed_against_a_wall_from_any_angle_the_end_still_comes_away(int seed)
    {
        var random = new Random(seed);
        using var scene = new RopeScene(new Vector2(0f, 0f), RopeScene.Box(-5f, 2f, 5f, 3f));
        scene.Rope.Init(new Vector2(0f, 1f));
        for (int round = 0; round < 20; round++)
        {
            // Frame-sized pushes up into the wall at random slants, then one pull straight away from it.
            for (int k = 0; k < 6; k++)
            {
                // Keeping 0.05 radians off both horizontals gives each push an upward part of at
                // least 0.5 × sin 0.05 ≈ 0.025, so it always leans into the wall.
                float angle = Next(random, 0.05f, MathF.PI - 0.05f);
                scene.Rope.SetNavigatorPosition(scene.End + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 0.5f);
            }
            var pressed = scene.End;
            scene.Rope.SetNavigatorPosition(pressed + new Vector2(0f, -0.3f));
            // Of the 0.3 pulled, less than 0.01 may be lost, so an end that sticks to the wall
            // even partly fails.
            Assert.True(pressed.Y - scene.End.Y > 0.29f, $"seed {seed} round {round}: the end at {pressed} moved only to {scene.End}");
        }
    }

    /// <summary>Up to six boxes and quadrilaterals, each at least 2 × lineWidth2 thick, clear of the anchor.</summary>
    private static Vector2[][] Layout(Random random, float lineWidth2)
    {
        var result = new List<Vector2[]>();
        // The upper bound is exclusive, so this gives 2 to 6 obstacles.
        int count = random.Next(2, 7);
        while (result.Count < count)
        {
            var centre = new Vector2(Next(random, -4.5f, 4.5f), Next(random, -6f, 7f));
            float w = Next(random, 2f * lineWidth2, 3f);
            float h = Next(random, 2f * lineWidth2, 3f);
            float turn = Next(random, 0f, MathF.PI);
            var (c, s) = (MathF.Cos(turn), MathF.Sin(turn));
            // Corners are turned about the origin, halved and moved to the centre, so w and h are
            // full side lengths: w = 2 and h = 1 unturned reach 1 and 0.5 from the centre.
            var outline = new[] { new Vector2(-w, -h), new Vector2(w, -h), new Vector2(w, h), new Vector2(-w, h) }
                .Select(p => centre + new Vector2(p.X * c - p.Y * s, p.X * s + p.Y * c) / 2f).ToArray();
            // A rejected outline is drawn anew and doesn't count. Only the anchor is kept clear;
            // obstacles may overlap each other.
            if (outline.Any(p => Vector2.Distance(p, new Vector2(0f, -8f)) < 2f) || Inside(outline, new Vector2(0f, -8f))) continue;
            result.Add(outline);
        }
        return result.ToArray();
    }

    private static float Next(Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);

    /// <summary>
    /// Even-odd rule: counts the edges to the right of p at its height. In a square from 0 to 2 the
    /// point (1, 1) has just the right edge there, so it is inside. Level edges fail the first
    /// test, which also keeps the division from being by zero.
    /// </summary>
    private static bool Inside(Vector2[] outline, Vector2 p)
    {
        bool inside = false;
        for (int i = 0, j = outline.Length - 1; i < outline.Length; j = i++)
        {
            var (a, b) = (outline[i], outline[j]);
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    /// <summary>The segment properly crosses an edge, or runs through the inside (sampled along its length).</summary>
    private static bool CrossesInterior(Vector2[] outline, Vector2 a, Vector2 b)
    {
        for (int i = 0; i < outline.Length; i++)
        {
            if (PolygonCollider2DMirror.SegmentsCross(a, b, outline[i], outline[(i + 1) % outline.Length])) return true;
        }
        // Catches a segment that lies wholly inside or enters through a corner, where no edge is
        // properly crossed. The seven samples leave out both ends.
        for (int k = 1; k < 8; k++)
        {
            if (Inside(outline, Vector2.Lerp(a, b, k / 8f))) return true;
        }
        return false;
    }
}
