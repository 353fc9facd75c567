using LooLine.Engine.Storage;

namespace LooLine.Game.Services.Config;

/// <summary>A local JSON document stands in for the remote service, read on a worker thread.</summary>
public sealed class FileRemoteConfigSource(string path) : IRemoteConfigSource
{
    /// <inheritdoc />
    public string Description => path;

    /// <inheritdoc />
    public Task<string> ReadAsync(CancellationToken cancel) => Task.Run(() =>
    {
        try
        {
            return BoundedFile.ReadAllText(path, RemoteDocument.MaxBytes, followLink: true);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new RemoteFetchException($"{path}: {e.Message}", inner: e);
        }
    }, cancel);
}
