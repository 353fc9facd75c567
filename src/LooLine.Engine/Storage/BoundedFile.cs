using System.Text;

namespace LooLine.Engine.Storage;

/// <summary>
/// Reads a whole file only when it is a plain file of at most a given size. A link (unless the
/// caller follows links to a file of its own), a file larger than the limit, or anything that is
/// not a regular file (a FIFO, a device) is refused with an <see cref="InvalidDataException"/>
/// (a file too large with a <see cref="FileTooLargeException"/>) before anything is parsed, so no file can hang the game or fill its memory.
/// </summary>
public static class BoundedFile
{
    /// <summary>The bytes of <paramref name="path"/>; throws <see cref="IOException"/> when it cannot be read.</summary>
    /// <param name="path">The file.</param>
    /// <param name="maxBytes">The largest file accepted.</param>
    /// <param name="followLink">Read through a link to the file it names (never for files in the data folder).</param>
    public static byte[] ReadAllBytes(string path, int maxBytes, bool followLink = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        var info = new FileInfo(path); // the entry itself: a link is not followed
        if (info.LinkTarget != null)
        {
            if (!followLink) throw new InvalidDataException($"is a link to {info.LinkTarget}, not a file");
            if (info.ResolveLinkTarget(returnFinalTarget: true) is not FileInfo { Exists: true } target)
                throw new InvalidDataException($"is a link to {info.LinkTarget}, which is not a file");
            info = target;
            path = target.FullName;
        }
        if (!info.Exists) throw new FileNotFoundException($"{path} does not exist", path);
        long length = info.Length;
        if (length > maxBytes) throw new FileTooLargeException($"is {length} bytes, more than the {maxBytes} allowed");
        // FIFOs and devices show no length; opening a FIFO would wait for a writer, so nothing of length 0 is opened.
        if (length == 0) return Array.Empty<byte>();
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        if (!stream.CanSeek) throw new InvalidDataException("is not a regular file");
        var bytes = new byte[(int)Math.Min(stream.Length, maxBytes)];
        int read = stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        // It may have grown since the look above: one byte past the limit is enough to refuse it.
        if (read == maxBytes && stream.ReadByte() >= 0) throw new FileTooLargeException($"is more than the {maxBytes} bytes allowed");
        return read == bytes.Length ? bytes : bytes[..read];
    }

    /// <summary>The UTF-8 text of <paramref name="path"/>, without a byte-order mark; refused as <see cref="ReadAllBytes"/> refuses.</summary>
    public static string ReadAllText(string path, int maxBytes, bool followLink = false)
    {
        var bytes = ReadAllBytes(path, maxBytes, followLink);
        return Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');
    }
}
