using System.Numerics;
using LooLine.Engine.Scene;
using LooLine.Engine.UI;
using LooLine.Game.Content.Art;
using LooLine.Game.UI;

namespace LooLine.Game.Menus.Economy;

/// <summary>The coin as the interface draws it: a gold disc on a darker rim, with a shine and a star-like mark.</summary>
public static class CoinArt
{
    /// <summary>Where the flying coin's template is registered.</summary>
    public const string FlyingCoinPath = "UI/CoinUI";

    /// <summary>Size of a flying coin on the canvas.</summary>
    public const float FlyingSize = 84f;

    /// <summary>
    /// A coin of <paramref name="size"/> named <paramref name="name"/> under <paramref name="parent"/> (or
    /// detached); without <paramref name="detail"/> only the rim and the face, for coins that fly past.
    /// </summary>
    public static SceneObject Coin(string name, SceneObject? parent, float size, Vector2 offset = default, bool detail = true)
    {
        var rim = new SceneObject(name);
        rim.AddComponent(new RectTransform { SizeDelta = new Vector2(size, size), AnchoredPosition = offset });
        rim.AddComponent(new Image { Color = Palette.GoldDark, CornerRadius = size / 2f, RaycastTarget = false });
        if (parent != null) rim.Transform.SetParent(parent.Transform, false);
        var face = UiKit.Box("Face", rim, new Vector2(size * 0.8f, size * 0.8f), new Vector2(0f, size * 0.04f));
        face.AddComponent(new Image { Color = Palette.Gold, CornerRadius = size * 0.4f, RaycastTarget = false });
        if (!detail) return rim;
        var shine = UiKit.Box("Shine", face, new Vector2(size * 0.22f, size * 0.22f), new Vector2(-size * 0.17f, size * 0.17f));
        shine.AddComponent(new Image { Color = Palette.GoldLight, CornerRadius = size * 0.11f, RaycastTarget = false });
        var mark = UiKit.Box("Mark", face, new Vector2(size * 0.14f, size * 0.42f));
        mark.AddComponent(new Image { Color = Palette.GoldDark, CornerRadius = size * 0.07f, RaycastTarget = false });
        return rim;
    }

    /// <summary>A new detached flying coin, for the pool: ten of them are drawn every frame of a payment.</summary>
    public static SceneObject BuildFlyingCoin() => Coin("CoinUI", null, FlyingSize, detail: false);
}
