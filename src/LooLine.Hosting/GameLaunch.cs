using LooLine.Engine.Runtime;
using LooLine.Game.Core;
using LooLine.Hosting.Scenarios;

namespace LooLine.Hosting;

/// <summary>
/// Starts a run the same way for every host: the runtime with the command line's data folder
/// and seed, the run's log, the game itself through <see cref="GameBoot"/> at the asked level,
/// and the session that steps it. Any thread may call it, so a window can open meanwhile.
/// </summary>
public static class GameLaunch
{
    /// <summary>A session of the whole game, ready for its first frame; warnings and errors also go to <paramref name="errors"/> (the error stream by default).</summary>
    /// <exception cref="LaunchOptionsException">--level names a level past the last.</exception>
    public static GameSession Start(LaunchOptions options, Scenario? scenario = null, TextWriter? errors = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        var runtime = new GameRuntime(new GameRuntimeOptions { DataFolder = options.DataDir, Seed = options.Seed });
        var log = LogFile.Open(runtime, errors ?? Console.Error);
        try
        {
            return new GameSession(runtime, new GameProbe(GameBoot.Start(runtime, options.Level)), options, scenario, log);
        }
        catch (ArgumentOutOfRangeException e) when (e.ParamName == "level")
        {
            int count;
            using (runtime.Enter()) count = GameManager.Instance.MAX_LEVEL;
            log.Dispose();
            throw new LaunchOptionsException($"--level {options.Level} is out of range (the game has {count} levels)", e);
        }
        catch
        {
            log.Dispose();
            throw;
        }
    }
}
