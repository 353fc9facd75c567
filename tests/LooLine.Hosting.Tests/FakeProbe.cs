using LooLine.Hosting;
using LooLine.Hosting.Scenarios;

namespace LooLine.Hosting.Tests;

/// <summary>A game state the test sets by hand.</summary>
internal sealed class FakeProbe : IGameProbe
{
    public string Mode { get; set; } = "DrawPee";

    public bool PetModeOn { get; set; }

    public string? LevelPath { get; set; } = "Level/Level1";

    public LevelState LevelState { get; set; } = LevelState.Drawing;

    public int CurLevel { get; set; } = 1;

    public int BestLevel { get; set; } = 1;

    public int Coin { get; set; }

    public int ToiletGold { get; set; }

    public string Startup { get; set; } = "Game";

    public bool ConsentFormOpen { get; set; }

    public HashSet<string> OpenMenus { get; } = new();

    /// <summary>
    /// Answers from OpenMenus, which has no setter: a test opens a menu by adding its name to the
    /// set, matched by exact case.
    /// </summary>
    public bool IsMenuOpen(string name) => OpenMenus.Contains(name);
}
