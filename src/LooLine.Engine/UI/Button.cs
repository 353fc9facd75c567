using LooLine.Engine.Scene;

namespace LooLine.Engine.UI;

/// <summary>
/// Clicks when a press that landed on it is released over it. The press lands on the button when
/// the topmost raycast target under the pointer is its object or below it. While pressed, its
/// <see cref="TargetImage"/> (by default the image on the same object) shows the pressed tint.
/// </summary>
public sealed class Button : Component
{
    /// <summary>Called, in order, on each click.</summary>
    public List<Action> OnClick { get; } = new();

    /// <summary>When false the button ignores presses and shows the disabled tint.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The image tinted while pressed or disabled; null means the image on this object.</summary>
    public Image? TargetImage { get; set; }

    /// <summary>True from a press on the button until its release.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>Active, enabled, interactable, and no canvas group above forbids it.</summary>
    public bool IsInteractable()
    {
        if (!Interactable || !IsActiveAndEnabled) return false;
        for (var o = SceneObject; o != null; o = o.Parent)
        {
            var group = o.GetComponent<CanvasGroup>();
            if (group is { IsActiveAndEnabled: true, Interactable: false }) return false;
        }
        return true;
    }

    /// <summary>Runs the click callbacks when the button can be clicked; true when it did.</summary>
    public bool Click()
    {
        if (!IsInteractable()) return false;
        UiActions.Invoke(OnClick);
        return true;
    }

    internal Image? TintedImage => TargetImage ?? GetComponent<Image>();
}
