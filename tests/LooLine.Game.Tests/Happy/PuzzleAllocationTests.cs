using LooLine.Game.Content.Levels;
using LooLine.Game.Content.Puzzles;

namespace LooLine.Game.Tests.Happy;

/// <summary>A happy puzzle allocates nothing while it is drawn and walked, once its pools and buffers are warm.</summary>
[Collection(AllocationMeasurements.Name)]
public sealed class PuzzleAllocationTests
{
    /// <summary>
    /// The busiest puzzle (three walkers), its hint played twice: the first play warms up; the second
    /// counts every frame from the first press through the walk up to just before the arrivals (the
    /// win saves the progress record, a file write).
    /// </summary>
    [Fact]
    public void Drawing_and_walking_the_busiest_puzzle_again_allocates_nothing_on_the_game_thread()
    {
        var path = Path.Combine(LevelLibrary.FindAssetsRoot(), PuzzleLibrary.Regular, "Level12.json");
        var def = PuzzleFileReader.Read(File.ReadAllText(path), "Happy/Level12.json");
        using var d = new PuzzleDriver(shippedPuzzles: true);
        for (int play = 1; play <= 2; play++)
        {
            var level = play == 1 ? d.LoadShipped(false, 11) : d.LoadShipped(false, 0);
            d.Play.AdvanceFrames(5);
            long before = d.Play.AllocatedInFrames;
            d.DrawAll(def.Hint);
            Assert.True(level.isPlaying);
            d.Play.AdvanceSeconds(2.5f);
            Assert.False(d.Won);
            if (play == 2) Assert.Equal(0, d.Play.AllocatedInFrames - before);
            Assert.True(d.Outcome());
            using (d.Play.Runtime.Enter()) d.Progress.PrevLevel(false);
        }
    }
}
