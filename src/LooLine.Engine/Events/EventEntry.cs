using System.Collections.ObjectModel;

namespace LooLine.Engine.Events;

/// <summary>The listeners, stored payload and emission count of one named event.</summary>
internal sealed class EventEntry
{
    private readonly List<DataValue> _data = new();

    public EventEntry(string name)
    {
        Name = name;
        DataView = _data.AsReadOnly();
    }

    public string Name { get; }

    public List<EventListener> Listeners { get; } = new();

    public bool Bool { get; set; }

    public ReadOnlyCollection<DataValue> DataView { get; }

    public int EmitCount { get; set; }

    /// <summary>Emissions of this event now on the call stack; the list is only compacted at zero.</summary>
    public int Depth { get; set; }

    /// <summary>Some slot holds a removed or dead listener.</summary>
    public bool HasHoles { get; set; }

    public void SetData(ReadOnlySpan<int> values)
    {
        _data.Clear();
        for (int i = 0; i < values.Length; i++) _data.Add(new DataValue(values[i]));
    }

    /// <summary>Drops removed and dead listeners, keeping the order of the others.</summary>
    public void Compact()
    {
        if (Depth > 0) return;
        Listeners.RemoveAll(static l => l.IsDead);
        HasHoles = false;
    }
}
