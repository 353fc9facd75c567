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
            Say(errors, CannotWrite(path, e));
        }
        return new LogFile(runtime, writer, errors);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        _runtime.Log.RemoveSink(_sink);
        if (_file is not { } file) return;
        _file = null;
        try
        {
            file.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Said(e);
        }
    }

    private void Write(LogLevel level, string message)
    {
        if (_file is { } file)
        {
            try
            {
                file.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{_runtime.Time.FrameCount,6} {level,-7} {message}"));
                if (level != LogLevel.Debug) file.Flush();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // The file is given up at its first failure; its buffer cannot reach the disk either.
                _file = null;
                Said(e);
                try
                {
                    file.Dispose();
                }
                catch (IOException)
                {
                    // Closing flushes too; the file is gone for this run either way.
                }
            }
        }
        if (level == LogLevel.Warning) Say(_errors, message);
        else if (level == LogLevel.Error) Say(_errors, "error: " + message);
    }

    private void Said(Exception e) => Say(_errors, CannotWrite(Path, e));

    private static string CannotWrite(string path, Exception e) => $"cannot write the log {path}: {e.Message.TrimEnd('.')}; the log goes to the error stream only";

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
