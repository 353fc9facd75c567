/*
 * Checks that the skin shop's cards, the dressed characters and the saved profile agree after each
 * way of changing a look. Tests over a running level use MenuPlay, and those that need the home
 * screen or the win menu use HomeFixture. OpenShop shows the menu, Card picks one card by side and
 * index, and State reduces its three button objects to one word. The last test opens a second
 * runtime on the same data folder to read back what was saved.
 */
using LooLine.Engine.Runtime;
using LooLine.Game.Content;
using LooLine.Game.Core;
using LooLine.Game.Draw;
using LooLine.Game.Menus.Home;
using LooLine.Game.Menus.Skins;
using LooLine.Game.Menus.Win;
using LooLine.Game.Progress;
using LooLine.Game.Services.Ads.Cards;
using LooLine.Game.Services.Platform;
using LooLine.Game.Tests.Draw;
using LooLine.Game.Tests.Menus.Home;
using LooLine.Game.Tests.Menus.Ingame;
using LooLine.Game.UI;

namespace LooLine.Game.Tests.Menus.Skins;

/// <summary>
/// The tests lean on the starting profile: both sides wear skin 0, boys 0, 3 and 4 and girls 0 to 2
/// can be put on without buying, and boys 6 and 7 and girls 5 to 7 are still for sale.
/// </summary>
public sealed class SkinMenuTests
{
    /// <summary>
    /// Opening again hands back the same menu object, so a caller may keep its reference across a
    /// close.
    /// </summary>
    private static SkinMenu OpenShop(MenuPlay p)
    {
        var menu = p.Do(() => p.Menus.ShowMenu<SkinMenu>(UIManager.pathSkinMenu));
        Assert.NotNull(menu);
        p.Step(2);
        return menu!;
    }

    /// <summary>
    /// Both sides number their skins from 0, so the index alone would match two cards; Single
    /// throws if the pair is missing or doubled.
    /// </summary>
    private static SkinItemUI Card(SkinMenu menu, eTypeCharacter type, int id) =>
        menu.itemUIs.Single(i => i.eTypeCharacter == type && i.id == id);

    /// <summary>
    /// Reports the first active object in the order buy, use, used. Two active at once would go
    /// unnoticed here, which is why some tests also count them.
    /// </summary>
    private static string State(SkinItemUI card) =>
        card.buyObj!.ActiveSelf ? "Buy" : card.useObj!.ActiveSelf ? "Use" : card.usedObj!.ActiveSelf ? "Used" : "none";

    [Fact]
    public void There_is_one_card_per_skin_that_is_not_hidden_named_after_its_side_and_index()
    {
        using var p = new MenuPlay(IngameMenuTests.Track(1));
        var menu = OpenShop(p);
        var catalog = CatalogContent.Skins();
        // The expected names come from the catalog, boys first and then girls, each by rising
        // index without the hidden ones. The comparison covers the order of the cards as well as
        // their names.
        var expected = Enumerable.Range(0, catalog.dataItems[0].infoItems.Length).Except(catalog.maleHiddenSkins).Select(i => SkinItemUI.ObjectName(eTypeCharacter.Male, i))
            .Concat(Enumerable.Range(0, catalog.dataItems[1].infoItems.Length).Except(catalog.femaleHiddenSkins).Select(i => SkinItemUI.ObjectName(eTypeCharacter.Female, i)));
        Assert.Equal(expected, menu.itemUIs.Select(i => i.SceneObject.Name));
        // A fixed number beside the computed list, so a change in the catalog's size or hidden
        // skins has to be acknowledged here.
        Assert.Equal(24, menu.itemUIs.Length);
        Assert.Equal("Male 3", Card(menu, eTypeCharacter.Male, 3).SceneObject.Name);
        // Each card wears its own skin.
        var card = Card(menu, eTypeCharacter.Female, 4);
        Assert.Equal("girl_bunny", card.preview!.Skeleton.Skin!.Name);
    }

    [Fact]
    public void Each_card_shows_exactly_one_of_buy_use_and_used_from_the_profile()
    {
        using var p = new MenuPlay(IngameMenuTests.Track(1));
        // Set before the shop opens, so the boy's worn card is 2 and card 0 has to fall back to
        // Use.
        p.Do(() => p.Profile.SkinMaleUsing = 2);
        var menu = OpenShop(p);
        Assert.Equal("Used", State(Card(menu, eTypeCharacter.Male, 2)));
        Assert.Equal("Use", State(Card(menu, eTypeCharacter.Male, 0)));
        Assert.Equal("Buy", State(Card(menu, eTypeCharacter.Male, 6)));
        Assert.Equal("Used", State(Card(menu, eTypeCharacter.Female, 0)));
        Assert.Equal("Buy", State(Card(menu, eTypeCharacter.Female, 5)));
        Assert.All(menu.itemUIs, c => Assert.Equal(1, new[] { c.buyObj!, c.useObj!, c.usedObj! }.Count(o => o.ActiveSelf)));
    }

