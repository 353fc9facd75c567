/*
 * Checks the path of a tune from JSON to sound: MusicScoreReader turns the text into a MusicScore
 * of timed notes, and MusicGenerator mixes stretches of it on request. Most of the tests share one
 * small score, Tune, whose note times and pitches can be worked out by hand. The others cover what
 * a stretch must not depend on, how the end of a pass meets its start, levelling, and the errors
 * for malformed scores. ClipMeter supplies the loudness and step figures.
 */
using LooLine.Game.Audio.Synth;

namespace LooLine.Game.Tests.Audio.Synth;

public sealed class MusicTests
{
    private static MusicScore Score(string json) => MusicScoreReader.Read(json, "Musics/Test", "Test.json");

    /// <summary>
    /// At 120 beats a minute and 2 steps a beat, a step lasts 0.25 s, or 11025 samples. Both
    /// patterns fill 8 steps (tune: 1+1+2+1+1+2) and each track plays its pattern twice, so the
    /// tracks agree on 16 steps. The malformed cases find and replace exact pieces of this text, so
    /// a change in its spelling or spacing must be made there too.
    /// </summary>
    private const string Tune = """
        { "tempo": 120, "stepsPerBeat": 2,
          "instruments": [
            { "name": "lead", "kind": "tone", "harmonics": [1, 0.5, 0.25], "attack": 0.01, "decay": 0.1, "sustain": 0.5, "release": 0.3 },
            { "name": "kick", "kind": "kick", "pitch": 50, "decay": 0.2, "sustain": 0 },
            { "name": "hat", "kind": "hat", "decay": 0.03, "sustain": 0 },
            { "name": "snare", "kind": "snare", "decay": 0.1, "sustain": 0 } ],
          "patterns": { "tune": "C4 E4 G4+C5:2 r Bb4 F#4:2", "beat": "x r x x r x r x" },
          "tracks": [
            { "instrument": "lead", "play": ["tune", "tune"] },
            { "instrument": "kick", "play": ["beat", "beat"] },
            { "instrument": "hat", "gain": 0.5, "play": ["beat", "beat"] },
            { "instrument": "snare", "transpose": 12, "play": ["beat", "beat"] } ] }
        """;

    [Fact]
    public void A_score_reads_its_notes_in_time_and_pitch()
    {
        var score = Score(Tune);

        Assert.Equal(16 * 11025, score.Length); // 16 eighths at 120 bpm: 4 s
        var lead = score.Notes.Where(n => n.Instrument == 0).ToArray();
        // A pass of the tune has six notes, the chord counting as two and the rest as none, so
        // index 6 opens the second pass.
        Assert.Equal(12, lead.Length);
        Assert.Equal(261.626f, lead[0].Frequency, 2);
        Assert.Equal(2 * 11025, lead[3].Start); // the chord's C5 comes after C4 E4, with G4
        Assert.Equal(523.251f, lead[3].Frequency, 2);
        Assert.Equal(2 * 11025, lead[3].Hold);
        Assert.Equal(369.994f, lead[5].Frequency, 2); // F#4
        Assert.Equal(8 * 11025, lead[6].Start); // the second pass of the pattern
    }

    [Fact]
    public void Any_stretch_asked_for_in_any_order_gives_the_samples_of_one_pass()
    {
        var generator = new MusicGenerator(Score(Tune));
        var whole = new float[generator.Length]; // in order, in the mixer's stretches
        for (int at = 0; at < whole.Length; at += 1024) generator.Mix(at, whole.AsSpan(at, Math.Min(1024, whole.Length - at)), 1f);

        var pieces = new float[generator.Length];
        // The fixed seed shuffles the starts the same way on every run, so a failure can be
        // repeated. Stretches of 737 samples also cut the tune at other places than those of 1024,
        // so notes are entered part-way through at different samples.
        var random = new Random(5);
        var starts = new List<int>();
        for (int at = 0; at < pieces.Length; at += 737) starts.Add(at);
        foreach (int at in starts.OrderBy(_ => random.Next()))
        {
            generator.Mix(at, pieces.AsSpan(at, Math.Min(737, pieces.Length - at)), 1f);
        }

        // Each stretch steps its phase from an exact start: the same sound to far below the 16-bit step.
        for (int i = 0; i < whole.Length; i++) Assert.True(Math.Abs(whole[i] - pieces[i]) < 1e-5f, $"sample {i}: {whole[i]} against {pieces[i]}");
        // Two silent buffers would also agree, so the tune has to be heard as well.
        Assert.True(whole.Max(Math.Abs) > 0.1f);
    }

