using System.Globalization;

namespace LooLine.Game.Audio.Synth;

/// <summary>
/// What a clip measures: peak and loudness in dBFS, DC offset, how it starts and ends, and for a
/// loop the step at its seam against the largest step inside it.
/// </summary>
public sealed record ClipFigures
{
    /// <summary>Highest peak any clip may reach, in dBFS.</summary>
    public const float PeakLimit = -1f;

    /// <summary>Loudness of an effect, in dBFS RMS over its sounding part.</summary>
    public const float EffectRms = -18f;

    /// <summary>Loudness of a tune.</summary>
    public const float MusicRms = -24f;

    /// <summary>How far either way from its loudness a clip may stand, in dB.</summary>
    public const float RmsTolerance = 3f;

    /// <summary>Largest DC offset, in percent of full scale.</summary>
    public const float DcLimit = 0.5f;

    /// <summary>Largest first or last sample: silence, -60 dBFS.</summary>
    public const float EdgeLimit = 0.001f;

    public float Seconds { get; init; }
    public float PeakDb { get; init; }
    public float RmsDb { get; init; }
    public float DcPercent { get; init; }
    public float FirstSample { get; init; }
    public float LastSample { get; init; }

    /// <summary>The jump from the last sample back to the first.</summary>
    public float SeamStep { get; init; }

    /// <summary>The largest jump between neighbouring samples.</summary>
    public float MaxStep { get; init; }

    /// <summary>What breaks the limits for a clip of this kind; empty when it keeps all of them.</summary>
    public IReadOnlyList<string> Problems(bool music, bool loop)
    {
        var problems = new List<string>();
        float target = music ? MusicRms : EffectRms;
        if (!(PeakDb < PeakLimit)) problems.Add(F($"peak {PeakDb:0.0} dBFS is not below {PeakLimit} dBFS"));
        if (!(Math.Abs(RmsDb - target) <= RmsTolerance)) problems.Add(F($"loudness {RmsDb:0.0} dBFS is not within {RmsTolerance} dB of {target}"));
        if (!(Math.Abs(DcPercent) < DcLimit)) problems.Add(F($"DC offset {DcPercent:0.000} % is not below {DcLimit} %"));
        if (!(Math.Abs(FirstSample) <= EdgeLimit)) problems.Add(F($"starts at {FirstSample:0.0000}, not at silence"));
        if (!(Math.Abs(LastSample) <= EdgeLimit)) problems.Add(F($"ends at {LastSample:0.0000}, not at silence"));
        if (loop && !(SeamStep <= MaxStep)) problems.Add(F($"seam step {SeamStep:0.0000} is larger than the largest step inside ({MaxStep:0.0000})"));
        return problems;
    }

    /// <summary>One line of the figures, as the export prints them.</summary>
    public string Line() => F($"{Seconds,7:0.00} s  peak {PeakDb,6:0.0} dBFS  rms {RmsDb,6:0.0} dBFS  dc {DcPercent,7:0.000} %  edges {FirstSample:0.0000}/{LastSample:0.0000}  seam {SeamStep:0.0000} (max step {MaxStep:0.0000})");

    private static string F(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
