using System.Numerics;
using LooLine.Engine.Rendering;
using LooLine.Engine.Scene;
using LooLine.Engine.UI;
using LooLine.Game.Content.Art;
using LooLine.Game.UI;

namespace LooLine.Game.Menus.Rooms;

/// <summary>Small drawing pieces the room, level and brush screens share.</summary>
public static class MenuArt
{
    /// <summary>A rounded shape that lets the pointer through.</summary>
    public static SceneObject Fill(SceneObject parent, string name, Vector2 size, Vector2 offset, Color color, float radius)
    {
        var obj = UiKit.Box(name, parent, size, offset);
        UiKit.Fill(obj, color, radius);
        return obj;
    }

    /// <summary>The little "AD" tag on something paid for with an advert.</summary>
    public static SceneObject AdBadge(SceneObject parent, Vector2 at, float scale = 1f)
    {
        var badge = Fill(parent, Room.BadgeName, new Vector2(96f, 64f) * scale, at, Palette.Gold, 24f * scale);
        UiKit.Text("AdBadgeText", badge, "AD", 38f * scale, Palette.Ink, Vector2.Zero, 96f * scale);
        return badge;
    }

    /// <summary>A back button in the top-left corner.</summary>
    public static Button BackButton(SceneObject root)
    {
        var obj = new SceneObject("BackCorner");
        var corner = new Vector2(0f, 1f);
        obj.AddComponent(new RectTransform { AnchorMin = corner, AnchorMax = corner, SizeDelta = new Vector2(220f, 120f), AnchoredPosition = new Vector2(140f, -110f) });
        obj.Transform.SetParent(root.Transform, false);
        return UiKit.Button("Back", obj, "Back", new Vector2(220f, 120f), Palette.SteelDark, Palette.Ink.WithAlpha(0.35f));
    }
}
