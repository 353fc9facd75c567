using System.Text;

namespace LooLine.Desktop;

/// <summary>
/// One of the console's streams, opened when something is first written to it: opening the
/// console costs more than a frame, and a run that prints nothing should not wait for it
/// before its window appears. The console's own writer is thread-safe, and so is this.
/// </summary>
public sealed class DeferredConsoleWriter : TextWriter
{
    private readonly Func<TextWriter> _open;

    /// <summary>A writer that forwards to what <paramref name="open"/> returns, such as <c>() => Console.Error</c>.</summary>
    public DeferredConsoleWriter(Func<TextWriter> open) => _open = open ?? throw new ArgumentNullException(nameof(open));

    /// <inheritdoc />
    public override Encoding Encoding => _open().Encoding;

    /// <inheritdoc />
    public override void Write(char value) => _open().Write(value);

    /// <inheritdoc />
    public override void Write(char[] buffer, int index, int count) => _open().Write(buffer, index, count);

    /// <inheritdoc />
    public override void Write(string? value) => _open().Write(value);

    /// <inheritdoc />
    public override void WriteLine(string? value) => _open().WriteLine(value);

    /// <inheritdoc />
    public override void Flush() => _open().Flush();
}
