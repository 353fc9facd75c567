using System.Numerics;
using LooLine.Engine.Physics2D;
using LooLine.Engine.Rendering;
using LooLine.Engine.Runtime;
using LooLine.Engine.Scene;
using LooLine.Game.Rope;

namespace LooLine.Game.Tests.Rope;

/// <summary>A runtime with a rope anchored at <c>anchor</c> and polygon obstacles, their mirrors handed to the rope.</summary>
internal sealed class RopeScene : IDisposable
{
    private readonly GameRuntime.CurrentScope _scope;

    public RopeScene(Vector2 anchor, params Vector2[][] obstacles)
    {
        Runtime = new GameRuntime(new GameRuntimeOptions { Seed = 1 });
        _scope = Runtime.Enter();
        var root = Runtime.CreateObject("Obstacles");
        root.AddComponent(new ObstacleController());
        foreach (var outline in obstacles)
        {
            var obj = Runtime.CreateObject("Obstacle", root.Transform);
            obj.AddComponent(new PolygonCollider2D { Points = outline });
        }
        Obstacles = root;
        var end = Runtime.CreateObject("End");
        end.Transform.Position = new Vector3(anchor, 0f);
        Line = Runtime.CreateObject("Rope").AddComponent(new LineRenderer());
        // Obstacles stand on layer 0; nothing else blocks the end.
        Rope = Line.SceneObject.AddComponent(new RopeController { navigator = end.AddComponent(new RopeNavigatorController()), line = Line, layermaskObstacle = 1 });
        Rope.colls = ObstacleMirrors.Collect(root, Rope.lineWidth2);
    }

    public GameRuntime Runtime { get; }

    /// <summary>The marked root; each child is one obstacle, its outline in world units.</summary>
    public SceneObject Obstacles { get; }

    public RopeController Rope { get; }

    public LineRenderer Line { get; }

    public Vector2 End => Rope.GetNavigatorPosition();

    public IReadOnlyList<RopePoint.Point> Points => Rope.points.points;

    /// <summary>Drags the end along the path in moves of at most <paramref name="perMove"/>, like the console does frame by frame.</summary>
    public void DragTo(Vector2 target, float perMove = 0.5f)
    {
        for (int i = 0; i < 1000 && Vector2.Distance(End, target) > 1e-4f; i++)
        {
            var d = target - End;
            var before = End;
            Rope.SetNavigatorPosition(d.Length() <= perMove ? target : End + Vector2.Normalize(d) * perMove);
            if (Vector2.Distance(before, End) < 1e-5f) return;
        }
    }

    public static Vector2[] Box(float minX, float minY, float maxX, float maxY) =>
        [new(minX, minY), new(maxX, minY), new(maxX, maxY), new(minX, maxY)];

    public void Dispose()
    {
        _scope.Dispose();
        Runtime.Dispose();
    }
}
