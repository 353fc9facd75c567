/*
 * Checks the spatial queries of the physics world: point and circle overlaps, raycasts and circle
 * casts, with their layer masks, result buffers and ordering. Each test places colliders in its
 * own runtime, mostly through the Box helper, and queries them straight away without stepping.
 * Only the destruction test runs a frame, because removal waits for the frame's end. The later
 * tests cover what feeds the queries: transforms, shape settings, body lookup, polygon paths and
 * layer numbers.
 */
using System.Numerics;
using LooLine.Engine.Physics2D;
using LooLine.Engine.Runtime;
using LooLine.Engine.Scene;

namespace LooLine.Engine.Tests.Physics2D;

public sealed class WorldQueryTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no collider leaks from one test
    /// into another.
    /// </summary>
    private readonly GameRuntime _rt = new();

    /// <summary>
    /// Gives a 1 by 1 box centred on (x, 0), so it covers x - 0.5 to x + 0.5. The distances
    /// expected in the tests follow from those edges.
    /// </summary>
    private BoxCollider2D Box(string name, float x, int layer = 0, bool trigger = false)
    {
        var obj = _rt.CreateObject(name);
        // The layer is set before the collider is added, so the collider starts out on the right
        // layer.
        obj.Layer = layer;
        obj.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        return obj.AddComponent(new BoxCollider2D { Size = Vector2.One, IsTrigger = trigger });
    }

    [Fact]
    public void Goal_probe_hits_from_inside_and_misses_from_just_outside()
    {
        var goal = Box("goal", 0f, layer: 7);
        int goals = LayerMask.GetMask(7);
        // The end of a stroke is probed with a short ray to the right.
        Assert.Same(goal, _rt.Physics.Raycast(new Vector2(-0.49f, 0f), Vector2.UnitX, 0.01f, goals).Collider);
        // From 0.3 the ray ends at 0.31 and never reaches the edge at 0.5, so the hit has to come
        // from the origin lying inside the box. Such a hit reports distance 0.
        Assert.Same(goal, _rt.Physics.Raycast(new Vector2(0.3f, 0f), Vector2.UnitX, 0.01f, goals).Collider);
        var inside = _rt.Physics.Raycast(new Vector2(0.3f, 0f), Vector2.UnitX, 0.01f, goals);
        Assert.Equal(0f, inside.Distance);
        // The left edge is at -0.5. From -0.52 the ray ends at -0.51 and misses; from -0.509 it
        // ends at -0.499 and just crosses. The hit converts to bool, true when something was
        // struck.
        Assert.False(_rt.Physics.Raycast(new Vector2(-0.52f, 0f), Vector2.UnitX, 0.01f, goals));
        Assert.True(_rt.Physics.Raycast(new Vector2(-0.509f, 0f), Vector2.UnitX, 0.01f, goals));
    }

    [Fact]
    public void Layer_masks_choose_what_queries_see()
    {
        var wall = Box("wall", 0f, layer: 3);
        var goal = Box("goal", 0f, layer: 5, trigger: true);
        var p = Vector2.Zero;
        // Both boxes cover the origin, and without a mask the one enabled first is returned. The
        // goal is a trigger, yet the masked queries below still find it.
        Assert.Same(wall, _rt.Physics.OverlapPoint(p));
        Assert.Same(goal, _rt.Physics.OverlapPoint(p, LayerMask.GetMask(5)));
        // A mask may name several layers. Nothing is on layer 1 here, so the match comes from
        // layer 5.
        Assert.Same(goal, _rt.Physics.OverlapCircle(p, 0.1f, LayerMask.GetMask(1, 5)));
        Assert.Same(wall, _rt.Physics.Raycast(new Vector2(-3f, 0f), Vector2.UnitX, 5f, LayerMask.GetMask(3)).Collider);
        Assert.Same(goal, _rt.Physics.CircleCast(new Vector2(-3f, 0f), 0.2f, Vector2.UnitX, 5f, LayerMask.GetMask(5)).Collider);
        // A mask of 0 names no layer and so matches nothing, which differs from leaving the mask
        // out.
        Assert.Null(_rt.Physics.OverlapPoint(p, 0));
        Assert.Null(_rt.Physics.OverlapPoint(p, LayerMask.GetMask(4)));
        // Layers run from 0 to 31, one for each bit of the int mask, so 32 is refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => LayerMask.GetMask(32));
    }

    [Fact]
    public void Disabled_colliders_and_inactive_objects_are_invisible_until_they_return()
    {
        var parent = _rt.CreateObject("parent");
        // The child hangs below the parent so that it can later be hidden through the hierarchy,
        // without its own active flag or its collider being touched.
        var child = _rt.CreateObject("child", parent.Transform);
        var inChild = child.AddComponent(new CircleCollider2D { Radius = 1f });
        var own = Box("own", 0f);
        var p = Vector2.Zero;
        // Four slots for two colliders, so a count of 2 is what was found and not the limit of the
        // buffer.
        var all = new Collider2D[4];
        Assert.Equal(2, _rt.Physics.OverlapCircleAll(p, 0.1f, all));

        // Two ways to hide a collider: switching off the component, and deactivating an ancestor.
        // Both act at once, with no step in between.
        own.Enabled = false;
        parent.SetActive(false);
        Assert.Null(_rt.Physics.OverlapPoint(p));
        Assert.False(_rt.Physics.Raycast(new Vector2(-3f, 0f), Vector2.UnitX, 5f));
        Assert.False(_rt.Physics.CircleCast(new Vector2(-3f, 0f), 0.5f, Vector2.UnitX, 5f));

        // Back in, in the order they came back.
        own.Enabled = true;
        parent.SetActive(true);
        Assert.Equal(2, _rt.Physics.OverlapCircleAll(p, 0.1f, all));
        // At first inChild was enabled before own. Now own comes first, so the order follows the
        // latest enabling and not creation.
        Assert.Same(own, all[0]);
        Assert.Same(inChild, all[1]);
    }

    [Fact]
    public void Destroyed_objects_leave_the_queries_at_the_end_of_the_frame()
    {
        var box = Box("box", 0f);
        box.SceneObject.Destroy();
        // Destroy only marks the object. Queries keep finding its collider until the step has
        // finished the frame, so callers can still get a collider whose object is about to go.
        Assert.Same(box, _rt.Physics.OverlapPoint(Vector2.Zero));
        _rt.Step(0.016f);
        Assert.Null(_rt.Physics.OverlapPoint(Vector2.Zero));
    }

    [Fact]
    public void Overlap_all_lists_in_enable_order_and_stops_at_the_buffer()
    {
        // The boxes cover -0.3 to 0.7, -0.7 to 0.3 and -0.5 to 0.5, so all of them touch the
        // circle round the origin. Neither their names nor their positions are in creation order,
        // so sorting by either would fail the test.
        var c = Box("c", 0.2f);
        var a = Box("a", -0.2f);
        var b = Box("b", 0f);
        var all = new Collider2D[3];
        Assert.Equal(3, _rt.Physics.OverlapCircleAll(Vector2.Zero, 0.1f, all));
        Assert.Equal(new Collider2D[] { c, a, b }, all);
        Assert.Same(c, _rt.Physics.OverlapCircle(Vector2.Zero, 0.1f));

        // With a short buffer the result is the number written, not the number overlapping, and
        // the first ones enabled are kept.
        var two = new Collider2D[2];
        Assert.Equal(2, _rt.Physics.OverlapCircleAll(Vector2.Zero, 0.1f, two));
        Assert.Equal(new Collider2D[] { c, a }, two);
    }

    [Fact]
    public void Raycast_all_sorts_by_distance_and_keeps_the_nearest_when_the_buffer_is_short()
    {
        // Enabled out of distance order, so the hits have to be sorted. Distances run to the near
        // edge: the box at 2 is hit at 2 - 0.5 = 1.5.
        var far = Box("far", 6f);
        var near = Box("near", 2f);
        var mid = Box("mid", 4f);
        var hits = new RaycastHit2D[4];
        Assert.Equal(3, _rt.Physics.RaycastAll(Vector2.Zero, Vector2.UnitX, 10f, hits));
        Assert.Equal(new Collider2D?[] { near, mid, far }, new[] { hits[0].Collider, hits[1].Collider, hits[2].Collider });
        Assert.Equal(new[] { 1.5f, 3.5f, 5.5f }, new[] { hits[0].Distance, hits[1].Distance, hits[2].Distance });

        // The far box was enabled first, so filling the buffer in enable order and sorting
        // afterwards would wrongly keep it. The nearest must be chosen over the whole set of hits.
        var two = new RaycastHit2D[2];
        Assert.Equal(2, _rt.Physics.RaycastAll(Vector2.Zero, Vector2.UnitX, 10f, two));
        Assert.Same(near, two[0].Collider);
        Assert.Same(mid, two[1].Collider);
        Assert.Same(near, _rt.Physics.Raycast(Vector2.Zero, Vector2.UnitX, 10f).Collider);
        // The buffer has room for four, so here the length does the cutting: 1.5 and 3.5 lie
        // within 4, while 5.5 does not.
        Assert.Equal(2, _rt.Physics.RaycastAll(Vector2.Zero, Vector2.UnitX, 4f, hits));
    }

    [Fact]
    public void A_direction_without_length_tests_the_origin_only()
    {
        var box = Box("box", 0f);
        // A zero direction cannot be normalised, so the length of 5 is ignored and the query
        // becomes an overlap test at the origin.
        Assert.Same(box, _rt.Physics.Raycast(new Vector2(0.2f, 0f), Vector2.Zero, 5f).Collider);
        Assert.False(_rt.Physics.Raycast(new Vector2(-2f, 0f), Vector2.Zero, 5f));
        // The circle keeps its radius: from -0.9 it reaches -0.4, past the edge at -0.5, but from
        // -1.1 it reaches only -0.6.
        Assert.Same(box, _rt.Physics.CircleCast(new Vector2(-0.9f, 0f), 0.5f, Vector2.Zero, 5f).Collider);
        Assert.False(_rt.Physics.CircleCast(new Vector2(-1.1f, 0f), 0.5f, Vector2.Zero, 5f));
    }

    [Fact]
    public void Shapes_follow_their_transforms_and_settings()
    {
        var parent = _rt.CreateObject("parent");
        var obj = _rt.CreateObject("child", parent.Transform);
        var box = obj.AddComponent(new BoxCollider2D { Size = Vector2.One });
        Assert.Same(box, _rt.Physics.OverlapPoint(Vector2.Zero));

        // The parent moves, not the collider's own object, and no step follows. Queries must
        // therefore work from the current world transform.
        parent.Transform.LocalPosition = new Vector3(5f, 0f, 0f);
        Assert.Null(_rt.Physics.OverlapPoint(Vector2.Zero));
        Assert.Same(box, _rt.Physics.OverlapPoint(new Vector2(5f, 0f)));

        // Width 4 round x 5 spans 3 to 7, which takes in 6.8.
        box.Size = new Vector2(4f, 1f);
        Assert.Same(box, _rt.Physics.OverlapPoint(new Vector2(6.8f, 0f)));
        // A quarter turn makes the long side vertical: x now spans 4.5 to 5.5 and y spans -2 to 2,
        // so 6.8 falls outside and (5, 1.8) inside.
        parent.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        Assert.Null(_rt.Physics.OverlapPoint(new Vector2(6.8f, 0f)));
        Assert.Same(box, _rt.Physics.OverlapPoint(new Vector2(5f, 1.8f)));
        // The offset is in local space, so it turns with the object: (10, 0) becomes (0, 10), and
        // the box is centred on (5, 10).
        box.Offset = new Vector2(10f, 0f);
        Assert.Same(box, _rt.Physics.OverlapPoint(new Vector2(5f, 10f)));
    }

    [Fact]
    public void Attached_body_is_the_nearest_up_the_hierarchy()
    {
        var root = _rt.CreateObject("root");
        var rootBody = root.AddComponent<Rigidbody2D>();
        var mid = _rt.CreateObject("mid", root.Transform);
        var leaf = _rt.CreateObject("leaf", mid.Transform);
        var collider = leaf.AddComponent<CircleCollider2D>();
        Assert.Same(rootBody, collider.AttachedBody);
        // A body added later and nearer to the collider takes over at once, without the collider
        // being added again.
        var midBody = mid.AddComponent<Rigidbody2D>();
        Assert.Same(midBody, collider.AttachedBody);
        Assert.Null(Box("static", 0f).AttachedBody);
    }

    [Fact]
    public void Polygon_paths_are_copies_and_checked()
    {
        var poly = _rt.CreateObject("poly").AddComponent(new PolygonCollider2D { Points = Shapes.LShape });
        var path = poly.GetPath(0);
        // Writing into the returned array must not reach the collider, or its shape could change
        // without the setter's checks.
        path[0] = new Vector2(50f, 50f);
        Assert.Equal(Shapes.LShape, poly.Points);
        Assert.Equal(6, poly.GetTotalPointCount());
        // Setting Points left a single path, so index 1 is already out of range; SetPath replaces
        // a path and does not append one.
        Assert.Throws<ArgumentOutOfRangeException>(() => poly.SetPath(1, Shapes.LShape));
        Assert.Throws<ArgumentNullException>(() => poly.SetPath(0, null!));

        // No paths means no shape, so the enabled collider is not found. Assigning Points gives it
        // a path again.
        poly.PathCount = 0;
        Assert.Null(_rt.Physics.OverlapPoint(new Vector2(0.5f, 0.5f)));
        poly.Points = Shapes.LShape;
        Assert.Same(poly, _rt.Physics.OverlapPoint(new Vector2(0.5f, 0.5f)));
    }

    [Fact]
    public void A_layer_outside_the_range_is_logged_and_matches_no_mask()
    {
        var messages = new List<string>();
        // The sink has to be in place before the box is made, or the message would be missed.
        _rt.Log.AddSink((_, m) => messages.Add(m));
        Box("odd", 0f, layer: 40);
        Assert.Contains(messages, m => m.Contains("'odd'", StringComparison.Ordinal) && m.Contains("40", StringComparison.Ordinal));
        // Layer 40 has no bit in the mask, so even a query without a mask passes the box by. The
        // collision lookup answers false for it instead of throwing.
        Assert.Null(_rt.Physics.OverlapPoint(Vector2.Zero));
        Assert.False(_rt.Physics.GetLayerCollision(40, 0));
    }
}
