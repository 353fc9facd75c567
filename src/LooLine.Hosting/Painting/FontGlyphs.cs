namespace LooLine.Hosting.Painting;

/// <summary>Which characters the bundled font is rasterised for, where it lives, and how far apart its letters stand.</summary>
public static class FontGlyphs
{
    /// <summary>The bundled font, relative to the executable.</summary>
    public static readonly string FontPath = Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "Quicksand-Bold.ttf");

    // The game's texts are English: the atlas holds what they use and no more, since every
    // glyph costs start-up time and memory.
    private static readonly int[] s_extra = { 0xA9, 0xB0, 0xB1, 0xD7, 0xE9, 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026 };

    /// <summary>Printable ASCII and the few other signs and punctuation marks the game writes.</summary>
    public static int[] Codepoints()
    {
        var list = new int[95 + s_extra.Length];
        for (int c = 32; c < 127; c++) list[c - 32] = c;
        s_extra.CopyTo(list, 95);
        return list;
    }

    /// <summary>Letter spacing at <paramref name="size"/> pixels, the same on the window and in pictures.</summary>
    public static float Spacing(float size) => size * 0.02f;
}
