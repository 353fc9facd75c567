using LooLine.Engine.Scene;

namespace LooLine.Game.UI;

/// <summary>
/// A popup driven by its animation state: showing sets the state's "show" flag and the show
/// animation plays; hiding clears it, and the hide animation switches the object off at its end
/// through <see cref="fullyHide"/>.
/// </summary>
public class Popup : Component
{
    private PopupAnimator? _anim;

    /// <summary>What the popup tells others as it shows and hides.</summary>
    public Event popupEvent = new();

    /// <summary>Shows the popup: switches it on and starts its show animation.</summary>
    public void show()
    {
        popupEvent.onPotentialShow?.Invoke();
        SceneObject.SetActive(true);
        var anim = Anim();
        if (anim != null) anim.Showing = true;
        popupEvent.onShow?.Invoke();
    }

    /// <summary>Starts the hide animation; the object stays on until it ends.</summary>
    public void hide()
    {
        popupEvent.onPotentialHide?.Invoke();
        var anim = Anim();
        if (anim != null) anim.Showing = false;
        else fullyHide();
        popupEvent.onHide?.Invoke();
    }

    /// <summary>Switches the popup off; the end of the hide animation calls it.</summary>
    public void fullyHide() => SceneObject.SetActive(false);

    /// <summary>Destroys the popup's object.</summary>
    public void DestroyMe() => SceneObject.Destroy();

    // Found on first use, as the animation state may be added after the popup.
    private PopupAnimator? Anim() => _anim ??= GetComponent<PopupAnimator>();

    /// <summary>The popup's four event lists; each may be absent.</summary>
    public sealed class Event
    {
        /// <summary>Before the popup switches on.</summary>
        public Action? onPotentialShow;

        /// <summary>Once it is on and its show animation started.</summary>
        public Action? onShow;

        /// <summary>Before the hide animation starts.</summary>
        public Action? onPotentialHide;

        /// <summary>Once the hide animation started.</summary>
        public Action? onHide;
    }
}
