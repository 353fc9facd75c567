using System.Globalization;
using LooLine.Engine.Assets;
using LooLine.Engine.Runtime;
using LooLine.Game.Draw;

namespace LooLine.Game.Content.Levels;

/// <summary>
/// Finds the level files of the draw folders ("Level", "LevelBonus", "LevelPet") under the
/// assets folder and registers each as a template "Folder/LevelN". Every file is read and
/// checked here, once, so a malformed level is refused with a clear message at start-up and
/// the others still load.
/// </summary>
public static class LevelLibrary
{
    /// <summary>The folders holding draw-level files.</summary>
    public static readonly string[] DrawFolders = { "Level", "LevelBonus", "LevelPet" };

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

    /// <summary>Registers every valid level file of the draw folders; returns how many were refused.</summary>
    public static int RegisterAll(AssetCatalog catalog, GameLog log, string assetsRoot)
    {
        int refused = 0;
        foreach (var folder in DrawFolders) refused += RegisterFolder(catalog, log, assetsRoot, folder);
        return refused;
    }

    private static int RegisterFolder(AssetCatalog catalog, GameLog log, string assetsRoot, string folder)
    {
        var dir = Path.Combine(assetsRoot, folder);
        if (!Directory.Exists(dir))
        {
            log.Warning($"Level folder {dir} not found; no {folder} levels.");
            return 0;
        }
        var numbers = new SortedSet<int>();
        int refused = 0;
        foreach (var file in Directory.EnumerateFiles(dir, "Level*.json"))
        {
            var stem = Path.GetFileNameWithoutExtension(file);
            if (!int.TryParse(stem.AsSpan("Level".Length), NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n < 1)
            {
                log.Error($"{folder}/{Path.GetFileName(file)}: file name: expected Level followed by a number from 1");
                refused++;
                continue;
            }
            var source = $"{folder}/{Path.GetFileName(file)}";
            try
            {
                var def = LevelFileReader.Read(File.ReadAllText(file), source);
                var path = $"{folder}/Level{n}";
                catalog.Register(path, () => LevelBuilder.Build(def, "Level" + n.ToString(CultureInfo.InvariantCulture)), typeof(LevelController));
                numbers.Add(n);
            }
            catch (LevelFormatException e)
            {
                log.Error(e.Message);
                refused++;
            }
            catch (IOException e)
            {
                log.Error($"{source}: cannot be read ({e.Message})");
                refused++;
            }
        }
        int expected = 1;
        foreach (int n in numbers)
        {
            if (n != expected) log.Error($"{folder}: levels {expected} to {n - 1} are missing; numbers should run from 1 without gaps.");
            expected = n + 1;
        }
        return refused;
    }
}
