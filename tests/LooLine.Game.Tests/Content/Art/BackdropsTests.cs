/*
 * Checks that every backdrop listed is pale and even enough for outlines and characters to stand
 * out on it. Each one is drawn at field size into a picture, whose pixels are then sampled for
 * luminance and contrast. Luminance feeds Contrast, and the loop keeps the worst values found,
 * which the closing assertions compare with fixed limits.
 */
using System.Numerics;
using LooLine.Engine.Rendering;
using LooLine.Game.Content.Art;

namespace LooLine.Game.Tests.Content.Art;

public class BackdropsTests
{
    private const float Ppu = 24f;

    /// <summary>Relative luminance, as contrast ratios are reckoned.</summary>
    private static float Luminance(Color c)
    {
        // Channels are made linear before weighting. The weights add up to 1, so black gives 0 and
        // white gives 1.
        static float Linear(float v) => v <= 0.03928f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
        return 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);
    }

    private static float Contrast(Color a, Color b)
    {
        // The lighter colour goes on top, so the order of arguments does not matter. Ratios run
        // from 1 for equal luminance to 1.05 / 0.05 = 21 for black on white.
        float la = Luminance(a), lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    [Theory]
    [InlineData(Backdrop.Washroom)]
    [InlineData(Backdrop.Corridor)]
    [InlineData(Backdrop.Park)]
    [InlineData(Backdrop.Garden)]
    public void A_backdrop_is_quiet_and_cheap_so_the_pieces_stand_out(Backdrop backdrop)
    {
        var sprite = Backdrops.Of(backdrop);
        // Static and few shapes: it is drawn under everything on every frame.
        Assert.InRange(sprite.Shapes.Length, 4, 80);
        Assert.True(sprite.Size.X >= LevelArt.FieldSize.X && sprite.Size.Y >= LevelArt.FieldSize.Y, "the backdrop leaves part of the field bare");

        int w = (int)(LevelArt.FieldSize.X * Ppu), h = (int)(LevelArt.FieldSize.Y * Ppu);
        var sheet = new SpriteSheet();
        sheet.Place(sprite, new Vector2(w / 2f, h / 2f), Ppu);
        // On black, a gap in the backdrop shows as a dark pixel and fails the luminance check. The
        // picture is saved before the pixel checks, so a failing backdrop can still be looked at.
        var picture = sheet.Render(w, h, Color.Black);
        ArtPreview.Save(picture, "backdrop-" + backdrop);

        float lightest = 0f, darkest = 1f;
        float worstInk = float.MaxValue, worstBody = float.MaxValue;
        string worstAt = "";
        for (int y = 0; y < h; y += 3)
        {
            for (int x = 0; x < w; x += 3)
            {
                var p = picture[x, y];
                float l = Luminance(p);
                lightest = MathF.Max(lightest, l);
                darkest = MathF.Min(darkest, l);
                worstInk = MathF.Min(worstInk, Contrast(p, Palette.Ink));
                float body = MathF.Min(Contrast(p, Palette.Boy), Contrast(p, Palette.Girl));
                if (body < worstBody) (worstBody, worstAt) = (body, $"{p.ToHex()} at {x},{y}");
            }
        }
        // Light throughout, within a narrow band of itself, and well apart from the outlines and the characters.
        Assert.True(darkest > 0.6f, $"its darkest part has luminance {darkest:F2}");
        // With a darkest luminance of 0.6, the lightest must stay below 0.65 × 1.25 - 0.05 =
        // 0.7625.
        Assert.True((lightest + 0.05f) / (darkest + 0.05f) < 1.25f, $"it spans a contrast of {(lightest + 0.05f) / (darkest + 0.05f):F2}");
        Assert.True(worstInk > 7f, $"ink reads at only {worstInk:F1}:1 on it");
        Assert.True(worstBody > 2.2f, $"a character's colour reads at only {worstBody:F2}:1 on it ({worstAt})");
    }
}
