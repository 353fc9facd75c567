using System.Numerics;
using LooLine.Engine.Scene;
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
        var badge = UiKit.Panel("Badge", cover, new Vector2(640f, 260f), Palette.Paper);
        UiKit.Text("Text", badge, Text, 56f, Palette.Ink, new Vector2(0f, 40f));
        // Three dots that swell one after another while the advert loads.
        for (int i = 0; i < 3; i++)
        {
            var dot = UiKit.Disc("Dot" + i, badge, 28f, Palette.Boy, new Vector2(-60f + 60f * i, -60f));
            dot.AddComponent(new LoopAnim { delay = 0.15f * i, toRatio = new Vector2(1.5f, 1.5f) });
        }
        cover.SetActive(false);
        return cover;
    }
}
