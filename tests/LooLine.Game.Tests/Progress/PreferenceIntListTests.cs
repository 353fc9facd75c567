/*
 * Checks how integer lists are kept as preference strings, in both directions and for malformed
 * text. Write puts the list under a key, and Read appends the decoded elements to the caller's
 * list, logging an error when the text cannot be used. A stored text decodes to 1 + 4n bytes for n
 * elements.
 */
using FsCheck.Xunit;
using LooLine.Game.Progress;

namespace LooLine.Game.Tests.Progress;

public sealed class PreferenceIntListTests : IDisposable
{
    private readonly ProgressFixture _f = new();

    public void Dispose() => _f.Dispose();

    private List<int> Read(string key)
    {
        // Read appends, so a fresh list is needed to see just the stored elements.
        var list = new List<int>();
        PreferenceIntList.Read(_f.Runtime.Prefs, _f.Runtime.Log, key, list);
        return list;
    }

    [Theory]
    [InlineData(new int[0], "AQ==")]
    [InlineData(new[] { 0, 1, 2 }, "AQAAAAABAAAAAgAAAA==")] // 01, 00 00 00 00, 01 00 00 00, 02 00 00 00
    [InlineData(new[] { -1, 256 }, "Af////8AAQAA")]
    public void A_list_is_stored_as_the_base64_of_a_kind_byte_and_little_endian_elements(int[] list, string stored)
    {
        PreferenceIntList.Write(_f.Runtime.Prefs, "SkinMaleOwner", list);

        Assert.Equal(stored, _f.Runtime.Prefs.GetString("SkinMaleOwner"));
        Assert.Equal(list, Read("SkinMaleOwner"));
    }

    /// <summary>
    /// The first text decodes to 01 00 00 00 00 01: five bytes after the kind byte, not a multiple
    /// of four. The last has a valid length for one element, so its kind byte decides the error.
    /// </summary>
    [Theory]
    [InlineData("AQAAAAAB", "Error: Corrupt preference file for ToiletOwner")] // 6 bytes
    [InlineData("", "Error: Corrupt preference file for ToiletOwner")] // no kind byte
    [InlineData("not base64!", "Error: Corrupt preference file for ToiletOwner")]
    [InlineData("AgUAAAA=", "Error: ToiletOwner is not a Int32 array")] // kind byte 2
    public void A_stored_text_of_the_wrong_shape_reads_as_empty_with_one_error(string stored, string line)
    {
        _f.Runtime.Prefs.SetString("ToiletOwner", stored);

        var list = new List<int> { 9 };
        PreferenceIntList.Read(_f.Runtime.Prefs, _f.Runtime.Log, "ToiletOwner", list);

        Assert.Equal(new[] { 9 }, list); // nothing appended
        Assert.Equal(new[] { line }, _f.Lines);
    }

    [Fact]
    public void An_absent_key_reads_as_empty_without_a_line()
    {
        Assert.Empty(Read("DecorKiller"));
        Assert.Empty(_f.Lines);
    }

    [Property(MaxTest = 200)]
    public bool Any_list_round_trips(int[] list)
    {
        // Cases share one store, so each write replaces the previous case's list.
        PreferenceIntList.Write(_f.Runtime.Prefs, "list", list);
        return Read("list").SequenceEqual(list) && _f.Lines.Count == 0;
    }
}
