namespace LooLine.Game.Services.Config;

/// <summary>One row of the remote level table: which template a level number plays.</summary>
public sealed class LevelData
{
    /// <summary>A row.</summary>
    public LevelData(int level, int prefab)
    {
        this.level = level;
        this.prefab = prefab;
    }

    /// <summary>The level number.</summary>
    public int level;

    /// <summary>The template number it plays.</summary>
    public int prefab;
}
