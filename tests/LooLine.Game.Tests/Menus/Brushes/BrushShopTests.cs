/*
 * Drives the brush shop by clicks and compares three things: the look of the cards, the user
 * record and the lines of the level underneath. Shop starts a level and opens the menu over it, Of
 * finds the open menu and Looks sums up its cards in brush order. An unlock runs from the click
 * through a rewarded advert to the record, and from there to the cards, the save and the level's
 * line. The fill setting decides whether an advert can be had at all.
 */
using LooLine.Game.Menus.Brushes;
using LooLine.Game.Progress;
using LooLine.Game.Services.Platform;
using LooLine.Game.Tests.Draw;
using LooLine.Game.Tests.Menus.Ingame;
using LooLine.Game.UI;
using BrushLooks = LooLine.Game.Content.Art.Brushes;

namespace LooLine.Game.Tests.Menus.Brushes;

public sealed class BrushShopTests
{
    /// <summary>
    /// A level is started first because the shop restyles its lines; without one there would be no
    /// line renderer to check.
    /// </summary>
    private static MenuPlay Shop(AdFill fill = AdFill.Always)
    {
        var p = new MenuPlay(new[] { Levels.OneBoy() }, fill);
        p.Play(1);
        p.Step(2);
        p.Do(() => p.Menus.ShowMenu<BrushShop>(BrushShop.Path));
        p.Step();
        return p;
    }

    private static BrushShop Of(MenuPlay p) => p.Menus.GetMenu<BrushShop>(BrushShop.Path)!;

    // Which of its three looks each card shows: "use", "unlock" or "in use".
    private static string[] Looks(BrushShop shop) => shop.brushUIs.Select(c =>
        c.usedObj!.ActiveSelf ? "in use" : c.useObj!.ActiveSelf ? "use" : c.rewardObj!.ActiveSelf ? "unlock" : "none").ToArray();

    [Fact]
    public void On_a_first_run_brush_zero_is_owned_and_in_use_and_every_other_card_offers_its_advert()
    {
        using var p = Shop();
        Assert.Equal(BrushLooks.Count, Of(p).brushUIs.Length);
        Assert.Equal(new[] { "in use", "unlock", "unlock", "unlock", "unlock" }, Looks(Of(p)));
        // The menu's own reference to the brush in use must agree with the look of the cards.
        Assert.Same(Of(p).brushUIs[0], Of(p).currentUseBrushUI);
    }

    [Fact]
    public void The_advert_for_brush_two_makes_it_owned_and_current_saves_the_record_and_redraws_the_level_lines_at_once()
    {
        using var p = Shop();
        p.Click("BrushShop/Brush2/UnlockGroup/Unlock");
        p.Seconds(0.5f);
        // Half a second after the click the record is unchanged: the brush is given for the
        // watched advert, not for asking.
        Assert.Equal(0, p.Game.userData.currentBrushId);
        p.WatchRewarded();
        Assert.Equal(new[] { "use", "unlock", "in use", "unlock", "unlock" }, Looks(Of(p)));
        Assert.Equal(new[] { 0, 2 }, p.Game.userData.boughtBrushes);
        Assert.Equal(2, p.Game.userData.currentBrushId);
        // Loaded afresh from storage, since the record in memory would look right even if it had
        // not been saved.
        var saved = p.Do(() => SaveLoadSystem.Load<UserData>(UserData.Key));
        Assert.NotNull(saved);
        Assert.Equal(new[] { 0, 2 }, saved.boughtBrushes);
        Assert.Equal(2, saved.currentBrushId);
        var boy = p.Game.currentLevel!.characterControllers[0];
        // Materials are indexed by brush id. Colour and width are compared with no level reload in
        // between, so the change must reach lines that already exist.
        Assert.Equal(boy.materials[2].Color, boy.lineRenderer.Color);
        Assert.Equal(boy.materials[2].Width, boy.lineRenderer.Width);

        // Back to the first brush: owned, so no advert.
        p.Click("BrushShop/Brush0/UseGroup/Use");
        // Brush 2 goes from "in use" to "use", not to "unlock": changing brushes does not give up
        // ownership.
        Assert.Equal(new[] { "in use", "unlock", "use", "unlock", "unlock" }, Looks(Of(p)));
        Assert.Equal(0, p.Game.userData.currentBrushId);
        Assert.Equal(boy.materials[0].Color, boy.lineRenderer.Color);
    }

    [Fact]
    public void Without_an_advert_nothing_unlocks_and_the_shop_reopens_as_the_record_has_it()
    {
        using var p = Shop(AdFill.Never);
        p.Click("BrushShop/Brush3/UnlockGroup/Unlock");
        p.Seconds(1f);
        // With no advert to be had, the click leads to the unavailable popup and the record keeps
        // brush 0 alone.
        Assert.True(p.IsOpen(UnavailableAdsPopup.Name));
        Assert.Equal(new[] { 0 }, p.Game.userData.boughtBrushes);
        // The record is changed behind the shop's back, then the shop is closed and shown again.
        // Card 4 can only read "in use" if showing the menu reads the record anew.
        p.Do(() =>
        {
            p.Game.userData.BuyBrush(4);
            p.Game.userData.UseBrush(4);
            Of(p).Hide();
            p.Menus.ShowMenu<BrushShop>(BrushShop.Path);
        });
        p.Step();
        Assert.Equal(new[] { "use", "unlock", "unlock", "unlock", "in use" }, Looks(Of(p)));
    }
}
