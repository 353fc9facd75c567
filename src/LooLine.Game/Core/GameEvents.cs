namespace LooLine.Game.Core;

/// <summary>The names of the game's events on the bus; no other names exist.</summary>
public static class GameEvents
{
    /// <summary>A stroke began on a character.</summary>
    public const string StartDraw = "StartDraw";

    /// <summary>A stroke was accepted at a matching goal.</summary>
    public const string EndDraw = "EndDraw";

    /// <summary>A walker finished (true) or was hit (false).</summary>
    public const string EndGame = "EndGame";

    /// <summary>The music setting changed (the new value).</summary>
    public const string ChangeMusic = "ChangeMusic";

    /// <summary>A skin was put to use: [character kind, skin id].</summary>
    public const string ChangeSkin = "ChangeSkin";

    /// <summary>The toilet look changed.</summary>
    public const string ChangeToilet = "ChangeToilet";

    /// <summary>The door look changed.</summary>
    public const string ChangeDoor = "ChangeDoor";

    /// <summary>The coin balance changed.</summary>
    public const string SpendCoin = "SpendCoin";
}
