using LooLine.Game.Content.Art;
using LooLine.Game.Draw;

namespace LooLine.Game.Content.Levels;

/// <summary>Which scene a level is set in: by the folder it is filed in, then by what its characters walk to.</summary>
public static class LevelBackdrops
{
    /// <summary>The park for bonus levels, the garden for pet levels; on the main track, a corridor for door levels and the washroom otherwise.</summary>
    public static Backdrop For(string folder, eTypeGoal goal) => folder switch
    {
        "LevelBonus" => Backdrop.Park,
        "LevelPet" => Backdrop.Garden,
        _ => goal == eTypeGoal.Door ? Backdrop.Corridor : Backdrop.Washroom,
    };
}
