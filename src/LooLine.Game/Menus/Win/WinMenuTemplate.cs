using System.Numerics;
using LooLine.Engine.Animation;
using LooLine.Engine.Scene;
using LooLine.Engine.UI;
using LooLine.Game.Content.Art;
using LooLine.Game.Menus.Economy;
using LooLine.Game.UI;

namespace LooLine.Game.Menus.Win;

/// <summary>
/// Builds the win menu: a dimmed level behind a panel with its ribbon title, the coins won, the
/// skin being earned over its progress bar, and Next on the panel with Home, Rooms and Replay below it.
/// </summary>
public static class WinMenuTemplate
{
    /// <summary>The menu's object name, and the last part of its path.</summary>
    public const string Name = "WinMenu";

    /// <summary>The title on the ribbon.</summary>
    public const string Title = "Well done!";

    private static readonly Vector2 PanelSize = new(900f, 1100f);
    private static readonly Vector2 BarSize = new(700f, 64f);
    private static readonly Vector2 RowButton = new(300f, 140f);
    private const float RowStep = 340f, RowY = -670f;

    /// <summary>A new detached win menu.</summary>
    public static SceneObject Build()
    {
        var root = UiKit.Stretched(Name, null);
        var menu = new WinMenu();
        UiKit.Shade("Shade", root, 0.55f);
        // The panel and its shadow scale in together.
        var content = UiKit.Box("Content", root, PanelSize, new Vector2(0f, 60f));
        UiKit.Panel("Panel", content, PanelSize, Palette.Paper);
        menu.content = content.Transform;

        var ribbon = UiKit.Box("Title", content, new Vector2(760f, 150f), new Vector2(0f, PanelSize.Y / 2f));
        ribbon.AddComponent(new Image { Color = Palette.Gold, CornerRadius = 40f, RaycastTarget = false });
        UiKit.Text("Text", ribbon, Title, 84f, Palette.Ink, Vector2.Zero, 740f);
        menu.title = ribbon;

        var reward = UiKit.Box("Reward", content, new Vector2(360f, 120f), new Vector2(0f, 360f));
        CoinArt.Coin("Coin", reward, 100f, new Vector2(-110f, 0f));
        menu.toiletTxt = UiKit.Text("Amount", reward, "10", 84f, Palette.Ink, new Vector2(60f, 0f), 220f);
        menu.toiletGoldTF = reward.GetComponent<RectTransform>();

        BuildReward(content, menu);

        var next = UiKit.Button("Next", content, "NEXT", new Vector2(560f, 170f), Palette.Leaf, Palette.Ink.WithAlpha(0.35f), new Vector2(0f, -400f));
        next.IsDefault = true;
        next.OnClick.Add(menu.PressedNextBtn);
        menu.nextBtn = next.Transform;
        // Home, Rooms and Replay in one row under the panel, above the banner strip.
        var home = UiKit.Button("Home", root, "HOME", RowButton, Palette.SwitchBlue, Palette.Ink.WithAlpha(0.35f), new Vector2(-RowStep, RowY));
        home.OnClick.Add(menu.PressedBackBtn);
        menu.homeBtn = home.Transform;
        var replay = UiKit.Button("Replay", root, "REPLAY", RowButton, Palette.Warning, Palette.Ink.WithAlpha(0.35f), new Vector2(RowStep, RowY));
        replay.OnClick.Add(menu.PressedReplayBtn);
        menu.replayBtn = replay.Transform;
        var decor = UiKit.Button("Decor", root, "ROOMS", RowButton, Palette.GirlDark, Palette.Ink.WithAlpha(0.35f), new Vector2(0f, RowY));
        decor.OnClick.Add(menu.PressedBuildBtn);
        menu.notiDecor = UiKit.Badge("Notice", decor.SceneObject, 56f, Palette.SwitchRed, "!", 42f, new Vector2(RowButton.X / 2f - 10f, 55f));
        root.AddComponent(menu);
        return root;
    }

    // The skin being earned, standing on the bar that fills a fifth per win.
    private static void BuildReward(SceneObject content, WinMenu menu)
    {
        var group = UiKit.Box("SkinReward", content, new Vector2(800f, 560f), new Vector2(0f, 10f));
        UiKit.Text("Caption", group, "New look on the way", 50f, Palette.Ink.WithAlpha(0.75f), new Vector2(0f, 252f), 760f);
        var spot = UiKit.Box("Spot", group, new Vector2(300f, 50f), new Vector2(0f, -150f));
        spot.AddComponent(new Image { Color = Palette.FloorShadow, CornerRadius = 25f, RaycastTarget = false });
        menu.maleAnim = Preview(group, "MalePreview", Puppets.Boy);
        menu.femaleAnim = Preview(group, "FemalePreview", Puppets.Girl);
        menu.femaleAnim.SceneObject.SetActive(false);

        var track = UiKit.Box("Bar", group, BarSize, new Vector2(0f, -230f));
        track.AddComponent(new Image { Color = Palette.Ink.WithAlpha(0.15f), CornerRadius = BarSize.Y / 2f, RaycastTarget = false });
        var fill = UiKit.Stretched("Fill", track);
        menu.progressImg = fill.AddComponent(new Image { Color = Palette.Leaf, CornerRadius = BarSize.Y / 2f, RaycastTarget = false, FillAmount = 0f });
        // Notches between the five steps, so the count can be read without colour.
        for (int i = 1; i < WinMenu.WinsPerSkin; i++)
        {
            var notch = UiKit.Box("Notch" + i, track, new Vector2(6f, BarSize.Y), new Vector2(-BarSize.X / 2f + (BarSize.X * i / WinMenu.WinsPerSkin), 0f));
            notch.AddComponent(new Image { Color = Palette.Paper, RaycastTarget = false });
        }
        group.SetActive(false);
        menu.rewardObj = group;
    }

    private static SkeletonGraphic Preview(SceneObject group, string name, SkeletonData rig)
    {
        // The rig's origin is the middle of the body; it stands in its setup pose, which holds still and costs least.
        // Small enough that the tallest hat stays under the caption, the feet on the spot.
        var obj = UiKit.Box(name, group, new Vector2(300f, 380f), new Vector2(0f, -25f));
        obj.AddComponent(new SkeletonAnimation { SkeletonData = rig });
        return obj.AddComponent(new SkeletonGraphic { PixelsPerUnit = 280f, RaycastTarget = false });
    }
}
