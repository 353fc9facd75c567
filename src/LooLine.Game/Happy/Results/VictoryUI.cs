using System.Collections;
using LooLine.Engine.Routines;
using LooLine.Engine.Scene;
using LooLine.Game.Services.Bridge;
using LooLine.Game.Sound;

namespace LooLine.Game.Qelt;

/// <summary>
/// The happy-mode win display: the won puzzle's outcome scene, then after the win delay the
/// background and the Replay, Next and Home buttons, then perhaps an interstitial.
/// </summary>
public sealed class VictoryUI : Component
{
    /// <summary>The placement of the interstitial shown on its own.</summary>
    public const string Placement = "WinLevel";

    /// <summary>The buttons panel.</summary>
    public SceneObject? panel;

    /// <summary>The background.</summary>
    public SceneObject? bgImg;

    /// <summary>The outcome scene shown now.</summary>
    public SceneObject? currentWinScene;

    /// <summary>Shows <paramref name="winscene"/> and opens the display after the win delay.</summary>
    public void Open(SceneObject winscene)
    {
        SoundManager.instance?.PlaySound(GameSounds.Win);
        Runtime.Log.Debug("victory");
        // The outcome is shown where the puzzle drew it; capture mode shows none.
        if (OrukBridge.instance is not { makeVideoQC: true })
        {
            currentWinScene = winscene;
            winscene.SetActive(true);
        }
        SceneObject.SetActive(true);
        StartRoutineWithoutHandle(Opening());
    }

    /// <summary>Switches the background, the panel and the display off.</summary>
    public void Close()
    {
        bgImg?.SetActive(false);
        panel?.SetActive(false);
        // Off, it takes no touches and its opening stops.
        SceneObject.SetActive(false);
    }

    /// <summary>Home, behind the fade.</summary>
    public void _home() => GamePlay.instance?.goHome();

    private IEnumerator Opening()
    {
        yield return Wait.Seconds(GamePlay.instance?.winDelay ?? 0f);
        bgImg?.SetActive(true);
        panel?.SetActive(true);
        yield return Wait.Seconds(0.1f);
        yield return Wait.Seconds(0.5f);
        yield return ResultAdvert.Show(Placement);
    }
}
