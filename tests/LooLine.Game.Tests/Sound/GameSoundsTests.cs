/*
 * Collects the clip names held by GameSounds through reflection, adds each monster kind's waking
 * sounds, and checks them against the catalogue, so a newly added public constant or variant list
 * is covered without a change here.
 */
using System.Reflection;
using LooLine.Game.Audio.Synth;
using LooLine.Game.Draw;
using LooLine.Game.Sound;

namespace LooLine.Game.Tests.Sound;

public sealed class GameSoundsTests
{
    [Fact]
    public void Every_name_the_game_plays_is_a_clip_the_catalogue_makes()
    {
        var played = new List<string>();
        foreach (var field in typeof(GameSounds).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            // Arrays give all their variants and constants give themselves. Music names are left
            // out because the catalogue lists them with their folder in front, as checked at the
            // end.
            if (field.GetValue(null) is string[] variants) played.AddRange(variants);
            else if (field.IsLiteral && field.Name != nameof(GameSounds.MusicFolder) && !field.Name.StartsWith("Music", StringComparison.Ordinal)) played.Add((string)field.GetValue(null)!);
        }
        foreach (var kind in Enum.GetValues<eTypeMonster>()) played.AddRange(GameSounds.Wake(kind));

        // Assert.All passes on an empty list, so this guards against reflection finding nothing.
        Assert.True(played.Count > 20);
        Assert.All(played, name => Assert.Contains(name, SoundCatalog.Effects));
        Assert.Contains(GameSounds.MusicFolder + GameSounds.Music1, SoundCatalog.Music);
        Assert.Contains(GameSounds.MusicFolder + GameSounds.Music2, SoundCatalog.Music);
    }
}
