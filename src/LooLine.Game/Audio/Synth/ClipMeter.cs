using LooLine.Engine.Audio;

namespace LooLine.Game.Audio.Synth;

/// <summary>
/// Measures a clip fed to it in stretches, so a long tune is measured without being held.
/// The sounding part is every 10 ms window within 30 dB of the loudest one: a loop of footsteps
/// is judged by its steps, not by the quiet between them.
/// </summary>
public sealed class ClipMeter
{
    /// <summary>Samples per loudness window: 10 ms.</summary>
    public const int Window = 441;

    /// <summary>How far below the loudest window a window still counts as sounding, in dB.</summary>
    public const float SoundingRange = 30f;

    private readonly List<double> _windows = new();
    private double _windowSum;
    private int _windowFill;
    private long _count;
    private double _sum;
    private float _peak;
    private float _first;
    private float _last;
    private float _maxStep;

    /// <summary>Adds the next stretch of the clip.</summary>
    public void Add(ReadOnlySpan<float> samples)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            float v = samples[i];
            if (_count == 0) _first = v;
            else _maxStep = Math.Max(_maxStep, Math.Abs(v - _last));
            _last = v;
            _count++;
            _sum += v;
            _peak = Math.Max(_peak, Math.Abs(v));
            _windowSum += (double)v * v;
            if (++_windowFill == Window) CloseWindow();
        }
    }

    /// <summary>The figures of everything added.</summary>
    public ClipFigures Figures()
    {
        var windows = new List<double>(_windows);
        if (_windowFill > 0) windows.Add(_windowSum / _windowFill);
        double loudest = windows.Count == 0 ? 0 : windows.Max();
        double floor = loudest * Math.Pow(10, -SoundingRange / 10);
        double energy = 0;
        int sounding = 0;
        foreach (double w in windows)
        {
            if (w < floor || w == 0) continue;
            energy += w;
            sounding++;
        }
        return new ClipFigures
        {
            Seconds = _count / (float)AudioMixer.SampleRate,
            PeakDb = Db(_peak),
            RmsDb = sounding == 0 ? float.NegativeInfinity : Db((float)Math.Sqrt(energy / sounding)),
            DcPercent = _count == 0 ? 0f : (float)(_sum / _count * 100),
            FirstSample = _first,
            LastSample = _last,
            SeamStep = Math.Abs(_last - _first),
            MaxStep = _maxStep,
        };
    }

    /// <summary>The figures of a whole clip.</summary>
    public static ClipFigures Measure(ReadOnlySpan<float> samples)
    {
        var meter = new ClipMeter();
        meter.Add(samples);
        return meter.Figures();
    }

    /// <summary>Decibels of an amplitude (full scale 1 = 0 dB).</summary>
    public static float Db(float amplitude) => amplitude <= 0f ? float.NegativeInfinity : 20f * MathF.Log10(amplitude);

    private void CloseWindow()
    {
        _windows.Add(_windowSum / Window);
        _windowSum = 0;
        _windowFill = 0;
    }
}
