using System.Numerics;
using LooLine.Engine.Rendering;
using LooLine.Engine.Scene;
using LooLine.Engine.UI;
using LooLine.Game.Content.Art;
using LooLine.Game.UI;

namespace LooLine.Game.Menus.Rate;

/// <summary>
/// The rating popup as the editor would have laid it out: a paper panel with a question, five
/// star buttons ("Star1" to "Star5", each a pale star with its gold one on top), a breathing
/// Rate button and a small close button. It carries the review manager.
/// </summary>
public static class RateMenuTemplate
{
    /// <summary>The menu's name, the last part of its path.</summary>
    public const string Name = "RateMenu";

    /// <summary>The buttons' names; the stars are <see cref="StarButton"/> followed by 1 to 5.</summary>
    public const string RateButton = "Rate", CloseButton = "Close", StarButton = "Star";

    /// <summary>How many stars there are.</summary>
    public const int StarCount = 5;

    /// <summary>A five-pointed star about 100 units across, in white for the image to tint.</summary>
    public static readonly Sprite Star = BuildStar();

    /// <summary>A new detached rate menu.</summary>
    public static SceneObject Build()
    {
        var menu = new RateMenu { stars = new SceneObject[StarCount] };
        var root = PopupMenu.Frame(Name, new Vector2(900f, 860f), menu, out var panel);
        UiKit.Text("Title", panel, "Enjoying LooLine?", 72f, Palette.Ink, new Vector2(0f, 300f), 820f);
        UiKit.Text("Ask", panel, "Tap the stars to rate the game", 44f, Palette.Ink.WithAlpha(0.8f), new Vector2(0f, 200f), 820f);

        var starButtons = new Button[StarCount];
        for (int i = 0; i < StarCount; i++)
        {
            var star = UiKit.Box(StarButton + (i + 1), panel, new Vector2(140f, 140f), new Vector2(-320f + 160f * i, 40f));
            star.AddComponent(new Image { Sprite = Star, PreserveAspect = true, Color = Palette.PorcelainShade });
            starButtons[i] = UiKit.ClickingButton(star);
            var lit = UiKit.Stretched("Lit", star);
            lit.AddComponent(new Image { Sprite = Star, PreserveAspect = true, Color = Palette.Gold, RaycastTarget = false });
            menu.stars[i] = lit;
        }

        // The Rate button breathes gently, inviting the press.
        var holder = UiKit.Box("RateHolder", panel, new Vector2(520f, 130f), new Vector2(0f, -200f));
        var rate = UiKit.Button(RateButton, holder, "Rate", new Vector2(520f, 130f), Palette.Leaf, Palette.Ink.WithAlpha(0.35f));
        rate.IsDefault = true;
        holder.AddComponent(new LoopAnim { delay = PopupMenu.PanelInSeconds, toRatio = new Vector2(1.06f, 1.06f), startDuration = 0.6f, endDuration = 0.6f });
        var close = UiKit.Button(CloseButton, panel, "X", new Vector2(100f, 100f), Palette.Wall, Palette.Ink.WithAlpha(0.35f), new Vector2(370f, 350f));

        root.AddComponent(menu);
        root.AddComponent<InAppReviewManager>();
        for (int i = 0; i < StarCount; i++)
        {
            int index = i + 1;
            starButtons[i].OnClick.Add(() => menu.PressedStarBtn(index));
        }
        rate.OnClick.Add(menu.PressedRateBtn);
        close.OnClick.Add(menu.Hide);
        root.SetActive(false);
        return root;
    }

    private static Sprite BuildStar()
    {
        Span<Vector2> points = stackalloc Vector2[10];
        for (int i = 0; i < points.Length; i++)
        {
            float radius = i % 2 == 0 ? 50f : 21f;
            float a = MathF.PI / 2f + i * MathF.PI / 5f;
            points[i] = new Vector2(radius * MathF.Cos(a), radius * MathF.Sin(a));
        }
        return new SpriteBuilder("Star").Polygon(points, Color.White).Build();
    }
}
