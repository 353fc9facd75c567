/*
 * Checks the panel that offers pet skin sets in return for a rewarded advert: when it appears,
 * which sets it picks, how a set comes to be worn and what is drawn. Each test starts a game in
 * pet mode through PetGame. All but the last swap in a small panel built by Add, with a chosen
 * list of sets and number of buttons, while the last examines the game's own panel. Tests that
 * call Check directly first set checkCount one short of LoadsPerOffer, so that a single call is
 * due to make the offer.
 */
using LooLine.Engine.Rendering;
using LooLine.Engine.Scene;
using LooLine.Engine.UI;
using LooLine.Game.Content.Art;
using LooLine.Game.Menus.Pet;
using LooLine.Game.Services.Ads.Cards;
using LooLine.Game.Services.Ads.House;
using LooLine.Game.Services.Bridge;
using LooLine.Game.Tests.Content.Art;

namespace LooLine.Game.Tests.Menus.Pet;

public sealed class ChooseSkinPetModUITests
{
    private static ChooseSkinPetModUI Add(PopupMenuFixture f, int[] offered, int buttons) => f.Do(m =>
    {
        var root = new SceneObject("ChooseSkinPetModUI");
        root.Transform.SetParent(m.parentUI2!, false);
        var panel = root.AddComponent<ChooseSkinPetModUI>();
        panel.allOfferSkinSetIds = offered;
        panel.offerBtns = Enumerable.Range(0, buttons).Select(i =>
        {
            var b = new SceneObject("Offer" + i);
            b.Transform.SetParent(root.Transform, false);
            return b.AddComponent<SkinPetModBtn>();
        }).ToArray();
        // Hidden before a test gets it, so finding it active later means a check has opened it.
        root.SetActive(false);
        // Takes the place of the game's own panel, so LoadLevel counts on this one and opens it.
        f.Game.chooseSkinPetModUI = panel;
        return panel;
    });

    /// <summary>
    /// Uses the shipped levels because the tests load real pet levels, such as LevelPet/Level2. The
    /// caller disposes the fixture.
    /// </summary>
    private static PopupMenuFixture PetGame()
    {
        var f = new PopupMenuFixture(shippedLevels: true);
        f.Do(_ => f.Game.ActivePetMode(true));
        return f;
    }

    [Fact]
    public void The_panel_shows_on_every_fifth_pet_level_load_and_a_replay_does_not_count()
    {
        using var f = PetGame();
        var panel = Add(f, new[] { 0, 1, 2 }, 2);

        // Each pass is one load and one replay. If replays counted too, the fifth count would
        // already fall on the third load.
        for (int load = 1; load <= 4; load++)
        {
            f.Do(_ => f.Game.LoadLevel());
            f.Do(_ => f.Game.ReplayPetMode());
            Assert.False(panel.SceneObject.ActiveSelf, $"shown on load {load}");
        }
        f.Do(_ => f.Game.LoadLevel());
        Assert.True(panel.SceneObject.ActiveSelf);
        Assert.Equal(0, panel.checkCount);
    }

    /// <summary>
    /// In the first row set 3 is worn, so 0 and 5 fill the two buttons. In the second set 0 is
    /// worn, which leaves only 3 and 5 for three buttons, so nothing shows. In the third a set
    /// listed twice is offered twice.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 3, 5 }, 3, 2, new[] { 0, 5 })]
    [InlineData(new[] { 0, 3, 5 }, 0, 3, null)]
    [InlineData(new[] { 2, 2 }, 0, 2, new[] { 2, 2 })]
    public void The_offer_leaves_out_the_worn_set_in_listed_order_and_needs_a_set_for_every_button(int[] offered, int worn, int buttons, int[]? expected)
    {
        using var f = PetGame();
        var panel = Add(f, offered, buttons);
        // A fresh profile already wears set 0, so only another set has to be put on.
        if (worn != 0) f.Do(_ => f.Game.petModData.UserSkinSet(worn));
        panel.checkCount = ChooseSkinPetModUI.LoadsPerOffer - 1;

        bool shown = f.Do(_ => panel.Check());

        Assert.Equal(expected != null, shown);
        Assert.Equal(expected != null, panel.SceneObject.ActiveSelf);
        // The count restarts even when too few sets were left to show the panel.
        Assert.Equal(0, panel.checkCount);
        if (expected == null) return;
        Assert.Equal(expected, panel.offerBtns.Select(b => b.skinId));
        Assert.All(panel.offerBtns, b => Assert.Same(panel, b.chooseSkinUI));
        Assert.Equal(f.Game.GetPetSkinData(expected[0]).skinNames, panel.offerBtns[0].skinData.skinNames);
    }

