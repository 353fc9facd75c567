using System.Numerics;
using LooLine.Engine.Storage;
using LooLine.Hosting.Painting;
using Raylib_cs;

namespace LooLine.Desktop;

/// <summary>
/// The bundled font's glyphs rasterised in memory at one pixel size, optionally packed into an
/// atlas image. CPU work only, so the window's font does it on a thread of its own while the window opens;
/// <see cref="ToFont"/> then uploads the atlas on the window's thread.
/// </summary>
public sealed unsafe class FontRaster : IDisposable
{
    /// <summary>The largest font file read: far above the bundled font's 100 KB.</summary>
    public const int MaxFileBytes = 4 << 20;

    private const int Padding = 4;

    private GlyphInfo* _glyphs;
    private Rectangle* _recs;
    private Image _atlas;

    private FontRaster(GlyphInfo* glyphs, int count, int pixelSize)
    {
        _glyphs = glyphs;
        Count = count;
        PixelSize = pixelSize;
    }

    /// <summary>Glyphs rasterised.</summary>
    public int Count { get; }

    /// <summary>The pixel size they were rasterised at.</summary>
    public int PixelSize { get; }

    /// <summary>The glyphs (codepoint, offsets, advance, coverage image); valid until disposed or handed to a font.</summary>
    public GlyphInfo* Glyphs => _glyphs;

    /// <summary>Rasterises the font file, packing an atlas when <paramref name="packAtlas"/>; null (and a line in <paramref name="log"/>) when the file cannot be used.</summary>
    public static FontRaster? Load(string path, int pixelSize, bool packAtlas, Action<string> log)
    {
        ArgumentNullException.ThrowIfNull(log);
        byte[] data;
        try
        {
            // Bounded like every read: a FIFO or a device in its place would hang the window's first text.
            data = BoundedFile.ReadAllBytes(path, MaxFileBytes, followLink: true);
            if (data.Length == 0) throw new InvalidDataException("it is empty or not a regular file");
            if (FontFileCheck.Problem(data) is { } problem) throw new InvalidDataException($"not a whole TrueType font ({problem})");
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            log($"cannot read the font {path}: {e.Message.TrimEnd('.')}");
            return null;
        }
        int[] codepoints = FontGlyphs.Codepoints();
        GlyphInfo* glyphs;
        fixed (byte* d = data)
        fixed (int* cp = codepoints)
        {
            glyphs = Raylib.LoadFontData(d, data.Length, pixelSize, cp, codepoints.Length, FontType.Default);
        }
        if (glyphs == null)
        {
            log($"cannot rasterise the font {path}");
            return null;
        }
        var raster = new FontRaster(glyphs, codepoints.Length, pixelSize);
        if (packAtlas)
        {
            Rectangle* recs = null;
            raster._atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, pixelSize, Padding, 0);
            raster._recs = recs;
            CropToGlyphs(ref raster._atlas, recs, codepoints.Length);
            // Mipmaps made here, off the window's thread, where they would cost more than a frame.
            Raylib.ImageMipmaps(ref raster._atlas);
        }
        return raster;
    }

    // The packer makes a square atlas, and the game's glyphs fill about half of it: the rows
    // below the last glyph go, to the next power of two, halving what the GPU and the mipmaps hold.
    private static void CropToGlyphs(ref Image atlas, Rectangle* recs, int count)
    {
        float bottom = 0f;
        for (int i = 0; i < count; i++) bottom = MathF.Max(bottom, recs[i].Y + recs[i].Height + Padding);
        int height = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(1, (int)MathF.Ceiling(bottom)));
        if (height < atlas.Height) Raylib.ImageCrop(ref atlas, new Rectangle(0, 0, atlas.Width, height));
    }

    /// <summary>The bundled font for pictures drawn without a window, or <see cref="SoftwareFont.None"/> (and a line in <paramref name="log"/>) without the font file.</summary>
    public static SoftwareFont LoadSoftwareFont(int pixelSize, Action<string> log)
    {
        using var raster = Load(FontGlyphs.FontPath, pixelSize, packAtlas: false, log);
        if (raster == null) return SoftwareFont.None;
        var glyphs = new Glyph[raster.Count];
        for (int i = 0; i < glyphs.Length; i++)
        {
            ref var g = ref raster._glyphs[i];
            var coverage = new byte[g.Image.Width * g.Image.Height]; // one grey byte per pixel
            if (g.Image.Data != null) new ReadOnlySpan<byte>(g.Image.Data, coverage.Length).CopyTo(coverage);
            glyphs[i] = new Glyph(g.Value, g.OffsetX, g.OffsetY, g.AdvanceX, g.Image.Width, g.Image.Height, coverage);
        }
        return new SoftwareFont(pixelSize, glyphs);
    }

    /// <summary>Uploads the atlas as a Raylib font that takes over the glyphs; needs the window open. The raster is empty afterwards.</summary>
    public Font ToFont()
    {
        if (_glyphs == null || _recs == null) throw new InvalidOperationException("This raster has no atlas to upload.");
        var font = new Font
        {
            BaseSize = PixelSize,
            GlyphCount = Count,
            GlyphPadding = Padding,
            Texture = Raylib.LoadTextureFromImage(_atlas),
            Recs = _recs,
            Glyphs = _glyphs,
        };
        Raylib.UnloadImage(_atlas);
        _atlas = default;
        _glyphs = null;
        _recs = null;
        return font;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (_atlas.Data != null) Raylib.UnloadImage(_atlas);
        if (_recs != null) Raylib.MemFree(_recs);
        if (_glyphs != null) Raylib.UnloadFontData(_glyphs, Count);
        _atlas = default;
        _recs = null;
        _glyphs = null;
    }
}