    [Fact]
    public void A_note_ringing_past_the_end_sounds_on_over_the_start_so_the_loop_joins()
    {
        // The last note is held to the very end and releases over the start of the next pass.
        var generator = new MusicGenerator(Score("""
            { "tempo": 120, "stepsPerBeat": 1, "instruments": [ { "name": "pad", "kind": "tone", "attack": 0.01, "release": 0.5 } ],
              "patterns": { "p": "r:3 A4" }, "tracks": [ { "instrument": "pad", "play": ["p"] } ] }
            """));
        var pass = new float[generator.Length];
        generator.Mix(0, pass, 1f);
        var figures = ClipMeter.Measure(pass.Concat(pass).ToArray());

        // A step is 0.5 s here, so A4 sounds from 1.5 s to the end at 2 s and its 0.5 s release
        // falls wholly in the next pass. The pattern opens with a rest, so whatever sounds in the
        // first 1000 samples is that release.
        Assert.True(pass[..1000].Max(Math.Abs) > 0.1f, "the release should carry into the start");
        Assert.True(Math.Abs(pass[^1] - pass[0]) <= figures.MaxStep);
    }

    [Fact]
    public void Levelled_a_tune_stands_at_its_loudness()
    {
        var generator = new MusicGenerator(Score(Tune));
        // Level comes before Measure, since the loudness checked is the one that levelling sets.
        // The 4096 floats are only the working buffer handed to Measure.
        generator.Level();
        var meter = new ClipMeter();
        generator.Measure(meter, new float[4096]);

        Assert.Equal(ClipFigures.MusicRms, meter.Figures().RmsDb, 1);
    }

    /// <summary>
    /// Each case swaps one piece of Tune and expects the path of the field at fault. With the tune
    /// cut to "C4 E4", two passes last 4 steps; the first track sets the length, so the blame falls
    /// on tracks[1], whose beat still lasts 16.
    /// </summary>
    [Theory]
    [InlineData("\"tune\": \"C4 E4 G4+C5:2 r Bb4 F#4:2\"", "\"tune\": \"C4 H4\"", "patterns.tune", "'H4' is not a note")]
    [InlineData("\"tune\": \"C4 E4 G4+C5:2 r Bb4 F#4:2\"", "\"tune\": \"C4:0\"", "patterns.tune", "a length is a whole number of steps")]
    [InlineData("\"tune\": \"C4 E4 G4+C5:2 r Bb4 F#4:2\"", "\"tune\": \"C4 E4\"", "tracks[1].play", "lasts 16 steps, but the first track lasts 4")]
    [InlineData("\"play\": [\"tune\", \"tune\"]", "\"play\": [\"tune\", \"chorus\"]", "tracks[0].play[1]", "expected the name of a pattern")]
    [InlineData("{ \"instrument\": \"hat\",", "{ \"instrument\": \"cowbell\",", "tracks[2].instrument", "no instrument is named 'cowbell'")]
    [InlineData("\"kind\": \"kick\"", "\"kind\": \"gong\"", "instruments[1].kind", "not one of")]
    [InlineData("\"harmonics\": [1, 0.5, 0.25]", "\"harmonics\": [1, 5]", "instruments[0].harmonics[1]", "expected a number from -1 to 1")]
    [InlineData("\"tempo\": 120", "\"tempo\": 1200", "tempo", "out of range")]
    public void A_malformed_score_is_refused_naming_the_field(string find, string replace, string field, string problem)
    {
        string json = Tune.Replace(find, replace, StringComparison.Ordinal);
        // Replace returns the text unchanged when it finds nothing, so this catches a case whose
        // search text no longer occurs in Tune.
        Assert.NotEqual(Tune, json);

        var e = Assert.Throws<SoundFormatException>(() => Score(json));
        Assert.Equal(field, e.Field);
        Assert.Contains(problem, e.Message, StringComparison.Ordinal);
    }
}
