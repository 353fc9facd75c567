using System.Globalization;
using LooLine.Game.Core;
using LooLine.Game.Progress;

namespace LooLine.Game.Menus.Ingame;

/// <summary>What the in-game and lose menus read of the track being played: its level label and whether it has run out.</summary>
public static class PlayedTrack
{
    /// <summary>The number the level label shows for the mode being played.</summary>
    public static int LevelNumber(GameManager game, UserConfig profile) =>
        game.petModeOn ? game.petModData.currentLevelId + 1
        : game.mode switch
        {
            Mode.RopeRescue => profile.curLevelRopeRescue,
            Mode.Happy => game.happyModeData.currentLevelId + 1,
            Mode.Bonus => profile.curLevelBonus,
            _ => profile.curLevel,
        };

    /// <summary>"Level " and the number.</summary>
    public static string Label(int number) => "Level " + number.ToString(CultureInfo.InvariantCulture);

    /// <summary>True when the track's current level is past its last one (bonus play is judged by the draw track).</summary>
    public static bool IsFinished(GameManager game, UserConfig profile) =>
        game.petModeOn ? game.petModData.currentLevelId >= game.MAX_LEVEL_PET
        : game.mode == Mode.RopeRescue ? profile.curLevelRopeRescue > game.MAX_LEVEL_ROPE
        : profile.curLevel > game.MAX_LEVEL;
}
