/*
 * Plays a draw level to its win on a HomeFixture, clicks Next, and checks which mode invitation
 * the stored best level brings up before any further draw level loads. Both tests set BestLevel
 * before the win, then let a second pass so the win menu can take the click.
 */
using LooLine.Engine.Scene;
using LooLine.Game.Menus.Pet;
using LooLine.Game.Menus.Win;
using LooLine.Game.Core;
using LooLine.Game.Progress;
using LooLine.Game.Qelt;
using LooLine.Game.Tests.Menus.Home;
using LooLine.Game.UI.Templates;

namespace LooLine.Game.Tests.Menus.Win;

/// <summary>Next after a draw win invites the player into pet mode once; declining goes on to the next level.</summary>
public sealed class WinInvitationTests
{
    [Fact]
    public void At_best_level_15_Next_shows_the_pet_invitation_once_and_declining_plays_the_next_level()
    {
        using var f = new HomeFixture();
        PetModPopup popup = null!;
        f.Do(() =>
        {
            var root = new SceneObject("PetModPopup");
            root.Transform.SetParent(f.Ui.parentUI2!, false);
            popup = root.AddComponent<PetModPopup>();
            // Hidden from the start, so the later ActiveSelf check passes only if Next opened the
            // popup.
            root.SetActive(false);
            f.Game.petModPopup = popup;
            UserConfig.Instance.BestLevel = 15;
        });
        f.PlayAndWin();
        f.Seconds(1f);

        f.Click(WinMenuTemplate.Name + "/Next");
        f.Seconds(1f);
        Assert.True(popup.SceneObject.ActiveSelf);
        Assert.False(f.IsOpen(WinMenuTemplate.Name));
        // The invitation holds the next level back: nothing loads until it is answered.
        Assert.Null(f.Game.currentLevel);

        f.Do(() => popup._reject());
        Assert.True(f.Until(() => f.Game.currentLevel != null, 2f));
        // The win moved the current level from 1 to 2, and that picks the level here; the best
        // level of 15 does not.
        Assert.Equal("Level/Level2", f.Game.currentLevelPath);
        Assert.False(popup.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_games_own_happy_invitation_shows_at_best_level_9_and_Play_starts_the_first_puzzle()
    {
        using var f = new HomeFixture();
        f.Do(() => UserConfig.Instance.BestLevel = 9);
        f.PlayAndWin();
        f.Seconds(1f);

        f.Click(WinMenuTemplate.Name + "/Next");
        f.Seconds(1f);
        f.Click("HappyModePopup/" + InvitationTemplate.PlayButton);

        Assert.True(f.Until(() => GamePlay.instance?.playingLevel != null, 2f));
        Assert.Equal(Mode.Happy, f.Game.mode);
        // Puzzle ids count from 0, so the first puzzle is 0.
        Assert.Equal(0, GamePlay.instance!.playingLevelId);
        Assert.False(f.Game.happyModePopup!.SceneObject.ActiveSelf);
    }
}
