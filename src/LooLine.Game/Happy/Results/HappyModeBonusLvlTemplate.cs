using System.Numerics;
using LooLine.Engine.Rendering;
using LooLine.Engine.Scene;
using LooLine.Engine.UI;
using LooLine.Game.Content.Art;
using LooLine.Game.Core;
using LooLine.Game.Happy;
using LooLine.Game.Menus.Rooms;
using LooLine.Game.UI;

namespace LooLine.Game.Qelt;

/// <summary>
/// The bonus-puzzle offer as the editor would have laid it out: a paper panel with a title, a
/// window onto the puzzle's preview, Play (paid by an advert) and No thanks. The preview is a
/// world picture, and the interface draws over the world, so the shade and the panel are built
/// around the window instead of across it.
/// </summary>
public static class HappyModeBonusLvlTemplate
{
    /// <summary>The offer's object name.</summary>
    public const string Name = "HappyModeBonusLvl";

    /// <summary>The buttons' names.</summary>
    public const string PlayButton = "Play", CloseButton = "NoThanks";

    /// <summary>How much smaller than the play field the preview is shown.</summary>
    public const float PreviewScale = 0.42f;

    private const float Radius = UiKit.PanelRadius;
    private static readonly Vector2 s_window = new(440f, 780f);
    private static readonly Vector2 s_windowAt = new(0f, 90f);
    private const float PanelTop = 760f, PanelBottom = -770f, PanelHalfWidth = 450f;

    /// <summary>Adds the offer, hidden, under <paramref name="layer"/>.</summary>
    public static HappyModeBonusLvl Build(Transform layer)
    {
        var root = UiKit.Stretched(Name, null);
        root.Transform.SetParent(layer, false);
        var offer = root.AddComponent(new HappyModeBonusLvl());
        offer.sceneParent = PreviewHolder(root).Transform;
        Shade(root);
        var top = Panel(root);
        UiKit.Text("Title", top, "Bonus puzzle!", 96f, Palette.BothDark, new Vector2(0f, 40f), 840f);
        UiKit.Text("Line", top, "Watch an advert to play it.", 42f, Palette.Ink.WithAlpha(0.8f), new Vector2(0f, -70f), 840f);
        WindowFrame(root);
        var bottom = root.Transform.Find("PanelBottom")!.SceneObject;
        var lip = Palette.Ink.WithAlpha(0.35f);
        var play = UiKit.Button(PlayButton, bottom, "Play", new Vector2(560f, 160f), Palette.Leaf, lip, new Vector2(0f, 110f));
        play.IsDefault = true;
        MenuArt.AdBadge(play.SceneObject, new Vector2(250f, 50f));
        play.OnClick.Add(offer._play);
        UiKit.Button(CloseButton, bottom, "No thanks", new Vector2(360f, 110f), Palette.SteelDark, lip, new Vector2(0f, -120f)).OnClick.Add(offer._close);
        root.SetActive(false);
        return offer;
    }

    // World units under the interface: the field's centre lands on the window's centre.
    private static SceneObject PreviewHolder(SceneObject root)
    {
        var holder = new SceneObject("Preview");
        holder.Transform.SetParent(root.Transform, false);
        float unitsPerPixel = 2f * PlayScene.LevelHalfHeight / RenderWorld.DefaultScreenHeight;
        holder.Transform.LocalPosition = new Vector3(s_windowAt * unitsPerPixel, 0f);
        holder.Transform.LocalScale = new Vector3(PreviewScale, PreviewScale, 1f);
        return holder;
    }

    // Four strips around the panel; the rounded corners overlap them so no gap shows.
    private static void Shade(SceneObject root)
    {
        var color = Palette.Ink.WithAlpha(0.7f);
        float w = RenderWorld.DefaultScreenWidth, h = RenderWorld.DefaultScreenHeight;
        float top = PanelTop - Radius, bottom = PanelBottom + Radius, side = PanelHalfWidth - Radius;
        Piece(root, "ShadeTop", new Vector2(-w / 2f, top), new Vector2(w / 2f, h / 2f), color, 0f);
        Piece(root, "ShadeBottom", new Vector2(-w / 2f, -h / 2f), new Vector2(w / 2f, bottom), color, 0f);
        Piece(root, "ShadeLeft", new Vector2(-w / 2f, bottom), new Vector2(-side, top), color, 0f);
        Piece(root, "ShadeRight", new Vector2(side, bottom), new Vector2(w / 2f, top), color, 0f);
    }

    // The panel in four pieces around the window; returns the top band, which holds the title.
    private static SceneObject Panel(SceneObject root)
    {
        var half = s_window / 2f;
        float windowTop = s_windowAt.Y + half.Y, windowBottom = s_windowAt.Y - half.Y;
        Piece(root, "PanelShadow", new Vector2(-PanelHalfWidth, PanelBottom - 16f), new Vector2(PanelHalfWidth, windowBottom - 16f), Palette.Shadow, Radius);
        var top = Piece(root, "PanelTop", new Vector2(-PanelHalfWidth, windowTop), new Vector2(PanelHalfWidth, PanelTop), Palette.Paper, Radius);
        Piece(root, "PanelBottom", new Vector2(-PanelHalfWidth, PanelBottom), new Vector2(PanelHalfWidth, windowBottom), Palette.Paper, Radius);
        Piece(root, "PanelLeft", new Vector2(-PanelHalfWidth, windowBottom - Radius), new Vector2(-half.X, windowTop + Radius), Palette.Paper, 0f);
        Piece(root, "PanelRight", new Vector2(half.X, windowBottom - Radius), new Vector2(PanelHalfWidth, windowTop + Radius), Palette.Paper, 0f);
        return top;
    }

    private static void WindowFrame(SceneObject root)
    {
        const float edge = 10f;
        var min = s_windowAt - s_window / 2f;
        var max = s_windowAt + s_window / 2f;
        var ink = Palette.Ink;
        Piece(root, "FrameTop", new Vector2(min.X, max.Y - edge), max, ink, 0f);
        Piece(root, "FrameBottom", min, new Vector2(max.X, min.Y + edge), ink, 0f);
        Piece(root, "FrameLeft", min, new Vector2(min.X + edge, max.Y), ink, 0f);
        Piece(root, "FrameRight", new Vector2(max.X - edge, min.Y), max, ink, 0f);
    }

    // A rectangle between two corners, in pixels from the screen's centre.
    private static SceneObject Piece(SceneObject root, string name, Vector2 min, Vector2 max, Color color, float radius)
    {
        var obj = UiKit.Box(name, root, max - min, (min + max) / 2f);
        obj.AddComponent(new Image { Color = color, CornerRadius = radius });
        return obj;
    }
}
