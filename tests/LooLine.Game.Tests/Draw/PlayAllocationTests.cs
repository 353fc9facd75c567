using LooLine.Game.Menus.Lose;
using LooLine.Game.UI;
using LooLine.Game.Content.Levels;
using LooLine.Game.Tests.Sound;
using static LooLine.Game.Tests.Draw.Levels;

namespace LooLine.Game.Tests.Draw;

/// <summary>The game allocates nothing while it is played, once its pools and buffers are warm.</summary>
[Collection(AllocationMeasurements.Name)]
public sealed class PlayAllocationTests
{
    /// <summary>A new level's renderers keep their first projections in its first frames; that is loading.</summary>
    private const int LoadingFrames = 5;

    /// <summary>
    /// Level 40, the busiest (two walkers, walls, a monster, a car, a switch door), its hint played twice.
    /// The first play is the warm-up: effects are built, pools and buffers grow. The second counts every
    /// frame from the first press of the hint through the walk and the decision to the frame that
    /// removes the level a second later; loading the level and its first frames are left out, and so is
    /// the frame that removes it, which opens the win menu.
    /// </summary>
    [Fact]
    public void Playing_level_40s_hint_again_allocates_nothing_on_the_game_thread()
    {
        using var d = new PlayDriver(shippedLevels: true);
        var path = Path.Combine(LevelLibrary.FindAssetsRoot(), "Level", "Level40.json");
        var def = LevelFileReader.Read(File.ReadAllText(path), "Level/Level40.json");
        AssertTheSecondPlayAllocatesNothing(d, () => d.Load(40), def, won: true);
    }

    /// <summary>
    /// The same with every sound playing: the drawing loop paused and resumed, the walk loop,
    /// the monster's wake and chase, footsteps, arrival.
    /// </summary>
    [Fact]
    public void Playing_level_40s_hint_again_with_its_sounds_allocates_nothing_on_the_game_thread()
    {
        using var d = new PlayDriver(shippedLevels: true, clips: new TestClips());
        var path = Path.Combine(LevelLibrary.FindAssetsRoot(), "Level", "Level40.json");
        var def = LevelFileReader.Read(File.ReadAllText(path), "Level/Level40.json");
        AssertTheSecondPlayAllocatesNothing(d, () => d.Load(40), def, won: true);
        Assert.Contains(d.Runtime.Audio.RecentlyStarted, s => s.ClipName == "Star3");
    }

    /// <summary>
    /// A loss, where the walker left standing is startled and then hangs its head: from the first
    /// press to the removal of the level, the second play of the same level allocates nothing.
    /// </summary>
    [Fact]
    public void A_lost_level_played_again_allocates_nothing_on_the_game_thread()
    {
        using var d = new PlayDriver();
        var def = TrapInBoysLane();
        // The lose menu opened by the first loss goes, as its Replay would take it away.
        AssertTheSecondPlayAllocatesNothing(d, () =>
        {
            using (d.Runtime.Enter()) UIManager.Instance.GetMenu<LoseMenu>(UIManager.pathLoseMenu)?.Hide();
            d.Load(def);
        }, def, won: false);
    }

    private static void AssertTheSecondPlayAllocatesNothing(PlayDriver d, Action load, LevelDefinition def, bool won)
    {
        for (int play = 1; play <= 2; play++)
        {
            load();
            d.AdvanceFrames(LoadingFrames);
            long before = d.AllocatedInFrames;
            d.DrawHint(def);
            long beforeRemoval = before;
            Assert.True(d.Until(() =>
            {
                if (d.Outcomes.Count == play) return true;
                beforeRemoval = d.AllocatedInFrames;
                return false;
            }, 8f), $"play {play} was not decided");
            Assert.True(d.Outcomes[^1] == won, $"play {play} {(won ? "lost" : "won")}");
            // A win's last frame opens the win menu, which stores the win count: a write to disk, not
            // play. A loss stores nothing, so its count runs through the frame that removes the level.
            if (play == 2) Assert.Equal(0, (won ? beforeRemoval : d.AllocatedInFrames) - before);
            // The result menu plays out (a win pays its coins) before the next load, as a player sees it.
            d.AdvanceSeconds(2f);
        }
    }
}
