using System.Numerics;
using LooLine.Engine.Physics2D;
using LooLine.Engine.Runtime;

namespace LooLine.Engine.Tests.Physics2D;

/// <summary>The shapes the query tables run against, each alone at the world origin.</summary>
internal static class Shapes
{
    /// <summary>An L: a 3 × 1 foot and a 1 × 3 upright, with the notch at x 1..3, y 1..3.</summary>
    public static readonly Vector2[] LShape =
    {
        new(0, 0), new(3, 0), new(3, 1), new(1, 1), new(1, 3), new(0, 3),
    };

    public static Collider2D Create(GameRuntime rt, string name)
    {
        var obj = rt.CreateObject(name);
        var t = obj.Transform;
        switch (name)
        {
            case "circle":
                return obj.AddComponent(new CircleCollider2D { Radius = 1f });
            case "scaledCircle": // radius 0.5 × the larger scale 3
                t.LocalScale = new Vector3(1f, 3f, 1f);
                return obj.AddComponent(new CircleCollider2D { Radius = 0.5f });
            case "box": // x -1..1, y -0.5..0.5
                return obj.AddComponent(new BoxCollider2D { Size = new Vector2(2f, 1f) });
            case "rotatedBox": // 4 × 1 along the diagonal
                t.LocalEulerAngles = new Vector3(0f, 0f, 45f);
                return obj.AddComponent(new BoxCollider2D { Size = new Vector2(4f, 1f) });
            case "mirroredBox": // offset 0.5 × scale -3: x -3..0, y -0.5..0.5
                t.LocalScale = new Vector3(-3f, 1f, 1f);
                return obj.AddComponent(new BoxCollider2D { Size = Vector2.One, Offset = new Vector2(0.5f, 0f) });
            case "capsule": // segment y -1..1, radius 0.5
                return obj.AddComponent(new CapsuleCollider2D { Size = new Vector2(1f, 3f) });
            case "scaledCapsule": // 4 × 1 world: segment x -1.5..1.5, radius 0.5
                t.LocalScale = new Vector3(2f, 1f, 1f);
                return obj.AddComponent(new CapsuleCollider2D { Size = new Vector2(2f, 1f), Direction = CapsuleDirection2D.Horizontal });
            case "lPolygon":
                return obj.AddComponent(new PolygonCollider2D { Points = LShape });
            case "holedPolygon": // square 0..4 with a hole 1..3
                var holed = obj.AddComponent(new PolygonCollider2D { PathCount = 2 });
                holed.SetPath(0, new Vector2[] { new(0, 0), new(4, 0), new(4, 4), new(0, 4) });
                holed.SetPath(1, new Vector2[] { new(1, 1), new(3, 1), new(3, 3), new(1, 3) });
                return holed;
            default:
                throw new ArgumentException(name, nameof(name));
        }
    }
}
