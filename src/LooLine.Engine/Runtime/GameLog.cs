using System.Runtime.CompilerServices;

namespace LooLine.Engine.Runtime;

/// <summary>Severity of a log line.</summary>
public enum LogLevel
{
    Debug,
    Warning,
    Error,
}

/// <summary>
/// The runtime's log. Debug lines can be switched off, as a release build does at start-up;
/// warnings and errors always get through, because a corrupt save or a broken level file must
/// leave a trace even in a shipped game.
/// </summary>
public sealed class GameLog
{
    private readonly List<Action<LogLevel, string>> _sinks = new();

    /// <summary>When false, <see cref="Debug"/> lines are dropped.</summary>
    public bool DebugEnabled { get; set; } = true;

    /// <summary>Adds a receiver of every line that passes the filter.</summary>
    public void AddSink(Action<LogLevel, string> sink) => _sinks.Add(sink);

    /// <summary>Removes a receiver added with <see cref="AddSink"/>.</summary>
    public void RemoveSink(Action<LogLevel, string> sink) => _sinks.Remove(sink);

    /// <summary>True when a debug line would reach someone: the debug log is on and a receiver listens.</summary>
    public bool WritesDebug => DebugEnabled && _sinks.Count > 0;

    /// <summary>A development line; silent once the debug log is switched off.</summary>
    public void Debug(string message)
    {
        if (WritesDebug) Write(LogLevel.Debug, message);
    }

    /// <summary>A development line with values in it, formatted only when it is written (see <see cref="WritesDebug"/>).</summary>
    public void Debug([InterpolatedStringHandlerArgument("")] ref DebugLineHandler message)
    {
        if (message.IsWritten) Write(LogLevel.Debug, message.ToStringAndClear());
    }

    /// <summary>Something unexpected that the game recovered from.</summary>
    public void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>Bad input or a failed operation; always written.</summary>
    public void Error(string message) => Write(LogLevel.Error, message);

    private void Write(LogLevel level, string message)
    {
        for (int i = 0; i < _sinks.Count; i++) _sinks[i](level, message);
    }
}
