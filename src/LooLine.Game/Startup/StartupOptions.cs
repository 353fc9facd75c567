using LooLine.Engine.Scene;
using LooLine.Game.Services.Bridge;
using LooLine.Game.Services.Platform;

namespace LooLine.Game.Startup;

/// <summary>What a launch asks of the start-up: the build's settings, the assets folder, capture mode and the first level.</summary>
public sealed record StartupOptions
{
    /// <summary>The build's settings.</summary>
    public BuildSettings Settings { get; init; } = new();

    /// <summary>The assets folder, or null for the shipped one.</summary>
    public string? AssetsRoot { get; init; }

    /// <summary>Capture mode: no advert is loaded or shown and every rewarded request pays at once.</summary>
    public bool Capture { get; init; }

    /// <summary>The services behind the advert facade, made on the facade's object (which they may add to); null runs without the facade.</summary>
    public Func<SceneObject, OrukServices>? Ads { get; init; }

    /// <summary>The draw level played first, for this run only.</summary>
    public int? Level { get; init; }
}
