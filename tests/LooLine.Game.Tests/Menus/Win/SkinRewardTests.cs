/*
 * Checks how a win moves the count in amountPlay, the target in typeSkinReward and idSkinReward,
 * and the bar drawn from them. The count changes as the win menu opens, so tests either play a
 * real level with PlayAndWin or call Open on a prepared profile. Bar then samples the moving bar
 * twice and has to follow the opening directly, since its waits are measured from there. Later
 * tests cover a missing, hidden or unclaimed target, and the last one calls SkinRewardChoice
 * without any menu.
 */
using LooLine.Engine.Runtime;
using LooLine.Game.Content;
using LooLine.Game.Core;
using LooLine.Game.Menus.Home;
using LooLine.Game.Menus.Rate;
using LooLine.Game.Menus.Skins;
using LooLine.Game.Menus.Win;
using LooLine.Game.Progress;
using LooLine.Game.Tests.Menus.Home;

namespace LooLine.Game.Tests.Menus.Win;

/// <summary>The bar towards the next skin: a fifth per counted win, a new target when there is none.</summary>
public sealed class SkinRewardTests
{
    /// <summary>
    /// Four of the five wins are done, so the next counted win fills the bar.
    /// </summary>
    private static void OneWinFromTheBoysSkin12(UserConfig p)
    {
        p.TypeSkinReward = 0;
        p.IdSkinReward = 12;
        p.AmountPlay = 4;
    }

    /// <summary>
    /// Shows the win menu without playing a level; opening it is enough to count the win.
    /// </summary>
    private static WinMenu Open(HomeFixture f) => f.Do(() => (WinMenu)f.Ui.ShowWinMenu()!);

    // The bar's value as it starts moving (a frame or two in), and where it rests a second later.
    private static (float From, float To) Bar(HomeFixture f, WinMenu menu)
    {
        // One frame past the delay, the bar has barely left its starting value, hence the looser
        // tolerance on the first number.
        f.Seconds(WinMenu.SkinRewardDelay + HomeFixture.Frame);
        float from = menu.progressImg!.FillAmount;
        // A little longer than the one-second move, so the bar is at rest.
        f.Seconds(1.1f);
        return (from, menu.progressImg.FillAmount);
    }

    [Fact]
    public void The_first_win_of_an_installation_makes_the_boys_skin_12_the_target_at_one_fifth()
    {
        using var f = new HomeFixture();
        f.PlayAndWin();
        var menu = f.Win!;
        var (from, to) = Bar(f, menu);
        Assert.Equal((0f, 0.2f), (from, to), new ApproxPair());
        Assert.Equal((0, 12, 1), (f.Profile.typeSkinReward, f.Profile.idSkinReward, f.Profile.amountPlay));
        // Marks the first reward as given; a test that wants an ordinary pick sets this key
        // beforehand.
        Assert.Equal(1, f.Runtime.Prefs.GetInt(WinMenu.FirstRewardKey, 0));
        Assert.True(menu.rewardObj!.ActiveSelf);
        Assert.True(menu.maleAnim!.SceneObject.ActiveSelf);
        Assert.False(menu.femaleAnim!.SceneObject.ActiveSelf);
        Assert.Equal(f.Game.skinCatalog.dataItems[0].infoItems[12].ID, menu.maleAnim.Skeleton.Skin?.Name);
    }

