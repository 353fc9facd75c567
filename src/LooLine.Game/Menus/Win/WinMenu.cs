using System.Collections;
using System.Globalization;
using System.Numerics;
using LooLine.Engine.Animation;
using LooLine.Engine.Routines;
using LooLine.Engine.Scene;
using LooLine.Engine.Tweening;
using LooLine.Engine.UI;
using LooLine.Game.Core;
using LooLine.Game.Menus.Economy;
using LooLine.Game.Progress;
using LooLine.Game.Services.Bridge;
using LooLine.Game.Services.Config;
using LooLine.Game.Sound;
using LooLine.Game.UI;

namespace LooLine.Game.Menus.Win;

/// <summary>
/// The screen after a won level: pays the level's coins with the fly-in, moves the bar towards
/// the next skin (choosing a new one to earn when needed), may show an interstitial, and offers
/// Next, Replay and Home. Next is the only way on to the next level.
/// </summary>
public sealed class WinMenu : UIMenu
{
    /// <summary>Wins that earn a skin.</summary>
    public const int WinsPerSkin = 5;

    /// <summary>The preference key marking that the first reward target was set.</summary>
    public const string FirstRewardKey = "WinFirstRW";

    /// <summary>The notice on the decoration button.</summary>
    public SceneObject? notiDecor;

    /// <summary>Marker set once the invitation to decorate has been shown.</summary>
    public const string FirstBuildShowKey = "IsFirstShowBuildMenu";

    /// <summary>Seconds after the menu opens that the skin-reward bar moves.</summary>
    public const float SkinRewardDelay = 0.3f;

    /// <summary>Seconds the skin bar takes for one step.</summary>
    public const float BarSeconds = 1f;

    private static readonly WaitSeconds AdvertDelay = Wait.Seconds(0.6f);

    private GameManager _game = null!;
    private UserConfig _profile = null!;
    private SoundManager? _sound;
    private Action _panelIn = null!;
    private Action _fadeToNext = null!;
    private Action _barFilled = null!;
    private float _skinRewardAt = float.NaN;
    private int _shownReward = -1;

    /// <summary>Coins paid for this win.</summary>
    public int coinReward;

    /// <summary>The panel that scales in.</summary>
    public Transform? content;

    /// <summary>The reward label; the coins fly from around it.</summary>
    public RectTransform? toiletGoldTF;

    /// <summary>Home: back to the home screen.</summary>
    public Transform? homeBtn;

    /// <summary>Next: the next level.</summary>
    public Transform? nextBtn;

    /// <summary>Replay: the level just won, again.</summary>
    public Transform? replayBtn;

    /// <summary>The title, shown once the panel is in.</summary>
    public SceneObject? title;

    /// <summary>The skin-reward bar.</summary>
    public Image? progressImg;

    /// <summary>Preview of a boy's skin being earned.</summary>
    public SkeletonGraphic? maleAnim;

    /// <summary>Preview of a girl's skin being earned.</summary>
    public SkeletonGraphic? femaleAnim;

    /// <summary>The skin-reward group: bar and preview.</summary>
    public SceneObject? rewardObj;

    /// <summary>Shows <see cref="coinReward"/>.</summary>
    public Label? toiletTxt;

    private bool firstReward
    {
        get => Runtime.Prefs.HasKey(FirstRewardKey);
        set
        {
            if (value) Runtime.Prefs.SetInt(FirstRewardKey, 1);
        }
    }

    /// <summary>The coin reward for <paramref name="toiletGold"/> gold toilets picked up.</summary>
    public static int RewardFor(int toiletGold) => (toiletGold * 10) + 10;

    /// <summary>A level was won: its reward is owed from now on, so a game ended before the win menu pays it is not short of it.</summary>
    public static void Earned(int toiletGold)
    {
        if (EconomyMenu.instance is { } economy) economy.Owed = RewardFor(toiletGold);
    }

