using System.Numerics;
using LooLine.Engine.Scene;
using LooLine.Engine.UI;
using LooLine.Game.Content.Art;

namespace LooLine.Game.Services.Ads.Cards;

/// <summary>The house banner formats drawn at the bottom of the canvas: the strip, the medium rectangle and the expanded collapsible banner.</summary>
public static class HouseBannerCard
{
    /// <summary>Height of a banner strip on the reference canvas.</summary>
    public const float StripHeight = 170f;

    /// <summary>Size of a medium rectangle on the reference canvas (300 × 250 at 3.6 pixels a point).</summary>
    public static readonly Vector2 MRecSize = new(1080f, 900f);

    /// <summary>Height of an expanded collapsible banner.</summary>
    public const float ExpandedHeight = 720f;

    /// <summary>A strip along the bottom: picture, title and call to action; a click runs <paramref name="onClick"/>.</summary>
    public static RectTransform Strip(Transform canvas, string name, HouseCard card, Action onClick)
    {
        var strip = Bottom(canvas, name, StripHeight);
        CardUi.Panel(strip, Palette.Paper, 0f, catchesPointer: true);
        CardUi.Panel(CardUi.Place(strip.Transform, name + "Edge", Vector2.UnitY, Vector2.Zero, new Vector2(1080f, 6f)), card.Dark);
        var window = CardUi.Place(strip.Transform, name + "Window", new Vector2(0f, 0.5f), new Vector2(24f, 0f), new Vector2(130f, 130f));
        CardUi.Panel(window, card.Main, 20f);
        CardUi.Picture(CardUi.Fill(window.Transform, name + "Picture", 10f), card.Picture);
        CardUi.Text(CardUi.Place(strip.Transform, name + "Title", new Vector2(0f, 0.5f), new Vector2(180f, 26f), new Vector2(520f, 64f)),
            card.Title, 50f, Palette.Ink, LabelAlignment.Left);
        CardUi.Text(CardUi.Place(strip.Transform, name + "Tag", new Vector2(0f, 0.5f), new Vector2(180f, -34f), new Vector2(520f, 44f)),
            "House ad - " + card.Line, 30f, Palette.Ink.WithAlpha(0.7f), LabelAlignment.Left);
        CardUi.Button(CardUi.Place(strip.Transform, name + "Action", new Vector2(1f, 0.5f), new Vector2(-24f, 0f), new Vector2(290f, 104f)),
            "Open", 44f, card.Dark, Palette.Paper, onClick);
        return strip;
    }

    /// <summary>A medium rectangle centred at the bottom: the card's picture, title and call to action.</summary>
    public static RectTransform MRec(Transform canvas, string name, HouseCard card, Action onClick)
    {
        var rect = CardUi.Place(canvas, name, new Vector2(0.5f, 0f), Vector2.Zero, MRecSize);
        CardUi.Panel(rect, Palette.Paper, 0f, catchesPointer: true);
        Feature(rect, name, card, onClick);
        return rect;
    }

    /// <summary>
    /// An expanded collapsible banner: the card large above a strip, with a collapse tab that runs
    /// <paramref name="onCollapse"/>.
    /// </summary>
    public static RectTransform Expanded(Transform canvas, string name, HouseCard card, Action onClick, Action onCollapse)
    {
        var rect = Bottom(canvas, name, ExpandedHeight);
        CardUi.Panel(rect, Palette.Paper, 0f, catchesPointer: true);
        Feature(rect, name, card, onClick);
        CardUi.Button(CardUi.Place(rect.Transform, name + "Collapse", new Vector2(1f, 1f), new Vector2(-20f, 60f), new Vector2(180f, 90f)),
            "Hide", 40f, Palette.Ink, Palette.Paper, onCollapse);
        return rect;
    }

    private static void Feature(RectTransform rect, string name, HouseCard card, Action onClick)
    {
        float height = rect.SizeDelta.Y;
        var window = CardUi.Place(rect.Transform, name + "Window", new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(1020f, height - 230f));
        CardUi.Panel(window, card.Main, 30f);
        CardUi.Picture(CardUi.Fill(window.Transform, name + "Picture", 24f), card.Picture);
        CardUi.Text(CardUi.Place(rect.Transform, name + "Title", new Vector2(0f, 0f), new Vector2(40f, 110f), new Vector2(620f, 64f)),
            card.Title, 50f, Palette.Ink, LabelAlignment.Left);
        CardUi.Text(CardUi.Place(rect.Transform, name + "Tag", new Vector2(0f, 0f), new Vector2(40f, 40f), new Vector2(620f, 50f)),
            "House ad - " + card.Line, 30f, Palette.Ink.WithAlpha(0.7f), LabelAlignment.Left);
        CardUi.Button(CardUi.Place(rect.Transform, name + "Action", new Vector2(1f, 0f), new Vector2(-30f, 40f), new Vector2(320f, 120f)),
            "Open", 44f, card.Dark, Palette.Paper, onClick);
    }

    private static RectTransform Bottom(Transform canvas, string name, float height)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(canvas, false);
        return obj.AddComponent(new RectTransform
        {
            AnchorMin = Vector2.Zero,
            AnchorMax = Vector2.UnitX,
            Pivot = new Vector2(0.5f, 0f),
            SizeDelta = new Vector2(0f, height),
        });
    }
}