    [Fact]
    public void Buying_goes_straight_from_buy_to_used_once_the_advert_rewards_and_only_the_same_sides_worn_card_gives_way()
    {
        using var p = new MenuPlay(IngameMenuTests.Track(1));
        var menu = OpenShop(p);
        p.Click("SkinMenu/Male 7/Buy");
        // One second short of the reward time: the skin must be neither owned nor shown as bought
        // yet.
        p.Seconds(HouseFullScreenAd.RewardSeconds - 1f);
        Assert.False(p.Profile.HasSkin(eTypeCharacter.Male, 7));
        Assert.Equal("Buy", State(Card(menu, eTypeCharacter.Male, 7)));

        p.WatchRewarded();
        Assert.True(p.Profile.HasSkin(eTypeCharacter.Male, 7));
        Assert.Equal(7, p.Profile.skinMaleUsing);
        Assert.Equal("Used", State(Card(menu, eTypeCharacter.Male, 7)));
        // The boy's former skin is still owned, so its card goes back to Use, not Buy; the girl's
        // worn card is untouched.
        Assert.Equal("Use", State(Card(menu, eTypeCharacter.Male, 0)));
        Assert.Equal("Used", State(Card(menu, eTypeCharacter.Female, 0)));
        Assert.Equal(0, p.Profile.skinFemaleUsing);
        // Buying and putting on together announce the change a single time.
        Assert.Equal(1, p.Driver.Runtime.Events.EmitCount(GameEvents.ChangeSkin));
    }

