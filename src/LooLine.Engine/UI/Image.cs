using System.Numerics;
using LooLine.Engine.Rendering;

namespace LooLine.Engine.UI;

/// <summary>A filled rectangle with optional rounded corners, filling from the left by <see cref="FillAmount"/>.</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    /// <summary>How much shows, filling from the left: 0 nothing, 1 all.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Corner radius in canvas pixels, before the element's scale.</summary>
    public float CornerRadius { get; set; }

    /// <summary>The button whose pressed and disabled tints this image shows, when it is not on the same object.</summary>
    internal Button? TintedBy { get; set; }

    internal override void Draw(DrawList list, in UiFrame frame, float alpha, float screenHeight)
    {
        var rect = frame.CanvasRect;
        float width = rect.Width * _fillAmount;
        if (width <= 0f || rect.Height <= 0f) return;
        var color = Color * Tint();
        color = color.WithAlpha(color.A * alpha);
        if (color.A <= 0f) return;
        var scale = Vector2.Abs(frame.Scale);
        float radius = MathF.Min(CornerRadius * MathF.Min(scale.X, scale.Y), MathF.Min(rect.Width, rect.Height) * 0.5f);
        list.AddRect(ScreenTopLeft(rect, screenHeight), new Vector2(width, rect.Height), radius, color);
    }

    private Color Tint()
    {
        var button = TintedBy ?? GetComponent<Button>();
        return button != null && button.TintedImage == this ? button.CurrentTint : Color.White;
    }
}