    /// <summary>
    /// The bar runs from the count before the win to the count after it, in fifths: 3 wins becoming
    /// 4 gives 0.6 to 0.8. The bonus row stays at 3 and shows 2/5 to 3/5.
    /// </summary>
    [Theory]
    // mode, wins towards the boy's skin 12 before, -> wins after, bar from, bar to
    [InlineData(Mode.DrawPee, 1, 2, 0.2f, 0.4f)]
    [InlineData(Mode.DrawPee, 3, 4, 0.6f, 0.8f)]
    [InlineData(Mode.DrawPee, 4, 5, 0.8f, 1.0f)]
    [InlineData(Mode.Bonus, 3, 3, 0.4f, 0.6f)] // a bonus win is not counted: the bar repeats its last step
    public void Each_counted_win_moves_the_bar_a_fifth(Mode mode, int before, int after, float from, float to)
    {
        using var f = new HomeFixture(profile: p =>
        {
            p.TypeSkinReward = 0;
            p.IdSkinReward = 12;
            p.AmountPlay = before;
        });
        // The mode decides whether the win counts, so it is set before the menu opens.
        f.Do(() => f.Game.mode = mode);
        var menu = Open(f);
        Assert.Equal(after, f.Profile.amountPlay);
        Assert.Equal((from, to), Bar(f, menu), new ApproxPair());
        Assert.Equal(12, f.Profile.idSkinReward);
    }

    /// <summary>
    /// A skin earned in a game that closed before it was claimed or declined (the bar full, or a
    /// save counted past it) is offered again at the next win, instead of the count running on past
    /// five wins where no offer ever comes.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(7)]
    public void A_skin_earned_but_left_unclaimed_when_the_game_closed_is_offered_at_the_next_win(int before)
    {
        using var f = new HomeFixture(profile: p =>
        {
            p.TypeSkinReward = 0;
            p.IdSkinReward = 12;
            p.AmountPlay = before;
        });
        f.Do(() => f.Game.mode = Mode.DrawPee);
        var menu = Open(f);
        // Both 5 and 7 end at exactly five, so the bar plays its last step, 4/5 to full, and the
        // offer opens.
        Assert.Equal(WinMenu.WinsPerSkin, f.Profile.amountPlay);
        Assert.Equal((0.8f, 1f), Bar(f, menu), new ApproxPair());
        Assert.True(f.IsOpen("TrySkinMenu"), "the earned skin is not offered");
        Assert.Equal(12, f.Profile.idSkinReward);
    }

    [Fact]
    public void A_target_found_hidden_is_replaced_before_the_win_is_counted()
    {
        using var f = new HomeFixture(profile: p =>
        {
            p.TypeSkinReward = 0;
            p.IdSkinReward = 16; // a seasonal look, never offered
            p.AmountPlay = 3;
        });
        // With the first reward marked as given, the replacement is an ordinary pick and not the
        // fixed skin 12.
        f.Do(() => f.Runtime.Prefs.SetInt(WinMenu.FirstRewardKey, 1));
        var menu = Open(f);
        // The three wins do not carry over to the new target: it stands at 2 after this win, so
        // the bar runs from 1/5 to 2/5.
        Assert.Equal(2, f.Profile.amountPlay);
        Assert.Equal((0.2f, 0.4f), Bar(f, menu), new ApproxPair());
        var side = (eTypeCharacter)f.Profile.typeSkinReward;
        // The new target is picked at random, so the test checks the rules it must meet, not
        // hidden and not owned, instead of an index.
        Assert.DoesNotContain(f.Profile.idSkinReward, SkinRewardChoice.HiddenOf(f.Game.skinCatalog, side));
        Assert.False(f.Profile.HasSkin(side, f.Profile.idSkinReward));
    }

    [Fact]
    public void With_every_skin_owned_the_reward_group_stays_hidden_and_wins_still_count()
    {
        using var f = new HomeFixture(profile: p =>
        {
            p.UnLockSkin(eTypeCharacter.Male, Enumerable.Range(0, 18).ToArray());
            p.UnLockSkin(eTypeCharacter.Female, Enumerable.Range(0, 9).ToArray());
            p.AmountPlay = 2;
        });
        var menu = Open(f);
        f.Seconds(1.5f);
        Assert.False(menu.rewardObj!.ActiveSelf);
        // The count still goes from 2 to 3, while -1 says there is no target.
        Assert.Equal((3, -1), (f.Profile.amountPlay, f.Profile.idSkinReward));
    }

