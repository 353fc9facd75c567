namespace LooLine.Game.Tests.Content;

/// <summary>A theory about Unix files (FIFOs, devices, permissions); skipped, and reported so, where it cannot hold.</summary>
public sealed class UnixTheoryAttribute : TheoryAttribute
{
    public UnixTheoryAttribute()
    {
        if (OperatingSystem.IsWindows()) Skip = "Unix files only";
    }

    /// <summary>The theory is about permissions, which root is not held to.</summary>
    public bool NotAsRoot
    {
        get => Skip != null;
        init
        {
            if (value && Environment.UserName == "root") Skip ??= "root may read any file";
        }
    }
}
