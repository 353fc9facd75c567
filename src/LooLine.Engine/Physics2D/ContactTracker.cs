using System.Numerics;
using LooLine.Engine.Scene;

namespace LooLine.Engine.Physics2D;

/// <summary>
/// Contacts from one physics step to the next. A pair counts when at least one side has a body,
/// they belong to different bodies and their layers collide; it is a trigger contact when either
/// side is a trigger and a collision otherwise.
/// <para>
/// Bodies are moved by the game, not simulated, and a long line can carry a walker several units
/// between two steps. So each collider is taken to have slid straight from where it stood at the
/// last step to where it stands now, and a pair touches in a step when it touches anywhere along
/// that move: tested where it ends, then in sub-steps no longer than the smaller reach of the
/// bodies in the pair (the body's own reach against scenery). Two bodies are placed at the same
/// moment of their moves, so they meet only when their paths cross at the same time. Where the
/// move started is not tested again; it belonged to the last step.
/// </para>
/// Each step compares this step's contacts with the last: new ones enter, lasting ones stay, and
/// the rest (also those whose collider went away) exit once. Exits are sent first, then enters
/// and stays in the order the pairs were found.
/// </summary>
internal sealed class ContactTracker
{
    /// <summary>Bounds the tests of one pair in a step, whatever a teleport would ask for.</summary>
    private const int MaxSubSteps = 1024;

    /// <summary>A body without width is stepped as if it reached this far.</summary>
    private const float MinReach = 0.01f;

    private List<Contact> _previous = new();
    private List<Contact> _current = new();
    private HashSet<ulong> _previousKeys = new();
    private HashSet<ulong> _currentKeys = new();
    private readonly List<Message> _exits = new();
    private readonly List<Message> _messages = new();
    private Entry[] _entries = new Entry[64];

    private enum Kind
    {
        Enter,
        Stay,
        Exit,
    }

    public void Step(ComponentSlots colliders, PhysicsWorld2D world)
    {
        _exits.Clear();
        _messages.Clear();
        int n = Snapshot(colliders);
        FindPairs(n, world);
        foreach (var contact in _previous)
        {
            if (!_currentKeys.Contains(contact.Key)) _exits.Add(new Message(contact, Kind.Exit));
        }
        (_previous, _current) = (_current, _previous);
        (_previousKeys, _currentKeys) = (_currentKeys, _previousKeys);
        _current.Clear();
        _currentKeys.Clear();
        Array.Clear(_entries, 0, n);

        Dispatch(_exits);
        Dispatch(_messages);
    }

    private static void Dispatch(List<Message> messages)
    {
        foreach (var m in messages)
        {
            Deliver(m.Contact.A, m.Contact.BodyA, m.Contact.B, m.Contact.IsTrigger, m.Kind);
            Deliver(m.Contact.B, m.Contact.BodyB, m.Contact.A, m.Contact.IsTrigger, m.Kind);
        }
        messages.Clear();
    }

    private int Snapshot(ComponentSlots colliders)
    {
        if (_entries.Length < colliders.Count) _entries = new Entry[colliders.Count * 2];
        int n = 0;
        for (int i = 0; i < colliders.Count; i++)
        {
            // A collider whose object is being destroyed makes no new contacts: a level replaced in
            // the same frame must not touch the new one standing in its place.
            if (colliders[i] is not Collider2D c || !CanReceive(c)) continue;
            var m = c.Transform.LocalToWorld;
            var at = new Vector2(m.M31, m.M32);
            var move = c.HasStepPosition ? at - c.StepPosition : Vector2.Zero;
            c.StepPosition = at;
            c.HasStepPosition = true;
            var shape = c.Shape;
            _entries[n++] = new Entry
            {
                Collider = c,
                Body = c.AttachedBody,
                Shape = shape,
                Move = move,
                SweptMin = Vector2.Min(shape.Min, shape.Min - move),
                SweptMax = Vector2.Max(shape.Max, shape.Max - move),
            };
        }
        return n;
    }

    private void FindPairs(int n, PhysicsWorld2D world)
    {
        // Only bodies lead, so scenery against scenery is never even looked at.
        for (int i = 0; i < n; i++)
        {
            ref readonly var a = ref _entries[i];
            if (a.Body == null) continue;
            int layerA = a.Collider.Layer;
            for (int j = 0; j < n; j++)
            {
                ref readonly var b = ref _entries[j];
                if (j == i || b.Body == a.Body || (b.Body != null && j < i)) continue;
                // Far apart even counting both moves: most pairs end here.
                if (a.SweptMax.X < b.SweptMin.X || b.SweptMax.X < a.SweptMin.X || a.SweptMax.Y < b.SweptMin.Y || b.SweptMax.Y < a.SweptMin.Y) continue;
                if (!world.GetLayerCollision(layerA, b.Collider.Layer)) continue;
                float reach = b.Body == null ? a.Shape.Reach : MathF.Min(a.Shape.Reach, b.Shape.Reach);
                if (!Touch(a.Shape, b.Shape, b.Move - a.Move, reach)) continue;
                var contact = new Contact(a.Collider, a.Body, b.Collider, b.Body);
                if (!_currentKeys.Add(contact.Key)) continue;
                _current.Add(contact);
                _messages.Add(new Message(contact, _previousKeys.Contains(contact.Key) ? Kind.Stay : Kind.Enter));
            }
        }
    }

