using System.Numerics;
using LooLine.Engine.Runtime;
using LooLine.Game.Content.Levels;
using LooLine.Game.Services.Platform;
using LooLine.Game.Startup;

namespace LooLine.Benchmarks;

/// <summary>The game as a first start opens it: the loading scene over the desktop services, the mouse resting low on the screen.</summary>
internal static class FirstStart
{
    /// <summary>A runtime on the data folder <paramref name="folder"/> with the loading scene open.</summary>
    public static GameRuntime Open(string folder)
    {
        var runtime = new GameRuntime(new GameRuntimeOptions { DataFolder = folder, Seed = 1 });
        var settings = new BuildSettings();
        LoadingScene.Open(runtime, new StartupOptions
        {
            Settings = settings,
            AssetsRoot = LevelLibrary.FindAssetsRoot(),
            Ads = GameServices.DesktopAds(runtime, settings),
        });
        runtime.Input.SetPointer(new Vector2(540f, 1700f), false);
        return runtime;
    }

    /// <summary>Steps frames until <paramref name="done"/> holds, at most a minute of them.</summary>
    public static void StepUntil(GameRuntime runtime, Func<bool> done)
    {
        for (int i = 0; i < 3600 && !done(); i++) runtime.Step(1f / 60f);
        if (!done()) throw new InvalidOperationException("The game never got there.");
    }
}
