/*
 * Pins down how LaunchOptions.Parse turns arguments into options and which message each bad
 * command line gives. Accepted lines are checked property by property; refused ones must throw
 * LaunchOptionsException with the exact text, since that text is what the user reads. Nothing is
 * launched, so paths and levels here need not exist.
 */
using LooLine.Hosting;
using LooLine.Hosting.Scenarios;

namespace LooLine.Hosting.Tests;

public class LaunchOptionsTests
{
    [Fact]
    public void Reads_every_option_in_both_spellings()
    {
        // Values come both as the next argument and after an equals sign. The -5 shows that a
        // single leading dash does not make a value look like an option, whereas a following
        // --headless does count as one and leaves --frames without a value.
        var o = LaunchOptions.Parse(new[]
        {
            "--data-dir", "d", "--headless", "--frames=120", "--screenshot", "s.png", "--level", "7",
            "--script=a.json", "--report", "r.json", "--seed", "-5",
        });

        Assert.Equal("d", o.DataDir);
        Assert.True(o.Headless);
        Assert.Equal(120, o.Frames);
        Assert.Equal("s.png", o.Screenshot);
        Assert.Equal(7, o.Level);
        Assert.Equal("a.json", o.Script);
        Assert.Equal("r.json", o.Report);
        Assert.Equal(-5, o.Seed);
    }

    [Theory]
    [InlineData("--export-sounds", "out/sounds")]
    [InlineData("--export-sounds=out/sounds")]
    [InlineData("--headless", "--export-sounds", "out/sounds")] // an export ends by itself
    public void The_sound_export_takes_its_folder(params string[] args)
    {
        // The third case has --headless without --frames or --script, which is otherwise refused.
        Assert.Equal("out/sounds", LaunchOptions.Parse(args).ExportSounds);
        Assert.Contains("--export-sounds DIR", LaunchOptions.Usage, StringComparison.Ordinal);
    }

    [Fact]
    public void No_arguments_is_a_plain_windowed_run()
    {
        // Null means the option was not given, which keeps an absent seed or frame count distinct
        // from any number.
        var o = LaunchOptions.Parse(Array.Empty<string>());

        Assert.False(o.Headless);
        Assert.Null(o.Frames);
        Assert.Null(o.Seed);
        Assert.Null(o.DataDir);
    }

    /// <summary>
    /// The expected message comes first because the params array has to be last. Numbers fail in
    /// two ways: text that is not a whole number, such as 1.5, 1e3, a lone dash or a leading space,
    /// and whole numbers outside the range. The 30-digit seed belongs to the second kind although
    /// it would overflow 64 bits as well, so size alone must not turn it into "needs a whole
    /// number". Blank values count as missing, even when the argument itself is present.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--fast' (try --help)", "--fast")]
    [InlineData("unknown option 'level' (try --help)", "level", "3")]
    [InlineData("--frames needs a value", "--frames")]
    [InlineData("--frames needs a value", "--frames", "--headless")]
    [InlineData("--frames needs a whole number of at least 1, got '0'", "--frames", "0")]
    [InlineData("--level needs a whole number of at least 1, got 'two'", "--level=two")]
    [InlineData("--seed needs a whole number, got '1.5'", "--seed", "1.5")]
    [InlineData("--headless takes no value", "--headless=yes", "--frames", "1")]
    [InlineData("--headless needs --frames or --script, or it would never end", "--headless")]
    [InlineData("--report needs a value", "--report=")]
    [InlineData("--export-sounds needs a value", "--export-sounds")]
    [InlineData("--data-dir needs a value", "--data-dir", "")]
    [InlineData("--data-dir needs a value", "--data-dir", "  ")]
    [InlineData("--seed 99999999999 is out of range (a whole number from -2147483648 to 2147483647)", "--seed", "99999999999")]
    [InlineData("--frames 3000000000 is out of range (a whole number from 1 to 2147483647)", "--frames=3000000000")]
    [InlineData("--seed -123456789012345678901234567890 is out of range (a whole number from -2147483648 to 2147483647)", "--seed", "-123456789012345678901234567890")]
    [InlineData("--seed needs a whole number, got '-'", "--seed", "-")]
    [InlineData("--seed needs a whole number, got '1e3'", "--seed", "1e3")]
    [InlineData("--level needs a whole number of at least 1, got ' 3'", "--level", " 3")]
    public void Bad_command_lines_get_one_line_errors(string message, params string[] args)
    {
        // The whole line is refused by the exception, so no partly filled options come back.
        var e = Assert.Throws<LaunchOptionsException>(() => LaunchOptions.Parse(args));

        Assert.Equal(message, e.Message);
        Assert.DoesNotContain('\n', e.Message);
    }
}
