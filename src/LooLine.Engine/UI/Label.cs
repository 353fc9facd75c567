using System.Numerics;
using LooLine.Engine.Rendering;

namespace LooLine.Engine.UI;

/// <summary>A line of text in the element's rectangle. Not a raycast target unless asked.</summary>
public sealed class Label : Graphic
{
    /// <summary>A label that lets the pointer through by default, so text never steals a press.</summary>
    public Label() => RaycastTarget = false;

    /// <summary>The text shown.</summary>
    public string Text { get; set; } = "";

    /// <summary>The height of a line, in canvas pixels, before the element's scale.</summary>
    public float FontSize { get; set; } = 48f;

    /// <summary>Where the text sits in the rectangle.</summary>
    public LabelAlignment Alignment { get; set; } = LabelAlignment.Center;

    internal override void Draw(DrawList list, in UiFrame frame, float alpha, float screenHeight)
    {
        float size = FontSize * MathF.Abs(frame.Scale.Y);
        if (Text.Length == 0 || size <= 0f) return;
        var color = Color.WithAlpha(Color.A * alpha);
        if (color.A <= 0f) return;
        var rect = frame.CanvasRect;
        int column = (int)Alignment % 3;
        int row = (int)Alignment / 3;
        float x = column switch { 0 => rect.X, 1 => rect.X + rect.Width * 0.5f, _ => rect.X + rect.Width };
        // Rows count from the top; the anchor is on the text's centre line, half a line in from the edge.
        float top = screenHeight - rect.Y - rect.Height;
        float y = row switch { 0 => top + size * 0.5f, 1 => top + rect.Height * 0.5f, _ => top + rect.Height - size * 0.5f };
        var align = column switch { 0 => TextAlign.Left, 1 => TextAlign.Center, _ => TextAlign.Right };
        list.AddText(Text, new Vector2(x, y), size, align, color);
    }
}
