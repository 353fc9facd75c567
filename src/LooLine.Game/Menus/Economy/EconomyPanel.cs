using System.Numerics;
using LooLine.Engine.Assets;
using LooLine.Engine.Scene;
using LooLine.Engine.UI;
using LooLine.Game.Content.Art;
using LooLine.Game.UI;

namespace LooLine.Game.Menus.Economy;

/// <summary>Builds the coin counter: a pill at the top right with the coin and the balance.</summary>
public static class EconomyPanel
{
    /// <summary>The holder's name; the counter itself is its child "CoinPanel".</summary>
    public const string Name = "Economy";

    /// <summary>Size of the pill on the canvas.</summary>
    public static readonly Vector2 Size = new(330f, 110f);

    /// <summary>Adds the counter under <paramref name="parent"/>, its coins made from <paramref name="coin"/>; returns its component.</summary>
    public static EconomyMenu Build(SceneObject parent, Template? coin)
    {
        var holder = UiKit.Stretched(Name, parent);
        var panel = new SceneObject("CoinPanel");
        panel.AddComponent(new RectTransform { AnchorMin = Vector2.One, AnchorMax = Vector2.One, Pivot = Vector2.One, SizeDelta = Size, AnchoredPosition = new Vector2(-40f, -50f) });
        panel.Transform.SetParent(holder.Transform, false);
        var pill = UiKit.Stretched("Pill", panel);
        pill.AddComponent(new Image { Color = Palette.Ink.WithAlpha(0.55f), CornerRadius = Size.Y / 2f, RaycastTarget = false });
        var icon = CoinArt.Coin("CoinImg", panel, 96f, new Vector2(-Size.X / 2f + 55f, 0f));
        var text = UiKit.Text("CoinText", panel, "0", 60f, Palette.Paper, new Vector2(40f, 0f), Size.X - 120f);
        panel.SetActive(false);
        return holder.AddComponent(new EconomyMenu
        {
            panel = panel,
            coinImg = icon.GetComponent<RectTransform>(),
            coinText = text,
            coinUIPrefab = coin,
        });
    }
}
