/*
 * Follows a level from the first stroke to its removal and checks when walking starts, how the
 * outcome is decided and which progress record moves on. A walk starts once every character has
 * its line, and EndGame reports then decide the level: one failure loses it, while a win needs all
 * to arrive. The decision comes first and the removal about a second later, when LevelEnded adds
 * to the driver's Outcomes. UserConfig and the save system are read inside Runtime.Enter, which
 * makes this driver's runtime the current one.
 */
using System.Numerics;
using LooLine.Game.Content.Levels;
using LooLine.Game.Core;
using LooLine.Game.Draw;
using LooLine.Game.Progress;
using static LooLine.Game.Tests.Draw.Levels;

namespace LooLine.Game.Tests.Draw;

public sealed class LevelFlowTests
{
    [Fact]
    public void One_character_walks_at_once_and_wins_three_seconds_later()
    {
        using var d = new PlayDriver();
        var level = d.Load(OneBoy());
        // Counting starts before the stroke, so the time below includes drawing: 10 units at 0.08
        // a frame is 125 moves, plus press and release, about 2.1 s. With the 3 s walk that makes
        // about 5.1 s, inside the 3 to 5.5 range.
        int startFrame = d.Runtime.Time.FrameCount;
        d.Draw(BoyStart, BoyGoal);
        Assert.True(level.IsWalking);
        Assert.False(d.Game.canControl);
        Assert.False(d.Game.canControlUI);
        Assert.True(d.Until(() => level.IsWon, 4f));
        float walked = (d.Runtime.Time.FrameCount - startFrame) * PlayDriver.Frame;
        Assert.InRange(walked, 3f, 3f + 2.5f);
        // The fixture was loaded as level 1. The win has already moved progress to 2 here, before
        // the level is removed.
        using (d.Runtime.Enter()) Assert.Equal(2, UserConfig.Instance.curLevel);
        d.AdvanceSeconds(1.05f);
        Assert.Equal(new[] { true }, d.Outcomes);
        Assert.Null(d.Game.currentLevel);
    }

    [Fact]
    public void Two_characters_wait_for_both_lines_then_walk_in_the_same_frame()
    {
        using var d = new PlayDriver();
        var level = d.Load(TwoLanes());
        d.Draw(BoyStart, BoyGoal);
        Assert.False(level.IsWalking);
        Assert.True(d.Game.canControl);
        var boy = level.characterControllers[0];
        var boyAt = boy.Transform.Position;
        d.AdvanceFrames(10);
        Assert.Equal(boyAt, boy.Transform.Position);

        d.Draw(GirlStart, GirlGoal);
        Assert.True(level.IsWalking);
        // Draw ends by stepping the release frame, so the boy has already moved when it returns.
        Assert.NotEqual(boyAt, boy.Transform.Position);
        Assert.True(d.Until(() => level.IsWon, 4f));
    }

    [Fact]
    public void An_arrival_then_a_hit_is_a_loss_decided_once_and_removed_a_second_after_the_hit()
    {
        using var d = new PlayDriver();
        var def = Make(
            new[] { Boy(), Girl() },
            new[] { Goal(eTypeToilet.Male, BoyGoal), Goal(eTypeToilet.Female, GirlGoal) },
            traps: new[] { new TrapDef(new Vector2(3, 0), 0.3f, Vector2.Zero, 0f) });
        var level = d.Load(def);
        d.Draw(BoyStart, BoyGoal);
        d.Draw(GirlStart, GirlGoal);
        // The boy's arrival report comes first, then the girl walks into the saw.
        d.Runtime.Events.EmitEventData(GameEvents.EndGame, true, 0f);
        Assert.Equal(1, level.countEnd);
        Assert.True(d.Until(() => level.endGame, 4f));
        Assert.True(level.IsLost);
        int hitFrame = d.Runtime.Time.FrameCount;
        // A second report inside the wait changes nothing.
        d.Runtime.Events.EmitEventData(GameEvents.EndGame, false, 0f);
        using (d.Runtime.Enter()) Assert.Equal(1, UserConfig.Instance.curLevel);
        Assert.True(d.Until(() => d.Outcomes.Count > 0, 2f));
        Assert.Equal(new[] { false }, d.Outcomes);
        Assert.InRange((d.Runtime.Time.FrameCount - hitFrame) * PlayDriver.Frame, 0.98f, 1.05f);
        d.AdvanceSeconds(1.5f);
        // A second removal set off by the extra report would have shown up as a second outcome by
        // now.
        Assert.Single(d.Outcomes);
    }

    /// <summary>
    /// The goals are swapped so the two lines cross at (0, -1). They are equally long, so both
    /// walkers reach the middle together, after about 1.5 s.
    /// </summary>
    [Fact]
    public void Two_walkers_colliding_vanish_and_declare_a_single_loss()
    {
        using var d = new PlayDriver();
        var def = Make(new[] { Boy(), Girl() }, new[] { Goal(eTypeToilet.Male, GirlGoal), Goal(eTypeToilet.Female, BoyGoal) });
        var level = d.Load(def);
        // The count is compared with its value after loading, so only reports from this walk
        // matter. Two bodies touch, but just one report may go out.
        int before = d.Runtime.Events.EmitCount(GameEvents.EndGame);
        d.Draw(BoyStart, GirlGoal);
        d.Draw(GirlStart, BoyGoal);
        Assert.True(d.Until(() => level.endGame, 4f));
        Assert.Equal(before + 1, d.Runtime.Events.EmitCount(GameEvents.EndGame));
        Assert.All(level.characterControllers, c => Assert.False(c.skeletonAnimation.SceneObject.ActiveSelf));
        Assert.True(level.IsLost);
        d.AdvanceSeconds(1.1f);
        Assert.Equal(new[] { false }, d.Outcomes);
    }

