/*
 * Checks the state the game manager keeps between and across levels: saved records, level counts,
 * flags, mode, event listeners and the pool of brush effects. Most tests reach it through a
 * PlayDriver and open the runtime's scope around direct calls that work with levels, brushes or
 * saved data. The camera test builds a bare GameRuntime instead, because it needs a screen size of
 * its own before the first step.
 */
using LooLine.Game.Core;
using LooLine.Game.Progress;
using static LooLine.Game.Tests.Draw.Levels;

namespace LooLine.Game.Tests.Draw;

public sealed class GameManagerTests
{
    [Fact]
    public void First_start_has_fresh_records_and_counts_every_level_folder()
    {
        using var d = new PlayDriver(shippedLevels: true);
        using (d.Runtime.Enter())
        {
            // With no saved record under the key, the zeros below are the defaults of a fresh
            // profile.
            Assert.False(SaveLoadSystem.HasKey(UserData.Key, ""));
            Assert.Equal(0, d.Game.userData.currentBrushId);
            Assert.Equal(0, d.Game.petModData.currentLevelId);
            Assert.Equal(d.Runtime.Assets.CountInFolder("Level", typeof(Game.Draw.LevelController)), d.Game.MAX_LEVEL);
        }
    }

    [Fact]
    public void Each_load_replaces_the_level_and_resets_gold_and_flags()
    {
        using var d = new PlayDriver();
        var first = d.Load(OneBoy());
        // Gold and canControl are put out of their starting state by hand, so that the reload has
        // something to reset.
        d.Game.toiletGold = 3;
        d.Game.canControl = false;
        using (d.Runtime.Enter()) d.Game.LoadLevel();
        d.AdvanceFrames(1);
        Assert.True(first.SceneObject.IsDestroyed);
        Assert.NotSame(first, d.Game.currentLevel);
        Assert.Equal(0, d.Game.toiletGold);
        Assert.True(d.Game.canControl && d.Game.canControlUI);
        Assert.False(d.Game.playing);
        d.Pointer(BoyStart, down: true);
        // Loading leaves playing false; it is the first press on a character that sets it.
        Assert.True(d.Game.playing);
    }

    [Fact]
    public void After_a_reload_the_game_events_reach_only_the_new_level()
    {
        using var d = new PlayDriver();
        var old = d.Load(OneBoy());
        var fresh = d.Load(OneBoy());
        Assert.True(old.SceneObject.IsDestroyed);
        Assert.False(old.endGame);
        // The event is sent by hand after both loads. A destroyed level that was still listening
        // would set its own endGame here.
        d.Runtime.Events.EmitEventData(GameEvents.EndGame, false, 0f);
        Assert.True(fresh.endGame);
        Assert.False(old.endGame);
    }

    [Theory]
    [InlineData(Mode.Bonus, Mode.DrawPee)]
    [InlineData(Mode.Happy, Mode.DrawPee)]
    [InlineData(Mode.RopeRescue, Mode.RopeRescue)]
    [InlineData(Mode.DrawPee, Mode.DrawPee)]
    public void ResetMode_turns_bonus_and_happy_into_draw(Mode from, Mode to)
    {
        using var d = new PlayDriver();
        d.Game.mode = from;
        d.Game.ResetMode();
        Assert.Equal(to, d.Game.mode);
    }

    [Fact]
    public void Brush_effects_are_reused_when_free_and_dropped_on_refresh()
    {
        using var d = new PlayDriver();
        using var scope = d.Runtime.Enter();
        var gm = d.Game;
        // Brushes without an effect have a null entry, so one brush of each kind is looked up by
        // index. FindIndex gives -1 when there is none, which the assert below rules out.
        int withEffect = Array.FindIndex(gm.brushPSPrefabs, t => t != null);
        int without = Array.FindIndex(gm.brushPSPrefabs, t => t == null);
        Assert.True(withEffect >= 0 && without >= 0);
        gm.userData.UseBrush(withEffect);

        var a = gm.GetBrushPS();
        // The first effect is still active, so a second one is made and the pool grows to 2. Once
        // the first is switched off, the next call hands it out again.
        var b = gm.GetBrushPS();
        Assert.NotNull(a);
        Assert.NotSame(a, b);
        Assert.Equal(2, gm.brushPSPool.Count);
        a!.SceneObject.SetActive(false);
        Assert.Same(a, gm.GetBrushPS());

        gm.RefreshBrush();
        Assert.Empty(gm.brushPSPool);
        gm.userData.UseBrush(without);
        Assert.Null(gm.GetBrushPS());
    }

    [Theory]
    [InlineData(1080, 2400, 12.5f)]
    [InlineData(1080, 1920, 10f)]
    [InlineData(1440, 1920, 10f)]
    public void The_camera_keeps_the_width_of_a_nine_by_sixteen_screen(int width, int height, float size)
    {
        var rt = new Engine.Runtime.GameRuntime();
        using var scope = rt.Enter();
        rt.Rendering.ScreenWidth = width;
        rt.Rendering.ScreenHeight = height;
        rt.Rendering.MainCamera.OrthographicSize = 10f;
        var fit = rt.CreateObject("Main Camera").AddComponent(new CameraResize());
        rt.Step(1 / 60f);
        // At 1080 by 2400 the aspect is 0.45 against 0.5625 for nine by sixteen, so the size grows
        // by 1.25 from 10 to 12.5. The wider 1440 by 1920 screen stays at 10 and is not shrunk to
        // 7.5.
        Assert.Equal(size, fit.orthor, 3);
        // A foreign size shows that the reset returns to the fitted value: scaling the current 3
        // again would give 3.75 on the tallest screen.
        rt.Rendering.MainCamera.OrthographicSize = 3f;
        fit.ResetOrthor();
        Assert.Equal(size, rt.Rendering.MainCamera.OrthographicSize, 3);
    }
}
