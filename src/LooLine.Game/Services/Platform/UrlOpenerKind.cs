namespace LooLine.Game.Services.Platform;

/// <summary>What opening a web address does.</summary>
public enum UrlOpenerKind
{
    /// <summary>The system browser opens it.</summary>
    Browser,

    /// <summary>It is written to the log and nothing opens (test and kiosk builds).</summary>
    Log,
}
