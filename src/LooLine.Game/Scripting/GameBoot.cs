using LooLine.Engine.Runtime;

namespace LooLine.Game.Scripting;

/// <summary>
/// Starts the game the same way for every host: the runtime with the command line's data
/// folder and seed, the run's log, the game itself at the asked level, and the session that
/// steps it.
/// </summary>
public static class GameBoot
{
    /// <summary>A session of the whole game, ready for its first frame.</summary>
    public static GameSession Start(LaunchOptions options, Scenario? scenario = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        var runtime = new GameRuntime(new GameRuntimeOptions { DataFolder = options.DataDir, Seed = options.Seed });
        var log = new LogFile(runtime);
        IGameProbe probe;
        using (runtime.Enter()) probe = StartGame(runtime, options.Level);
        return new GameSession(runtime, probe, options, scenario, log);
    }

    // Placeholder until the game manager lands: an empty scene and nothing to report.
    private static IGameProbe StartGame(GameRuntime runtime, int? level)
    {
        _ = runtime;
        _ = level;
        return new NoGame();
    }

    private sealed class NoGame : IGameProbe
    {
        public string Mode => "DrawPee";

        public bool PetModeOn => false;

        public string? LevelPath => null;

        public LevelState LevelState => LevelState.None;

        public int CurLevel => 0;

        public int BestLevel => 0;

        public int Coin => 0;

        public int ToiletGold => 0;

        public IReadOnlyList<string> MenusShown => Array.Empty<string>();

        public bool IsMenuShown(string name) => false;
    }
}
