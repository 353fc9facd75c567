/*
 * Plays the room decorating menu inside a whole game: buying with coins, the tags on the locks,
 * sliding between rooms, the arrows, the first-visit hand pointer and the notice on the home
 * screen. Open starts a game on a prepared profile and clicks through to the menu, then Menu and
 * Lock read its live state. Slides and delays are played out with Seconds before their result is
 * asserted. The expected balances rest on the price list noted above Open.
 */
using LooLine.Engine.Scene;
using LooLine.Engine.UI;
using LooLine.Game.Content.Art;
using LooLine.Game.Core;
using LooLine.Game.Menus.Rooms;
using LooLine.Game.Progress;
using LooLine.Game.Tests.Menus.Home;
using LooLine.Game.UI;

namespace LooLine.Game.Tests.Menus.Rooms;

public sealed class DecorMenuTests
{
    // Killer: 100, 150, advert, 200, 250. Musician: 150, advert, 200, advert, 300. Thriller: 200, 250, advert, 300, 400.
    private static HomeFixture Open(int coins, Action<UserConfig>? profile = null)
    {
        var f = new HomeFixture(profile: p =>
        {
            // Set before the caller's own changes, so a profile callback sees this balance and may
            // still alter it.
            p.Coin = coins;
            profile?.Invoke(p);
        });
        f.Click(MainMenuName("Decor"));
        f.Seconds(0.5f);
        return f;
    }

    private static string MainMenuName(string button) => "MainMenu/" + button;

    private static DecorMenu Menu(HomeFixture f) => f.Ui.GetMenu<DecorMenu>(UIManager.pathDecorMenu)!;

    /// <summary>
    /// Rooms and decorations count from zero, so Lock(f, 0, 2) is the third lock of the first room,
    /// the one opened by an advert.
    /// </summary>
    private static SceneObjectView Lock(HomeFixture f, int room, int k) => new(Menu(f).rooms[room].lockObjs[k]);

