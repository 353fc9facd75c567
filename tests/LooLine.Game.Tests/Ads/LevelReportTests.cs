/*
 * Checks the analytics sent when a level starts and ends, and the return to the loading scene when
 * play begins without its services. Play builds the game inside the fixture's runtime, and the
 * tests then read what the recorder kept. The last test makes its own runtime, because AdsFixture
 * would supply the facade that has to be absent.
 */
using LooLine.Engine.Runtime;
using LooLine.Game.Core;
using LooLine.Game.Progress;
using LooLine.Game.Services.Ads.House;

namespace LooLine.Game.Tests.Ads;

public sealed class LevelReportTests
{
    /// <summary>
    /// CurLevel is set before LoadLevel so that the wanted level is the one loaded. The step at the
    /// end already uses one frame of level time.
    /// </summary>
    private static GameManager Play(AdsFixture ads, int level)
    {
        var game = GameBoot.Build(ads.Runtime);
        UserConfig.Instance.CurLevel = level;
        game.LoadLevel();
        ads.Step();
        return game;
    }

    [Fact]
    public void A_level_start_reports_its_number_and_shows_the_mediation_banner()
    {
        using var ads = new AdsFixture();
        ads.StartAndLoad();
        Play(ads, 2);
        Assert.Equal(["level_start(level=2,current_gold=0)", "level_start_002"], ads.Analytics.Named("level_start"));
        Assert.True(ads.House!.BannerStrip!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true, "level_win")]
    [InlineData(false, "level_lose")]
    public void A_decided_level_reports_once_with_its_level_and_seconds(bool win, string expected)
    {
        using var ads = new AdsFixture();
        var game = Play(ads, 1);
        // Play has run one frame, so waiting 2.5 s less a frame brings the level time to 2.5 s.
        ads.Seconds(2.5f - AdsFixture.Frame);
        // A win is signalled once per character; a loss is signalled twice to show that the second
        // signal adds no report.
        int reports = win ? game.currentLevel!.characterControllers.Length : 2;
        for (int i = 0; i < reports; i++) ads.Runtime.Events.EmitEventData(GameEvents.EndGame, win);
        var report = Assert.Single(ads.Analytics.Typed, e => e.Name is "level_win" or "level_lose");
        Assert.Equal(expected, report.Name);
        Assert.Equal(["level", "time"], report.Parameters.Select(p => p.Name));
        Assert.Equal(1, report.Parameters[0].Integer);
        Assert.Equal(2.5, report.Parameters[1].Floating, 0.02);
    }

    [Fact]
    public void Play_objects_started_without_the_facade_send_the_game_back_to_the_loading_scene()
    {
        string folder = Path.Combine(Path.GetTempPath(), "looline-tests", Guid.NewGuid().ToString("N"));
        using var runtime = new GameRuntime(new GameRuntimeOptions { DataFolder = folder });
        using var scope = runtime.Enter();
        int loadingBuilds = 0;
        runtime.Scenes.Register("Loading", _ => loadingBuilds++);
        runtime.Scenes.Register("Play", scene => PlayScene.Build(scene));
        runtime.Scenes.Load("Play");
        runtime.Step(AdsFixture.Frame);
        runtime.Step(AdsFixture.Frame);
        Assert.Equal(1, loadingBuilds);
        Assert.Equal(0, runtime.Scenes.Active.BuildIndex);
        Assert.Null(GameManager.InstanceOrNull);
    }
}
