using System.Collections;
using LooLine.Engine.Routines;
using LooLine.Engine.Scene;
using LooLine.Game.Core;
using LooLine.Game.Menus.Ingame;
using LooLine.Game.Progress;
using LooLine.Game.Services.Bridge;
using LooLine.Game.Services.Config;
using LooLine.Game.Sound;
using LooLine.Game.UI;

namespace LooLine.Game.Menus.Lose;

/// <summary>
/// The screen after a lost level: Replay, Home, and Skip paid for with a rewarded advert. The
/// panel pops in, then its title, then the buttons one after another; an interstitial may follow
/// on its own when the remote settings say so, else Replay and Home show one.
/// </summary>
public sealed class LoseMenu : UIMenu
{
    /// <summary>Placement of the skip's rewarded advert.</summary>
    public const string SkipPlacement = "SkipLose";

    /// <summary>Placement of the interstitial before Home.</summary>
    public const string HomePlacement = "Home";

    /// <summary>Placement of the interstitial shown on its own after a loss.</summary>
    public const string LosePlacement = "LoseLevel";

    /// <summary>Seconds each part takes to pop in.</summary>
    public const float PopSeconds = 0.25f;

    /// <summary>Seconds the cover stays before the advert of a loss shows.</summary>
    public const float AdvertCoverSeconds = 0.6f;

    private static readonly WaitSeconds s_advertCover = Wait.Seconds(AdvertCoverSeconds);

    private GameManager _game = null!;
    private UserConfig _profile = null!;
    private UIManager _menus = null!;
    private Action _skip = null!;
    private PopInSequence _popIn = null!;

    /// <summary>The panel.</summary>
    public Transform? content;

    /// <summary>The Home button.</summary>
    public Transform? homeBtn;

    /// <summary>The Skip button.</summary>
    public Transform? nextBtn;

    /// <summary>The Replay button.</summary>
    public Transform? replayBtn;

    /// <summary>The back arrow, which also goes home.</summary>
    public Transform? backBtn;

    /// <summary>The title, shown once the panel is in.</summary>
    public SceneObject? title;

    /// <inheritdoc />
    protected override void OnCreated()
    {
        _game = GameManager.Instance;
        _profile = UserConfig.Instance;
        _menus = UIManager.Instance;
        _skip = Skip;
        _popIn = GetComponent<PopInSequence>() ?? SceneObject.AddComponent<PopInSequence>();
        _popIn.Seconds = PopSeconds;
        _popIn.Add(content, 0f, () => title?.SetActive(true));
        _popIn.Add(homeBtn, 0.25f);
        _popIn.Add(replayBtn, 0.35f);
        _popIn.Add(nextBtn, 0.45f);
        _popIn.Add(backBtn, 0.5f);
    }

    /// <summary>Pops the panel and buttons in; then the advert of a loss when one is due and ready.</summary>
    public override void Show()
    {
        base.Show();
        SoundManager.instance?.PlaySound(GameSounds.Lose);
        title?.SetActive(false);
        _popIn.Play();
        var bridge = OrukBridge.instance;
        if (RemoteConfig.Instance.WinLoseAutoShowInterstitialAd && bridge != null && bridge.InterstitialReady(false)) StartRoutineWithoutHandle(AdvertRoutine(bridge));
    }

    /// <summary>Switches the menu off, whatever its flags.</summary>
    public override void Hide()
    {
        base.Hide();
        if (SceneObject.ActiveSelf) SceneObject.SetActive(false);
    }

    /// <summary>The back key goes home, as the Home button does.</summary>
    public override void Back() => PressedBackBtn();

    /// <summary>Plays the level again behind the fade.</summary>
    public void PressedReplayBtn()
    {
        ShowInterstitialUnlessShownOnLoss(IngameMenu.ReplayPlacement);
        FadeMenu.Instance.Fade(() =>
        {
            Hide();
            _menus.ShowIngameMenu();
            PlayedTrack.Replay(_game);
        });
    }

    /// <summary>Home: behind the fade the level goes and the main menu shows.</summary>
    public void PressedBackBtn()
    {
        ShowInterstitialUnlessShownOnLoss(HomePlacement);
        FadeMenu.Instance.Fade(() =>
        {
            Hide();
            _game.RecycleLevel();
            _menus.ShowMainMenu();
        });
    }

    /// <summary>Moves past the lost level once a rewarded advert has been watched.</summary>
    public void PressedSkipBtn() => RewardedAction.Run(SkipPlacement, _skip);

    private void Skip()
    {
        if (_game.petModeOn) _game.petModData.FinishCurrentLevel();
        else if (_game.mode == Mode.DrawPee) _profile.CurLevel = _profile.curLevel + 1;
        else if (_game.mode == Mode.RopeRescue) _profile.CurLevelRopeRescue = _profile.curLevelRopeRescue + 1;
        // A lost bonus level is left behind without counting it: play goes back to the draw track.
        else _game.mode = Mode.DrawPee;
        // The transition menu opens over this one and closes it itself.
        if (PlayedTrack.IsFinished(_game, _profile))
        {
            _menus.ShowTransitionModeMenu();
            return;
        }
        FadeMenu.Instance.Fade(() =>
        {
            _menus.ShowIngameMenu();
            _game.LoadLevel();
            Hide();
        });
    }

    // With the advert of a loss on, the player has seen one already.
    private static void ShowInterstitialUnlessShownOnLoss(string placement)
    {
        if (RemoteConfig.Instance.WinLoseAutoShowInterstitialAd) return;
        OrukBridge.instance?.ShowInterstitial(placement, null, false);
    }

    private IEnumerator AdvertRoutine(OrukBridge bridge)
    {
        _menus.ShowLoadingAds();
        yield return s_advertCover;
        bridge.ShowInterstitial(LosePlacement, null, false);
        yield return null;
        yield return null;
        _menus.HideLoadingAds();
    }
}
