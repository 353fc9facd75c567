using System.Buffers;
using LooLine.Engine.Runtime;
using LooLine.Engine.Storage;

namespace LooLine.Game.Services.Analytics.Desktop;

/// <summary>
/// "analytics.jsonl" in the data folder: one JSON object a line, appended at the end of the frame
/// they were logged in. When a write would take the file past its cap, the file becomes
/// "analytics.1.jsonl" (replacing the older one) and a new file starts. Every write replaces the
/// file through the data folder's writer, so a link planted at its name is replaced, never followed.
/// A failed write is logged once and loses only those lines.
/// </summary>
public sealed class AnalyticsLogFile
{
    /// <summary>The file's name in the data folder.</summary>
    public const string FileName = "analytics.jsonl";

    /// <summary>The older file's name.</summary>
    public const string RotatedName = "analytics.1.jsonl";

    /// <summary>The default cap of one file.</summary>
    public const int DefaultCapBytes = 256 * 1024;

    private readonly DataFolder _folder;
    private readonly GameLog _log;
    private readonly Action<Action> _post;
    private readonly Action _flush;
    private readonly ArrayBufferWriter<byte> _pending = new();
    private byte[]? _current;
    private bool _flushQueued;
    private bool _failureLogged;

    /// <summary>The log of <paramref name="folder"/>, capped at <paramref name="capBytes"/>; <paramref name="post"/> runs an action at the end of the frame.</summary>
    public AnalyticsLogFile(DataFolder folder, GameLog log, Action<Action> post, int capBytes = DefaultCapBytes)
    {
        _folder = folder ?? throw new ArgumentNullException(nameof(folder));
        _log = log ?? throw new ArgumentNullException(nameof(log));
        _post = post ?? throw new ArgumentNullException(nameof(post));
        ArgumentOutOfRangeException.ThrowIfLessThan(capBytes, 256);
        CapBytes = capBytes;
        _flush = Flush;
    }

    /// <summary>The log of <paramref name="runtime"/>'s data folder, written at the end of its frames.</summary>
    public static AnalyticsLogFile For(GameRuntime runtime, int capBytes = DefaultCapBytes)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return new AnalyticsLogFile(runtime.DataFolder, runtime.Log, runtime.Post, capBytes);
    }

    /// <summary>The largest a file grows to.</summary>
    public int CapBytes { get; }

    /// <summary>The file's full path.</summary>
    public string Path => _folder.GetPath(FileName);

    /// <summary>Adds one line (without its line end); it reaches the disk at the end of the frame. A line larger than the cap is dropped.</summary>
    public void Append(ReadOnlySpan<byte> line)
    {
        if (line.Length + 1 > CapBytes || _pending.WrittenCount + line.Length + 1 > CapBytes) return;
        _pending.Write(line);
        _pending.Write("\n"u8);
        if (_flushQueued) return;
        _flushQueued = true;
        _post(_flush);
    }

    /// <summary>Writes the lines not on disk yet.</summary>
    public void Flush()
    {
        _flushQueued = false;
        if (_pending.WrittenCount == 0) return;
        try
        {
            _folder.EnsureExists();
            var current = _current ??= ReadCurrent();
            if (current.Length + _pending.WrittenCount > CapBytes)
            {
                Rotate();
                current = _current = [];
            }
            var bytes = new byte[current.Length + _pending.WrittenCount];
            current.CopyTo(bytes, 0);
            _pending.WrittenSpan.CopyTo(bytes.AsSpan(current.Length));
            AtomicFile.Write(Path, bytes, _folder.Writer);
            _current = bytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_failureLogged) _log.Error($"Analytics lines could not be written to {Path}: {e.Message}; they are dropped.");
            _failureLogged = true;
        }
        finally
        {
            _pending.Clear();
        }
    }

    // What the file holds from earlier runs; a file refused for its kind or size is moved aside as the older file.
    private byte[] ReadCurrent()
    {
        if (!File.Exists(Path) && new FileInfo(Path).LinkTarget == null) return [];
        try
        {
            return BoundedFile.ReadAllBytes(Path, CapBytes);
        }
        catch (Exception e) when (e is InvalidDataException or IOException)
        {
            _log.Warning($"{Path} was not kept ({e.Message}); a new one starts.");
            Rotate();
            return [];
        }
    }

    // A rename moves the entry itself: a link there is moved, never written through.
    private void Rotate() => File.Move(Path, _folder.GetPath(RotatedName), overwrite: true);
}