    /// <summary>Whether the shapes touch now or anywhere along the last <paramref name="move"/> of B relative to A.</summary>
    private static bool Touch(WorldShape a, WorldShape b, Vector2 move, float reach)
    {
        if (a.Overlaps(b, Vector2.Zero)) return true;
        reach = MathF.Max(MinReach, reach);
        float distanceSq = move.LengthSquared();
        // No further than its reach: the end was the only test, as it always is at a walking pace.
        if (!(distanceSq > reach * reach)) return false;
        if (!ShapeMath.MovingBoxesTouch(a.Min, a.Max, b.Min, b.Max, move, out float from, out float to)) return false;
        int steps = (int)MathF.Min(MaxSubSteps, MathF.Ceiling(MathF.Sqrt(distanceSq) / reach));
        // Only the sub-steps in which the bounds meet can touch; the last one is the end, tested above.
        int first = Math.Max(1, (int)MathF.Ceiling(from * steps));
        int last = Math.Min(steps - 1, (int)MathF.Floor(to * steps));
        for (int s = first; s <= last; s++)
        {
            if (a.Overlaps(b, (s / (float)steps - 1f) * move)) return true;
        }
        return false;
    }

    /// <summary>Tells the collider's object, and its body's object when that is another one.</summary>
    private static void Deliver(Collider2D self, Rigidbody2D? body, Collider2D other, bool trigger, Kind kind)
    {
        var obj = self.SceneObject;
        SendTo(obj, other, trigger, kind);
        if (body != null && body.SceneObject != obj) SendTo(body.SceneObject, other, trigger, kind);
    }

    private static void SendTo(SceneObject obj, Collider2D other, bool trigger, Kind kind)
    {
        var components = obj.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!(trigger ? c.Hooks.Triggers : c.Hooks.Collisions) || !CanReceive(c)) continue;
            switch (kind)
            {
                case Kind.Enter when trigger:
                    c.InvokeTriggerEnter(other);
                    break;
                case Kind.Stay when trigger:
                    c.InvokeTriggerStay(other);
                    break;
                case Kind.Exit when trigger:
                    c.InvokeTriggerExit(other);
                    break;
                case Kind.Enter:
                    c.InvokeCollisionEnter(other);
                    break;
                case Kind.Stay:
                    c.InvokeCollisionStay(other);
                    break;
                default:
                    c.InvokeCollisionExit(other);
                    break;
            }
        }
    }

    /// <summary>Alive, enabled, active, and not on its way out (destroy only lands at the end of the frame).</summary>
    private static bool CanReceive(Component c)
    {
        if (!c.IsActiveAndEnabled || c.DestroyQueued) return false;
        for (var o = c.SceneObject; o != null; o = o.Parent)
        {
            if (o.DestroyQueued) return false;
        }
        return true;
    }

    private readonly struct Contact
    {
        private const ulong CollisionBit = 1UL << 63;

        public Contact(Collider2D a, Rigidbody2D? bodyA, Collider2D b, Rigidbody2D? bodyB)
        {
            A = a;
            BodyA = bodyA;
            B = b;
            BodyB = bodyB;
            IsTrigger = a.IsTrigger || b.IsTrigger;
            // Serials stay below 2^31, so the top bit is free to tell a collision from a trigger
            // contact: a side switched to or from trigger mid-contact ends one and begins the other.
            uint lo = (uint)Math.Min(a.Serial, b.Serial);
            uint hi = (uint)Math.Max(a.Serial, b.Serial);
            Key = ((ulong)lo << 32) | hi | (IsTrigger ? 0UL : CollisionBit);
        }

        public Collider2D A { get; }
        public Rigidbody2D? BodyA { get; }
        public Collider2D B { get; }
        public Rigidbody2D? BodyB { get; }
        public bool IsTrigger { get; }
        public ulong Key { get; }
    }

    private readonly record struct Message(Contact Contact, Kind Kind);

    /// <summary>A collider as this step found it: its shape now, its move since the last step and the box both span.</summary>
    private struct Entry
    {
        public Collider2D Collider;
        public Rigidbody2D? Body;
        public WorldShape Shape;
        public Vector2 Move;
        public Vector2 SweptMin;
        public Vector2 SweptMax;
    }
}
