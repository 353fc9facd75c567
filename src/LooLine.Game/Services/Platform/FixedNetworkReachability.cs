namespace LooLine.Game.Services.Platform;

/// <summary>A reachability chosen by the settings, whatever the machine says.</summary>
public sealed class FixedNetworkReachability(bool reachable) : INetworkReachability
{
    /// <inheritdoc />
    public bool IsReachable => reachable;
}
