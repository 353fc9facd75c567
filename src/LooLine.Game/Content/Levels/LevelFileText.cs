using LooLine.Engine.Storage;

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
        string text;
        try
        {
            text = BoundedFile.ReadAllText(file, MaxBytes, followLink: true);
        }
        catch (FileTooLargeException)
        {
            throw new LevelFormatException(source, "larger than 1 MB");
        }
        catch (Exception e) when (e is InvalidDataException or FileNotFoundException)
        {
            throw new LevelFormatException(source, "not a regular file");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LevelFormatException(source, $"cannot be read ({e.Message})");
        }
        // Every non-regular file (FIFO, device, socket) reports a length of 0, and an empty file is no level either.
        if (text.Length == 0) throw new LevelFormatException(source, "not a regular file");
        return text;
    }
}
