using LooLine.Engine.Runtime;
using LooLine.Engine.Storage;
using LooLine.Game.Content.Levels;
using LooLine.Game.Core;

namespace LooLine.Game.Progress;

/// <summary>
/// The player's profile: level progress of the three numbered tracks, coins, switches, the
/// looks in use and owned, and the skin-reward progress. Each value lives under its own
/// preference key; every setter stores its key at once. The current level of each track is
/// not stored: a new start resumes at the best level reached. One profile per game runtime.
/// </summary>
public sealed class UserConfig
{
    /// <summary>
    /// The most coins a stored balance is read as: far beyond any play, and far enough below the
    /// integer's end that no payment can wrap a balance negative.
    /// </summary>
    public const int MaxCoin = 1_000_000_000;

    /// <summary>What the door-offer countdown is reset to.</summary>
    public const int ChooseDoorMenuSkip = 3;

    private static readonly int[] DefaultMaleSkins = { 0, 1, 2, 3, 4, 5, 11 };
    private static readonly int[] DefaultFemaleSkins = { 0, 1, 2 };

    private readonly GameRuntime _runtime;
    private readonly List<int> _toiletOwner = new();
    private readonly List<int> _skinMaleOwner = new();
    private readonly List<int> _skinFemaleOwner = new();
    private readonly List<int> _decorRoomKiller = new();
    private readonly List<int> _decorRoomMusician = new();
    private readonly List<int> _decorRoomThriller = new();

    /// <summary>Draw-mode level to play next (from 1). Writing it directly skips the best-level rule; <see cref="CurLevel"/> applies it.</summary>
    public int curLevel;

    /// <summary>Rope-rescue level to play next.</summary>
    public int curLevelRopeRescue;

    /// <summary>Bonus level to play next.</summary>
    public int curLevelBonus;

    private UserConfig(GameRuntime runtime) => _runtime = runtime;

    /// <summary>The profile of the current game; made on first use, read from the store by <see cref="Init"/>.</summary>
    public static UserConfig Instance
    {
        get
        {
            var rt = GameRuntime.Current;
            var profile = rt.Globals.Get<UserConfig>();
            if (profile == null)
            {
                profile = new UserConfig(rt);
                rt.Globals.Set(profile);
            }
            return profile;
        }
    }

    /// <summary>Highest draw-mode level reached.</summary>
    public int bestLevel { get; private set; }

    /// <summary>Highest rope-rescue level reached.</summary>
    public int bestLevelRopeRescue { get; private set; }

    /// <summary>Highest bonus level reached.</summary>
    public int bestLevelBonus { get; private set; }

    /// <summary>Coin balance.</summary>
    public int coin { get; private set; }

    /// <summary>The player sent a rating.</summary>
    public bool rate { get; private set; }

    /// <summary>Background music on.</summary>
    public bool music { get; private set; }

    /// <summary>Sound effects on.</summary>
    public bool sound { get; private set; }

    /// <summary>Vibration on.</summary>
    public bool vibrate { get; private set; }

    /// <summary>Wins counted towards the current skin reward.</summary>
    public int amountPlay { get; private set; }

    /// <summary>Male skin worn.</summary>
    public int skinMaleUsing { get; private set; }

    /// <summary>Female skin worn.</summary>
    public int skinFemaleUsing { get; private set; }

    /// <summary>Toilet look in use.</summary>
    public int toiletUsing { get; private set; }

    /// <summary>Door look in use; 0 is the default door.</summary>
    public int doorUsing { get; private set; }

    /// <summary>Door-goal level loads left before the door offer.</summary>
    public int chooseDoorMenuSkipCount { get; private set; } = ChooseDoorMenuSkip;

    /// <summary>Character type of the skin being earned: 0 male, 1 female, -1 none yet.</summary>
    public int typeSkinReward { get; private set; }

    /// <summary>Skin being earned; -1 means no target.</summary>
    public int idSkinReward { get; private set; }

    /// <summary>Owned toilet looks.</summary>
    public IReadOnlyList<int> toiletOwner => _toiletOwner;

    /// <summary>Owned male skins.</summary>
    public IReadOnlyList<int> skinMaleOwner => _skinMaleOwner;

    /// <summary>Owned female skins.</summary>
    public IReadOnlyList<int> skinFemaleOwner => _skinFemaleOwner;

    /// <summary>Unlocked decorations of the Killer room.</summary>
    public IReadOnlyList<int> decorRoomKiller => _decorRoomKiller;

