namespace LooLine.Game.Services.Config;

/// <summary>How the last fetch of the remote configuration ended.</summary>
public enum LastFetchStatus
{
    /// <summary>Values came back.</summary>
    Success,

    /// <summary>No values came back; see <see cref="FetchFailureReason"/>.</summary>
    Failure,

    /// <summary>A fetch is still under way.</summary>
    Pending,
}
