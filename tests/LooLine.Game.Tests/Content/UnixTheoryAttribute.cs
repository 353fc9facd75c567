namespace LooLine.Game.Tests.Content;

/// <summary>A theory about Unix files (FIFOs, devices, permissions); skipped, and reported so, where it cannot hold.</summary>
public sealed class UnixTheoryAttribute : TheoryAttribute
{
    private static readonly Lazy<bool> s_readsAnyFile = new(ReadsAnyFile);

    public UnixTheoryAttribute()
    {
        if (OperatingSystem.IsWindows()) Skip = "Unix files only";
    }

    /// <summary>The theory is about permissions, which root (with its usual capabilities) is not held to.</summary>
    public bool NotAsRoot
    {
        get => Skip != null;
        init
        {
            if (value && Skip == null && s_readsAnyFile.Value) Skip = "this process may read any file";
        }
    }

    // Asked of the system rather than the user name: root without its override capability is held to permissions too.
    private static bool ReadsAnyFile()
    {
        if (OperatingSystem.IsWindows()) return false;
        string probe = Path.Combine(Path.GetTempPath(), "looline-tests", "probe-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.GetDirectoryName(probe)!);
        File.WriteAllText(probe, "x");
        try
        {
            File.SetUnixFileMode(probe, UnixFileMode.None);
            File.OpenRead(probe).Dispose();
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
        finally
        {
            File.Delete(probe);
        }
    }
}
