using System.Globalization;
using System.Numerics;
using LooLine.Engine.Animation;
using LooLine.Engine.Rendering;
using LooLine.Engine.Scene;
using LooLine.Engine.UI;
using LooLine.Game.Content.Art;
using LooLine.Game.Menus.Settings;
using LooLine.Game.UI;

namespace LooLine.Game.Menus.Home;

/// <summary>
/// Builds the home screen: title, level label, the boy on his spot, the big Play button, the row of
/// mode entries with their lock badges and notices, and the settings button.
/// </summary>
public static class MainMenuTemplate
{
    /// <summary>The menu's object name.</summary>
    public const string Name = "MainMenu";

    /// <summary>The game's name as the title shows it.</summary>
    public const string Title = "LooLine";

    private static readonly Vector2 EntrySize = new(290f, 230f);

    // The side buttons: distance from the middle, the upper row's height, the step down to the lower.
    private const float SideX = 385f, SideTop = 240f, SideStep = 170f;

    /// <summary>A new detached home screen, switched off.</summary>
    public static SceneObject Build()
    {
        var root = UiKit.Stretched(Name, null);
        root.AddComponent(new Image { Color = Palette.BackdropToilet });
        var menu = new MainMenu { isPopup = false };

        var stripe = UiKit.Box("Stripe", root, new Vector2(1080f, 560f), new Vector2(0f, 60f));
        stripe.AddComponent(new Image { Color = Palette.BackdropToiletTile, RaycastTarget = false });
        UiKit.Text("Title", root, Title, 150f, Palette.Ink, new Vector2(0f, 640f), 1000f);
        UiKit.Text("Tagline", root, "Draw the way, mind the crowd", 46f, Palette.Ink.WithAlpha(0.6f), new Vector2(0f, 540f), 1000f);
        menu.levelTxt = UiKit.Text("LevelText", root, "Level 1/1", 72f, Palette.Ink, new Vector2(0f, 430f), 900f);

        var spot = UiKit.Box("Spot", root, new Vector2(420f, 70f), new Vector2(0f, -150f));
        spot.AddComponent(new Image { Color = Palette.FloorShadow, CornerRadius = 35f, RaycastTarget = false });
        menu.characterDraw = Character(root);

        var play = UiKit.Button("Play", root, "PLAY", new Vector2(600f, 190f), Palette.Leaf, Palette.Ink.WithAlpha(0.35f), new Vector2(0f, -300f));
        play.IsDefault = true;
        play.OnClick.Add(menu.PressedPlayBtn);

        var rope = Entry(root, "RopeMode", "Rope", Palette.SwitchBlue, -350f, menu.ropeMode, menu.PressedRopeModeBtn);
        menu.btnRopeMode = rope;
        var draw = Entry(root, "DrawMode", "Draw", Palette.Boy, -350f, null, menu.PressedDrawModeBtn);
        draw.SetActive(false);
        menu.btnDrawMode = draw;
        Entry(root, "PetMode", "Pets", Palette.Both, 0f, menu.petMode, menu.PressedPetModeBtn);
        Entry(root, "HappyMode", "Happy", Palette.Girl, 350f, menu.happyMode, menu.PressedHappyModeBtn);

        var setting = UiKit.Button("Setting", root, "", new Vector2(130f, 130f), Palette.Ink.WithAlpha(0.55f), Palette.Ink.WithAlpha(0.3f), new Vector2(-440f, 850f));
        Gear(setting.SceneObject);
        setting.OnClick.Add(menu.PressedSettingBtn);

        // Two small buttons either side of the character, all clear of the banner strip along the bottom.
        var decor = Side(root, "Decor", "Rooms", Palette.GirlDark, new Vector2(-SideX, SideTop), menu.PressedDecorBtn);
        menu.notiDecor = UiKit.Badge("Notice", decor, 60f, Palette.SwitchRed, "!", 44f, new Vector2(95f, 50f));
        Side(root, "Levels", "Levels", Palette.BoyDark, new Vector2(-SideX, SideTop - SideStep), menu.PressedLevelBtn);
        Side(root, "Skin", "Skins", Palette.Girl, new Vector2(SideX, SideTop), menu.PressedSkinBtn);
        Side(root, "Brushes", "Brush", Palette.BothDark, new Vector2(SideX, SideTop - SideStep), menu.PressedBrushBtn);

        root.AddComponent(menu);
        root.SetActive(false);
        return root;
    }

