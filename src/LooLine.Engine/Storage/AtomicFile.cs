using System.Diagnostics.CodeAnalysis;
using System.Text;
using LooLine.Engine.Runtime;

namespace LooLine.Engine.Storage;

/// <summary>
/// Files that survive the process dying at any instant. A write goes to a temp file beside the
/// target, is flushed to disk, and then replaces the target in one rename, keeping the old
/// target as the previous copy. At every moment the target holds either the old or the new
/// bytes in full. Reading falls back to the previous copy when the target is missing or its
/// bytes do not decode; undecodable bytes are moved aside (never overwritten) for support.
/// </summary>
public static class AtomicFile
{
    /// <summary>Suffix of the file being written.</summary>
    public const string TempSuffix = ".tmp";

    /// <summary>Suffix of the copy a write replaced.</summary>
    public const string PreviousSuffix = ".bak";

    /// <summary>Suffix of bytes that could not be decoded, kept aside.</summary>
    public const string CorruptSuffix = ".corrupt";

    /// <summary>True when the file or its previous copy exists.</summary>
    public static bool Exists(string path) => File.Exists(path) || File.Exists(path + PreviousSuffix);

    /// <summary>Replaces the file's content with <paramref name="bytes"/>; the folder must exist.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        string temp = path + TempSuffix;
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        // Replace links the old file as the previous copy, then renames over it: the target never goes missing.
        if (File.Exists(path)) File.Replace(temp, path, path + PreviousSuffix, ignoreMetadataErrors: true);
        else File.Move(temp, path, overwrite: true);
        DirectorySync.Flush(Path.GetDirectoryName(path));
    }

    /// <summary>Replaces the file's content with <paramref name="text"/> in UTF-8.</summary>
    public static void WriteText(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Reads and decodes the file; <paramref name="decode"/> throws <see cref="InvalidDataException"/>
    /// for bytes it cannot use. Falls back to the previous copy, with one log line, when the file is
    /// missing or undecodable. False, without a log line, when neither file exists.
    /// </summary>
    public static bool TryRead<T>(string path, Func<byte[], T> decode, GameLog log, [MaybeNullWhen(false)] out T value)
    {
        string? problem = null;
        string? keptAs = null;
        if (File.Exists(path))
        {
            if (TryDecode(path, decode, out value, out problem, out bool undecodable)) return true;
            if (undecodable) keptAs = MoveAside(path);
        }
        string previous = path + PreviousSuffix;
        bool hasPrevious = File.Exists(previous);
        string what = problem == null ? $"{path} is missing" : $"{path} could not be read ({problem})";
        if (keptAs != null) what += $"; its bytes are kept as {keptAs}";
        string? previousProblem = null;
        if (hasPrevious && TryDecode(previous, decode, out value, out previousProblem, out _))
        {
            if (problem == null) log.Warning(what + "; using the previous copy.");
            else log.Error(what + "; using the previous copy.");
            return true;
        }
        if (problem != null || hasPrevious)
        {
            string previousText = hasPrevious ? $"the previous copy could not be read either ({previousProblem})" : "there is no previous copy";
            log.Error($"{what}; {previousText}; starting afresh.");
        }
        value = default;
        return false;
    }

    /// <summary>The file's text, or the previous copy's when the file is missing; null when neither exists.</summary>
    public static string? ReadText(string path, GameLog log) =>
        TryRead(path, static bytes => Encoding.UTF8.GetString(bytes), log, out string? text) ? text : null;

    /// <summary>Deletes the file, its previous copy and any unfinished temp file; bytes kept aside stay.</summary>
    public static void Delete(string path)
    {
        File.Delete(path);
        File.Delete(path + PreviousSuffix);
        File.Delete(path + TempSuffix);
    }

    private static bool TryDecode<T>(string path, Func<byte[], T> decode, [MaybeNullWhen(false)] out T value,
        out string? problem, out bool undecodable)
    {
        value = default;
        undecodable = false;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return false;
        }
        try
        {
            value = decode(bytes);
            problem = null;
            return true;
        }
        catch (InvalidDataException e)
        {
            problem = e.Message;
            undecodable = true;
            return false;
        }
    }

    private static string? MoveAside(string path)
    {
        string aside = path + CorruptSuffix;
        try
        {
            File.Move(path, aside, overwrite: true);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
