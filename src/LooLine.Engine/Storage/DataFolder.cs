using System.Runtime.InteropServices;

namespace LooLine.Engine.Storage;

/// <summary>
/// The player's data folder: where preferences, saved records and logs live. By default it is
/// the OS's per-user data folder plus the game's name; a host may point it anywhere (a test,
/// a portable install). The folder is made on the first write, never just by looking. Paths
/// inside it are built from plain names only, so nothing reaches outside it.
/// </summary>
public sealed class DataFolder
{
    private static readonly char[] s_notInNames = [.. System.IO.Path.GetInvalidFileNameChars(), '/', '\\', ':'];

    internal DataFolder(string? overridePath, string appName, IFileWriter? writer = null)
        : this(overridePath, appName, CurrentPlatform(), Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), writer)
    {
    }

    internal DataFolder(string? overridePath, string appName, OSPlatform platform, Func<string, string?> environment, string home,
        IFileWriter? writer = null)
    {
        Path = string.IsNullOrEmpty(overridePath)
            ? System.IO.Path.Combine(OsDataRoot(platform, environment, home), appName)
            : System.IO.Path.GetFullPath(overridePath);
        Writer = writer ?? DiskFileWriter.Instance;
    }

    /// <summary>The folder's full path.</summary>
    public string Path { get; }

    /// <summary>What the writes of this folder's files go through.</summary>
    public IFileWriter Writer { get; }

    /// <summary>The full path of the file or folder <paramref name="name"/> directly inside the folder.</summary>
    public string GetPath(string name) => System.IO.Path.Combine(Path, CheckName(name));

    /// <summary>The full path of <paramref name="name"/> inside the sub-folder <paramref name="folder"/>, or directly inside when it is empty.</summary>
    public string GetPath(string folder, string name) =>
        folder.Length == 0 ? GetPath(name) : System.IO.Path.Combine(Path, CheckName(folder), CheckName(name));

    /// <summary>
    /// <paramref name="name"/> when it is a plain file name: not empty, not "." or "..", and no
    /// separator or character a file name cannot hold; otherwise an <see cref="ArgumentException"/>.
    /// </summary>
    public static string CheckName(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        bool plain = name.Length > 0 && name != "." && name != ".." && name.IndexOfAny(s_notInNames) < 0;
        return plain ? name : throw new ArgumentException($"'{name}' is not a plain file name", nameof(name));
    }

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
