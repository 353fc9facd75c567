/*
 * Plays small rope levels from the first press to the win or loss. Most tests build a level with
 * Drop, load it through RopeDriver, drag the rope's end down to the goal and run frames until the
 * driver has an outcome; the character then slides, drops and walks by itself. The driver collects
 * each outcome in a list, so a test can tell one ending from two. Code that calls the game's
 * shared instances directly does so inside Runtime.Enter.
 */
using System.Numerics;
using LooLine.Engine.Scene;
using LooLine.Game.Content.Levels;
using LooLine.Game.Core;
using LooLine.Game.Progress;
using LooLine.Game.Rope;
using LooLine.Game.RopeRescue;
using LooLine.Game.Sound;
using LooLine.Game.Tests.Sound;

namespace LooLine.Game.Tests.RopeRescue;

/// <summary>A rope level played through the game: the slide, the drop, the run, the win and the ways to lose.</summary>
public sealed class RopeLevelTests
{
    // A straight drop from a home at the top to a goal at the bottom, nothing in the way.
    private static readonly Vector2 Home = new(-2f, 7f);
    /// <summary>
    /// Two units left of the centre, with the toilet at x = 2 by default, so that a walk along the
    /// floor follows the drop.
    /// </summary>
    private static readonly Vector2 Goal = new(-2f, -4f);
    /// <summary>
    /// Begins where the rope's end starts: one unit from the home at (-2, 7) along the exit angle
    /// of 270 gives (-2, 6). A drag has to press there to take hold of the end.
    /// </summary>
    private static readonly Vector2[] Straight = [new(-2f, 6f), Goal];

    /// <summary>
    /// Builds the definition directly, past the reader and its checks, which is why the same path
    /// can serve as hint and as wrong path.
    /// </summary>
    private static RopeLevelDefinition Drop(IReadOnlyList<LaserDef>? lasers = null, IReadOnlyList<TrapDef>? traps = null, IReadOnlyList<Vector2>? gold = null, float toilet = 2f) => new()
    {
        Source = "test",
        Home = Home,
        HomeAngle = 270f,
        Goal = Goal,
        ToiletX = toilet,
        Lasers = lasers ?? Array.Empty<LaserDef>(),
        Traps = traps ?? Array.Empty<TrapDef>(),
        Gold = gold ?? Array.Empty<Vector2>(),
        Hint = Straight,
        Wrong = Straight,
    };

    /// <summary>
    /// A round trap of radius 0.5; its size stays zero because a circle doesn't use one.
    /// </summary>
    private static TrapDef Saw(float x, float y) => new(new Vector2(x, y), 0.5f, Vector2.Zero, 0f);

    [Fact]
    public void The_hint_wins_once_advancing_progress_once_and_the_next_level_puts_the_camera_back()
    {
        using var driver = new RopeDriver();
        var level = driver.Load(Drop());
        // Read after loading, because the driver sets the current level to the number it
        // registered the fixture under.
        int before = UserConfig.Instance.curLevelRopeRescue;
        var camera = driver.Play.Runtime.Rendering.MainCamera;
        float size = camera.OrthographicSize;
        driver.Drag(Straight);
        Assert.Equal(RescueState.Sliding, level.character!.State);
        Assert.True(driver.Outcome());
        Assert.Equal(RescueState.AtToilet, level.character.State);
        // Three more seconds give a second win the time to show up before the count is checked.
        driver.Play.AdvanceSeconds(3f);
        Assert.Single(driver.Outcomes);
        using (driver.Play.Runtime.Enter())
        {
            Assert.Equal(before + 1, UserConfig.Instance.curLevelRopeRescue);
            Assert.True(UserConfig.Instance.BestLevelRopeRescue >= before + 1);
        }
        // The ending closed in on the run to the toilet.
        Assert.Equal(size / Game.RopeRescue.CharacterController.EndingZoom, camera.OrthographicSize, 3);
        Assert.NotEqual(new Vector3(0f, 0f, -10f), camera.Position);

        // The camera outlives the level, so loading the next one has to undo both the zoom and the
        // shift.
        driver.Load(Drop());
        Assert.Equal(size, camera.OrthographicSize, 3);
        Assert.Equal(new Vector3(0f, 0f, -10f), camera.Position);
    }

