using LooLine.Engine.Audio;

namespace LooLine.Game.Audio.Synth;

/// <summary>
/// Plays a <see cref="MusicScore"/> as the mixer asks for it: every sample is worked out from the
/// notes sounding at that position alone, so any position can be asked for, nothing is held but
/// the notes and the tone tables, and nothing is allocated while it plays. Notes that ring past
/// the end of the pass sound again over its start, so the loop joins as the tune runs on.
/// </summary>
public sealed class MusicGenerator : ISampleGenerator
{
    private const int Rate = AudioMixer.SampleRate;

    private readonly ScoreNote[] _notes;
    private readonly ScoreNote[] _wrapping;
    private readonly MusicInstrument[] _instruments;
    private readonly Wavetable?[] _tables;
    private readonly int _longest;
    private float _level = 1f;

    /// <summary>A generator of <paramref name="score"/> at its written level (call <see cref="Level"/> to bring it to its loudness).</summary>
    public MusicGenerator(MusicScore score)
    {
        ArgumentNullException.ThrowIfNull(score);
        Score = score;
        Length = score.Length;
        _notes = score.Notes.OrderBy(n => n.Start).ToArray();
        _instruments = score.Instruments.ToArray();
        _tables = _instruments.Select(i => i.Kind == InstrumentKind.Tone ? new Wavetable(i.Harmonics) : null).ToArray();
        _longest = _notes.Length == 0 ? 0 : _notes.Max(Span);
        _wrapping = _notes.Where(n => n.Start + Span(n) > Length).ToArray();
    }

    public MusicScore Score { get; }

    /// <inheritdoc />
    public int Length { get; }

    /// <summary>Scale applied to every sample.</summary>
    public float Gain => _level;

    /// <summary>Plays one whole pass through <paramref name="meter"/> in stretches of <paramref name="scratch"/>'s size.</summary>
    public void Measure(ClipMeter meter, float[] scratch)
    {
        ArgumentNullException.ThrowIfNull(meter);
        ArgumentNullException.ThrowIfNull(scratch);
        for (int at = 0; at < Length; at += scratch.Length)
        {
            var span = scratch.AsSpan(0, Math.Min(scratch.Length, Length - at));
            span.Clear();
            Mix(at, span, 1f);
            meter.Add(span);
        }
    }

    /// <summary>Measures one pass and sets the gain that brings it to the score's loudness, under the peak ceiling.</summary>
    public void Level()
    {
        _level = 1f;
        var meter = new ClipMeter();
        Measure(meter, new float[8192]);
        _level = SoundRenderer.LevelGain(meter.Figures(), Score.Rms);
    }

    /// <inheritdoc />
    public void Mix(int position, Span<float> destination, float gain)
    {
        gain *= _level;
        int end = position + destination.Length;
        for (int k = FirstSounding(position - _longest); k < _notes.Length && _notes[k].Start < end; k++)
        {
            Render(_notes[k], _notes[k].Start, position, destination, gain);
        }
        for (int k = 0; k < _wrapping.Length; k++)
        {
            Render(_wrapping[k], _wrapping[k].Start - Length, position, destination, gain);
        }
    }

    private int Span(ScoreNote note) => (int)(_instruments[note.Instrument].Envelope.Span(note.Hold / (float)Rate) * Rate) + 1;

    private int FirstSounding(int start)
    {
        int lo = 0, hi = _notes.Length;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            if (_notes[mid].Start < start) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }

    private void Render(in ScoreNote note, int start, int position, Span<float> destination, float gain)
    {
        int from = Math.Max(0, start - position);
        int to = Math.Min(destination.Length, start + Span(note) - position);
        if (from >= to) return;
        var instrument = _instruments[note.Instrument];
        var env = instrument.Envelope;
        float hold = note.Hold / (float)Rate;
        float level = gain * note.Gain * instrument.Gain;
        int offset = position - start;
        const float dt = 1f / Rate;
        // One loop per kind: the kind is the same for every sample of the note.
        switch (instrument.Kind)
        {
            case InstrumentKind.Tone:
                var table = _tables[note.Instrument]!;
                double cycles = (double)note.Frequency / Rate;
                // The phase is worked out exactly at the stretch's start and stepped from there.
                double start0 = (offset + from) * cycles;
                double phase = start0 - Math.Floor(start0);
                for (int i = from; i < to; i++)
                {
                    destination[i] += table.AtPhase((float)phase) * env.At((offset + i) * dt, hold) * level;
                    phase += cycles;
                    if (phase >= 1.0) phase -= 1.0;
                }
                break;
            case InstrumentKind.Kick:
                for (int i = from; i < to; i++)
                {
                    float t = (offset + i) * dt;
                    destination[i] += Kick(t, instrument.Pitch) * env.At(t, hold) * level;
                }
                break;
            case InstrumentKind.Hat:
                uint hat = (uint)note.Start;
                float previous = NoiseSource.At(hat, offset + from - 1);
                for (int i = from; i < to; i++)
                {
                    int n = offset + i;
                    float noise = NoiseSource.At(hat, n);
                    destination[i] += 0.5f * (noise - previous) * env.At(n * dt, hold) * level;
                    previous = noise;
                }
                break;
            default:
                uint snare = (uint)note.Start;
                float w = 2f * MathF.PI * instrument.Pitch;
                for (int i = from; i < to; i++)
                {
                    int n = offset + i;
                    float t = n * dt;
                    destination[i] += (0.7f * NoiseSource.At(snare, n) + 0.5f * MathF.Sin(w * t)) * env.At(t, hold) * level;
                }
                break;
        }
    }

    // The pitch falls from four times the drum's pitch to it; its phase is the integral of that fall.
    private static float Kick(float t, float pitch)
    {
        const float fall = 0.035f;
        float phase = pitch * t + 3f * pitch * fall * (1f - MathF.Exp(-t / fall));
        return MathF.Sin(2f * MathF.PI * phase);
    }
}
