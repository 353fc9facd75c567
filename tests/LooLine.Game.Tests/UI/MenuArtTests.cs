/*
 * Renders the game's draw list in software and checks single pixels, so that the look of the popup
 * and the fade is tested without a window. Each test brings MenuFixture to a chosen moment, draws
 * it through Picture, saves the result with ArtPreview and then compares colours.
 */
using LooLine.Engine.Rendering;
using LooLine.Game.Content.Art;
using LooLine.Game.Tests.Content.Art;
using LooLine.Game.UI;
using LooLine.Hosting.Painting;

namespace LooLine.Game.Tests.UI;

public sealed class MenuArtTests
{
    /// <summary>
    /// The 1080 × 1920 canvas is drawn at half size, so a pixel's coordinates are half the canvas
    /// ones.
    /// </summary>
    private static SoftwareCanvas Picture(MenuFixture f) =>
        FramePicture.Draw(f.Runtime.Rendering.DrawList, 540, 960, 1080f, 1920f, SoftwareFont.None);

    [Fact]
    public void The_unavailable_adverts_popup_is_a_paper_panel_with_a_green_button_over_a_dimmed_level()
    {
        using var f = new MenuFixture();
        f.Do(m => m.ShowUnavailableAdsPopup());
        f.Seconds(0.5f);
        var picture = Picture(f);
        ArtPreview.Save(picture, "popup-no-advert");
        // Pixels of the 540 × 960 picture: the panel's top band, the button's middle, the dimmed corner.
        Assert.True(picture.Shows(270, 300, Palette.Paper));
        Assert.True(picture.Shows(220, 615, Palette.Leaf));
        var corner = picture[5, 5];
        Assert.True(corner.R < 0.75f && corner.G < 0.75f, "the level behind is dimmed");
    }

    [Fact]
    public void Half_way_into_the_fade_the_screen_is_half_white()
    {
        using var f = new MenuFixture();
        f.Step();
        var before = Picture(f)[270, 480];
        f.Do(_ => FadeMenu.Instance.Fade(null));
        f.Seconds(0.25f);
        var picture = Picture(f);
        ArtPreview.Save(picture, "fade-half-way");
        // Mixed from the colour seen before the fade, because 0.25 s is half of the half-second
        // rise and the cover's alpha is then about 0.5.
        var half = Color.Lerp(before, Color.White, 0.5f);
        var now = picture[270, 480];
        Assert.True(MathF.Abs(now.R - half.R) < 0.03f && MathF.Abs(now.B - half.B) < 0.03f, $"{now} is not half-way from {before} to white");
    }
}
