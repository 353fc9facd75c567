using System.Text;

namespace LooLine.Hosting;

/// <summary>
/// Reads a small text file that anyone may have replaced with anything, bounded in size and
/// kind before a byte is read: a link is refused, a file over the limit is refused, and a file
/// the system gives no size (an empty file, but also a pipe or a device, which could block the
/// game or never end) is never opened.
/// </summary>
public static class SmallTextFile
{
    /// <summary>The text of <paramref name="path"/> (UTF-8) of at most <paramref name="maxBytes"/> bytes.</summary>
    /// <exception cref="InvalidDataException">The file is a link or larger than the limit; the message says which.</exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public static string Read(string path, int maxBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxBytes);
        var info = new FileInfo(path);
        if (info.LinkTarget != null) throw new InvalidDataException("a link, not a regular file");
        long length = info.Length;
        if (length > maxBytes) throw new InvalidDataException($"larger than {maxBytes} bytes");
        if (length == 0) return "";
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        var bytes = new byte[maxBytes + 1];
        int read = 0, n;
        // The file may grow between the look and the read; the limit holds for what is read.
        while (read < bytes.Length && (n = stream.Read(bytes, read, bytes.Length - read)) > 0) read += n;
        if (read > maxBytes) throw new InvalidDataException($"larger than {maxBytes} bytes");
        return Encoding.UTF8.GetString(bytes, 0, read);
    }
}
