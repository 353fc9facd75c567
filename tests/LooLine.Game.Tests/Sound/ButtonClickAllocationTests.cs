using System.Numerics;
using LooLine.Game.Content.Art;
using LooLine.Game.Sound;
using LooLine.Game.Tests.Menus.Home;
using LooLine.Game.UI;

namespace LooLine.Game.Tests.Sound;

/// <summary>The click a button sounds costs no more than the effect it plays: nothing, once the effects channel has its voices.</summary>
[Collection(AllocationMeasurements.Name)]
public sealed class ButtonClickAllocationTests
{
    [Fact]
    public void A_click_allocates_nothing_and_sounds()
    {
        using var f = new HomeFixture(sounds: true);
        var button = f.Do(() => UiKit.Button("Bare", f.Home.SceneObject, "", new Vector2(100f, 100f), Palette.Boy, Palette.BoyDark));
        f.Do(() => button.Click()); // the channel's first voice
        f.Seconds(SoundManager.MIN_INTERVAL + 0.05f);
        int clicks = f.Runtime.Audio.RecentlyStarted.Count(s => s.ClipName == GameSounds.Button);

        long allocated = f.Do(() =>
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Assert.True(button.Click());
            return GC.GetAllocatedBytesForCurrentThread() - before;
        });

        Assert.Equal(0, allocated);
        Assert.Equal(clicks + 1, f.Runtime.Audio.RecentlyStarted.Count(s => s.ClipName == GameSounds.Button));
    }
}
