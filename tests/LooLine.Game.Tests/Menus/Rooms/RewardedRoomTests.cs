/*
 * Checks that a rewarded advert pays out on the reward and not on the click, for a decoration
 * without a price, for the bonus coins and for the bonus level. The tests click an offer in a
 * MenuPlay, wait, assert that nothing has changed, then call WatchRewarded and look again. Decor
 * opens the decor menu with a chosen advert fill, and AdFill.Never gives the path where the
 * unavailable popup appears instead.
 */
using LooLine.Game.Content.Levels;
using LooLine.Game.Core;
using LooLine.Game.Draw;
using LooLine.Game.Menus.Economy;
using LooLine.Game.Menus.Rooms;
using LooLine.Game.Services.Platform;
using LooLine.Game.Tests.Draw;
using LooLine.Game.Tests.Menus.Ingame;
using LooLine.Game.UI;

namespace LooLine.Game.Tests.Menus.Rooms;

/// <summary>What the rooms and the bonus offer pay for with a rewarded advert: nothing before the reward.</summary>
public sealed class RewardedRoomTests
{
    /// <summary>
    /// Two levels are supplied although these tests begin in the rooms; the fill decides whether an
    /// advert can be shown at all.
    /// </summary>
    private static MenuPlay Decor(AdFill fill = AdFill.Always)
    {
        var p = new MenuPlay(new[] { Levels.OneBoy(), Levels.OneBoy() }, fill);
        p.Do(() => p.Menus.ShowDecorMenu());
        p.Seconds(0.5f);
        return p;
    }

    [Fact]
    public void A_decoration_without_a_price_unlocks_only_once_the_advert_rewards()
    {
        using var p = Decor();
        p.Click("DecorMenu/Lock2");
        // A full second passes after the click, so an unlock given for merely starting the advert
        // would be caught here.
        p.Seconds(1f);
        Assert.False(p.Profile.HasUnlockObjRoom(0, 2));
        p.WatchRewarded();
        p.Seconds(0.5f);
        Assert.True(p.Profile.HasUnlockObjRoom(0, 2));
        // The balance was 0 before as well: this decoration is paid for by the advert and must not
        // touch the coins.
        Assert.Equal(0, p.Profile.coin);
        var menu = p.Menus.GetMenu<DecorMenu>(UIManager.pathDecorMenu)!;
        Assert.True(menu.rooms[0].skeletonGraphics[2].ActiveSelf);
        Assert.False(menu.handTut!.ActiveSelf);
    }

    [Fact]
    public void The_bonus_pays_a_hundred_and_fifty_coins_through_the_counter_on_the_reward_only()
    {
        using var p = Decor();
        // The baseline lets the later check ask for exactly one more emission, whatever was
        // emitted while the menu opened.
        int spent = p.Runtime.Events.EmitCount(GameEvents.SpendCoin);
        p.Click("DecorMenu/Bonus");
        p.Seconds(1f);
        Assert.Equal(0, p.Profile.coin);
        p.WatchRewarded();
        Assert.Equal(DecorMenu.BonusCoins, p.Profile.coin);
        Assert.Equal(spent + 1, p.Runtime.Events.EmitCount(GameEvents.SpendCoin));
        // The profile holds the coins straight after the reward; the counter's text is given half
        // a second to catch up.
        p.Seconds(0.5f);
        Assert.Equal("150", p.Do(() => EconomyMenu.instance!.coinText!.Text));
    }

    [Fact]
    public void Without_an_advert_to_watch_the_unavailable_popup_opens_and_nothing_is_paid_or_unlocked()
    {
        using var p = Decor(AdFill.Never);
        p.Click("DecorMenu/Bonus");
        p.Seconds(1f);
        Assert.True(p.IsOpen(UnavailableAdsPopup.Name));
        // The popup is dismissed before the second attempt, so the decoration is tried from the
        // decor menu itself.
        p.Click("AdsUnavailablePopUp/OK");
        p.Seconds(1f);
        p.Click("DecorMenu/Lock2");
        p.Seconds(1f);
        Assert.Equal(0, p.Profile.coin);
        Assert.False(p.Profile.HasUnlockObjRoom(0, 2));
    }

    [Fact]
    public void Play_on_the_bonus_offer_plays_the_bonus_level_after_the_reward_and_Miss_It_the_next_draw_level()
    {
        using var p = new MenuPlay(new[] { Levels.OneBoy(), Levels.OneBoy() });
        // Registers a built level under the path the bonus mode will load; without it Play would
        // have no LevelBonus/Level1 to find.
        p.Runtime.Assets.Register("LevelBonus/Level1", () => LevelBuilder.Build(Levels.OneBoy(), "Bonus1", "LevelBonus"), typeof(LevelController));
        p.Do(() => p.Menus.ShowBonusMenu());
        var offer = p.Menus.GetMenu<BonusMenu>(UIManager.pathBonusMenu)!;
        p.Seconds(2f);
        // Miss It is out of reach until it has popped in.
        Assert.Equal(0f, offer.skipBtn!.LocalScale.X);
        p.Click("BonusMenu/Play");
        p.Seconds(1f);
        // No level may be loaded while the advert is unrewarded, or the player would get the bonus
        // level for free.
        Assert.Null(p.Game.currentLevel);
        p.WatchRewarded();
        p.Seconds(0.7f);
        Assert.Equal(Mode.Bonus, p.Game.mode);
        Assert.Equal("LevelBonus/Level1", p.Game.currentLevelPath);
        Assert.False(offer.SceneObject.ActiveSelf);
        Assert.True(p.Ingame.SceneObject.ActiveSelf);

        // Play left the game in bonus mode. Going back to DrawPee gives the second half the state
        // that a win on the draw track would have.
        p.Do(() => p.Game.mode = Mode.DrawPee);
        p.Do(() => p.Menus.ShowBonusMenu());
        // Skip becomes clickable after its delay plus its pop-in; the extra tenth of a second
        // keeps the click clear of the last animation frame.
        p.Seconds(BonusMenu.SkipDelay + BonusMenu.PopSeconds + 0.1f);
        p.Click("BonusMenu/MissIt");
        p.Seconds(0.7f);
        Assert.Equal(Mode.DrawPee, p.Game.mode);
        Assert.Equal("Level/Level1", p.Game.currentLevelPath);
        Assert.False(offer.SceneObject.ActiveSelf);
    }
}
