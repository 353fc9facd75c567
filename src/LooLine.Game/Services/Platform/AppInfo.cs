namespace LooLine.Game.Services.Platform;

/// <summary>The application's package identifier and version text, as the build settings give them.</summary>
public sealed record AppInfo(string PackageId, string Version);
