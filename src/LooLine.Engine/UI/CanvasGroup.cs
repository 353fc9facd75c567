using LooLine.Engine.Scene;

namespace LooLine.Engine.UI;

/// <summary>Fades and gates a whole subtree: its alpha multiplies every graphic below it.</summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    /// <summary>Opacity of the subtree, 0 to 1. At 0 the subtree is also ignored by the pointer.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When false, the pointer passes through the subtree.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>When false, buttons in the subtree do not click.</summary>
    public bool Interactable { get; set; } = true;
}
