namespace LooLine.Game.Content.Puzzles;

/// <summary>What a walker of a happy puzzle is missing, shown in its thought bubble.</summary>
public enum Need
{
    Wet,
    Hungry,
    Cold,
    Sleepy,
    Thirsty,
    Dark,
    Rain,
    Hurt,
    Bored,
    Sad,
    Hot,
    Locked,
    Birthday,
    Lost,
    Teeth,
    Love,
    Sick,
}
