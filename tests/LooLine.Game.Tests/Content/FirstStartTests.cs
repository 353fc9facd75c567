using LooLine.Engine.Runtime;
using LooLine.Game.Core;
using LooLine.Game.Progress;
using LooLine.Game.Tests.Progress;

namespace LooLine.Game.Tests.Content;

/// <summary>A first start costs one write: the new profile goes out in one commit at the end of the first frame, not one per key.</summary>
public sealed class FirstStartTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "looline-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void A_first_start_writes_the_new_profile_once_and_a_restart_finds_it()
    {
        var disk = new FullDisk();
        var first = new GameRuntime(new GameRuntimeOptions { DataFolder = _folder, Seed = 1, FileWriter = disk });
        GameBoot.Start(first);
        Assert.Equal(0, disk.Writes);
        first.Step(1f / 60f);
        first.Step(1f / 60f);
        Assert.Equal(1, disk.Writes);

        var next = new GameRuntime(new GameRuntimeOptions { DataFolder = _folder, Seed = 1, FileWriter = disk });
        GameBoot.Start(next);
        next.Step(1f / 60f);
        using var scope = next.Enter();
        Assert.Equal(1, next.Prefs.GetInt(ProfileKeys.IsFirstPlay));
        Assert.NotEmpty(UserConfig.Instance.skinMaleOwner);
        Assert.Equal(1, disk.Writes); // a returning start with nothing new writes nothing
    }
}
