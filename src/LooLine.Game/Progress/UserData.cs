namespace LooLine.Game.Progress;

/// <summary>The brush record: which line brushes the player owns and draws with. Brush 0 is always owned.</summary>
public sealed class UserData : SavedRecord
{
    /// <summary>The key the record is saved under.</summary>
    public const string Key = "UserData";

    private static readonly RecordSchema s_schema = new("LooLine.Game.Progress.UserData",
        ("boughtBrushes", RecordMemberKind.Int32List), ("currentBrushId", RecordMemberKind.Int32));

    private readonly List<int> _boughtBrushes = new() { 0 };

    /// <summary>Brush ids owned, in the order they were bought.</summary>
    public IReadOnlyList<int> boughtBrushes => _boughtBrushes;

    /// <summary>The brush drawn with.</summary>
    public int currentBrushId { get; private set; }

    internal override RecordSchema Schema => s_schema;

    /// <summary>Adds a brush the player does not own yet, and saves.</summary>
    public void BuyBrush(int brushId)
    {
        if (_boughtBrushes.Contains(brushId)) return;
        _boughtBrushes.Add(brushId);
        Save();
    }

    /// <summary>Draws with another brush from now on, and saves.</summary>
    public void UseBrush(int brushId)
    {
        if (brushId == currentBrushId) return;
        currentBrushId = brushId;
        Save();
    }

    /// <summary>Writes the whole record.</summary>
    public void Save() => SaveLoadSystem.Save(this, Key, "");

    internal override RecordValue[] GetValues() => new[] { RecordValue.Of(_boughtBrushes), currentBrushId };

    internal override void SetValues(RecordValue[] values)
    {
        _boughtBrushes.Clear();
        _boughtBrushes.AddRange(values[0].List!);
        currentBrushId = values[1].Number;
    }
}
