namespace LooLine.Engine.Storage;

/// <summary>Writes new files on the disk.</summary>
internal sealed class DiskFileWriter : IFileWriter
{
    public static readonly DiskFileWriter Instance = new();

    public void WriteNew(string path, ReadOnlySpan<byte> bytes)
    {
        // CreateNew fails on anything already there, a link included, so a write never lands in a link's target.
        using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }
}
