using System.Collections;
using LooLine.Engine.Routines;
using LooLine.Engine.Scene;
using LooLine.Game.Toolkit;

namespace LooLine.Game.UI;

/// <summary>
/// The screen fade that hides every level and mode change: the cover closes in 0.5 s, the
/// caller's change runs under full cover, the cover lifts from 1 s to 1.5 s, and the fade object
/// goes off at 1.5 s. Touches are swallowed from the start until the cover lifts. A second fade
/// started meanwhile runs alongside; the cover lifts and goes off only with the last one.
/// </summary>
public sealed class FadeMenu : Singleton0<FadeMenu>
{
    private static readonly WaitSeconds s_covering = Wait.Seconds(TransitionUI.FadeSeconds);
    private static readonly WaitSeconds s_covered = Wait.Seconds(1f);
    private static readonly WaitSeconds s_rest = Wait.Seconds(1f - TransitionUI.FadeSeconds);
    private static readonly WaitSeconds s_uncovered = Wait.Seconds(TransitionUI.FadeSeconds);

    private int _running;
    private int _started;

    /// <summary>The shown part: the image and the blocker. Off while no fade runs.</summary>
    public SceneObject? fadeObj;

    /// <summary>The full-screen object that swallows touches.</summary>
    public SceneObject? blockObj;

    /// <summary>The fading image.</summary>
    public TransitionUI? transitionUI;

    /// <summary>Fades running now.</summary>
    public int Running => _running;

    /// <summary>From a fade's start until its cover lifts: touches are swallowed, and the menus ignore the back key too.</summary>
    public bool Covering => _running > 0 && (blockObj?.ActiveSelf ?? true);

    /// <inheritdoc />
    protected override void OnStarted() => fadeObj?.SetActive(_running > 0);

    /// <summary>Covers the screen, runs <paramref name="evt"/> once covered, and uncovers.</summary>
    public void Fade(Action? evt)
    {
        fadeObj?.SetActive(true);
        StartRoutineWithoutHandle(FadeRoutine(evt));
    }

    private IEnumerator FadeRoutine(Action? evt)
    {
        _running++;
        int mine = ++_started;
        blockObj?.SetActive(true);
        if (transitionUI != null)
        {
            transitionUI.FadeIn(evt);
            yield return s_covered;
        }
        else
        {
            // No image to fade: the change still waits for the moment it would be covered.
            yield return s_covering;
            evt?.Invoke();
            yield return s_rest;
        }
        // A later fade still covering keeps the screen covered; it lifts the cover itself.
        bool last = mine == _started;
        if (last)
        {
            blockObj?.SetActive(false);
            transitionUI?.FadeOut();
        }
        yield return s_uncovered;
        if (--_running == 0) fadeObj?.SetActive(false);
    }
}
