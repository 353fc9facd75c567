using System.Numerics;
using LooLine.Engine.Scene;
using LooLine.Engine.UI;
using LooLine.Game.Content.Art;

namespace LooLine.Game.UI;

/// <summary>The full-screen cover shown while an advert is on its way; it swallows every press.</summary>
public static class LoadingAdsCover
{
    /// <summary>The object's name.</summary>
    public const string Name = "LoadingAdsCover";

    /// <summary>What it says.</summary>
    public const string Text = "Loading advert...";

    /// <summary>A new cover under <paramref name="parent"/>, switched off.</summary>
    public static SceneObject Build(SceneObject parent)
    {
        var cover = UiKit.Shade(Name, parent, 0.7f);
        var badge = UiKit.Panel("Badge", cover, new Vector2(640f, 200f), Palette.Paper);
        UiKit.Text("Text", badge, Text, 56f, Palette.Ink);
        cover.SetActive(false);
        return cover;
    }
}
