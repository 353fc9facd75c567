/*
 * Tests the one-time popups that invite the player to the pet mode and the happy mode. Add builds
 * either popup hidden and hands it to the game; Check then opens it once the best level reaches
 * the mode's lock and the preference key is not yet set. Check also takes a follow-up, which runs
 * when the player declines, while accepting starts the mode behind a fade.
 */
using LooLine.Engine.Scene;
using LooLine.Game.Menus.Pet;
using LooLine.Game.Progress;
using LooLine.Game.Qelt;
using LooLine.Game.UI;

namespace LooLine.Game.Tests.Menus.Pet;

public sealed class ModeInvitationPopupTests
{
    private static ModeInvitationPopup Add(PopupMenuFixture f, bool pet) => f.Do(m =>
    {
        var root = new SceneObject(pet ? "PetModPopup" : "HappyModePopup");
        root.Transform.SetParent(m.parentUI2!, false);
        ModeInvitationPopup popup = pet ? root.AddComponent<PetModPopup>() : root.AddComponent<HappyModePopup>();
        root.SetActive(false);
        if (pet) f.Game.petModPopup = (PetModPopup)popup;
        else f.Game.happyModePopup = (HappyModePopup)popup;
        return popup;
    });

    [Theory]
    [InlineData(true, PetModPopup.CheckedPreference, 15)]
    [InlineData(false, HappyModePopup.CheckedPreference, 9)]
    public void The_invitation_shows_once_the_first_time_the_best_level_reaches_its_lock(bool pet, string key, int unlock)
    {
        using var f = new PopupMenuFixture();
        var popup = Add(f, pet);

        // One level below the lock nothing shows and the key stays unwritten, so the invitation is
        // not used up too early.
        f.Do(_ => UserConfig.Instance.BestLevel = unlock - 1);
        Assert.False(f.Do(_ => popup.Check(null)));
        Assert.False(popup.SceneObject.ActiveSelf);
        Assert.False(f.Do(_ => f.Runtime.Prefs.HasKey(key)));

        f.Do(_ => UserConfig.Instance.BestLevel = unlock);
        Assert.True(f.Do(_ => popup.Check(null)));
        Assert.True(popup.SceneObject.ActiveSelf);
        // The key is written on showing, before any answer, so the invitation counts as given
        // whatever the player does next.
        Assert.Equal(1, f.Do(_ => f.Runtime.Prefs.GetInt(key, 0)));

        f.Do(_ => popup._reject());
        Assert.False(f.Do(_ => popup.Check(null)), "a second invitation");
        Assert.False(popup.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Declining_runs_the_follow_up_exactly_once()
    {
        using var f = new PopupMenuFixture();
        var popup = Add(f, pet: true);
        // Level 20 is past the pet lock of 15: the popup opens at any level from the lock upwards,
        // not only on the exact one.
        f.Do(_ => UserConfig.Instance.BestLevel = 20);
        int followed = 0;
        f.Do(_ => popup.Check(() => followed++));

        f.Do(_ => popup._reject());
        // A second decline on the closed popup must not run the follow-up again.
        f.Do(_ => popup._reject());

        Assert.Equal(1, followed);
        Assert.False(popup.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Accepting_the_pet_invitation_plays_the_next_pet_level_behind_the_fade()
    {
        using var f = new PopupMenuFixture(shippedLevels: true);
        var popup = (PetModPopup)Add(f, pet: true);
        f.Do(_ => UserConfig.Instance.BestLevel = 15);
        f.Do(_ => popup.Check(null));

        f.Do(_ => popup._playPetMod());
        f.Seconds(1.5f);

        Assert.True(f.Game.petModeOn);
        Assert.Equal("LevelPet/Level1", f.Game.currentLevelPath);
        // The recording menu logs its calls in order, so the last entry shows that the overlay
        // ended up visible.
        Assert.Equal("show", f.IngameMenu.Calls[^1]);
        Assert.False(popup.SceneObject.ActiveSelf);
    }
}
