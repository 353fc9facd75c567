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

    /// <summary>The largest placement file read; one line needs far less.</summary>
    public const int MaxFileBytes = 4096;

    /// <summary>The placement saved in <paramref name="folder"/>, or the default.</summary>
    public static WindowPlacement Load(DataFolder folder, GameLog log)
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(log);
        string path = folder.GetPath(FileName);
        string previous = path + AtomicFile.PreviousSuffix;
        string? source = File.Exists(path) ? path : File.Exists(previous) ? previous : null;
        if (source == null) return Default;
        string text;
        try
        {
            text = BoundedFile.ReadAllText(source, MaxFileBytes);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            log.Warning($"{source}: not a window placement ({e.Message.TrimEnd('.')}); using the default window");
            return Default;
        }
        var parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var values = new int[4];
        bool ok = parts.Length == 4;
        for (int i = 0; ok && i < 4; i++) ok = int.TryParse(parts[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out values[i]);
        if (!ok || values[2] < MinWidth || values[3] < MinHeight || values[2] > 16384 || values[3] > 16384)
        {
            log.Warning($"{source}: not a window placement (\"x y width height\"); using the default window");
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

    /// <summary>
    /// This placement fitted onto the monitor it is on (the first when it is on none): no larger
    /// than the monitor, and with a position that puts the whole window on it.
    /// </summary>
    public WindowPlacement FitTo(IReadOnlyList<ScreenArea> monitors)
    {
        ArgumentNullException.ThrowIfNull(monitors);
        if (monitors.Count == 0) return this;
        var screen = monitors[0];
        // The title bar's middle must be on the monitor, or the window could not be dragged back.
        int gripX = X + Width / 2, gripY = Y + 10;
        for (int i = 0; HasPosition && i < monitors.Count; i++)
        {
            var m = monitors[i];
            if (gripX >= m.X && gripY >= m.Y && gripX < m.X + m.Width && gripY < m.Y + m.Height)
            {
                screen = m;
                break;
            }
        }
        int width = Math.Max(MinWidth, Math.Min(Width, screen.Width));
        int height = Math.Max(MinHeight, Math.Min(Height, screen.Height));
        if (!HasPosition) return this with { Width = width, Height = height };
        int x = Math.Max(screen.X, Math.Min(X, screen.X + screen.Width - width));
        int y = Math.Max(screen.Y, Math.Min(Y, screen.Y + screen.Height - height));
        return new WindowPlacement(x, y, width, height, true);
    }
}
