namespace LooLine.Game.Progress;

/// <summary>
/// A record kept whole in its own file by <see cref="SaveLoadSystem"/>. A record lists its
/// members' values in the order of its schema, and takes them back from a file it was read from.
/// </summary>
public abstract class SavedRecord
{
    internal abstract RecordSchema Schema { get; }

    /// <summary>The last save of this record failed; it is said once, and said again when a save works.</summary>
    internal bool SaveFailing { get; set; }

    /// <summary>The members' values in schema order.</summary>
    internal abstract RecordValue[] GetValues();

    /// <summary>Takes the members' values, in schema order, from a record read back.</summary>
    internal abstract void SetValues(RecordValue[] values);
}
