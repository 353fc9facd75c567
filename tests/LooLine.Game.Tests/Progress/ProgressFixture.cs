using LooLine.Engine.Runtime;

namespace LooLine.Game.Tests.Progress;

/// <summary>
/// A runtime on a fresh data folder, current on the test's thread, with its log lines collected.
/// <see cref="Restart"/> makes a new runtime on the same folder, as the next start of the game.
/// </summary>
internal sealed class ProgressFixture : IDisposable
{
    private GameRuntime.CurrentScope _scope;

    public ProgressFixture()
    {
        Folder = Path.Combine(Path.GetTempPath(), "looline-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        Runtime = Start();
    }

    public string Folder { get; }

    public GameRuntime Runtime { get; private set; }

    public List<string> Lines { get; } = new();

    public string File(string name) => Path.Combine(Folder, name);

    public GameRuntime Restart()
    {
        _scope.Dispose();
        Runtime = Start();
        return Runtime;
    }

    public void Dispose()
    {
        _scope.Dispose();
        if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
    }

    private GameRuntime Start()
    {
        var runtime = new GameRuntime(new GameRuntimeOptions { DataFolder = Folder, Seed = 1 });
        runtime.Log.AddSink((level, line) => Lines.Add($"{level}: {line}"));
        _scope = runtime.Enter();
        return runtime;
    }
}
