using System.Globalization;
using LooLine.Engine.Runtime;

namespace LooLine.Hosting;

/// <summary>
/// The run's log in the data folder ("looline.log", started afresh each run, every line with its
/// frame), with warnings and errors also on the error stream, as plain "LooLine: …" lines, so a
/// player starting from a terminal sees them. Logging never throws: when the file cannot be
/// written (a full disk), the error stream says so once and gets the lines from then on.
/// </summary>
public sealed class LogFile : IDisposable
{
    /// <summary>The file's name in the data folder.</summary>
    public const string FileName = "looline.log";

    private readonly GameRuntime _runtime;
    private readonly TextWriter _errors;
    private readonly Action<LogLevel, string> _sink;
    private TextWriter? _file;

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

    /// <summary>
    /// Starts the log of <paramref name="runtime"/> in its data folder. Whatever is in the file's
    /// place (an old log, a link planted there, a pipe) is removed and a new regular file created,
    /// so the log never writes through a link; when that fails, only <paramref name="errors"/> gets lines.
    /// </summary>
    public static LogFile Open(GameRuntime runtime, TextWriter errors)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(errors);
        string path = runtime.DataFolder.GetPath(FileName);
        StreamWriter? writer = null;
        try
        {
            runtime.DataFolder.EnsureExists();
            // Deleting a link removes the link, never its target; CreateNew then refuses anything that reappears.
            if (!Directory.Exists(path)) File.Delete(path);
            writer = new StreamWriter(new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Say(errors, $"cannot write the log {path}: {e.Message.TrimEnd('.')}; the log goes to the error stream only");
        }
        return new LogFile(runtime, writer, errors);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        _runtime.Log.RemoveSink(_sink);
        Guard(f => f.Dispose());
        _file = null;
    }

    private void Write(LogLevel level, string message)
    {
        if (_file != null)
        {
            string line = string.Create(CultureInfo.InvariantCulture, $"{_runtime.Time.FrameCount,6} {level,-7} {message}");
            Guard(f =>
            {
                f.WriteLine(line);
                if (level != LogLevel.Debug) f.Flush();
            });
        }
        if (level == LogLevel.Warning) Say(_errors, message);
        else if (level == LogLevel.Error) Say(_errors, "error: " + message);
    }

    // The file is given up at its first failure, with one line on the error stream.
    private void Guard(Action<TextWriter> act)
    {
        if (_file is not { } file) return;
        try
        {
            act(file);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or UnauthorizedAccessException)
        {
            _file = null;
            Say(_errors, $"cannot write the log {Path}: {e.Message.TrimEnd('.')}; the log goes to the error stream only");
            try
            {
                file.Dispose();
            }
            catch (IOException)
            {
                // Its buffer cannot reach the disk either; nothing more to do.
            }
        }
    }

    private static void Say(TextWriter errors, string message)
    {
        try
        {
            errors.WriteLine("LooLine: " + message);
        }
        catch (IOException)
        {
            // A closed terminal must not stop the game either.
        }
    }
}
