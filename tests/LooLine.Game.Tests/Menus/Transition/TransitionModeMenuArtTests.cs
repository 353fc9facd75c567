/*
 * Opens the transition menu over a loaded level, paints the runtime's draw list into a picture and
 * probes single pixels for palette colours. The picture is half of the 1080 × 1920 size passed
 * with it, so a change to the menu's layout may mean moving the probe points.
 */
using LooLine.Game.Content.Art;
using LooLine.Game.Menus.Transition;
using LooLine.Game.Progress;
using LooLine.Game.Tests.Content.Art;
using LooLine.Game.UI;
using LooLine.Hosting.Painting;

namespace LooLine.Game.Tests.Menus.Transition;

public sealed class TransitionModeMenuArtTests
{
    [Fact]
    public void The_draw_offer_is_a_blue_badge_over_a_green_Play_button_on_a_paper_panel_with_the_screen_dimmed()
    {
        using var f = new PopupMenuFixture(shippedLevels: true);
        f.Driver.Load(2);
        // Level 2 is still within the draw track, which makes the menu offer drawing and show its
        // badge and button.
        f.Do(_ => UserConfig.Instance.curLevel = 2);
        f.Open<TransitionModeMenu>(UIManager.pathTransitionModeMenu);
        var picture = FramePicture.Draw(f.Runtime.Rendering.DrawList, 540, 960, 1080f, 1920f, SoftwareFont.None);
        ArtPreview.Save(picture, "menu-transition-draw");

        // Pixels of the 540 × 960 picture: the badge's left side, the Play button's left half, the panel below the title.
        Assert.True(picture.Shows(205, 385, Palette.Boy), "the draw badge");
        Assert.True(picture.Shows(170, 590, Palette.Leaf), "the Play button");
        Assert.True(picture.Shows(90, 300, Palette.Paper), "the panel");
        // A point near the edge lies outside the panel, so it shows the level through the dimming.
        var corner = picture[5, 5];
        Assert.True(corner.R < 0.4f && corner.G < 0.4f, $"the level behind is dimmed ({corner})");
    }
}
