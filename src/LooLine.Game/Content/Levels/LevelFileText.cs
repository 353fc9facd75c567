using System.Text;

namespace LooLine.Game.Content.Levels;

/// <summary>
/// Reads the text of a level file, bounded in size and kind: only a regular file (a link is
/// followed to one) of at most <see cref="MaxBytes"/> is opened, so a FIFO, a device or a huge
/// file is refused before a byte is read.
/// </summary>
internal static class LevelFileText
{
    /// <summary>Largest level file read: 1 MB, far above any real level.</summary>
    public const int MaxBytes = 1 << 20;

    /// <summary>The file's text; a <see cref="LevelFormatException"/> naming <paramref name="source"/> when it is refused.</summary>
    public static string Read(string file, string source)
    {
        byte[] bytes;
        try
        {
            var info = new FileInfo(file);
            var target = info.LinkTarget == null ? info : info.ResolveLinkTarget(returnFinalTarget: true);
            // Every non-regular file (FIFO, device, socket) reports a length of 0.
            if (target is not FileInfo regular || !regular.Exists || regular.Length == 0)
                throw new LevelFormatException(source, "not a regular file");
            if (regular.Length > MaxBytes) throw new LevelFormatException(source, "larger than 1 MB");
            // One byte more than the length, so a file that grew since is seen to be larger.
            bytes = ReadAtMost(regular.FullName, (int)regular.Length + 1);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LevelFormatException(source, $"cannot be read ({e.Message})");
        }
        if (bytes.Length > MaxBytes) throw new LevelFormatException(source, "larger than 1 MB");
        return Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');
    }

    private static byte[] ReadAtMost(string path, int count)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        var buffer = new byte[count];
        int total = 0, n;
        while (total < count && (n = stream.Read(buffer, total, count - total)) > 0) total += n;
        return total == count ? buffer : buffer[..total];
    }
}
