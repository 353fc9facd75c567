using LooLine.Engine.Runtime;
using LooLine.Game.Menus.Rooms;
using LooLine.Game.Progress;
using LooLine.Game.Services.Ads;
using LooLine.Game.Tests.Menus.Home;
using LooLine.Game.UI;

namespace LooLine.Game.Tests.Menus;

/// <summary>
/// A purchase cut short by the end of the game, right after the reward or the payment and before the
/// frame's preference commit: the window closed (the host ends the game, which writes what is pending)
/// or the process died (nothing more is written). The next start finds the whole purchase or none of it.
/// </summary>
public sealed class InterruptedPurchaseTests
{
    public static TheoryData<string, bool> Cases()
    {
        var data = new TheoryData<string, bool>();
        foreach (var purchase in Purchases.Keys)
        {
            data.Add(purchase, true);
            data.Add(purchase, false);
        }
        return data;
    }

    // Each opens its shop, then does what the reward or the press does, outside any frame.
    private static readonly Dictionary<string, Action<HomeFixture>> Purchases = new()
    {
        ["decoration for coins"] = f =>
        {
            f.Click("MainMenu/Decor");
            f.Seconds(0.5f);
            f.Do(() => f.Ui.GetMenu<DecorMenu>(UIManager.pathDecorMenu)!.PressedUnlockObj(1));
        },
        ["decoration for an advert"] = f =>
        {
            f.Click("MainMenu/Decor");
            f.Seconds(0.5f);
            f.Click("DecorMenu/Lock2");
            f.Reward();
        },
        ["coin bonus"] = f =>
        {
            f.Click("MainMenu/Decor");
            f.Seconds(0.5f);
            f.Click("DecorMenu/Bonus");
            f.Reward();
        },
        ["skin"] = f =>
        {
            f.Click("MainMenu/Skin");
            f.Click("SkinMenu/Male 7/Buy");
            f.Reward();
        },
        ["brush"] = f =>
        {
            f.Click("MainMenu/Brushes");
            f.Click("BrushShop/Brush2/UnlockGroup/Unlock");
            f.Reward();
        },
    };


    [Theory]
    [MemberData(nameof(Cases))]
    public void The_next_start_finds_the_whole_purchase_or_none_of_it(string purchase, bool windowClosed)
    {
        using var f = new HomeFixture(ads: true, profile: p => p.Coin = 300);
        f.Network.Ready.Add(AdFormat.Rewarded);
        f.Step();
        string before = f.Do(() => Saved.Of(UserConfig.Instance, f.Game.userData));
        Purchases[purchase](f);
        string after = f.Do(() => Saved.Of(UserConfig.Instance, f.Game.userData));
        Assert.NotEqual(before, after);

        if (windowClosed) f.Runtime.Dispose();
        string found = Saved.OnNextStart(f.Driver.DataFolder);

        Assert.True(found == before || found == after, $"half a purchase: {found}\nbefore: {before}\nafter:  {after}");
        // Closing the window writes what is pending; a dead process leaves the preferences of the last
        // commit, while the brush record was written whole as the reward came.
        Assert.Equal(windowClosed || purchase == "brush" ? after : before, found);
    }

    /// <summary>Everything a purchase may change, as one line.</summary>
    private static class Saved
    {
        public static string Of(UserConfig profile, UserData brushes)
        {
            var rooms = Enumerable.Range(0, 3).Select(r => string.Join(",", Enumerable.Range(0, 5).Where(k => profile.HasUnlockObjRoom(r, k))));
            var skins = new[] { eTypeCharacter.Male, eTypeCharacter.Female }.Select(t => string.Join(",", Enumerable.Range(0, 32).Where(i => profile.HasSkin(t, i))));
            return $"coins {profile.coin}; rooms {string.Join(" | ", rooms)}; skins {string.Join(" | ", skins)}; "
                + $"worn {profile.skinMaleUsing},{profile.skinFemaleUsing}; brushes {string.Join(",", brushes.boughtBrushes)} using {brushes.currentBrushId}";
        }

        public static string OnNextStart(string folder)
        {
            using var again = new GameRuntime(new GameRuntimeOptions { DataFolder = folder });
            using (again.Enter())
            {
                var profile = UserConfig.Instance;
                profile.Init();
                return Of(profile, SaveLoadSystem.Load<UserData>(UserData.Key) ?? new UserData());
            }
        }
    }
}
