using System.Numerics;
using LooLine.Engine.Rendering;
using LooLine.Engine.Scene;
using LooLine.Engine.UI;
using LooLine.Game.Content.Art;
using LooLine.Game.UI;

namespace LooLine.Game.Menus.Offers;

/// <summary>
/// The common layout of the two look offers: a title, two cards side by side, each a stage for
/// the look over a "Get it" button with the advert's play mark, and a small "No thanks" below.
/// </summary>
public static class OfferCard
{
    /// <summary>The choice buttons' names: the first card's and the second's.</summary>
    public const string Choice1 = "Choose1", Choice2 = "Choose2", Decline = "NoThanks";

    private static readonly Vector2 CardSize = new(400f, 560f);

    /// <summary>A film frame with a play triangle, 100 units across, in white for the image to tint.</summary>
    public static readonly Sprite AdvertIcon = new SpriteBuilder("AdvertIcon")
        .Rect(Vector2.Zero, new Vector2(100f, 76f), Color.White, 16f)
        .Polygon(new[] { new Vector2(-14f, 20f), new Vector2(-14f, -20f), new Vector2(22f, 0f) }, Color.Black.WithAlpha(0.6f))
        .Build();

    /// <summary>A popup named <paramref name="name"/> with its two cards; the stages are where the looks go.</summary>
    public static SceneObject Frame(string name, string title, PopupMenu menu, out SceneObject stage1, out SceneObject stage2,
        out Button choose1, out Button choose2, out Button decline)
    {
        var root = PopupMenu.Frame(name, new Vector2(940f, 980f), menu, out var panel);
        UiKit.Text("Title", panel, title, 70f, Palette.Ink, new Vector2(0f, 400f), 880f);
        stage1 = Card(panel, -215f, Choice1, out choose1);
        stage2 = Card(panel, 215f, Choice2, out choose2);
        decline = UiKit.Button(Decline, panel, "No thanks", new Vector2(360f, 100f), Palette.Wall, Palette.Ink.WithAlpha(0.35f), new Vector2(0f, -400f));
        return root;
    }

    private static SceneObject Card(SceneObject panel, float x, string button, out Button choose)
    {
        var card = UiKit.Panel(button + "Card", panel, CardSize, Palette.BackdropToiletTile, new Vector2(x, 20f));
        card.GetComponent<Image>()!.RaycastTarget = false;
        var stage = UiKit.Box("Stage", card, new Vector2(340f, 340f), new Vector2(0f, 80f));
        choose = UiKit.Button(button, card, "Get it", new Vector2(320f, 110f), Palette.Leaf, Palette.Ink.WithAlpha(0.35f), new Vector2(0f, -200f));
        AdvertMark(choose.SceneObject);
        return stage;
    }

    /// <summary>The advert's mark on the left of <paramref name="button"/>: this costs an advert, not coins.</summary>
    public static void AdvertMark(SceneObject button)
    {
        ArgumentNullException.ThrowIfNull(button);
        var width = button.GetComponent<RectTransform>()!.SizeDelta.X;
        var mark = UiKit.Box("AdMark", button, new Vector2(64f, 50f), new Vector2(-width / 2f + 50f, 0f));
        UiKit.Picture(mark, AdvertIcon).Color = Palette.Paper;
        // The label moves right, clear of the mark.
        if (button.Transform.Find("Text")?.SceneObject.GetComponent<RectTransform>() is { } label) label.OffsetMin = new Vector2(70f, 0f);
    }
}
