using System.Buffers.Binary;
using System.Diagnostics;
using LooLine.Hosting.Painting;

namespace LooLine.Desktop.Tests;

/// <summary>The font file is read like every other file: only a regular file within its limit, so nothing in its place can hang the window or fill the memory.</summary>
public sealed class FontRasterTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "looline-tests", Guid.NewGuid().ToString("N"));
    private readonly List<string> _lines = new();

    public FontRasterTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("a FIFO", "is empty or not a regular file")]
    [InlineData("empty", "is empty or not a regular file")]
    [InlineData("larger than its limit", "more than the 4194304 allowed")]
    [InlineData("not a font", "not a whole TrueType font (no font header)")]
    [InlineData("cut short", "ends past the file)")]
    [InlineData("a table too short", "not a whole TrueType font (table 'hhea' is too short)")]
    public async Task A_font_file_that_cannot_be_used_gives_no_raster_and_one_line(string entry, string line)
    {
        if (entry == "a FIFO" && OperatingSystem.IsWindows()) return;
        string path = Path.Combine(_folder, "font.ttf");
        Plant(entry, path);

        var load = Task.Run(() => FontRaster.Load(path, 64, packAtlas: false, _lines.Add));

        // A guard against a read that never returns, as one from a FIFO would; not a measure of speed.
        bool done = await Task.WhenAny(load, Task.Delay(TimeSpan.FromSeconds(30))) == load;
        if (!done) await File.WriteAllBytesAsync(path, []); // lets a blocked reader go
        Assert.True(done, "the font read waited on a pipe");
        Assert.Null(await load);
        var logged = Assert.Single(_lines);
        Assert.Contains(path, logged);
        Assert.Contains(line, logged);
    }

    [Fact]
    public void The_bundled_font_is_within_the_limit_and_rasterises()
    {
        using var raster = FontRaster.Load(FontGlyphs.FontPath, 64, packAtlas: false, _lines.Add);

        Assert.NotNull(raster);
        Assert.Equal(FontGlyphs.Codepoints().Length, raster.Count);
        Assert.Empty(_lines);
    }

    private static void Plant(string entry, string path)
    {
        switch (entry)
        {
            case "a FIFO":
                using (var mkfifo = Process.Start("mkfifo", path)) mkfifo.WaitForExit();
                break;
            case "empty":
                File.WriteAllBytes(path, []);
                break;
            case "larger than its limit":
                using (var stream = File.Create(path)) stream.SetLength(FontRaster.MaxFileBytes + 1);
                break;
            case "cut short":
                // A download that stopped early: the table directory is whole, the tables are not.
                File.WriteAllBytes(path, File.ReadAllBytes(FontGlyphs.FontPath)[..4096]);
                break;
            case "a table too short":
                File.WriteAllBytes(path, WithTableLength(File.ReadAllBytes(FontGlyphs.FontPath), "hhea", 8));
                break;
            default:
                // Handed to the rasteriser, bytes like these made it read past their end, now and then fatally.
                File.WriteAllBytes(path, Enumerable.Range(0, 4096).Select(i => (byte)(i * 7)).ToArray());
                break;
        }
    }

    // The font with the directory's length of table <paramref name="tag"/> set to <paramref name="length"/>.
    private static byte[] WithTableLength(byte[] font, string tag, uint length)
    {
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (int i = 0; i < tables; i++)
        {
            var record = font.AsSpan(12 + (16 * i), 16);
            if (System.Text.Encoding.ASCII.GetString(record[..4]) == tag) BinaryPrimitives.WriteUInt32BigEndian(record[12..], length);
        }
        return font;
    }
}
