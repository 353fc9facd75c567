/*
 * Checks that a debug message is formatted only if it will be written, which takes both
 * DebugEnabled and a sink. A Hole inside the interpolated text counts its ToString calls, so the
 * count, the collected lines and WritesDebug can be compared in each case.
 */
using LooLine.Engine.Runtime;

namespace LooLine.Engine.Tests.Runtime;

public sealed class GameLogTests
{
    /// <summary>Counts how often it is formatted.</summary>
    private sealed class Hole
    {
        public int Formatted { get; private set; }

        public override string ToString()
        {
            Formatted++;
            return "hole";
        }
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void A_debug_line_is_formatted_only_when_it_is_written(bool debugOn, bool listened, bool written)
    {
        var log = new GameLog { DebugEnabled = debugOn };
        var lines = new List<string>();
        if (listened) log.AddSink((_, line) => lines.Add(line));
        var hole = new Hole();
        log.Debug($"a {hole} of {3:00}");
        Assert.Equal(written ? 1 : 0, hole.Formatted);
        Assert.Equal(written ? new[] { "a hole of 03" } : Array.Empty<string>(), lines);
        Assert.Equal(written, log.WritesDebug);
    }
}
