using System.Numerics;
using LooLine.Engine.Rendering;
using LooLine.Engine.Scene;
using LooLine.Engine.UI;

namespace LooLine.Game.Services.Ads.Cards;

/// <summary>The few interface pieces the advert cards are made of, placed by anchors on the reference canvas.</summary>
internal static class CardUi
{
    /// <summary>A rectangle under <paramref name="parent"/>: anchored at <paramref name="anchor"/> (min and max equal), pivot there too.</summary>
    public static RectTransform Place(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, false);
        return obj.AddComponent(new RectTransform { AnchorMin = anchor, AnchorMax = anchor, Pivot = anchor, AnchoredPosition = position, SizeDelta = size });
    }

    /// <summary>A rectangle filling its parent, less <paramref name="margin"/> on every side.</summary>
    public static RectTransform Fill(Transform parent, string name, float margin = 0f)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, false);
        var rect = obj.AddComponent(new RectTransform());
        rect.Stretch();
        rect.OffsetMin = new Vector2(margin, margin);
        rect.OffsetMax = new Vector2(-margin, -margin);
        return rect;
    }

    /// <summary>A coloured panel.</summary>
    public static Image Panel(RectTransform rect, Color color, float cornerRadius = 0f, bool catchesPointer = false) =>
        rect.SceneObject.AddComponent(new Image { Color = color, CornerRadius = cornerRadius, RaycastTarget = catchesPointer });

    /// <summary>A drawing kept in proportion.</summary>
    public static Image Picture(RectTransform rect, Sprite sprite) =>
        rect.SceneObject.AddComponent(new Image { Sprite = sprite, PreserveAspect = true, RaycastTarget = false });

    /// <summary>A line of text filling the rectangle.</summary>
    public static Label Text(RectTransform rect, string text, float size, Color color, LabelAlignment alignment = LabelAlignment.Center) =>
        rect.SceneObject.AddComponent(new Label { Text = text, FontSize = size, Color = color, Alignment = alignment });

    /// <summary>A rounded button with a caption; <paramref name="onClick"/> runs on each click.</summary>
    public static (Button Button, Label Caption) Button(RectTransform rect, string caption, float size, Color fill, Color ink, Action onClick)
    {
        Panel(rect, fill, rect.SizeDelta.Y * 0.5f, catchesPointer: true);
        var button = rect.SceneObject.AddComponent(new Button());
        button.OnClick.Add(onClick);
        var label = Text(Fill(rect.Transform, rect.SceneObject.Name + "Caption"), caption, size, ink);
        return (button, label);
    }
}
