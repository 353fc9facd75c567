namespace LooLine.Game.RopeRescue;

/// <summary>Where the rescued character is between the level's start and its end.</summary>
public enum RescueState
{
    Waiting,
    Sliding,
    Walking,
    AtToilet,
    Dead,
}
