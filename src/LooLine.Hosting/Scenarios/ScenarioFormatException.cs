namespace LooLine.Hosting.Scenarios;

/// <summary>A scenario file that cannot be read or does not follow the format; the message names the file and the step.</summary>
public sealed class ScenarioFormatException : Exception
{
    /// <summary>An error with its message.</summary>
    public ScenarioFormatException(string message)
        : base(message)
    {
    }

    /// <summary>An error with its message and its cause.</summary>
    public ScenarioFormatException(string message, Exception inner)
        : base(message, inner)
    {
    }

    /// <summary>An error without a message.</summary>
    public ScenarioFormatException()
    {
    }
}
