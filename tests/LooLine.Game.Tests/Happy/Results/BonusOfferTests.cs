/*
 * Checks the bonus puzzle offer that opens after three regular wins: its preview, the advert that
 * pays for it, the ways to decline it, and the progress saved on disk. Most tests start from
 * AtTheOffer, which builds the menus with a chosen advert supply, lays a PuzzleDriver over the
 * same game and wins three puzzles through WinAndGoOn. From there a test plays, declines or
 * reopens the offer and reads what is now playing. Reopened starts a second game on the same data
 * folder to see what was really written.
 */
using LooLine.Engine.Runtime;
using LooLine.Game.Content.Levels;
using LooLine.Game.Content.Puzzles;
using LooLine.Game.Core;
using LooLine.Game.Happy;
using LooLine.Game.Qelt;
using LooLine.Game.Services.Platform;
using LooLine.Game.Tests.Menus.Ingame;
using static LooLine.Game.Tests.Happy.PuzzleFixtures;

namespace LooLine.Game.Tests.Happy.Results;

public sealed class BonusOfferTests
{
    // Four regular puzzles (or only the three) and two bonus ones; three regular wins later the offer is open.
    private static (MenuPlay Menus, PuzzleDriver Puzzles) AtTheOffer(AdFill fill, int regular = 4)
    {
        var p = new MenuPlay(Array.Empty<LevelDefinition>(), fill);
        // This PuzzleDriver borrows the game of the MenuPlay and does not dispose of it, so the
        // caller has to dispose of Menus, as the tests do with their discarded using variable.
        var d = new PuzzleDriver(p.Driver);
        d.Load(Enumerable.Range(0, regular).Select(_ => OneWalker()).ToArray(), new[] { OneWalker(), OneWalker() });
        for (int i = 0; i < 3; i++)
        {
            // The text is null unless the offer is open, so a failure prints the message. It runs
            // after 0, 1 and 2 wins.
            Assert.Null(d.Puzzle.happyModeBonusLvlUI!.SceneObject.ActiveSelf ? "offered too early" : null);
            WinAndGoOn(d);
        }
        return (p, d);
    }

    /// <summary>
    /// Outcome returns as soon as the win scene shows, so this waits 0.2 seconds beyond winDelay
    /// before going on, as a player at the victory screen would.
    /// </summary>
    private static void WinAndGoOn(PuzzleDriver d)
    {
        d.Draw(BoyAt, LeftItem);
        Assert.True(d.Outcome());
        d.Play.AdvanceSeconds(d.Puzzle.winDelay + 0.2f);
        using (d.Play.Runtime.Enter()) d.Puzzle._next();
        d.Play.AdvanceFrames(1);
    }

    /// <summary>
    /// Asking for the advert must change nothing yet: the offer stays open with no puzzle loaded
    /// until the reward arrives, and then bonus puzzle 0 starts.
    /// </summary>
    [Fact]
    public void After_the_third_win_the_offer_shows_the_bonus_preview_and_pays_only_on_the_reward()
    {
        var (p, d) = AtTheOffer(AdFill.Always);
        using var _ = p;
        var offer = d.Puzzle.happyModeBonusLvlUI!;

        Assert.True(offer.SceneObject.ActiveInHierarchy);
        Assert.False(d.Puzzle.victoryUI!.SceneObject.ActiveSelf);
        Assert.Null(d.Puzzle.playingLevel);
        var preview = Assert.Single(Children(offer.sceneParent!));
        Assert.Equal("PreviewScene", preview.Name);
        Assert.True(preview.ActiveInHierarchy);
        Assert.Equal(3, d.Progress.currentLevelId);

        p.Click(HappyModeBonusLvlTemplate.Name + "/" + HappyModeBonusLvlTemplate.PlayButton);
        p.Seconds(1f);
        Assert.NotNull(p.Advert);
        Assert.True(offer.SceneObject.ActiveSelf, "closed before the advert paid");
        Assert.Null(d.Puzzle.playingLevel);

        p.WatchRewarded();
        p.Seconds(0.6f);
        Assert.False(offer.SceneObject.ActiveSelf);
        Assert.True(d.Puzzle.isBonusLevel);
        Assert.Equal(0, d.Puzzle.playingLevelId);
        Assert.True(p.Ingame.SceneObject.ActiveSelf);

        d.Draw(BoyAt, LeftItem);
        Assert.True(d.Outcome());
        // A bonus win raises only the bonus count, so regular progress stays at 3, both in memory
        // and in the saved record.
        Assert.Equal((3, 1), (d.Progress.currentLevelId, d.Progress.currentBonusLevelId));
        Assert.Equal((3, 1), Reopened(p.Driver.DataFolder));
    }

    /// <summary>
    /// With AdFill.Never no reward can come, so pressing play leaves the offer open. Closing it
    /// then loads regular index 3, the fourth puzzle, and spends no bonus puzzle.
    /// </summary>
    [Fact]
    public void Without_a_reward_the_offer_stays_and_declining_plays_the_next_regular_puzzle()
    {
        var (p, d) = AtTheOffer(AdFill.Never);
        using var _ = p;
        var offer = d.Puzzle.happyModeBonusLvlUI!;

        p.Do(offer._play);
        p.Seconds(1f);
        Assert.True(offer.SceneObject.ActiveSelf);
        Assert.Null(d.Puzzle.playingLevel);

        p.Do(offer._close);
        p.Step();
        Assert.False(offer.SceneObject.ActiveSelf);
        Assert.False(d.Puzzle.isBonusLevel);
        Assert.Equal(3, d.Puzzle.playingLevelId);
        Assert.NotNull(d.Puzzle.playingLevel);
        Assert.Equal(0, d.Progress.currentBonusLevelId);
    }

