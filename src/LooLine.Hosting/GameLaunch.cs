using LooLine.Engine.Runtime;
using LooLine.Game.Content.Levels;
using LooLine.Game.Services.Platform;
using LooLine.Game.Startup;
using LooLine.Hosting.Scenarios;

namespace LooLine.Hosting;

/// <summary>
/// Starts a run the same way for every host: the runtime with the command line's data folder
/// and seed, the run's log, the build's settings, then the loading scene, whose first frame is
/// the loading screen; the game itself is built when loading is over. Any thread may call it,
/// so a window can open meanwhile.
/// </summary>
public static class GameLaunch
{
    /// <summary>A session of the whole game, ready for its first frame; warnings and errors also go to <paramref name="errors"/> (the error stream by default).</summary>
    /// <exception cref="LaunchOptionsException">--level names a level past the last.</exception>
    public static GameSession Start(LaunchOptions options, Scenario? scenario = null, TextWriter? errors = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        var runtime = new GameRuntime(new GameRuntimeOptions { DataFolder = options.DataDir, Seed = options.Seed });
        // The mouse stays the mouse: the rope's touch feed takes it as finger -1 when no real finger is down.
        runtime.Input.UseMouseAsTouch = false;
        var log = LogFile.Open(runtime, errors ?? Console.Error);
        try
        {
            string assets = LevelLibrary.FindAssetsRoot();
            var settings = BuildSettings.Load(assets, runtime.Log);
            LoadingScene.Open(runtime, new StartupOptions
            {
                Settings = settings,
                AssetsRoot = assets,
                Capture = options.Capture,
                Level = options.Level,
                Ads = GameServices.DesktopAds(runtime, settings),
            });
            int count = LevelTrack.Length(runtime.Assets, "Level");
            if (options.Level > count) throw new LaunchOptionsException($"--level {options.Level} is out of range (the game has {count} levels)");
            return new GameSession(runtime, new GameProbe(runtime), options, scenario, log);
        }
        catch
        {
            log.Dispose();
            throw;
        }
    }
}
