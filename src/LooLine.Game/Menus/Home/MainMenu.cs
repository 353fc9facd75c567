using System.Globalization;
using LooLine.Engine.Animation;
using LooLine.Engine.Scene;
using LooLine.Engine.UI;
using LooLine.Game.Core;
using LooLine.Game.Menus.Brushes;
using LooLine.Game.Menus.Economy;
using LooLine.Game.Menus.LevelSelect;
using LooLine.Game.Progress;
using LooLine.Game.Qelt;
using LooLine.Game.Services.Bridge;
using LooLine.Game.Sound;
using LooLine.Game.UI;

namespace LooLine.Game.Menus.Home;

/// <summary>
/// The home screen: the draw level reached, the boy in the skin he wears, Play, and the entries of
/// the other modes with their locks, which open from the best level reached. Play starts the chosen
/// mode behind the fade, or offers the other modes when the track has no level left.
/// </summary>
public sealed class MainMenu : UIMenu
{
    private GameManager _game = null!;
    private UserConfig _profile = null!;
    private SoundManager? _sound;

    /// <summary>"Level " + current draw level + "/" + number of draw levels.</summary>
    public Label? levelTxt;

    /// <summary>The boy shown on the menu.</summary>
    public SkeletonGraphic? characterDraw;

    /// <summary>Rope rescue: open from best level 20.</summary>
    public readonly ModeEntry ropeMode = new(GameManager.ropemodUnlock);

    /// <summary>Pet mode: open from best level 15.</summary>
    public readonly ModeEntry petMode = new(GameManager.petmodUnlock + 1);

    /// <summary>Happy mode: open from best level 9.</summary>
    public readonly ModeEntry happyMode = new(GameManager.happymodUnlock + 1);

    /// <summary>The rope-rescue entry.</summary>
    public SceneObject? btnRopeMode;

    /// <summary>The notice on the decoration button.</summary>
    public SceneObject? notiDecor;

    /// <summary>The draw-mode entry, shown in its place while rope rescue is the selected track.</summary>
    public SceneObject? btnDrawMode;

    /// <inheritdoc />
    protected override void OnCreated()
    {
        _game = GameManager.Instance;
        _profile = UserConfig.Instance;
        EconomyMenu.instance?.ShowWith(SceneObject);
    }

    /// <inheritdoc />
    protected override void OnStarted()
    {
        base.OnStarted();
        Init();
        Runtime.Events.StartListening(GameEvents.ChangeSkin, ChangeSkin, this);
        SpendCoin();
        Runtime.Events.StartListening(GameEvents.SpendCoin, SpendCoin, this);
    }

    /// <summary>The decoration notice shows while some priced decoration fits the balance.</summary>
    public void SpendCoin() => notiDecor?.SetActive(_profile.CanBuyRoomObj(true));

    /// <inheritdoc />
    public override void Show()
    {
        base.Show();
        Init();
    }

    /// <summary>Refreshes the label, the boy, the locks and the banner.</summary>
    public void Init()
    {
        _game.ActivePetMode(false);
        if (levelTxt != null) levelTxt.Text = LevelLabel(_profile.curLevel, _game.MAX_LEVEL);
        btnRopeMode?.SetActive(true);
        btnDrawMode?.SetActive(false);
        PutOnSkinInUse();
        int best = _profile.bestLevel;
        ropeMode.Refresh(best);
        petMode.Refresh(best);
        happyMode.Refresh(best);
        OrukBridge.instance?.ShowCollapsibleBanner(true);
        Sound?.PlayBGMusic(GameSounds.Music1, true, true);
    }

    // Made by the game manager as it starts, which may come after this menu.
    private SoundManager? Sound => _sound ??= SoundManager.instance;

    /// <summary>The level label: "Level 3/40".</summary>
    public static string LevelLabel(int curLevel, int maxLevel) =>
        "Level " + curLevel.ToString(CultureInfo.InvariantCulture) + "/" + maxLevel.ToString(CultureInfo.InvariantCulture);

    /// <summary>A skin was put to use: the boy shows the male skin in use; a girl's skin changes nothing here.</summary>
    public void ChangeSkin()
    {
        var data = Runtime.Events.GetDataGroup(GameEvents.ChangeSkin);
        if (data.Count > 0 && data[0].ToInt() != (int)eTypeCharacter.Male) return;
        PutOnSkinInUse();
    }

    private void PutOnSkinInUse()
    {
        if (characterDraw == null) return;
        var skins = _game.skinCatalog.dataItems[(int)eTypeCharacter.Male].infoItems;
        int inUse = _profile.skinMaleUsing;
        if (inUse >= 0 && inUse < skins.Length) characterDraw.Skeleton.SetSkin(skins[inUse].ID);
        characterDraw.Skeleton.SetToSetupPose();
    }