    /// <inheritdoc />
    protected override void OnCreated()
    {
        _game = GameManager.Instance;
        _profile = UserConfig.Instance;
        _panelIn = PanelIn;
        _fadeToNext = FadeToNext;
        _barFilled = BarFilled;
        _sound = SoundManager.instance;
        EconomyMenu.instance?.ShowWith(SceneObject);
    }

    /// <inheritdoc />
    protected override void OnStarted()
    {
        base.OnStarted();
        SpendCoin();
        Runtime.Events.StartListening(GameEvents.SpendCoin, SpendCoin, this);
    }

    /// <summary>Once, between two skin rewards, invites the player to decorate when a decoration has become affordable; the decoration notice follows the balance.</summary>
    public void SpendCoin()
    {
        bool affordable = _profile.CanBuyRoomObj(true);
        if (_profile.amountPlay % WinsPerSkin != 0 && Runtime.Prefs.GetInt(FirstBuildShowKey, 0) == 0 && affordable)
        {
            Runtime.Prefs.SetInt(FirstBuildShowKey, 1);
            UIManager.Instance.ShowBuildShowMenu();
        }
        notiDecor?.SetActive(affordable);
    }

    /// <summary>The rooms open over the win menu, which stays beneath for their Back.</summary>
    public void PressedBuildBtn() => UIManager.Instance.ShowDecorMenu();

    /// <inheritdoc />
    public override void Show()
    {
        var hidden = SkinRewardChoice.HiddenOf(_game.skinCatalog, RewardSide);
        if (hidden.Contains(_profile.idSkinReward)) ChooseNewSkin();
        coinReward = RewardFor(_game.toiletGold);
        Earned(_game.toiletGold);
        var bridge = OrukBridge.instance;
        bridge?.SetPropertyLevel((_profile.curLevel - 1).ToString(CultureInfo.InvariantCulture));
        base.Show();
        _sound?.PlaySound(GameSounds.Win, false, 0f, 1f);
        ShowRewardText();
        SetScale(content, 0f);
        SetScale(homeBtn, 0f);
        SetScale(replayBtn, 0f);
        SetScale(nextBtn, 0f);
        title?.SetActive(false);
        rewardObj?.SetActive(false);
        // Left pending while the menu is off, like a delayed call on it.
        _skinRewardAt = Runtime.Time.Time + SkinRewardDelay;
        content?.ScaleTo(Vector3.One, 0.25f).SetEase(Ease.OutBack).OnComplete(_panelIn).SetRecyclable();
        if (_game.mode is Mode.DrawPee or Mode.RopeRescue) _profile.AmountPlay = CountedWins();
        PopIn(homeBtn, 0.25f);
        PopIn(replayBtn, 0.35f);
        PopIn(nextBtn, 0.45f);
        if (RemoteConfig.Instance.WinLoseAutoShowInterstitialAd && bridge != null && bridge.InterstitialReady(false))
        {
            UIManager.Instance.StartRoutineWithoutHandle(ShowWinAdvert(bridge));
        }
    }

    // A skin earned in a game closed before it was claimed or declined stops the count at the full
    // bar, so this win offers it again; with nothing to earn the wins count on.
    private int CountedWins()
    {
        int wins = _profile.amountPlay + 1;
        return _profile.idSkinReward >= 0 ? Math.Min(wins, WinsPerSkin) : wins;
    }

    /// <inheritdoc />
    public override void Hide()
    {
        base.Hide();
        SceneObject.SetActive(false);
    }

    private eTypeCharacter RewardSide => _profile.typeSkinReward != 0 ? eTypeCharacter.Female : eTypeCharacter.Male;

    private void PanelIn()
    {
        title?.SetActive(true);
        var economy = EconomyMenu.instance;
        if (economy == null) return;
        economy.Owed = 0;
        economy.AddGold(coinReward, toiletGoldTF, null);
    }