    /// <summary>Unlocked decorations of the Musician room.</summary>
    public IReadOnlyList<int> decorRoomMusician => _decorRoomMusician;

    /// <summary>Unlocked decorations of the Thriller room.</summary>
    public IReadOnlyList<int> decorRoomThriller => _decorRoomThriller;

    /// <summary>Sets <see cref="curLevel"/> and raises the best level when it is passed.</summary>
    public int CurLevel
    {
        get => curLevel;
        set
        {
            curLevel = value;
            if (value > bestLevel) BestLevel = value;
        }
    }

    /// <summary>Sets <see cref="curLevelRopeRescue"/> and raises its best level when it is passed.</summary>
    public int CurLevelRopeRescue
    {
        get => curLevelRopeRescue;
        set
        {
            curLevelRopeRescue = value;
            if (value > bestLevelRopeRescue) BestLevelRopeRescue = value;
        }
    }

    /// <summary>Sets <see cref="curLevelBonus"/> and raises its best level when it is passed.</summary>
    public int CurLevelBonus
    {
        get => curLevelBonus;
        set
        {
            curLevelBonus = value;
            if (value > bestLevelBonus) BestLevelBonus = value;
        }
    }

    /// <summary>Stores the best draw-mode level.</summary>
    public int BestLevel { get => bestLevel; set => bestLevel = Store(ProfileKeys.BestLevel, value); }

    /// <summary>Stores the best rope-rescue level.</summary>
    public int BestLevelRopeRescue { get => bestLevelRopeRescue; set => bestLevelRopeRescue = Store(ProfileKeys.BestLevelRopeRescue, value); }

    /// <summary>Stores the best bonus level.</summary>
    public int BestLevelBonus { get => bestLevelBonus; set => bestLevelBonus = Store(ProfileKeys.BestLevelBonus, value); }

    /// <summary>Stores the coin balance.</summary>
    public int Coin { get => coin; set => coin = Store(ProfileKeys.Coin, value); }

    /// <summary>Stores the rating flag.</summary>
    public bool Rate { get => rate; set => rate = Store(ProfileKeys.Rate, value); }

    /// <summary>Stores the music switch.</summary>
    public bool Music { get => music; set => music = Store(ProfileKeys.Music, value); }

    /// <summary>Stores the sound switch.</summary>
    public bool Sound { get => sound; set => sound = Store(ProfileKeys.Sound, value); }

    /// <summary>Stores the vibration switch.</summary>
    public bool Vibrate { get => vibrate; set => vibrate = Store(ProfileKeys.Vibrate, value); }

    /// <summary>Stores the skin-reward progress.</summary>
    public int AmountPlay { get => amountPlay; set => amountPlay = Store(ProfileKeys.AmountPlay, value); }

    /// <summary>Stores the male skin worn.</summary>
    public int SkinMaleUsing { get => skinMaleUsing; set => skinMaleUsing = Store(ProfileKeys.SkinMaleUsing, value); }

    /// <summary>Stores the female skin worn.</summary>
    public int SkinFemaleUsing { get => skinFemaleUsing; set => skinFemaleUsing = Store(ProfileKeys.SkinFemaleUsing, value); }

    /// <summary>Stores the toilet look in use.</summary>
    public int ToiletUsing { get => toiletUsing; set => toiletUsing = Store(ProfileKeys.ToiletUsing, value); }

    /// <summary>Stores the door look in use.</summary>
    public int DoorUsing { get => doorUsing; set => doorUsing = Store(ProfileKeys.DoorUsing, value); }

    /// <summary>Stores the door-offer countdown.</summary>
    public int ChooseDoorMenuSkipCount { get => chooseDoorMenuSkipCount; set => chooseDoorMenuSkipCount = Store(ProfileKeys.ChooseDoorMenuSkipCount, value); }

    /// <summary>Stores the character type of the skin being earned.</summary>
    public int TypeSkinReward { get => typeSkinReward; set => typeSkinReward = Store(ProfileKeys.TypeSkinReward, value); }

    /// <summary>Stores the skin being earned.</summary>
    public int IdSkinReward { get => idSkinReward; set => idSkinReward = Store(ProfileKeys.IdSkinReward, value); }

    private PreferenceStore Prefs => _runtime.Prefs;

