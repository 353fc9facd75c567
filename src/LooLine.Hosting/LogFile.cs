using System.Globalization;
using LooLine.Engine.Runtime;

namespace LooLine.Hosting;

/// <summary>
/// The run's log in the data folder ("looline.log", started afresh each run), with warnings
/// and errors also on the standard error stream so a player starting from a terminal sees them.
/// </summary>
public sealed class LogFile : IDisposable
{
    /// <summary>The file's name in the data folder.</summary>
    public const string FileName = "looline.log";

    private readonly GameRuntime _runtime;
    private readonly StreamWriter? _writer;
    private readonly Action<LogLevel, string> _sink;

    /// <summary>Starts the log of <paramref name="runtime"/>; when the file cannot be opened, only the error stream gets lines.</summary>
    public LogFile(GameRuntime runtime)
    {
        _runtime = runtime ?? throw new ArgumentNullException(nameof(runtime));
        Path = runtime.DataFolder.GetPath(FileName);
        try
        {
            runtime.DataFolder.EnsureExists();
            _writer = new StreamWriter(Path, append: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"cannot write the log {Path}: {e.Message}");
        }
        _sink = Write;
        runtime.Log.AddSink(_sink);
    }

    /// <summary>Where the log goes.</summary>
    public string Path { get; }

    /// <inheritdoc />
    public void Dispose()
    {
        _runtime.Log.RemoveSink(_sink);
        _writer?.Dispose();
    }

    private void Write(LogLevel level, string message)
    {
        string line = string.Create(CultureInfo.InvariantCulture, $"{_runtime.Time.FrameCount,6} {level,-7} {message}");
        _writer?.WriteLine(line);
        if (level == LogLevel.Debug) return;
        _writer?.Flush();
        Console.Error.WriteLine(line);
    }
}
