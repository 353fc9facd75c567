using System.Numerics;

namespace LooLine.Game.Tests.Draw;

/// <summary>A walk takes 3 seconds whatever the line's length, so a long line makes a walker very fast.</summary>
public sealed class TunnellingTests
{
    /// <summary>
    /// Level 18: the girl at (0, −6), her goal at (0, 6) and a saw of radius 1 at the origin. A dense
    /// zigzag below the saw makes the line about 800 units long (a walker then covers about 5 units per
    /// physics step, more than twice what it needs to cross the saw); the line then goes straight
    /// through the saw to the goal.
    /// </summary>
    [Fact]
    public void A_line_of_800_units_through_a_saw_loses()
    {
        using var d = new PlayDriver(shippedLevels: true);
        var level = d.Load(18);
        var stroke = Scribble(new Vector2(0, -6), new Vector2(0, -3.5f), 800f);
        Assert.InRange(Length(stroke), 800f, 820f);

        d.Draw(stroke);
        var girl = level.characterControllers[0];
        Assert.True(girl.FindedToilet());
        Assert.True(d.Until(() => level.endGame, 4f));
        Assert.True(level.IsLost);
        Assert.False(girl.skeletonAnimation!.SceneObject.ActiveSelf); // the saw got her: she is gone

    }

    /// <summary>From <paramref name="start"/>, legs across the field below <paramref name="end"/>, then to it and on to the goal.</summary>
    private static Vector2[] Scribble(Vector2 start, Vector2 end, float zigzagLength)
    {
        const float halfWidth = 4.5f;
        int legs = (int)MathF.Ceiling(zigzagLength / (2f * halfWidth));
        var points = new List<Vector2> { start };
        for (int i = 0; i < legs; i++)
        {
            float y = -8f + 4f * i / legs; // stays below y −4, well clear of the saw
            points.Add(new Vector2(i % 2 == 0 ? -halfWidth : halfWidth, y));
        }
        points.Add(end);
        points.Add(new Vector2(0, 6)); // through the saw, into the goal
        return points.ToArray();
    }

    private static float Length(Vector2[] points)
    {
        float sum = 0f;
        for (int i = 1; i < points.Length; i++) sum += Vector2.Distance(points[i - 1], points[i]);
        return sum;
    }
}