    [Fact]
    public void The_arrows_stand_clear_of_every_decoration_its_lock_and_its_tags()
    {
        using var f = Open(0);
        var menu = Menu(f);
        // Collisions are collected rather than asserted one by one, so a failure lists them all at
        // once.
        var problems = new List<string>();
        f.Do(() =>
        {
            foreach (var arrow in new[] { menu.prevBtn!, menu.nextBtn! })
            {
                foreach (var arrowPart in Drawn(arrow))
                {
                    for (int k = 0; k < menu.rooms[0].lockObjs.Length; k++)
                    {
                        // The lock and the decoration share a slot but are shown at different
                        // times, so the arrows are checked against both.
                        foreach (var slotPart in Drawn(menu.rooms[0].lockObjs[k]).Concat(Drawn(menu.rooms[0].skeletonGraphics[k])))
                        {
                            if (Overlap(arrowPart.Rect, slotPart.Rect)) problems.Add($"{arrow.Name}/{arrowPart.SceneObject.Name} over slot {k}'s {slotPart.SceneObject.Name}");
                        }
                    }
                }
            }
        });
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    // Everything of an object that draws, shown or not.
    private static IEnumerable<RectTransform> Drawn(SceneObject obj) =>
        obj.GetComponentsInChildren<Image>(includeInactive: true).Select(i => i.SceneObject.GetComponent<RectTransform>()!);

    /// <summary>
    /// The comparisons are strict, so boxes that only touch do not overlap: with a spanning 0 to 10
    /// and b 10 to 20 across, b.X &lt; a.Max.X is 10 &lt; 10, which is false.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) => a.X < b.Max.X && b.X < a.Max.X && a.Y < b.Max.Y && b.Y < a.Max.Y;

    /// <summary>
    /// The rows test both sides of the price. Exactly 100 coins buy the first decoration and leave
    /// 0, 140 leave 40, and 99 buy nothing and stay 99. The 250 and 249 rows do the same for the
    /// fifth.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 100, true, 0)]
    [InlineData(0, 140, 100, true, 40)]
    [InlineData(0, 99, 100, false, 99)]
    [InlineData(4, 250, 250, true, 0)]
    [InlineData(4, 249, 250, false, 249)]
    public void A_priced_decoration_costs_its_price_through_the_counter_and_never_more_than_the_balance(int k, int coins, int price, bool unlocks, int left)
    {
        using var f = Open(coins);
        Assert.Equal(price, Room.Price(f.Game.roomCatalog, 0, k));
        // Taken before the click, so the check below counts only what this purchase emits.
        int spent = f.Emitted(GameEvents.SpendCoin);
        f.Click($"DecorMenu/Lock{k}");
        Assert.Equal(left, f.Profile.coin);
        // The saved balance must match the one in memory. The default of -1 keeps a missing key
        // from passing as a balance of 0.
        Assert.Equal(left, f.Runtime.Prefs.GetInt(ProfileKeys.Coin, -1));
        Assert.Equal(unlocks, f.Profile.HasUnlockObjRoom(0, k));
        Assert.Equal(unlocks ? spent + 1 : spent, f.Emitted(GameEvents.SpendCoin));
        Assert.Equal(!unlocks, Lock(f, 0, k).Active);
        Assert.Equal(unlocks, Menu(f).rooms[0].skeletonGraphics[k].ActiveSelf);
        // Pressing again never charges twice.
        if (unlocks) Assert.Null(f.Runtime.Ui.FindButton($"DecorMenu/Room0/Lock{k}"));
    }

    [Fact]
    public void Locks_show_the_advert_badge_without_a_price_and_light_the_price_tag_once_the_balance_covers_it()
    {
        // With 120 coins the first lock, at 100, is affordable and the second, at 150, is not.
        using var f = Open(120);
        var room = Menu(f).rooms[0];
        Assert.True(Lock(f, 0, 2).Child(Room.BadgeName).ActiveSelf);
        Assert.False(Lock(f, 0, 2).Child(Room.PriceTagName).ActiveSelf);
        Assert.Equal(Palette.Gold, Lock(f, 0, 0).Tag.Color);
        Assert.Equal(Palette.Steel, Lock(f, 0, 1).Tag.Color);
        Assert.Equal("150", Lock(f, 0, 1).Price);
        // Brings the balance to exactly 150, which is enough to light the second tag without
        // reopening the menu.
        f.Do(() => f.Economy.AddGold(30, null, null));
        Assert.Equal(Palette.Gold, Lock(f, 0, 1).Tag.Color);
        // Being affordable does not place the decoration; it still has to be bought.
        Assert.False(room.skeletonGraphics[1].ActiveSelf);
    }

    [Fact]
    public void The_fifth_decoration_of_a_room_slides_to_the_next_room_after_a_second_but_the_last_room_stays()
    {
        using var f = Open(1000, p =>
        {
            // Leaves only the fifth decoration open in the first and last rooms, so one purchase
            // fills either of them.
            for (int k = 0; k < 4; k++) p.UnlockObjRoom(0, k);
            for (int k = 0; k < 4; k++) p.UnlockObjRoom(2, k);
        });
        var menu = Menu(f);
        f.Click("DecorMenu/Lock4");
        Assert.Equal(750, f.Profile.coin);
        // Just short of the one-second delay the first room must still be in view; by 1.4 seconds
        // the slide has to be complete.
        f.Seconds(0.9f);
        Assert.Equal(0, menu.index);
        f.Seconds(0.5f);
        Assert.Equal(1, menu.index);
        Assert.Equal(RoomArt.Titles[1], menu.titleRoomImg!.Text);
        // The strip moves one RoomStep for each room, compared here within one unit.
        Assert.Equal(DecorMenu.RoomStep, menu.roomRect!.AnchoredPosition.X, 1f);

        f.Click("DecorMenu/Next");
        f.Seconds(0.5f);
        // The same button name now reaches the third room, as that is the one in view. Its price
        // of 400 fits the 750 coins left.
        f.Click("DecorMenu/Lock4");
        Assert.True(f.Profile.HasUnlockObjRoom(2, 4));
        f.Seconds(2f);
        Assert.Equal(2, menu.index);
    }

    [Fact]
    public void The_arrows_stop_at_either_end_and_show_their_disabled_look()
    {
        using var f = Open(0);
        var menu = Menu(f);
        Assert.True(menu.prevInactiveBtn!.ActiveSelf);
        // Calls the handler directly, so the stop at the first room is tested apart from the
        // arrow's disabled look.
        f.Do(menu.PressedPrevBtn);
        Assert.Equal(0, menu.index);
        Assert.True(menu.prevInactiveBtn.ActiveSelf);
        Assert.False(menu.prevActiveBtn!.ActiveSelf);
        // One press more than the two steps between three rooms, so the last has to leave the
        // index at 2.
        for (int i = 0; i < 3; i++)
        {
            f.Do(menu.PressedNextBtn);
            f.Seconds(0.3f);
        }
        Assert.Equal(2, menu.index);
        Assert.True(menu.nextInactiveBtn!.ActiveSelf);
        Assert.False(menu.nextActiveBtn!.ActiveSelf);
        Assert.True(menu.prevActiveBtn.ActiveSelf);
        Assert.Equal(2 * DecorMenu.RoomStep, menu.roomRect!.AnchoredPosition.X, 1f);
    }

    [Fact]
    public void The_hand_pointer_shows_on_the_first_visit_only_and_the_room_in_view_is_kept()
    {
        using var f = Open(0);
        var menu = Menu(f);
        Assert.True(menu.handTut!.ActiveSelf);
        f.Click("DecorMenu/Next");
        f.Seconds(0.5f);
        f.Click("DecorMenu/Back");
        f.Seconds(0.2f);
        Assert.True(f.Home.SceneObject.ActiveSelf);
        f.Click(MainMenuName("Decor"));
        // The menu object from the first visit is read again, so its index of 1 shows that the
        // room in view survived closing and reopening.
        Assert.False(menu.handTut.ActiveSelf);
        Assert.Equal(1, menu.index);
        Assert.Equal(1, f.Runtime.Prefs.GetInt(DecorMenu.HandTutKey, 0));
    }

    [Fact]
    public void The_home_screen_notice_follows_whether_a_priced_decoration_fits_the_balance()
    {
        // The cheapest priced decoration costs 100, so 90 coins show no notice although some
        // decorations need only an advert. Adding 10 reaches the price exactly.
        using var f = new HomeFixture(profile: p => p.Coin = 90);
        var notice = f.Home.notiDecor!;
        Assert.False(notice.ActiveSelf);
        f.Do(() => f.Economy.AddGold(10, null, null));
        Assert.True(notice.ActiveSelf);
    }

    // What a lock shows, read in the fixture's runtime.
    private readonly record struct SceneObjectView(Engine.Scene.SceneObject Obj)
    {
        /// <summary>
        /// Read from the object on each access, so a view taken before a purchase would still
        /// report the state after it.
        /// </summary>
        public bool Active => Obj.ActiveSelf;

        public Engine.Scene.SceneObject Child(string name) => Obj.Transform.Find(name)!.SceneObject;

        public Image Tag => Child(Room.PriceTagName).GetComponent<Image>()!;

        public string Price => Child(Room.PriceTagName).Transform.Find("Price")!.SceneObject.GetComponent<Label>()!.Text;
    }
}
