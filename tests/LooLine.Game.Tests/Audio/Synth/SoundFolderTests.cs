/*
 * Checks how a folder of recipes becomes clips, both directly through SoundBank.Load and in the
 * background through SynthClipSource. The constructor writes a folder with two good files and
 * three bad ones, and Dispose deletes it. xUnit builds a new instance for each test, so each has a
 * folder of its own.
 */
using LooLine.Game.Audio.Synth;

namespace LooLine.Game.Tests.Audio.Synth;

public sealed class SoundFolderTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "looline-tests", Guid.NewGuid().ToString("N"));

    public SoundFolderTests()
    {
        Directory.CreateDirectory(Path.Combine(_dir, SoundCatalog.MusicFolder));
        // Coin and Music1 are good. The others fail in different ways: Hit 3 has a frequency out
        // of range, Win is not JSON, and Lose is one byte over the size limit. Three problems are
        // therefore expected below.
        File.WriteAllText(Path.Combine(_dir, "Coin.json"), """{ "length": 0.2, "layers": [ { "wave": "square", "freq": 988, "hold": 0.1 } ] }""");
        File.WriteAllText(Path.Combine(_dir, "Hit 3.json"), """{ "length": 0.2, "layers": [ { "wave": "sine", "freq": 90000, "hold": 0.1 } ] }""");
        File.WriteAllText(Path.Combine(_dir, "Win.json"), "not json");
        File.WriteAllBytes(Path.Combine(_dir, "Lose.json"), new byte[SoundJson.MaxBytes + 1]);
        File.WriteAllText(Path.Combine(_dir, SoundCatalog.MusicFolder, "Music1.json"), """
            { "tempo": 90, "stepsPerBeat": 1, "instruments": [ { "name": "a", "kind": "tone" } ],
              "patterns": { "p": "C4 E4 G4 r" }, "tracks": [ { "instrument": "a", "play": ["p"] } ] }
            """);
    }

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void A_bad_recipe_leaves_its_clip_out_with_a_line_naming_file_and_field_and_the_rest_play()
    {
        var bank = SoundBank.Load(_dir);

        Assert.Equal(["Coin", "Musics/Music1"], bank.Clips.Keys.Order(StringComparer.Ordinal));
        Assert.True(bank.Clips["Musics/Music1"].IsStreaming);
        Assert.Equal(3, bank.Problems.Count);
        Assert.Contains(bank.Problems, p => p.Contains("Hit 3.json: layers[0].freq: 90000 is out of range", StringComparison.Ordinal));
        Assert.Contains(bank.Problems, p => p.Contains("Win.json: $: not valid JSON", StringComparison.Ordinal));
        // The zero bytes in Lose are not valid JSON either, so this message shows that the size is
        // checked before parsing.
        Assert.Contains(bank.Problems, p => p.Contains("Lose.json: $: larger than 256 KB", StringComparison.Ordinal));
    }

    [Fact]
    public async Task The_source_finds_clips_once_rendered_and_logs_refusals_when_asked_not_from_the_worker()
    {
        var lines = new List<string>();
        var source = new SynthClipSource(_dir, lines.Add);
        // Waiting for Loading makes the empty log below meaningful: the refusals are already known
        // but not yet written. The timeout turns a stuck load into a failure.
        await source.Loading.WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Empty(lines); // nothing is written from the worker
        Assert.NotNull(source.Find("Coin"));
        Assert.True(source.IsReady);
        Assert.Null(source.Find("Hit 3"));
        // Several Find calls have been made by now, yet each refusal is logged once.
        Assert.Equal(3, lines.Count);
        // Music1 is loaded too, but the total equals Coin's alone: a streamed tune adds no sample
        // bytes.
        Assert.Equal(source.Find("Coin")!.SampleBytes, source.SampleBytes);
    }

    [Fact]
    public void A_missing_folder_gives_no_clips_and_no_crash()
    {
        var bank = SoundBank.Load(Path.Combine(_dir, "nowhere"));

        Assert.Empty(bank.Clips);
        Assert.Empty(bank.Problems);
    }
}