    [Fact]
    public void More_sets_than_buttons_are_cut_down_at_random_to_one_per_button()
    {
        using var f = PetGame();
        // The worn set 0 is not listed, so all four sets compete for the two buttons.
        var panel = Add(f, new[] { 1, 2, 3, 4 }, 2);
        panel.checkCount = ChooseSkinPetModUI.LoadsPerOffer - 1;

        Assert.True(f.Do(_ => panel.Check()));

        Assert.Equal(2, panel.selections.Count);
        Assert.All(panel.selections, id => Assert.Contains(id, new[] { 1, 2, 3, 4 }));
        // The list is ascending, so a strict rise proves the order and also that no set was picked
        // twice, whichever pair the random cut leaves.
        Assert.True(panel.selections[0] < panel.selections[1], "the kept sets stay in listed order");
    }

    [Fact]
    public void A_set_is_worn_only_once_its_rewarded_advert_rewards_and_the_same_pet_level_restarts()
    {
        using var f = PetGame();
        f.Do(_ => OrukBridge.instance!.InitMaxSdk());
        f.Seconds(HouseAdMediation.InitSeconds + HouseAdMediation.LoadSeconds + 0.1f);
        var panel = Add(f, new[] { 0, 1 }, 1);
        // Finishing the first level makes the next load play the second, so a restart that went
        // back or skipped ahead would show in the path.
        f.Do(_ => f.Game.petModData.FinishCurrentLevel());
        f.Do(_ => f.Game.LoadLevel());
        // Set after LoadLevel, because that load counts as well and would use up the primed check.
        panel.checkCount = ChooseSkinPetModUI.LoadsPerOffer - 1;
        f.Do(_ => panel.Check());
        // Kept because the path is the same before and after a restart; only a different level
        // object proves that it happened.
        var level = f.Game.currentLevel;

        f.Do(_ => panel.offerBtns[0].click());
        // The advert has not rewarded yet, so the click alone must change neither the skin nor the
        // panel.
        f.Seconds(1f);
        Assert.Equal(0, f.Game.petModData.currentSkinId);
        Assert.True(panel.SceneObject.ActiveSelf);

        f.Seconds(HouseFullScreenAd.RewardSeconds + 0.1f);
        f.Click("AdClose");

        Assert.Equal(1, f.Game.petModData.currentSkinId);
        Assert.False(panel.SceneObject.ActiveSelf);
        Assert.Equal("LevelPet/Level2", f.Game.currentLevelPath);
        Assert.NotSame(level, f.Game.currentLevel);
    }

    [Fact]
    public void The_games_own_panel_offers_two_sets_on_the_fifth_pet_load_and_draws_its_offers()
    {
        using var f = PetGame();
        var panel = f.Game.chooseSkinPetModUI!;
        for (int load = 0; load < ChooseSkinPetModUI.LoadsPerOffer; load++) f.Do(_ => f.Game.LoadLevel());
        f.Step(2);

        Assert.True(panel.SceneObject.ActiveSelf);
        Assert.Equal(2, panel.offerBtns.Length);
        Assert.DoesNotContain(0, panel.offerBtns.Select(b => b.skinId));
        var rt = f.Runtime;
        var shot = ArtPreview.Draw(rt.Rendering.DrawList, rt.Rendering.ScreenWidth, rt.Rendering.ScreenHeight, Color.Black);
        ArtPreview.Save(shot, "pet-skin-panel");
        foreach (var offer in panel.offerBtns)
        {
            var rect = offer.SceneObject.GetComponent<RectTransform>()!.Rect;
            // Samples a point 15 canvas units in from the left edge at mid height, where the
            // button's own gold is expected.
            var corner = rt.Ui.CanvasToScreen(new System.Numerics.Vector2(rect.X + 15f, rect.Center.Y));
            Assert.True(shot.Shows((int)corner.X, (int)corner.Y, Palette.Gold), $"offer {offer.skinId} is not drawn");
            // The player sees what the advert would buy: the boy pet and the girl pet of the set.
            var skins = offer.skeletons.Select(p => p?.Skeleton.Skin?.Name).ToArray();
            Assert.Equal(f.Game.GetPetSkinData(offer.skinId).skinNames, skins);
            foreach (var pet in offer.skeletons)
            {
                var at = rt.Ui.CanvasToScreen(pet!.SceneObject.GetComponent<RectTransform>()!.Rect.Center);
                // Gold at a pet's centre would mean the bare button shows through, so another
                // colour there is taken as a drawn pet.
                Assert.False(shot.Shows((int)at.X, (int)at.Y, Palette.Gold), $"offer {offer.skinId} shows no pet");
            }
            var label = offer.SceneObject.GetComponentsInChildren<Label>().Single(l => l.Text == "Watch ad");
            Assert.True(label.FontSize <= 60f, "the label fits its button");
        }
        Assert.True(f.CanPress(ChooseSkinPetModTemplate.CloseButton));
    }
}
