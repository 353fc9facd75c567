/*
 * Checks that a DeferredConsoleWriter does not call its factory before something is written, and
 * that text then reaches the target in the order written.
 */
namespace LooLine.Desktop.Tests;

public class DeferredConsoleWriterTests
{
    [Fact]
    public void The_stream_is_opened_by_the_first_write_and_gets_every_kind_of_write()
    {
        int opened = 0;
        var target = new StringWriter();
        var writer = new DeferredConsoleWriter(() =>
        {
            opened++;
            return target;
        });
        Assert.Equal(0, opened);

        writer.Write('a');
        writer.Write("bc");
        // Start 1 and count 1 pick only the 'd', so an ignored range would show as "xdy".
        writer.Write(new[] { 'x', 'd', 'y' }, 1, 1);
        writer.WriteLine("e");
        writer.WriteLine($"f{1}");
        writer.Flush();

        Assert.True(opened > 0);
        Assert.Equal($"abcde{Environment.NewLine}f1{Environment.NewLine}", target.ToString());
    }
}
