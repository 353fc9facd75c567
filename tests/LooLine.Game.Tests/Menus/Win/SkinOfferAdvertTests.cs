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
    [Theory]
    // seconds the player leaves the interstitial's card up before closing it
    [InlineData(0f)]
    [InlineData(5f)]
    public void The_fifth_win_opens_the_try_skin_offer_when_its_interstitial_shows_during_the_bar(float watch)
    {
        using var p = new MenuPlay(IngameMenuTests.Track(2), advertOnLoss: true);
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

        // The card is up before the bar has filled.
        p.Seconds(0.7f);
        Assert.NotNull(p.Advert);
        p.Seconds(watch);
        p.CloseInterstitial();
        p.Seconds(PopupMenu.PanelInSeconds + 0.5f);

        Assert.Null(p.Advert);
        Assert.True(p.IsOpen(TrySkinMenuTemplate.Name), "the earned skin's offer did not open");
        var claim = p.Do(() => p.Runtime.Ui.FindButton(TrySkinMenuTemplate.Name + "/" + TrySkinMenuTemplate.ClaimButton));
        Assert.True(claim != null && p.Do(() => p.Runtime.Ui.IsReachable(claim)), "the offer is open but cannot be pressed");
    }
}
