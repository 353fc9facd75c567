using System.Numerics;
using LooLine.Engine.Rendering;
using LooLine.Engine.Scene;
using LooLine.Engine.UI;
using LooLine.Game.Content.Art;
using LooLine.Game.Sound;

namespace LooLine.Game.UI;

/// <summary>
/// The building blocks of every interface template, in the game's palette: boxes placed in their
/// parent, flat fills and pictures, dim backdrops, rounded panels with a soft shadow, text, and
/// buttons (chunky ones with a darker lip, or flat pills) that click with the "Button" sound when
/// pressed. Sizes are canvas pixels of the 1080 × 1920 reference screen.
/// </summary>
public static class UiKit
{
    /// <summary>Corner radius of panels.</summary>
    public const float PanelRadius = 48f;

    /// <summary>Corner radius of buttons.</summary>
    public const float ButtonRadius = 36f;

    /// <summary>How far the darker lip shows under a button.</summary>
    public const float ButtonLip = 12f;

    private static readonly Vector2 s_centre = new(0.5f, 0.5f);
    private static readonly Action s_click = () => SoundManager.instance?.PlaySound(GameSounds.Button);

    /// <summary>
    /// A new object under <paramref name="parent"/> (or detached) with a rectangle that fills it,
    /// less <paramref name="margin"/> on every side.
    /// </summary>
    public static SceneObject Stretched(string name, SceneObject? parent, float margin = 0f)
    {
        var obj = new SceneObject(name);
        var rect = obj.AddComponent<RectTransform>();
        rect.Stretch();
        rect.OffsetMin = new Vector2(margin, margin);
        rect.OffsetMax = new Vector2(-margin, -margin);
        if (parent != null) obj.Transform.SetParent(parent.Transform, false);
        return obj;
    }

    /// <summary>A new object under <paramref name="parent"/> centred at <paramref name="offset"/> from the parent's centre.</summary>
    public static SceneObject Box(string name, SceneObject parent, Vector2 size, Vector2 offset = default) =>
        Box(name, parent, size, offset, s_centre);

