namespace LooLine.Game.Services.Config;

/// <summary>A fetch of the remote configuration gave no values; <see cref="ThrottledUntil"/> is set when the source asked to wait.</summary>
public sealed class RemoteFetchException : Exception
{
    /// <summary>A failed fetch.</summary>
    public RemoteFetchException(string message, DateTimeOffset? throttledUntil = null, Exception? inner = null)
        : base(message, inner)
    {
        ThrottledUntil = throttledUntil;
    }

    /// <summary>A failed fetch.</summary>
    public RemoteFetchException(string message)
        : base(message)
    {
    }

    /// <summary>A failed fetch.</summary>
    public RemoteFetchException(string message, Exception inner)
        : base(message, inner)
    {
    }

    /// <summary>A failed fetch.</summary>
    public RemoteFetchException()
    {
    }

    /// <summary>When the source may be asked again; null unless it throttled us.</summary>
    public DateTimeOffset? ThrottledUntil { get; }
}