    /// <summary>Play: the next draw level behind the fade, or the other modes when every draw level is won.</summary>
    public void PressedPlayBtn() => FadeMenu.Instance.Fade(() =>
    {
        _game.mode = Mode.DrawPee;
        if (_profile.curLevel > _game.MAX_LEVEL)
        {
            UIManager.Instance.ShowTransitionModeMenu();
            return;
        }
        StartLevel();
    });

    /// <summary>The draw-mode entry: like Play, with the other modes offered at once when the track is done.</summary>
    public void PressedDrawModeBtn()
    {
        if (_profile.curLevel > _game.MAX_LEVEL)
        {
            UIManager.Instance.ShowTransitionModeMenu();
            return;
        }
        _game.mode = Mode.DrawPee;
        btnRopeMode?.SetActive(true);
        btnDrawMode?.SetActive(false);
        PutOnSkinInUse();
        FadeMenu.Instance.Fade(StartLevel);
    }

    /// <summary>Rope rescue: the notice while locked; otherwise its next level, or the other modes when none is left.</summary>
    public void PressedRopeModeBtn()
    {
        if (!Unlocked(ropeMode)) return;
        _game.mode = Mode.RopeRescue;
        FadeMenu.Instance.Fade(() =>
        {
            bool done = _game.mode switch
            {
                Mode.DrawPee => _profile.curLevel > _game.MAX_LEVEL,
                Mode.RopeRescue => _profile.curLevelRopeRescue > _game.MAX_LEVEL_ROPE,
                _ => false,
            };
            if (done)
            {
                UIManager.Instance.ShowTransitionModeMenu();
                return;
            }
            StartLevel();
        });
    }

    /// <summary>Pet mode: the notice while locked; otherwise the next pet level, and nothing once every one is won.</summary>
    public void PressedPetModeBtn()
    {
        if (!Unlocked(petMode)) return;
        FadeMenu.Instance.Fade(() =>
        {
            if (_game.petModData.currentLevelId >= _game.MAX_LEVEL_PET) return;
            _game.ActivePetMode(true);
            StartLevel();
        });
    }

    /// <summary>Happy mode: the notice while locked; otherwise the next puzzle, or the other modes when none is left.</summary>
    public void PressedHappyModeBtn()
    {
        if (!Unlocked(happyMode)) return;
        FadeMenu.Instance.Fade(() =>
        {
            var puzzles = GamePlay.instance;
            if (puzzles == null || !puzzles.HasLevel(false))
            {
                UIManager.Instance.ShowTransitionModeMenu();
                return;
            }
            _game.ActivePetMode(false);
            puzzles.PlayCurrent(false);
            OrukBridge.instance?.ShowCollapsibleBanner(false);
            UIManager.Instance.ShowIngameMenu();
            Hide();
            Sound?.PlayBGMusic(GameSounds.Music2, true, true);
        });
    }

    /// <summary>The settings open over the home screen.</summary>
    public void PressedSettingBtn() => UIManager.Instance.ShowSettingMenu();

    /// <summary>The rooms to decorate, in place of the home screen.</summary>
    public void PressedDecorBtn()
    {
        Hide();
        UIManager.Instance.ShowDecorMenu();
    }

    /// <summary>The level select, in place of the home screen.</summary>
    public void PressedLevelBtn()
    {
        Hide();
        UIManager.Instance.ShowMenu<LevelMenu>(LevelMenu.Path);
    }

    /// <summary>The brush shop, in place of the home screen.</summary>
    public void PressedBrushBtn()
    {
        Hide();
        UIManager.Instance.ShowMenu<BrushShop>(BrushShop.Path);
    }

    /// <summary>Skins: the home screen gives way to the skin shop, which brings it back on closing.</summary>
    public void PressedSkinBtn()
    {
        Hide();
        UIManager.Instance.ShowSkinMenu();
    }

    // A press on a locked entry shows its notice for two seconds and goes no further.
    private bool Unlocked(ModeEntry entry)
    {
        entry.CancelHide();
        if (entry.IsOpen(_profile.bestLevel)) return true;
        entry.ShowNotice(Runtime.Time.Time);
        return false;
    }

    private void StartLevel()
    {
        Hide();
        var ui = UIManager.Instance;
        ui.ShowIngameMenu();
        _game.LoadLevel();
        Sound?.PlayBGMusic(GameSounds.Music2, true, true);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        float now = Runtime.Time.Time;
        ropeMode.Tick(now);
        petMode.Tick(now);
        happyMode.Tick(now);
    }
}
