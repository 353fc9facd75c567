namespace LooLine.Hosting.Tests;

/// <summary>The scenario steps that take a fresh start past the consent form and the loading screen.</summary>
internal static class StartupSteps
{
    /// <summary>JSON steps, without the brackets, to put before a scenario's own.</summary>
    public const string PastLoading = """{"consent": "allow"}, {"until": "loaded", "timeout": 20}""";

    /// <summary>Game frames the steps above take at most, at 60 a second.</summary>
    public const int Frames = 60 * 30;
}
