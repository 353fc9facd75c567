namespace LooLine.Hosting;

/// <summary>
/// What scenarios and run reports read from the game, without knowing its managers.
/// Read between frames, on the game's thread.
/// </summary>
public interface IGameProbe
{
    /// <summary>The game mode's name ("DrawPee", "RopeRescue", "Bonus", "Happy"), or "None" before the game is built.</summary>
    string Mode { get; }

    /// <summary>The pet variant of draw mode is on.</summary>
    bool PetModeOn { get; }

    /// <summary>The template path of the level loaded last ("Level/Level3", or the happy puzzle in play, "Happy/Level2"), or null before the first.</summary>
    string? LevelPath { get; }

    /// <summary>The state of the level (or happy puzzle) in play; a decided level stays won or lost until the next one loads.</summary>
    LevelState LevelState { get; }

    /// <summary>The profile's current draw level.</summary>
    int CurLevel { get; }

    /// <summary>The profile's best draw level reached.</summary>
    int BestLevel { get; }

    /// <summary>The profile's coins.</summary>
    int Coin { get; }

    /// <summary>Gold toilets picked up in the level in play.</summary>
    int ToiletGold { get; }

    /// <summary>Where start-up is: "Consent", "Wait", "Fill", "FirstAdvert", or "Game" once the game is on.</summary>
    string Startup { get; }

    /// <summary>The consent form is on screen.</summary>
    bool ConsentFormOpen { get; }

    /// <summary>A menu or popup of that name (or name path, "Outer/Name") is open in the interface.</summary>
    bool IsMenuOpen(string name);
}
