using System.Numerics;
using Raylib_cs;

namespace LooLine.Desktop;

/// <summary>
/// The bundled font as a texture atlas for the window. Glyphs are rasterised large, with
/// mipmaps and trilinear filtering, so text stays smooth when the window scales it down; it is
/// rasterised again, larger, when the window makes text bigger than the atlas.
/// </summary>
public sealed unsafe class WindowFont : IDisposable
{
    private const int MinAtlasSize = 64;
    private const int MaxAtlasSize = 256;

    private readonly string _path;
    private readonly int[] _codepoints;
    private Font _font;
    private bool _loaded;

    /// <summary>Loads <paramref name="path"/>; needs the window open. A font that cannot be loaded leaves Raylib's built-in one and a line in <paramref name="log"/>.</summary>
    public WindowFont(string path, int pixelSize, Action<string> log)
    {
        ArgumentNullException.ThrowIfNull(log);
        _path = path;
        _codepoints = FontGlyphs.Codepoints();
        Load(Math.Clamp(pixelSize, MinAtlasSize, MaxAtlasSize));
        if (!_loaded) log($"cannot load the font {path}; text uses the built-in font");
    }

    /// <summary>The size glyphs are rasterised at.</summary>
    public int AtlasSize { get; private set; }

    /// <summary>Rasterises again when text of <paramref name="largestPixels"/> would be blown up past the atlas.</summary>
    public void EnsureSize(float largestPixels)
    {
        if (!_loaded || largestPixels <= AtlasSize * 1.25f || AtlasSize >= MaxAtlasSize) return;
        Unload();
        Load(Math.Clamp((int)MathF.Ceiling(largestPixels / 32f) * 32, MinAtlasSize, MaxAtlasSize));
    }

    /// <summary>Width in window pixels of the zero-terminated UTF-8 text at <paramref name="size"/> pixels.</summary>
    public float Measure(sbyte* utf8, float size) => Raylib.MeasureTextEx(_font, utf8, size, Spacing(size)).X;

    /// <summary>Draws the zero-terminated UTF-8 text with its top-left corner at <paramref name="topLeft"/>.</summary>
    public void Draw(sbyte* utf8, Vector2 topLeft, float size, Color color) =>
        Raylib.DrawTextEx(_font, utf8, topLeft, size, Spacing(size), color);

    /// <inheritdoc />
    public void Dispose() => Unload();

    private static float Spacing(float size) => size * 0.02f;

    private void Load(int pixelSize)
    {
        fixed (int* cp = _codepoints)
        {
            var bytes = System.Text.Encoding.UTF8.GetBytes(_path + "\0");
            fixed (byte* file = bytes) _font = Raylib.LoadFontEx((sbyte*)file, pixelSize, cp, _codepoints.Length);
        }
        AtlasSize = pixelSize;
        if (!Raylib.IsFontValid(_font) || _font.Texture.Id == Raylib.GetFontDefault().Texture.Id) return;
        Raylib.GenTextureMipmaps(ref _font.Texture);
        Raylib.SetTextureFilter(_font.Texture, TextureFilter.Trilinear);
        _loaded = true;
    }

    private void Unload()
    {
        if (!_loaded) return;
        Raylib.UnloadFont(_font);
        _loaded = false;
    }
}
