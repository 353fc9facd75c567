using System.Numerics;
using LooLine.Engine.Rendering;
using LooLine.Engine.Scene;
using LooLine.Engine.UI;
using LooLine.Game.Content.Art;

namespace LooLine.Game.UI;

/// <summary>
/// The building blocks of every menu template, in the game's palette: stretched layers, dim
/// backdrops, rounded panels with a soft shadow, text, and chunky buttons with a darker lip.
/// Sizes are canvas pixels of the 1080 × 1920 reference screen.
/// </summary>
public static class UiKit
{
    /// <summary>Corner radius of panels.</summary>
    public const float PanelRadius = 48f;

    /// <summary>Corner radius of buttons.</summary>
    public const float ButtonRadius = 36f;

    /// <summary>How far the darker lip shows under a button.</summary>
    public const float ButtonLip = 12f;

    /// <summary>A new object under <paramref name="parent"/> (or detached) with a rectangle that fills it.</summary>
    public static SceneObject Stretched(string name, SceneObject? parent)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<RectTransform>().Stretch();
        if (parent != null) obj.Transform.SetParent(parent.Transform, false);
        return obj;
    }

    /// <summary>A new object under <paramref name="parent"/> centred at <paramref name="offset"/> from the parent's centre.</summary>
    public static SceneObject Box(string name, SceneObject parent, Vector2 size, Vector2 offset = default)
    {
        var obj = new SceneObject(name);
        obj.AddComponent(new RectTransform { SizeDelta = size, AnchoredPosition = offset });
        obj.Transform.SetParent(parent.Transform, false);
        return obj;
    }

    /// <summary>A full-screen shade that also swallows the pointer, so nothing behind it can be pressed.</summary>
    public static SceneObject Shade(string name, SceneObject? parent, float alpha)
    {
        var obj = Stretched(name, parent);
        obj.AddComponent(new Image { Color = Palette.Ink.WithAlpha(alpha) });
        return obj;
    }

    /// <summary>A rounded panel with a soft shadow below it.</summary>
    public static SceneObject Panel(string name, SceneObject parent, Vector2 size, Color color, Vector2 offset = default)
    {
        var shadow = Box(name + "Shadow", parent, size, offset + new Vector2(0f, -16f));
        shadow.AddComponent(new Image { Color = Palette.Shadow, CornerRadius = PanelRadius, RaycastTarget = false });
        var panel = Box(name, parent, size, offset);
        panel.AddComponent(new Image { Color = color, CornerRadius = PanelRadius });
        return panel;
    }

    /// <summary>A line of text centred in a box of the parent.</summary>
    public static Label Text(string name, SceneObject parent, string text, float fontSize, Color color, Vector2 offset = default, float width = 900f)
    {
        var obj = Box(name, parent, new Vector2(width, fontSize * 1.4f), offset);
        return obj.AddComponent(new Label { Text = text, FontSize = fontSize, Color = color });
    }

    /// <summary>A button named <paramref name="name"/>: a rounded face on a darker lip, its text in paper white.</summary>
    public static Button Button(string name, SceneObject parent, string text, Vector2 size, Color face, Color lip, Vector2 offset = default)
    {
        var lipObj = Box(name + "Lip", parent, size, offset + new Vector2(0f, -ButtonLip));
        lipObj.AddComponent(new Image { Color = lip, CornerRadius = ButtonRadius, RaycastTarget = false });
        var obj = Box(name, parent, size, offset);
        obj.AddComponent(new Image { Color = face, CornerRadius = ButtonRadius });
        var button = obj.AddComponent<Button>();
        var label = Stretched("Text", obj);
        label.AddComponent(new Label { Text = text, FontSize = size.Y * 0.45f, Color = Palette.Paper });
        return button;
    }
}
