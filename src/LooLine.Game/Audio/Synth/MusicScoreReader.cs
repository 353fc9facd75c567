/*
 * Turns the JSON of a tune into a MusicScore whose notes are placed in samples, or throws
 * SoundFormatException at the first thing it refuses, so no partial score comes out. Both public
 * entry points let SoundJson parse the text, then meet in the private Read. That method takes
 * instruments and patterns before tracks, because tracks refer to both by name. Positions are
 * counted in whole steps and become samples only when a track places its notes. Nothing is kept
 * between calls.
 */
using System.Globalization;
using System.Text.Json;
using LooLine.Engine.Audio;

namespace LooLine.Game.Audio.Synth;

/// <summary>
/// Reads a tune (format in docs/sound.md): instruments, named patterns of notes, and tracks that
/// play patterns one after another. Every track must last as long as the others.
/// </summary>
public static class MusicScoreReader
{
    /// <summary>Longest tune, in seconds.</summary>
    public const float MaxSeconds = 300f;

    /// <summary>Most notes of one tune.</summary>
    public const int MaxNotes = 20000;

    /// <summary>Most instruments, patterns or tracks.</summary>
    public const int MaxParts = 32;

    /// <summary>Most harmonics of a tone.</summary>
    public const int MaxHarmonics = 16;

    /// <summary>
    /// A letter's index is its semitone above C (C 0, D 2, E 4, F 5, G 7, A 9, B 11); the spaces
    /// hold the places of the sharps, so the spacing must stay.
    /// </summary>
    private const string Letters = "C D EF G A B";

    /// <summary>Reads the file <paramref name="file"/> as the tune <paramref name="name"/>.</summary>
    public static MusicScore ReadFile(string file, string name)
        => SoundJson.ReadFile(file, (root, r) => Read(root, name, r));

    /// <summary>Parses <paramref name="json"/> as the tune <paramref name="name"/>; <paramref name="source"/> names it in errors.</summary>
    public static MusicScore Read(string json, string name, string source)
        => SoundJson.Read(json, source, (root, r) => Read(root, name, r));

