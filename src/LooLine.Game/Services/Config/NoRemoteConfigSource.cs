namespace LooLine.Game.Services.Config;

/// <summary>No source set: every fetch fails, so the stored values (or the defaults) stay in force.</summary>
public sealed class NoRemoteConfigSource : IRemoteConfigSource
{
    /// <inheritdoc />
    public string Description => "no remote configuration source";

    /// <inheritdoc />
    public Task<string> ReadAsync(CancellationToken cancel) =>
        Task.FromException<string>(new RemoteFetchException("no remote configuration source is set"));
}
