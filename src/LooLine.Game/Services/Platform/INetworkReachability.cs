namespace LooLine.Game.Services.Platform;

/// <summary>Whether the network can be reached at all.</summary>
public interface INetworkReachability
{
    /// <summary>False when no network is reachable.</summary>
    bool IsReachable { get; }
}
