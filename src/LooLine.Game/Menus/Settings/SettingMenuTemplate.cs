using System.Numerics;
using LooLine.Engine.Rendering;
using LooLine.Engine.Scene;
using LooLine.Engine.UI;
using LooLine.Game.Content.Art;
using LooLine.Game.UI;

namespace LooLine.Game.Menus.Settings;

/// <summary>
/// The settings popup as the editor would have laid it out: a paper panel with a row per switch
/// (a round badge with its picture, its name, and an on/off pill that is the row's button) and a
/// Back button. The buttons' names are what scenarios click: "SettingMenu/Music" and so on.
/// </summary>
public static class SettingMenuTemplate
{
    /// <summary>The menu's name, the last part of its path.</summary>
    public const string Name = "SettingMenu";

    /// <summary>The buttons' names.</summary>
    public const string MusicButton = "Music", SoundButton = "Sound", VibrateButton = "Vibration", StatsButton = "Statistics", BackButton = "Back";

    private static readonly Vector2 s_pill = new(220f, 110f);

    /// <summary>A new detached settings menu.</summary>
    public static SceneObject Build()
    {
        var menu = new SettingMenu();
        var root = PopupMenu.Frame(Name, new Vector2(900f, 1180f), menu, out var panel);
        UiKit.Text("Title", panel, "Settings", 80f, Palette.Ink, new Vector2(0f, 470f));
        var music = Row(panel, MusicButton, "Music", SettingIcons.Music, Palette.Boy, 300f, out menu.onMusic, out menu.offMusic);
        var sound = Row(panel, SoundButton, "Sound", SettingIcons.Sound, Palette.Girl, 130f, out menu.onSound, out menu.offSound);
        var vibrate = Row(panel, VibrateButton, "Vibration", SettingIcons.Vibrate, Palette.Both, -40f, out menu.onVibrate, out menu.offVibrate);
        var stats = Row(panel, StatsButton, "Statistics", SettingIcons.Stats, Palette.Warning, -210f, out menu.onStats, out menu.offStats);
        menu.statsRow = stats.Transform.Parent!.SceneObject;
        var back = UiKit.Button(BackButton, panel, "Back", new Vector2(480f, 130f), Palette.Leaf, Palette.Ink.WithAlpha(0.35f), new Vector2(0f, -440f));
        back.IsDefault = true;

        root.AddComponent(menu);
        music.OnClick.Add(menu.PressedMusicBtn);
        sound.OnClick.Add(menu.PressedSoundBtn);
        vibrate.OnClick.Add(menu.PressedVibrateBtn);
        stats.OnClick.Add(menu.PressedStatsBtn);
        back.OnClick.Add(menu.PressedBackBtn);
        root.SetActive(false);
        return root;
    }

    // One switch row; the pill is the button, and its two children show the state.
    private static Button Row(SceneObject panel, string name, string text, Sprite icon, Color tint, float y, out SceneObject? on, out SceneObject? off)
    {
        var row = UiKit.Box(name + "Row", panel, new Vector2(780f, 140f), new Vector2(0f, y));
        var badge = UiKit.Disc("Badge", row, 120f, tint, new Vector2(-320f, 0f));
        UiKit.Picture(UiKit.Box("Icon", badge, new Vector2(76f, 76f)), icon).Color = Palette.Paper;
        var label = UiKit.Text("Label", row, text, 56f, Palette.Ink, new Vector2(-40f, 0f), 360f);
        label.Alignment = LabelAlignment.Left;

        var pill = UiKit.Box(name, row, s_pill, new Vector2(280f, 0f));
        pill.AddComponent(new Image { Color = Color.Clear, CornerRadius = s_pill.Y / 2f });
        var button = UiKit.ClickingButton(pill);
        on = Pill(pill, "On", "ON", Palette.Leaf, knobLeft: false);
        off = Pill(pill, "Off", "OFF", Palette.Wall, knobLeft: true);
        return button;
    }

    private static SceneObject Pill(SceneObject parent, string name, string text, Color face, bool knobLeft)
    {
        var pill = UiKit.Stretched(name, parent);
        pill.AddComponent(new Image { Color = face, CornerRadius = s_pill.Y / 2f, RaycastTarget = false });
        float knobX = (s_pill.X - s_pill.Y) / 2f * (knobLeft ? -1f : 1f);
        var knob = UiKit.Box("Knob", pill, new Vector2(86f, 86f), new Vector2(knobX, 0f));
        knob.AddComponent(new Image { Color = Palette.Paper, CornerRadius = 43f, RaycastTarget = false });
        UiKit.Text("State", pill, text, 40f, Palette.Paper, new Vector2(-knobX * 0.7f, 0f), 120f);
        return pill;
    }
}
