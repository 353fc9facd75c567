using System.Numerics;
using LooLine.Engine.Input;
using LooLine.Engine.Rendering;
using LooLine.Engine.Runtime;
using LooLine.Engine.Scene;
using LooLine.Engine.UI;
using LooLine.Game.Content.Art;
using LooLine.Game.Services.Platform;
using LooLine.Game.UI;

namespace LooLine.Game.Menus.Ingame;

/// <summary>
/// The in-game overlay: one row along the top, above every level's play field (which runs from
/// just above the banner to under this row): Back and Hint on the left, the level label in the
/// middle, Skip and Replay on the right. Only the buttons take the pointer, so drawing works
/// everywhere else. Development builds (debug log on) also show the three test controls down the
/// right edge.
/// </summary>
public static class IngameMenuTemplate
{
    /// <summary>The menu's object name.</summary>
    public const string Name = "IngameMenu";

    /// <summary>Where its template is registered.</summary>
    public const string Path = "UI/" + Name;

    /// <summary>Height of the top row's buttons, in canvas pixels.</summary>
    public const float RowHeight = 110f;

    /// <summary>How far the row's centre line sits below the top of the screen.</summary>
    public const float RowDepth = 90f;

    private const float ButtonWidth = 170f;
    private const float ButtonFont = 42f;

    /// <summary>A new detached, hidden menu.</summary>
    public static SceneObject Build()
    {
        var root = UiKit.Stretched(Name, null);
        var menu = root.AddComponent<IngameMenu>();
        var ui = UiKit.Stretched("UI", root);
        var top = Edge("Top", ui, new Vector2(0.5f, 1f), -RowDepth);
        var lip = Palette.Ink.WithAlpha(0.35f);

        var back = RowButton("Back", top, -442f, Palette.SteelDark, lip);
        var hint = RowButton("Hint", top, -250f, Palette.Gold, Palette.GoldDark);
        // Ink reads better than white on the yellow face.
        hint.SceneObject.Transform.GetChild(0).SceneObject.GetComponent<Label>()!.Color = Palette.Ink;
        var skip = RowButton("Skip", top, 250f, Palette.Leaf, lip);
        var replay = RowButton("Replay", top, 442f, Palette.Boy, Palette.BoyDark);
        var label = UiKit.Text("LevelText", top, "Level 1", 56f, Palette.Ink, Vector2.Zero, 300f);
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

    private static Button RowButton(string name, SceneObject row, float x, Color face, Color lip)
    {
        var button = UiKit.Button(name, row, name, new Vector2(ButtonWidth, RowHeight), face, lip, new Vector2(x, 0f));
        button.SceneObject.Transform.GetChild(0).SceneObject.GetComponent<Label>()!.FontSize = ButtonFont;
        return button;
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