    private static MusicScore Read(JsonElement root, string name, SoundJson r)
    {
        r.OnlyKeys(root, "$", "tempo", "stepsPerBeat", "rms", "instruments", "patterns", "tracks");
        float tempo = r.Number(root, "$", "tempo", 30f, 240f);
        int stepsPerBeat = r.Whole(root, "$", "stepsPerBeat", 1, 8);
        // At tempo 120 with 4 steps per beat, a step is 60 / 480 = 0.125 s of samples. It stays
        // fractional here, and rounding waits until a note is placed.
        double stepSamples = AudioMixer.SampleRate * 60.0 / (tempo * stepsPerBeat);

        var instruments = new List<MusicInstrument>();
        int i = 0;
        foreach (var e in r.List(root, "$", "instruments", 1, MaxParts).EnumerateArray())
        {
            var instrument = ReadInstrument(e, $"instruments[{i}]", r);
            // Tracks find their instrument by name and take the first match, so a second one of
            // the same name could never be played.
            if (instruments.Any(x => x.Name == instrument.Name)) throw r.Fail($"instruments[{i}].name", $"'{instrument.Name}' is used twice");
            instruments.Add(instrument);
            i++;
        }

        if (!root.TryGetProperty("patterns", out var patternsElement) || patternsElement.ValueKind != JsonValueKind.Object) throw r.Fail("patterns", "expected an object of named patterns");
        var patterns = new Dictionary<string, List<(int Step, int Steps, float Freq)>>();
        var patternLength = new Dictionary<string, int>();
        foreach (var p in patternsElement.EnumerateObject())
        {
            // Checked before adding, so pattern 33 is the one refused. Repeated names cannot hide
            // from the count, as the parser rejects duplicate keys.
            if (patterns.Count == MaxParts) throw r.Fail("patterns", $"more than {MaxParts} patterns");
            string field = $"patterns.{p.Name}";
            if (p.Value.ValueKind != JsonValueKind.String) throw r.Fail(field, "expected a text of notes");
            patterns[p.Name] = ReadPattern(p.Value.GetString()!, field, r, out int steps);
            // Kept apart from the notes because rests leave none: "C4 r:3" gives one note but
            // lasts 4 steps.
            patternLength[p.Name] = steps;
        }

        var notes = new List<ScoreNote>();
        // Null until the first track is done; the list of tracks needs at least one item, so it is
        // set after the loop.
        int? songSteps = null;
        i = 0;
        foreach (var t in r.List(root, "$", "tracks", 1, MaxParts).EnumerateArray())
        {
            string path = $"tracks[{i}]";
            r.OnlyKeys(t, path, "instrument", "gain", "transpose", "play");
            string instrumentName = r.Text(t, path, "instrument");
            int instrument = instruments.FindIndex(x => x.Name == instrumentName);
            if (instrument < 0) throw r.Fail($"{path}.instrument", $"no instrument is named '{instrumentName}'");
            float gain = r.Number(t, path, "gain", 0f, 4f, 1f);
            // Semitones become a frequency ratio: 12 gives 2, -12 gives 0.5. A drum hit's
            // frequency of 0 is unchanged by it.
            float transpose = MathF.Pow(2f, r.Whole(t, path, "transpose", -48, 48, 0) / 12f);
            int step = 0;
            int j = 0;
            foreach (var use in r.List(t, path, "play", 1, 1024).EnumerateArray())
            {
                string usePath = $"{path}.play[{j}]";
                if (use.ValueKind != JsonValueKind.String || !patterns.TryGetValue(use.GetString()!, out var pattern)) throw r.Fail(usePath, "expected the name of a pattern");
                foreach (var (at, steps, freq) in pattern)
                {
                    // Counted per placed note, not per written one, since a short pattern can be
                    // played up to 1024 times in a track.
                    if (notes.Count == MaxNotes) throw r.Fail(usePath, $"the tune has more than {MaxNotes} notes");
                    // The start is rounded from the whole distance to the tune's start, so
                    // rounding errors do not add up and tracks stay together. With steps of 10.4
                    // samples, step 3 lands on 31, where adding rounded steps would give 30.
                    notes.Add(new ScoreNote((int)Math.Round((step + at) * stepSamples), (int)Math.Round(steps * stepSamples), freq * transpose, gain, instrument));
                }
                step += patternLength[use.GetString()!];
                j++;
            }
            // The first track sets the length; later ones must match it exactly, padding with
            // rests if needed, because the whole tune loops as one.
            if (songSteps is int expected && step != expected) throw r.Fail($"{path}.play", $"lasts {step} steps, but the first track lasts {expected}");
            songSteps = step;
            i++;
        }
        double seconds = songSteps!.Value * stepSamples / AudioMixer.SampleRate;
        if (seconds > MaxSeconds) throw r.Fail("tracks", $"the tune lasts {seconds:0} s, more than {MaxSeconds} s");
        // Notes leave here in track order; MusicGenerator sorts its own copy by start. Their
        // instrument numbers index this same instruments list, so its order must not change.
        return new MusicScore
        {
            Name = name,
            Tempo = tempo,
            Length = (int)Math.Round(songSteps.Value * stepSamples),
            Rms = r.Number(root, "$", "rms", -40f, -6f, ClipFigures.MusicRms),
            Instruments = instruments,
            Notes = notes,
        };
    }

