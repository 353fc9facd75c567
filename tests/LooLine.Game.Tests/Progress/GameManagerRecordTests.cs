/*
 * Checks what GameManager holds right after it is created: fresh records on an empty folder, saved
 * values after a restart, and replacements for a corrupt file or an unknown skin set. The tests
 * change records through the records' own methods, which write their files at once, then call
 * Restart and ask for GameManager.Instance again, since the earlier instance still holds the old
 * objects. The last test needs no files and checks the content of the catalogues.
 */
using LooLine.Game.Core;
using LooLine.Game.Progress;
using LooLine.Game.Qelt;

namespace LooLine.Game.Tests.Progress;

public sealed class GameManagerRecordTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each has its own folder and
    /// log lines.
    /// </summary>
    private readonly ProgressFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_fresh_install_gets_fresh_records_and_writes_nothing()
    {
        var gm = GameManager.Instance;

        Assert.Equal(new[] { 0 }, gm.userData.boughtBrushes);
        Assert.Equal(0, gm.userData.currentBrushId);
        Assert.Equal((0, 0), (gm.petModData.currentLevelId, gm.petModData.currentSkinId));
        Assert.Equal((0, 0), (gm.happyModeData.currentLevelId, gm.happyModeData.currentBonusLevelId));
        // Default values stay in memory; creating the manager must not leave a file behind.
        Assert.Empty(Directory.GetFileSystemEntries(_f.Folder));
        Assert.Empty(_f.Lines);
    }

    [Fact]
    public void Saved_records_are_loaded_at_creation_and_a_corrupt_one_is_replaced_by_a_fresh_record()
    {
        var gm = GameManager.Instance;
        gm.userData.UseBrush(2);
        gm.petModData.FinishCurrentLevel();
        gm.happyModeData.FinnishCurrentLevel(true);
        // Must follow the save, which would otherwise overwrite it. The pet record was saved only
        // once, so there is no previous copy to fall back on and the load has to start afresh.
        File.WriteAllText(_f.File("PetModData.voP"), "scrambled");

        _f.Restart();
        var next = GameManager.Instance;

        Assert.Equal(2, next.userData.currentBrushId);
        Assert.Equal(1, next.happyModeData.currentBonusLevelId);
        Assert.Equal(0, next.petModData.currentLevelId);
        Assert.True(File.Exists(_f.File("PetModData.voP.corrupt")));
        // Only the corrupt file is reported; the two good records load without a line.
        Assert.Single(_f.Lines);
    }

    [Fact]
    public void Pet_progress_and_the_worn_pet_skin_survive_a_restart()
    {
        var gm = GameManager.Instance;
        gm.petModData.FinishCurrentLevel();
        gm.petModData.FinishCurrentLevel();
        gm.petModData.UserSkinSet(2);

        _f.Restart();
        var next = GameManager.Instance;

        Assert.Equal((2, 2), (next.petModData.currentLevelId, next.petModData.currentSkinId));
        // The worn skin data is not just the stored number: it must be looked up again from it
        // after the restart.
        Assert.Equal(next.GetPetSkinData(2).skinNames, next.currentPetSkinData.skinNames);
    }

    /// <summary>
    /// One number below the range and one above it, so both bounds are tried.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(999)]
    public void A_saved_pet_skin_set_this_build_lacks_is_worn_as_set_0_with_one_warning(int saved)
    {
        // A save from a build with more sets: its checksum is good, its number is not ours.
        GameManager.Instance.petModData.UserSkinSet(saved);
        // Leaves only what the restart logs, so that the single line below comes from loading.
        _f.Lines.Clear();

        _f.Restart();
        var next = GameManager.Instance;

        Assert.Equal(0, next.petModData.currentSkinId);
        Assert.Equal(next.GetPetSkinData(0).skinNames![0], next.GetPetSkinName(0)); // what dressing a pet walker reads
        Assert.NotEmpty(next.GetPetHomeAttachments(next.petModData.currentSkinId));
        var line = Assert.Single(_f.Lines);
        // Only the start is compared, which leaves the number of sets free to grow.
        Assert.StartsWith($"Warning: {_f.File("PetModData.voP")}: pet skin set {saved} is not one of the ", line, StringComparison.Ordinal);
    }

    [Fact]
    public void The_catalogues_hold_the_shop_content()
    {
        var gm = GameManager.Instance;
        // The catalogue is indexed by the enum's value, so the order of its entries matters.
        var male = gm.skinCatalog.dataItems[(int)eTypeCharacter.Male];
        var female = gm.skinCatalog.dataItems[(int)eTypeCharacter.Female];

        Assert.Equal(eTypeCharacter.Male, male.eTypeCharacter);
        Assert.True(male.infoItems.Length >= 16);
        Assert.True(female.infoItems.Length >= 8);
        Assert.DoesNotContain(12, gm.skinCatalog.maleHiddenSkins); // the first win reward is offered
        // Hidden ids are positions in the male list. With 12 ruled out above, a list of 16 leaves
        // 13 to 15.
        Assert.All(gm.skinCatalog.maleHiddenSkins, id => Assert.InRange(id, 12, male.infoItems.Length - 1));
        Assert.All(male.infoItems.Concat(female.infoItems), s => Assert.Equal(s.ID + "_win", s.IDWin));
        Assert.Equal(male.infoItems.Length, male.infoItems.Select(s => s.ID).Distinct().Count());
        Assert.True(gm.toiletCatalog.infoToilets.Length >= 8);
        // Compares the order too, so each room's ID equals its position.
        Assert.Equal(new[] { 0, 1, 2 }, gm.roomCatalog.dataRoomObjs.Select(r => r.ID));
        Assert.All(gm.roomCatalog.dataRoomObjs, r => Assert.Equal(5, r.infoRoomObjs.Length));
        // At least one room object is free.
        Assert.Contains(gm.roomCatalog.dataRoomObjs.SelectMany(r => r.infoRoomObjs), d => d.price == 0);
    }
}
