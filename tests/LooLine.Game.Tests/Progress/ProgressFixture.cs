using LooLine.Engine.Runtime;

namespace LooLine.Game.Tests.Progress;

/// <summary>
/// A runtime on a fresh data folder, current on the test's thread, with its log lines collected.
/// <see cref="Restart"/> ends the game (writing what it has not written yet) and makes a new
/// runtime on the same folder, as the next start; <see cref="Crash"/> starts again without ending.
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

    /// <summary>What the runtime's writes go through: a disk that can be made full.</summary>
    public FullDisk Disk { get; } = new();

    public List<string> Lines { get; } = new();

    public string File(string name) => Path.Combine(Folder, name);

    public GameRuntime Restart()
    {
        Runtime.Dispose();
        return Crash();
    }

    /// <summary>A new start on the same folder after the process died: only what is on disk carries over.</summary>
    public GameRuntime Crash()
    {
        _scope.Dispose();
        Runtime = Start();
        return Runtime;
    }

    /// <summary>Steps one frame of the game, at whose end the frame's preference changes are written.</summary>
    public void EndFrame() => Runtime.Step(1f / 60f);

    public void Dispose()
    {
        _scope.Dispose();
        if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
    }

    private GameRuntime Start()
    {
        var runtime = new GameRuntime(new GameRuntimeOptions { DataFolder = Folder, Seed = 1, FileWriter = Disk });
        runtime.Log.AddSink((level, line) => Lines.Add($"{level}: {line}"));
        _scope = runtime.Enter();
        return runtime;
    }
}
