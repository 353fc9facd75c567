using System.Numerics;
using LooLine.Engine.Input;
using LooLine.Engine.Runtime;
using LooLine.Engine.Scene;
using LooLine.Engine.UI;
using LooLine.Game.Content.Art;
using LooLine.Game.Services.Ads.Cards;
using LooLine.Game.Services.Platform;
using LooLine.Game.UI;

namespace LooLine.Game.Menus.Ingame;

/// <summary>
/// The in-game overlay: Back and Replay in the top corners with the level label between them,
/// Hint and Skip at the bottom, above the banner. Only the buttons take the pointer, so drawing works everywhere else.
/// Development builds (debug log on) also show the three test controls down the right edge.
/// </summary>
public static class IngameMenuTemplate
{
    /// <summary>The menu's object name.</summary>
    public const string Name = "IngameMenu";

    /// <summary>Where its template is registered.</summary>
    public const string Path = "UI/" + Name;

    private static readonly Vector2 CornerButton = new(220f, 120f);
    private static readonly Vector2 WideButton = new(300f, 130f);

    /// <summary>A new detached, hidden menu.</summary>
    public static SceneObject Build()
    {
        var root = UiKit.Stretched(Name, null);
        var menu = root.AddComponent<IngameMenu>();
        var ui = UiKit.Stretched("UI", root);
        var top = Edge("Top", ui, new Vector2(0.5f, 1f), -110f);
        // The bottom row stands clear of the banner strip.
        var bottom = Edge("Bottom", ui, new Vector2(0.5f, 0f), HouseBannerCard.StripHeight + 110f);
        var lip = Palette.Ink.WithAlpha(0.35f);

        var back = UiKit.Button("Back", top, "Back", CornerButton, Palette.SteelDark, lip, new Vector2(-400f, 0f));
        var replay = UiKit.Button("Replay", top, "Replay", CornerButton, Palette.Boy, Palette.BoyDark, new Vector2(400f, 0f));
        var hint = UiKit.Button("Hint", bottom, "Hint", WideButton, Palette.Gold, Palette.GoldDark, new Vector2(-260f, 0f));
        var skip = UiKit.Button("Skip", bottom, "Skip", WideButton, Palette.Leaf, lip, new Vector2(260f, 0f));
        var label = UiKit.Text("LevelText", top, "Level 1", 72f, Palette.Ink, Vector2.Zero, 440f);
        back.OnClick.Add(menu.PressedBackBtn);
        replay.OnClick.Add(menu.PressedReplayBtn);
        hint.OnClick.Add(menu.PressedHintBtn);
        skip.OnClick.Add(menu.PressedSkipBtn);
        Shortcut(replay, InputKey.R);
        Shortcut(hint, InputKey.H);
        Shortcut(skip, InputKey.S);

        var tests = UiKit.Stretched("TestControls", root);
        var testSize = new Vector2(200f, 90f);
        TestButton("TestUI", tests, "UI", testSize, 300f, menu.PressedActiveUI);
        TestButton("TestSkip", tests, "+Lv", testSize, 180f, menu.TestSkip);
        TestButton("BackLevel", tests, "-Lv", testSize, 60f, menu.BackLevel);
        tests.SetActive(GameRuntime.Current.Globals.Get<BuildSettings>()?.DebugLog == true);

        menu.levelTxt = label;
        menu.ui = ui;
        root.SetActive(false);
        return root;
    }

    // A strip along one edge of the screen, its centre line at offset from that edge.
    private static SceneObject Edge(string name, SceneObject parent, Vector2 anchor, float offset)
    {
        var obj = new SceneObject(name);
        obj.AddComponent(new RectTransform { AnchorMin = anchor, AnchorMax = anchor, SizeDelta = new Vector2(1080f, 140f), AnchoredPosition = new Vector2(0f, offset) });
        obj.Transform.SetParent(parent.Transform, false);
        return obj;
    }

    private static void Shortcut(Button button, InputKey key) => button.SceneObject.AddComponent(new KeyShortcut { Key = key });

    private static void TestButton(string name, SceneObject parent, string text, Vector2 size, float y, Action action) =>
        UiKit.Button(name, parent, text, size, Palette.Wall, Palette.Ink.WithAlpha(0.35f), new Vector2(420f, y)).OnClick.Add(action);
}
