using LooLine.Engine.Physics2D;
using LooLine.Engine.Scene;

namespace LooLine.Game.Rope;

/// <summary>Takes the snapshot of a level's obstacles the rope's corridor test runs on.</summary>
public static class ObstacleMirrors
{
    /// <summary>
    /// One mirror per polygon collider beneath each <see cref="ObstacleController"/> under
    /// <paramref name="root"/> (the root included, inactive objects too), grown by the rope's <paramref name="lineWidth2"/>.
    /// </summary>
    public static PolygonCollider2DMirror[] Collect(SceneObject root, float lineWidth2)
    {
        ArgumentNullException.ThrowIfNull(root);
        var mirrors = new List<PolygonCollider2DMirror>();
        var seen = new HashSet<PolygonCollider2D>();
        foreach (var marker in root.GetComponentsInChildren<ObstacleController>(includeInactive: true))
        {
            foreach (var collider in marker.SceneObject.GetComponentsInChildren<PolygonCollider2D>(includeInactive: true))
            {
                if (seen.Add(collider)) mirrors.Add(new PolygonCollider2DMirror(collider, lineWidth2));
            }
        }
        return mirrors.ToArray();
    }
}