    [Fact]
    public void A_laser_across_the_drop_kills_the_character_and_the_level_is_lost_and_removed()
    {
        using var driver = new RopeDriver();
        // The beam starts at the right edge and points left (180°) with no sweep, so it lies
        // across the drop at x = -2 all the time.
        var level = driver.Load(Drop(lasers: [new LaserDef(new Vector2(5.2f, 0f), 180f, 0f, 2f)]));
        int progress = UserConfig.Instance.curLevelRopeRescue;
        driver.Drag(Straight);
        Assert.False(driver.Outcome());
        Assert.Equal(RescueState.Dead, level.character!.State);
        Assert.True(level.character.isDie);
        // A lost level is taken out of the game, so the character is reached through the level
        // kept from loading; driver.Level would throw here.
        Assert.Null(driver.Game.currentRopeLevel);
        Assert.False(driver.Game.ropeConsoleController!.SceneObject.ActiveSelf);
        Assert.Equal(progress, UserConfig.Instance.curLevelRopeRescue);
    }

    [Theory]
    [InlineData(-2.1f, -1f)] // on the slide
    [InlineData(0f, -4.8f)] // on the floor, between the drop and the toilet
    public void A_trap_on_the_way_kills_the_character_even_after_the_drop(float x, float y)
    {
        using var driver = new RopeDriver();
        var level = driver.Load(Drop(traps: [Saw(x, y)]));
        // Kept before the drag because the game lets go of its level on a loss.
        var character = level.character!;
        driver.Drag(Straight);
        Assert.False(driver.Outcome());
        Assert.Equal(RescueState.Dead, character.State);
        // It died where the saw stands, not at the toilet.
        Assert.True(Vector2.Distance(character.Transform.Position2D, new Vector2(x, y)) < 0.5f + 0.77f + 0.4f, $"died at {character.Transform.Position}");
    }

