/*
 * Plays whole wins through HomeFixture and checks which offer, if any, then stands over the win
 * menu. Each test seeds the profile or the prefs before the win, PlayAndWin leads to the menu, and
 * timed waits come before clicks on buttons named by menu path. The bonus offer comes from
 * pressing Next, while the invitation to decorate opens without a click and is remembered under
 * WinMenu.FirstBuildShowKey.
 */
using LooLine.Game.Core;
using LooLine.Game.Menus.Home;
using LooLine.Game.Menus.Rooms;
using LooLine.Game.Menus.Win;
using LooLine.Game.Qelt;
using LooLine.Game.Tests.Menus.Home;
using LooLine.Game.UI;

namespace LooLine.Game.Tests.Menus.Rooms;

/// <summary>The two offers the win menu makes for the rooms: a bonus level every sixth draw level, and one invitation to decorate.</summary>
public sealed class WinOfferTests
{
    private const string Next = WinMenuTemplate.Name + "/Next";

    /// <summary>
    /// Levels 3 and 9 are six apart and both bring the offer; 4 and 8 lie just inside the gap and
    /// bring none.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(9, true)]
    [InlineData(4, false)]
    [InlineData(8, false)]
    public void Next_offers_a_bonus_level_after_draw_levels_three_nine_and_every_sixth_on(int won, bool offered)
    {
        using var f = new HomeFixture(profile: p => p.CurLevel = won);
        // The one-time happy invitation (due from best level 9) has been seen already.
        f.Do(() => f.Runtime.Prefs.SetInt(HappyModePopup.CheckedPreference, 1));
        f.PlayAndWin();
        f.Seconds(1f);
        f.Click(Next);
        f.Seconds(1.2f);
        Assert.Equal(offered, f.IsOpen(OfferTemplates.BonusName));
        // The offer holds the next level back, so no level is loaded while it is open; without it
        // Next has already loaded one.
        Assert.Equal(offered, f.Game.currentLevel == null);
        Assert.False(f.IsOpen(WinMenuTemplate.Name));
        Assert.Equal(Mode.DrawPee, f.Game.mode);
    }

    [Fact]
    public void No_bonus_level_is_offered_once_every_bonus_level_has_been_played()
    {
        using var f = new HomeFixture(profile: p => p.CurLevel = 3);
        // Winning level 3 would bring the offer, so it is the bonus counter, one past its maximum,
        // that keeps it away.
        f.Do(() => f.Profile.CurLevelBonus = f.Game.MAX_LEVEL_BONUS + 1);
        f.PlayAndWin();
        f.Seconds(1f);
        f.Click(Next);
        f.Seconds(1.2f);
        Assert.False(f.IsOpen(OfferTemplates.BonusName));
        Assert.Equal("Level/Level4", f.Game.currentLevelPath);
    }

    [Fact]
    public void The_invitation_to_decorate_opens_once_when_a_win_makes_a_decoration_affordable_and_leads_to_the_rooms()
    {
        // The gold of the win itself has to lift these 95 coins to the price of a decoration.
        using var f = new HomeFixture(profile: p => p.Coin = 95);
        f.PlayAndWin();
        Assert.True(f.Until(() => f.IsOpen(OfferTemplates.BuildShowName), 2f));
        Assert.Equal(1, f.Runtime.Prefs.GetInt(WinMenu.FirstBuildShowKey, 0));
        f.Seconds(0.6f);
        f.Click(OfferTemplates.BuildShowName + "/Build");
        f.Seconds(0.6f);
        Assert.True(f.IsOpen(DecorMenuTemplate.Name));
        Assert.False(f.IsOpen(OfferTemplates.BuildShowName));
        // Back from the rooms returns to the win menu, still open beneath.
        f.Click(DecorMenuTemplate.Name + "/Back");
        Assert.True(f.IsOpen(WinMenuTemplate.Name));
        Assert.False(f.IsOpen(MainMenuTemplate.Name));

        // Nothing was bought in the rooms, so a decoration is still affordable at this second win
        // and only the stored key keeps the invitation shut.
        f.Click(Next);
        f.WinLevel();
        f.Seconds(2f);
        Assert.False(f.IsOpen(OfferTemplates.BuildShowName));
    }

    /// <summary>
    /// 50 coins stay short even with the win's gold. 95 are enough, but four wins plus this one
    /// make five, which completes the skin.
    /// </summary>
    [Theory]
    [InlineData(50, 0)]
    [InlineData(95, 4)]
    public void No_invitation_without_an_affordable_decoration_or_on_a_skin_reward_win(int coins, int played)
    {
        using var f = new HomeFixture(profile: p =>
        {
            p.Coin = coins;
            p.AmountPlay = played;
            // A skin being earned, so this win completes it.
            p.TypeSkinReward = 0;
            p.IdSkinReward = SkinRewardChoice.FirstRewardSkin;
        });
        f.PlayAndWin();
        f.Seconds(2f);
        Assert.False(f.IsOpen(OfferTemplates.BuildShowName));
        // The key is still unset, so an invitation held back is not used up.
        Assert.Equal(0, f.Runtime.Prefs.GetInt(WinMenu.FirstBuildShowKey, 0));
    }

    [Fact]
    public void The_win_menus_rooms_button_carries_the_notice_while_a_decoration_fits_and_opens_the_rooms_over_it()
    {
        using var f = new HomeFixture(profile: p => p.Coin = 50);
        f.PlayAndWin();
        f.Seconds(1.5f);
        Assert.False(f.Win!.notiDecor!.ActiveSelf);
        // The invitation has been seen already.
        f.Do(() => f.Runtime.Prefs.SetInt(WinMenu.FirstBuildShowKey, 1));
        f.Do(() => f.Economy.AddGold(50, null, null));
        Assert.True(f.Win.notiDecor.ActiveSelf);
        f.Click(WinMenuTemplate.Name + "/Decor");
        Assert.True(f.IsOpen(DecorMenuTemplate.Name));
        Assert.True(f.Win.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Rooms_first_visited_from_home_open_over_a_later_win_menu_and_sell_there()
    {
        using var f = new HomeFixture(profile: p => p.Coin = 95);
        // This first visit, closed again, makes the opening over the win menu the second one.
        f.Click(MainMenuTemplate.Name + "/Decor");
        f.Seconds(0.5f);
        f.Click(DecorMenuTemplate.Name + "/Back");
        f.PlayAndWin();
        Assert.True(f.Until(() => f.IsOpen(OfferTemplates.BuildShowName), 2f));
        f.Seconds(0.6f);
        f.Click(OfferTemplates.BuildShowName + "/Build");
        f.Seconds(0.6f);
        f.Click(DecorMenuTemplate.Name + "/Lock0");
        Assert.True(f.Profile.HasUnlockObjRoom(0, 0));
        // The 95 coins plus the win's gold, less the price, leave 5.
        Assert.Equal(5, f.Profile.coin);
        f.Click(DecorMenuTemplate.Name + "/Back");
        Assert.True(f.IsOpen(WinMenuTemplate.Name));
    }
}