    [Fact]
    public void Replay_with_the_bar_full_drops_the_unclaimed_skin()
    {
        using var f = new HomeFixture(profile: p =>
        {
            p.CurLevel = 3;
            OneWinFromTheBoysSkin12(p);
        });
        f.PlayAndWin();
        Assert.Equal(5, f.Profile.amountPlay);
        f.Click(WinMenuTemplate.Name + "/Replay");
        Assert.True(f.Until(() => f.Game.currentLevel != null, 2f));
        // Leaving by Replay counts as declining: count and target are both cleared.
        Assert.Equal((0, -1), (f.Profile.amountPlay, f.Profile.idSkinReward));
        // Replay loads level 3 again, not the level after it.
        Assert.Equal("Level/Level3", f.Game.currentLevelPath);
    }

    [Fact]
    public void A_skin_whose_offer_the_window_closed_on_is_offered_again_at_the_next_win()
    {
        using var first = new HomeFixture(profile: OneWinFromTheBoysSkin12);
        first.PlayAndWin();
        Assert.True(first.Until(() => first.IsOpen(TrySkinMenuTemplate.Name), 3f));
        // Ends the game with the offer still open, so the skin is neither claimed nor declined.
        first.Runtime.Dispose();

        // No profile is prepared here, so the count and target come from the first game's folder.
        using var f = new HomeFixture(dataFolder: first.Driver.DataFolder);
        f.Click(MainMenuTemplate.Name + "/Play");
        // Five wins counted: the load asks for a rating first.
        f.Click(RateMenuTemplate.Name + "/Close");
        f.WinLevel();
        var (_, to) = Bar(f, f.Win!);
        Assert.Equal(1f, to, 3);
        Assert.True(f.Until(() => f.IsOpen(TrySkinMenuTemplate.Name), 1f), "the earned skin was not offered again");
        // The count is held at five and does not become six, and the target is kept.
        Assert.Equal((5, 12), (f.Profile.amountPlay, f.Profile.idSkinReward));
    }

    [Fact]
    public void With_every_boys_skin_owned_or_hidden_a_girls_skin_is_picked_from_those_left()
    {
        // A folder of its own, so no saved profile can add owned skins.
        using var rt = new GameRuntime(new GameRuntimeOptions { DataFolder = Path.Combine(Path.GetTempPath(), "looline-tests", Guid.NewGuid().ToString("N")) });
        using var scope = rt.Enter();
        var profile = UserConfig.Instance;
        profile.Init();
        var catalog = CatalogContent.Skins();
        profile.UnLockSkin(eTypeCharacter.Male, Enumerable.Range(0, 18).ToArray());
        profile.UnLockSkin(eTypeCharacter.Female, 3, 5, 6);
        var left = SkinRewardChoice.Candidates(catalog, profile, eTypeCharacter.Female);
        Assert.Equal(new[] { 4, 7 }, left); // 0-2 owned from the start, 8 hidden
        var picked = new HashSet<int>();
        // Reseeding makes each pick repeatable, and forty seeds give both remaining skins the
        // chance to turn up.
        for (int seed = 0; seed < 40; seed++)
        {
            rt.Random.Reseed(seed);
            var pick = SkinRewardChoice.Pick(catalog, profile, rt.Random);
            Assert.NotNull(pick);
            Assert.Equal(eTypeCharacter.Female, pick.Value.Side);
            picked.Add(pick.Value.Skin);
        }
        // Equality works both ways: nothing outside the candidates was picked, and each candidate
        // was picked at least once.
        Assert.Equal(left, picked.Order());
    }

    private sealed class ApproxPair : IEqualityComparer<(float, float)>
    {
        // Two frames of the one-second move; a step of the bar is a fifth.
        public bool Equals((float, float) x, (float, float) y) => MathF.Abs(x.Item1 - y.Item1) < 0.01f && MathF.Abs(x.Item2 - y.Item2) < 1e-3f;

        /// <summary>
        /// Pairs that are nearly equal must share a hash code, and a constant ensures that; Equals
        /// alone decides.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
