namespace LooLine.Game.Audio.Synth;

/// <summary>A sound recipe or score that cannot be used; the message names the file and the field.</summary>
public sealed class SoundFormatException : Exception
{
    /// <summary>A refusal of <paramref name="file"/> at <paramref name="field"/> ("$" for the whole file).</summary>
    public SoundFormatException(string file, string field, string problem)
        : base($"{file}: {field}: {problem}")
    {
        File = file;
        Field = field;
    }

    /// <summary>The refused file.</summary>
    public string File { get; }

    /// <summary>The JSON path of the bad field ("layers[2].freq").</summary>
    public string Field { get; }
}
