namespace LooLine.Game.Services.Platform;

/// <summary>Opens a web or store address outside the game.</summary>
public interface IUrlOpener
{
    /// <summary>Opens <paramref name="url"/>; false (and a log line) when it is refused or nothing could open it.</summary>
    bool Open(string url);
}
