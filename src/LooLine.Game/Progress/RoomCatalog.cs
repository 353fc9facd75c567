namespace LooLine.Game.Progress;

/// <summary>Every decorated room; the index is the room id.</summary>
public sealed class RoomCatalog
{
    /// <summary>The rooms.</summary>
    public DataRoomObj[] dataRoomObjs = Array.Empty<DataRoomObj>();
}
