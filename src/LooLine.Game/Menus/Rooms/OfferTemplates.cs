/*
 * Assembles two popups from UiKit pieces and connects their buttons to the BonusMenu and
 * BuildShowMenu components on their roots. Each builder returns a detached root after giving its
 * component references to the parts it handles. Gift and Thumbnail add the pictures as plain fills
 * placed around a given centre, and the thumbnail borrows its colours and its armchair from
 * RoomArt, so changes there show up here too.
 */
using System.Numerics;
using LooLine.Engine.Scene;
using LooLine.Engine.UI;
using LooLine.Game.Content.Art;
using LooLine.Game.UI;

namespace LooLine.Game.Menus.Rooms;

/// <summary>The two small popups around the rooms: the bonus-level offer and the invitation to decorate.</summary>
public static class OfferTemplates
{
    /// <summary>The bonus offer's object name.</summary>
    public const string BonusName = "BonusMenu";

    /// <summary>The invitation's object name.</summary>
    public const string BuildShowName = "BuildShowMenu";

    /// <summary>The bonus offer: a panel with a gift, Play (with its advert badge) and Miss It.</summary>
    public static SceneObject BuildBonus()
    {
        var root = UiKit.Stretched(BonusName, null);
        var menu = root.AddComponent(new BonusMenu { isPopup = false });
        UiKit.Shade("Shade", root, 0.6f);
        var lip = Palette.Ink.WithAlpha(0.35f);
        // Title, gift and Play sit under this stretched holder, while the shade and the Miss It
        // button hang from the root. Moving or scaling the content therefore leaves those two
        // where they are.
        var content = UiKit.Stretched("Content", root);
        var panel = UiKit.Panel("Panel", content, new Vector2(860f, 980f), Palette.Paper);
        var title = UiKit.Box("Title", panel, new Vector2(800f, 200f), new Vector2(0f, 360f));
        UiKit.Text("TitleText", title, "Bonus level!", 100f, Palette.BothDark, new Vector2(0f, 10f), 800f);
        Gift(panel, new Vector2(0f, 60f));
        // The button gets a slot of its own size, and the slot carries the position. The button
        // stays at the slot's centre.
        var play = UiKit.Button("Play", UiKit.Box("PlaySlot", panel, new Vector2(560f, 160f), new Vector2(0f, -200f)), "Play", new Vector2(560f, 160f), Palette.Leaf, lip);
        play.IsDefault = true;
        MenuArt.AdBadge(play.SceneObject, new Vector2(250f, 50f));
        var skip = UiKit.Button("MissIt", UiKit.Box("SkipSlot", root, new Vector2(360f, 110f), new Vector2(0f, -600f)), "Miss it", new Vector2(360f, 110f), Palette.SteelDark, lip);
        play.OnClick.Add(menu.PressedPlayBonus);
        skip.OnClick.Add(menu.PressedMissIt);
        menu.content = content.Transform;
        menu.title = title;
        // The menu receives the slots, not the buttons, so what it does to these transforms stays
        // apart from the buttons' own. Parent cannot be null here, since both buttons were just
        // created inside a box.
        menu.playBtn = play.SceneObject.Parent!.Transform;
        menu.skipBtn = skip.SceneObject.Parent!.Transform;
        return root;
    }

    /// <summary>The invitation: a dark backdrop and a popup with a little room and its Build button.</summary>
    public static SceneObject BuildBuildShow()
    {
        var root = UiKit.Stretched(BuildShowName, null);
        var menu = root.AddComponent(new BuildShowMenu { isPopup = true });
        // Alpha 0 makes the backdrop invisible at first; the menu gets the image itself through
        // bg. It sits on the root, outside the popup holder, so scaling the popup does not scale
        // the backdrop.
        var bg = root.AddComponent(new Image { Color = Palette.Ink.WithAlpha(0f) });
        var popup = UiKit.Stretched("Popup", root);
        var panel = UiKit.Panel("Panel", popup, new Vector2(820f, 900f), Palette.Paper);
        UiKit.Text("TitleText", panel, "Decorate!", 96f, Palette.Ink, new Vector2(0f, 330f), 760f);
        UiKit.Text("Line", panel, "You have coins for a new piece.", 44f, Palette.Ink.WithAlpha(0.8f), new Vector2(0f, 230f), 760f);
        Thumbnail(panel, new Vector2(0f, -20f));
        var build = UiKit.Button("Build", panel, "Build", new Vector2(480f, 150f), Palette.Boy, Palette.BoyDark, new Vector2(0f, -300f));
        build.IsDefault = true;
        build.OnClick.Add(menu.PressedBuildBtn);
        // The cross lies inside the panel's top-right corner, 5 units from both edges: 350 + 55 =
        // 405 of 410, and 390 + 55 = 445 of 450.
        var close = UiKit.Button("Close", panel, "X", new Vector2(110f, 110f), Palette.SteelDark, Palette.Ink.WithAlpha(0.35f), new Vector2(350f, 390f));
        close.OnClick.Add(menu.Hide);
        menu.popup = popup.Transform;
        menu.bg = bg;
        return root;
    }

    private static void Gift(SceneObject parent, Vector2 at)
    {
        // The order matters: the lid covers the box's top edge, the ribbon runs over both, and the
        // two bow halves come last with a 10-unit gap between them.
        MenuArt.Fill(parent, "GiftBox", new Vector2(300f, 240f), at + new Vector2(0f, -40f), Palette.Girl, 24f);
        MenuArt.Fill(parent, "GiftLid", new Vector2(340f, 70f), at + new Vector2(0f, 100f), Palette.GirlDark, 20f);
        MenuArt.Fill(parent, "RibbonV", new Vector2(50f, 310f), at + new Vector2(0f, 0f), Palette.Gold, 10f);
        MenuArt.Fill(parent, "BowL", new Vector2(90f, 70f), at + new Vector2(-50f, 160f), Palette.Gold, 35f);
        MenuArt.Fill(parent, "BowR", new Vector2(90f, 70f), at + new Vector2(50f, 160f), Palette.Gold, 35f);
    }

    // A small room with its armchair, to say what the Build button leads to.
    private static void Thumbnail(SceneObject parent, Vector2 at)
    {
        MenuArt.Fill(parent, "ThumbWall", new Vector2(520f, 300f), at + new Vector2(0f, 40f), RoomArt.Walls[1], 30f);
        // Relative to the centre, the floor's top at -70 overlaps the wall's bottom at -110, so no
        // gap shows between their rounded corners.
        MenuArt.Fill(parent, "ThumbFloor", new Vector2(520f, 120f), at + new Vector2(0f, -130f), RoomArt.Floors[1], 30f);
        var chair = RoomArt.Decorations[0][0];
        for (int i = 0; i < chair.Length; i++)
        {
            var s = chair[i];
            // Size, offset and radius are all halved so the chair keeps its proportions. Its legs
            // end at -170 in the slot, which becomes -60 - 85 = -145 here, inside the floor's span
            // of -190 to -70.
            MenuArt.Fill(parent, "ThumbChair" + i, s.Size * 0.5f, at + new Vector2(0f, -60f) + s.Offset * 0.5f, s.Color, s.Radius * 0.5f);
        }
    }
}