    // A small button by the edge, beside the character.
    private static SceneObject Side(SceneObject root, string name, string label, Color face, Vector2 at, Action pressed)
    {
        var button = UiKit.Button(name, root, label, new Vector2(230f, 120f), face, Palette.Ink.WithAlpha(0.35f), at);
        button.OnClick.Add(pressed);
        return button.SceneObject;
    }

    private static SkeletonGraphic Character(SceneObject root)
    {
        // The rig's origin is the middle of the body; it stands in its setup pose, which holds still and costs least.
        // Sized so the tallest hat stays under the level label, the feet on the spot.
        var obj = UiKit.Box("CharacterDraw", root, new Vector2(400f, 520f), new Vector2(0f, 32f));
        obj.AddComponent(new SkeletonAnimation { SkeletonData = Puppets.Boy });
        return obj.AddComponent(new SkeletonGraphic { PixelsPerUnit = 380f, RaycastTarget = false });
    }

    // An entry button; a locked one carries its badge, its highlight and its notice.
    private static SceneObject Entry(SceneObject root, string name, string label, Color face, float x, ModeEntry? entry, Action pressed)
    {
        var offset = new Vector2(x, -620f);
        // The button and its lip in one holder, so the entry shows and hides whole.
        var holder = UiKit.Box(name + "Entry", root, EntrySize, offset);
        var button = UiKit.Button(name, holder, "", EntrySize, face, Palette.Ink.WithAlpha(0.35f));
        button.OnClick.Add(pressed);
        var obj = button.SceneObject;
        UiKit.Text("Label", obj, label, 62f, Palette.Paper, new Vector2(0f, entry == null ? 0f : 55f), EntrySize.X);
        if (entry == null) return holder;

        // Open: a gold star on the corner says there is something new to play.
        var star = UiKit.Box("Highlight", obj, new Vector2(76f, 76f), new Vector2(EntrySize.X / 2f - 24f, EntrySize.Y / 2f - 24f));
        star.AddComponent(new Image { Color = Palette.Gold, CornerRadius = 38f, RaycastTarget = false });
        UiKit.Text("Mark", star, "!", 54f, Palette.Ink, Vector2.Zero, 76f);
        entry.effect = star;

        // Closed: a padlock and the level that opens it, over the lower half.
        var badge = UiKit.Box("Lock", obj, new Vector2(250f, 100f), new Vector2(0f, -45f));
        badge.AddComponent(new Image { Color = Palette.Ink.WithAlpha(0.6f), CornerRadius = 30f, RaycastTarget = false });
        Padlock(UiKit.Box("Padlock", badge, new Vector2(60f, 70f), new Vector2(-75f, 0f)));
        UiKit.Text("Unlocks", badge, "Lv " + entry.OpenFrom.ToString(CultureInfo.InvariantCulture), 46f, Palette.Paper, new Vector2(30f, 0f), 160f);
        entry.lockObj = badge;

        // Above its entry, kept inside the screen.
        var notice = UiKit.Box("Notice", root, new Vector2(620f, 110f), new Vector2(Math.Clamp(x, -200f, 200f), offset.Y + 180f));
        notice.AddComponent(new Image { Color = Palette.Ink, CornerRadius = 40f, RaycastTarget = false });
        UiKit.Text("Text", notice, "Reach level " + entry.OpenFrom.ToString(CultureInfo.InvariantCulture) + " to unlock", 44f, Palette.Paper, Vector2.Zero, 600f);
        notice.SetActive(false);
        entry.notice = notice;
        return holder;
    }

    private static void Padlock(SceneObject padlock)
    {
        var shackle = UiKit.Box("Shackle", padlock, new Vector2(40f, 46f), new Vector2(0f, 14f));
        shackle.AddComponent(new Image { Color = Palette.Paper, CornerRadius = 20f, RaycastTarget = false });
        var hole = UiKit.Box("Hole", shackle, new Vector2(20f, 28f), new Vector2(0f, 2f));
        hole.AddComponent(new Image { Color = Palette.Ink, CornerRadius = 10f, RaycastTarget = false });
        var body = UiKit.Box("Body", padlock, new Vector2(60f, 44f), new Vector2(0f, -12f));
        body.AddComponent(new Image { Color = Palette.Paper, CornerRadius = 10f, RaycastTarget = false });
    }

    private static void Gear(SceneObject button)
    {
        var cog = UiKit.Box("Gear", button, new Vector2(84f, 84f));
        UiKit.Picture(cog, SettingIcons.Gear).Color = Palette.Paper;
        var hole = UiKit.Box("Hub", cog, new Vector2(30f, 30f));
        hole.AddComponent(new Image { Color = Palette.Ink.WithAlpha(0.55f), CornerRadius = 15f, RaycastTarget = false });
    }
}
