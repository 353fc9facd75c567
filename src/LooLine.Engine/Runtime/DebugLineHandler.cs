using System.Runtime.CompilerServices;

namespace LooLine.Engine.Runtime;

/// <summary>
/// Builds a <see cref="GameLog.Debug(ref DebugLineHandler)"/> line only when it will be written:
/// with the debug log off, or nobody listening, the holes are never formatted and nothing is allocated.
/// </summary>
[InterpolatedStringHandler]
public ref struct DebugLineHandler
{
    private DefaultInterpolatedStringHandler _text;

    /// <summary>Called by the compiler for an interpolated debug line.</summary>
    public DebugLineHandler(int literalLength, int formattedCount, GameLog log, out bool isWritten)
    {
        ArgumentNullException.ThrowIfNull(log);
        isWritten = log.WritesDebug;
        IsWritten = isWritten;
        _text = isWritten ? new DefaultInterpolatedStringHandler(literalLength, formattedCount) : default;
    }

    internal readonly bool IsWritten { get; }

    /// <summary>Appends the literal text between holes.</summary>
    public void AppendLiteral(string value) => _text.AppendLiteral(value);

    /// <summary>Appends a hole.</summary>
    public void AppendFormatted<T>(T value) => _text.AppendFormatted(value);

    /// <summary>Appends a hole with its format.</summary>
    public void AppendFormatted<T>(T value, string? format) => _text.AppendFormatted(value, format);

    /// <summary>Appends a hole with its width.</summary>
    public void AppendFormatted<T>(T value, int alignment) => _text.AppendFormatted(value, alignment);

    internal string ToStringAndClear() => _text.ToStringAndClear();
}
