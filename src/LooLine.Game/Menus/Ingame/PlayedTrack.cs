using System.Globalization;
using LooLine.Game.Core;
using LooLine.Game.Qelt;
using LooLine.Game.Progress;

namespace LooLine.Game.Menus.Ingame;

/// <summary>What the in-game and lose menus know of the track being played: its level label, whether it has run out, and how to play it again.</summary>
public static class PlayedTrack
{
    /// <summary>The number the level label shows for the mode being played.</summary>
    public static int LevelNumber(GameManager game, UserConfig profile) =>
        game.petModeOn ? game.petModData.currentLevelId + 1
        : game.mode switch
        {
            Mode.RopeRescue => profile.curLevelRopeRescue,
            Mode.Happy => (GamePlay.instance?.isBonusLevel == true ? game.happyModeData.currentBonusLevelId : game.happyModeData.currentLevelId) + 1,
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

    /// <summary>Loads the level being played again: the pet level played, or the current level of the mode.</summary>
    public static void Replay(GameManager game)
    {
        ArgumentNullException.ThrowIfNull(game);
        if (game.petModeOn) game.ReplayPetMode();
        else if (game.mode == Mode.Happy) GamePlay.instance?._replay();
        else game.LoadLevel();
    }
}
