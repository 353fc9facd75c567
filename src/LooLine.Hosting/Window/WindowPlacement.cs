using System.Globalization;
using LooLine.Engine.Runtime;
using LooLine.Engine.Storage;

namespace LooLine.Hosting.Window;

/// <summary>
/// The window's size and position between runs, kept as one line of text ("x y width height")
/// in the data folder. A missing or damaged file gives the default portrait window.
/// </summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool HasPosition)
{
    /// <summary>The file's name in the data folder.</summary>
    public const string FileName = "window.txt";

    /// <summary>The first window: half the reference screen, placed by the system.</summary>
    public static readonly WindowPlacement Default = new(0, 0, 540, 960, false);

    /// <summary>The smallest window the game allows.</summary>
    public const int MinWidth = 270, MinHeight = 480;

    /// <summary>The placement saved in <paramref name="folder"/>, or the default.</summary>
    public static WindowPlacement Load(DataFolder folder, GameLog log)
    {
        ArgumentNullException.ThrowIfNull(folder);
        string path = folder.GetPath(FileName);
        if (!AtomicFile.Exists(path)) return Default;
        string? text = AtomicFile.ReadText(path, log);
        var parts = (text ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var values = new int[4];
        bool ok = parts.Length == 4;
        for (int i = 0; ok && i < 4; i++) ok = int.TryParse(parts[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out values[i]);
        if (!ok || values[2] < MinWidth || values[3] < MinHeight || values[2] > 16384 || values[3] > 16384)
        {
            log.Warning($"{path}: not a window placement (\"x y width height\"); using the default window");
            return Default;
        }
        return new WindowPlacement(values[0], values[1], values[2], values[3], true);
    }

    /// <summary>Writes this placement to <paramref name="folder"/> atomically.</summary>
    public void Save(DataFolder folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        folder.EnsureExists();
        AtomicFile.WriteText(folder.GetPath(FileName), string.Create(CultureInfo.InvariantCulture, $"{X} {Y} {Width} {Height}\n"));
    }
}
