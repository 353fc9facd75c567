using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Jobs;
using LooLine.Engine.Physics2D;
using LooLine.Engine.Runtime;
using LooLine.Engine.Scene;

namespace LooLine.Benchmarks;

/// <summary>
/// Queries against a level of 200 colliders (circles, turned boxes, capsules and concave polygons
/// on a 20 × 10 grid), and one physics step with two walkers crossing it, at a walking pace and as
/// fast as a very long drawn line makes them. Each query benchmark runs a fixed set of casts from
/// scattered origins; results are per query.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob(RuntimeMoniker.Net10_0)]
public class PhysicsBenchmarks
{
    private const int Colliders = 200;
    private const int Queries = 64;

    private static readonly Vector2[] LShape =
    {
        new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, -0.2f), new(-0.2f, -0.2f), new(-0.2f, 0.5f), new(-0.5f, 0.5f),
    };

    private readonly Vector2[] _origins = new Vector2[Queries];
    private readonly Vector2[] _directions = new Vector2[Queries];
    private readonly RaycastHit2D[] _hits = new RaycastHit2D[16];
    private GameRuntime _runtime = null!;
    private Transform[] _walkers = null!;
    private float _sink;
    private int _frame;

    /// <summary>Builds the level, two walkers and the scattered casts.</summary>
    [GlobalSetup]
    public void Setup()
    {
        _runtime = new GameRuntime();
        for (int i = 0; i < Colliders; i++)
        {
            var obj = _runtime.CreateObject("c" + i);
            obj.Transform.LocalPosition = new Vector3(i % 20 * 2f, i / 20 * 2f, 0f);
            obj.Transform.LocalEulerAngles = new Vector3(0f, 0f, i * 17f);
            obj.Layer = i % 3;
            switch (i % 4)
            {
                case 0:
                    obj.AddComponent(new CircleCollider2D { Radius = 0.5f });
                    break;
                case 1:
                    obj.AddComponent(new BoxCollider2D { Size = new Vector2(1.2f, 0.6f), IsTrigger = true });
                    break;
                case 2:
                    obj.Transform.LocalScale = new Vector3(-1f, 1.2f, 1f);
                    obj.AddComponent(new CapsuleCollider2D { Size = new Vector2(0.5f, 1.2f) });
                    break;
                default:
                    obj.AddComponent(new PolygonCollider2D { Points = LShape });
                    break;
            }
        }

        _walkers = new Transform[2];
        for (int i = 0; i < _walkers.Length; i++)
        {
            var walker = _runtime.CreateObject("walker" + i);
            walker.AddComponent<Rigidbody2D>();
            walker.AddComponent(new CircleCollider2D { Radius = 0.4f, IsTrigger = true });
            walker.AddComponent<ContactCounter>();
            _walkers[i] = walker.Transform;
        }

        var random = new Random(7);
        for (int i = 0; i < Queries; i++)
        {
            _origins[i] = new Vector2(random.NextSingle() * 38f, random.NextSingle() * 18f);
            float angle = random.NextSingle() * MathF.Tau;
            _directions[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }
        _runtime.Step(1f / 50f);
    }

    /// <summary>Nearest hit of a 10-unit ray.</summary>
    [Benchmark(OperationsPerInvoke = Queries)]
    public float Raycast()
    {
        float sum = 0f;
        for (int i = 0; i < Queries; i++) sum += _runtime.Physics.Raycast(_origins[i], _directions[i], 10f).Distance;
        return sum;
    }

    /// <summary>Every hit of a 10-unit ray on two layers, nearest first.</summary>
    [Benchmark(OperationsPerInvoke = Queries)]
    public int RaycastAll()
    {
        int mask = LayerMask.GetMask(0, 2);
        int count = 0;
        for (int i = 0; i < Queries; i++) count += _runtime.Physics.RaycastAll(_origins[i], _directions[i], 10f, _hits, mask);
        return count;
    }

    /// <summary>Nearest hit of a circle of radius 0.3 cast 10 units.</summary>
    [Benchmark(OperationsPerInvoke = Queries)]
    public float CircleCast()
    {
        float sum = 0f;
        for (int i = 0; i < Queries; i++) sum += _runtime.Physics.CircleCast(_origins[i], 0.3f, _directions[i], 10f).Distance;
        return sum;
    }

    /// <summary>The first collider within a circle of radius 1.</summary>
    [Benchmark(OperationsPerInvoke = Queries)]
    public int OverlapCircle()
    {
        int found = 0;
        for (int i = 0; i < Queries; i++)
        {
            if (_runtime.Physics.OverlapCircle(_origins[i], 1f) != null) found++;
        }
        return found;
    }

    /// <summary>One physics step: the two walkers move on and their trigger contacts are found and sent.</summary>
    [Benchmark]
    public float TriggerStep() => MoveWalkersAndStep(0.05f);

    /// <summary>
    /// The same with walkers that cover 5.3 units a step, as on a line of 800 units walked in 3
    /// seconds: each step sweeps them through the colliders they passed.
    /// </summary>
    [Benchmark]
    public float FastTriggerStep() => MoveWalkersAndStep(5.3f);

    private float MoveWalkersAndStep(float perStep)
    {
        _frame++;
        for (int i = 0; i < _walkers.Length; i++)
        {
            float x = _frame * perStep % 38f;
            _walkers[i].LocalPosition = new Vector3(i == 0 ? x : 38f - x, 1f + i * 8f, 0f);
        }
        _runtime.Physics.Step(1f / 50f);
        _sink += _walkers[0].Position.X;
        return _sink;
    }

    private sealed class ContactCounter : Component
    {
        public int Contacts;

        protected override void OnTriggerEnter(Collider2D other) => Contacts++;

        protected override void OnTriggerExit(Collider2D other) => Contacts--;
    }
}
