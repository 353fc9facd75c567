using System.Numerics;
using LooLine.Engine.Scene;
using static LooLine.Game.Tests.Draw.Levels;

namespace LooLine.Game.Tests.Draw;

/// <summary>A walk takes 3 seconds whatever the line's length, so a long line makes a walker very fast.</summary>
public sealed class TunnellingTests
{
    /// <summary>
    /// Level 18: the girl at (0, −6), her goal at (0, 6) and a saw of radius 1.7 at the origin. A dense
    /// zigzag below the saw makes the line about 800 units long (a walker then covers about 5 units per
    /// physics step, as much as she needs to pass the saw and her own body); the line then goes straight
    /// through the saw to the goal.
    /// </summary>
    /// <remarks>
    /// With legs between x ±4.6 the walk's last frame carries her from below the saw through it onto
    /// the goal: the walk completes there before any physics step has swept that last move.
    /// </remarks>
    [Theory]
    [InlineData(4.5f)]
    [InlineData(4.6f)]
    public void A_line_of_800_units_through_a_saw_loses(float legX)
    {
        using var d = new PlayDriver(shippedLevels: true);
        var level = d.Load(18);
        var stroke = Scribble(new Vector2(0, -6), -legX, legX, new Vector2(0, -3.5f), new Vector2(0, 6));
        Assert.InRange(Length(stroke), 800f, 820f);

        d.Draw(stroke);
        var girl = level.characterControllers[0];
        Assert.True(girl.FindedToilet());
        Assert.True(d.Until(() => level.endGame, 4f));
        Assert.True(level.IsLost);
        Assert.False(girl.skeletonAnimation.SceneObject.ActiveSelf); // the saw got her: she is gone
    }

    /// <summary>
    /// The same line: the walker covers about 5 units a step, but the contact is found part-way along
    /// one, so she stops, and the trap's shards burst, where she met the saw's edge, not past it.
    /// </summary>
    [Fact]
    public void A_fast_walker_stops_and_bursts_where_she_met_the_saw()
    {
        using var d = new PlayDriver(shippedLevels: true);
        var level = d.Load(18);
        d.Draw(Scribble(new Vector2(0, -6), -4.5f, 4.5f, new Vector2(0, -3.5f), new Vector2(0, 6)));
        var girl = level.characterControllers[0];
        SceneObject? shards = null;
        Assert.True(d.Until(() => (shards = EffectPictures.Find(d, "VFX_Trap")) != null, 4f));

        Assert.InRange(BelowSaw(girl.Transform.Position2D), 0f, 1f);
        Assert.InRange(BelowSaw(shards!.Transform.Position2D), 0f, 1f);
        EffectPictures.AssertDrawnAround(d, shards, shards.Transform.Position2D);
        Assert.InRange(BelowSaw(girl.Transform.Position2D), 0f, 1f); // and she stays there
    }

    private const float Level18SawRadius = 1.7f;

    /// <summary>How far below the bottom edge of level 18's saw (at the origin) <paramref name="p"/> is, on the line up through it.</summary>
    private static float BelowSaw(Vector2 p)
    {
        Assert.Equal(0f, p.X, 3);
        return -Level18SawRadius - p.Y;
    }

    /// <summary>
    /// Mirrored lines of about 800 units: each walker zigzags on its own side, then both cut across
    /// the middle at the same moment, each about 5 units a step, and meet there.
    /// </summary>
    [Fact]
    public void Two_walkers_on_long_lines_meet_where_they_cross()
    {
        using var d = new PlayDriver();
        var level = d.Load(TwoLanes());
        var boy = Scribble(BoyStart, -5f, -1f, new Vector2(-3, -3.5f), new Vector2(3, 0), BoyGoal);
        var girl = Scribble(GirlStart, 5f, 1f, new Vector2(3, -3.5f), new Vector2(-3, 0), GirlGoal);
        Assert.InRange(Length(boy), 800f, 820f);

        d.Draw(boy);
        d.Draw(girl);
        Assert.True(d.Until(() => level.endGame, 4f));
        Assert.True(level.IsLost);
        Assert.All(level.characterControllers, c => Assert.False(c.skeletonAnimation.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// From <paramref name="start"/>, legs of about 800 units in all between x <paramref name="fromX"/> and
    /// <paramref name="toX"/> below y −4, then on through <paramref name="then"/>.
    /// </summary>
    private static Vector2[] Scribble(Vector2 start, float fromX, float toX, params Vector2[] then)
    {
        int legs = (int)MathF.Ceiling(800f / MathF.Abs(toX - fromX));
        var points = new List<Vector2> { start };
        for (int i = 0; i < legs; i++) points.Add(new Vector2(i % 2 == 0 ? fromX : toX, -8f + 4f * i / legs));
        points.AddRange(then);
        return points.ToArray();
    }

    private static float Length(Vector2[] points)
    {
        float sum = 0f;
        for (int i = 1; i < points.Length; i++) sum += Vector2.Distance(points[i - 1], points[i]);
        return sum;
    }
}
