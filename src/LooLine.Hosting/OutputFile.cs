namespace LooLine.Hosting;

/// <summary>
/// Files a run writes where the player asked (--report, --screenshot, screenshot steps): the
/// folder made if missing, a folder or an unwritable place refused with one line that says why.
/// </summary>
public static class OutputFile
{
    /// <summary>
    /// Why <paramref name="path"/> cannot be written ("cannot write the report /x: it is a folder"
    /// for <paramref name="what"/> "the report"), or null when it can. Checked by creating and
    /// removing the file, or by opening an existing one for writing without changing it.
    /// </summary>
    public static string? Check(string path, string what) => Try(path, what, full =>
    {
        if (File.Exists(full))
        {
            new FileStream(full, FileMode.Open, FileAccess.Write, FileShare.ReadWrite).Dispose();
            return;
        }
        new FileStream(full, FileMode.CreateNew, FileAccess.Write, FileShare.None).Dispose();
        File.Delete(full);
    });

    /// <summary>
    /// Writes <paramref name="path"/> through <paramref name="write"/>, which gets the full path and
    /// throws <see cref="IOException"/> when it cannot write it; returns why it failed, or null.
    /// </summary>
    public static string? Write(string path, string what, Action<string> write)
    {
        ArgumentNullException.ThrowIfNull(write);
        return Try(path, what, write);
    }

    private static string? Try(string path, string what, Action<string> act)
    {
        string full = path;
        try
        {
            full = Path.GetFullPath(path);
            if (Directory.Exists(full)) return $"cannot write {what} {full}: it is a folder";
            string? folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            act(full);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"cannot write {what} {full}: {e.Message.TrimEnd('.')}";
        }
    }
}
