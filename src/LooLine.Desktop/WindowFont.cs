using System.Numerics;
using LooLine.Hosting.Painting;
using Raylib_cs;

namespace LooLine.Desktop;

/// <summary>
/// The bundled font as a texture atlas for the window. Glyphs are rasterised large, with
/// mipmaps and trilinear filtering, so text stays smooth when the window scales it down; it is
/// rasterised again, larger, when the window makes text bigger than the atlas. Without the
/// font file, text falls back to Raylib's built-in font. The glyphs are rasterised on a thread
/// of its own while the window opens and the game boots; the atlas goes to the GPU when text
/// first needs it, or in the first frame after the glyphs are ready.
/// </summary>
public sealed unsafe class WindowFont : IDisposable
{
    /// <summary>Smallest and largest pixel sizes of the atlas.</summary>
    public const int MinAtlasSize = 64, MaxAtlasSize = 256;

    private readonly Action<string> _log;
    private Thread? _loading;
    private FontRaster? _loaded;
    private string? _loadError;
    private volatile bool _rasterised;
    private bool _ready;
    private Font _font;
    private bool _owned;

    /// <summary>A font to be rasterised at <paramref name="pixelSize"/>; it may be made before the window opens, and is drawn with once it has.</summary>
    public WindowFont(int pixelSize, Action<string> log)
    {
        _log = log ?? throw new ArgumentNullException(nameof(log));
        AtlasSize = Math.Clamp(pixelSize, MinAtlasSize, MaxAtlasSize);
    }

    /// <summary>The size glyphs are rasterised at.</summary>
    public int AtlasSize { get; private set; }

    /// <summary>Starts rasterising the glyphs on a thread of its own, once.</summary>
    public void BeginLoading()
    {
        if (_ready || _loading != null) return;
        int size = AtlasSize;
        _loading = new Thread(() =>
        {
            try
            {
                _loaded = Rasterise(size, message => _loadError = message);
            }
            catch (Exception e)
            {
                // A thread's exception would end the process; text falls back to the built-in font instead.
                _loadError = $"cannot rasterise the font: {e.Message}";
            }
            _rasterised = true;
        }) { Name = "Font", IsBackground = true };
        _loading.Start();
    }

    /// <summary>Sends the atlas to the GPU once the glyphs are rasterised, never waiting for them; needs the window open.</summary>
    public void UploadWhenRasterised()
    {
        if (!_ready && _rasterised) Ready();
    }

    /// <summary>Rasterises the bundled font: safe on any thread.</summary>
    public static FontRaster? Rasterise(int pixelSize, Action<string> log) =>
        FontRaster.Load(FontGlyphs.FontPath, Math.Clamp(pixelSize, MinAtlasSize, MaxAtlasSize), packAtlas: true, log);

    /// <summary>Rasterises again when text of <paramref name="largestPixels"/> would be blown up past the atlas.</summary>
    public void EnsureSize(float largestPixels)
    {
        if (largestPixels <= 0f) return;
        Ready();
        if (!_owned || largestPixels <= AtlasSize * 1.25f || AtlasSize >= MaxAtlasSize) return;
        var raster = Rasterise((int)MathF.Ceiling(largestPixels / 32f) * 32, _log);
        if (raster == null) return;
        Unload();
        Use(raster);
    }

    /// <summary>Width in window pixels of the zero-terminated UTF-8 text at <paramref name="size"/> pixels.</summary>
    public float Measure(sbyte* utf8, float size)
    {
        Ready();
        return Raylib.MeasureTextEx(_font, utf8, size, FontGlyphs.Spacing(size)).X;
    }

    /// <summary>Draws the zero-terminated UTF-8 text with its top-left corner at <paramref name="topLeft"/>.</summary>
    public void Draw(sbyte* utf8, Vector2 topLeft, float size, Color color)
    {
        Ready();
        Raylib.DrawTextEx(_font, utf8, topLeft, size, FontGlyphs.Spacing(size), color);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        _loading?.Join();
        _loading = null;
        _loaded?.Dispose();
        _loaded = null;
        _ready = true;
        Unload();
    }

    // The rasterised glyphs in use, waiting for them (or rasterising them here) if need be.
    private void Ready()
    {
        if (_ready) return;
        BeginLoading();
        _loading!.Join();
        _loading = null;
        _ready = true;
        if (_loadError != null) _log(_loadError + "; text uses the built-in font");
        var raster = _loaded;
        _loaded = null;
        Use(raster);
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
