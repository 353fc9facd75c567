using LooLine.Engine.Runtime;

namespace LooLine.Engine.Tests.Storage;

/// <summary>A fresh folder under the system temp folder, deleted afterwards, and the log lines of the runtimes made on it.</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "looline-tests", Guid.NewGuid().ToString("N"));
    }

    public string Path { get; }

    public List<string> Lines { get; } = new();

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>A runtime whose data folder is this one, its log collected in <see cref="Lines"/>.</summary>
    public GameRuntime NewRuntime()
    {
        var runtime = new GameRuntime(new GameRuntimeOptions { DataFolder = Path, Seed = 1 });
        runtime.Log.AddSink((level, line) => Lines.Add($"{level}: {line}"));
        return runtime;
    }

    public void Dispose()
    {
        if (Directory.Exists(Path)) Directory.Delete(Path, recursive: true);
    }
}
