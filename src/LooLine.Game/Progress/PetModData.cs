using LooLine.Engine.Runtime;

namespace LooLine.Game.Progress;

/// <summary>Pet-mode progress: the 0-based pet level to play next and the pet skin set worn.</summary>
public sealed class PetModData : SavedRecord
{
    /// <summary>The key the record is saved under.</summary>
    public const string Key = "PetModData";

    private static readonly RecordSchema s_schema = new("LooLine.Game.Progress.PetModData",
        ("currentLevelId", RecordMemberKind.Int32), ("currentSkinId", RecordMemberKind.Int32));

    /// <summary>0-based index of the next pet level; its asset number is this + 1.</summary>
    public int currentLevelId { get; private set; }

    /// <summary>The pet skin set worn.</summary>
    public int currentSkinId { get; private set; }

    internal override RecordSchema Schema => s_schema;

    /// <summary>Moves on to the next pet level, and saves.</summary>
    public void FinishCurrentLevel()
    {
        currentLevelId++;
        Save();
    }

    /// <summary>Starts the pet levels over, and saves.</summary>
    public void RestartLevels()
    {
        currentLevelId = 0;
        Save();
    }

    /// <summary>Wears another pet skin set, and saves.</summary>
    public void UserSkinSet(int skinSetId)
    {
        currentSkinId = skinSetId;
        Save();
    }

    /// <summary>
    /// Reads a worn set outside the <paramref name="setCount"/> sets of this build (a save from
    /// another build) as set 0, with one warning naming <paramref name="file"/>; stored at the next change.
    /// </summary>
    internal void WearKnownSet(int setCount, string file, GameLog log)
    {
        if (currentSkinId >= 0 && currentSkinId < setCount) return;
        log.Warning($"{file}: pet skin set {currentSkinId} is not one of the {setCount} sets; wearing set 0.");
        currentSkinId = 0;
    }

    /// <summary>Writes the whole record.</summary>
    public void Save() => SaveLoadSystem.Save(this, Key, "");

    internal override RecordValue[] GetValues() => new RecordValue[] { currentLevelId, currentSkinId };

    internal override void SetValues(RecordValue[] values)
    {
        currentLevelId = values[0].Number;
        currentSkinId = values[1].Number;
    }
}
