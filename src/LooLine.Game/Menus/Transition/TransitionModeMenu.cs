using System.Numerics;
using LooLine.Engine.Scene;
using LooLine.Engine.UI;
using LooLine.Game.Core;
using LooLine.Game.Progress;
using LooLine.Game.UI;

namespace LooLine.Game.Menus.Transition;

/// <summary>
/// Opens when a level track has no level left: it offers the track that still has one (draw mode
/// first, then rope rescue) and home. When neither has a level left, it says so and offers home
/// only, so its Play never starts a level that does not exist.
/// </summary>
public sealed class TransitionModeMenu : PopupMenu
{
    private readonly Action _toHome;
    private readonly Action _toPlay;

    /// <summary>Pictures of the two tracks.</summary>
    public SceneObject? iconRopeMode, iconDrawMode;

    /// <summary>Play buttons of the two tracks.</summary>
    public SceneObject? btnDrawMode, btnRopeMode;

    /// <summary>What the popup says when every track is finished.</summary>
    public SceneObject? allDone;

    /// <summary>The Home button, which moves up into the Play button's place when there is nothing to play.</summary>
    public RectTransform? btnHome;

    /// <summary>The Home button itself: Enter's button when there is nothing to play.</summary>
    public Button? homeButton;

    /// <summary>Where the Home button sits below a Play button, and alone.</summary>
    public Vector2 homeBelowPlay, homeAlone;

    /// <summary>A transition menu with the Part's defaults.</summary>
    public TransitionModeMenu()
    {
        canCache = true;
        isPopup = true;
        _toHome = ToHome;
        _toPlay = ToPlay;
    }

    /// <summary>The track Play would start, or null when none has a level left.</summary>
    public Mode? Offered { get; private set; }

    /// <inheritdoc />
    public override void Show()
    {
        base.Show();
        PlayOpen();
        var game = GameManager.Instance;
        game.ActivePetMode(false);
        var profile = UserConfig.Instance;
        Offered = TrackWithLevelLeft(game.MAX_LEVEL, game.MAX_LEVEL_ROPE, profile.curLevel, profile.curLevelRopeRescue);
        iconDrawMode?.SetActive(Offered == Mode.DrawPee);
        btnDrawMode?.SetActive(Offered == Mode.DrawPee);
        iconRopeMode?.SetActive(Offered == Mode.RopeRescue);
        btnRopeMode?.SetActive(Offered == Mode.RopeRescue);
        allDone?.SetActive(Offered == null);
        if (btnHome != null) btnHome.AnchoredPosition = Offered == null ? homeAlone : homeBelowPlay;
        if (homeButton != null) homeButton.IsDefault = Offered == null;
    }

    /// <summary>The draw track while it has a level left, else the rope track while it has one, else none.</summary>
    public static Mode? TrackWithLevelLeft(int drawLevels, int ropeLevels, int curLevel, int curLevelRope)
    {
        if (drawLevels >= curLevel) return Mode.DrawPee;
        if (ropeLevels >= curLevelRope) return Mode.RopeRescue;
        return null;
    }

    /// <summary>Closes, takes every level screen away and goes home.</summary>
    public void PressedHomeBtn() => PlayClose(_toHome);

    /// <summary>Closes and starts the track offered.</summary>
    public void PressedPlayBtn()
    {
        if (Offered == null) return;
        PlayClose(_toPlay);
    }

    /// <summary>The back key goes home, the one way out that is always offered.</summary>
    public override void Back() => PressedHomeBtn();

    private void ToHome()
    {
        SceneObject.SetActive(false);
        var ui = UIManager.Instance;
        ui.ingameMenu?.Hide();
        CloseLevelScreens(ui);
        ui.mainMenu?.Show();
        GameManager.Instance.RecycleLevel();
    }

    private void ToPlay()
    {
        SceneObject.SetActive(false);
        var ui = UIManager.Instance;
        ui.ingameMenu?.SceneObject.SetActive(false);
        CloseLevelScreens(ui);
        var game = GameManager.Instance;
        game.mode = Offered ?? Mode.DrawPee;
        ui.mainMenu?.Hide();
        ui.ShowIngameMenu();
        game.LoadLevel();
    }

    // The win and lose menus, when they were ever opened, go with this one.
    private static void CloseLevelScreens(UIManager ui)
    {
        Close(ui.GetMenu<UIMenu>(UIManager.pathWinMenu));
        Close(ui.GetMenu<UIMenu>(UIManager.pathLoseMenu));
    }

    private static void Close(UIMenu? menu)
    {
        if (menu == null) return;
        menu.Hide();
        if (menu.IsAlive && menu.SceneObject.ActiveSelf) menu.SceneObject.SetActive(false);
    }
}
