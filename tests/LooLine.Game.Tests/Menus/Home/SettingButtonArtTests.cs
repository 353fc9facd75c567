using LooLine.Game.Content.Art;
using LooLine.Game.Tests.Content.Art;
using LooLine.Hosting.Painting;

namespace LooLine.Game.Tests.Menus.Home;

/// <summary>The home screen's settings button shows a cog, not a plain ring that reads as a button of its own.</summary>
public sealed class SettingButtonArtTests
{
    // The button's centre in a 540 × 960 picture: 440 and 850 units off the 1080 × 1920 screen's centre.
    private const int CentreX = 50, CentreY = 55;

    [Fact]
    public void The_settings_button_shows_eight_teeth_round_a_hub()
    {
        using var f = new HomeFixture();
        f.Seconds(1f);
        var picture = FramePicture.Draw(f.Runtime.Rendering.DrawList, 540, 960, 1080f, 1920f, SoftwareFont.None);
        ArtPreview.Save(picture, "home-settings-button");

        // Just outside the cog's body, only the teeth are white: walking round, white and face alternate eight times each.
        const int Samples = 144;
        int teeth = 0;
        bool wasTooth = OnCog(picture, 0);
        for (int i = 1; i <= Samples; i++)
        {
            bool tooth = OnCog(picture, i * MathF.Tau / Samples);
            if (tooth && !wasTooth) teeth++;
            wasTooth = tooth;
        }
        Assert.Equal(8, teeth);
        Assert.True(picture.Shows(CentreX + 11, CentreY, Palette.Paper), "the cog's body is solid round its hub");
        Assert.False(picture.Shows(CentreX, CentreY, Palette.Paper), "the hub is open");
    }

    private static bool OnCog(SoftwareCanvas picture, float angle) =>
        picture.Shows(CentreX + (int)MathF.Round(18f * MathF.Cos(angle)), CentreY + (int)MathF.Round(18f * MathF.Sin(angle)), Palette.Paper);
}