    private static void SetScale(Transform? t, float scale)
    {
        if (t != null) t.LocalScale = new Vector3(scale, scale, 1f);
    }

    private static void PopIn(Transform? t, float delay) => t?.ScaleTo(Vector3.One, 0.25f).SetEase(Ease.OutBack).SetDelay(delay).SetRecyclable();

    // The same reward as last time keeps its text.
    private void ShowRewardText()
    {
        if (toiletTxt == null || coinReward == _shownReward) return;
        _shownReward = coinReward;
        toiletTxt.Text = coinReward.ToString(CultureInfo.InvariantCulture);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (!(Runtime.Time.Time >= _skinRewardAt)) return;
        _skinRewardAt = float.NaN;
        ShowSkinReward();
    }

    /// <summary>Moves the bar one step towards the skin being earned, or chooses a new one to earn.</summary>
    public void ShowSkinReward()
    {
        var side = RewardSide;
        if (_profile.idSkinReward == -1 || _profile.HasSkin(side, _profile.idSkinReward))
        {
            ChooseNewSkin();
            return;
        }
        rewardObj?.SetActive(true);
        AnimateBar(_profile.amountPlay);
        ShowPreview(side, _profile.idSkinReward);
    }

    /// <summary>
    /// A new skin to earn, counted from this win: the boy's skin 12 the first time, afterwards one at
    /// random that is neither owned nor hidden. With nothing left to earn the reward group hides and
    /// the target stays as it was.
    /// </summary>
    public void ChooseNewSkin()
    {
        if (!_profile.CanRewardSkin())
        {
            rewardObj?.SetActive(false);
            return;
        }
        (eTypeCharacter Side, int Skin) target;
        if (!firstReward)
        {
            firstReward = true;
            target = (eTypeCharacter.Male, SkinRewardChoice.FirstRewardSkin);
        }
        else if (SkinRewardChoice.Pick(_game.skinCatalog, _profile, Runtime.Random) is { } picked) target = picked;
        else
        {
            // Every skin left is hidden (or the drawn side has none): nothing to show.
            rewardObj?.SetActive(false);
            return;
        }
        _profile.AmountPlay = 1;
        _profile.TypeSkinReward = (int)target.Side;
        _profile.IdSkinReward = target.Skin;
        rewardObj?.SetActive(true);
        ShowPreview(target.Side, target.Skin);
        AnimateBar(1);
    }

    // From the step before to this one, in a second.
    private void AnimateBar(int wins)
    {
        if (progressImg == null) return;
        // A target chosen as the menu opened is still filling its first step.
        Runtime.Tweens.Kill(progressImg);
        progressImg.FillAmount = (wins - 1) / (float)WinsPerSkin;
        progressImg.FillTo(wins / (float)WinsPerSkin, BarSeconds).SetEase(Ease.Linear).OnComplete(_barFilled);
    }

    // The fifth win fills the bar: the earned skin is offered.
    private void BarFilled()
    {
        if (_profile.amountPlay == WinsPerSkin) UIManager.Instance.ShowTrySkinMenu();
    }

    private void ShowPreview(eTypeCharacter side, int skin)
    {
        var shown = side == eTypeCharacter.Female ? femaleAnim : maleAnim;
        var other = side == eTypeCharacter.Female ? maleAnim : femaleAnim;
        other?.SceneObject.SetActive(false);
        if (shown == null) return;
        shown.SceneObject.SetActive(true);
        var skins = _game.skinCatalog.dataItems[(int)side].infoItems;
        if (skin >= 0 && skin < skins.Length) shown.Skeleton.SetSkin(skins[skin].ID);
        shown.Skeleton.SetToSetupPose();
    }

    private static IEnumerator ShowWinAdvert(OrukBridge bridge)
    {
        var ui = UIManager.Instance;
        ui.ShowLoadingAds();
        yield return AdvertDelay;
        bridge.ShowInterstitial("WinLevel", null, false);
        yield return null;
        yield return null;
        ui.HideLoadingAds();
    }

