namespace LooLine.Hosting;

/// <summary>The command line cannot be used; the message is one line for the player.</summary>
public sealed class LaunchOptionsException : Exception
{
    /// <summary>An error with its one-line message.</summary>
    public LaunchOptionsException(string message)
        : base(message)
    {
    }

    /// <summary>An error with its one-line message and its cause.</summary>
    public LaunchOptionsException(string message, Exception inner)
        : base(message, inner)
    {
    }

    /// <summary>An error without a message.</summary>
    public LaunchOptionsException()
    {
    }
}
