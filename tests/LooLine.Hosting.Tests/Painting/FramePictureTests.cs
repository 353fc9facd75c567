/*
 * Draws small lists with the software painter and samples single pixels to check placement,
 * letterboxing, edge smoothing and text. Sample points sit just inside or just outside a shape, so
 * an error in scale or offset changes a colour the test looks at.
 */
using System.Numerics;
using LooLine.Engine.Rendering;
using LooLine.Hosting.Painting;

namespace LooLine.Hosting.Tests.Painting;

public class FramePictureTests
{
    private static readonly Color Background = new(1f, 1f, 1f, 1f);
    private static readonly Color Red = new(1f, 0f, 0f, 1f);

    /// <summary>
    /// The tolerance of 0.02 is about five steps of an 8-bit channel, enough for rounding. Alpha is
    /// not compared.
    /// </summary>
    private static bool IsColour(Color pixel, Color colour, float tolerance = 0.02f) =>
        MathF.Abs(pixel.R - colour.R) <= tolerance && MathF.Abs(pixel.G - colour.G) <= tolerance && MathF.Abs(pixel.B - colour.B) <= tolerance;

    [Fact]
    public void A_shape_lands_where_the_reference_screen_puts_it_in_the_letterboxed_picture()
    {
        var list = new DrawList { Background = Background };
        list.AddCircle(new Vector2(540f, 960f), 100f, Red);
        list.AddRect(new Vector2(0f, 0f), new Vector2(100f, 100f), 0f, Red);

        // A 1080 × 1920 screen in a square picture: half size, bars left and right.
        var picture = FramePicture.Draw(list, 960, 960, 1080f, 1920f, SoftwareFont.None);

        // The height limits the scale: 960 / 1920 = 0.5. The screen is then 540 wide, leaving bars
        // of (960 - 540) / 2 = 210. The circle's centre falls at 540 * 0.5 + 210 = 480 and its
        // radius becomes 50, so 45 pixels out is red and 55 is background.
        float scale = 0.5f, left = (960f - 1080f * scale) / 2f;
        Assert.True(IsColour(picture[480, 480], Red), "The circle's centre is not red.");
        Assert.True(IsColour(picture[480 + 45, 480], Red), "The circle is smaller than drawn.");
        Assert.True(IsColour(picture[480 + 55, 480], Background), "The circle is larger than drawn.");
        Assert.True(IsColour(picture[(int)(left + 20f), 20], Red), "The square is not in the screen's corner.");
        var bar = picture[(int)(left / 2f), 480];
        // Equal channels below 0.9 mean a darkened white, with no tint.
        Assert.True(bar.R < 0.9f && IsColour(bar, new Color(bar.R, bar.R, bar.R, 1f)), $"The bar {bar} is not the darkened background.");
    }

    [Fact]
    public void Edges_are_smoothed_and_text_is_drawn_with_the_fonts_glyphs()
    {
        // A glyph with full coverage everywhere draws as a solid block, so any pixel inside it
        // must have the text's colour.
        var solid = new byte[16 * 16];
        Array.Fill(solid, (byte)255);
        var font = new SoftwareFont(16, new[] { new Glyph('I', 0, 0, 16, 16, 16, solid) });
        var list = new DrawList { Background = Background };
        // The left edge at 10.5 cuts pixel column 10 in half, so its green lies near 0.5.
        list.AddRect(new Vector2(10.5f, 10f), new Vector2(20f, 20f), 0f, Red);
        list.AddText("I", new Vector2(80f, 50f), 32f, TextAlign.Left, Red);

        var picture = FramePicture.Draw(list, 100, 100, 100f, 100f, font);

        var edge = picture[10, 20];
        Assert.InRange(edge.G, 0.3f, 0.7f); // half covered: between the red and the white
        Assert.True(IsColour(picture[90, 50], Red), "The glyph was not drawn.");
        // This pixel is 30 above the text's position, too far for a glyph drawn at size 32.
        Assert.True(IsColour(picture[90, 20], Background), "The glyph is taller than its size.");
    }
}
