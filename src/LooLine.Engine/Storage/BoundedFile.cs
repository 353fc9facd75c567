namespace LooLine.Engine.Storage;

/// <summary>
/// Reads a whole file only when it is a plain file of at most a given size. A link, a file
/// larger than the limit, or anything that is not a regular file (a FIFO, a device) is refused
/// with an <see cref="InvalidDataException"/> before anything is parsed, so no file can hang the
/// game or fill its memory.
/// </summary>
public static class BoundedFile
{
    /// <summary>The bytes of <paramref name="path"/>; throws <see cref="IOException"/> when it cannot be read.</summary>
    public static byte[] ReadAllBytes(string path, int maxBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        var info = new FileInfo(path); // the entry itself: a link is not followed
        if (!info.Exists) throw new FileNotFoundException($"{path} does not exist", path);
        if (info.LinkTarget != null) throw new InvalidDataException($"is a link to {info.LinkTarget}, not a file");
        long length = info.Length;
        if (length > maxBytes) throw new InvalidDataException($"is {length} bytes, more than the {maxBytes} allowed");
        // FIFOs and devices show no length; opening a FIFO would wait for a writer, so nothing of length 0 is opened.
        if (length == 0) return Array.Empty<byte>();
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        if (!stream.CanSeek) throw new InvalidDataException("is not a regular file");
        var bytes = new byte[(int)Math.Min(stream.Length, maxBytes)];
        int read = stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        // It may have grown since the look above: one byte past the limit is enough to refuse it.
        if (read == maxBytes && stream.ReadByte() >= 0) throw new InvalidDataException($"is more than the {maxBytes} bytes allowed");
        return read == bytes.Length ? bytes : bytes[..read];
    }
}
