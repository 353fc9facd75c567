/*
 * Drives levels frame by frame with test clips and checks which sounds start, loop, pause and
 * stop. Two views are used: Medium, the source that carries the drawing and walking loops, and
 * Started, the names of the clips the mixer has recently begun. The peak of the last frame shows
 * whether anything was audible. Each test loads its own level into the driver, which xUnit builds
 * anew with the class for every case and disposes afterwards.
 */
using System.Numerics;
using LooLine.Engine.Audio;
using LooLine.Game.Content.Levels;
using LooLine.Game.Draw;
using LooLine.Game.Progress;
using LooLine.Game.Sound;
using LooLine.Game.Tests.Draw;
using static LooLine.Game.Tests.Draw.EffectSpawnTests;
using static LooLine.Game.Tests.Draw.Levels;

namespace LooLine.Game.Tests.Sound;

/// <summary>The game's sounds at their moments in play, heard through the mixer.</summary>
public sealed class GameSoundTests : IDisposable
{
    /// <summary>
    /// Steady test clips keep the peak above zero whenever one is audible, so a peak of zero means
    /// silence and not a quiet spot in a recording.
    /// </summary>
    private readonly PlayDriver _d = new(clips: new TestClips());

    public void Dispose() => _d.Dispose();

    private SoundManager Sound
    {
        get
        {
            // The static instance is read with this runtime entered, and the scope closes again
            // before the caller uses the result.
            using var scope = _d.Runtime.Enter();
            return SoundManager.instance!;
        }
    }

    private AudioSource Medium => Sound.sound_medium;

    private IEnumerable<string> Started => _d.Runtime.Audio.RecentlyStarted.Select(s => s.ClipName);

    private static Vector2 Up(Vector2 p, float dy) => p + new Vector2(0, dy);

    /// <summary>
    /// Each Pointer call gives one finger position, and the state of the loop is checked right
    /// after it. The order matters: press, move, a tiny move, hold, release.
    /// </summary>
    [Fact]
    public void A_stroke_loops_a_drawing_sound_only_while_the_line_grows_and_stops_it_on_release()
    {
        _d.Load(OneBoy());
        _d.Pointer(BoyStart, down: true);
        // GameSounds.Drawing is a set of names, and whichever of them was chosen passes.
        Assert.Contains(Medium.Clip?.Name, GameSounds.Drawing);
        Assert.True(Medium.Loop);
        Assert.True(Medium.IsPaused); // a finger that has not moved yet

        _d.Pointer(Up(BoyStart, 0.3f), down: true);
        Assert.False(Medium.IsPaused);
        Assert.True(_d.Runtime.Audio.LastFramePeak > 0f);

        _d.Pointer(Up(BoyStart, 0.35f), down: true); // 0.05 on: too little to add a point, but the finger moves
        Assert.False(Medium.IsPaused);
        _d.Pointer(Up(BoyStart, 0.35f), down: true); // held there
        Assert.True(Medium.IsPaused);
        Assert.Equal(0f, _d.Runtime.Audio.LastFramePeak);

        _d.Pointer(Up(BoyStart, 0.5f), down: false);
        // Release removes the clip altogether, whereas a held finger only pauses it.
        Assert.Null(Medium.Clip);
        Assert.False(Medium.IsPlaying);
    }

    [Fact]
    public void A_line_drawn_slowly_and_steadily_sounds_without_a_break()
    {
        _d.Load(OneBoy());
        _d.Pointer(BoyStart, down: true);
        // Three units a second: a point every other frame or so, the finger moving in every frame.
        int paused = 0;
        // Moves 0.05 a step, so 60 steps cover 3 units. A break in any frame after the second is
        // counted; the first two are left out while the stroke gets going.
        for (int i = 1; i <= 60; i++)
        {
            _d.Pointer(Up(BoyStart, 0.05f * i), down: true);
            if (i > 2 && Medium.IsPaused) paused++;
        }
        Assert.Equal(0, paused);
        // Held still, it falls silent at once.
        _d.Pointer(Up(BoyStart, 3f), down: true);
        Assert.True(Medium.IsPaused);
    }

    [Fact]
    public void A_stroke_held_behind_a_wall_pauses_the_drawing_sound()
    {
        // The wall is centred 2 units straight above the start and lies across the stroke's way.
        var def = Make(new[] { Boy() }, new[] { Goal(eTypeToilet.Male, BoyGoal) },
            walls: new[] { new BoxDef(Up(BoyStart, 2f), new Vector2(3f, 0.4f), 0f) });
        _d.Load(def);
        _d.Pointer(BoyStart, down: true);
        // The finger goes on moving up past the wall while the line cannot follow, so the pause
        // asserted next comes from the blocked line and not from a resting finger.
        for (float y = 0.2f; y <= 3f; y += 0.2f) _d.Pointer(Up(BoyStart, y), down: true);
        Assert.True(Sound.sound_medium.IsPaused);
        // Back on the near side of the wall the line can grow again, and the same stroke takes up
        // its sound.
        _d.Pointer(Up(BoyStart, 1f), down: true);
        Assert.False(Sound.sound_medium.IsPaused);
    }