    [Fact]
    public void Without_a_rewarded_advert_the_unavailable_popup_opens_and_the_skin_stays_unowned()
    {
        // With AdFill.Never there is no advert to earn the skin from, so the purchase has to end
        // in the popup.
        using var p = new MenuPlay(IngameMenuTests.Track(1), AdFill.Never);
        var menu = OpenShop(p);
        p.Click("SkinMenu/Female 6/Buy");
        p.Seconds(2f);
        Assert.True(p.IsOpen(UnavailableAdsPopup.Name));
        Assert.False(p.Profile.HasSkin(eTypeCharacter.Female, 6));
        Assert.Equal("Buy", State(Card(menu, eTypeCharacter.Female, 6)));
        // The shop stays open along with the popup.
        Assert.True(menu.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Putting_a_skin_on_redresses_the_characters_of_the_running_level_at_once()
    {
        // One boy and one girl, each with a goal, so that a change on one side can be checked
        // against the other.
        using var p = new MenuPlay(new[] { Levels.Make(new[] { Levels.Boy(), Levels.Girl() },
            new[] { Levels.Goal(eTypeToilet.Male, Levels.BoyGoal), Levels.Goal(eTypeToilet.Female, Levels.GirlGoal) }) });
        var level = p.Play(1);
        p.Step(2);
        var boy = level.characterControllers.Single(c => c.eTypeCharacter == eTypeCharacter.Male);
        var girl = level.characterControllers.Single(c => c.eTypeCharacter == eTypeCharacter.Female);
        Assert.Equal("boy_classic", boy.skeletonAnimation.Skeleton.Skin!.Name);

        OpenShop(p);
        p.Click("SkinMenu/Male 3/Use");
        // Read directly after the click, with no wait in the test, as the level behind the shop
        // has to follow at once.
        Assert.Equal("boy_king", boy.skeletonAnimation.Skeleton.Skin!.Name);
        Assert.Equal("girl_classic", girl.skeletonAnimation.Skeleton.Skin!.Name);
        p.Click("SkinMenu/Female 2/Use");
        Assert.Equal("girl_sporty", girl.skeletonAnimation.Skeleton.Skin!.Name);
        Assert.Equal("boy_king", boy.skeletonAnimation.Skeleton.Skin!.Name);
    }

    [Fact]
    public void From_the_home_screen_the_shop_redresses_its_boy_at_once_and_closing_goes_back_home()
    {
        using var h = new HomeFixture();
        h.Click(MainMenuTemplate.Name + "/Skin");
        Assert.True(h.IsOpen(SkinMenuTemplate.Name));
        Assert.False(h.Home.SceneObject.ActiveSelf);

        h.Click("SkinMenu/Male 4/Use");
        Assert.Equal("boy_chef", h.Home.characterDraw!.Skeleton.Skin!.Name);
        // A girl's skin leaves the home screen's boy as he is.
        h.Click("SkinMenu/Female 1/Use");
        Assert.Equal("boy_chef", h.Home.characterDraw.Skeleton.Skin!.Name);

        h.Click(SkinMenuTemplate.Name + "/" + SkinMenuTemplate.CloseButton);
        Assert.False(h.IsOpen(SkinMenuTemplate.Name));
        Assert.True(h.Home.SceneObject.ActiveSelf);
        // Both choices reach the profile, including the girl's, which the home screen does not
        // show.
        Assert.Equal((4, 1), (h.Profile.skinMaleUsing, h.Profile.skinFemaleUsing));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_the_shop_returns_to_the_win_menu_it_was_opened_over_and_otherwise_home(bool overWin)
    {
        using var h = new HomeFixture();
        if (overWin) h.PlayAndWin();
        h.Seconds(1f);
        // Opened by the same direct call in both cases, so only the menu beneath differs.
        h.Do(() => h.Ui.ShowSkinMenu());
        h.Seconds(0.5f);
        h.Click(SkinMenuTemplate.Name + "/" + SkinMenuTemplate.CloseButton);
        Assert.False(h.IsOpen(SkinMenuTemplate.Name));
        Assert.Equal(overWin, h.IsOpen(WinMenuTemplate.Name));
        Assert.Equal(!overWin, h.IsOpen(MainMenuTemplate.Name));
        if (!overWin) return;
        // Nothing of the shop is left over the win menu: its Next leads on.
        h.Click(WinMenuTemplate.Name + "/Next");
        // A new profile wins level 1 first, so Next leads to level 2.
        Assert.True(h.Until(() => h.Game.currentLevelPath == "Level/Level2"));
    }

    [Fact]
    public void Reopened_after_the_profile_changed_while_it_was_closed_every_card_shows_the_profile()
    {
        using var p = new MenuPlay(IngameMenuTests.Track(1));
        var menu = OpenShop(p);
        p.Click(SkinMenuTemplate.Name + "/" + SkinMenuTemplate.CloseButton);
        p.Step(2);
        Assert.False(menu.SceneObject.ActiveSelf);
        // Earned and put on through the offer while the shop was away, and the girl changed too.
        p.Do(() =>
        {
            p.Profile.UnLockSkin(eTypeCharacter.Male, 7);
            SkinChoice.PutOn(p.Driver.Runtime.Events, p.Profile, eTypeCharacter.Male, 7);
            SkinChoice.PutOn(p.Driver.Runtime.Events, p.Profile, eTypeCharacter.Female, 2);
        });

        // The very same menu object comes back, so its cards must be brought up to date on opening
        // and not only when they are built.
        Assert.Same(menu, OpenShop(p));
        // For each side: the skin now worn, the one worn before, and one not owned.
        var expected = new[]
        {
            (eTypeCharacter.Male, 7, "Used"), (eTypeCharacter.Male, 0, "Use"), (eTypeCharacter.Male, 6, "Buy"),
            (eTypeCharacter.Female, 2, "Used"), (eTypeCharacter.Female, 0, "Use"), (eTypeCharacter.Female, 5, "Buy"),
        };
        foreach (var (type, id, state) in expected) Assert.Equal(state, State(Card(menu, type, id)));
        // One worn card per side makes two; a flag left on a formerly worn card would raise the
        // count.
        Assert.Equal(2, menu.itemUIs.Count(c => c.isUsing));
        Assert.All(menu.itemUIs, c => Assert.Equal(1, new[] { c.buyObj!, c.useObj!, c.usedObj! }.Count(o => o.ActiveSelf)));
    }

    [Fact]
    public void A_bought_skin_and_the_looks_in_use_are_still_there_after_a_restart()
    {
        using var p = new MenuPlay(IngameMenuTests.Track(1));
        OpenShop(p);
        p.Click("SkinMenu/Female 7/Buy");
        p.WatchRewarded();
        p.Do(() => p.Profile.ToiletUsing = 3);
        p.Step();

        // The first runtime has not been disposed yet, so the purchase and the looks must already
        // be on disk without help from a shutdown.
        using var again = new GameRuntime(new GameRuntimeOptions { DataFolder = p.Driver.DataFolder });
        using (again.Enter())
        {
            // The profile is fetched inside the second runtime's scope, and Init runs before any
            // value is read.
            var profile = UserConfig.Instance;
            profile.Init();
            Assert.True(profile.HasSkin(eTypeCharacter.Female, 7));
            // A skin that was not bought stays locked, so the check above cannot pass merely
            // because everything is owned.
            Assert.False(profile.HasSkin(eTypeCharacter.Female, 6));
            Assert.Equal((7, 3), (profile.skinFemaleUsing, profile.toiletUsing));
        }
    }
}
