/*
 * Sets the interstitial of the fifth win against the skin offer that the same win earns, by moving
 * time to chosen moments and closing the advert or pressing the back key there. FifthWinFrom
 * brings the profile to one win short and wins a level; FifthWin does so on a play built with
 * advertOnLoss. The test of the back key on the offer itself builds its play without that option.
 * Delays come from the menus' own constants where they have one.
 */
using LooLine.Game.Menus.Skins;
using LooLine.Game.Menus.Win;
using LooLine.Game.Progress;
using LooLine.Game.Services.Ads.Cards;
using LooLine.Game.Tests.Draw;
using LooLine.Game.Tests.Menus.Ingame;
using LooLine.Game.UI;

namespace LooLine.Game.Tests.Menus.Win;

/// <summary>The fifth win's skin offer and the win's own interstitial: the offer is never lost to the advert.</summary>
public sealed class SkinOfferAdvertTests
{
    /// <summary>
    /// With 0 the card is closed as soon as it is seen; with 5 it stays up for seconds more.
    /// </summary>
    [Theory]
    // seconds the player leaves the interstitial's card up before closing it
    [InlineData(0f)]
    [InlineData(5f)]
    public void The_fifth_win_opens_the_try_skin_offer_when_its_interstitial_shows_during_the_bar(float watch)
    {
        using var p = FifthWin();

        // The card is up before the bar has filled.
        p.Seconds(0.7f);
        Assert.NotNull(p.Advert);
        p.Seconds(watch);
        p.CloseInterstitial();
        p.Seconds(PopupMenu.PanelInSeconds + 0.5f);

        Assert.Null(p.Advert);
        Assert.True(p.IsOpen(TrySkinMenuTemplate.Name), "the earned skin's offer did not open");
        // An open offer is not enough: something left lying over it would still swallow the press,
        // so the claim button must be found and be reachable.
        var claim = p.Do(() => p.Runtime.Ui.FindButton(TrySkinMenuTemplate.Name + "/" + TrySkinMenuTemplate.ClaimButton));
        Assert.True(claim != null && p.Do(() => p.Runtime.Ui.IsReachable(claim)), "the offer is open but cannot be pressed");
    }

    [Fact]
    public void The_back_key_pressed_at_the_advert_leaves_the_skin_offer_under_it_alone()
    {
        using var p = FifthWin();
        p.Seconds(0.7f + WinMenu.BarSeconds);
        Assert.NotNull(p.Advert);
        Assert.True(p.IsOpen(TrySkinMenuTemplate.Name), "the offer did not open under the advert");
        // By now the offer would accept the back key, so if it survives, the advert took the key.
        p.Seconds(TrySkinMenu.SkipDelay);
        p.Escape();
        p.CloseInterstitial();
        p.Seconds(0.5f);
        Assert.True(p.IsOpen(TrySkinMenuTemplate.Name), "the back key meant for the advert closed the offer beneath it");
        // Declining would have set the count to 0; it still stands at the full five.
        Assert.Equal(WinMenu.WinsPerSkin, p.Profile.amountPlay);
    }

    [Fact]
    public void The_back_key_on_the_offer_waits_for_the_decline_button_then_declines_so_the_next_win_starts_a_new_round()
    {
        using var p = new MenuPlay(IngameMenuTests.Track(3));
        FifthWinFrom(p);
        Assert.True(p.Driver.Until(() => p.IsOpen(TrySkinMenuTemplate.Name), 3f), "no offer");
        p.Escape();
        p.Seconds(0.5f);
        Assert.True(p.IsOpen(TrySkinMenuTemplate.Name), "the back key went past the offer before its decline button showed");

        p.Seconds(TrySkinMenu.SkipDelay);
        p.Escape();
        p.Seconds(0.5f);
        Assert.False(p.IsOpen(TrySkinMenuTemplate.Name));
        // Declining clears both the count and the target, where -1 means no skin is being earned.
        Assert.Equal((0, -1), (p.Profile.amountPlay, p.Profile.idSkinReward));
    }

    /// <summary>
    /// The caller owns the returned play and has to dispose it.
    /// </summary>
    private static MenuPlay FifthWin()
    {
        var p = new MenuPlay(IngameMenuTests.Track(2), advertOnLoss: true);
        FifthWinFrom(p);
        return p;
    }

    // Four wins towards the girl's skin 5, then the fifth: the win menu is open.
    private static void FifthWinFrom(MenuPlay p)
    {
        // Must come before the win, or the cap on interstitials could hold the advert back.
        p.PassTheInterstitialCap();
        p.Do(() =>
        {
            p.Profile.TypeSkinReward = (int)eTypeCharacter.Female;
            p.Profile.IdSkinReward = 5;
            p.Profile.AmountPlay = WinMenu.WinsPerSkin - 1;
        });
        p.Play(1);
        p.Driver.DrawHint(Levels.OneBoy());
        Assert.True(p.Driver.Until(() => p.IsOpen("WinMenu"), 6f), "no win menu");
        Assert.Equal(WinMenu.WinsPerSkin, p.Profile.amountPlay);
    }
}
