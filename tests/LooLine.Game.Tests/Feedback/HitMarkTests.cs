using System.Numerics;
using LooLine.Engine.Rendering;
using LooLine.Game.Tests.Draw;
using static LooLine.Game.Tests.Draw.Levels;

namespace LooLine.Game.Tests.Feedback;

/// <summary>A walker that is hit vanishes; a mark stays where it happened, so the player sees why the level was lost.</summary>
public sealed class HitMarkTests
{
    public static TheoryData<string, Vector2[], Vector2[], Vector2> Hits => new()
    {
        // The boy's straight line runs over the spike ball in his lane.
        { "trap", new[] { BoyStart, BoyGoal }, new[] { GirlStart, GirlGoal }, new Vector2(-3, -4) },
        // The two lines meet in the middle and both walkers reach it together.
        { "each other", new[] { BoyStart, new Vector2(0, -3), BoyGoal }, new[] { GirlStart, new Vector2(0, -3), GirlGoal }, new Vector2(0, -3) },
    };

    [Theory]
    [MemberData(nameof(Hits))]
    public void A_hit_leaves_a_mark_where_it_happened_until_the_level_goes(string why, Vector2[] boy, Vector2[] girl, Vector2 near)
    {
        using var d = new PlayDriver();
        var level = d.Load(TrapInBoysLane());
        d.Draw(boy);
        d.Draw(girl);
        Assert.True(d.Until(() => level.endGame, 5f), $"{why}: the level was not lost");

        // Long after the burst of the hit has faded, just before the level goes.
        d.AdvanceSeconds(0.85f);
        var mark = Mark(d);
        Assert.True(mark != null, $"{why}: no mark");
        var at = mark.Transform.Position;
        Assert.True(Vector2.Distance(new Vector2(at.X, at.Y), near) < 1.2f, $"{why}: the mark is at {at}, not near {near}");
        Assert.True(mark.Color.A > 0.9f, $"{why}: the mark is faint ({mark.Color.A:0.00})");

        d.AdvanceSeconds(0.3f);
        Assert.Equal(new[] { false }, d.Outcomes);
        Assert.Null(Mark(d));
    }

    private static SpriteRenderer? Mark(PlayDriver d)
    {
        var renderers = new List<SpriteRenderer>();
        d.Runtime.Scenes.FindObjectsOfType(renderers);
        return renderers.FirstOrDefault(r => r.SceneObject.Name == "VFX_HitMark" && r.IsActiveAndEnabled);
    }
}
