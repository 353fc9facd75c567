/*
 * Turns a recipe's JSON into a SoundRecipe. The public methods hand the text to SoundJson, which
 * calls back the private Read with the root element and the reader that carries out the field
 * checks. From there control goes down one level at a time, to ReadLayer and then ReadFilter, with
 * a path that tells where in the recipe a value sits. The clip's length is read first because it
 * limits the timing fields of the layers.
 */
using System.Text.Json;

namespace LooLine.Game.Audio.Synth;

/// <summary>Reads a sound recipe (format in docs/sound.md) and checks every field.</summary>
public static class SoundRecipeReader
{
    /// <summary>Longest clip, in seconds.</summary>
    public const float MaxLength = 10f;

    /// <summary>Most layers of one recipe.</summary>
    public const int MaxLayers = 32;

    /// <summary>Most repeats of one layer.</summary>
    public const int MaxRepeats = 64;

    /// <summary>Reads the file <paramref name="file"/> as the recipe of clip <paramref name="name"/>.</summary>
    public static SoundRecipe ReadFile(string file, string name)
        => SoundJson.ReadFile(file, (root, r) => Read(root, name, r));

    /// <summary>Parses <paramref name="json"/> as the recipe of clip <paramref name="name"/>; <paramref name="source"/> names it in errors.</summary>
    public static SoundRecipe Read(string json, string name, string source)
        => SoundJson.Read(json, source, (root, r) => Read(root, name, r));

    private static SoundRecipe Read(JsonElement root, string name, SoundJson r)
    {
        r.OnlyKeys(root, "$", "length", "loop", "rms", "seed", "layers");
        float length = r.Number(root, "$", "length", 0.05f, MaxLength);
        bool loop = r.Flag(root, "$", "loop");
        // At least one layer is asked for because the renderer takes the maximum of the layers'
        // ends, which throws on an empty list.
        var list = r.List(root, "$", "layers", 1, MaxLayers);
        var layers = new List<SoundLayer>();
        int i = 0;
        foreach (var e in list.EnumerateArray())
        {
            var layer = ReadLayer(e, $"layers[{i}]", r, length);
            // A loop folds its overhang onto its start once; more would pile up.
            if (loop && layer.End > 2 * length) throw r.Fail($"layers[{i}]", $"sounds until {layer.End:0.###} s, past twice the loop's length");
            // Only a loop is held to an end: with a length of 2 s, a layer ending at 4.5 s is
            // refused. In a plain clip a layer may run past the length, and the renderer stops
            // writing at the end of its buffer.
            layers.Add(layer);
            i++;
        }
        return new SoundRecipe
        {
            Name = name,
            Length = length,
            Loop = loop,
            Rms = r.Number(root, "$", "rms", -40f, -6f, ClipFigures.EffectRms),
            Seed = r.Whole(root, "$", "seed", 0, int.MaxValue, 0),
            Layers = layers,
        };
    }

    private static SoundLayer ReadLayer(JsonElement e, string path, SoundJson r, float length)
    {
        r.OnlyKeys(e, path, "wave", "freq", "freqEnd", "start", "hold", "attack", "decay", "sustain", "release", "gain",
            "filter", "fm", "vibrato", "repeat");
        var wave = r.Choice<Waveform>(e, path, "wave");
        // Noise falls back to 440 although its pitch is never heard, since the renderer still
        // divides FreqEnd by Freq. The value is read ahead of the layer so that freqEnd can
        // default to it, a ratio of 1 and so no glide.
        float freq = r.Number(e, path, "freq", 20f, 20000f, wave == Waveform.Noise ? 440f : null);
        // A hold of 0 makes the renderer treat the glide as finished, so the pitch is at freqEnd
        // from the first sample.
        float hold = r.Number(e, path, "hold", 0f, MaxLength);
        var layer = new SoundLayer
        {
            Wave = wave,
            Freq = freq,
            FreqEnd = r.Number(e, path, "freqEnd", 20f, 20000f, freq),
            Start = r.Number(e, path, "start", 0f, length, 0f),
            Hold = hold,
            Envelope = new Envelope(
                r.Number(e, path, "attack", 0f, MaxLength, 0.002f),
                r.Number(e, path, "decay", 0f, MaxLength, 0f),
                r.Number(e, path, "sustain", 0f, 1f, 1f),
                r.Number(e, path, "release", 0f, MaxLength, 0.01f)),
            Gain = r.Number(e, path, "gain", 0f, 4f, 1f),
            Filter = e.TryGetProperty("filter", out var f) ? ReadFilter(f, SoundJson.Join(path, "filter"), r) : null,
        };
        // Without this block the ratio stays 0, which the renderer takes as no modulation; hence
        // the lower limit above zero.
        if (e.TryGetProperty("fm", out var fm))
        {
            string p = SoundJson.Join(path, "fm");
            r.OnlyKeys(fm, p, "ratio", "index");
            layer = layer with { FmRatio = r.Number(fm, p, "ratio", 0.01f, 32f), FmIndex = r.Number(fm, p, "index", 0f, 50f) };
        }
        // The depth stops at 0.9 so the pitch factor, 1 plus or minus the depth, never falls below
        // 0.1.
        if (e.TryGetProperty("vibrato", out var vib))
        {
            string p = SoundJson.Join(path, "vibrato");
            r.OnlyKeys(vib, p, "rate", "depth");
            layer = layer with { VibratoRate = r.Number(vib, p, "rate", 0.01f, 200f), VibratoDepth = r.Number(vib, p, "depth", 0f, 0.9f) };
        }
        // The count includes the first play: 3 with every 0.5 starts notes at 0, 0.5 and 1 s after
        // the layer's start. A detune of 1200 cents reaches an octave either way.
        if (e.TryGetProperty("repeat", out var rep))
        {
            string p = SoundJson.Join(path, "repeat");
            r.OnlyKeys(rep, p, "count", "every", "detune", "gainJitter");
            layer = layer with
            {
                Count = r.Whole(rep, p, "count", 1, MaxRepeats),
                Every = r.Number(rep, p, "every", 0.005f, length),
                Detune = r.Number(rep, p, "detune", 0f, 1200f, 0f),
                GainJitter = r.Number(rep, p, "gainJitter", 0f, 1f, 0f),
            };
        }
        return layer;
    }

    /// <summary>
    /// An omitted cutoffEnd takes the cutoff's value, so the renderer's sweep ratio is 1 and the
    /// filter stays put. The lower limit on q keeps the filter's 1 / q finite.
    /// </summary>
    private static LayerFilter ReadFilter(JsonElement f, string path, SoundJson r)
    {
        r.OnlyKeys(f, path, "type", "cutoff", "cutoffEnd", "q");
        float cutoff = r.Number(f, path, "cutoff", 20f, 20000f);
        return new LayerFilter(
            r.Choice<FilterKind>(f, path, "type"),
            cutoff,
            r.Number(f, path, "cutoffEnd", 20f, 20000f, cutoff),
            r.Number(f, path, "q", 0.3f, 20f, 0.707f));
    }
}
