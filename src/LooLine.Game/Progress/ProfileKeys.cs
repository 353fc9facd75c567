/*
 * Fixes the text of each profile preference key as a compile-time constant, so code that reads an
 * entry and code that writes it share one spelling. Changing a text leaves values stored under the
 * old one unread, and other assemblies keep the old text until they are rebuilt.
 */
namespace LooLine.Game.Progress;

/// <summary>The preference keys of the player's profile and its one-time markers.</summary>
public static class ProfileKeys
{
    /// <summary>
    /// The texts down to idSkinReward start in lower case, unlike their constants, so nameof would
    /// give a different key.
    /// </summary>
    public const string BestLevel = "bestLevel";
    public const string BestLevelRopeRescue = "bestLevelRopeRescue";
    public const string BestLevelBonus = "bestLevelBonus";
    public const string Coin = "coin";
    public const string Rate = "rate";
    public const string Music = "music";
    public const string Sound = "sound";
    public const string Vibrate = "vibrate";
    public const string AmountPlay = "amountPlay";
    public const string SkinMaleUsing = "skinMaleUsing";
    public const string SkinFemaleUsing = "skinFemaleUsing";
    public const string ToiletUsing = "toiletUsing";
    public const string DoorUsing = "doorUsing";
    public const string ChooseDoorMenuSkipCount = "chooseDoorMenuSkipCount";
    public const string TypeSkinReward = "typeSkinReward";
    public const string IdSkinReward = "idSkinReward";

    public const string ToiletOwner = "ToiletOwner";
    public const string SkinMaleOwner = "SkinMaleOwner";
    public const string SkinFemaleOwner = "SkinFemaleOwner";
    /// <summary>
    /// One key per room, in room id order: 0 Killer, 1 Musician, 2 Thriller.
    /// </summary>
    public const string DecorKiller = "DecorKiller";
    public const string DecorMusician = "DecorMusician";
    public const string DecorThriller = "DecorThriller";

    public const string IsFirstPlay = "IsFirstPlay";
    public const string IsFirstUpdate1 = "IsFirstUpdate1";
    public const string UpdateHideSkins = "UpdateHideSkins";
}
