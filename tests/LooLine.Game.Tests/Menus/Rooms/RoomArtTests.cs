/*
 * Renders the rooms and their offers into a 540 by 960 software picture and checks the colour at
 * chosen points. The tests set up unlocked decorations, click into the menu and wait for movement
 * to end before Picture paints the current draw list and saves it under a name. Pixel turns the
 * layout's centred coordinates into picture pixels, so sampled points follow the RoomArt tables,
 * while a few others are fixed by hand.
 */
using System.Numerics;
using LooLine.Game.Content.Art;
using LooLine.Game.Menus.Rooms;
using LooLine.Game.Tests.Content.Art;
using LooLine.Game.Tests.Menus.Home;
using LooLine.Game.UI;
using LooLine.Hosting.Painting;

namespace LooLine.Game.Tests.Menus.Rooms;

public sealed class RoomArtTests
{
    // Where a point of a decoration drawing lands in the 540 × 960 picture.
    private static (int X, int Y) Pixel(int k, int shape, int room = 0)
    {
        // Adds the shape's offset to its slot's centre, which gives a point measured from the
        // middle of the 1080 by 1920 screen with Y pointing up.
        var at = RoomArt.SlotCentres[k] + RoomArt.Decorations[room][k][shape].Offset;
        // Moves the origin to the top left, flips Y and halves the scale: (0, 0) becomes pixel
        // (270, 480) and (100, 200) becomes (320, 380).
        return ((int)((540f + at.X) / 2f), (int)((960f - at.Y) / 2f));
    }

    private static SoftwareCanvas Picture(HomeFixture f, string name)
    {
        // Paints without a font, so the checks rest on shapes and colours and not on text.
        var picture = FramePicture.Draw(f.Runtime.Rendering.DrawList, 540, 960, 1080f, 1920f, SoftwareFont.None);
        ArtPreview.Save(picture, name);
        return picture;
    }

    [Fact]
    public void A_placed_decoration_is_drawn_in_its_colours_a_locked_one_only_as_a_faint_outline()
    {
        using var f = new HomeFixture(profile: p =>
        {
            // 160 coins cover the lamp at 150, so it is locked yet affordable: that one state has
            // both the faint outline and the lit tag.
            p.Coin = 160;
            p.UnlockObjRoom(0, 0);
            p.UnlockObjRoom(0, 3);
        });
        f.Click("MainMenu/Decor");
        f.Seconds(1.5f);
        var picture = Picture(f, "menu-decor-killer");
        // The indexes are room, decoration and shape: the second shape of the first decoration in
        // room 0.
        var chair = RoomArt.Decorations[0][0][1];
        var (x, y) = Pixel(0, 1);
        Assert.True(picture.Shows(x, y, chair.Color), "the placed armchair");
        var lamp = RoomArt.Decorations[0][1][0];
        (x, y) = Pixel(1, 0);
        Assert.False(picture.Shows(x, y, lamp.Color), "the locked lamp is not drawn in its colours");
        // The affordable lamp's tag is lit gold; the advert badge of the portrait is gold too.
        var tag = RoomArt.SlotCentres[1] + new Vector2(60f, -RoomArt.SlotSizes[1].Y / 2f + 20f);
        // The tag is sampled 60 right of the slot's centre and 20 above its bottom edge: a slot
        // 200 high puts the point 80 below the centre. The same shift and halving as in Pixel
        // follow.
        Assert.True(picture.Shows((int)((540f + tag.X) / 2f), (int)((960f - tag.Y) / 2f), Palette.Gold), "the lit price tag");
    }

    [Fact]
    public void Each_room_has_its_own_wall_and_the_offers_are_drawn_over_a_dimmed_screen()
    {
        using var f = new HomeFixture(profile: p =>
        {
            for (int k = 0; k < 5; k++) p.UnlockObjRoom(1, k);
            for (int k = 0; k < 5; k++) p.UnlockObjRoom(2, k);
        });
        f.Click("MainMenu/Decor");
        // Starts at 1 because the menu opens on room 0; each Next moves one room on, which keeps
        // the loop variable equal to the room in view.
        for (int room = 1; room < 3; room++)
        {
            f.Click("DecorMenu/Next");
            // Leaves time for the slide to end, since the fixed pixel would otherwise fall on a
            // wall still moving.
            f.Seconds(1.2f);
            var picture = Picture(f, room == 1 ? "menu-decor-musician" : "menu-decor-thriller");
            Assert.True(picture.Shows(270, 330, RoomArt.Walls[room]), $"the wall of room {room}");
        }
        f.Click("DecorMenu/Back");
        f.Do(() => f.Ui.ShowBonusMenu());
        f.Seconds(3f);
        var bonus = Picture(f, "menu-bonus");
        Assert.True(bonus.Shows(230, 520, Palette.Girl), "the gift");
        // The bonus offer is hidden first, so it cannot cover or further darken the invitation
        // that is painted next.
        f.Do(() => f.Ui.GetMenu<BonusMenu>(UIManager.pathBonusMenu)!.Hide());
        f.Do(() => f.Ui.ShowBuildShowMenu());
        f.Seconds(1f);
        var invitation = Picture(f, "menu-build-show");
        Assert.True(invitation.Shows(120, 300, Palette.Paper), "the popup panel");
        // A pixel this close to the corner lies outside the panel and shows the dimmed background.
        // It is held to an upper bound because the exact mix depends on what is behind.
        var corner = invitation[5, 5];
        Assert.True(corner.R < 0.3f && corner.G < 0.3f, $"the screen behind is dimmed ({corner})");
    }
}
