using LooLine.Engine.Storage;

namespace LooLine.Engine.Runtime;

/// <summary>How a host sets up a runtime.</summary>
public sealed class GameRuntimeOptions
{
    /// <summary>Folder for saves, preferences and logs; null uses the player's data folder for this OS.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Seed of every random draw; null draws a seed from the system.</summary>
    public int? Seed { get; init; }

    /// <summary>What writes to the data folder go through; null writes to the disk. Tests put a full disk here.</summary>
    public IFileWriter? FileWriter { get; init; }

    /// <summary>Name of the game's folder inside the OS data folder.</summary>
    public string AppName { get; init; } = "LooLine";
}
