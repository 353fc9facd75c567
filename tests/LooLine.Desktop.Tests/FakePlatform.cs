using LooLine.Hosting;
using LooLine.Hosting.Painting;

namespace LooLine.Desktop.Tests;

/// <summary>A machine whose window is a loop of fixed frames, so a test sees what the launcher hands the window host.</summary>
internal sealed class FakePlatform : IPlatform
{
    public string? NoWindow { get; set; }

    public int WindowRuns { get; private set; }

    public int FontsLoaded { get; private set; }

    public GameSession? Session { get; private set; }

    public string? WhyNoWindow() => NoWindow;

    public int RunWindow(Func<GameSession> boot)
    {
        WindowRuns++;
        Session = boot();
        for (int i = 0; i < 600 && !Session.IsOver; i++)
        {
            Session.Step(1f / 60f);
            Session.SaveScreenshots(path => File.WriteAllBytes(path, [0x89, (byte)'P', (byte)'N', (byte)'G']));
        }
        return Session.End();
    }

    public SoftwareFont LoadPictureFont(Action<string> log)
    {
        FontsLoaded++;
        return SoftwareFont.None;
    }
}
