/*
 * Checks that ending a session saves preferences changed after its last frame. A fake probe
 * replaces the game, so just the runtime and the session are at work.
 */
using LooLine.Engine.Runtime;

namespace LooLine.Hosting.Tests;

public sealed class GameSessionTests
{
    [Fact]
    public void A_preference_set_after_the_last_frame_reaches_the_disk_when_the_session_ends()
    {
        string dir = Path.Combine(Path.GetTempPath(), "looline-tests", Guid.NewGuid().ToString("N"));
        try
        {
            var runtime = new GameRuntime(new GameRuntimeOptions { DataFolder = dir });
            var session = new GameSession(runtime, new FakeProbe(), LaunchOptions.Parse(new[] { "--frames", "1" }));
            session.Step(1f / 60f);
            // Set after the single frame allowed by --frames 1, so no later step can save it and
            // End has to.
            runtime.Prefs.SetInt("curLevel", 7);

            session.End();

            // A second runtime on the same folder has to get the 7 from disk, not from the first
            // one's memory.
            var reread = new GameRuntime(new GameRuntimeOptions { DataFolder = dir });
            Assert.Equal(7, reread.Prefs.GetInt("curLevel"));
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }
}
