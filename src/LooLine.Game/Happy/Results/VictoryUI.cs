using System.Collections;
using LooLine.Engine.Rendering;
using LooLine.Engine.Routines;
using LooLine.Engine.Scene;
using LooLine.Game.Happy;
using LooLine.Game.Services.Bridge;
using LooLine.Game.Sound;
using LooLine.Game.UI;

namespace LooLine.Game.Qelt;

/// <summary>
/// The happy-mode win display: a copy of the won puzzle's outcome, then after the win delay the
/// background and the Replay, Next and Home buttons, a celebration burst, then perhaps an interstitial.
/// </summary>
public sealed class VictoryUI : UIMenu
{
    /// <summary>A panel that simply switches off.</summary>
    public VictoryUI() => isPopup = false;

    /// <summary>The placement of the interstitial shown on its own.</summary>
    public const string Placement = "WinLevel";

    /// <summary>The buttons panel.</summary>
    public SceneObject? panel;

    /// <summary>The background.</summary>
    public SceneObject? bgImg;

    /// <summary>Where the copy of the outcome goes.</summary>
    public Transform? showWinSceneParent;

    /// <summary>The celebration, played once the buttons show.</summary>
    public ParticleSystem? winPS;

    /// <summary>Switched off when the display closes.</summary>
    public CaseViewer[] caseViewers = Array.Empty<CaseViewer>();

    /// <summary>The copy of the outcome shown now; it stays until the next win replaces it.</summary>
    public SceneObject? currentWinScene;

    /// <summary>Cleared by <see cref="WaitFinish"/>.</summary>
    public bool w8;

    /// <summary>Shows a copy of <paramref name="winscene"/> and opens the display after the win delay.</summary>
    public void Open(SceneObject winscene)
    {
        SoundManager.instance?.PlaySound(GameSounds.Win);
        Runtime.Log.Debug("victory");
        SceneObject.SetActive(true);
        if (OrukBridge.instance is not { makeVideoQC: true })
            currentWinScene = ResultScene.Replace(currentWinScene, winscene, showWinSceneParent, Runtime.Log);
        open();
    }

    /// <summary>Switches the case viewers, the background, the panel and the display off.</summary>
    public void Close()
    {
        foreach (var viewer in caseViewers) viewer.SceneObject.SetActive(false);
        // A burst cut short would otherwise fly on from where it stopped at the next win.
        winPS?.Stop();
        winPS?.Clear();
        bgImg?.SetActive(false);
        panel?.SetActive(false);
        // Off, it takes no touches and its opening stops; the copy hides with it.
        SceneObject.SetActive(false);
    }

    /// <summary>Home, behind the fade, while the interface is the player's.</summary>
    public void _home() => ResultHome.Go(Close);

    /// <summary>Only notes the press.</summary>
    public void _showWinInter() => Runtime.Log.Debug("inter_win");

    /// <summary>Clears <see cref="w8"/>.</summary>
    public void WaitFinish() => w8 = false;

    private void open() => StartRoutineWithoutHandle(Opening());

    private IEnumerator Opening()
    {
        yield return Wait.Seconds(GamePlay.instance?.winDelay ?? 0f);
        bgImg?.SetActive(true);
        panel?.SetActive(true);
        yield return Wait.Seconds(0.1f);
        winPS?.Play();
        yield return Wait.Seconds(0.5f);
        yield return ResultAdvert.Show(Placement);
    }

    /// <summary>The back key is Home.</summary>
    public override void Back() => _home();
}
