using LooLine.Engine.Audio;

namespace LooLine.Game.Sound;

/// <summary>
/// Where the sound manager's clips come from: effects by their name ("Coin", "Walk1") and music
/// by its path ("Musics/Music2"). Clips may be made off the game thread, so a source can start
/// empty: until <see cref="IsReady"/> turns true a lookup may find nothing, and the clip holder
/// and the music channel look again once it has. The game registers one in the runtime's globals
/// and reads both members on the game thread only.
/// </summary>
public interface IClipSource
{
    /// <summary>Starts making the clips, if they are made off the game thread and not started yet; lookups start it too.</summary>
    void Prepare();

    /// <summary>True once every clip the source will ever have can be found; it never turns false again.</summary>
    bool IsReady { get; }

    /// <summary>The clip named <paramref name="name"/>, or null while it is being made or when there is none.</summary>
    AudioClip? Find(string name);
}
