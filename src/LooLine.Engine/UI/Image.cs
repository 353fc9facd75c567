using System.Numerics;
using LooLine.Engine.Rendering;

namespace LooLine.Engine.UI;

/// <summary>
/// A filled rectangle with optional rounded corners, filling from the left by <see cref="FillAmount"/>;
/// or, with a <see cref="Sprite"/>, that vector drawing stretched over the rectangle and tinted by the colour.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    /// <summary>The drawing shown instead of a plain rectangle, or null.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Keeps the sprite's proportions, centred in the rectangle, instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>How much of a plain rectangle shows, filling from the left: 0 nothing, 1 all. A sprite draws whole above 0.</summary>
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
        if (Sprite != null)
        {
            DrawSprite(list, Sprite, rect, color, screenHeight);
            return;
        }
        var scale = Vector2.Abs(frame.Scale);
        float radius = MathF.Min(CornerRadius * MathF.Min(scale.X, scale.Y), MathF.Min(rect.Width, rect.Height) * 0.5f);
        if (FocusedButton() is { } focused) DrawFocusRing(list, rect, radius, focused.FocusRing.WithAlpha(focused.FocusRing.A * alpha), screenHeight);
        list.AddRect(ScreenTopLeft(rect, screenHeight), new Vector2(width, rect.Height), radius, color);
    }

    private void DrawSprite(DrawList list, Sprite sprite, in UiRect rect, Color color, float screenHeight)
    {
        var size = sprite.Size;
        if (size.X <= 0f || size.Y <= 0f) return;
        var scale = rect.Size / size;
        var min = rect.Min;
        if (PreserveAspect)
        {
            float uniform = MathF.Min(scale.X, scale.Y);
            min += (rect.Size - size * uniform) * 0.5f;
            scale = new Vector2(uniform);
        }
        // Sprite units (y up) onto the canvas rectangle, then the canvas onto the screen (y down).
        var m = Matrix3x2.CreateTranslation(-sprite.BoundsMin)
            * Matrix3x2.CreateScale(scale)
            * Matrix3x2.CreateTranslation(min)
            * Matrix3x2.CreateScale(1f, -1f)
            * Matrix3x2.CreateTranslation(0f, screenHeight);
        SpriteProjection.Append(list, sprite, m, color);
    }

    // A larger rounded rectangle behind the face reads as a ring around it.
    private static void DrawFocusRing(DrawList list, in UiRect rect, float radius, Color color, float screenHeight)
    {
        var ring = UiRect.FromCorners(rect.Min - new Vector2(FocusRingWidth), rect.Max + new Vector2(FocusRingWidth));
        list.AddRect(ScreenTopLeft(ring, screenHeight), ring.Size, radius + FocusRingWidth, color);
    }

    /// <summary>How far the focus ring reaches beyond a focused button's face, in screen pixels.</summary>
    public const float FocusRingWidth = 10f;

    private Button? FocusedButton()
    {
        var button = TintedBy ?? GetComponent<Button>();
        return button is { IsFocused: true } && button.TintedImage == this ? button : null;
    }

    private Color Tint()
    {
        var button = TintedBy ?? GetComponent<Button>();
        return button != null && button.TintedImage == this ? button.CurrentTint : Color.White;
    }
}
