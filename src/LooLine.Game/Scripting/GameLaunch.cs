using LooLine.Engine.Runtime;
using LooLine.Game.Core;

namespace LooLine.Game.Scripting;

/// <summary>
/// Starts a run the same way for every host, in two steps so a window can open while the
/// game loads: <see cref="CreateRuntime"/> (the runtime with the command line's data folder
/// and seed, and the run's log), then <see cref="Start(GameRuntime, LogFile, LaunchOptions, Scenario?)"/>
/// (the game itself through <see cref="GameBoot"/> at the asked level, and the session that steps it).
/// </summary>
public static class GameLaunch
{
    /// <summary>The runtime and its log, before any game object exists.</summary>
    public static (GameRuntime Runtime, LogFile Log) CreateRuntime(LaunchOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        var runtime = new GameRuntime(new GameRuntimeOptions { DataFolder = options.DataDir, Seed = options.Seed });
        return (runtime, new LogFile(runtime));
    }

    /// <summary>The game in <paramref name="runtime"/>, ready for its first frame; the session owns <paramref name="log"/>.</summary>
    public static GameSession Start(GameRuntime runtime, LogFile log, LaunchOptions options, Scenario? scenario = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(options);
        var probe = GameBoot.Start(runtime, options.Level);
        return new GameSession(runtime, probe, options, scenario, log);
    }

    /// <summary>Both steps at once.</summary>
    public static GameSession Start(LaunchOptions options, Scenario? scenario = null)
    {
        var (runtime, log) = CreateRuntime(options);
        return Start(runtime, log, options, scenario);
    }
}
