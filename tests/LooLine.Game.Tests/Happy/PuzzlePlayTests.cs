/*
 * Plays small fixture puzzles headless, from the first line drawn to the win or loss, and checks
 * picked items, walking, the tutorial hand, progress and sound. A test loads its puzzle through
 * PuzzleDriver, which starts it and steps one frame, then draws strokes and lets Outcome step the
 * game until the result is known. Calls such as _next, _replay and Hint go straight to the game,
 * so they run inside Runtime.Enter(), and where they load or remove a level, frames are advanced
 * before the result is checked.
 */
using LooLine.Game.Core;
using LooLine.Game.Happy;
using LooLine.Game.Sound;
using LooLine.Game.Tests.Sound;
using static LooLine.Game.Tests.Happy.PuzzleFixtures;

namespace LooLine.Game.Tests.Happy;

public sealed class PuzzlePlayTests
{
    /// <summary>
    /// The walker's Win entry is 0, so he accepts item 0, the towel at (-3, 5), and refuses item 1.
    /// A refused line leaves him without an item and hides his line renderer, and he can then draw
    /// again.
    /// </summary>
    [Fact]
    public void A_line_to_the_wrong_item_is_erased_and_the_right_one_is_taken()
    {
        using var d = new PuzzleDriver();
        var level = d.Load(OneWalker());
        var boy = level.needers[0];

        d.Draw(BoyAt, RightItem);
        Assert.Null(boy.pickedItem);
        Assert.False(boy.findedToilet);
        Assert.False(boy.lineRenderer.Enabled);
        Assert.False(level.isPlaying);

        d.Draw(BoyAt, LeftItem);
        Assert.Same(level.targets[0], boy.pickedItem);
        Assert.True(boy.lineRenderer.Enabled);
        Assert.True(level.isPlaying);
    }

    /// <summary>
    /// Win is { 0, 1 }: the boy needs item 0 and the girl item 1. An accepted line moves nobody
    /// while the other walker still lacks an item.
    /// </summary>
    [Fact]
    public void Two_walkers_set_off_together_once_both_have_an_item_and_win_when_both_arrive()
    {
        using var d = new PuzzleDriver();
        var level = d.Load(TwoWalkers());
        d.Draw(BoyAt, LeftItem);
        Assert.False(level.isPlaying);
        // A full second passes so that a boy who set off too early would have left (-3, -6) by
        // now.
        d.Play.AdvanceSeconds(1f);
        Assert.Equal(BoyAt, level.needers[0].Transform.Position2D);

        d.Draw(GirlAt, LeftItem);
        Assert.Null(level.needers[1].pickedItem);
        d.Draw(GirlAt, RightItem);
        Assert.True(level.isPlaying);

        Assert.True(d.Outcome());
        // Each arrival emits its own true, so two walkers give two entries where a lone walker
        // gives one.
        Assert.Equal(new[] { true, true }, d.EndGames);
        Assert.False(level.startScene!.ActiveSelf);
        Assert.Equal(1, d.Progress.currentLevelId);
    }

    /// <summary>
    /// With one item the fixture's Win is { 0, -1 }, and -1 stands for a walker with nothing to
    /// fetch. The girl already counts as correct with -1, so the boy's arrival alone wins.
    /// </summary>
    [Fact]
    public void With_fewer_items_than_walkers_the_first_accepted_line_starts_the_walk_and_wins_alone()
    {
        using var d = new PuzzleDriver();
        var level = d.Load(TwoWalkers(items: 1));
        d.Draw(BoyAt, LeftItem);
        Assert.True(level.isPlaying);
        Assert.True(d.Outcome());
        Assert.Equal(new[] { true }, d.EndGames);
        Assert.True(level.needers[1].CheckCorrectTarget(-1, false));
        Assert.True(level.GetResultCase(out var scene));
        Assert.Same(level.winCase.caseScene, scene);
    }

