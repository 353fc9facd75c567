using System.Numerics;
using Color = LooLine.Engine.Rendering.Color;

namespace LooLine.Hosting.Painting;

/// <summary>
/// Glyph coverage bitmaps of one pixel size, blended into a <see cref="SoftwareCanvas"/> with
/// bilinear sampling. The desktop rasterises the bundled font into one; a font without glyphs
/// draws no text.
/// </summary>
public sealed class SoftwareFont
{
    private readonly Dictionary<int, Glyph> _glyphs = new();

    /// <summary>A font of <paramref name="glyphs"/> rasterised at <paramref name="pixelSize"/> pixels.</summary>
    public SoftwareFont(int pixelSize, IEnumerable<Glyph> glyphs)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelSize);
        ArgumentNullException.ThrowIfNull(glyphs);
        PixelSize = pixelSize;
        foreach (var g in glyphs)
        {
            if (g.Coverage.Length < g.Width * g.Height) throw new ArgumentException($"Glyph {g.Codepoint} has fewer coverage bytes than pixels.", nameof(glyphs));
            _glyphs[g.Codepoint] = g;
        }
    }

    /// <summary>A font with no glyphs: pictures without text.</summary>
    public static SoftwareFont None { get; } = new(1, Array.Empty<Glyph>());

    /// <summary>The pixel size the glyphs were rasterised at.</summary>
    public int PixelSize { get; }

    /// <summary>Width in pixels of <paramref name="text"/> at <paramref name="size"/> pixels, spaced as the window's font is.</summary>
    public float Measure(string text, float size)
    {
        ArgumentNullException.ThrowIfNull(text);
        float scale = size / PixelSize, width = 0f;
        int glyphs = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            if (!_glyphs.TryGetValue(rune.Value, out var g)) continue;
            width += g.AdvanceX * scale;
            glyphs++;
        }
        return glyphs == 0 ? 0f : width + (glyphs - 1) * FontGlyphs.Spacing(size);
    }

    /// <summary>Blends <paramref name="text"/> with its top-left corner at <paramref name="topLeft"/>.</summary>
    public void Draw(SoftwareCanvas canvas, string text, Vector2 topLeft, float size, Color color)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(text);
        float scale = size / PixelSize;
        float x = topLeft.X;
        foreach (var rune in text.EnumerateRunes())
        {
            if (!_glyphs.TryGetValue(rune.Value, out var g)) continue;
            Blit(canvas, g, new Vector2(x + g.OffsetX * scale, topLeft.Y + g.OffsetY * scale), scale, color);
            x += g.AdvanceX * scale + FontGlyphs.Spacing(size);
        }
    }

    private static void Blit(SoftwareCanvas canvas, Glyph glyph, Vector2 at, float scale, Color color)
    {
        if (glyph.Width == 0 || glyph.Height == 0) return;
        int w = (int)MathF.Ceiling(glyph.Width * scale), h = (int)MathF.Ceiling(glyph.Height * scale);
        int left = (int)MathF.Floor(at.X), top = (int)MathF.Floor(at.Y);
        for (int y = 0; y <= h; y++)
        {
            for (int x = 0; x <= w; x++)
            {
                float gx = (left + x + 0.5f - at.X) / scale - 0.5f, gy = (top + y + 0.5f - at.Y) / scale - 0.5f;
                float c = Sample(glyph, gx, gy);
                if (c > 0f) canvas.Blend(left + x, top + y, color, c);
            }
        }
    }

    private static float Sample(Glyph g, float x, float y)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        float Texel(int tx, int ty) => (uint)tx < (uint)g.Width && (uint)ty < (uint)g.Height ? g.Coverage[ty * g.Width + tx] / 255f : 0f;
        float top = Texel(x0, y0) * (1f - fx) + Texel(x0 + 1, y0) * fx;
        float bottom = Texel(x0, y0 + 1) * (1f - fx) + Texel(x0 + 1, y0 + 1) * fx;
        return top * (1f - fy) + bottom * fy;
    }
}
