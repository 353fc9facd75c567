using System.Diagnostics.CodeAnalysis;
using System.Text;
using LooLine.Engine.Runtime;

namespace LooLine.Engine.Storage;

/// <summary>
/// Files that survive the process dying at any instant. A write goes to a temp file beside the
/// target, created new (never through a link), is flushed to disk, and then replaces the target
/// in one rename, keeping the old target as the previous copy. At every moment the target holds
/// either the old or the new bytes in full. Reading takes only regular files within a size
/// limit, and falls back to the previous copy when the target is missing, refused, unreadable or
/// its bytes do not decode; all but a missing one are moved aside, numbered, for support.
/// </summary>
public static class AtomicFile
{
    /// <summary>Suffix of the file being written.</summary>
    public const string TempSuffix = ".tmp";

    /// <summary>Suffix of the copy a write replaced.</summary>
    public const string PreviousSuffix = ".bak";

    /// <summary>Suffix of bytes that could not be decoded, kept aside; later ones get ".1", ".2" and so on.</summary>
    public const string CorruptSuffix = ".corrupt";

    /// <summary>How many files of one name are kept aside; beyond that the newest replaces the last.</summary>
    public const int MaxKeptAside = 10;

    /// <summary>The size limit of a read that names none.</summary>
    public const int DefaultMaxBytes = 1 << 20;

    /// <summary>True when the file or its previous copy exists.</summary>
    public static bool Exists(string path) => File.Exists(path) || File.Exists(path + PreviousSuffix);

    /// <summary>
    /// Replaces the file's content with <paramref name="bytes"/> through <paramref name="writer"/>
    /// (the disk when null); the folder must exist.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes, IFileWriter? writer = null)
    {
        string temp = path + TempSuffix;
        // A temp file left by a crash, or a link planted there: deleting removes the entry, never a link's target.
        File.Delete(temp);
        (writer ?? DiskFileWriter.Instance).WriteNew(temp, bytes);
        // Replace links the old file as the previous copy, then renames over it: the target never goes
        // missing. Both move entries, so a link at either name is replaced, never written through.
        if (File.Exists(path)) File.Replace(temp, path, path + PreviousSuffix, ignoreMetadataErrors: true);
        else File.Move(temp, path, overwrite: true);
        DirectorySync.Flush(Path.GetDirectoryName(path));
    }

    /// <summary>Replaces the file's content with <paramref name="text"/> in UTF-8.</summary>
    public static void WriteText(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Reads and decodes the file, a regular file of at most <paramref name="maxBytes"/>;
    /// <paramref name="decode"/> throws <see cref="InvalidDataException"/> for bytes it cannot use
    /// (any other exception it throws counts the same). Falls back to the previous copy, with one
    /// log line, when the file is missing, refused, unreadable or undecodable; all but a missing file
    /// are moved aside first, and so is a previous copy that cannot be used either. False, without
    /// a log line, when neither file exists.
    /// </summary>
    public static bool TryRead<T>(string path, int maxBytes, Func<byte[], T> decode, GameLog log, [MaybeNullWhen(false)] out T value)
    {
        string? problem = null;
        string? keptAs = null;
        if (File.Exists(path))
        {
            if (TryDecode(path, maxBytes, decode, out value, out problem, out bool keepAside)) return true;
            if (keepAside) keptAs = MoveAside(path);
        }
        string previous = path + PreviousSuffix;
        bool hasPrevious = File.Exists(previous);
        string what = problem == null ? $"{path} is missing" : $"{path} could not be read ({problem})";
        if (keptAs != null) what += $"; it is kept as {keptAs}";
        string? previousProblem = null;
        bool keepPreviousAside = false;
        if (hasPrevious && TryDecode(previous, maxBytes, decode, out value, out previousProblem, out keepPreviousAside))
        {
            if (problem == null) log.Warning(what + "; using the previous copy.");
            else log.Error(what + "; using the previous copy.");
            return true;
        }
        if (problem != null || hasPrevious)
        {
            string previousText = hasPrevious ? $"the previous copy could not be read either ({previousProblem})" : "there is no previous copy";
            // It may be the only copy left: the second write from now would replace it.
            if (keepPreviousAside && MoveAside(previous) is { } previousKeptAs) previousText += $"; it is kept as {previousKeptAs}";
            log.Error($"{what}; {previousText}; starting afresh.");
        }
        value = default;
        return false;
    }

    /// <summary>The file's text, or the previous copy's when the file is missing or refused; null when neither is usable.</summary>
    public static string? ReadText(string path, GameLog log, int maxBytes = DefaultMaxBytes) =>
        TryRead(path, maxBytes, static bytes => Encoding.UTF8.GetString(bytes), log, out string? text) ? text : null;

    /// <summary>Deletes the file, its previous copy and any unfinished temp file; bytes kept aside stay.</summary>
    public static void Delete(string path)
    {
        File.Delete(path);
        File.Delete(path + PreviousSuffix);
        File.Delete(path + TempSuffix);
    }

    private static bool TryDecode<T>(string path, int maxBytes, Func<byte[], T> decode, [MaybeNullWhen(false)] out T value,
        out string? problem, out bool keepAside)
    {
        value = default;
        keepAside = false;
        byte[] bytes;
        try
        {
            bytes = BoundedFile.ReadAllBytes(path, maxBytes);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            // Refused for its kind or size, or unreadable (permissions, a bad sector): kept aside like bytes
            // that do not decode, or the next write would make it the previous copy and the one after drop it.
            problem = e.Message;
            keepAside = true;
            return false;
        }
        try
        {
            value = decode(bytes);
            problem = null;
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Whatever a decoder throws on bytes it cannot use, the file is unusable, never the game.
            problem = bytes.Length == 0 ? "it is empty or not a regular file"
                : e is InvalidDataException ? e.Message : $"{e.GetType().Name}: {e.Message}";
            keepAside = true;
            return false;
        }
    }

    /// <summary>Moves the file to the first free name of ".corrupt", ".corrupt.1" … ; the last one is replaced when all are taken.</summary>
    private static string? MoveAside(string path)
    {
        for (int n = 0; n < MaxKeptAside; n++)
        {
            string aside = n == 0 ? path + CorruptSuffix : $"{path}{CorruptSuffix}.{n}";
            bool last = n == MaxKeptAside - 1;
            try
            {
                // A rename moves the entry itself: a link there is replaced, never written through.
                File.Move(path, aside, overwrite: last);
                return aside;
            }
            catch (IOException) when (!last && File.Exists(path))
            {
                // Taken: try the next number.
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return null;
            }
        }
        return null;
    }
}
