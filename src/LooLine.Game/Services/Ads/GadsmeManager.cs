using System.Collections;
using LooLine.Engine.Scene;
using LooLine.Game.Services.Bridge;
using LooLine.Game.Services.Config;

namespace LooLine.Game.Services.Ads;

/// <summary>
/// Starts the in-game advert network when the remote settings switch the surfaces on, waiting up to
/// <see cref="GraceSeconds"/> for them to do so; never in capture mode.
/// </summary>
public sealed class GadsmeManager : Component
{
    /// <summary>Frame-time seconds the manager waits for the surfaces to be switched on.</summary>
    public const float GraceSeconds = 10f;

    private readonly string _gameId;

    /// <summary>A manager of <paramref name="network"/> for the build's <paramref name="gameId"/>.</summary>
    public GadsmeManager(IInGameAdNetwork network, string gameId)
    {
        Network = network ?? throw new ArgumentNullException(nameof(network));
        _gameId = gameId ?? "";
    }

    /// <summary>The in-game advert network.</summary>
    public IInGameAdNetwork Network { get; }

    /// <inheritdoc />
    protected override void OnCreated() => StartRoutineWithoutHandle(StartWhenAllowed());

    private IEnumerator StartWhenAllowed()
    {
        var config = RemoteConfig.Instance;
        var clock = Runtime.Time;
        float until = clock.Time + GraceSeconds;
        while (!config.ShowGadsme && clock.Time < until) yield return null;
        if (!config.ShowGadsme || OrukBridge.instance is not { CanShowAd: true }) yield break;
        Network.Initialize(_gameId);
        Runtime.Log.Debug("In-game advert network initialised");
    }
}