    // Without the automatic advert, each way out offers one itself; it never holds the flow up.
    private void OfferAdvert(string placement)
    {
        if (!RemoteConfig.Instance.WinLoseAutoShowInterstitialAd) OrukBridge.instance?.ShowInterstitial(placement, null, false);
    }

    /// <summary>Next: the next level of the track behind the fade, or the other modes when the track is done.</summary>
    public void PressedNextBtn()
    {
        OfferAdvert("NextLevel");
        if (_game.petModeOn)
        {
            if (_game.petModData.currentLevelId >= _game.MAX_LEVEL_PET)
            {
                // Left open, the win menu would cover the way on, and its Next, pressed again out of pet mode, would invite into pet mode.
                SceneObject.SetActive(false);
                UIManager.Instance.ShowTransitionModeMenu();
                return;
            }
        }
        else
        {
            switch (_game.mode)
            {
                case Mode.DrawPee when _profile.curLevel > _game.MAX_LEVEL:
                case Mode.RopeRescue when _profile.curLevelRopeRescue > _game.MAX_LEVEL_ROPE:
                    SceneObject.SetActive(false);
                    UIManager.Instance.ShowTransitionModeMenu();
                    return;
                // Every sixth draw level, counted from the third, offers a bonus level first.
                case Mode.DrawPee when _profile.curLevel % 6 == 4 && _profile.curLevelBonus <= _game.MAX_LEVEL_BONUS:
                    SceneObject.SetActive(false);
                    UIManager.Instance.ShowBonusMenu();
                    return;
                case Mode.Bonus:
                    _game.mode = Mode.DrawPee;
                    break;
                case Mode.DrawPee when OfferedAnotherMode():
                    SceneObject.SetActive(false);
                    return;
            }
        }
        FadeToNext();
    }

    // Each invitation shows once; declining it goes on to the next draw level.
    private bool OfferedAnotherMode() =>
        _game.petModPopup?.Check(_fadeToNext) == true || _game.happyModePopup?.Check(_fadeToNext) == true;

    private void FadeToNext() => FadeMenu.Instance.Fade(LoadNext);

    private void LoadNext()
    {
        SceneObject.SetActive(false);
        UIManager.Instance.ShowIngameMenu();
        _game.LoadLevel();
    }

    /// <summary>Replay: the level just won, again (a bonus level gives way to the current draw level).</summary>
    public void PressedReplayBtn()
    {
        OfferAdvert("ReplayLevel");
        FadeMenu.Instance.Fade(Replay);
    }

    private void Replay()
    {
        // A skin earned but not claimed is dropped.
        if (_profile.amountPlay == WinsPerSkin)
        {
            _profile.AmountPlay = 0;
            _profile.IdSkinReward = -1;
        }
        if (_game.petModeOn)
        {
            SceneObject.SetActive(false);
            UIManager.Instance.ShowIngameMenu();
            _game.ReplayPetMode();
            return;
        }
        switch (_game.mode)
        {
            case Mode.DrawPee:
                _profile.curLevel--;
                break;
            case Mode.RopeRescue:
                _profile.curLevelRopeRescue--;
                break;
            case Mode.Bonus:
                _game.mode = Mode.DrawPee;
                break;
        }
        LoadNext();
    }

    /// <summary>The back key does what Home does: closing the menu alone would leave an empty screen.</summary>
    public override void Back() => PressedBackBtn();

    /// <summary>Home: back to the home screen behind the fade.</summary>
    public void PressedBackBtn()
    {
        OfferAdvert("Home");
        FadeMenu.Instance.Fade(GoHome);
    }

    private void GoHome()
    {
        SceneObject.SetActive(false);
        _game.RecycleLevel();
        UIManager.Instance.ShowMainMenu();
    }
}
