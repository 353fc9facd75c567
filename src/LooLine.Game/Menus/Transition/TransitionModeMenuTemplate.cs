using System.Numerics;
using LooLine.Engine.Rendering;
using LooLine.Engine.Scene;
using LooLine.Engine.UI;
using LooLine.Game.Content.Art;
using LooLine.Game.UI;

namespace LooLine.Game.Menus.Transition;

/// <summary>
/// The mode-transition popup as the editor would have laid it out: a paper panel saying the track
/// is done, the picture and Play button of the track on offer (only one shows, or a note that
/// every level is played) and a Home button.
/// </summary>
public static class TransitionModeMenuTemplate
{
    /// <summary>The menu's name, the last part of its path.</summary>
    public const string Name = "TransitionModeMenu";

    /// <summary>The buttons' names.</summary>
    public const string DrawButton = "PlayDraw", RopeButton = "PlayRope", HomeButton = "Home";

    /// <summary>A new detached transition menu.</summary>
    public static SceneObject Build()
    {
        var menu = new TransitionModeMenu();
        var root = PopupMenu.Frame(Name, new Vector2(900f, 1080f), menu, out var panel);
        UiKit.Text("Title", panel, "Well done!", 84f, Palette.Ink, new Vector2(0f, 410f));

        menu.iconDrawMode = Offer(panel, "DrawMode", Palette.Boy, DrawPicture(), "Draw the way again:", "more levels are waiting.");
        menu.iconRopeMode = Offer(panel, "RopeMode", Palette.Both, RopePicture(), "Now try rope rescue:", "pull the rope to the goal.");
        menu.allDone = Offer(panel, "AllDone", Palette.Gold, TrophyPicture(), "You played every level!", "New ones are on the way.");
        // Each Play button sits in a holder of its own, so its lip shows and hides with it.
        menu.btnDrawMode = UiKit.Stretched(DrawButton + "Holder", panel);
        menu.btnRopeMode = UiKit.Stretched(RopeButton + "Holder", panel);
        var draw = UiKit.Button(DrawButton, menu.btnDrawMode, "Play", new Vector2(560f, 140f), Palette.Leaf, Palette.Ink.WithAlpha(0.35f), new Vector2(0f, -220f));
        var rope = UiKit.Button(RopeButton, menu.btnRopeMode, "Play", new Vector2(560f, 140f), Palette.Leaf, Palette.Ink.WithAlpha(0.35f), new Vector2(0f, -220f));
        var homeHolder = UiKit.Box(HomeButton + "Holder", panel, new Vector2(560f, 120f));
        var home = UiKit.Button(HomeButton, homeHolder, "Home", new Vector2(560f, 120f), Palette.Boy, Palette.BoyDark);
        draw.IsDefault = rope.IsDefault = true;
        menu.btnHome = homeHolder.GetComponent<RectTransform>();
        menu.homeButton = home;
        menu.homeBelowPlay = new Vector2(0f, -390f);
        menu.homeAlone = new Vector2(0f, -320f);

        root.AddComponent(menu);
        draw.OnClick.Add(menu.PressedPlayBtn);
        rope.OnClick.Add(menu.PressedPlayBtn);
        home.OnClick.Add(menu.PressedHomeBtn);
        root.SetActive(false);
        return root;
    }

    // A round badge with the track's picture and two lines about it.
    private static SceneObject Offer(SceneObject panel, string name, Color tint, Sprite picture, string line1, string line2)
    {
        var offer = UiKit.Stretched(name, panel);
        var badge = UiKit.Disc("Badge", offer, 300f, tint, new Vector2(0f, 190f));
        UiKit.Picture(UiKit.Box("Picture", badge, new Vector2(200f, 200f)), picture);
        UiKit.Text("Line1", offer, line1, 50f, Palette.Ink, new Vector2(0f, -5f), 840f);
        UiKit.Text("Line2", offer, line2, 44f, Palette.Ink.WithAlpha(0.8f), new Vector2(0f, -70f), 840f);
        return offer;
    }

    // The boy's symbol with the drawn line leading away from him.
    private static Sprite DrawPicture()
    {
        var b = new SpriteBuilder("TransitionDraw");
        Span<Vector2> line = stackalloc Vector2[] { new(-10f, -40f), new(10f, -46f), new(30f, -30f), new(38f, 0f), new(52f, 22f) };
        b.Polyline(line, 7f, Palette.Paper);
        return b.Man(new Vector2(-22f, 0f), 90f, Palette.Paper).Build();
    }

    // A house and a flag with the rope sagging from the one to the other.
    private static Sprite RopePicture()
    {
        var b = new SpriteBuilder("TransitionRope");
        b.Rect(new Vector2(-36f, -26f), new Vector2(32f, 28f), Palette.Paper, 3f);
        Span<Vector2> roof = stackalloc Vector2[] { new(-56f, -12f), new(-16f, -12f), new(-36f, 8f) };
        b.Polygon(roof, Palette.Paper);
        b.Rect(new Vector2(40f, -10f), new Vector2(5f, 64f), Palette.Paper);
        Span<Vector2> flag = stackalloc Vector2[] { new(42f, 22f), new(42f, 6f), new(62f, 14f) };
        b.Polygon(flag, Palette.Paper);
        Span<Vector2> rope = stackalloc Vector2[11];
        for (int i = 0; i < rope.Length; i++)
        {
            float t = i / (rope.Length - 1f), u = 1f - t;
            // A quadratic curve from the roof's peak, down under its middle, up to the flag's top.
            rope[i] = u * u * new Vector2(-36f, 8f) + 2f * u * t * new Vector2(0f, -44f) + t * t * new Vector2(40f, 20f);
        }
        return b.Polyline(rope, 6f, Palette.Paper).Build();
    }

    // A cup on a stand.
    private static Sprite TrophyPicture()
    {
        var b = new SpriteBuilder("TransitionTrophy");
        Span<Vector2> cup = stackalloc Vector2[] { new(-34f, 40f), new(34f, 40f), new(22f, 0f), new(-22f, 0f) };
        b.Polygon(cup, Palette.Paper);
        b.CircleOutline(new Vector2(-34f, 24f), 12f, 6f, Palette.Paper).CircleOutline(new Vector2(34f, 24f), 12f, 6f, Palette.Paper);
        b.Rect(new Vector2(0f, -14f), new Vector2(12f, 28f), Palette.Paper).Rect(new Vector2(0f, -32f), new Vector2(50f, 12f), Palette.Paper, 4f);
        return b.Build();
    }
}