    /// <summary>Reads the profile from the store and runs the one-time steps of a new or updated installation.</summary>
    public void Init()
    {
        var p = Prefs;
        bestLevel = StoredLevel(ProfileKeys.BestLevel, LevelTrack.Length(_runtime.Assets, "Level"));
        bestLevelRopeRescue = p.GetInt(ProfileKeys.BestLevelRopeRescue, 1);
        bestLevelBonus = StoredLevel(ProfileKeys.BestLevelBonus, LevelTrack.Length(_runtime.Assets, "LevelBonus"));
        coin = StoredCoins();
        rate = p.GetInt(ProfileKeys.Rate, 0) == 1;
        music = p.GetInt(ProfileKeys.Music, 1) == 1;
        sound = p.GetInt(ProfileKeys.Sound, 1) == 1;
        vibrate = p.GetInt(ProfileKeys.Vibrate, 1) == 1;
        amountPlay = p.GetInt(ProfileKeys.AmountPlay, 0);
        skinMaleUsing = p.GetInt(ProfileKeys.SkinMaleUsing, 0);
        skinFemaleUsing = p.GetInt(ProfileKeys.SkinFemaleUsing, 0);
        toiletUsing = p.GetInt(ProfileKeys.ToiletUsing, 0);
        doorUsing = p.GetInt(ProfileKeys.DoorUsing, 0);
        chooseDoorMenuSkipCount = p.GetInt(ProfileKeys.ChooseDoorMenuSkipCount, ChooseDoorMenuSkip);
        typeSkinReward = p.GetInt(ProfileKeys.TypeSkinReward, -1);
        idSkinReward = p.GetInt(ProfileKeys.IdSkinReward, -1);

        curLevel = bestLevel;
        curLevelRopeRescue = bestLevelRopeRescue;
        curLevelBonus = bestLevelBonus;

        var log = _runtime.Log;
        PreferenceIntList.Read(p, log, ProfileKeys.SkinMaleOwner, _skinMaleOwner);
        PreferenceIntList.Read(p, log, ProfileKeys.SkinFemaleOwner, _skinFemaleOwner);
        PreferenceIntList.Read(p, log, ProfileKeys.ToiletOwner, _toiletOwner);
        PreferenceIntList.Read(p, log, ProfileKeys.DecorKiller, _decorRoomKiller);
        PreferenceIntList.Read(p, log, ProfileKeys.DecorMusician, _decorRoomMusician);
        PreferenceIntList.Read(p, log, ProfileKeys.DecorThriller, _decorRoomThriller);

        if (RunOnce(ProfileKeys.IsFirstPlay)) GrantDefaultSkins();
        if (RunOnce(ProfileKeys.IsFirstUpdate1)) UnLockToilet(0);
        // The update that hid some skins grants the defaults again; it leaves the looks in use
        // alone, since every look it is concerned with stays owned.
        if (RunOnce(ProfileKeys.UpdateHideSkins)) GrantDefaultSkins();
    }

    /// <summary>True when <paramref name="id"/> is an owned skin of <paramref name="type"/>.</summary>
    public bool HasSkin(eTypeCharacter type, int id) => OwnedSkins(type).Contains(id);

    /// <summary>True when toilet look <paramref name="id"/> is owned.</summary>
    public bool HasToilet(int id) => _toiletOwner.Contains(id);

    /// <summary>True while some male skin, or else some female skin, is not owned (hidden skins count).</summary>
    public bool CanRewardSkin()
    {
        var skins = GameManager.Instance.skinCatalog.dataItems;
        return AnyUnowned(_skinMaleOwner, skins[(int)eTypeCharacter.Male].infoItems.Length)
            || AnyUnowned(_skinFemaleOwner, skins[(int)eTypeCharacter.Female].infoItems.Length);
    }

    /// <summary>True while at least two toilet looks are not owned: the offer shows two.</summary>
    public bool CanRewardToilet()
    {
        int count = GameManager.Instance.toiletCatalog.infoToilets.Length;
        int unowned = 0;
        for (int id = 0; id < count && unowned < 2; id++)
        {
            if (!_toiletOwner.Contains(id)) unowned++;
        }
        return unowned >= 2;
    }

    /// <summary>Doors are never owned, so a door offer can always be made.</summary>
    public bool CanRewardDoor() => true;

    /// <summary>Adds every id, in order, to the owned skins of <paramref name="type"/> and stores the list.</summary>
    public void UnLockSkin(eTypeCharacter type, params int[] ids)
    {
        ArgumentNullException.ThrowIfNull(ids);
        var owned = OwnedSkins(type);
        owned.AddRange(ids);
        PreferenceIntList.Write(Prefs, type == eTypeCharacter.Female ? ProfileKeys.SkinFemaleOwner : ProfileKeys.SkinMaleOwner, owned);
    }

