using System.Numerics;
using Raylib_cs;
using Color = LooLine.Engine.Rendering.Color;

namespace LooLine.Desktop;

/// <summary>
/// The bundled font as coverage bitmaps in memory (Raylib's TrueType rasteriser, no OpenGL),
/// blended into a <see cref="SoftwareCanvas"/> with bilinear sampling.
/// </summary>
public sealed unsafe class SoftwareFont : IDisposable
{
    private const int PixelSize = 64;

    private readonly Dictionary<int, int> _index = new();
    private readonly FontRaster? _raster;
    private readonly GlyphInfo* _glyphs;

    /// <summary>Rasterises the bundled font; without it, pictures have no text and <paramref name="log"/> says why.</summary>
    public SoftwareFont(Action<string> log)
    {
        ArgumentNullException.ThrowIfNull(log);
        _raster = FontRaster.Load(FontGlyphs.FontPath, PixelSize, packAtlas: false, log);
        if (_raster == null) return;
        _glyphs = _raster.Glyphs;
        for (int i = 0; i < _raster.Count; i++) _index[_glyphs[i].Value] = i;
    }

    /// <summary>Width in pixels of <paramref name="text"/> at <paramref name="size"/> pixels, spaced as the window's font is.</summary>
    public float Measure(string text, float size)
    {
        float scale = size / PixelSize, width = 0f;
        int glyphs = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            if (!_index.TryGetValue(rune.Value, out int i)) continue;
            width += _glyphs[i].AdvanceX * scale;
            glyphs++;
        }
        return glyphs == 0 ? 0f : width + (glyphs - 1) * WindowFont.Spacing(size);
    }

    /// <summary>Blends <paramref name="text"/> with its top-left corner at <paramref name="topLeft"/>.</summary>
    public void Draw(SoftwareCanvas canvas, string text, Vector2 topLeft, float size, Color color)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        float scale = size / PixelSize;
        float x = topLeft.X;
        foreach (var rune in text.EnumerateRunes())
        {
            if (!_index.TryGetValue(rune.Value, out int i)) continue;
            ref var g = ref _glyphs[i];
            Blit(canvas, g.Image, new Vector2(x + g.OffsetX * scale, topLeft.Y + g.OffsetY * scale), scale, color);
            x += g.AdvanceX * scale + WindowFont.Spacing(size);
        }
    }

    /// <inheritdoc />
    public void Dispose() => _raster?.Dispose();

    private static void Blit(SoftwareCanvas canvas, Image glyph, Vector2 at, float scale, Color color)
    {
        if (glyph.Data == null || glyph.Width == 0 || glyph.Height == 0) return;
        var coverage = (byte*)glyph.Data; // one grey byte per pixel
        int w = (int)MathF.Ceiling(glyph.Width * scale), h = (int)MathF.Ceiling(glyph.Height * scale);
        int left = (int)MathF.Floor(at.X), top = (int)MathF.Floor(at.Y);
        for (int y = 0; y <= h; y++)
        {
            for (int x = 0; x <= w; x++)
            {
                float gx = (left + x + 0.5f - at.X) / scale - 0.5f, gy = (top + y + 0.5f - at.Y) / scale - 0.5f;
                float c = Sample(coverage, glyph.Width, glyph.Height, gx, gy);
                if (c > 0f) canvas.Blend(left + x, top + y, color, c);
            }
        }
    }

    private static float Sample(byte* p, int w, int h, float x, float y)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        float Texel(int tx, int ty) => (uint)tx < (uint)w && (uint)ty < (uint)h ? p[ty * w + tx] / 255f : 0f;
        float top = Texel(x0, y0) * (1f - fx) + Texel(x0 + 1, y0) * fx;
        float bottom = Texel(x0, y0 + 1) * (1f - fx) + Texel(x0 + 1, y0 + 1) * fx;
        return top * (1f - fy) + bottom * fy;
    }
}
