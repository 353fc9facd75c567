namespace LooLine.Game.Services.Platform;

/// <summary>Where the reachability answer comes from.</summary>
public enum NetworkMode
{
    /// <summary>The machine's network interfaces.</summary>
    Auto,

    /// <summary>Always reachable.</summary>
    Online,

    /// <summary>Never reachable.</summary>
    Offline,
}
