using LooLine.Engine.Audio;

namespace LooLine.Game.Audio.Synth;

/// <summary>
/// Renders a <see cref="SoundRecipe"/> into samples: every layer and repeat mixed, a loop's
/// overhang folded back onto its start, DC blocked, brought to the recipe's loudness under the
/// peak limit, and faded in and out over a few milliseconds so it starts and ends at silence.
/// </summary>
public static class SoundRenderer
{
    /// <summary>Length of the fades at each end, in seconds.</summary>
    public const float FadeSeconds = 0.005f;

    /// <summary>Highest peak a rendered clip is allowed, in dBFS: below the limit, with room for the 16-bit rounding.</summary>
    public const float PeakCeiling = -1.3f;

    private const int Rate = AudioMixer.SampleRate;

    /// <summary>The clip's samples; the same recipe gives the same samples every time.</summary>
    public static float[] Render(SoundRecipe recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        int length = Math.Max(1, (int)(recipe.Length * Rate));
        float end = recipe.Layers.Max(l => l.End);
        int total = recipe.Loop ? Math.Max(length, (int)Math.Ceiling(end * Rate)) : length;
        var buffer = new float[total];
        var random = new Random(recipe.Seed);
        for (int li = 0; li < recipe.Layers.Count; li++)
        {
            var layer = recipe.Layers[li];
            for (int r = 0; r < layer.Count; r++)
            {
                float pitch = MathF.Pow(2f, (float)(random.NextDouble() * 2 - 1) * layer.Detune / 1200f);
                float gain = layer.Gain * (1f - (float)random.NextDouble() * layer.GainJitter);
                int start = (int)((layer.Start + r * layer.Every) * Rate);
                uint seed = (uint)(recipe.Seed * 7919 + li * 131 + r * 31 + 1);
                RenderNote(layer, buffer, start, pitch, gain, seed);
            }
        }
        var samples = recipe.Loop ? Fold(buffer, length) : buffer;
        BlockDc(samples, recipe.Loop);
        Normalise(samples, recipe.Rms);
        Fade(samples);
        return samples;
    }

    private static void RenderNote(SoundLayer layer, float[] buffer, int start, float pitch, float gain, uint seed)
    {
        var env = layer.Envelope;
        int n = (int)(env.Span(layer.Hold) * Rate);
        var noise = new NoiseSource(seed);
        var filter = layer.Filter is { } f ? new StateVariableFilter(f.Kind, f.Q) : default;
        float glide = layer.FreqEnd / layer.Freq;
        float sweep = layer.Filter is { } lf ? lf.CutoffEnd / lf.Cutoff : 1f;
        double phase = 0, modPhase = 0;
        for (int i = 0; i < n; i++)
        {
            int at = start + i;
            if (at >= buffer.Length) break;
            float t = (float)i / Rate;
            float progress = layer.Hold > 0f ? Math.Min(t / layer.Hold, 1f) : 1f;
            float wobble = layer.VibratoRate > 0f ? 1f + layer.VibratoDepth * MathF.Sin(2f * MathF.PI * layer.VibratoRate * t) : 1f;
            float v;
            if (layer.Wave == Waveform.Noise)
            {
                v = noise.Next();
            }
            else
            {
                float freq = layer.Freq * MathF.Pow(glide, progress) * pitch * wobble;
                double p = phase;
                if (layer.FmRatio > 0f) p += layer.FmIndex * Math.Sin(2 * Math.PI * modPhase) / (2 * Math.PI);
                v = Oscillator.At(layer.Wave, p - Math.Floor(p), freq / (double)Rate);
                phase += freq / Rate;
                modPhase += freq * layer.FmRatio / Rate;
                phase -= Math.Floor(phase);
                modPhase -= Math.Floor(modPhase);
            }
            if (layer.Filter is { } lf2)
            {
                float cutoff = lf2.Cutoff * MathF.Pow(sweep, progress) * pitch;
                if (layer.Wave == Waveform.Noise) cutoff *= wobble;
                v = filter.Process(v, cutoff, Rate);
            }
            buffer[at] += v * env.At(t, layer.Hold) * gain;
        }
    }

    // What sounds past the end of a loop's pass is the start of the next pass.
    private static float[] Fold(float[] buffer, int length)
    {
        var loop = new float[length];
        for (int i = 0; i < buffer.Length; i++) loop[i % length] += buffer[i];
        return loop;
    }

    // A loop is run through twice so the blocker's state is the one it has when the loop comes round.
    private static void BlockDc(float[] samples, bool loop)
    {
        const float pole = 0.999f;
        float previousIn = 0f, previousOut = 0f;
        if (loop)
        {
            foreach (float x in samples)
            {
                previousOut = x - previousIn + pole * previousOut;
                previousIn = x;
            }
        }
        for (int i = 0; i < samples.Length; i++)
        {
            float x = samples[i];
            previousOut = x - previousIn + pole * previousOut;
            previousIn = x;
            samples[i] = previousOut;
        }
    }

    private static void Normalise(float[] samples, float rmsDb)
    {
        float gain = LevelGain(ClipMeter.Measure(samples), rmsDb);
        for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
    }

    /// <summary>The gain that brings a clip measuring <paramref name="figures"/> to <paramref name="rmsDb"/>, held so its peak stays under <see cref="PeakCeiling"/>; 1 for silence.</summary>
    public static float LevelGain(ClipFigures figures, float rmsDb)
    {
        ArgumentNullException.ThrowIfNull(figures);
        if (!float.IsFinite(figures.RmsDb)) return 1f;
        float gain = MathF.Pow(10f, (rmsDb - figures.RmsDb) / 20f);
        float peak = MathF.Pow(10f, figures.PeakDb / 20f) * gain;
        float ceiling = MathF.Pow(10f, PeakCeiling / 20f);
        return peak > ceiling ? gain * ceiling / peak : gain;
    }

    private static void Fade(float[] samples)
    {
        int n = Math.Min((int)(FadeSeconds * Rate), samples.Length / 2);
        for (int i = 0; i < n; i++)
        {
            float g = 0.5f - 0.5f * MathF.Cos(MathF.PI * i / n);
            samples[i] *= g;
            samples[^(i + 1)] *= g;
        }
    }
}
