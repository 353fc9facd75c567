using System.Numerics;
using LooLine.Engine.Input;
using LooLine.Engine.Scene;
using LooLine.Engine.UI;
using LooLine.Game.Content.Art;
using LooLine.Game.Menus.Rooms;
using LooLine.Game.UI;

namespace LooLine.Game.Menus.Lose;

/// <summary>
/// The lose screen: a dim backdrop, a panel with the title, Replay (the default button, R),
/// Skip with its advert badge (S) and Home, and a back button in the corner.
/// </summary>
public static class LoseMenuTemplate
{
    /// <summary>The menu's object name.</summary>
    public const string Name = "LoseMenu";

    /// <summary>Where its template is registered.</summary>
    public const string Path = "UI/" + Name;

    /// <summary>The title line.</summary>
    public const string TitleText = "Oh no!";

    /// <summary>The line under the title.</summary>
    public const string SubtitleText = "Someone bumped into trouble.";

    /// <summary>A new detached menu.</summary>
    public static SceneObject Build()
    {
        var root = UiKit.Stretched(Name, null);
        var menu = root.AddComponent(new LoseMenu { isPopup = false });
        UiKit.Shade("Shade", root, 0.55f);
        var lip = Palette.Ink.WithAlpha(0.35f);

        var content = UiKit.Stretched("Content", root);
        var panel = UiKit.Panel("Panel", content, new Vector2(880f, 1000f), Palette.Paper);
        var title = UiKit.Box("Title", panel, new Vector2(800f, 200f), new Vector2(0f, 360f));
        UiKit.Text("TitleText", title, TitleText, 110f, Palette.SwitchRed, new Vector2(0f, 20f), 800f);
        UiKit.Text("Subtitle", title, SubtitleText, 46f, Palette.Ink.WithAlpha(0.8f), new Vector2(0f, -80f), 800f);

        var replay = UiKit.Button("Replay", Slot("ReplaySlot", panel, new Vector2(560f, 160f), new Vector2(0f, 90f)), "Replay", new Vector2(560f, 160f), Palette.Boy, Palette.BoyDark);
        replay.IsDefault = true;
        var skip = UiKit.Button("Skip", Slot("SkipSlot", panel, new Vector2(560f, 140f), new Vector2(0f, -110f)), "Skip level", new Vector2(560f, 140f), Palette.Leaf, lip);
        MenuArt.AdBadge(skip.SceneObject, new Vector2(250f, 50f));
        var home = UiKit.Button("Home", Slot("HomeSlot", panel, new Vector2(560f, 140f), new Vector2(0f, -300f)), "Home", new Vector2(560f, 140f), Palette.SteelDark, lip);
        var backBtn = MenuArt.BackButton(root);

        replay.OnClick.Add(menu.PressedReplayBtn);
        skip.OnClick.Add(menu.PressedSkipBtn);
        home.OnClick.Add(menu.PressedBackBtn);
        backBtn.OnClick.Add(menu.PressedBackBtn);
        replay.SceneObject.AddComponent(new KeyShortcut { Key = InputKey.R });
        skip.SceneObject.AddComponent(new KeyShortcut { Key = InputKey.S });

        menu.content = content.Transform;
        menu.title = title;
        // The slots scale, so each button pops in with its lip.
        menu.replayBtn = replay.SceneObject.Parent!.Transform;
        menu.nextBtn = skip.SceneObject.Parent!.Transform;
        menu.homeBtn = home.SceneObject.Parent!.Transform;
        menu.backBtn = backBtn.SceneObject.Parent!.Transform;
        return root;
    }

    private static SceneObject Slot(string name, SceneObject parent, Vector2 size, Vector2 offset) => UiKit.Box(name, parent, size, offset);
}
