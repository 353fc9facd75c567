/*
 * Checks the colour type: reading and writing hex text, blending, tinting and replacing alpha.
 * Channels are floats from 0 to 1, and a hex pair maps to its value divided by 255.
 */
using LooLine.Engine.Rendering;

namespace LooLine.Engine.Tests.Rendering;

public class ColorTests
{
    /// <summary>
    /// Six digits leave alpha at 1 and eight set it; the hash is optional and outer spaces are
    /// ignored. For example 0A is 10, giving 10 / 255.
    /// </summary>
    [Theory]
    [InlineData("#FF8000", 1f, 128f / 255f, 0f, 1f)]
    [InlineData("#00000080", 0f, 0f, 0f, 128f / 255f)]
    [InlineData("ffffff", 1f, 1f, 1f, 1f)]
    [InlineData("  #0A141E28 ", 10f / 255f, 20f / 255f, 30f / 255f, 40f / 255f)]
    public void FromHexReadsChannels(string hex, float r, float g, float b, float a)
    {
        var c = Color.FromHex(hex);
        Assert.Equal(new Color(r, g, b, a), c);
    }

    /// <summary>
    /// Short forms, odd lengths, letters beyond F and a sign in place of a digit are refused.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("#FFF")]
    [InlineData("#GG0000")]
    [InlineData("#FF00001")]
    [InlineData("#+F0000")]
    public void FromHexRejectsOtherForms(string hex)
    {
        Assert.False(Color.TryFromHex(hex, out _));
        var ex = Assert.Throws<FormatException>(() => Color.FromHex(hex));
        // The message has to quote the rejected text, so that a bad value can be traced from the
        // log.
        Assert.Contains(hex, ex.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// ToHex writes upper case, with the hash and with alpha.
    /// </summary>
    [Fact]
    public void HexRoundTrips() => Assert.Equal("#336699CC", Color.FromHex("#336699CC").ToHex());

    [Fact]
    public void LerpClampsAndBlendsEveryChannel()
    {
        var a = new Color(0f, 0.2f, 1f, 0f);
        var b = new Color(1f, 0.4f, 0f, 1f);
        Assert.Equal(new Color(0.5f, 0.3f, 0.5f, 0.5f), Color.Lerp(a, b, 0.5f));
        // The factor is clamped to 0..1, so -1 gives exactly a and 2 gives exactly b, with no
        // channel running past its ends.
        Assert.Equal(a, Color.Lerp(a, b, -1f));
        Assert.Equal(b, Color.Lerp(a, b, 2f));
    }

    [Fact]
    public void TintMultipliesAndWithAlphaKeepsRgb()
    {
        var c = new Color(0.5f, 1f, 0.25f, 1f) * new Color(0.5f, 0.5f, 1f, 0.5f);
        // The product is taken channel by channel, alpha included: 0.5 * 0.5 = 0.25 for red and 1
        // * 0.5 = 0.5 for alpha.
        Assert.Equal(new Color(0.25f, 0.5f, 0.25f, 0.5f), c);
        Assert.Equal(new Color(0.5f, 1f, 0.25f, 0.1f), new Color(0.5f, 1f, 0.25f).WithAlpha(0.1f));
    }
}
