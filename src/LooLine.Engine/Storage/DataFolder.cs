namespace LooLine.Engine.Storage;

/// <summary>Placeholder until storage lands.</summary>
public sealed class DataFolder
{
    internal DataFolder(string? overridePath, string appName) => Path = overridePath ?? appName;

    /// <summary>The folder.</summary>
    public string Path { get; }
}