    private static MusicInstrument ReadInstrument(JsonElement e, string path, SoundJson r)
    {
        r.OnlyKeys(e, path, "name", "kind", "harmonics", "attack", "decay", "sustain", "release", "gain", "pitch");
        var harmonics = new List<float>();
        if (e.TryGetProperty("harmonics", out _))
        {
            int h = 0;
            foreach (var a in r.List(e, path, "harmonics", 1, MaxHarmonics).EnumerateArray())
            {
                if (a.ValueKind != JsonValueKind.Number || !a.TryGetDouble(out double v) || !double.IsFinite(v) || Math.Abs(v) > 1) throw r.Fail($"{path}.harmonics[{h}]", "expected a number from -1 to 1");
                harmonics.Add((float)v);
                h++;
            }
        }
        else
        {
            harmonics.Add(1f);
        }
        // The last number in a call is the value used when the field is absent; name and kind have
        // none, so they are required.
        return new MusicInstrument
        {
            Name = r.Text(e, path, "name"),
            Kind = r.Choice<InstrumentKind>(e, path, "kind"),
            Harmonics = harmonics,
            Envelope = new Envelope(
                r.Number(e, path, "attack", 0.001f, 10f, 0.005f),
                r.Number(e, path, "decay", 0f, 10f, 0f),
                r.Number(e, path, "sustain", 0f, 1f, 1f),
                r.Number(e, path, "release", 0f, 10f, 0.05f)),
            Gain = r.Number(e, path, "gain", 0f, 4f, 1f),
            Pitch = r.Number(e, path, "pitch", 20f, 2000f, 55f),
        };
    }

    // "C4 E4:2 r G4+B4:4 x ." — a note or chord, a rest (r or .) or a drum hit (x), each lasting one step or ":N".
    private static List<(int Step, int Steps, float Freq)> ReadPattern(string text, string field, SoundJson r, out int length)
    {
        var notes = new List<(int, int, float)>();
        length = 0;
        foreach (string token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string body = token;
            int steps = 1;
            int colon = token.IndexOf(':', StringComparison.Ordinal);
            if (colon >= 0)
            {
                body = token[..colon];
                // NumberStyles.None takes digits only, so a sign, an empty length ("C4:") or a
                // second colon ("C4:2:3") is refused.
                if (!int.TryParse(token[(colon + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out steps) || steps < 1 || steps > 256)
                    throw r.Fail(field, $"'{token}': a length is a whole number of steps from 1 to 256");
            }
            if (body is not ("r" or "."))
            {
                // A chord's notes share one start and length. An empty piece, as in "G4++B4" or
                // ":4", fails as a note.
                foreach (string pitch in body.Split('+'))
                {
                    // A hit carries frequency 0, as drums sound at their instrument's own pitch.
                    float freq = pitch == "x" ? 0f : Frequency(pitch) ?? throw r.Fail(field, $"'{token}': '{pitch}' is not a note (C4, F#3, Bb5), a rest (r, .) or a hit (x)");
                    notes.Add((length, steps, freq));
                }
            }
            length += steps;
        }
        // Each token lasts at least one step, so this catches only blank text.
        if (length == 0) throw r.Fail(field, "has no steps");
        return notes;
    }

    private static float? Frequency(string pitch)
    {
        if (pitch.Length < 2) return null;
        int letter = Letters.IndexOf(pitch[0], StringComparison.Ordinal);
        // A space would be found in Letters too, so it is ruled out separately.
        if (letter < 0 || pitch[0] == ' ') return null;
        int at = 1;
        // The shift may leave the octave: Cb4 comes to 59, the same as B3.
        if (pitch[at] == '#') { letter++; at++; }
        else if (pitch[at] == 'b') { letter--; at++; }
        // Without a sign allowed, octaves run from 0 to 8; a missing one ("C#") also gives null.
        if (!int.TryParse(pitch.AsSpan(at), NumberStyles.None, CultureInfo.InvariantCulture, out int octave) || octave > 8) return null;
        // A4 gives 12 * 5 + 9 = 69, which the next line maps to 440 Hz; every 12 more doubles it.
        int midi = 12 * (octave + 1) + letter;
        return 440f * MathF.Pow(2f, (midi - 69) / 12f);
    }
}
