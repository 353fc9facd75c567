using LooLine.Game.Menus.Brushes;
using LooLine.Game.Menus.Economy;
using LooLine.Game.Menus.Rooms;
using LooLine.Game.Menus.Win;
using LooLine.Game.Services.Ads;
using LooLine.Game.Tests.Menus.Home;
using LooLine.Game.UI;

namespace LooLine.Game.Tests.Menus;

/// <summary>The rooms and brushes a player made are there again when the whole game starts anew on the same saves.</summary>
public sealed class RestartTests
{
    private static HomeFixture Restart(HomeFixture before, bool ads = false)
    {
        // The window closes as after any run: what is pending is written.
        before.Runtime.Dispose();
        return new HomeFixture(ads: ads, dataFolder: before.Driver.DataFolder);
    }

    private static DecorMenu OpenRooms(HomeFixture f)
    {
        f.Click("MainMenu/Decor");
        f.Seconds(0.5f);
        return f.Ui.GetMenu<DecorMenu>(UIManager.pathDecorMenu)!;
    }


    // Which decorations of a room the menu shows placed.
    private static int[] Placed(DecorMenu menu, int room) =>
        Enumerable.Range(0, 5).Where(k => menu.rooms[room].skeletonGraphics[k].ActiveSelf && !menu.rooms[room].lockObjs[k].ActiveSelf).ToArray();

    [Fact]
    public void Placed_decorations_a_full_room_and_the_balance_are_shown_again_after_a_restart()
    {
        using var first = new HomeFixture(ads: true, profile: p =>
        {
            p.Coin = 600;
            for (int k = 0; k < 4; k++) p.UnlockObjRoom(0, k);
        });
        first.Network.Ready.Add(AdFormat.Rewarded);
        OpenRooms(first);
        // The last decoration of the first room for coins; the room is full and the strip slides on.
        first.Click("DecorMenu/Lock4");
        first.Seconds(1.5f);
        // The musician's second decoration for an advert.
        first.Click("DecorMenu/Lock1");
        first.Reward();
        first.Seconds(0.5f);
        Assert.Equal(350, first.Profile.coin);

        using var again = Restart(first);
        Assert.Equal(350, again.Profile.coin);
        Assert.Equal("350", again.Do(() => EconomyMenu.instance!.coinText!.Text));
        var menu = OpenRooms(again);
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, Placed(menu, 0));
        Assert.Equal(new[] { 1 }, Placed(menu, 1));
        Assert.Empty(Placed(menu, 2));
        // The hand pointer of the first visit stays away too.
        Assert.False(menu.handTut!.ActiveSelf);
        // A placed decoration is never sold twice: its lock is gone, and the balance stays.
        Assert.Null(again.Runtime.Ui.FindButton("DecorMenu/Room0/Lock4"));
        again.Do(() => menu.PressedUnlockObj(4));
        Assert.Equal(350, again.Profile.coin);
    }

    [Fact]
    public void The_invitation_to_decorate_shown_once_stays_shown_after_a_restart()
    {
        using var first = new HomeFixture(profile: p => p.Coin = 95);
        first.PlayAndWin();
        Assert.True(first.Until(() => first.IsOpen(OfferTemplates.BuildShowName), 2f));

        using var again = Restart(first);
        Assert.Equal(1, again.Runtime.Prefs.GetInt(WinMenu.FirstBuildShowKey, 0));
        again.PlayAndWin();
        again.Seconds(2f);
        Assert.True(again.IsOpen(WinMenuTemplate.Name));
        Assert.True(again.Profile.CanBuyRoomObj(true));
        Assert.False(again.IsOpen(OfferTemplates.BuildShowName));
    }

    [Fact]
    public void An_unlocked_brush_and_the_brush_chosen_are_there_after_a_restart_and_the_lines_use_it()
    {
        using var first = new HomeFixture(ads: true);
        first.Network.Ready.Add(AdFormat.Rewarded);
        first.Click("MainMenu/Brushes");
        first.Click("BrushShop/Brush3/UnlockGroup/Unlock");
        first.Reward();
        first.Click("BrushShop/Brush2/UnlockGroup/Unlock");
        first.Reward();
        // Back to the third: owned, chosen without an advert.
        first.Click("BrushShop/Brush3/UseGroup/Use");

        using var again = Restart(first);
        Assert.Equal(new[] { 0, 3, 2 }, again.Game.userData.boughtBrushes);
        Assert.Equal(3, again.Game.userData.currentBrushId);
        again.Click("MainMenu/Brushes");
        var shop = again.Ui.GetMenu<BrushShop>(BrushShop.Path)!;
        Assert.Equal(new[] { "use", "unlock", "use", "in use", "unlock" }, shop.brushUIs.Select(c =>
            c.usedObj!.ActiveSelf ? "in use" : c.useObj!.ActiveSelf ? "use" : c.rewardObj!.ActiveSelf ? "unlock" : "none"));
        again.Click(BrushShopTemplate.Name + "/Back");
        again.Click("MainMenu/Play");
        Assert.True(again.Until(() => again.Game.currentLevel is { characterControllers.Length: > 0 }));
        var boy = again.Game.currentLevel!.characterControllers[0];
        Assert.Equal(boy.materials[3].Color, boy.lineRenderer.Color);
    }
}
