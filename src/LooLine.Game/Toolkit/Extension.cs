using System.Numerics;
using LooLine.Engine.Scene;
using LooLine.Engine.UI;

namespace LooLine.Game.Toolkit;

/// <summary>Scene helpers the game calls.</summary>
public static class Extension
{
    /// <summary>Depth-first: the object's own live components first, then each child's, in child order, inactive included.</summary>
    public static List<T> GetComponentsInAllChildren<T>(this Transform transform) where T : class
    {
        var results = new List<T>();
        transform.SceneObject.GetComponentsInChildren(results, includeInactive: true);
        return results;
    }

    /// <summary>The box around the corners of every live image, in canvas units; empty when there is none.</summary>
    public static ImageBounds GetImagesBounds(IEnumerable<Image> images)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        bool any = false;
        foreach (var image in images)
        {
            if (image == null || !image.IsAlive) continue;
            var rect = image.GetComponent<RectTransform>();
            if (rect == null) continue;
            var r = rect.Rect;
            min = Vector2.Min(min, r.Min);
            max = Vector2.Max(max, r.Max);
            any = true;
        }
        if (!any) return default;
        var centre = (min + max) / 2f;
        var extents = (max - min) / 2f;
        return new ImageBounds(new Vector3(centre, 0f), new Vector3(extents, 0f));
    }
}
