using LooLine.Engine.Storage;

namespace LooLine.Game.Tests.Progress;

/// <summary>Writes new files as the disk does, until <see cref="IsFull"/>: then every write fails as on a full disk.</summary>
internal sealed class FullDisk : IFileWriter
{
    public bool IsFull { get; set; }

    /// <summary>Writes tried, failed ones included.</summary>
    public int Writes { get; private set; }

    public void WriteNew(string path, ReadOnlySpan<byte> bytes)
    {
        Writes++;
        if (IsFull) throw new IOException("No space left on device");
        using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
        stream.Write(bytes);
    }
}
