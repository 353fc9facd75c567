/*
 * Checks that effects appear at the place of the event that sets them off, and that reusing them
 * keeps the scene from growing. Fixture builds a small level for each Moment, the test draws
 * strokes until EffectPictures finds the effect by name, and Expected works out from the walkers
 * where its shapes must lie. The two other tests play several levels in one driver, since reuse
 * only shows across loads; the longer one compares counts of scene objects, after answering the
 * menus that open on the way.
 */
using System.Numerics;
using LooLine.Engine.Scene;
using LooLine.Game.Content.Art;
using LooLine.Game.Content.Levels;
using LooLine.Game.Draw;
using LooLine.Game.Menus.Rate;
using LooLine.Game.Menus.Skins;
using LooLine.Game.Progress;
using static LooLine.Game.Tests.Draw.Levels;

namespace LooLine.Game.Tests.Draw;

public sealed class EffectSpawnTests
{
    /// <summary>
    /// Each value needs an arm in Fixture, which throws for one it does not know.
    /// </summary>
    public enum Moment { BoyArrives, GirlArrives, GirlHitsTrap, WalkersMeet, BoyTakesGold }

    public enum At { Walker, BelowGoal, Midway, Gold }

    private static readonly Vector2 Gold = new(-3, 0);

    [Theory]
    [InlineData(Moment.BoyArrives, "VFX_Confetti", At.Walker)]
    [InlineData(Moment.BoyArrives, "VFX_Male_Win", At.BelowGoal)]
    [InlineData(Moment.GirlArrives, "VFX_Female_Win", At.BelowGoal)]
    [InlineData(Moment.GirlHitsTrap, "VFX_Trap", At.Walker)]
    [InlineData(Moment.WalkersMeet, "VFX_Fighting", At.Midway)]
    [InlineData(Moment.BoyTakesGold, "VFX_ToiletGold", At.Gold)]
    public void An_effect_is_drawn_where_it_happens(Moment moment, string effect, At at)
    {
        using var d = new PlayDriver();
        var level = d.Load(Fixture(moment));
        foreach (var stroke in Fixture(moment).Hint) d.Draw(stroke);
        SceneObject? fx = null;
        // The condition stores what it finds, so fx is set once the wait succeeds.
        Assert.True(d.Until(() => (fx = EffectPictures.Find(d, effect)) != null, 4f), $"{effect} never appeared.");
        // Expected is worked out here, as soon as the effect has appeared, and before
        // AssertDrawnAround steps another frame. For walkers who meet, it is the midpoint of where
        // they stand at that moment.
        EffectPictures.AssertDrawnAround(d, fx!, Expected(at, level.characterControllers));
    }

    [Fact]
    public void A_reused_effect_is_drawn_where_it_happens_the_second_time()
    {
        using var d = new PlayDriver();
        d.Load(OneBoy());
        d.Draw(BoyStart, BoyGoal);
        Assert.True(d.Until(() => d.Outcomes.Count == 1, 6f));
        var first = EffectPictures.Find(d, "VFX_Confetti");
        Assert.NotNull(first);
        // The effect must have switched itself off before the next level is played. Find skips
        // inactive roots, so the reference in first is what lets the test see it.
        d.AdvanceSeconds(1f);
        Assert.False(first!.ActiveSelf);

        var start = new Vector2(2, -6);
        // This level lies at x = 2, so an effect reused without being moved would be drawn at the
        // first goal and fail the last check.
        var level = d.Load(Make(new[] { Boy(start) }, new[] { Goal(eTypeToilet.Male, new Vector2(2, 4)) }));
        d.Draw(start, new Vector2(2, 4));
        SceneObject? again = null;
        Assert.True(d.Until(() => (again = EffectPictures.Find(d, "VFX_Confetti")) != null, 4f));
        Assert.Same(first, again);
        EffectPictures.AssertDrawnAround(d, again!, level.characterControllers[0].Transform.Position2D);
    }

