using System.Numerics;
using LooLine.Engine.Rendering;
using LooLine.Engine.Scene;
using LooLine.Engine.UI;

namespace LooLine.Game.Startup;

/// <summary>Interface pieces built in code for the start-up screens: canvases, boxes, text and buttons on the 1080 × 1920 canvas.</summary>
internal static class UiPieces
{
    /// <summary>A root canvas covering the screen, drawn above canvases of lower <paramref name="sortOrder"/>.</summary>
    public static SceneObject Canvas(Scene scene, string name, int sortOrder)
    {
        var obj = new SceneObject(name);
        obj.AddComponent(new RectTransform()).Stretch();
        obj.AddComponent(new Canvas { SortOrder = sortOrder });
        scene.Add(obj);
        return obj;
    }

    /// <summary>An empty element centred at <paramref name="centre"/> (canvas pixels from the parent's centre, y up).</summary>
    public static SceneObject Element(SceneObject parent, string name, Vector2 centre, Vector2 size)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent.Transform, false);
        obj.AddComponent(new RectTransform { AnchoredPosition = centre, SizeDelta = size });
        return obj;
    }

    /// <summary>An element stretched over its parent.</summary>
    public static SceneObject Cover(SceneObject parent, string name, Color color)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent.Transform, false);
        obj.AddComponent(new RectTransform()).Stretch();
        obj.AddComponent(new Image { Color = color });
        return obj;
    }

    /// <summary>A rounded box.</summary>
    public static Image Box(SceneObject parent, string name, Vector2 centre, Vector2 size, Color color, float radius = 0f, bool raycast = false) =>
        Element(parent, name, centre, size).AddComponent(new Image { Color = color, CornerRadius = radius, RaycastTarget = raycast });

    /// <summary>One line of text.</summary>
    public static Label Text(SceneObject parent, string name, string text, Vector2 centre, float fontSize, Color color, float width = 1000f) =>
        Element(parent, name, centre, new Vector2(width, fontSize * 1.4f)).AddComponent(new Label { Text = text, FontSize = fontSize, Color = color });

    /// <summary>A rounded button with a caption; the object is named <paramref name="name"/>, which is what a scenario clicks.</summary>
    public static Button Button(SceneObject parent, string name, string caption, Vector2 centre, Vector2 size, Color fill, Color ink, Action onClick)
    {
        var image = Box(parent, name, centre, size, fill, size.Y * 0.5f, raycast: true);
        var button = image.SceneObject.AddComponent(new Button());
        button.OnClick.Add(onClick);
        Text(image.SceneObject, "Caption", caption, Vector2.Zero, size.Y * 0.42f, ink, size.X);
        return button;
    }
}