    /// <summary>Adds a toilet look to the owned ones and stores the list.</summary>
    public void UnLockToilet(int id)
    {
        _toiletOwner.Add(id);
        PreferenceIntList.Write(Prefs, ProfileKeys.ToiletOwner, _toiletOwner);
    }

    /// <summary>
    /// True when some decoration of some room costs no more than the balance; with
    /// <paramref name="skipRewardAds"/>, advert-unlocked items (price 0 or less) do not count.
    /// Whether the item is unlocked already is not considered.
    /// </summary>
    public bool CanBuyRoomObj(bool skipRewardAds)
    {
        var rooms = GameManager.Instance.roomCatalog.dataRoomObjs;
        for (int r = 0; r < rooms.Length; r++)
        {
            var items = rooms[r].infoRoomObjs;
            for (int k = 0; k < items.Length; k++)
            {
                int price = items[k].price;
                if (skipRewardAds && price < 1) continue;
                if (coin >= price) return true;
            }
        }
        return false;
    }

    /// <summary>True when decoration <paramref name="idDecor"/> of room <paramref name="idRoom"/> is unlocked.</summary>
    public bool HasUnlockObjRoom(int idRoom, int idDecor) => RoomList(idRoom)?.Contains(idDecor) == true;

    /// <summary>Unlocks a decoration of room 0, 1 or 2 and stores that room's list; other rooms do nothing.</summary>
    public void UnlockObjRoom(int idRoom, int idDecor)
    {
        var list = RoomList(idRoom);
        if (list == null) return;
        list.Add(idDecor);
        PreferenceIntList.Write(Prefs, RoomKey(idRoom), list);
    }

    private static bool AnyUnowned(List<int> owned, int count)
    {
        for (int id = 0; id < count; id++)
        {
            if (!owned.Contains(id)) return true;
        }
        return false;
    }

    private static string RoomKey(int idRoom) => idRoom switch
    {
        0 => ProfileKeys.DecorKiller,
        1 => ProfileKeys.DecorMusician,
        _ => ProfileKeys.DecorThriller,
    };

    private List<int> OwnedSkins(eTypeCharacter type) => type == eTypeCharacter.Female ? _skinFemaleOwner : _skinMaleOwner;

    private List<int>? RoomList(int idRoom) => idRoom switch
    {
        0 => _decorRoomKiller,
        1 => _decorRoomMusician,
        2 => _decorRoomThriller,
        _ => null,
    };

    private void GrantDefaultSkins()
    {
        UnLockSkin(eTypeCharacter.Male, DefaultMaleSkins);
        UnLockSkin(eTypeCharacter.Female, DefaultFemaleSkins);
    }

    /// <summary>True the first time: the marker is stored as 1 before the step runs.</summary>
    private bool RunOnce(string marker)
    {
        if (Prefs.GetInt(marker, 0) != 0) return false;
        Prefs.SetInt(marker, 1);
        return true;
    }

    /// <summary>
    /// A stored level of a track of <paramref name="trackLength"/> levels, read as 1 … length + 1
    /// (length + 1: the track is finished). Only the value read is clamped; the store keeps what it
    /// holds, so a start with level files missing never lowers the saved progress. With no levels
    /// found there is no top to clamp to.
    /// </summary>
    private int StoredLevel(string key, int trackLength)
    {
        int stored = Prefs.GetInt(key, 1);
        int level = Math.Clamp(stored, 1, trackLength > 0 ? trackLength + 1 : int.MaxValue);
        if (level != stored) _runtime.Log.Warning($"Stored \"{key}\" {stored} is outside the track; playing from level {level}.");
        return level;
    }

    /// <summary>
    /// The stored balance, read as 0 … <see cref="MaxCoin"/>: a balance never goes below 0 in play,
    /// and one near the integer's end would turn negative at the next payment.
    /// </summary>
    private int StoredCoins()
    {
        int stored = Prefs.GetInt(ProfileKeys.Coin, 0);
        int coins = Math.Clamp(stored, 0, MaxCoin);
        if (coins != stored) _runtime.Log.Warning($"Stored \"{ProfileKeys.Coin}\" {stored} is not a balance; playing with {coins} coins.");
        return coins;
    }

    private int Store(string key, int value)
    {
        Prefs.SetInt(key, value);
        return value;
    }

    private bool Store(string key, bool value)
    {
        Prefs.SetInt(key, value ? 1 : 0);
        return value;
    }
}
