/*
 * Plays the level files found under the assets root in a PlayDriver and checks how each one can
 * end. AllLevels lists them from disk and feeds both theories one folder and number per case,
 * while the fact holds the same list against the game's own counts and loaded templates. A theory
 * case takes its strokes from the file through Read, then has the game load the same level through
 * LoadInMode, so the game itself decides the outcome. LoadInMode has to come before the first
 * stroke, since it sets mode and progress and then loads.
 */
using LooLine.Engine.Assets;
using LooLine.Engine.Runtime;
using LooLine.Game.Content.Levels;
using LooLine.Game.Core;
using LooLine.Game.Tests.Draw;

namespace LooLine.Game.Tests.Content;

/// <summary>No level ships unwinnable or trivial: each is won by its hint and lost by its wrong answer.</summary>
public sealed class ShippedLevelsTests
{
    public static TheoryData<string, int> AllLevels()
    {
        var data = new TheoryData<string, int>();
        var root = LevelLibrary.FindAssetsRoot();
        foreach (var folder in LevelLibrary.DrawFolders)
        {
            var dir = Path.Combine(root, folder);
            // Numbers run from 1 and the scan stops at the first gap: with Level1, Level2 and
            // Level4 on disk, only 1 and 2 become cases.
            int n = 1;
            while (File.Exists(Path.Combine(dir, $"Level{n}.json"))) data.Add(folder, n++);
        }
        return data;
    }

    /// <summary>The game reads a level file only when it is loaded, so this is where every shipped file is read and checked up front.</summary>
    [Fact]
    public void The_level_counts_are_met_and_every_file_is_read_and_valid()
    {
        using var driver = new PlayDriver(shippedLevels: true);
        var errors = new List<string>();
        driver.Runtime.Log.AddSink((level, line) =>
        {
            if (level == LogLevel.Error) errors.Add(line);
        });
        Assert.True(driver.Game.MAX_LEVEL >= 40, $"draw levels: {driver.Game.MAX_LEVEL}");
        Assert.True(driver.Game.MAX_LEVEL_BONUS >= 8, $"bonus levels: {driver.Game.MAX_LEVEL_BONUS}");
        Assert.True(driver.Game.MAX_LEVEL_PET >= 12, $"pet levels: {driver.Game.MAX_LEVEL_PET}");
        Assert.Equal(AllLevels().Count, driver.Game.MAX_LEVEL + driver.Game.MAX_LEVEL_BONUS + driver.Game.MAX_LEVEL_PET);

        var templates = new List<Template>();
        foreach (var folder in LevelLibrary.DrawFolders) driver.Runtime.Assets.LoadAllAssets(folder, templates);
        Assert.Equal(AllLevels().Count, templates.Count);
        // ToList runs Check on all templates here, before the assert reads errors, so an error
        // logged during a check still counts.
        var refused = templates.Where(t => !t.Check()).Select(t => t.Path).ToList();
        Assert.True(refused.Count == 0 && errors.Count == 0, $"refused: {string.Join(", ", refused)}\n{string.Join("\n", errors)}");
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void Its_hint_wins_it(string folder, int number)
    {
        using var driver = new PlayDriver(shippedLevels: true);
        var def = Read(folder, number);
        LoadInMode(driver, folder, number);
        driver.DrawHint(def);
        Assert.True(driver.Until(() => driver.Outcomes.Count > 0, 8f), $"{def.Source}: the hint did not decide the level");
        Assert.True(driver.Outcomes[0], $"{def.Source}: the hint lost");
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void Its_wrong_answer_loses_it(string folder, int number)
    {
        var def = Read(folder, number);
        // A level with one character must list no wrong strokes and is not played. With two
        // characters it needs exactly two strokes, one for each.
        if (def.Characters.Count < 2)
        {
            Assert.Empty(def.Wrong);
            return;
        }
        Assert.True(def.Wrong.Count == def.Characters.Count, $"{def.Source}: a two-character level needs a wrong answer");
        using var driver = new PlayDriver(shippedLevels: true);
        LoadInMode(driver, folder, number);
        foreach (var stroke in def.Wrong) driver.Draw(stroke);
        Assert.True(driver.Until(() => driver.Outcomes.Count > 0, 8f), $"{def.Source}: the wrong answer did not decide the level");
        Assert.False(driver.Outcomes[0], $"{def.Source}: the wrong answer won");
    }

    private static LevelDefinition Read(string folder, int number)
    {
        var path = Path.Combine(LevelLibrary.FindAssetsRoot(), folder, $"Level{number}.json");
        return LevelFileReader.Read(File.ReadAllText(path), $"{folder}/Level{number}.json");
    }

    private static void LoadInMode(PlayDriver driver, string folder, int number)
    {
        using (driver.Runtime.Enter())
        {
            var gm = driver.Game;
            // Any other folder matches no case and is loaded in the mode the driver started with.
            switch (folder)
            {
                case "LevelBonus":
                    gm.mode = Mode.Bonus;
                    Game.Progress.UserConfig.Instance.CurLevelBonus = number;
                    break;
                case "LevelPet":
                    gm.ActivePetMode(true);
                    // Pet progress moves on by finishing levels one by one: number 3 calls
                    // FinishCurrentLevel twice, number 1 not at all.
                    for (int i = 0; i < number - 1; i++) gm.petModData.FinishCurrentLevel();
                    break;
            }
        }
        driver.Load(number);
    }
}
