using System.Numerics;
using LooLine.Engine.Rendering;

namespace LooLine.Hosting.Painting;

/// <summary>
/// An RGBA image in memory that triangles and glyph coverage are blended into, for pictures
/// of frames where no window (and no OpenGL) exists, and for tests that look at pixels.
/// </summary>
public sealed class SoftwareCanvas
{
    private readonly byte[] _pixels;
    private int _clipX0, _clipY0, _clipX1, _clipY1;

    /// <summary>A canvas of that size, transparent black.</summary>
    public SoftwareCanvas(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        _pixels = new byte[width * height * 4];
        ClipTo(Vector2.Zero, new Vector2(width, height));
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>Limits every later fill and blend to the rectangle (clamped to the canvas).</summary>
    public void ClipTo(Vector2 min, Vector2 max)
    {
        _clipX0 = Math.Clamp((int)MathF.Floor(min.X), 0, Width);
        _clipY0 = Math.Clamp((int)MathF.Floor(min.Y), 0, Height);
        _clipX1 = Math.Clamp((int)MathF.Ceiling(max.X), 0, Width);
        _clipY1 = Math.Clamp((int)MathF.Ceiling(max.Y), 0, Height);
    }

    /// <summary>Fills the whole canvas with an opaque colour.</summary>
    public void Fill(Color color)
    {
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++) Blend(x, y, color with { A = 1f }, 1f);
        }
    }

    /// <summary>Fills an axis-aligned rectangle (clipped to the canvas).</summary>
    public void FillRect(Vector2 min, Vector2 max, Color color)
    {
        int x0 = Math.Max(0, (int)MathF.Round(min.X)), x1 = Math.Min(Width, (int)MathF.Round(max.X));
        int y0 = Math.Max(0, (int)MathF.Round(min.Y)), y1 = Math.Min(Height, (int)MathF.Round(max.Y));
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++) Blend(x, y, color, 1f);
        }
    }

    /// <summary>
    /// Blends a triangle of either winding into every pixel whose centre it covers, the colour's
    /// alpha scaled by the coverage interpolated from the corners' (<paramref name="coverA"/> at
    /// <paramref name="a"/>, and so on).
    /// </summary>
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color, float coverA = 1f, float coverB = 1f, float coverC = 1f)
    {
        float area = Edge(a, b, c);
        if (MathF.Abs(area) < 1e-6f) return;
        if (area < 0f)
        {
            (b, c) = (c, b);
            (coverB, coverC) = (coverC, coverB);
            area = -area;
        }
        int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
        int x1 = Math.Min(Width - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
        int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
        int y1 = Math.Min(Height - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float wa = Edge(b, c, p), wb = Edge(c, a, p), wc = Edge(a, b, p);
                if (wa >= 0f && wb >= 0f && wc >= 0f) Blend(x, y, color, (wa * coverA + wb * coverB + wc * coverC) / area);
            }
        }
    }

    /// <summary>Blends <paramref name="color"/> into one pixel with an extra coverage factor (0 to 1).</summary>
    public void Blend(int x, int y, Color color, float coverage)
    {
        if (x < _clipX0 || y < _clipY0 || x >= _clipX1 || y >= _clipY1) return;
        float a = Math.Clamp(color.A * coverage, 0f, 1f);
        if (a <= 0f) return;
        int i = (y * Width + x) * 4;
        float inv = 1f - a;
        _pixels[i] = (byte)(Math.Clamp(color.R, 0f, 1f) * 255f * a + _pixels[i] * inv + 0.5f);
        _pixels[i + 1] = (byte)(Math.Clamp(color.G, 0f, 1f) * 255f * a + _pixels[i + 1] * inv + 0.5f);
        _pixels[i + 2] = (byte)(Math.Clamp(color.B, 0f, 1f) * 255f * a + _pixels[i + 2] * inv + 0.5f);
        _pixels[i + 3] = (byte)(255f * a + _pixels[i + 3] * inv + 0.5f);
    }

    /// <summary>A canvas half as wide and high, each pixel the average of four: smooth edges from a picture drawn at twice the size.</summary>
    public SoftwareCanvas HalfSize()
    {
        var half = new SoftwareCanvas(Math.Max(1, Width / 2), Math.Max(1, Height / 2));
        for (int y = 0; y < half.Height; y++)
        {
            for (int x = 0; x < half.Width; x++)
            {
                int a = (2 * y * Width + 2 * x) * 4, b = a + Width * 4, o = (y * half.Width + x) * 4;
                for (int c = 0; c < 4; c++) half._pixels[o + c] = (byte)((_pixels[a + c] + _pixels[a + 4 + c] + _pixels[b + c] + _pixels[b + 4 + c] + 2) / 4);
            }
        }
        return half;
    }

    /// <summary>The colour of one pixel.</summary>
    public Color this[int x, int y]
    {
        get
        {
            int i = (y * Width + x) * 4;
            return new Color(_pixels[i] / 255f, _pixels[i + 1] / 255f, _pixels[i + 2] / 255f, _pixels[i + 3] / 255f);
        }
    }

    /// <summary>Writes the canvas as a PNG file.</summary>
    /// <exception cref="IOException">The file cannot be written (or <see cref="UnauthorizedAccessException"/> where it may not be).</exception>
    public void SavePng(string path) => PngWriter.Write(path, Width, Height, _pixels);

    private static float Edge(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
}
