using LooLine.Engine.Tweening;
using LooLine.Game.Content.Levels;
using LooLine.Game.Content.Puzzles;
using LooLine.Game.Qelt;
using LooLine.Game.Tests.Draw;
using static LooLine.Game.Tests.Happy.PuzzleFixtures;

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

    /// <summary>
    /// The tutorial hand traces its hint over and over while the player looks: each trace starts
    /// transparent and fades in over its first half second, and none of it allocates.
    /// </summary>
    [Fact]
    public void The_tutorial_hand_fades_in_on_every_trace_and_allocates_nothing()
    {
        using var d = new PuzzleDriver();
        d.Load(OneWalker(tutorial: true));
        var hand = Assert.Single(d.Puzzle.handTutPool!.pool);
        int traceFrames = (int)MathF.Round(HandTut.TraceSeconds / PlayDriver.Frame);
        // Halfway through the first trace, so three start again in the three traces counted.
        d.Play.AdvanceFrames(traceFrames / 2);
        long before = d.Play.AllocatedInFrames;
        int restarts = 0, sinceRestart = -1;
        float last = 1f;
        for (int i = 0; i < 3 * traceFrames; i++)
        {
            d.Play.AdvanceFrames(1);
            float alpha = hand.sr!.Color.A;
            if (alpha < last && alpha == 0f)
            {
                restarts++;
                sinceRestart = 0;
            }
            else if (sinceRestart >= 0)
            {
                sinceRestart++;
                float t = Math.Min(1f, sinceRestart * PlayDriver.Frame / HandTut.FadeSeconds);
                Assert.Equal(EaseFunctions.Evaluate(Ease.InQuart, t), alpha, 3);
            }
            last = alpha;
        }
        Assert.Equal(0, d.Play.AllocatedInFrames - before);
        Assert.Equal(3, restarts);
        Assert.Equal(1f, hand.sr!.Color.A);
    }
}
