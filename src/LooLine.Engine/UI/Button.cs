using LooLine.Engine.Rendering;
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

    private Image? _targetImage;

    /// <summary>The image tinted while pressed or disabled; null means the image on this object.</summary>
    public Image? TargetImage
    {
        get => _targetImage;
        set
        {
            if (_targetImage?.TintedBy == this) _targetImage.TintedBy = null;
            _targetImage = value;
            if (value != null) value.TintedBy = this;
        }
    }

    /// <summary>Multiplies the target image's colour while the button is pressed.</summary>
    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);

    /// <summary>Multiplies the target image's colour while the button cannot be clicked.</summary>
    public Color DisabledTint { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Multiplies the target image's colour while the pointer is over the button.</summary>
    public Color HoverTint { get; set; } = new(0.9f, 0.9f, 0.9f);

    /// <summary>The colour of the ring drawn around the target image while the button has the keyboard focus.</summary>
    public Color FocusRing { get; set; } = new(0.1f, 0.1f, 0.15f, 0.9f);

    /// <summary>Enter or Space clicks this button when no other has the focus (the topmost default one wins).</summary>
    public bool IsDefault { get; set; }

    /// <summary>True from a press on the button until its release.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>The pointer is over the button, and a press there would land on it.</summary>
    public bool IsHovered { get; internal set; }

    /// <summary>The button has the keyboard focus: Enter or Space clicks it.</summary>
    public bool IsFocused { get; internal set; }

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

    internal Image? TintedImage => _targetImage ?? GetComponent<Image>();

    /// <summary>The tint the target image shows now.</summary>
    internal Color CurrentTint => !IsInteractable() ? DisabledTint : IsPressed ? PressedTint : IsHovered ? HoverTint : Color.White;
}