    /// <summary>
    /// A new object under <paramref name="parent"/> pinned to the point <paramref name="anchor"/> of it
    /// (0 to 1 across and up), the same point of its own, moved by <paramref name="offset"/>.
    /// </summary>
    public static SceneObject Box(string name, SceneObject parent, Vector2 size, Vector2 offset, Vector2 anchor)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var obj = new SceneObject(name);
        obj.AddComponent(new RectTransform { AnchorMin = anchor, AnchorMax = anchor, Pivot = anchor, SizeDelta = size, AnchoredPosition = offset });
        obj.Transform.SetParent(parent.Transform, false);
        return obj;
    }

    /// <summary>Fills <paramref name="obj"/>'s rectangle with <paramref name="color"/>; only a fill that catches the pointer can be pressed.</summary>
    public static Image Fill(SceneObject obj, Color color, float cornerRadius = 0f, bool catchesPointer = false)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return obj.AddComponent(new Image { Color = color, CornerRadius = cornerRadius, RaycastTarget = catchesPointer });
    }

    /// <summary>A drawing in <paramref name="obj"/>'s rectangle, kept in proportion, that the pointer passes through.</summary>
    public static Image Picture(SceneObject obj, Sprite? sprite)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return obj.AddComponent(new Image { Sprite = sprite, PreserveAspect = true, RaycastTarget = false });
    }

    /// <summary>A round dot of <paramref name="diameter"/> under <paramref name="parent"/>, centred at <paramref name="offset"/>; the pointer passes through it.</summary>
    public static SceneObject Disc(string name, SceneObject parent, float diameter, Color color, Vector2 offset = default)
    {
        var disc = Box(name, parent, new Vector2(diameter, diameter), offset);
        Fill(disc, color, diameter * 0.5f);
        return disc;
    }

    /// <summary>A disc with one short <paramref name="mark"/> ("!", "?") in paper white at its centre.</summary>
    public static SceneObject Badge(string name, SceneObject parent, float diameter, Color color, string mark, float fontSize, Vector2 offset = default)
    {
        var badge = Disc(name, parent, diameter, color, offset);
        Text("Mark", badge, mark, fontSize, Palette.Paper, Vector2.Zero, diameter);
        return badge;
    }

    /// <summary>A full-screen shade that also swallows the pointer, so nothing behind it can be pressed.</summary>
    public static SceneObject Shade(string name, SceneObject? parent, float alpha)
    {
        var obj = Stretched(name, parent);
        Fill(obj, Palette.Ink.WithAlpha(alpha), catchesPointer: true);
        return obj;
    }

    /// <summary>A rounded panel with a soft shadow below it.</summary>
    public static SceneObject Panel(string name, SceneObject parent, Vector2 size, Color color, Vector2 offset = default)
    {
        Fill(Box(name + "Shadow", parent, size, offset + new Vector2(0f, -16f)), Palette.Shadow, PanelRadius);
        var panel = Box(name, parent, size, offset);
        Fill(panel, color, PanelRadius, catchesPointer: true);
        return panel;
    }

    /// <summary>
    /// A detached popup root named <paramref name="name"/>: a shade of <paramref name="shade"/> that
    /// takes every press, and on it a paper <paramref name="panel"/> of <paramref name="size"/>.
    /// </summary>
    public static SceneObject Overlay(string name, float shade, Vector2 size, out SceneObject panel)
    {
        var root = Stretched(name, null);
        Shade("Shade", root, shade);
        panel = Panel("Panel", root, size, Palette.Paper);
        return root;
    }

    /// <summary>A line of text centred in a box of the parent.</summary>
    public static Label Text(string name, SceneObject parent, string text, float fontSize, Color color, Vector2 offset = default, float width = 900f) =>
        Write(Box(name, parent, new Vector2(width, fontSize * 1.4f), offset), text, fontSize, color);

    /// <summary>A line of text filling <paramref name="obj"/>'s rectangle.</summary>
    public static Label Write(SceneObject obj, string text, float fontSize, Color color, LabelAlignment alignment = LabelAlignment.Center)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return obj.AddComponent(new Label { Text = text, FontSize = fontSize, Color = color, Alignment = alignment });
    }

    /// <summary>A button named <paramref name="name"/>: a rounded face on a darker lip, its text in paper white.</summary>
    public static Button Button(string name, SceneObject parent, string text, Vector2 size, Color face, Color lip, Vector2 offset = default)
    {
        Fill(Box(name + "Lip", parent, size, offset + new Vector2(0f, -ButtonLip)), lip, ButtonRadius);
        return Button(Box(name, parent, size, offset), text, size.Y * 0.45f, face, Palette.Paper, ButtonRadius);
    }

    /// <summary>
    /// A flat button with fully rounded ends made of <paramref name="obj"/>'s rectangle; without
    /// <paramref name="clicks"/> it takes presses in silence.
    /// </summary>
    public static Button Pill(SceneObject obj, string text, float fontSize, Color face, Color ink, bool clicks = true)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return Button(obj, text, fontSize, face, ink, obj.GetComponent<RectTransform>()!.SizeDelta.Y * 0.5f, clicks);
    }

    /// <summary>
    /// Makes <paramref name="obj"/> a button: its rectangle filled with <paramref name="face"/>, and its text in a child "Text".
    /// With <paramref name="clicks"/> it sounds the click as <see cref="ClickingButton"/> does.
    /// </summary>
    public static Button Button(SceneObject obj, string text, float fontSize, Color face, Color ink, float cornerRadius, bool clicks = true)
    {
        Fill(obj, face, cornerRadius, catchesPointer: true);
        var button = clicks ? ClickingButton(obj) : obj.AddComponent<Button>();
        Write(Stretched("Text", obj), text, fontSize, ink);
        return button;
    }

    /// <summary>
    /// Makes <paramref name="obj"/> a button that sounds the "Button" click on each press it takes,
    /// before the actions added after; a press it does not take (disabled, covered) stays silent.
    /// </summary>
    public static Button ClickingButton(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var button = obj.AddComponent<Button>();
        button.OnClick.Add(s_click);
        return button;
    }
}
