namespace LooLine.Desktop;

/// <summary>Which characters the font is rasterised for, and where it lives.</summary>
public static class FontGlyphs
{
    /// <summary>The bundled font, relative to the executable.</summary>
    public static readonly string FontPath = Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "Quicksand-Bold.ttf");

    /// <summary>Printable ASCII, Latin-1 and the typographic punctuation a menu may use.</summary>
    public static int[] Codepoints()
    {
        var list = new List<int>(200);
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026 });
        return list.ToArray();
    }
}
