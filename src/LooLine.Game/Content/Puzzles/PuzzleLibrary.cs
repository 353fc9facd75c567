using System.Globalization;
using LooLine.Engine.Assets;
using LooLine.Engine.Runtime;
using LooLine.Engine.Scene;
using LooLine.Game.Content.Levels;
using LooLine.Game.Qelt;

namespace LooLine.Game.Content.Puzzles;

/// <summary>The happy puzzle files: registered unread as "Happy/LevelN" and "HappyBonus/LevelN", listed in play order.</summary>
public static class PuzzleLibrary
{
    /// <summary>The regular puzzles' folder.</summary>
    public const string Regular = "Happy";

    /// <summary>The bonus puzzles' folder.</summary>
    public const string Bonus = "HappyBonus";

    /// <summary>Registers every well-named puzzle file; returns how many names were refused.</summary>
    public static int RegisterAll(AssetCatalog catalog, GameLog log, string assetsRoot)
    {
        int refused = 0;
        foreach (var folder in new[] { Regular, Bonus })
        {
            refused += LevelLibrary.RegisterFolder(catalog, log, assetsRoot, folder, typeof(Level), Puzzle);
        }
        return refused;
    }

    private static (Func<SceneObject>, Func<bool>) Puzzle(string file, string source, string name, string folder, GameLog log)
    {
        // The folder picks the scene the puzzle is set in.
        var puzzle = new LevelFile<PuzzleDefinition>(file, source, log, PuzzleFileReader.Read, def => PuzzleBuilder.Build(def, name, folder));
        return (puzzle.Build, puzzle.Read);
    }

    /// <summary>The puzzle templates of <paramref name="folder"/> by number; none is read.</summary>
    public static Template[] Track(AssetCatalog assets, string folder)
    {
        ArgumentNullException.ThrowIfNull(assets);
        var templates = new List<Template>();
        assets.LoadAllAssets(folder, templates);
        var prefix = folder + "/Level";
        var numbered = new SortedList<int, Template>();
        foreach (var t in templates)
        {
            if (t.RootComponentType != typeof(Level) || !t.Path.StartsWith(prefix, StringComparison.Ordinal)) continue;
            if (int.TryParse(t.Path.AsSpan(prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int n)) numbered[n] = t;
        }
        return numbered.Values.ToArray();
    }
}
