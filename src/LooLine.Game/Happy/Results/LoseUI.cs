using System.Collections;
using LooLine.Engine.Routines;
using LooLine.Engine.Scene;
using LooLine.Engine.UI;
using LooLine.Game.Services.Bridge;
using LooLine.Game.Sound;
using LooLine.Game.UI;

namespace LooLine.Game.Qelt;

/// <summary>
/// The happy-mode lose display: a copy of the puzzle's preview picture, touches on the puzzle
/// blocked at once, then after the lose delay the Replay and Home buttons, then perhaps an interstitial.
/// </summary>
public sealed class LoseUI : UIMenu
{
    /// <summary>A panel that simply switches off.</summary>
    public LoseUI() => isPopup = false;

    /// <summary>The placement of the interstitial shown on its own.</summary>
    public const string Placement = "LoseLevel";

    /// <summary>The buttons panel.</summary>
    public SceneObject? panel;

    /// <summary>Where the copy of the preview goes.</summary>
    public Transform? showLoseSceneParent;

    /// <summary>Swallows touches while enabled.</summary>
    public Image? blockRayImage;

    /// <summary>The copy of the preview shown now; it stays until the next loss replaces it.</summary>
    public SceneObject? currentLoseScene;

    /// <summary>Shows a copy of <paramref name="loseScene"/>, blocks the puzzle and opens the display after the lose delay.</summary>
    public void Open(SceneObject loseScene)
    {
        Runtime.Log.Debug("lose");
        SoundManager.instance?.PlaySound(GameSounds.Lose);
        SceneObject.SetActive(true);
        if (OrukBridge.instance is not { makeVideoQC: true })
            currentLoseScene = ResultScene.Replace(currentLoseScene, loseScene, showLoseSceneParent, Runtime.Log);
        if (blockRayImage != null) blockRayImage.Enabled = true;
        StartRoutineWithoutHandle(Opening());
    }

    /// <summary>Lets touches through again and switches the panel and the display off.</summary>
    public void Close()
    {
        if (blockRayImage != null) blockRayImage.Enabled = false;
        panel?.SetActive(false);
        // Off, it takes no touches and its opening stops; the copy hides with it.
        SceneObject.SetActive(false);
    }

    /// <summary>Home, behind the fade, while the interface is the player's.</summary>
    public void _home() => ResultHome.Go(Close);

    /// <summary>Only notes the press.</summary>
    public void _showInterLose() => Runtime.Log.Debug("interlose");

    private IEnumerator Opening()
    {
        yield return Wait.Seconds(GamePlay.instance?.loseDelay ?? 0f);
        panel?.SetActive(true);
        yield return ResultAdvert.Show(Placement);
    }

    /// <summary>The back key is Home.</summary>
    public override void Back() => _home();
}
