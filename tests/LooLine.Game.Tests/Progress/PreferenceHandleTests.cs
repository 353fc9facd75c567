/*
 * Drives the typed preference handles, the order handle and the clear button against a store in a
 * fresh folder. The handles take a key but no store, so they rely on the runtime that the fixture
 * has made current. Crash() replaces that runtime without ending it, so what its store then holds
 * had already reached the disk.
 */
using LooLine.Engine.Scene;
using LooLine.Game.Progress;

namespace LooLine.Game.Tests.Progress;

public sealed class PreferenceHandleTests : IDisposable
{
    private readonly ProgressFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Typed_handles_read_their_default_until_written_and_write_to_disk()
    {
        var flag = new GameBooleanPreference("tutorialSeen", true);
        var count = new GameIntegerPreference("launches", 7);
        var volume = new GameFloatPreference("volume", 0.5f);
        var name = new GameStringPreference("name", "player");
        Assert.Equal((true, 7, 0.5f, "player"), (flag.value, count.getValue(), volume.value, name.getValue()));

        flag.value = false;
        count.setValue(8);
        volume.value = 0.25f;
        name.setValue("Ann");

        _f.Crash(); // a handle flushes the store: on disk without waiting for the frame's end
        Assert.Equal((false, 8, 0.25f, "Ann"), (flag.value, count.value, volume.value, name.value));
        // The flag is stored as an integer; the default of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, _f.Runtime.Prefs.GetInt("tutorialSeen", -1));
    }

    [Fact]
    public void A_flag_handle_is_true_only_for_a_stored_one()
    {
        // 2 is neither 0 nor 1, and the key exists, so the handle's default of true must not show
        // through.
        _f.Runtime.Prefs.SetInt("tutorialSeen", 2);

        Assert.False(new GameBooleanPreference("tutorialSeen", true).value);
    }

    [Fact]
    public void An_order_handle_reports_news_until_renewed_and_again_after_a_change()
    {
        // The lambda captures this variable, so assigning it later changes the order the handle
        // compares with.
        string current = "a,b";
        var order = new OrderPreference("shopOrder", () => current);
        Assert.True(order.hasNew());

        order.Renew();
        Assert.False(order.hasNew());

        current = "b,a";
        Assert.True(order.hasNew());
        // Asking hasNew stores nothing: the disk still has the order from Renew.
        Assert.Equal("a,b", _f.Crash().Prefs.GetString("shopOrder"));
    }

    [Fact]
    public void Clearing_the_preferences_keeps_the_records_and_asks_to_quit()
    {
        new UserData().UseBrush(3);
        _f.Runtime.Prefs.SetInt("coin", 10);
        var button = _f.Runtime.CreateObject("Clear").AddComponent<ClearPlayerPref>();

        button.clearAllPlayerPref();

        Assert.True(_f.Runtime.QuitRequested);
        Assert.False(_f.Crash().Prefs.HasKey("coin")); // quitting wrote the cleared store
        Assert.Equal(3, SaveLoadSystem.Load<UserData>(UserData.Key)!.currentBrushId);
    }
}
