using LooLine.Engine.Scene;

namespace LooLine.Engine.Physics2D;

/// <summary>
/// Trigger contacts from one physics step to the next. A pair counts when at least one side has a
/// body, at least one is a trigger, they belong to different bodies and their layers collide.
/// Each step compares this step's overlaps with the last: new ones enter, lasting ones stay, and
/// the rest (also those whose collider went away) exit once. Exits are sent first, then enters
/// and stays in the order the pairs were found.
/// </summary>
internal sealed class TriggerContacts
{
    private List<Contact> _previous = new();
    private List<Contact> _current = new();
    private HashSet<ulong> _previousKeys = new();
    private HashSet<ulong> _currentKeys = new();
    private readonly List<Message> _exits = new();
    private readonly List<Message> _messages = new();
    private Collider2D[] _colliders = new Collider2D[64];
    private Rigidbody2D?[] _bodies = new Rigidbody2D?[64];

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
        Array.Clear(_colliders, 0, n);
        Array.Clear(_bodies, 0, n);

        Dispatch(_exits);
        Dispatch(_messages);
    }

    private static void Dispatch(List<Message> messages)
    {
        foreach (var m in messages)
        {
            Deliver(m.Contact.A, m.Contact.BodyA, m.Contact.B, m.Kind);
            Deliver(m.Contact.B, m.Contact.BodyB, m.Contact.A, m.Kind);
        }
        messages.Clear();
    }

    private int Snapshot(ComponentSlots colliders)
    {
        if (_colliders.Length < colliders.Count)
        {
            _colliders = new Collider2D[colliders.Count * 2];
            _bodies = new Rigidbody2D?[colliders.Count * 2];
        }
        int n = 0;
        for (int i = 0; i < colliders.Count; i++)
        {
            // A collider whose object is being destroyed makes no new contacts: a level replaced in
            // the same frame must not touch the new one standing in its place.
            if (colliders[i] is not Collider2D c || !CanReceive(c)) continue;
            _colliders[n] = c;
            _bodies[n] = c.AttachedBody;
            n++;
        }
        return n;
    }

    private void FindPairs(int n, PhysicsWorld2D world)
    {
        // Only bodies lead, so scenery against scenery is never even looked at.
        for (int i = 0; i < n; i++)
        {
            var bodyA = _bodies[i];
            if (bodyA == null) continue;
            var a = _colliders[i];
            var shapeA = a.Shape;
            int layerA = a.Layer;
            for (int j = 0; j < n; j++)
            {
                var bodyB = _bodies[j];
                if (j == i || bodyB == bodyA || (bodyB != null && j < i)) continue;
                var b = _colliders[j];
                if (!a.IsTrigger && !b.IsTrigger) continue;
                if (!world.GetLayerCollision(layerA, b.Layer) || !shapeA.Overlaps(b.Shape)) continue;
                var contact = new Contact(a, bodyA, b, bodyB);
                if (!_currentKeys.Add(contact.Key)) continue;
                _current.Add(contact);
                _messages.Add(new Message(contact, _previousKeys.Contains(contact.Key) ? Kind.Stay : Kind.Enter));
            }
        }
    }

    /// <summary>Tells the collider's object, and its body's object when that is another one.</summary>
    private static void Deliver(Collider2D self, Rigidbody2D? body, Collider2D other, Kind kind)
    {
        var obj = self.SceneObject;
        SendTo(obj, other, kind);
        if (body != null && body.SceneObject != obj) SendTo(body.SceneObject, other, kind);
    }

    private static void SendTo(SceneObject obj, Collider2D other, Kind kind)
    {
        var components = obj.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Hooks.Triggers || !CanReceive(c)) continue;
            switch (kind)
            {
                case Kind.Enter:
                    c.InvokeTriggerEnter(other);
                    break;
                case Kind.Stay:
                    c.InvokeTriggerStay(other);
                    break;
                default:
                    c.InvokeTriggerExit(other);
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
        public Contact(Collider2D a, Rigidbody2D? bodyA, Collider2D b, Rigidbody2D? bodyB)
        {
            A = a;
            BodyA = bodyA;
            B = b;
            BodyB = bodyB;
            uint lo = (uint)Math.Min(a.Serial, b.Serial);
            uint hi = (uint)Math.Max(a.Serial, b.Serial);
            Key = ((ulong)lo << 32) | hi;
        }

        public Collider2D A { get; }
        public Rigidbody2D? BodyA { get; }
        public Collider2D B { get; }
        public Rigidbody2D? BodyB { get; }
        public ulong Key { get; }
    }

    private readonly record struct Message(Contact Contact, Kind Kind);
}
