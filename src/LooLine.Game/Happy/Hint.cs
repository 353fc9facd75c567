using System.Numerics;
using LooLine.Engine.Rendering;
using LooLine.Engine.Scene;

namespace LooLine.Game.Happy;

/// <summary>A hint line: the way from a walker to its item, drawn through its points.</summary>
public class Hint : Component
{
    /// <summary>The item the line leads to.</summary>
    public int targetId;

    /// <summary>The hint object itself and its active descendants, in hierarchy order.</summary>
    public Transform[] points = Array.Empty<Transform>();

    /// <summary>The line drawn through the points.</summary>
    public LineRenderer? lineRenderer;

    /// <summary>Collects the points and draws the line through them.</summary>
    public void BuildObject()
    {
        var found = new List<Transform>();
        Collect(Transform, found);
        points = found.ToArray();
        if (lineRenderer == null) return;
        var positions = GetPositions();
        lineRenderer.PositionCount = positions.Length;
        lineRenderer.SetPositions(positions);
    }

    /// <summary>Tints the whole line.</summary>
    public void SetColor(Color color)
    {
        if (lineRenderer != null) lineRenderer.Color = color;
    }

    /// <summary>The world positions of the points.</summary>
    public Vector3[] GetPositions()
    {
        var positions = new Vector3[points.Length];
        for (int i = 0; i < points.Length; i++) positions[i] = points[i].Position;
        return positions;
    }

    private static void Collect(Transform t, List<Transform> into)
    {
        into.Add(t);
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (child.SceneObject.ActiveSelf) Collect(child, into);
        }
    }
}
