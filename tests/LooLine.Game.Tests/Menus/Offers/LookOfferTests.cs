/*
 * Tests the offers of new doors and toilets that appear when a level loads. Track repeats one
 * level with look offers switched on, so a load can raise the offer itself; Open shows a menu
 * directly where only its choices matter. A choice is clicked, its rewarded advert is watched, and
 * only then may the profile and the object in the running level change. The tests therefore look
 * at the state both before and after the reward.
 */
using LooLine.Game.Content.Art;
using LooLine.Game.Content.Levels;
using LooLine.Game.Core;
using LooLine.Game.Draw;
using LooLine.Game.Menus.Offers;
using LooLine.Game.Services.Ads.Cards;
using LooLine.Game.Tests.Draw;
using LooLine.Game.Tests.Menus.Ingame;
using LooLine.Game.UI;

namespace LooLine.Game.Tests.Menus.Offers;

public sealed class LookOfferTests
{
    /// <summary>
    /// The Door goal makes a load offer doors; Levels.OneBoy plays the part of the toilet level in
    /// the other tests.
    /// </summary>
    private static LevelDefinition DoorLevel() =>
        Levels.Make(new[] { Levels.Boy() }, new[] { Levels.Goal(eTypeToilet.Male, Levels.BoyGoal) }, goal: eTypeGoal.Door);

    private static MenuPlay Track(LevelDefinition level, int count = 4) =>
        new(Enumerable.Repeat(level, count).ToArray(), lookOffers: true);

    private static T Open<T>(MenuPlay p, string path) where T : UIMenu
    {
        var menu = p.Do(() => p.Menus.ShowMenu<T>(path));
        Assert.NotNull(menu);
        // Waits out the panel's opening animation, so that a click afterwards meets a panel at
        // rest.
        p.Seconds(PopupMenu.PanelInSeconds + 0.1f);
        return menu!;
    }

    [Theory]
    // door in use -> the two sprites offered (sprite k is door k + 1)
    [InlineData(0, 0, 1)]
    [InlineData(1, 1, 2)]
    [InlineData(2, 0, 2)]
    [InlineData(4, 0, 1)]
    public void The_door_offer_shows_the_first_two_alternative_doors_not_in_use(int inUse, int first, int second)
    {
        using var p = new MenuPlay(IngameMenuTests.Track(1));
        p.Do(() => p.Profile.DoorUsing = inUse);
        var menu = Open<ChooseDoorMenu>(p, UIManager.pathChooseDoorMenu);
        // Sprite k stands for door k + 1, so door 0 has no sprite. With door 2 in use, sprite 1 is
        // left out and 0 and 2 remain; with door 4, sprite 3 drops out, which leaves the first two
        // untouched.
        Assert.Equal(new[] { first, second }, menu.d);
        Assert.Same(menu.doors[first], menu.door1!.Sprite);
        Assert.Same(menu.doors[second], menu.door2!.Sprite);
        Assert.Equal(DoorLooks.Count - 1, menu.doors.Count);
    }

    [Fact]
    public void The_door_offer_comes_on_every_third_door_level_load_and_a_load_that_asks_for_a_rating_skips_the_count()
    {
        using var p = Track(DoorLevel(), 8);
        var shown = new List<bool>();
        for (int n = 1; n <= 4; n++)
        {
            p.Play(n);
            p.Step();
            shown.Add(p.IsOpen(ChooseDoorMenuTemplate.Name));
            // Closes the offer so that the next IsOpen speaks for the next load alone. Before the
            // first offer the menu does not exist yet, hence the null check.
            p.Do(() => p.Menus.GetMenu<ChooseDoorMenu>(UIManager.pathChooseDoorMenu)?.SceneObject.SetActive(false));
        }
        Assert.Equal(new[] { false, false, true, false }, shown);
        Assert.Equal(2, p.Profile.chooseDoorMenuSkipCount);

        // Five plays make the next load ask for a rating. The skip count must stay at 2, which
        // shows that such a load is passed over and not counted.
        p.Do(() => p.Profile.AmountPlay = 5);
        p.Play(5);
        p.Step();
        Assert.False(p.IsOpen(ChooseDoorMenuTemplate.Name));
        Assert.Equal(2, p.Profile.chooseDoorMenuSkipCount);
    }

    [Fact]
    public void A_door_chosen_after_the_reward_is_worn_by_the_running_levels_door_at_once()
    {
        using var p = Track(DoorLevel());
        var level = p.Play(1);
        p.Step(2);
        var change = level.SceneObject.FindDescendant("Door")!.GetComponent<DoorChangeEvent>()!;
        // One object per door look, indexed by door number, with only the worn one active.
        Assert.Equal(new[] { true, false, false, false, false }, change.doors.Select(d => d.ActiveSelf));

        Open<ChooseDoorMenu>(p, UIManager.pathChooseDoorMenu);
        p.Click(ChooseDoorMenuTemplate.Name + "/" + OfferCard.Choice2);
        // Stops short of the reward: neither the profile nor the door in the level may have
        // changed yet.
        p.Seconds(HouseFullScreenAd.RewardSeconds - 1f);
        Assert.Equal(0, p.Profile.doorUsing);
        Assert.True(change.doors[0].ActiveSelf);

        p.WatchRewarded();
        // With door 0 in use the offer holds sprites 0 and 1, so the second choice is sprite 1,
        // which is door 2.
        Assert.Equal(2, p.Profile.doorUsing);
        Assert.Equal(new[] { false, false, true, false, false }, change.doors.Select(d => d.ActiveSelf));
        Assert.Equal(1, p.Runtime.Events.EmitCount(GameEvents.ChangeDoor));
        p.Seconds(1f);
        Assert.False(p.IsOpen(ChooseDoorMenuTemplate.Name));
    }

