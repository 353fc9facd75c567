namespace LooLine.Game.Audio.Synth;

/// <summary>Every clip the game plays by name, which of them loop, and the tunes.</summary>
public static class SoundCatalog
{
    /// <summary>Folder of the tunes below the sounds folder, and the prefix of their names.</summary>
    public const string MusicFolder = "Musics";

    /// <summary>The effect clips, in the order the export lists them.</summary>
    public static readonly IReadOnlyList<string> Effects =
    [
        "Drawing1", "Drawing2", "Walk1", "Walk2", "Moving",
        "Star3", "Combat", "Hit 3", "Hit 4", "Hit 5", "Getting Hit Funny1", "Getting Hit Funny2",
        "Coin", "Hint", "Win", "Lose", "PopPrize", "RopeInteract", "Button",
        "Blue xuat hien1", "Blue xuat hien2", "Green xuat hien1", "Green xuat hien2", "Orange xuat hien1", "Orange xuat hien2",
        "Blue walk1", "Blue walk2", "Green walk1", "Green walk2", "Orange walk1", "Orange walk2",
        "Footstep",
    ];

    /// <summary>The tunes, by the names the music channel asks for.</summary>
    public static readonly IReadOnlyList<string> Music = ["Musics/Music1", "Musics/Music2"];

    /// <summary>The clips that play on a loop.</summary>
    public static readonly IReadOnlySet<string> Loops = new HashSet<string>(StringComparer.Ordinal)
    {
        "Drawing1", "Drawing2", "Walk1", "Walk2", "Moving",
        "Blue walk1", "Blue walk2", "Green walk1", "Green walk2", "Orange walk1", "Orange walk2",
    };
}
