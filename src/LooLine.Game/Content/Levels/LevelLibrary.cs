using System.Globalization;
using LooLine.Engine.Assets;
using LooLine.Engine.Runtime;
using LooLine.Engine.Scene;
using LooLine.Game.Draw;

namespace LooLine.Game.Content.Levels;

/// <summary>
/// Finds the level files of the draw folders ("Level", "LevelBonus", "LevelPet") under the
/// assets folder and registers each as a template "Folder/LevelN". Start-up only lists the
/// folders and checks the file names (the game needs only the counts); a file is read and
/// checked when its level is first loaded, and a malformed one is refused then with a clear
/// message while the others still load.
/// </summary>
public static class LevelLibrary
{
    /// <summary>The folders holding draw-level files.</summary>
    public static readonly string[] DrawFolders = { "Level", "LevelBonus", "LevelPet" };

    /// <summary>The highest number a level file may have: far beyond any track, and far below where counting past the end would wrap.</summary>
    public const int MaxLevelNumber = 10_000;

    /// <summary>The folder holding rope-rescue level files.</summary>
    public const string RopeFolder = "RopeRescue";

    /// <summary>How a file of a folder becomes a template: what reads and checks it, and what builds it.</summary>
    internal delegate (Func<SceneObject> Build, Func<bool> Read) LevelFileKind(string file, string source, string name, string folder, GameLog log);

    private static (Func<SceneObject>, Func<bool>) DrawLevel(string file, string source, string name, string folder, GameLog log)
    {
        // The folder picks the scene the level is set in.
        var level = new LevelFile<LevelDefinition>(file, source, log, LevelFileReader.Read, def => LevelBuilder.Build(def, name, folder));
        return (level.Build, level.Read);
    }

    private static (Func<SceneObject>, Func<bool>) RopeLevel(string file, string source, string name, string folder, GameLog log)
    {
        var level = new LevelFile<RopeLevelDefinition>(file, source, log, RopeLevelReader.Read, def => RopeLevelBuilder.Build(def, name));
        return (level.Build, level.Read);
    }

    /// <summary>The assets folder: beside the program, or the repository's while developing.</summary>
    public static string FindAssetsRoot()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "assets");
        if (Directory.Exists(beside)) return beside;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(Path.Combine(candidate, "Level"))) return candidate;
        }
        return beside;
    }

    /// <summary>Registers every well-named level file of the draw folders, unread; returns how many names were refused.</summary>
    public static int RegisterAll(AssetCatalog catalog, GameLog log, string assetsRoot)
    {
        int refused = 0;
        foreach (var folder in DrawFolders) refused += RegisterFolder(catalog, log, assetsRoot, folder, typeof(LevelController), DrawLevel);
        refused += RegisterFolder(catalog, log, assetsRoot, RopeFolder, typeof(RopeRescue.LevelController), RopeLevel);
        return refused;
    }

    /// <summary>Registers every well-named file "Level{n}.json" of <paramref name="folder"/>, unread, as "folder/Level{n}" carrying <paramref name="levelComponent"/>; returns how many names were refused.</summary>
    internal static int RegisterFolder(AssetCatalog catalog, GameLog log, string assetsRoot, string folder, Type levelComponent, LevelFileKind kind)
    {
        var dir = Path.Combine(assetsRoot, folder);
        if (!Directory.Exists(dir))
        {
            log.Warning($"Level folder {dir} not found; no {folder} levels.");
            return 0;
        }
        string[] files;
        try
        {
            files = Directory.GetFiles(dir, "Level*.json");
            Array.Sort(files, StringComparer.Ordinal);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"{folder}: folder cannot be read ({e.Message}); no {folder} levels.");
            return 1;
        }
        var numbers = new List<int>(files.Length);
        int refused = 0;
        foreach (var file in files)
        {
            var name = Path.GetFileName(file);
            var source = $"{folder}/{name}";
            try
            {
                int n = LevelNumber(name, source);
                var path = $"{folder}/Level{n}";
                if (catalog.Exists(path)) throw new LevelFormatException(source, $"level {n} is already registered");
                var (build, read) = kind(file, source, "Level" + n.ToString(CultureInfo.InvariantCulture), folder, log);
                catalog.Register(path, build, levelComponent, read);
                numbers.Add(n);
            }
            catch (LevelFormatException e)
            {
                log.Error(e.Message);
                refused++;
            }
        }
        numbers.Sort();
        int expected = 1;
        foreach (int n in numbers)
        {
            if (n != expected) log.Error($"{folder}: levels {expected} to {n - 1} are missing; numbers should run from 1 without gaps.");
            expected = n + 1;
        }
        return refused;
    }

    // "Level" and the number in decimal from 1 without leading zeros, so no two files name one level;
    // bounded, since the track's length is its highest number and play counts through it.
    private static int LevelNumber(string fileName, string source)
    {
        var digits = Path.GetFileNameWithoutExtension(fileName.AsSpan())["Level".Length..];
        if (digits.Length == 0 || digits[0] == '0' || !int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n > MaxLevelNumber)
            throw new LevelFormatException(source, "file name", $"expected Level followed by a number from 1 to {MaxLevelNumber}, without leading zeros");
        return n;
    }
}
