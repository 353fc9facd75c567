using LooLine.Game.Progress;

namespace LooLine.Game.Qelt;

/// <summary>Happy-mode progress: the next regular puzzle and the next bonus puzzle.</summary>
public sealed class QeltData : SavedRecord
{
    /// <summary>The key the record is saved under.</summary>
    public const string Key = "QeltData";

    private static readonly RecordSchema s_schema = new("LooLine.Game.Qelt.QeltData",
        ("currentLevelId", RecordMemberKind.Int32), ("currentBonusLevelId", RecordMemberKind.Int32));

    /// <summary>Index of the next regular puzzle.</summary>
    public int currentLevelId { get; private set; }

    /// <summary>Index of the next bonus puzzle.</summary>
    public int currentBonusLevelId { get; private set; }

    internal override RecordSchema Schema => s_schema;

    /// <summary>Moves on past the current puzzle of that list, and saves.</summary>
    public void FinnishCurrentLevel(bool isBonusLevel)
    {
        if (isBonusLevel) currentBonusLevelId++;
        else currentLevelId++;
        Save();
    }

    /// <summary>Steps back one puzzle of that list, never below 0; not saved until the next change.</summary>
    public void PrevLevel(bool isBonusLevel)
    {
        if (isBonusLevel)
        {
            if (currentBonusLevelId > 0) currentBonusLevelId--;
        }
        else if (currentLevelId > 0)
        {
            currentLevelId--;
        }
    }

    /// <summary>Writes the whole record.</summary>
    public void Save() => SaveLoadSystem.Save(this, Key, "");

    internal override RecordValue[] GetValues() => new RecordValue[] { currentLevelId, currentBonusLevelId };

    internal override void SetValues(RecordValue[] values)
    {
        currentLevelId = values[0].Number;
        currentBonusLevelId = values[1].Number;
    }
}
