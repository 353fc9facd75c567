using System.Net.NetworkInformation;

namespace LooLine.Game.Services.Platform;

/// <summary>The machine's answer: some network interface other than loopback is up.</summary>
public sealed class SystemNetworkReachability : INetworkReachability
{
    /// <inheritdoc />
    public bool IsReachable
    {
        get
        {
            try
            {
                return NetworkInterface.GetIsNetworkAvailable();
            }
            catch (NetworkInformationException)
            {
                // Cannot tell: say reachable, so the game tries and fails quietly rather than refusing outright.
                return true;
            }
        }
    }
}
