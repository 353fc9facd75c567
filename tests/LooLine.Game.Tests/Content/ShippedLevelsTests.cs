/*
 * Plays the shipped levels in all draw folders to show that each can be both won and lost.
 * AllLevels lists the files on disk and feeds the theories, which read a level's definition with
 * Read, bring a PlayDriver into the right mode with LoadInMode, draw strokes and wait for the
 * first outcome. Other tests check the counts and contents of the files, and the geometry of the
 * walls through Extent and Touches. Mode and progress must be set before the level is loaded.
 */
using System.Numerics;
using LooLine.Engine.Assets;
using LooLine.Engine.Runtime;
using LooLine.Game.Content.Levels;
using LooLine.Game.Core;
using LooLine.Game.Tests.Draw;

namespace LooLine.Game.Tests.Content;

/// <summary>No level ships unwinnable or trivial: each is won by its hint and lost by its wrong answer.</summary>
public sealed class ShippedLevelsTests
{
    /// <summary>
    /// Counts up from 1 in each folder and stops at the first missing number, so a file after a gap
    /// is not listed. The count check below compares this list with what the game found.
    /// </summary>
    public static TheoryData<string, int> AllLevels()
    {
        var data = new TheoryData<string, int>();
        var root = LevelLibrary.FindAssetsRoot();
        foreach (var folder in LevelLibrary.DrawFolders)
        {
            var dir = Path.Combine(root, folder);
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
        // Added before the templates are loaded and checked, so errors logged while reading them
        // are caught.
        driver.Runtime.Log.AddSink((level, line) =>
        {
            if (level == LogLevel.Error) errors.Add(line);
        });
        Assert.True(driver.Game.MAX_LEVEL >= 40, $"draw levels: {driver.Game.MAX_LEVEL}");
        Assert.True(driver.Game.MAX_LEVEL_BONUS >= 8, $"bonus levels: {driver.Game.MAX_LEVEL_BONUS}");
        Assert.True(driver.Game.MAX_LEVEL_PET >= 12, $"pet levels: {driver.Game.MAX_LEVEL_PET}");
        Assert.Equal(AllLevels().Count, driver.Game.MAX_LEVEL + driver.Game.MAX_LEVEL_BONUS + driver.Game.MAX_LEVEL_PET);

        var templates = new List<Template>();
        // One list is passed for all folders and fills up across them, so its final count can be
        // held against AllLevels.
        foreach (var folder in LevelLibrary.DrawFolders) driver.Runtime.Assets.LoadAllAssets(folder, templates);
        Assert.Equal(AllLevels().Count, templates.Count);
        // ToList runs Check on every template now. Left lazy, the checks could run after errors
        // had been looked at.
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
        // Waits up to 8 seconds for any outcome, so a level that never ends is told apart from one
        // that is lost.
        Assert.True(driver.Until(() => driver.Outcomes.Count > 0, 8f), $"{def.Source}: the hint did not decide the level");
        Assert.True(driver.Outcomes[0], $"{def.Source}: the hint lost");
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void Its_wrong_answer_loses_it(string folder, int number)
    {
        var def = Read(folder, number);
        // With a single character there are no goals to mix up, so the level must not carry a
        // wrong answer at all.
        if (def.Characters.Count < 2)
        {
            Assert.Empty(def.Wrong);
            return;
        }
        // One stroke per character is needed: a character without a line would leave the level
        // undecided.
        Assert.True(def.Wrong.Count == def.Characters.Count, $"{def.Source}: a two-character level needs a wrong answer");
        using var driver = new PlayDriver(shippedLevels: true);
        LoadInMode(driver, folder, number);
        foreach (var stroke in def.Wrong) driver.Draw(stroke);
        Assert.True(driver.Until(() => driver.Outcomes.Count > 0, 8f), $"{def.Source}: the wrong answer did not decide the level");
        Assert.False(driver.Outcomes[0], $"{def.Source}: the wrong answer won");
    }

    // A line is a point wide and a walker is not: between a barrier's free end and the side of the field,
    // a gap narrower than a walker lets a line through that the walker can only follow by crossing the wall.
    [Theory]
    [MemberData(nameof(AllLevels))]
    public void No_wall_leaves_a_walker_too_narrow_a_gap_at_the_side(string folder, int number)
    {
        var def = Read(folder, number);
        // A walker's width is twice its radius.
        float walker = 2f * LevelBuilder.CharacterRadius;
        foreach (var wall in def.Walls)
        {
            var (reach, rise) = Extent(wall);
            // Only a barrier across the way has an end to go round; a pen's upright sides lead nowhere.
            if (rise >= reach) continue;
            foreach (float side in new[] { -1f, 1f })
            {
                // The middle of the wall's left (-1) or right (1) side, taken from its upright
                // bounding box.
                var end = new Vector2(wall.Center.X + side * reach, wall.Center.Y);
                // An end joined to another wall, a pen's lid on its sides, is not free.
                if (def.Walls.Any(o => o != wall && Touches(o, end, rise))) continue;
                // Multiplying by side measures both ends outwards: for an end at x = -4 on the
                // left, -1 * -4 = 4, and the gap is the half width less 4.
                float gap = LevelFileReader.FieldHalfWidth - side * end.X;
                // A gap up to 0.01 counts as closed, as does a negative one, where the wall runs
                // past the edge. A gap of a full walker's width or more is open to both line and
                // walker.
                Assert.False(gap > 0.01f && gap < walker, $"{def.Source}: the wall at {wall.Center} leaves a gap of {gap:0.###} at the side, under a walker's {walker:0.###}");
            }
        }
    }

    [Fact]
    public void A_line_past_the_walls_end_at_the_side_is_refused()
    {
        using var driver = new PlayDriver(shippedLevels: true);
        LoadInMode(driver, "Level", 8);
        driver.Draw(new Vector2(-2f, -6f), new Vector2(-5.3f, -1f), new Vector2(-5.3f, 1f), new Vector2(-2f, 6f));
        // Neither a win nor a loss may come: any outcome within 8 seconds fails the test.
        Assert.False(driver.Until(() => driver.Outcomes.Count > 0, 8f), "a walker won through a gap narrower than itself");
    }

    /// <summary>
    /// Half the width and half the height of the box that encloses the turned wall. A 4 by 0.2 wall
    /// gives (2, 0.1) lying flat, (0.1, 2) at 90 degrees and about (1.78, 1.09) at 30 degrees.
    /// </summary>
    private static (float Reach, float Rise) Extent(BoxDef wall)
    {
        float turn = wall.Rotation * MathF.PI / 180f;
        float cos = MathF.Abs(MathF.Cos(turn)), sin = MathF.Abs(MathF.Sin(turn));
        return (cos * wall.Size.X / 2f + sin * wall.Size.Y / 2f, sin * wall.Size.X / 2f + cos * wall.Size.Y / 2f);
    }

    /// <summary>
    /// True when the end lies within the other wall's width and the two overlap in height, with
    /// 0.05 to spare each way. For example, a lid of rise 0.1 at height 2 rests on a side centred
    /// at height 1 with rise 1: the distance 1 is under 1.15.
    /// </summary>
    private static bool Touches(BoxDef wall, Vector2 end, float endRise)
    {
        var (reach, rise) = Extent(wall);
        return MathF.Abs(end.X - wall.Center.X) <= reach + 0.05f && MathF.Abs(end.Y - wall.Center.Y) <= rise + endRise + 0.05f;
    }

    private static LevelDefinition Read(string folder, int number)
    {
        var path = Path.Combine(LevelLibrary.FindAssetsRoot(), folder, $"Level{number}.json");
        return LevelFileReader.Read(File.ReadAllText(path), $"{folder}/Level{number}.json");
    }

    /// <summary>
    /// Puts the game into the folder's mode before loading. Plain "Level" has no case, as a new
    /// driver needs no setup for it.
    /// </summary>
    private static void LoadInMode(PlayDriver driver, string folder, int number)
    {
        using (driver.Runtime.Enter())
        {
            var gm = driver.Game;
            switch (folder)
            {
                case "LevelBonus":
                    gm.mode = Mode.Bonus;
                    Game.Progress.UserConfig.Instance.CurLevelBonus = number;
                    break;
                case "LevelPet":
                    gm.ActivePetMode(true);
                    // Pet progress is moved on by finishing levels: to reach level 4, three are
                    // finished first.
                    for (int i = 0; i < number - 1; i++) gm.petModData.FinishCurrentLevel();
                    break;
            }
        }
        driver.Load(number);
    }
}
