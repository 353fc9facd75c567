namespace LooLine.Game.Progress;

/// <summary>One room and its decorations; the index is the decoration id.</summary>
public sealed class DataRoomObj
{
    /// <summary>The room id: 0 Killer, 1 Musician, 2 Thriller.</summary>
    public int ID;

    /// <summary>The room's decorations.</summary>
    public InfoRoomObj[] infoRoomObjs = Array.Empty<InfoRoomObj>();
}