    [Fact]
    public void Gold_on_the_slide_is_counted_once_and_taken_and_the_slide_goes_on()
    {
        using var driver = new RopeDriver();
        var level = driver.Load(Drop(gold: [new Vector2(-2.1f, 0f)]));
        // Looked up before the slide, so that the same object can be checked once it has been
        // taken.
        var gold = level.SceneObject.GetComponentsInChildren<Engine.Physics2D.CircleCollider2D>()
            .Single(c => c.CompareTag(GameLayers.ToiletGoldTag)).SceneObject;
        driver.Drag(Straight);
        Assert.True(driver.Outcome());
        Assert.Equal(1, driver.Game.toiletGold);
        Assert.False(gold.ActiveSelf);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void A_hit_and_a_win_each_buzz_once_and_only_while_vibration_is_on(bool hit, bool on)
    {
        using var driver = new RopeDriver();
        using (driver.Play.Runtime.Enter()) UserConfig.Instance.Vibrate = on;
        var gamepad = driver.Play.Runtime.Input.Gamepad;
        gamepad.Connected = true;
        driver.Load(hit ? Drop(lasers: [new LaserDef(new Vector2(5.2f, 0f), 180f, 0f, 2f)]) : Drop());
        driver.Drag(Straight);
        // The level without a laser is won and the one with it is lost, so each row also proves
        // that it reached the ending it is about.
        Assert.Equal(!hit, driver.Outcome());
        // Leaves time for a second buzz, which the exact count would then catch.
        driver.Play.AdvanceSeconds(1f);
        Assert.Equal(on ? 1 : 0, gamepad.Requests);
    }

    [Fact]
    public void Dying_twice_is_dying_once()
    {
        using var driver = new RopeDriver();
        var level = driver.Load(Drop());
        var character = level.character!;
        // Three different ways to die follow each other with no frame between, so the first must
        // already shut out the others.
        using (driver.Play.Runtime.Enter())
        {
            character.Die();
            character.HP = 0;
            character.Explosion();
        }
        Assert.False(driver.Outcome());
        driver.Play.AdvanceSeconds(2f);
        Assert.Single(driver.Outcomes);
    }

    /// <summary>
    /// Mirroring turns the direction right round: 90° gives (0, 1) and mirrored (0, -1), so both
    /// parts change sign and not just X.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 1f, 0f)]
    [InlineData(0f, true, -1f, 0f)]
    [InlineData(90f, false, 0f, 1f)]
    [InlineData(90f, true, 0f, -1f)]
    public void The_rope_starts_as_one_unit_along_the_exits_angle_mirrored_when_asked(float angle, bool mirrored, float dx, float dy)
    {
        using var driver = new RopeDriver();
        var def = Drop();
        var runtime = driver.Play.Runtime;
        // Registered by hand because the mirroring is set on the built level and not in its
        // definition. It has to be set before the level is handed over, as the rope is laid when
        // the level starts. Number 900 stays below those the driver gives out, which begin at
        // 1001.
        runtime.Assets.Register("RopeRescue/Level900", () =>
        {
            var root = RopeLevelBuilder.Build(new RopeLevelDefinition
            {
                Source = def.Source, Home = new Vector2(0f, 0f), HomeAngle = angle, Goal = def.Goal, ToiletX = def.ToiletX, Hint = def.Hint, Wrong = def.Wrong,
            }, "Level900");
            root.GetComponent<Game.RopeRescue.LevelController>()!.dirLeftCharacter = mirrored;
            return root;
        }, typeof(Game.RopeRescue.LevelController));
        driver.Load(900);
        var end = driver.Rope.GetNavigatorPosition();
        // The home is at the origin, so the end's position is the direction itself.
        Assert.True(Vector2.Distance(new Vector2(dx, dy), end) < 1e-3f, $"the end is at {end}");
    }

    [Fact]
    public void A_beam_that_hits_nothing_runs_fifteen_units_and_one_that_hits_a_rock_stops_at_its_face()
    {
        using var driver = new RopeDriver();
        // The first beam runs right at a height of 8, well over the rock, whose top is at 3. The
        // second runs left at a height of 2 and meets the rock's right face at x = 1.
        var def = Drop(lasers: [new LaserDef(new Vector2(-5.2f, 8f), 0f, 0f, 2f), new LaserDef(new Vector2(5.2f, 2f), 180f, 0f, 2f)]);
        var level = driver.Load(new RopeLevelDefinition
        {
            Source = def.Source, Home = def.Home, HomeAngle = def.HomeAngle, Goal = def.Goal, ToiletX = def.ToiletX, Hint = def.Hint, Wrong = def.Wrong,
            Lasers = def.Lasers,
            Obstacles = [[new(0f, 1f), new(1f, 1f), new(1f, 3f), new(0f, 3f)]],
        });
        // The lasers are taken by index, so this relies on the level keeping them in the order of
        // the definition.
        var lasers = level.SceneObject.GetComponentsInChildren<Laser>();
        var free = lasers[0];
        var start = free.pointStart!.Position;
        Assert.Equal(start.X + Laser.FreeLength, free.lineRenderer!.GetPosition(1).X, 3);
        var blocked = lasers[1];
        var end = blocked.lineRenderer!.GetPosition(1);
        Assert.True(Vector2.Distance(new Vector2(1f, 2f), new Vector2(end.X, end.Y)) < 1e-4f, $"the beam ends at {end}");
        // The spark of the hit has to sit exactly where the line ends.
        Assert.Equal(end, blocked.hitVfx!.Position);
    }

    [Fact]
    public void The_goal_hint_pops_in_over_the_goal_and_out_once_the_end_leaves_it()
    {
        using var driver = new RopeDriver();
        var level = driver.Load(Drop());
        var hint = level.endPoint!.hintObj!;
        Assert.Equal(Vector3.Zero, hint.LocalScale);
        driver.Play.Pointer(Straight[0], down: true);
        // Sixty steps over 10 units move the finger about 0.17 a frame, so the end can keep up.
        for (int i = 1; i <= 60; i++) driver.Play.Pointer(Vector2.Lerp(Straight[0], Goal, i / 60f), down: true);
        // The hint grows over some frames, so its scale is read only after they have had time to
        // pass.
        driver.Play.AdvanceSeconds(0.3f);
        Assert.True(level.endPoint.showHint);
        Assert.Equal(Vector3.One, hint.LocalScale);
        // Carries the end up to 4 units above the goal.
        for (int i = 1; i <= 20; i++) driver.Play.Pointer(Goal + new Vector2(0f, 0.2f * i), down: true);
        driver.Play.AdvanceSeconds(0.3f);
        Assert.False(level.endPoint.showHint);
        Assert.Equal(Vector3.Zero, hint.LocalScale);
    }

    [Fact]
    public void The_end_brought_back_to_the_home_is_held_there_and_let_go_when_carried_off()
    {
        using var driver = new RopeDriver();
        var level = driver.Load(Drop());
        var lines = new List<string>();
        // Added after loading, so the lines gathered come from the drag and not from the start of
        // the level.
        driver.Play.Runtime.Log.AddSink((_, line) => lines.Add(line));
        driver.Play.Pointer(Straight[0], down: true);
        // The finger stops 0.36 from the home, at (-1.7, 6.8).
        for (int i = 1; i <= 10; i++) driver.Play.Pointer(Vector2.Lerp(Straight[0], Home + new Vector2(0.3f, -0.2f), i / 10f), down: true);
        driver.Play.AdvanceFrames(3);
        Assert.Same(driver.Rope, level.home!.connectedRope);
        // Nearer than the finger ever came, so the home must have drawn the end in; merely
        // following the finger would leave it 0.36 away.
        Assert.True(Vector2.Distance(Home, driver.Rope.GetNavigatorPosition()) < 0.15f);
        // Moves away by 0.15 a frame, 3 units in all, which has to break the hold.
        for (int i = 1; i <= 20; i++) driver.Play.Pointer(Home + new Vector2(0.3f, -0.2f - 0.15f * i), down: true);
        Assert.Null(level.home.connectedRope);
        Assert.Contains(lines, l => l.Contains("connected", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains("AtHome", StringComparison.Ordinal));
    }

    [Fact]
    public void A_level_started_while_the_draw_track_is_at_its_first_level_shows_its_hint_and_a_finger_hides_it()
    {
        using var driver = new RopeDriver();
        // This is the counter of the draw track, not the rope track's own. It is set before
        // loading because the hint is decided when the level starts.
        using (driver.Play.Runtime.Enter()) UserConfig.Instance.curLevel = 1;
        var level = driver.Load(Drop());
        Assert.True(level.hint!.ActiveSelf);
        driver.Play.Pointer(Straight[0], down: true);
        Assert.False(level.hint.ActiveSelf);
    }

    [Fact]
    public void The_rescue_sounds_the_rope_the_slide_the_run_and_the_toilet_and_a_death_its_hit()
    {
        using var driver = new RopeDriver(new TestClips());
        var level = driver.Load(Drop(gold: [new Vector2(-2.1f, 0f)]));
        var audio = driver.Play.Runtime.Audio;
        SoundManager sound;
        using (driver.Play.Runtime.Enter()) sound = SoundManager.instance!;
        // Started sounds are gathered at three moments, so the checks don't depend on how long the
        // recent list keeps a sound.
        var started = new List<string>();
        driver.Drag(Straight);
        started.AddRange(audio.RecentlyStarted.Select(s => s.ClipName));
        // One looping source carries the sounds of movement: the slide first, then one of several
        // walking clips, and it must be silent once the level is over.
        Assert.Equal(GameSounds.Moving, sound.sound_medium.Clip?.Name);
        Assert.True(sound.sound_medium.Loop);
        Assert.True(driver.Play.Until(() => level.character!.State == RescueState.Walking, 3f));
        started.AddRange(audio.RecentlyStarted.Select(s => s.ClipName));
        Assert.Contains(sound.sound_medium.Clip?.Name, GameSounds.Walk);
        Assert.True(driver.Outcome());
        started.AddRange(audio.RecentlyStarted.Select(s => s.ClipName));
        Assert.Contains(GameSounds.RopeInteract, started);
        Assert.Contains(GameSounds.Coin, started);
        Assert.Contains(GameSounds.Star3, started);
        Assert.False(sound.sound_medium.IsPlaying);

        var lost = driver.Load(Drop(traps: [Saw(-2.1f, -1f)]));
        driver.Drag(Straight);
        // Waits for the death itself, because Outcome returns the first outcome in the list, which
        // is the win from the level before.
        Assert.True(driver.Play.Until(() => lost.character!.isDie, 3f));
        Assert.Contains(audio.RecentlyStarted, s => GameSounds.GettingHitFunny.Contains(s.ClipName));
        Assert.False(sound.sound_medium.IsPlaying);
    }
}
