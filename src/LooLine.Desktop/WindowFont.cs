using System.Numerics;
using LooLine.Hosting.Painting;
using Raylib_cs;

namespace LooLine.Desktop;

/// <summary>
/// The bundled font as a texture atlas for the window. Glyphs are rasterised large, with
/// mipmaps and trilinear filtering, so text stays smooth when the window scales it down; it is
/// rasterised again, larger, when the window makes text bigger than the atlas. Without the
/// font file, text falls back to Raylib's built-in font. The atlas goes to the GPU when the
/// host calls <see cref="Upload"/> or when text first needs it, whichever comes first, so a
/// first frame without text is not kept waiting for it.
/// </summary>
public sealed unsafe class WindowFont : IDisposable
{
    /// <summary>Smallest and largest pixel sizes of the atlas.</summary>
    public const int MinAtlasSize = 64, MaxAtlasSize = 256;

    private readonly Action<string> _log;
    private FontRaster? _pending;
    private Font _font;
    private bool _owned;

    /// <summary>A font from <paramref name="raster"/> (null: the built-in font), which it now owns; needs the window open.</summary>
    public WindowFont(FontRaster? raster, Action<string> log)
    {
        _log = log ?? throw new ArgumentNullException(nameof(log));
        _pending = raster;
        if (raster == null) Use(null);
        else AtlasSize = raster.PixelSize;
    }

    /// <summary>The size glyphs are rasterised at.</summary>
    public int AtlasSize { get; private set; }

    /// <summary>Sends the atlas to the GPU if it is not there yet.</summary>
    public void Upload()
    {
        if (_pending == null) return;
        var raster = _pending;
        _pending = null;
        Use(raster);
    }

    /// <summary>Rasterises the bundled font on the worker's behalf: safe on any thread.</summary>
    public static FontRaster? Rasterise(int pixelSize, Action<string> log) =>
        FontRaster.Load(FontGlyphs.FontPath, Math.Clamp(pixelSize, MinAtlasSize, MaxAtlasSize), packAtlas: true, log);

    /// <summary>Rasterises again when text of <paramref name="largestPixels"/> would be blown up past the atlas.</summary>
    public void EnsureSize(float largestPixels)
    {
        if (largestPixels <= 0f) return;
        Upload();
        if (!_owned || largestPixels <= AtlasSize * 1.25f || AtlasSize >= MaxAtlasSize) return;
        var raster = Rasterise((int)MathF.Ceiling(largestPixels / 32f) * 32, _log);
        if (raster == null) return;
        Unload();
        Use(raster);
    }

    /// <summary>Width in window pixels of the zero-terminated UTF-8 text at <paramref name="size"/> pixels.</summary>
    public float Measure(sbyte* utf8, float size)
    {
        Upload();
        return Raylib.MeasureTextEx(_font, utf8, size, FontGlyphs.Spacing(size)).X;
    }

    /// <summary>Draws the zero-terminated UTF-8 text with its top-left corner at <paramref name="topLeft"/>.</summary>
    public void Draw(sbyte* utf8, Vector2 topLeft, float size, Color color)
    {
        Upload();
        Raylib.DrawTextEx(_font, utf8, topLeft, size, FontGlyphs.Spacing(size), color);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        _pending?.Dispose();
        _pending = null;
        Unload();
    }

    private void Use(FontRaster? raster)
    {
        if (raster == null)
        {
            _font = Raylib.GetFontDefault();
            AtlasSize = _font.BaseSize;
            return;
        }
        using (raster) _font = raster.ToFont();
        Raylib.SetTextureFilter(_font.Texture, TextureFilter.Trilinear);
        AtlasSize = raster.PixelSize;
        _owned = true;
    }

    private void Unload()
    {
        if (!_owned) return;
        Raylib.UnloadFont(_font);
        _owned = false;
    }
}
