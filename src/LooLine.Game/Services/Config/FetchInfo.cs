namespace LooLine.Game.Services.Config;

/// <summary>What the last fetch of the remote configuration did.</summary>
public readonly record struct FetchInfo(LastFetchStatus LastFetchStatus, FetchFailureReason LastFetchFailureReason, DateTimeOffset ThrottledEndTime, string? Problem);
