/*
 * Checks the player's profile against the preference store it loads from and writes to:
 * first-start defaults, limits on stored values, setters, owned items and what survives a restart.
 * Tests put raw keys into Prefs or change a loaded profile, then compare its fields with the
 * stored keys. Raw keys have to be set before Started, because Init is what reads them. Restarted
 * builds a new runtime on the same folder and returns that runtime's profile, so what was stored
 * is judged on the returned object, not on the earlier one.
 */
using LooLine.Engine.Runtime;
using LooLine.Game.Core;
using LooLine.Game.Progress;

namespace LooLine.Game.Tests.Progress;

public sealed class UserConfigTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each one begins with an empty
    /// data folder.
    /// </summary>
    private readonly ProgressFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Instance belongs to the runtime that is current on this thread, so the fixture must have
    /// entered one first.
    /// </summary>
    private static UserConfig Started()
    {
        var profile = UserConfig.Instance;
        profile.Init();
        return profile;
    }

    /// <summary>
    /// Ending the runtime writes pending changes, so callers need no EndFrame before it. Tests
    /// about when a write happens use Crash instead.
    /// </summary>
    private UserConfig Restarted()
    {
        _f.Restart();
        return Started();
    }

    [Fact]
    public void Before_init_the_profile_holds_construction_values_and_reads_nothing()
    {
        // Stored only to show that it is not picked up: coin is still 0 below, because Init has
        // not run.
        _f.Runtime.Prefs.SetInt("coin", 50);

        var profile = UserConfig.Instance;

        // These differ from the first-start defaults: Init turns curLevel and bestLevel from 0
        // into 1, and idSkinReward from 0 into -1.
        Assert.Equal((0, 0, 0, 0), (profile.curLevel, profile.bestLevel, profile.coin, profile.idSkinReward));
        Assert.False(profile.music);
        Assert.Equal(3, profile.chooseDoorMenuSkipCount);
        Assert.Empty(profile.skinMaleOwner);
        Assert.Empty(profile.toiletOwner);
    }

    [Fact]
    public void First_start_gives_the_defaults_and_runs_the_three_one_time_steps()
    {
        var p = Started();

        Assert.Equal((1, 1, 1, 1), (p.bestLevel, p.curLevel, p.curLevelRopeRescue, p.curLevelBonus));
        Assert.Equal((0, 0, 3), (p.coin, p.amountPlay, p.chooseDoorMenuSkipCount));
        Assert.Equal((-1, -1), (p.typeSkinReward, p.idSkinReward));
        Assert.True(p.music && p.sound && p.vibrate);
        Assert.False(p.rate);
        int[] male = { 0, 1, 2, 3, 4, 5, 11 };
        // The list keeps repeats: the seven ids come twice, 14 entries in all. The second start
        // below must still count 14, as a grant run again would add more.
        Assert.Equal(male.Concat(male), p.skinMaleOwner);
        Assert.Equal(new[] { 0, 1, 2, 0, 1, 2 }, p.skinFemaleOwner);
        Assert.Equal(new[] { 0 }, p.toiletOwner);
        // Asks for the last owned id and the one after it, so a check that always said yes would
        // fail.
        Assert.True(p.HasSkin(eTypeCharacter.Male, 11) && !p.HasSkin(eTypeCharacter.Male, 12));
        Assert.True(p.HasSkin(eTypeCharacter.Female, 2) && !p.HasSkin(eTypeCharacter.Female, 3));
        Assert.Empty(p.decorRoomKiller);
        var prefs = _f.Runtime.Prefs;
        Assert.All(new[] { "IsFirstPlay", "IsFirstUpdate1", "UpdateHideSkins" }, m => Assert.Equal(1, prefs.GetInt(m)));
        Assert.Empty(_f.Lines);

        // The markers hold: a second start grants nothing again.
        var again = Restarted();
        Assert.Equal(14, again.skinMaleOwner.Count);
        Assert.Equal(new[] { 0 }, again.toiletOwner);
    }

    [Fact]
    public void Each_one_time_step_runs_on_its_own_marker()
    {
        // Marks two of the three steps as done. Only the IsFirstUpdate1 step is left, and it gives
        // toilet 0 but no male skin.
        _f.Runtime.Prefs.SetInt("IsFirstPlay", 1);
        _f.Runtime.Prefs.SetInt("UpdateHideSkins", 1);

        var p = Started();

        Assert.Empty(p.skinMaleOwner);
        Assert.Equal(new[] { 0 }, p.toiletOwner);
    }

    [Fact]
    public void The_best_level_only_rises_and_play_resumes_there_after_a_restart()
    {
        var p = Started();
        p.BestLevel = 5;
        // Moving to level 6 lifts the stored best from 5 to 6; going back to 4 below leaves it
        // there.
        p.CurLevel = 6;
        Assert.Equal(6, _f.Runtime.Prefs.GetInt("bestLevel"));
        p.CurLevel = 4;
        p.CurLevel = 6; // equal is not above: nothing changes
        Assert.Equal(6, _f.Runtime.Prefs.GetInt("bestLevel"));
        p.curLevel = 9; // the field alone is not stored

        var after = Restarted();
        Assert.Equal((6, 6), (after.curLevel, after.bestLevel));
    }

    /// <summary>
    /// The rows are a balance within the range, its top edge, one below 0 and one above the most.
    /// The two inside must come through unchanged and without a warning.
    /// </summary>
    [Theory]
    [InlineData(120, 120)]
    [InlineData(UserConfig.MaxCoin, UserConfig.MaxCoin)]
    [InlineData(-900, 0)]
    [InlineData(int.MaxValue, UserConfig.MaxCoin)]
    public void A_stored_balance_is_read_as_0_to_the_most_coins_so_a_win_never_wraps_it_negative(int stored, int read)
    {
        _f.Runtime.Prefs.SetInt("coin", stored);
        // Drops earlier lines, so the warning looked for can only come from the profile's start.
        _f.Lines.Clear();

        var p = Started();

        Assert.Equal(read, p.coin);
        if (read == stored) Assert.DoesNotContain(_f.Lines, l => l.Contains("\"coin\"", StringComparison.Ordinal));
        else Assert.Contains($"Warning: Stored \"coin\" {stored} is not a balance; playing with {read} coins.", _f.Lines);
        // A win pays as the coin panel does.
        p.Coin = p.coin + 10;
        // The limit works on reading, not in the setter: from MaxCoin the balance becomes MaxCoin
        // + 10, which still fits an int. An unlimited int.MaxValue plus 10 would have wrapped to a
        // negative number.
        Assert.Equal(read + 10, p.coin);
    }

    [Fact]
    public void Bonus_and_rope_progress_follow_the_same_rule()
    {
        var p = Started();
        p.BestLevelBonus = 2;
        p.CurLevelBonus = 3;
        p.CurLevelRopeRescue = 7;
        p.CurLevelRopeRescue = 2;
        Assert.Equal(3, _f.Runtime.Prefs.GetInt("bestLevelBonus"));

        var after = Restarted();
        // The rope level was last set to 2, yet play resumes at the best one reached, 7.
        Assert.Equal((3, 7), (after.curLevelBonus, after.curLevelRopeRescue));
    }

    /// <summary>
    /// Each row gives a preference key, a setter call, a read of the matching field and the number
    /// expected from both. Flags are stored as 1 or 0, so their reads are turned into the same
    /// numbers. A value should differ from the first-start default, as music's 0 does from true, or
    /// a lost write would go unseen.
    /// </summary>
    public static TheoryData<string, Action<UserConfig>, Func<UserConfig, int>, int> Setters => new()
    {
        { "coin", p => p.Coin = 120, p => p.coin, 120 },
        { "amountPlay", p => p.AmountPlay = 4, p => p.amountPlay, 4 },
        { "skinMaleUsing", p => p.SkinMaleUsing = 12, p => p.skinMaleUsing, 12 },
        { "skinFemaleUsing", p => p.SkinFemaleUsing = 3, p => p.skinFemaleUsing, 3 },
        { "toiletUsing", p => p.ToiletUsing = 5, p => p.toiletUsing, 5 },
        { "doorUsing", p => p.DoorUsing = 2, p => p.doorUsing, 2 },
        { "chooseDoorMenuSkipCount", p => p.ChooseDoorMenuSkipCount = 1, p => p.chooseDoorMenuSkipCount, 1 },
        { "typeSkinReward", p => p.TypeSkinReward = 1, p => p.typeSkinReward, 1 },
        { "idSkinReward", p => p.IdSkinReward = 6, p => p.idSkinReward, 6 },
        { "bestLevelRopeRescue", p => p.BestLevelRopeRescue = 8, p => p.bestLevelRopeRescue, 8 },
        { "rate", p => p.Rate = true, p => p.rate ? 1 : 0, 1 },
        { "music", p => p.Music = false, p => p.music ? 1 : 0, 0 },
        { "sound", p => p.Sound = false, p => p.sound ? 1 : 0, 0 },
        { "vibrate", p => p.Vibrate = false, p => p.vibrate ? 1 : 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Setters))]
    public void Every_setter_stores_its_key_at_once_and_on_disk_by_the_end_of_the_frame(string key, Action<UserConfig> set, Func<UserConfig, int> read, int stored)
    {
        set(Started());

        // The fallback of -99 tells a missing key from a stored 0, which the flag rows expect.
        Assert.Equal(stored, _f.Runtime.Prefs.GetInt(key, -99));
        _f.EndFrame();
        // Restart would write pending changes as it ends the runtime and so hide a value that
        // missed the frame's write.
        _f.Crash();
        Assert.Equal(stored, read(Started()));
    }

    [Fact]
    public void A_flag_is_true_only_when_its_stored_value_is_one()
    {
        // Not zero, yet read as false: only 1 counts as true.
        _f.Runtime.Prefs.SetInt("music", 2);
        _f.Runtime.Prefs.SetInt("rate", 1);

        var p = Started();

        Assert.False(p.music);
        Assert.True(p.rate);
    }

    [Fact]
    public void Owned_toilets_survive_a_restart_and_the_offer_needs_two_unowned()
    {
        var p = Started();
        int count = GameManager.Instance.toiletCatalog.infoToilets.Length;
        // Toilet 0 is owned from the start, so this leaves exactly the last two unowned. With 10
        // toilets it unlocks 1 to 7 and leaves 8 and 9; unlocking 8 next leaves one, too few for
        // the offer.
        for (int id = 1; id < count - 2; id++) p.UnLockToilet(id);
        Assert.True(p.CanRewardToilet());

        p.UnLockToilet(count - 2);
        Assert.False(p.CanRewardToilet());

        var after = Restarted();
        Assert.True(after.HasToilet(count - 2));
        Assert.False(after.HasToilet(count - 1));
        Assert.False(after.CanRewardToilet());
        Assert.True(after.CanRewardDoor());
    }

    [Fact]
    public void A_skin_can_be_rewarded_until_every_male_and_female_skin_is_owned()
    {
        var p = Started();
        var skins = GameManager.Instance.skinCatalog.dataItems;
        // Ids are positions in the catalog's list, the male skins at index 0 and the female ones
        // at index 1. The range includes skins already owned from the start.
        p.UnLockSkin(eTypeCharacter.Male, Enumerable.Range(0, skins[0].infoItems.Length).ToArray());
        Assert.True(p.CanRewardSkin()); // female skins are left

        p.UnLockSkin(eTypeCharacter.Female, Enumerable.Range(0, skins[1].infoItems.Length).ToArray());
        Assert.False(p.CanRewardSkin());
        Assert.False(Restarted().CanRewardSkin());
    }

    [Fact]
    public void Decorations_are_bought_with_coins_and_only_rooms_0_to_2_own_any()
    {
        var p = Started();
        Assert.False(p.CanBuyRoomObj(true));
        Assert.True(p.CanBuyRoomObj(false)); // advert items cost 0

        int cheapest = int.MaxValue;
        foreach (var room in GameManager.Instance.roomCatalog.dataRoomObjs)
        {
            foreach (var item in room.infoRoomObjs)
            {
                // Items priced below 1 are skipped: they cost no coins, and a 0 here would make
                // the balance tried below -1.
                if (item.price >= 1) cheapest = Math.Min(cheapest, item.price);
            }
        }
        p.Coin = cheapest - 1;
        Assert.False(p.CanBuyRoomObj(true));
        p.Coin = cheapest;
        Assert.True(p.CanBuyRoomObj(true));

        p.UnlockObjRoom(1, 3);
        // Writes room 1's change first, so an unsaved change after the next call could only come
        // from room 3.
        _f.EndFrame();
        p.UnlockObjRoom(3, 1);
        Assert.False(_f.Runtime.Prefs.HasUnsavedChanges);
        Assert.False(p.HasUnlockObjRoom(3, 1));
        // A room number below 0 is answered with false, not with an exception.
        Assert.False(p.HasUnlockObjRoom(-1, 3));

        var after = Restarted();
        Assert.True(after.HasUnlockObjRoom(1, 3));
        Assert.False(after.HasUnlockObjRoom(0, 3));
        Assert.Equal(new[] { 3 }, after.decorRoomMusician);
    }

    [Fact]
    public void Stored_lists_with_repeats_load_and_a_corrupt_one_starts_empty()
    {
        var prefs = _f.Runtime.Prefs;
        PreferenceIntList.Write(prefs, "DecorThriller", new[] { 2, 2, 4, 2 });
        // A text the list reader refuses. That list alone comes back empty, with one error line
        // naming its key, while the other still loads.
        prefs.SetString("DecorKiller", "AQAAAAAB");

        var p = Started();

        Assert.Equal(new[] { 2, 2, 4, 2 }, p.decorRoomThriller);
        Assert.True(p.HasUnlockObjRoom(2, 4));
        Assert.Empty(p.decorRoomKiller);
        Assert.Equal(new[] { "Error: Corrupt preference file for DecorKiller" }, _f.Lines);
    }

    [Fact]
    public void A_refused_stored_list_is_kept_aside_so_the_next_unlock_does_not_erase_it()
    {
        var prefs = _f.Runtime.Prefs;
        // With the markers set, the one-time steps grant nothing, so the empty list below shows
        // the refusal and not the starting skins.
        foreach (string marker in new[] { "IsFirstPlay", "IsFirstUpdate1", "UpdateHideSkins" }) prefs.SetInt(marker, 1);
        const string damaged = "AQAAAAABAAAAAgAAAAMA"; // owned skins 0, 1, 2 and half of a fourth
        prefs.SetString("SkinMaleOwner", damaged);

        var p = Started();
        Assert.Empty(p.skinMaleOwner);
        Assert.Equal(new[] { "Error: Corrupt preference file for SkinMaleOwner" }, _f.Lines);
        // Unlocking stores the whole list again under the same key, now just 7. The damaged text
        // survives only under the key ending in ".corrupt".
        p.UnLockSkin(eTypeCharacter.Male, 7);

        var after = Restarted();
        Assert.Equal(new[] { 7 }, after.skinMaleOwner);
        Assert.Equal(damaged, _f.Runtime.Prefs.GetString("SkinMaleOwner.corrupt"));
    }

    [Fact]
    public void Each_game_runtime_has_its_own_profile()
    {
        var first = UserConfig.Instance;
        _ = new GameRuntime(new GameRuntimeOptions { DataFolder = _f.File("other") }); // a new runtime becomes current

        Assert.NotSame(first, UserConfig.Instance);
        // Entering the first runtime again gives back the very same object, so a profile lives
        // with its runtime and is not made anew on each switch.
        using (_f.Runtime.Enter())
        {
            Assert.Same(first, UserConfig.Instance);
        }
    }
}
