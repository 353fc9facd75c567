namespace LooLine.Game.Content.Levels;

/// <summary>A level file that cannot be used; the message names the file and the field.</summary>
public sealed class LevelFormatException : Exception
{
    /// <summary>A refusal of <paramref name="file"/> at <paramref name="field"/>.</summary>
    public LevelFormatException(string file, string field, string problem)
        : base($"{file}: {field}: {problem}")
    {
        File = file;
        Field = field;
    }

    /// <summary>A refusal of <paramref name="file"/> as a whole (its name, size or kind).</summary>
    public LevelFormatException(string file, string problem)
        : base($"{file}: {problem}")
    {
        File = file;
        Field = "";
    }

    /// <summary>The refused file.</summary>
    public string File { get; }

    /// <summary>The JSON path of the bad field ("characters[1].sex"); empty when the whole file is refused.</summary>
    public string Field { get; }
}