    /// <summary>
    /// The boy walks straight up x = -3 from y -6 towards y 5, and the saw of radius 0.6 at (-3, 0)
    /// lies across that path.
    /// </summary>
    [Fact]
    public void A_walker_that_touches_a_saw_loses_the_puzzle_and_every_walker_stops()
    {
        using var d = new PuzzleDriver();
        var level = d.Load(OneWalker(false, Saw(new(-3, 0))));
        d.Draw(BoyAt, LeftItem);
        // Outcome gives null on a timeout, which Assert.False rejects as well, so only a real loss
        // passes.
        Assert.False(d.Outcome());
        Assert.Equal(new[] { false }, d.EndGames);
        Assert.True(level.needers[0].endgame);
        var stoppedAt = level.needers[0].Transform.Position2D;
        d.Play.AdvanceSeconds(3f);
        Assert.Equal(stoppedAt, level.needers[0].Transform.Position2D);
        Assert.False(d.Won);
        Assert.Equal(0, d.Progress.currentLevelId);
    }

    [Fact]
    public void The_tutorial_hand_traces_the_hint_over_and_over_and_a_hand_switched_off_is_reused()
    {
        using var d = new PuzzleDriver();
        var level = d.Load(OneWalker(tutorial: true));
        var hands = d.Puzzle.handTutPool!;
        var hand = Assert.Single(hands.pool);
        Assert.Same(level.hints[0], hand.hint);
        Assert.True(level.hints[0].SceneObject.ActiveInHierarchy);
        float top = float.MinValue;
        // A trace runs from the walker at y -6 up to the item at y 5. The highest y seen shows
        // that the hand got there (above 4.8), and a y below 0 after 150 frames shows that it
        // began again.
        for (int i = 0; i < 150; i++)
        {
            d.Play.AdvanceFrames(1);
            top = Math.Max(top, hand.Transform.Position.Y);
        }
        // Past one trace it has reached the item and started over from the walker.
        Assert.True(top > LeftItem.Y - 0.2f, $"highest {top}");
        Assert.True(hand.Transform.Position.Y < 0f);

        // Closing switches the hand off and clears its hint but keeps it in the pool, so the next
        // GetEntity returns this same hand.
        using (d.Play.Runtime.Enter()) d.Puzzle.CloseHand(level.hints[0]);
        Assert.False(hand.SceneObject.ActiveSelf);
        Assert.Null(hand.hint);
        using (d.Play.Runtime.Enter()) Assert.Same(hand, hands.GetEntity());
    }

