namespace LooLine.Game.Services.Config;

/// <summary>
/// The desktop remote-configuration service: fetches a document from its source off the game's
/// thread, keeps it apart until it is activated, and answers typed reads from the activated one.
/// The status of the last fetch is kept the way a remote-configuration service reports it.
/// </summary>
public sealed class RemoteConfigService
{
    private readonly IRemoteConfigSource _source;
    private RemoteDocument? _fetched;
    private volatile FetchHolder _info = new(new FetchInfo(LastFetchStatus.Failure, FetchFailureReason.None, default, null));

    /// <summary>A service over <paramref name="source"/>.</summary>
    public RemoteConfigService(IRemoteConfigSource source) => _source = source ?? throw new ArgumentNullException(nameof(source));

    /// <summary>Where the documents come from.</summary>
    public IRemoteConfigSource Source => _source;

    /// <summary>What the last fetch did.</summary>
    public FetchInfo Info => _info.Value;

    /// <summary>The values of the last activated fetch; empty until one is activated.</summary>
    public RemoteDocument Activated { get; private set; } = RemoteDocument.Empty;

    /// <summary>
    /// Fetches a document; the reading happens off the calling thread. The task faults with <see cref="RemoteFetchException"/>
    /// when no usable document came (the reason is in <see cref="Info"/>) and is cancelled with <paramref name="cancel"/>.
    /// </summary>
    public Task FetchAsync(CancellationToken cancel = default)
    {
        _info = new(new FetchInfo(LastFetchStatus.Pending, FetchFailureReason.None, default, null));
        // The sources read off the calling thread themselves; a source with nothing to read ends at once.
        return Fetch(cancel);
    }

    /// <summary>Makes the last fetched document the one reads answer from; false when there is none new.</summary>
    public bool Activate()
    {
        var fetched = Interlocked.Exchange(ref _fetched, null);
        if (fetched == null) return false;
        Activated = fetched;
        return true;
    }

    private async Task Fetch(CancellationToken cancel)
    {
        try
        {
            string text = await _source.ReadAsync(cancel).ConfigureAwait(false);
            RemoteDocument doc;
            try
            {
                doc = RemoteDocument.Parse(text);
            }
            catch (FormatException e)
            {
                throw new RemoteFetchException($"{_source.Description}: {e.Message}", inner: e);
            }
            Volatile.Write(ref _fetched, doc);
            _info = new(new FetchInfo(LastFetchStatus.Success, FetchFailureReason.None, default, null));
        }
        catch (RemoteFetchException e)
        {
            var reason = e.ThrottledUntil != null ? FetchFailureReason.Throttled : FetchFailureReason.Error;
            _info = new(new FetchInfo(LastFetchStatus.Failure, reason, e.ThrottledUntil ?? default, e.Message));
            throw;
        }
        catch (OperationCanceledException)
        {
            _info = new(new FetchInfo(LastFetchStatus.Failure, FetchFailureReason.Error, default, "the fetch was cancelled"));
            throw;
        }
        catch (Exception e)
        {
            _info = new(new FetchInfo(LastFetchStatus.Failure, FetchFailureReason.Error, default, e.Message));
            throw new RemoteFetchException($"{_source.Description}: {e.Message}", inner: e);
        }
    }

    // A struct cannot be volatile; its box can.
    private sealed record FetchHolder(FetchInfo Value);
}
