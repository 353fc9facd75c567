/*
 * Checks the menu that offers an earned skin, which is claimed by watching a rewarded advert or
 * turned down with a button that appears late. Offered seeds the target skin and the win count,
 * opens the menu and waits for its panel; the tests then press Claim or Skip and read the profile.
 * A settled offer leaves a win count of 0 and a target of -1, meaning no target. The last test
 * reaches the same menu through a win instead.
 */
using LooLine.Game.Menus.Skins;
using LooLine.Game.Menus.Win;
using LooLine.Game.Progress;
using LooLine.Game.Services.Ads.Cards;
using LooLine.Game.Tests.Menus.Home;
using LooLine.Game.Tests.Menus.Ingame;
using LooLine.Game.UI;

namespace LooLine.Game.Tests.Menus.Skins;

public sealed class TrySkinMenuTests
{
    private const string Claim = TrySkinMenuTemplate.Name + "/" + TrySkinMenuTemplate.ClaimButton;
    private const string Skip = TrySkinMenuTemplate.Name + "/" + TrySkinMenuTemplate.SkipButton;

    // The bar is full on the girl's skin 5 (or the boy's 13), as five wins leave it.
    private static (MenuPlay Play, TrySkinMenu Menu) Offered(eTypeCharacter side, int skin, int wins = WinMenu.WinsPerSkin)
    {
        // Not disposed here: it is handed to the caller in the tuple, so each test wraps it in its
        // own using.
        var p = new MenuPlay(IngameMenuTests.Track(1));
        p.Do(() =>
        {
            // The target has to be in the profile before the menu is shown, because the offer is
            // built from it.
            p.Profile.TypeSkinReward = (int)side;
            p.Profile.IdSkinReward = skin;
            p.Profile.AmountPlay = wins;
        });
        var menu = p.Do(() => p.Menus.ShowMenu<TrySkinMenu>(UIManager.pathTrySkinMenu))!;
        p.Seconds(PopupMenu.PanelInSeconds + 0.1f);
        return (p, menu);
    }

    [Fact]
    public void The_offer_shows_the_earned_skin_on_its_own_side_only()
    {
        var (p, menu) = Offered(eTypeCharacter.Female, 5);
        using (p)
        {
            Assert.True(menu.femaleAnim!.SceneObject.ActiveSelf);
            Assert.False(menu.maleAnim!.SceneObject.ActiveSelf);
            Assert.Equal("girl_rockstar", menu.femaleAnim.Skeleton.Skin!.Name);
        }
    }

    [Fact]
    public void Claiming_a_girls_skin_after_the_reward_owns_and_wears_it_leaves_the_boy_as_he_was_and_ends_the_round()
    {
        var (p, menu) = Offered(eTypeCharacter.Female, 5);
        using (p)
        {
            // A look other than the default, so that the 3 found after the claim shows the boy's
            // side was left alone.
            p.Do(() => p.Profile.SkinMaleUsing = 3);
            p.Click(Claim);
            p.Seconds(HouseFullScreenAd.RewardSeconds - 1f);
            Assert.False(p.Profile.HasSkin(eTypeCharacter.Female, 5));

            p.WatchRewarded();
            Assert.True(p.Profile.HasSkin(eTypeCharacter.Female, 5));
            Assert.Equal((5, 3), (p.Profile.skinFemaleUsing, p.Profile.skinMaleUsing));
            // Claiming ends the round: the five wins go back to 0 and the target from 5 to -1.
            Assert.Equal((0, -1), (p.Profile.amountPlay, p.Profile.idSkinReward));
            p.Seconds(1f);
            Assert.False(menu.SceneObject.ActiveSelf);
        }
    }

    [Fact]
    public void The_decline_button_comes_only_after_three_seconds_and_declining_at_five_of_five_clears_the_target()
    {
        var (p, menu) = Offered(eTypeCharacter.Male, 13);
        using (p)
        {
            // The offer has been up for its panel's time already.
            p.Seconds(TrySkinMenu.SkipDelay - PopupMenu.PanelInSeconds - 0.3f);
            // Offered already used the panel time plus 0.1 s, so this moment is SkipDelay - 0.2 s
            // after opening and the button must still have no size.
            Assert.Equal(0f, menu.btnSkip!.LocalScale.X);
            // Being invisible is not enough: a press must not reach the button either.
            Assert.False(p.Do(() => p.Runtime.Ui.IsReachable(p.Runtime.Ui.FindButton(Skip)!)));
            // Brings the total to SkipDelay + SkipSeconds + 0.2 s, just past the end of the
            // button's growth.
            p.Seconds(0.3f + TrySkinMenu.SkipSeconds + 0.1f);
            Assert.Equal(1f, menu.btnSkip.LocalScale.X, 3);

            p.Click(Skip);
            Assert.Equal((0, -1), (p.Profile.amountPlay, p.Profile.idSkinReward));
            Assert.False(p.Profile.HasSkin(eTypeCharacter.Male, 13));
            p.Seconds(1f);
            Assert.False(menu.SceneObject.ActiveSelf);
        }
    }

    [Fact]
    public void Declining_before_the_bar_is_full_keeps_the_target_and_the_progress()
    {
        // Three wins of five leave the bar unfilled, so declining must keep both numbers for the
        // next win.
        var (p, _) = Offered(eTypeCharacter.Male, 13, wins: 3);
        using (p)
        {
            p.Seconds(TrySkinMenu.SkipDelay + 0.5f);
            p.Click(Skip);
            Assert.Equal((3, 13), (p.Profile.amountPlay, p.Profile.idSkinReward));
        }
    }

    /// <summary>
    /// The win adds one to the count: 4 becomes 5 and fills the bar, 2 becomes 3 and does not.
    /// </summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(2, false)]
    public void The_win_that_fills_the_bar_offers_the_earned_skin_once_the_bar_has_filled(int before, bool offered)
    {
        using var f = new HomeFixture(profile: p =>
        {
            p.TypeSkinReward = 0;
            p.IdSkinReward = 12;
            p.AmountPlay = before;
        });
        f.Do(() => f.Ui.ShowWinMenu());
        // Half a second into the bar's one-second move the offer must not be open in either case.
        // The further second below takes it past the end.
        f.Seconds(WinMenu.SkinRewardDelay + 0.5f);
        Assert.False(f.IsOpen(TrySkinMenuTemplate.Name));
        f.Seconds(1f);
        Assert.Equal(offered, f.IsOpen(TrySkinMenuTemplate.Name));
    }
}
