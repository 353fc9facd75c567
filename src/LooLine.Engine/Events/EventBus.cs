using LooLine.Engine.Scene;

namespace LooLine.Engine.Events;

/// <summary>
/// Named events for parts of the game that hold no reference to each other. Emission is
/// synchronous: listeners run at once, in the order they were added, and read the payload
/// stored with the event, which stays until the next emission replaces it. A listener owned by
/// a component (the delegate's target, or an owner given explicitly) is never called once that
/// component is destroyed; such entries are dropped lazily. Listeners added during an emission
/// wait for the next one; removing a listener during an emission is safe. Main thread only.
/// </summary>
public sealed class EventBus
{
    private readonly Dictionary<string, EventEntry> _events = new(StringComparer.Ordinal);
    private readonly List<EventEntry> _order = new();
    private readonly List<DelayedEmission> _delayed = new();

    /// <summary>Adds a listener; its owner is the delegate's target when that is a component.</summary>
    public void StartListening(string eventName, Action callBack, string callBackID = "") =>
        StartListening(eventName, callBack, callBack?.Target as Component, callBackID);

    /// <summary>Adds a listener that stops being called once <paramref name="owner"/> is destroyed.</summary>
    public void StartListening(string eventName, Action callBack, Component? owner, string callBackID = "")
    {
        ArgumentNullException.ThrowIfNull(callBack);
        var entry = Entry(eventName);
        entry.Compact();
        entry.Listeners.Add(new EventListener { CallBack = callBack, Owner = owner, CallBackId = callBackID ?? "" });
    }

    /// <summary>Removes the first registration of <paramref name="callBack"/> on the event.</summary>
    public void StopListening(string eventName, Action callBack)
    {
        if (callBack == null || !_events.TryGetValue(eventName, out var entry)) return;
        var listeners = entry.Listeners;
        for (int i = 0; i < listeners.Count; i++)
        {
            var l = listeners[i];
            if (l.CallBack == null || !l.CallBack.Equals(callBack)) continue;
            l.CallBack = null;
            l.Owner = null;
            listeners[i] = l;
            entry.HasHoles = true;
            break;
        }
        if (entry.HasHoles) entry.Compact();
    }

    /// <summary>Calls the event's listeners now; nothing happens when it has none.</summary>
    public void EmitEvent(string eventName) => Emit(Entry(eventName));

    /// <summary>Stores <paramref name="data"/> with the event, then emits it; after <paramref name="delay"/> game seconds when positive.</summary>
    public void EmitEventData(string eventName, bool data, float delay = 0)
    {
        var entry = Entry(eventName);
        if (delay > 0f)
        {
            _delayed.Add(new DelayedEmission(entry, data, delay));
            return;
        }
        entry.Bool = data;
        Emit(entry);
    }

    /// <summary>Stores a data group with the event; emit it with <see cref="EmitEvent"/>.</summary>
    public void SetDataGroup(string eventName, params ReadOnlySpan<int> data) => Entry(eventName).SetData(data);

    /// <summary>The boolean last stored with the event; false when none was.</summary>
    public bool GetBool(string eventName) => _events.TryGetValue(eventName, out var entry) && entry.Bool;

    /// <summary>The data group last stored with the event; empty when none was.</summary>
    public IReadOnlyList<DataValue> GetDataGroup(string eventName) =>
        _events.TryGetValue(eventName, out var entry) ? entry.DataView : Array.Empty<DataValue>();

    /// <summary>How many times the event has been emitted.</summary>
    public int EmitCount(string name) => _events.TryGetValue(name, out var entry) ? entry.EmitCount : 0;

    /// <summary>Every event seen so far with its emission count, in the order the names first appeared.</summary>
    public IEnumerable<(string Name, int Count)> EmitCounts()
    {
        for (int i = 0; i < _order.Count; i++) yield return (_order[i].Name, _order[i].EmitCount);
    }

    /// <summary>Live listeners of the event (owners not destroyed, not removed).</summary>
    public int ListenerCount(string eventName)
    {
        if (!_events.TryGetValue(eventName, out var entry)) return 0;
        int n = 0;
        for (int i = 0; i < entry.Listeners.Count; i++)
        {
            if (!entry.Listeners[i].IsDead) n++;
        }
        return n;
    }

    /// <summary>Fires delayed emissions whose time has come.</summary>
    internal void Update(float gameSeconds)
    {
        for (int i = 0; i < _delayed.Count; i++)
        {
            var d = _delayed[i];
            d.Remaining -= gameSeconds;
            _delayed[i] = d;
        }
        // Emit in the order they were asked for; a listener may queue more while we go.
        for (int i = 0; i < _delayed.Count;)
        {
            var d = _delayed[i];
            if (d.Remaining > 0f)
            {
                i++;
                continue;
            }
            _delayed.RemoveAt(i);
            d.Entry.Bool = d.Data;
            Emit(d.Entry);
        }
    }

    private EventEntry Entry(string eventName)
    {
        ArgumentNullException.ThrowIfNull(eventName);
        if (_events.TryGetValue(eventName, out var entry)) return entry;
        entry = new EventEntry(eventName);
        _events.Add(eventName, entry);
        _order.Add(entry);
        return entry;
    }

    private static void Emit(EventEntry entry)
    {
        entry.EmitCount++;
        var listeners = entry.Listeners;
        int count = listeners.Count; // later additions wait for the next emission
        entry.Depth++;
        try
        {
            for (int i = 0; i < count; i++)
            {
                var l = listeners[i];
                if (l.IsDead)
                {
                    entry.HasHoles = true;
                    continue;
                }
                l.CallBack!();
            }
        }
        finally
        {
            entry.Depth--;
        }
        if (entry.HasHoles) entry.Compact();
    }

    private struct DelayedEmission(EventEntry entry, bool data, float remaining)
    {
        public readonly EventEntry Entry = entry;
        public readonly bool Data = data;
        public float Remaining = remaining;
    }
}
