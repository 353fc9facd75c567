namespace LooLine.Hosting;

/// <summary>What the process returns, so scripts and CI can tell a bad command line from a failed scenario.</summary>
public static class ExitCodes
{
    /// <summary>The run ended normally.</summary>
    public const int Ok = 0;

    /// <summary>The game crashed or the host could not start.</summary>
    public const int Crashed = 1;

    /// <summary>Unknown option, bad value, or a file that cannot be read.</summary>
    public const int BadCommandLine = 2;

    /// <summary>A scenario step could not be done.</summary>
    public const int ScenarioFailed = 3;
}
