using LooLine.Engine.Audio;

namespace LooLine.Game.Audio.Synth;

/// <summary>What loading the sounds folder gave: the clips by name, and one line for each recipe refused.</summary>
public sealed record SoundBank(IReadOnlyDictionary<string, AudioClip> Clips, IReadOnlyList<string> Problems)
{
    /// <summary>Memory the held samples take, in bytes (tunes are made as they play and hold none).</summary>
    public long SampleBytes => Clips.Values.Sum(c => c.SampleBytes);

    /// <summary>
    /// Reads and renders every recipe in <paramref name="folder"/> (effects at its top, tunes in
    /// "Musics/"). A recipe that is refused leaves its clip out, and says why in <see cref="Problems"/>.
    /// </summary>
    public static SoundBank Load(string folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        var problems = new List<string>();
        var jobs = new List<Func<AudioClip>>();
        foreach (string file in JsonFiles(folder, problems))
        {
            string name = Path.GetFileNameWithoutExtension(file);
            jobs.Add(() => AudioClip.FromSamples(name, SoundRenderer.Render(SoundRecipeReader.ReadFile(file, name))));
        }
        foreach (string file in JsonFiles(Path.Combine(folder, SoundCatalog.MusicFolder), problems))
        {
            string name = SoundCatalog.MusicFolder + "/" + Path.GetFileNameWithoutExtension(file);
            jobs.Add(() =>
            {
                var generator = new MusicGenerator(MusicScoreReader.ReadFile(file, name));
                generator.Level();
                return AudioClip.Streaming(name, generator);
            });
        }
        var results = new AudioClip?[jobs.Count];
        var errors = new string?[jobs.Count];
        Parallel.For(0, jobs.Count, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) }, i =>
        {
            try
            {
                results[i] = jobs[i]();
            }
            catch (SoundFormatException e)
            {
                errors[i] = $"sound recipe refused, its clip stays silent: {e.Message}";
            }
        });
        problems.AddRange(errors.OfType<string>());
        var clips = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        foreach (var clip in results)
        {
            if (clip != null) clips[clip.Name] = clip;
        }
        return new SoundBank(clips, problems);
    }

    private static IEnumerable<string> JsonFiles(string folder, List<string> problems)
    {
        try
        {
            return Directory.Exists(folder) ? Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal).ToArray() : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problems.Add($"the sounds folder {folder} cannot be listed: {e.Message}");
            return [];
        }
    }
}