    [Fact]
    public void A_trap_hit_stops_the_other_walker_where_it_stands_and_leaves_it_visible()
    {
        using var d = new PlayDriver();
        var def = TrapInBoysLane();
        var level = d.Load(def);
        d.Draw(BoyStart, BoyGoal);
        d.Draw(GirlStart, GirlGoal);
        Assert.True(d.Until(() => level.endGame, 4f));
        var girl = level.characterControllers[1];
        var stoppedAt = girl.Transform.Position;
        // Twenty frames is a third of a second, short enough that the level is still there to
        // inspect before its removal.
        d.AdvanceFrames(20);
        Assert.Equal(stoppedAt, girl.Transform.Position);
        Assert.True(girl.skeletonAnimation.SceneObject.ActiveSelf);
        Assert.False(level.characterControllers[0].skeletonAnimation.SceneObject.ActiveSelf);
        Assert.True(girl.endgame);
    }

    [Fact]
    public void A_bonus_win_advances_the_bonus_track_only()
    {
        using var d = new PlayDriver();
        using (d.Runtime.Enter())
        {
            d.Game.mode = Mode.Bonus;
            UserConfig.Instance.CurLevelBonus = 1;
        }
        // PlayDriver.Load registers under Level/ and sets CurLevel, so the bonus level is
        // registered, subscribed to and loaded by hand here.
        d.Runtime.Assets.Register("LevelBonus/Level1", () => LevelBuilder.Build(OneBoy(), "Bonus1"), typeof(LevelController));
        using (d.Runtime.Enter())
        {
            d.Game.LevelEnded += d.Outcomes.Add;
            d.Game.LoadLevel();
        }
        d.AdvanceFrames(1);
        d.Draw(BoyStart, BoyGoal);
        Assert.True(d.Until(() => d.Outcomes.Count > 0, 6f));
        using (d.Runtime.Enter())
        {
            Assert.Equal(2, UserConfig.Instance.curLevelBonus);
            Assert.Equal(1, UserConfig.Instance.curLevel);
        }
    }

    /// <summary>
    /// LoadPet registers its level one above currentLevelId, so an id of 0 plays LevelPet/Level1
    /// and the win leaves the id at 1. The save key must be absent beforehand, or finding it later
    /// would prove nothing.
    /// </summary>
    [Fact]
    public void A_pet_win_advances_and_saves_only_the_pet_record()
    {
        using var d = new PlayDriver();
        using (d.Runtime.Enter()) Assert.False(SaveLoadSystem.HasKey(PetModData.Key, ""));
        d.LoadPet(OneBoy());
        Assert.Equal(-1f, d.Level.characterControllers[0].Transform.LocalScale.X);
        d.Draw(BoyStart, BoyGoal);
        Assert.True(d.Until(() => d.Outcomes.Count > 0, 6f));
        using (d.Runtime.Enter())
        {
            Assert.Equal(1, d.Game.petModData.currentLevelId);
            Assert.True(SaveLoadSystem.HasKey(PetModData.Key, ""));
            Assert.Equal(1, UserConfig.Instance.curLevel);
        }
    }

    [Fact]
    public void The_hint_disappears_when_a_stroke_starts()
    {
        using var d = new PlayDriver();
        var level = d.Load(OneBoy());
        level.ActiveHint(true);
        Assert.True(level.hintObj!.ActiveSelf);
        // Pressing alone must hide the hint; the pointer is neither moved nor released.
        d.Pointer(BoyStart, down: true);
        Assert.False(level.hintObj.ActiveSelf);
    }

    /// <summary>
    /// Speed follows from line length: 12 units in 3 s is 4 a second and 3 units is 1 a second,
    /// hence the ratio near 4. The two waits check at 2.9 s and 3.05 s, either side of the arrival.
    /// </summary>
    [Fact]
    public void Twelve_and_three_unit_lines_both_take_three_seconds()
    {
        using var d = new PlayDriver();
        var far = new Vector2(3, 6);
        var def = Make(new[] { Boy(new Vector2(-3, -6)), Girl(new Vector2(3, 3)) },
            new[] { Goal(eTypeToilet.Male, new Vector2(-3, 6)), Goal(eTypeToilet.Female, far) });
        var level = d.Load(def);
        d.Draw(new Vector2(-3, -6), new Vector2(-3, 6));
        d.Draw(new Vector2(3, 3), far);
        var boy = level.characterControllers[0];
        var girl = level.characterControllers[1];
        Assert.InRange(boy.Velocity / girl.Velocity, 3.8f, 4.2f);
        d.AdvanceSeconds(2.9f);
        Assert.False(boy.Arrived || girl.Arrived);
        d.AdvanceSeconds(0.15f);
        Assert.True(boy.Arrived && girl.Arrived);
    }
}
