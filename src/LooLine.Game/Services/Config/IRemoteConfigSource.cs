namespace LooLine.Game.Services.Config;

/// <summary>Where the remote configuration document comes from. Called off the game's thread.</summary>
public interface IRemoteConfigSource
{
    /// <summary>Where it reads, for log lines.</summary>
    string Description { get; }

    /// <summary>The document's text; throws <see cref="RemoteFetchException"/> (or cancels) when there is none.</summary>
    Task<string> ReadAsync(CancellationToken cancel);
}
