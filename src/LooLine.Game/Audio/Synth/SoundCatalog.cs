using LooLine.Game.Draw;
using LooLine.Game.Sound;

namespace LooLine.Game.Audio.Synth;

/// <summary>Every clip the game plays by name, which of them loop, and the tunes: the names the recipes must cover.</summary>
public static class SoundCatalog
{
    /// <summary>Folder of the tunes below the sounds folder.</summary>
    public const string MusicFolder = "Musics";

    /// <summary>The effect clips, in the order the export lists them.</summary>
    public static readonly IReadOnlyList<string> Effects = GameSounds.All;

    /// <summary>The tunes, by the names the music channel asks for ("Musics/Music1").</summary>
    public static readonly IReadOnlyList<string> Music = [GameSounds.MusicFolder + GameSounds.Music1, GameSounds.MusicFolder + GameSounds.Music2];

    /// <summary>The clips that play on a loop: drawing, walking, sliding, and each monster's chase (its kind, " walk", 1 or 2).</summary>
    public static readonly IReadOnlySet<string> Loops = new HashSet<string>(
        [.. GameSounds.Drawing, .. GameSounds.Walk, GameSounds.Moving, .. Enum.GetValues<eTypeMonster>().SelectMany(k => new[] { $"{k} walk1", $"{k} walk2" })],
        StringComparer.Ordinal);
}
