using LooLine.Engine.Runtime;
using LooLine.Game.Draw;

namespace LooLine.Game.Sound;

/// <summary>
/// The names of the sounds the game's calls play (the clip holder keeps every effect of
/// <see cref="Audio.Synth.SoundCatalog"/>). A sound that comes in numbered variants is a list,
/// and <see cref="Pick"/> draws one of them, so a call makes no text.
/// </summary>
public static class GameSounds
{
    /// <summary>The drawing loop, one per stroke.</summary>
    public static readonly string[] Drawing = ["Drawing1", "Drawing2"];

    /// <summary>The walking loop of a level's walk.</summary>
    public static readonly string[] Walk = ["Walk1", "Walk2"];

    /// <summary>The rope-rescue slide loop.</summary>
    public const string Moving = "Moving";

    /// <summary>A walker arrived.</summary>
    public const string Star3 = "Star3";

    /// <summary>Two walkers ran into each other.</summary>
    public const string Combat = "Combat";

    /// <summary>A walker ran into a trap.</summary>
    public static readonly string[] Hit = ["Hit 3", "Hit 4", "Hit 5"];

    /// <summary>The rope-rescue character died.</summary>
    public static readonly string[] GettingHitFunny = ["Getting Hit Funny1", "Getting Hit Funny2"];

    /// <summary>A gold toilet picked up, coins gained.</summary>
    public const string Coin = "Coin";

    /// <summary>The hint shown.</summary>
    public const string Hint = "Hint";

    /// <summary>The win menu.</summary>
    public const string Win = "Win";

    /// <summary>The lose menu.</summary>
    public const string Lose = "Lose";

    /// <summary>A room object unlocked.</summary>
    public const string PopPrize = "PopPrize";

    /// <summary>The rope let go.</summary>
    public const string RopeInteract = "RopeInteract";

    /// <summary>An animated button pressed.</summary>
    public const string Button = "Button";

    /// <summary>The footstep the walkers' "walk" events play.</summary>
    public const string Footstep = "Footstep";

    /// <summary>The folder of the music tracks.</summary>
    public const string MusicFolder = "Musics/";

    /// <summary>The home track.</summary>
    public const string Music1 = "Music1";

    /// <summary>The track of every level.</summary>
    public const string Music2 = "Music2";

    private static readonly string[][] Wakes =
    [
        ["Blue xuat hien1", "Blue xuat hien2"],
        ["Green xuat hien1", "Green xuat hien2"],
        ["Orange xuat hien1", "Orange xuat hien2"],
    ];

    /// <summary>The wake sounds of a monster of kind <paramref name="kind"/>.</summary>
    public static string[] Wake(eTypeMonster kind) => Wakes[(int)kind];

    /// <summary>One of <paramref name="names"/>, drawn uniformly.</summary>
    public static string Pick(GameRandom random, string[] names) => names[random.Range(0, names.Length)];
}