    /// <summary>
    /// The hand is checked when the walk starts and again after the win, so one that came back with
    /// the outcome scene would fail.
    /// </summary>
    [Fact]
    public void The_tutorial_hand_goes_once_everyone_walks_and_stays_away_from_the_outcome()
    {
        using var d = new PuzzleDriver();
        var level = d.Load(OneWalker(tutorial: true));
        var hand = Assert.Single(d.Puzzle.handTutPool!.pool);

        d.Draw(BoyAt, LeftItem);
        Assert.True(level.isPlaying);
        Assert.False(hand.SceneObject.ActiveSelf);

        Assert.True(d.Outcome() == true);
        Assert.False(hand.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Without_the_tutorial_the_hints_stay_hidden_until_asked_for()
    {
        using var d = new PuzzleDriver();
        var level = d.Load(OneWalker());
        Assert.False(level.hints[0].SceneObject.ActiveInHierarchy);
        Assert.Empty(d.Puzzle.handTutPool!.pool);
        using (d.Play.Runtime.Enter()) d.Puzzle.Hint();
        Assert.True(level.hints[0].SceneObject.ActiveInHierarchy);
    }

    /// <summary>
    /// The hand pool hangs on the puzzle controller, not on the level, so destroying the level is
    /// not enough to hide the hands.
    /// </summary>
    [Fact]
    public void Recycling_the_level_clears_the_puzzle_and_its_hands()
    {
        using var d = new PuzzleDriver();
        var level = d.Load(OneWalker(tutorial: true));
        using (d.Play.Runtime.Enter()) d.Game.RecycleLevel();
        d.Play.AdvanceFrames(1);
        Assert.Null(d.Puzzle.playingLevel);
        Assert.True(level.SceneObject.IsDestroyed);
        Assert.All(d.Puzzle.handTutPool!.pool, h => Assert.False(h.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// Four regular puzzles and one bonus: wins one to three bring the offer, the bonus win leads
    /// to regular index 3, and the fourth regular win exhausts the list.
    /// </summary>
    [Fact]
    public void Next_offers_a_bonus_after_every_third_win_plays_on_after_a_bonus_and_goes_home_at_the_end()
    {
        using var d = new PuzzleDriver();
        var regular = Enumerable.Range(0, 4).Select(_ => OneWalker()).ToArray();
        d.Load(regular, new[] { OneWalker() });
        for (int i = 0; i < 3; i++)
        {
            d.Draw(BoyAt, LeftItem);
            Assert.True(d.Outcome());
            using (d.Play.Runtime.Enter()) d.Puzzle._next();
            d.Play.AdvanceFrames(1);
        }
        // Three won: the regular list waits while the bonus puzzle is offered.
        Assert.Equal(3, d.Progress.currentLevelId);
        Assert.Null(d.Puzzle.playingLevel);
        Assert.True(d.Puzzle.happyModeBonusLvlUI!.SceneObject.ActiveSelf);

        // What the offer does once its advert has paid.
        using (d.Play.Runtime.Enter())
        {
            d.Game.LoadHappyLevel(true);
            d.Puzzle.happyModeBonusLvlUI.SceneObject.SetActive(false);
        }
        d.Play.AdvanceFrames(1);
        Assert.True(d.Puzzle.isBonusLevel);
        d.Draw(BoyAt, LeftItem);
        Assert.True(d.Outcome());
        Assert.Equal(1, d.Progress.currentBonusLevelId);
        // Regular progress is still 3, the count that opened the offer, so _next must tell a bonus
        // win from a regular one or the offer would return instead of puzzle 3.
        using (d.Play.Runtime.Enter()) d.Puzzle._next();
        d.Play.AdvanceFrames(1);
        Assert.False(d.Puzzle.isBonusLevel);
        Assert.Equal(3, d.Puzzle.playingLevelId);

        d.Draw(BoyAt, LeftItem);
        Assert.True(d.Outcome());
        using (d.Play.Runtime.Enter()) d.Puzzle._next();
        d.Play.AdvanceSeconds(1.2f);
        Assert.Equal(Mode.DrawPee, d.Game.mode);
        Assert.Null(d.Puzzle.playingLevel);
    }

    /// <summary>
    /// The replayed level is a new object with no item picked, and control is back on, so the
    /// player can draw at once.
    /// </summary>
    [Fact]
    public void Replay_builds_the_same_puzzle_afresh_after_a_loss()
    {
        using var d = new PuzzleDriver();
        var first = d.Load(OneWalker(false, Saw(new(-3, 0))));
        d.Draw(BoyAt, LeftItem);
        Assert.False(d.Outcome());
        using (d.Play.Runtime.Enter()) d.Puzzle._replay();
        d.Play.AdvanceFrames(1);
        Assert.NotSame(first, d.Level);
        Assert.True(first.SceneObject.IsDestroyed);
        Assert.Null(d.Level.needers[0].pickedItem);
        Assert.True(d.Game.canControl);
    }

    /// <summary>
    /// The driver is silent without clips, so this test passes its own. Both endings must stop the
    /// loop and also clear the clip.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_walk_loops_its_sound_until_the_puzzle_is_won_or_lost(bool hit)
    {
        using var d = new PuzzleDriver(clips: new TestClips());
        d.Load(hit ? OneWalker(false, Saw(new(-3, 0))) : OneWalker());
        d.Draw(BoyAt, LeftItem);
        d.Play.AdvanceFrames(2);
        var medium = SoundManagerOf(d).sound_medium;
        Assert.Contains(medium.Clip?.Name, GameSounds.Walk);
        Assert.True(medium.Loop && medium.IsPlaying);
        Assert.Equal(!hit, d.Outcome());
        Assert.Null(medium.Clip);
        Assert.False(medium.IsPlaying);
    }

    private static SoundManager SoundManagerOf(PuzzleDriver d)
    {
        using (d.Play.Runtime.Enter()) return SoundManager.instance ?? throw new InvalidOperationException("No sound manager.");
    }
}
