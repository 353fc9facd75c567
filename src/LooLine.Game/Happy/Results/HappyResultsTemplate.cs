using System.Numerics;
using LooLine.Engine.Rendering;
using LooLine.Engine.Scene;
using LooLine.Engine.UI;
using LooLine.Game.Content.Art;
using LooLine.Game.UI;

namespace LooLine.Game.Qelt;

/// <summary>The happy mode's win and lose displays as the editor would have laid them out: a light wash over the puzzle and a bar of buttons at the bottom.</summary>
public static class HappyResultsTemplate
{
    /// <summary>The displays' names.</summary>
    public const string VictoryName = "VictoryUI", LoseName = "LoseUI";

    /// <summary>The buttons' names.</summary>
    public const string ReplayButton = "Replay", NextButton = "Next", HomeButton = "Home";

    /// <summary>Where the celebration bursts from, in world units from the outcome's centre.</summary>
    public const float CelebrationHeight = -0.5f;

    private static readonly Vector2 s_button = new(300f, 130f);

    /// <summary>Adds both displays under <paramref name="layer"/>, hidden, and hands them to <paramref name="play"/>.</summary>
    public static void Build(Transform layer, GamePlay play)
    {
        play.victoryUI = BuildVictory(layer, play);
        play.loseUI = BuildLose(layer, play);
    }

    private static VictoryUI BuildVictory(Transform layer, GamePlay play)
    {
        var root = UiKit.Stretched(VictoryName, null);
        root.Transform.SetParent(layer, false);
        var ui = root.AddComponent(new VictoryUI());
        // Clear, and it takes every touch from the moment of the win: the in-game menu's Skip or
        // Back under it would act on a puzzle that is already won and counted.
        root.AddComponent(new Image { Color = Palette.Ink.WithAlpha(0f) });
        ui.showWinSceneParent = SceneHolder(root, "ShowWinScene");
        ui.winPS = Celebration(root);
        ui.bgImg = UiKit.Shade("Background", root, 0.15f);
        ui.panel = UiKit.Stretched("Buttons", root);
        var bar = Bar(ui.panel, "Well done!");
        Button(bar, ReplayButton, "Replay", -340f, Palette.Boy, Palette.BoyDark).OnClick.Add(play._replay);
        Button(bar, NextButton, "Next", 0f, Palette.Leaf, Palette.Ink.WithAlpha(0.35f)).OnClick.Add(play._next);
        Button(bar, HomeButton, "Home", 340f, Palette.Girl, Palette.Ink.WithAlpha(0.35f)).OnClick.Add(ui._home);
        ui.Close();
        root.SetActive(false);
        return ui;
    }

    private static LoseUI BuildLose(Transform layer, GamePlay play)
    {
        var root = UiKit.Stretched(LoseName, null);
        root.Transform.SetParent(layer, false);
        var ui = root.AddComponent(new LoseUI());
        ui.showLoseSceneParent = SceneHolder(root, "ShowLoseScene");
        // Clear, but it takes every touch while enabled.
        ui.blockRayImage = UiKit.Stretched("BlockRay", root).AddComponent(new Image { Color = Palette.Ink.WithAlpha(0f) });
        ui.panel = UiKit.Stretched("Buttons", root);
        var bar = Bar(ui.panel, "Oh no! Try again");
        Button(bar, ReplayButton, "Replay", -180f, Palette.Leaf, Palette.Ink.WithAlpha(0.35f)).OnClick.Add(play._replay);
        Button(bar, HomeButton, "Home", 180f, Palette.Girl, Palette.Ink.WithAlpha(0.35f)).OnClick.Add(ui._home);
        ui.Close();
        root.SetActive(false);
        return ui;
    }

    // World units under the display, where the puzzle stood: the copy shows in its place and hides with the display.
    private static Transform SceneHolder(SceneObject root, string name)
    {
        var holder = new SceneObject(name);
        holder.Transform.SetParent(root.Transform, false);
        return holder.Transform;
    }

    // Thrown up from behind the outcome's walkers, falling over them and the caption.
    private static ParticleSystem Celebration(SceneObject root)
    {
        var obj = new SceneObject("WinPS");
        obj.Transform.SetParent(root.Transform, false);
        obj.Transform.LocalPosition = new Vector3(0f, CelebrationHeight, 0f);
        // The fan opens from 40° to 140°: up, a little to both sides.
        obj.Transform.LocalEulerAngles = new Vector3(0f, 0f, 40f);
        return obj.AddComponent(Effects.Celebration());
    }

    // The bar and its shadow sit in the holder the display switches, so both show and hide together;
    // it stands clear of the level's banner strip along the bottom of the screen.
    private static SceneObject Bar(SceneObject holder, string title)
    {
        var bar = UiKit.Panel("Bar", holder, new Vector2(1040f, 330f), Palette.Paper, new Vector2(0f, -610f));
        UiKit.Text("Title", bar, title, 72f, Palette.Ink, new Vector2(0f, 90f));
        return bar;
    }

    private static Button Button(SceneObject bar, string name, string text, float x, Color face, Color lip) =>
        UiKit.Button(name, bar, text, s_button, face, lip, new Vector2(x, -60f));
}