    /// <summary>
    /// The flag is the expected result, so the loop is seen to end on a win as well as on both
    /// kinds of loss.
    /// </summary>
    [Theory]
    [InlineData(Moment.BoyArrives, true)]
    [InlineData(Moment.GirlHitsTrap, false)]
    [InlineData(Moment.WalkersMeet, false)]
    public void The_walk_loops_from_the_walks_start_until_the_level_is_decided(Moment moment, bool won)
    {
        var def = Fixture(moment);
        var level = _d.Load(def);
        _d.DrawHint(def);
        Assert.True(level.IsWalking);
        Assert.Contains(Medium.Clip?.Name, GameSounds.Walk);
        Assert.True(Medium.Loop && Medium.IsPlaying);

        // The loop is checked in the very state in which endGame is first seen, with no further
        // time allowed for it to stop.
        Assert.True(_d.Until(() => level.endGame, 5f));
        Assert.Equal(won, level.IsWon);
        Assert.Null(Medium.Clip);
        Assert.False(Medium.IsPlaying);
    }

    [Theory]
    [InlineData(Moment.BoyArrives, new[] { GameSounds.Star3 })]
    [InlineData(Moment.GirlHitsTrap, new[] { "Hit 3", "Hit 4", "Hit 5" })]
    [InlineData(Moment.WalkersMeet, new[] { GameSounds.Combat })]
    [InlineData(Moment.BoyTakesGold, new[] { GameSounds.Coin })]
    public void A_moment_of_the_walk_plays_its_sound_once(Moment moment, string[] oneOf)
    {
        var def = Fixture(moment);
        var level = _d.Load(def);
        _d.DrawHint(def);
        Assert.True(_d.Until(() => level.endGame, 5f));
        // Gives sounds that follow the end of the level time to start, and a wrong second one time
        // to show up.
        _d.AdvanceSeconds(0.5f);

        // Exactly one start may match any of the names: "Hit 3" alone passes, "Hit 3" followed by
        // "Hit 5" fails.
        Assert.Single(Started, oneOf.Contains);
    }

    [Fact]
    public void A_walker_steps_to_a_footstep_for_each_walk_event_of_its_puppet()
    {
        var level = _d.Load(OneBoy());
        _d.Draw(BoyStart, BoyGoal);
        _d.AdvanceSeconds(1.5f);

        var feet = level.SceneObject.GetComponentInChildren<MySpineEventHandler>()!;
        // At least two steps are required, or the comparison below could pass with zero on both
        // sides.
        Assert.True(feet.Footsteps >= 2);
        Assert.Equal(feet.Footsteps, Started.Count(n => n == GameSounds.Footstep));
    }

    [Theory]
    [InlineData(eTypeMonster.Blue)]
    [InlineData(eTypeMonster.Green)]
    [InlineData(eTypeMonster.Orange)]
    public void A_monster_wakes_with_its_kinds_sound_and_chases_to_its_own_loop(eTypeMonster kind)
    {
        var def = Make(new[] { Boy() }, new[] { Goal(eTypeToilet.Male, BoyGoal) },
            monsters: new[] { new MonsterDef(kind, BoyStart + new Vector2(5, 0), 6f) });
        var level = _d.Load(def);
        _d.AdvanceFrames(1);
        var monster = level.SceneObject.GetComponentInChildren<Monster>()!;

        // The wake sound is one of a set belonging to the kind, and exactly one start from that
        // set is allowed.
        Assert.Single(Started, GameSounds.Wake(kind).Contains);
        Assert.True(monster.playSound);
        var own = monster.asMonster!;
        // The names are built from the kind, so Blue accepts "Blue walk1" or "Blue walk2" and no
        // other monster's loop.
        Assert.Contains(own.Clip?.Name, new[] { $"{kind} walk1", $"{kind} walk2" });
        Assert.True(own.Loop && own.IsPlaying);
        // The chase needs a source of its own, because Medium is taken by the drawing and walking
        // loops.
        Assert.NotSame(Medium, own);

        Assert.True(_d.Until(() => level.endGame, 6f));
        Assert.True(own.IsPlaying); // until the level goes
        // The end of the level leaves the chase loop running; it has to be gone once this further
        // time has passed.
        _d.AdvanceSeconds(1.5f);
        Assert.False(own.IsPlaying);
    }

    [Fact]
    public void With_the_sound_switched_off_a_whole_level_is_silent()
    {
        // Switched off before the level loads, so that sounds made at loading are covered too.
        using (_d.Runtime.Enter()) UserConfig.Instance.Sound = false;
        // Gold on the way and a monster nearby add their sounds to those of the stroke and the
        // walk, so more than one source has to keep quiet.
        var def = Make(new[] { Boy() }, new[] { Goal(eTypeToilet.Male, BoyGoal) },
            gold: new[] { Up(BoyStart, 5f) },
            monsters: new[] { new MonsterDef(eTypeMonster.Orange, BoyStart + new Vector2(4, 0), 6f) });
        var level = _d.Load(def);
        _d.DrawHint(def);
        float loudest = 0f;
        Assert.True(_d.Until(() =>
        {
            // The peak covers only the last frame, so the highest value is gathered at every check
            // until the level ends.
            loudest = Math.Max(loudest, _d.Runtime.Audio.LastFramePeak);
            return level.endGame;
        }, 5f));

        Assert.Empty(Started);
        Assert.Equal(0f, loudest);
    }
}
