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
    private readonly TextWriter _errors;
    private readonly TextWriter? _file;
    private readonly Action<LogLevel, string> _sink;

    /// <summary>The log of <paramref name="runtime"/> into <paramref name="file"/> (none: the error stream only), warnings and errors also into <paramref name="errors"/>.</summary>
    public LogFile(GameRuntime runtime, TextWriter? file, TextWriter errors)
    {
        _runtime = runtime ?? throw new ArgumentNullException(nameof(runtime));
        _errors = errors ?? throw new ArgumentNullException(nameof(errors));
        _file = file;
        Path = runtime.DataFolder.GetPath(FileName);
        _sink = Write;
        runtime.Log.AddSink(_sink);
    }

    /// <summary>Where the log goes.</summary>
    public string Path { get; }

    /// <summary>Starts the log of <paramref name="runtime"/> in its data folder; when the file cannot be opened, only <paramref name="errors"/> gets lines.</summary>
    public static LogFile Open(GameRuntime runtime, TextWriter errors)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(errors);
        string path = runtime.DataFolder.GetPath(FileName);
        StreamWriter? writer = null;
        try
        {
            runtime.DataFolder.EnsureExists();
            writer = new StreamWriter(path, append: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"cannot write the log {path}: {e.Message}");
        }
        return new LogFile(runtime, writer, errors);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        _runtime.Log.RemoveSink(_sink);
        _file?.Dispose();
    }

    private void Write(LogLevel level, string message)
    {
        string line = string.Create(CultureInfo.InvariantCulture, $"{_runtime.Time.FrameCount,6} {level,-7} {message}");
        _file?.WriteLine(line);
        if (level == LogLevel.Debug) return;
        _file?.Flush();
        _errors.WriteLine(line);
    }
}
