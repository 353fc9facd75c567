using System.Collections;
using LooLine.Engine.Routines;
using LooLine.Engine.Scene;
using LooLine.Engine.UI;
using LooLine.Game.Services.Bridge;
using LooLine.Game.Sound;

namespace LooLine.Game.Qelt;

/// <summary>
/// The happy-mode lose display: the puzzle's preview picture, touches on the puzzle blocked at
/// once, then after the lose delay the Replay and Home buttons, then perhaps an interstitial.
/// </summary>
public sealed class LoseUI : Component
{
    /// <summary>The placement of the interstitial shown on its own.</summary>
    public const string Placement = "LoseLevel";

    /// <summary>The buttons panel.</summary>
    public SceneObject? panel;

    /// <summary>Swallows touches while enabled.</summary>
    public Image? blockRayImage;

    /// <summary>The preview picture shown now.</summary>
    public SceneObject? currentLoseScene;

    /// <summary>Shows <paramref name="loseScene"/>, blocks the puzzle and opens the display after the lose delay.</summary>
    public void Open(SceneObject loseScene)
    {
        Runtime.Log.Debug("lose");
        SoundManager.instance?.PlaySound(GameSounds.Lose);
        if (OrukBridge.instance is not { makeVideoQC: true })
        {
            currentLoseScene = loseScene;
            loseScene.SetActive(true);
        }
        SceneObject.SetActive(true);
        if (blockRayImage != null) blockRayImage.Enabled = true;
        StartRoutineWithoutHandle(Opening());
    }

    /// <summary>Lets touches through again and switches the panel and the display off.</summary>
    public void Close()
    {
        if (blockRayImage != null) blockRayImage.Enabled = false;
        panel?.SetActive(false);
        // Off, it takes no touches and its opening stops.
        SceneObject.SetActive(false);
    }

    /// <summary>Home, behind the fade.</summary>
    public void _home() => GamePlay.instance?.goHome();

    private IEnumerator Opening()
    {
        yield return Wait.Seconds(GamePlay.instance?.loseDelay ?? 0f);
        panel?.SetActive(true);
        yield return ResultAdvert.Show(Placement);
    }
}
