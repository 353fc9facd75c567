using LooLine.Engine.Runtime;
using LooLine.Hosting.Window;

namespace LooLine.Hosting.Tests.Window;

public sealed class WindowPlacementTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "looline-tests", Guid.NewGuid().ToString("N"));
    private readonly GameRuntime _runtime;
    private readonly List<string> _warnings = new();

    public WindowPlacementTests()
    {
        _runtime = new GameRuntime(new GameRuntimeOptions { DataFolder = _dir });
        _runtime.Log.AddSink((level, message) => _warnings.Add(message));
    }

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void A_saved_placement_comes_back_and_a_first_run_gets_the_default()
    {
        Assert.Equal(WindowPlacement.Default, WindowPlacement.Load(_runtime.DataFolder, _runtime.Log));

        new WindowPlacement(-20, 40, 700, 1200, true).Save(_runtime.DataFolder);

        Assert.Equal(new WindowPlacement(-20, 40, 700, 1200, true), WindowPlacement.Load(_runtime.DataFolder, _runtime.Log));
        Assert.Empty(_warnings);
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("1 2 3")]
    [InlineData("0 0 100 960")]
    [InlineData("0 0 540 99999")]
    public void A_damaged_file_gives_the_default_window_and_a_warning(string text)
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(Path.Combine(_dir, WindowPlacement.FileName), text);

        Assert.Equal(WindowPlacement.Default, WindowPlacement.Load(_runtime.DataFolder, _runtime.Log));
        Assert.Contains(_warnings, w => w.Contains("not a window placement", StringComparison.Ordinal));
    }
}
