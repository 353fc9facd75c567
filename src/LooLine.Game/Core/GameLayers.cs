namespace LooLine.Game.Core;

/// <summary>Physics layers of the play scene and the tags the contact rules compare.</summary>
public static class GameLayers
{
    /// <summary>Walls and obstacles a drawn line may not cross.</summary>
    public const int BlockLine = 8;

    /// <summary>The characters' own colliders, found under the finger.</summary>
    public const int Character = 9;

    /// <summary>Goals found under the end of a line.</summary>
    public const int Toilet = 10;

    /// <summary>Hazards, gold, switches and doors: met while walking, invisible to drawing.</summary>
    public const int Hazard = 11;

    /// <summary>Tag of the characters.</summary>
    public const string PlayerTag = "Player";

    /// <summary>Tag of everything that loses the level on contact.</summary>
    public const string TrapTag = "Trap";

    /// <summary>Tag of the gold toilets a walker collects.</summary>
    public const string ToiletGoldTag = "ToiletGold";
}