    [Fact]
    public void Ten_won_levels_leave_as_many_scene_objects_as_one()
    {
        using var d = new PlayDriver();
        int afterFirst = 0;
        for (int won = 1; won <= 10; won++)
        {
            d.Load(OneBoy());
            // Every fifth win offers the skin earned and asks for a rating as the next level loads; the player says not now to both.
            if (won == 6)
            {
                DeclineEarnedSkin(d);
                DismissRatePrompt(d);
            }
            d.Draw(BoyStart, BoyGoal);
            // Outcomes keeps growing across loads, so its count equals the number of levels
            // decided so far.
            Assert.True(d.Until(() => d.Outcomes.Count == won, 6f));
            // The win menu pays its coins, whose pool is made on the first win.
            d.AdvanceSeconds(1.5f);
            // The baseline is taken only after the wait above, so that the coin pool is part of
            // it.
            if (won == 1) afterFirst = CountObjects(d);
        }
        Assert.Equal(Enumerable.Repeat(true, 10), d.Outcomes);
        // The rate prompt is made once and kept for the next time.
        var rate = d.Runtime.Scenes.FindObjectOfType<RateMenu>(includeInactive: true);
        Assert.NotNull(rate);
        int ratePrompt = Count(rate!.Transform);
        var trySkin = d.Runtime.Scenes.FindObjectOfType<TrySkinMenu>(includeInactive: true);
        Assert.NotNull(trySkin);
        // Only the two kept menus may add to the baseline: with 200 objects after the first win,
        // 12 in the rate prompt and 20 in the skin offer, exactly 232 must be left.
        Assert.Equal(afterFirst + ratePrompt + Count(trySkin!.Transform), CountObjects(d));
    }

    internal static LevelDefinition Fixture(Moment moment) => moment switch
    {
        Moment.BoyArrives => OneBoy(),
        Moment.GirlArrives => Make(new[] { Girl() }, new[] { Goal(eTypeToilet.Female, GirlGoal) }),
        Moment.GirlHitsTrap => Make(new[] { Girl() }, new[] { Goal(eTypeToilet.Female, GirlGoal) },
            traps: new[] { new TrapDef(new Vector2(3, 0), 0.3f, Vector2.Zero, 0f) }),
        // Their lines cross at (0, 4), well away from the middle of the screen.
        Moment.WalkersMeet => Make(new[] { Boy(new Vector2(-3, 5)), Girl(new Vector2(3, 5)) },
            new[] { Goal(eTypeToilet.Male, new Vector2(3, 3)), Goal(eTypeToilet.Female, new Vector2(-3, 3)) }),
        Moment.BoyTakesGold => Make(new[] { Boy() }, new[] { Goal(eTypeToilet.Male, BoyGoal) }, gold: new[] { Gold }),
        _ => throw new ArgumentOutOfRangeException(nameof(moment)),
    };

    /// <summary>
    /// Relies on the first walker being the one the effect belongs to. BelowGoal also needs that
    /// walker to have found its goal, as myToilet is read without a check. At.Gold has no arm of
    /// its own and takes the last one.
    /// </summary>
    private static Vector2 Expected(At at, CharacterController[] walkers)
    {
        var walker = walkers[0];
        return at switch
        {
            At.Walker => walker.Transform.Position2D,
            // The goal effects rise from just below the goal the walker went into.
            At.BelowGoal => walker.myToilet!.Transform.Position2D
                + new Vector2(walker.eTypeCharacter == eTypeCharacter.Female ? 0.2f : 0f, -1f) * Effects.Scale,
            At.Midway => (walker.Transform.Position2D + walkers[1].Transform.Position2D) * 0.5f,
            _ => Gold,
        };
    }

    private static void DeclineEarnedSkin(PlayDriver d)
    {
        // Until repeats the click until it lands, as the menu may not be open yet. The second wait
        // lets the menu close before the test goes on.
        Assert.True(d.Until(() => d.Runtime.Ui.Click(TrySkinMenuTemplate.Name + "/" + TrySkinMenuTemplate.SkipButton), 5f));
        Assert.True(d.Until(() => d.Runtime.Ui.FindElement(TrySkinMenuTemplate.Name) == null, 2f));
    }

    private static void DismissRatePrompt(PlayDriver d)
    {
        Assert.True(d.Until(() => d.Runtime.Ui.Click(RateMenuTemplate.Name + "/" + RateMenuTemplate.CloseButton), 2f));
        Assert.True(d.Until(() => d.Runtime.Ui.FindElement(RateMenuTemplate.Name) == null, 2f));
    }

    /// <summary>
    /// Both scenes are counted, so objects moved to the persistent one cannot go unnoticed, and
    /// inactive objects count as well.
    /// </summary>
    private static int CountObjects(PlayDriver d)
    {
        int n = 0;
        foreach (var root in d.Runtime.Scenes.Active.RootObjects) n += Count(root.Transform);
        foreach (var root in d.Runtime.Scenes.Persistent.RootObjects) n += Count(root.Transform);
        return n;
    }

    /// <summary>
    /// Counts the object itself and everything below it: a root with two childless children gives
    /// 3.
    /// </summary>
    private static int Count(Transform t)
    {
        int n = 1;
        for (int i = 0; i < t.ChildCount; i++) n += Count(t.GetChild(i));
        return n;
    }
}
