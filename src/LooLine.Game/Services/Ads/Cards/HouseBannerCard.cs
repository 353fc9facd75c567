using System.Numerics;
using LooLine.Engine.Scene;
using LooLine.Engine.UI;
using LooLine.Game.Content.Art;
using LooLine.Game.UI;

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

    private static readonly Vector2 s_left = new(0f, 0.5f), s_right = new(1f, 0.5f);

    /// <summary>A strip along the bottom: picture, title and call to action; a click runs <paramref name="onClick"/>.</summary>
    public static RectTransform Strip(Transform canvas, string name, HouseCard card, Action onClick)
    {
        var strip = Bottom(canvas, name, StripHeight);
        UiKit.Fill(UiKit.Box(name + "Edge", strip, new Vector2(1080f, 6f), Vector2.Zero, Vector2.UnitY), card.Dark);
        var window = UiKit.Box(name + "Window", strip, new Vector2(130f, 130f), new Vector2(24f, 0f), s_left);
        UiKit.Fill(window, card.Main, 20f);
        UiKit.Picture(UiKit.Stretched(name + "Picture", window, 10f), card.Picture);
        Words(strip, name, card, s_left, new Vector2(180f, 26f), new Vector2(180f, -34f), 520f, 44f);
        Open(UiKit.Box(name + "Action", strip, new Vector2(290f, 104f), new Vector2(-24f, 0f), s_right), card, onClick);
        return strip.GetComponent<RectTransform>()!;
    }

    /// <summary>A medium rectangle centred at the bottom: the card's picture, title and call to action.</summary>
    public static RectTransform MRec(Transform canvas, string name, HouseCard card, Action onClick)
    {
        var rect = UiKit.Box(name, canvas.SceneObject, MRecSize, Vector2.Zero, new Vector2(0.5f, 0f));
        UiKit.Fill(rect, Palette.Paper, catchesPointer: true);
        Feature(rect, name, card, onClick);
        return rect.GetComponent<RectTransform>()!;
    }

    /// <summary>
    /// An expanded collapsible banner: the card large above a strip, with a collapse tab that runs
    /// <paramref name="onCollapse"/>.
    /// </summary>
    public static RectTransform Expanded(Transform canvas, string name, HouseCard card, Action onClick, Action onCollapse)
    {
        var rect = Bottom(canvas, name, ExpandedHeight);
        Feature(rect, name, card, onClick);
        var collapse = UiKit.Box(name + "Collapse", rect, new Vector2(180f, 90f), new Vector2(-20f, 60f), Vector2.One);
        // An advert is another maker's: its buttons do not click with the game's sound.
        UiKit.Pill(collapse, "Hide", 40f, Palette.Ink, Palette.Paper, clicks: false).OnClick.Add(onCollapse);
        return rect.GetComponent<RectTransform>()!;
    }

    private static void Feature(SceneObject rect, string name, HouseCard card, Action onClick)
    {
        float height = rect.GetComponent<RectTransform>()!.SizeDelta.Y;
        var window = UiKit.Box(name + "Window", rect, new Vector2(1020f, height - 230f), new Vector2(0f, -30f), new Vector2(0.5f, 1f));
        UiKit.Fill(window, card.Main, 30f);
        UiKit.Picture(UiKit.Stretched(name + "Picture", window, 24f), card.Picture);
        Words(rect, name, card, Vector2.Zero, new Vector2(40f, 110f), new Vector2(40f, 40f), 620f, 50f);
        Open(UiKit.Box(name + "Action", rect, new Vector2(320f, 120f), new Vector2(-30f, 40f), Vector2.UnitX), card, onClick);
    }

    // The title over the tag line, both pinned to the same side of the card.
    private static void Words(SceneObject rect, string name, HouseCard card, Vector2 anchor, Vector2 title, Vector2 tag, float width, float tagHeight)
    {
        UiKit.Write(UiKit.Box(name + "Title", rect, new Vector2(width, 64f), title, anchor), card.Title, 50f, Palette.Ink, LabelAlignment.Left);
        UiKit.Write(UiKit.Box(name + "Tag", rect, new Vector2(width, tagHeight), tag, anchor), "House ad - " + card.Line, 30f,
            Palette.Ink.WithAlpha(0.7f), LabelAlignment.Left);
    }

    // Silent, as the collapse tab.
    private static void Open(SceneObject action, HouseCard card, Action onClick) =>
        UiKit.Pill(action, "Open", 44f, card.Dark, Palette.Paper, clicks: false).OnClick.Add(onClick);

    // A paper band across the bottom of the canvas that takes the presses on it.
    private static SceneObject Bottom(Transform canvas, string name, float height)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(canvas, false);
        obj.AddComponent(new RectTransform
        {
            AnchorMin = Vector2.Zero,
            AnchorMax = Vector2.UnitX,
            Pivot = new Vector2(0.5f, 0f),
            SizeDelta = new Vector2(0f, height),
        });
        UiKit.Fill(obj, Palette.Paper, catchesPointer: true);
        return obj;
    }
}
