namespace LooLine.Engine.Storage;

/// <summary>
/// The step of a save that meets the disk: a new file filled with bytes and flushed. The disk's
/// own writer is the default; a test puts one here that fails as a full disk does.
/// </summary>
public interface IFileWriter
{
    /// <summary>
    /// Creates <paramref name="path"/>, which must not exist (not even as a link), writes
    /// <paramref name="bytes"/> and flushes them to disk; throws <see cref="IOException"/> on failure.
    /// </summary>
    void WriteNew(string path, ReadOnlySpan<byte> bytes);
}
