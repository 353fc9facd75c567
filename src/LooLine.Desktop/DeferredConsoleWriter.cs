using System.Text;

namespace LooLine.Desktop;

/// <summary>
/// One of the console's streams, opened when something is first written to it: opening the
/// console costs more than a frame, and a run that prints nothing should not wait for it
/// before its window appears. A stream that cannot be written (redirected to a full disk) loses
/// the line, never the run or its exit code. The console's own writer is thread-safe, and so is this.
/// </summary>
public sealed class DeferredConsoleWriter : TextWriter
{
    private readonly Func<TextWriter> _open;

    /// <summary>A writer that forwards to what <paramref name="open"/> returns, such as <c>() => Console.Error</c>.</summary>
    public DeferredConsoleWriter(Func<TextWriter> open) => _open = open ?? throw new ArgumentNullException(nameof(open));

    /// <inheritdoc />
    public override Encoding Encoding => _open().Encoding;

    /// <inheritdoc />
    public override void Write(char value) => Send(value, static (w, v) => w.Write(v));

    /// <inheritdoc />
    public override void Write(char[] buffer, int index, int count) =>
        Send((buffer, index, count), static (w, v) => w.Write(v.buffer, v.index, v.count));

    /// <inheritdoc />
    public override void Write(string? value) => Send(value, static (w, v) => w.Write(v));

    /// <inheritdoc />
    public override void WriteLine(string? value) => Send(value, static (w, v) => w.WriteLine(v));

    /// <inheritdoc />
    public override void Flush() => Send(0, static (w, _) => w.Flush());

    private void Send<T>(T value, Action<TextWriter, T> write)
    {
        try
        {
            write(_open(), value);
        }
        catch (IOException)
        {
            // Nowhere left to say it; the game and its exit code go on.
        }
    }
}
