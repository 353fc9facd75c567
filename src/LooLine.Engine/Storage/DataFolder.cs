using System.Runtime.InteropServices;

namespace LooLine.Engine.Storage;

/// <summary>
/// The player's data folder: where preferences, saved records and logs live. By default it is
/// the OS's per-user data folder plus the game's name; a host may point it anywhere (a test,
/// a portable install). The folder is made on the first write, never just by looking.
/// </summary>
public sealed class DataFolder
{
    internal DataFolder(string? overridePath, string appName)
        : this(overridePath, appName, CurrentPlatform(), Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile))
    {
    }

    internal DataFolder(string? overridePath, string appName, OSPlatform platform, Func<string, string?> environment, string home)
    {
        Path = string.IsNullOrEmpty(overridePath)
            ? System.IO.Path.Combine(OsDataRoot(platform, environment, home), appName)
            : System.IO.Path.GetFullPath(overridePath);
    }

    /// <summary>The folder's full path.</summary>
    public string Path { get; }

    /// <summary>The full path of <paramref name="relativePath"/> inside the folder.</summary>
    public string GetPath(string relativePath) => System.IO.Path.Combine(Path, relativePath);

    /// <summary>Makes the folder when it does not exist yet; writers call this first.</summary>
    public void EnsureExists() => Directory.CreateDirectory(Path);

    /// <summary>The per-user data root of <paramref name="platform"/>.</summary>
    internal static string OsDataRoot(OSPlatform platform, Func<string, string?> environment, string home)
    {
        if (platform == OSPlatform.Windows)
        {
            string? appData = environment("APPDATA");
            return string.IsNullOrEmpty(appData) ? System.IO.Path.Combine(home, "AppData", "Roaming") : appData;
        }
        if (platform == OSPlatform.OSX) return System.IO.Path.Combine(home, "Library", "Application Support");
        // XDG says a relative value is invalid and must be ignored.
        string? xdg = environment("XDG_DATA_HOME");
        return !string.IsNullOrEmpty(xdg) && System.IO.Path.IsPathRooted(xdg) ? xdg : System.IO.Path.Combine(home, ".local", "share");
    }

    private static OSPlatform CurrentPlatform()
    {
        if (OperatingSystem.IsWindows()) return OSPlatform.Windows;
        return OperatingSystem.IsMacOS() ? OSPlatform.OSX : OSPlatform.Linux;
    }
}
