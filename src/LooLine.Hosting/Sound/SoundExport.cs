using System.Globalization;
using LooLine.Engine.Audio;
using LooLine.Game.Audio.Synth;

namespace LooLine.Hosting.Sound;

/// <summary>
/// The --export-sounds command: renders every clip and tune from the sounds folder, writes each as
/// a 16-bit WAV into a folder, and prints its figures against the limits, one clip a line.
/// </summary>
public static class SoundExport
{
    /// <summary>Exports into <paramref name="folder"/>; returns <see cref="ExitCodes.Ok"/>, or <see cref="ExitCodes.Crashed"/> when a file could not be written.</summary>
    public static int Run(string soundsFolder, string folder, TextWriter output, TextWriter errors)
    {
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(errors);
        var bank = SoundBank.Load(soundsFolder);
        foreach (string problem in bank.Problems) errors.WriteLine($"LooLine: {problem}");
        int code = ExitCodes.Ok;
        int outside = 0;
        foreach (string name in SoundCatalog.Effects.Concat(SoundCatalog.Music))
        {
            if (!bank.Clips.TryGetValue(name, out var clip))
            {
                output.WriteLine($"{name,-20} missing");
                outside++;
                continue;
            }
            var samples = Samples(clip);
            var figures = ClipMeter.Measure(samples);
            var problems = figures.Problems(clip.IsStreaming, clip.IsStreaming || SoundCatalog.Loops.Contains(name));
            outside += problems.Count > 0 ? 1 : 0;
            output.WriteLine($"{name,-20} {figures.Line()}  {(problems.Count == 0 ? "ok" : string.Join("; ", problems))}");
            string file = Path.Combine(folder, name.Replace('/', '_') + ".wav");
            if (OutputFile.Write(file, "the sound", full => File.WriteAllBytes(full, WavFile.Encode(samples))) is { } why)
            {
                errors.WriteLine($"LooLine: {why}");
                code = ExitCodes.Crashed;
            }
        }
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{bank.Clips.Count} clips, {bank.SampleBytes / 1024.0 / 1024.0:0.00} MB of samples held; {outside} outside the limits"));
        return code;
    }

    /// <summary>One whole pass of <paramref name="clip"/>, a streaming one made for the occasion.</summary>
    public static float[] Samples(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var samples = new float[clip.SampleCount];
        for (int at = 0; at < samples.Length; at += 8192) clip.Mix(at, samples.AsSpan(at, Math.Min(8192, samples.Length - at)), 1f);
        return samples;
    }
}
