using LooLine.Engine.Scene;
using LooLine.Engine.UI;
using LooLine.Game.Core;
using LooLine.Game.Qelt;
using LooLine.Game.Progress;
using LooLine.Game.Services.Bridge;
using LooLine.Game.Sound;
using LooLine.Game.UI;

namespace LooLine.Game.Menus.Ingame;

/// <summary>
/// The overlay over every level: the level label and Back, Hint, Skip and Replay, plus three test
/// controls. Hint and Skip are paid for with a rewarded advert and happen only once it rewards;
/// Replay shows an interstitial first, under its cap. Back, Skip and Replay wait while the
/// characters walk; Hint never does.
/// </summary>
public sealed class IngameMenu : UIMenu
{
    /// <summary>Placement of the hint's rewarded advert.</summary>
    public const string HintPlacement = "HintLevel";

    /// <summary>Placement of the skip's rewarded advert.</summary>
    public const string SkipPlacement = "SkipLevel";

    /// <summary>Placement of the replay's interstitial.</summary>
    public const string ReplayPlacement = "ReplayLevel";

    /// <summary>The level a test jump lands on first.</summary>
    public const int TestSkipTarget = 84;

    private GameManager _game = null!;
    private UserConfig _profile = null!;
    private UIManager _menus = null!;
    private Action _hint = null!;
    private Action _skip = null!;
    private Action _replay = null!;
    private Action _loadLevel = null!;

    /// <summary>The level label.</summary>
    public Label? levelTxt;

    /// <summary>The overlay's visible controls, which a test control hides and shows.</summary>
    public SceneObject? ui;

    /// <summary>A menu of the game's screen: hiding switches it off.</summary>
    public IngameMenu()
    {
        isPopup = false;
    }

    /// <inheritdoc />
    protected override void OnCreated()
    {
        _game = GameManager.Instance;
        _profile = UserConfig.Instance;
        _menus = UIManager.Instance;
        _hint = Hint;
        _skip = Skip;
        _replay = ReplayUnderFade;
        _loadLevel = _game.LoadLevel;
    }

    /// <summary>Shows the overlay with the label of the level being played.</summary>
    public override void Show()
    {
        base.Show();
        SetLabel(PlayedTrack.LevelNumber(_game, _profile));
    }

    /// <summary>The back key in a level does what the Back button does.</summary>
    public override void Back() => PressedBackBtn();

    /// <summary>Home: behind the fade the level goes and the main menu shows.</summary>
    public void PressedBackBtn()
    {
        if (!_game.canControlUI) return;
        FadeMenu.Instance.Fade(() =>
        {
            SoundManager.instance?.StopSoundMedium();
            _game.RecycleLevel();
            Hide();
            _menus.ShowMainMenu();
        });
    }

    /// <summary>Shows the level's hint once a rewarded advert has been watched.</summary>
    public void PressedHintBtn() => RewardedAction.Run(HintPlacement, _hint);

    /// <summary>Moves past this level once a rewarded advert has been watched.</summary>
    public void PressedSkipBtn()
    {
        if (!_game.canControlUI) return;
        RewardedAction.Run(SkipPlacement, _skip);
    }

    /// <summary>Plays the level again, after an interstitial when the cap lets one through.</summary>
    public void PressedReplayBtn()
    {
        if (!_game.canControlUI) return;
        var bridge = OrukBridge.instance;
        if (bridge != null) bridge.ShowInterstitial(ReplayPlacement, _replay, false);
        else _replay();
    }

    /// <summary>Test control: hides the visible controls, or shows them again.</summary>
    public void PressedActiveUI() => ui?.SetActive(!ui.ActiveSelf);

    /// <summary>Test control: jumps ahead to level 84, or one level on from there.</summary>
    public void TestSkip()
    {
        if (_game.mode == Mode.DrawPee) _profile.CurLevel = _profile.curLevel < TestSkipTarget ? TestSkipTarget : _profile.curLevel + 1;
        else if (_game.mode == Mode.RopeRescue) _profile.CurLevelRopeRescue = _profile.curLevelRopeRescue + 1;
        else _game.mode = Mode.DrawPee;
        LoadOrEndTrack();
    }

    /// <summary>Test control: goes back one level; the best level stays where it is.</summary>
    public void BackLevel()
    {
        if (_game.mode == Mode.Happy)
        {
            _game.happyModeData.PrevLevel(false);
            SetLabel(_game.happyModeData.currentLevelId + 1);
            _game.LoadHappyLevel(false);
            return;
        }
        if (_game.mode == Mode.RopeRescue)
        {
            // Level 0 has no level: the track starts at 1.
            if (_profile.curLevelRopeRescue > 1) _profile.curLevelRopeRescue--;
        }
        else
        {
            _game.mode = Mode.DrawPee;
            if (_profile.curLevel > 1) _profile.curLevel--;
        }
        LoadOrEndTrack();
    }

    private void Hint()
    {
        SoundManager.instance?.PlaySound(GameSounds.Hint);
        if (_game.mode == Mode.Happy) GamePlay.instance?.Hint();
        else if (!_game.petModeOn && _game.mode == Mode.RopeRescue) _game.currentRopeLevel?.ActiveHint(true);
        else _game.currentLevel?.ActiveHint(true);
    }

    private void Skip()
    {
        if (_game.petModeOn)
        {
            _game.petModData.FinishCurrentLevel();
        }
        else
        {
            switch (_game.mode)
            {
                case Mode.DrawPee:
                    _profile.CurLevel = _profile.curLevel + 1;
                    break;
                case Mode.RopeRescue:
                    _profile.CurLevelRopeRescue = _profile.curLevelRopeRescue + 1;
                    break;
                case Mode.Bonus:
                    _profile.CurLevelBonus = _profile.curLevelBonus + 1;
                    // Play returns to the draw track.
                    _game.mode = Mode.DrawPee;
                    break;
                default:
                    SkipPuzzle();
                    return;
            }
        }
        LoadOrEndTrack();
    }

    // A puzzle skipped loads the next one at once; with none left, play goes back to the draw track.
    private void SkipPuzzle()
    {
        var puzzles = GamePlay.instance;
        if (puzzles == null) return;
        _game.happyModeData.FinnishCurrentLevel(puzzles.isBonusLevel);
        if (puzzles.HasLevel(false))
        {
            SetLabel(_game.happyModeData.currentLevelId + 1);
            _game.LoadHappyLevel(false);
            return;
        }
        _game.mode = Mode.DrawPee;
        _menus.ShowTransitionModeMenu();
    }

    // A finished track opens the transition menu instead of loading.
    private void LoadOrEndTrack()
    {
        SetLabel(PlayedTrack.LevelNumber(_game, _profile));
        if (PlayedTrack.IsFinished(_game, _profile)) _menus.ShowTransitionModeMenu();
        else FadeMenu.Instance.Fade(_loadLevel);
    }

    private void ReplayUnderFade() => FadeMenu.Instance.Fade(Replay);

    private void Replay() => PlayedTrack.Replay(_game);

    private void SetLabel(int number)
    {
        if (levelTxt != null) levelTxt.Text = PlayedTrack.Label(number);
    }
}
