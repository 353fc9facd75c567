namespace LooLine.Engine.Storage;

/// <summary>A file was refused by <see cref="BoundedFile"/> for its size alone, before a byte of it was read.</summary>
public sealed class FileTooLargeException : IOException
{
    /// <summary>A refusal with <paramref name="message"/>.</summary>
    public FileTooLargeException(string message)
        : base(message)
    {
    }

    /// <summary>A refusal with no message.</summary>
    public FileTooLargeException()
    {
    }

    /// <summary>A refusal with <paramref name="message"/> caused by <paramref name="inner"/>.</summary>
    public FileTooLargeException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
