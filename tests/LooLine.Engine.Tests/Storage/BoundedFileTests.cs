/*
 * Checks reads that accept a plain file up to a given size and refuse the rest with an exception.
 * The tests create small files, links and a folder in a temp folder, read them with a limit of 64
 * bytes and check the text or the kind of failure. The link tests end early on Windows.
 */
using LooLine.Engine.Storage;

namespace LooLine.Engine.Tests.Storage;

public sealed class BoundedFileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public BoundedFileTests() => Directory.CreateDirectory(_folder.Path);

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_plain_file_within_the_limit_is_read_as_text_without_its_byte_order_mark()
    {
        // WriteAllText adds no mark by itself, so the mark is put in the text and stored as its
        // first bytes.
        File.WriteAllText(_folder.File("a.txt"), "\uFEFF1 2 3");
        Assert.Equal("1 2 3", BoundedFile.ReadAllText(_folder.File("a.txt"), 64));
    }

    [Fact]
    public void A_file_over_the_limit_is_refused()
    {
        // One byte over the limit, since x takes one byte in UTF-8.
        File.WriteAllText(_folder.File("big.txt"), new string('x', 65));
        var e = Assert.Throws<FileTooLargeException>(() => BoundedFile.ReadAllBytes(_folder.File("big.txt"), 64));
        Assert.Contains("more than the 64 allowed", e.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(false, null)]
    [InlineData(true, "read through the link")]
    public void A_link_is_read_through_only_when_the_caller_follows_links(bool follow, string? expected)
    {
        if (OperatingSystem.IsWindows()) return; // links need privileges there
        File.WriteAllText(_folder.File("target.txt"), "read through the link");
        File.CreateSymbolicLink(_folder.File("link.txt"), _folder.File("target.txt"));

        // An expected text means the link is followed; null stands for the case that must throw.
        if (expected != null)
        {
            Assert.Equal(expected, BoundedFile.ReadAllText(_folder.File("link.txt"), 64, follow));
            return;
        }
        var e = Assert.Throws<InvalidDataException>(() => BoundedFile.ReadAllText(_folder.File("link.txt"), 64, follow));
        Assert.Contains("is a link to", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_followed_link_to_a_folder_is_refused()
    {
        if (OperatingSystem.IsWindows()) return;
        Directory.CreateDirectory(_folder.File("dir"));
        File.CreateSymbolicLink(_folder.File("link"), _folder.File("dir"));
        // followLink permits the link, but its target must still be a regular file.
        Assert.Throws<InvalidDataException>(() => BoundedFile.ReadAllBytes(_folder.File("link"), 64, followLink: true));
    }
}