    [Theory]
    // toilets owned besides the first -> the toilet level's load offers toilets
    [InlineData(0, true)]
    [InlineData(6, true)]
    [InlineData(7, false)]
    public void A_toilet_level_offers_toilets_while_at_least_two_are_left_to_own(int alsoOwned, bool offered)
    {
        using var p = Track(Levels.OneBoy());
        p.Do(() =>
        {
            // Ids run from 0 to 8 and 0 is owned from the start. Owning 1 to 6 as well leaves 7
            // and 8, enough for two choices; owning 7 too leaves only one, so no offer comes.
            for (int t = 1; t <= alsoOwned; t++) p.Profile.UnLockToilet(t);
        });
        p.Play(1);
        p.Step();
        Assert.Equal(offered, p.IsOpen(ChooseToiletMenuTemplate.Name));
    }

    [Fact]
    public void With_exactly_two_toilets_left_the_offer_shows_both_in_either_order()
    {
        using var p = new MenuPlay(IngameMenuTests.Track(1));
        p.Do(() =>
        {
            for (int t = 1; t <= 6; t++) p.Profile.UnLockToilet(t);
        });
        var menu = Open<ChooseToiletMenu>(p, UIManager.pathChooseToiletMenu);
        var orders = new HashSet<(int, int)>();
        // Show picks the order at random. If both orders are equally likely, 20 draws miss one of
        // them about once in 500,000 runs.
        for (int i = 0; i < 20; i++)
        {
            p.Do(menu.Show);
            orders.Add((menu.id1, menu.id2));
        }
        Assert.Equal(new HashSet<(int, int)> { (7, 8), (8, 7) }, orders);
        var looks = p.Game.toiletCatalog.infoToilets;
        // The skins on display must match the ids of the latest Show, not those of an earlier one.
        Assert.Equal(looks[menu.id1].id, menu.toilet1!.Skeleton.Skin!.Name);
        Assert.Equal(looks[menu.id2].id, menu.toilet2!.Skeleton.Skin!.Name);
    }

    [Fact]
    public void A_toilet_chosen_after_the_reward_is_owned_for_good_and_dresses_the_running_levels_toilet()
    {
        using var p = Track(Levels.OneBoy());
        var level = p.Play(1);
        // The level load has already opened the offer, so this only waits for the panel and needs
        // no call to Open.
        p.Seconds(PopupMenu.PanelInSeconds + 0.1f);
        var menu = p.Menus.GetMenu<ChooseToiletMenu>(UIManager.pathChooseToiletMenu)!;
        var toilet = level.SceneObject.FindDescendant("Toilet")!.GetComponent<ToiletChangeEvent>()!;
        var looks = p.Game.toiletCatalog.infoToilets;
        Assert.Equal(looks[0].id, toilet.skeletonAnimation!.Skeleton.Skin!.Name);

        // Remembered before the click because the ids are random, so the test cannot name the
        // toilet in advance.
        int chosen = menu.id1;
        p.Click(ChooseToiletMenuTemplate.Name + "/" + OfferCard.Choice1);
        p.Seconds(HouseFullScreenAd.RewardSeconds - 1f);
        Assert.False(p.Profile.HasToilet(chosen));

        p.WatchRewarded();
        Assert.True(p.Profile.HasToilet(chosen));
        // The other toilet on offer must not be given along with the chosen one.
        Assert.False(p.Profile.HasToilet(menu.id2));
        Assert.Equal(chosen, p.Profile.toiletUsing);
        Assert.Equal(looks[chosen].id, toilet.skeletonAnimation.Skeleton.Skin!.Name);
        Assert.Equal(1, p.Runtime.Events.EmitCount(GameEvents.ChangeToilet));
    }

    [Fact]
    public void Declining_an_offer_closes_it_and_changes_nothing()
    {
        using var p = Track(Levels.OneBoy());
        p.Play(1);
        p.Seconds(PopupMenu.PanelInSeconds + 0.1f);
        p.Click(ChooseToiletMenuTemplate.Name + "/" + OfferCard.Decline);
        p.Seconds(1f);
        Assert.False(p.IsOpen(ChooseToiletMenuTemplate.Name));
        Assert.Null(p.Advert);
        // Lists the ids of all owned toilets; only the first, id 0, may be there.
        Assert.Equal(new[] { 0 }, Enumerable.Range(0, p.Game.toiletCatalog.infoToilets.Length).Where(p.Profile.HasToilet));
        Assert.Equal(0, p.Profile.toiletUsing);
    }
}
