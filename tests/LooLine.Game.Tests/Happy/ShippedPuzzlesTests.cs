/*
 * Plays the shipped puzzle files through the real game and also checks their data directly.
 * AllPuzzles lists the files on disk, and each theory runs once per entry; Read parses the same
 * file that LoadShipped puts into play, so the strokes drawn belong to the level on screen. The
 * bubble and lure tests need no game, only the parsed definition and the art and builder
 * constants.
 */
using System.Numerics;
using LooLine.Engine.Runtime;
using LooLine.Game.Content.Art;
using LooLine.Game.Content.Levels;
using LooLine.Game.Content.Puzzles;
using LooLine.Game.Core;

namespace LooLine.Game.Tests.Happy;

/// <summary>No puzzle ships unwinnable or trivial: each is won by its hint, lost by its wrong answer, and refuses its decoys.</summary>
public sealed class ShippedPuzzlesTests
{
    /// <summary>
    /// Walks Level1, Level2 and so on in each folder and stops at the first missing number, so with
    /// Level1, Level2 and Level4 only two are listed. Files count from 1 but the entries from 0:
    /// Level1.json becomes index 0.
    /// </summary>
    public static TheoryData<bool, int> AllPuzzles()
    {
        var data = new TheoryData<bool, int>();
        foreach (bool bonus in new[] { false, true })
        {
            var dir = Path.Combine(LevelLibrary.FindAssetsRoot(), bonus ? PuzzleLibrary.Bonus : PuzzleLibrary.Regular);
            for (int n = 1; File.Exists(Path.Combine(dir, $"Level{n}.json")); n++) data.Add(bonus, n - 1);
        }
        return data;
    }

    [Fact]
    public void The_puzzle_counts_are_met_and_every_file_is_read_and_valid()
    {
        using var d = new PuzzleDriver(shippedPuzzles: true);
        var errors = new List<string>();
        // Collects the errors logged from here on, so that the message of a failed check can say
        // why a puzzle was refused.
        d.Play.Runtime.Log.AddSink((level, line) =>
        {
            if (level == LogLevel.Error) errors.Add(line);
        });
        Assert.True(d.Puzzle.levelPrefabs.Length >= 12, $"regular puzzles: {d.Puzzle.levelPrefabs.Length}");
        Assert.True(d.Puzzle.bonusLevelPrefabs.Length >= 4, $"bonus puzzles: {d.Puzzle.bonusLevelPrefabs.Length}");
        // The game's own lists must be as long as the walk over the files, or some puzzle would be
        // played by no theory here.
        Assert.Equal(AllPuzzles().Count, d.Puzzle.levelPrefabs.Length + d.Puzzle.bonusLevelPrefabs.Length);
        // ToList makes each Check run now; left lazy, the errors would not yet be logged when they
        // are counted.
        var refused = d.Puzzle.levelPrefabs.Concat(d.Puzzle.bonusLevelPrefabs).Where(t => !t.Check()).Select(t => t.Path).ToList();
        Assert.True(refused.Count == 0 && errors.Count == 0, $"refused: {string.Join(", ", refused)}\n{string.Join("\n", errors)}");
    }

    [Theory]
    [MemberData(nameof(AllPuzzles))]
    public void Its_decoys_are_refused_and_its_hint_wins_it(bool bonus, int index)
    {
        var def = Read(bonus, index);
        // With no decoys the refusal check below would pass without testing anything.
        Assert.NotEmpty(def.Decoys);
        using var d = new PuzzleDriver(shippedPuzzles: true);
        var level = d.LoadShipped(bonus, index);
        // Decoys are drawn first and on the same level as the hint, so a decoy must not only be
        // refused but also leave the puzzle winnable.
        d.DrawAll(def.Decoys);
        Assert.All(level.needers, n => Assert.Null(n.pickedItem));
        d.DrawAll(def.Hint);
        // Compared with true because the outcome can also be null, which must fail as well.
        Assert.True(d.Outcome() == true, $"{def.Source}: the hint did not win ({string.Join(", ", d.EndGames)})");
    }

    [Theory]
    [MemberData(nameof(AllPuzzles))]
    public void Its_wrong_answer_loses_it(bool bonus, int index)
    {
        var def = Read(bonus, index);
        using var d = new PuzzleDriver(shippedPuzzles: true);
        d.LoadShipped(bonus, index);
        d.DrawAll(def.Wrong);
        Assert.True(d.Outcome() == false, $"{def.Source}: the wrong answer did not lose");
    }

    // Room left between a thought bubble and the edge of the narrowest view, in world units.
    private const float BubbleMargin = 0.3f;

    [Theory]
    [MemberData(nameof(AllPuzzles))]
    public void Every_thought_bubble_lies_on_screen_with_room_to_spare(bool bonus, int index)
    {
        var def = Read(bonus, index);
        // Half the width and half the height of the view, each reduced by the margin. The view is
        // centred on zero, so one vector serves both sides, negated for the left and bottom.
        var view = new Vector2(PlayScene.LevelHalfHeight * CameraResize.DesignAspect, PlayScene.LevelHalfHeight) - new Vector2(BubbleMargin);
        for (int w = 0; w < def.Walkers.Count; w++)
        {
            var walker = def.Walkers[w];
            var bubble = NeedArt.Bubble(walker.Need);
            var centre = walker.Position + PuzzleBuilder.BubbleOffset;
            // The art's bounds are relative to the bubble's centre and are scaled before being
            // moved there: with a centre at x 2, a right bound of 1 and a scale of 0.5, the right
            // edge would be at 2.5.
            var min = centre + bubble.BoundsMin * PuzzleBuilder.BubbleScale;
            var max = centre + bubble.BoundsMax * PuzzleBuilder.BubbleScale;
            Assert.True(min.X >= -view.X && min.Y >= -view.Y && max.X <= view.X && max.Y <= view.Y,
                $"{def.Source}: walker {w}'s bubble spans {min} to {max}, past {view}");
        }
    }

    // Items that answer a need as well as its own item does: one of them beside the answer would refuse a fair pick.
    private static readonly (Need Need, ItemKind Item)[] s_alsoAnswers =
    {
        (Need.Hot, ItemKind.Juice),
        (Need.Thirsty, ItemKind.Juice),
        (Need.Hot, ItemKind.IceCream),
    };

    [Theory]
    [MemberData(nameof(AllPuzzles))]
    public void No_lure_answers_a_walkers_need(bool bonus, int index)
    {
        var def = Read(bonus, index);
        for (int w = 0; w < def.Walkers.Count; w++)
        {
            var need = def.Walkers[w].Need;
            for (int i = 0; i < def.Items.Count; i++)
            {
                // Another walker's answer is ruled out by that walker; only a lure nobody takes can be unfair.
                if (def.Win.Contains(i)) continue;
                // A hot walker in a puzzle with a Juice that is no part of Win fails here, because
                // the player could fairly pick it and be refused.
                Assert.False(s_alsoAnswers.Contains((need, def.Items[i].Kind)),
                    $"{def.Source}: walker {w} ({need}) is refused the lure {i} ({def.Items[i].Kind}), which answers it as well");
            }
        }
    }

    private static PuzzleDefinition Read(bool bonus, int index)
    {
        var folder = bonus ? PuzzleLibrary.Bonus : PuzzleLibrary.Regular;
        // Turns the index from 0 back into the file number from 1.
        var path = Path.Combine(LevelLibrary.FindAssetsRoot(), folder, $"Level{index + 1}.json");
        return PuzzleFileReader.Read(File.ReadAllText(path), $"{folder}/Level{index + 1}.json");
    }
}