    /// <summary>
    /// With three regular puzzles, progress 3 is already past the last index, 2. The offer still
    /// opens, but declining it has nothing left to load and returns to the main menu.
    /// </summary>
    [Fact]
    public void Declining_the_offer_after_the_last_regular_puzzle_goes_home()
    {
        var (p, d) = AtTheOffer(AdFill.Always, regular: 3);
        using var _ = p;
        var offer = d.Puzzle.happyModeBonusLvlUI!;
        Assert.True(offer.SceneObject.ActiveSelf);

        p.Click(HappyModeBonusLvlTemplate.Name + "/" + HappyModeBonusLvlTemplate.CloseButton);
        p.Seconds(1.2f);

        Assert.False(offer.SceneObject.ActiveSelf);
        Assert.Null(d.Puzzle.playingLevel);
        Assert.Equal(Mode.DrawPee, d.Game.mode);
        Assert.True(p.IsOpen("MainMenu"));
        Assert.Equal((3, 0), (d.Progress.currentLevelId, d.Progress.currentBonusLevelId));
    }

    /// <summary>
    /// Escape must end where the close button does: offer gone, regular puzzle 3 playing, still in
    /// happy mode.
    /// </summary>
    [Fact]
    public void The_back_key_declines_the_offer()
    {
        var (p, d) = AtTheOffer(AdFill.Always);
        using var _ = p;

        p.Escape();
        p.Step();

        Assert.False(d.Puzzle.happyModeBonusLvlUI!.SceneObject.ActiveSelf);
        Assert.Equal((false, 3), (d.Puzzle.isBonusLevel, d.Puzzle.playingLevelId));
        Assert.Equal(Mode.Happy, d.Game.mode);
    }

    /// <summary>
    /// Showing the offer again while it is open must destroy the old preview, or the two would pile
    /// up under sceneParent.
    /// </summary>
    [Fact]
    public void A_second_offer_replaces_the_first_preview()
    {
        var (p, d) = AtTheOffer(AdFill.Always);
        using var _ = p;
        var offer = d.Puzzle.happyModeBonusLvlUI!;
        var first = Assert.Single(Children(offer.sceneParent!));

        p.Do(() => offer.Show(d.Puzzle.GetCurrentLevelPrefab(true)));
        p.Step();

        var second = Assert.Single(Children(offer.sceneParent!));
        Assert.NotSame(first, second);
        Assert.True(first.IsDestroyed);
    }

    /// <summary>
    /// The preview keeps only the PreviewScene part of a fully built puzzle. A reference left to
    /// the root would keep the whole puzzle in memory for as long as the offer lives.
    /// </summary>
    [Fact]
    public void The_preview_copy_leaves_the_rest_of_its_puzzle_to_the_collector()
    {
        using var d = new PuzzleDriver();
        var built = new List<WeakReference>();
        var template = d.Play.Runtime.Assets.Register("Fixture/Leak", () =>
        {
            var root = PuzzleBuilder.Build(TwoWalkers(), "Leak", "HappyBonus");
            // Only a weak reference leaves the factory, so the test itself does not keep the root
            // alive. Assert.Single on this list also shows that the preview built the puzzle just
            // once.
            built.Add(new WeakReference(root));
            return root;
        }, typeof(Level));
        var offer = d.Puzzle.happyModeBonusLvlUI!;
        using (d.Play.Runtime.Enter()) offer.Show(template);
        d.Play.AdvanceFrames(2);

        // The second collection picks up objects that the first one could only queue for
        // finalization.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(Assert.Single(built).IsAlive, "the puzzle built for its preview is still referenced");
        Assert.Equal("PreviewScene", Assert.Single(Children(offer.sceneParent!)).Name);
    }

    [Fact]
    public void A_first_win_on_a_fresh_install_writes_the_record_and_a_restart_reads_it()
    {
        using var d = new PuzzleDriver();
        Assert.Empty(Directory.GetFiles(d.Play.DataFolder, "QeltData*"));
        // This overload puts both puzzles in the regular list and leaves the bonus list empty.
        d.Load(OneWalker(), OneWalker());

        d.Draw(BoyAt, LeftItem);
        Assert.True(d.Outcome());

        Assert.Equal((1, 0), (d.Progress.currentLevelId, d.Progress.currentBonusLevelId));
        Assert.NotEmpty(Directory.GetFiles(d.Play.DataFolder, "QeltData*"));
        Assert.Equal((1, 0), Reopened(d.Play.DataFolder));
    }

    /// <summary>
    /// Builds a separate runtime and game over the folder and steps one frame before reading, so
    /// the counts come from the saved files and not from the memory of the running game.
    /// </summary>
    private static (int Regular, int Bonus) Reopened(string folder)
    {
        using var again = new GameRuntime(new GameRuntimeOptions { DataFolder = folder });
        using (again.Enter())
        {
            var game = GameBoot.Build(again, folder);
            again.Step(1f / 60f);
            return (game.happyModeData.currentLevelId, game.happyModeData.currentBonusLevelId);
        }
    }

    /// <summary>
    /// Skips objects already destroyed, so a preview that has been replaced is not counted beside
    /// its successor.
    /// </summary>
    private static List<LooLine.Engine.Scene.SceneObject> Children(LooLine.Engine.Scene.Transform t) =>
        Enumerable.Range(0, t.ChildCount).Select(i => t.GetChild(i).SceneObject).Where(o => !o.IsDestroyed).ToList();
}
