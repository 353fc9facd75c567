/*
 * Replaces a real banner network with one that records requests and speaks only when told to.
 * CreateBanner hands out a View and keeps it in Views; a test then finds the view there and calls
 * Answer to raise its event.
 */
using LooLine.Game.Services.Ads;
using LooLine.Game.Services.Platform;

namespace LooLine.Game.Tests.Ads;

/// <summary>A banner network the test answers by hand: each request waits until the test says loaded or failed.</summary>
internal sealed class ScriptedBannerNetwork : IBannerNetwork
{
    public event Action<AppState>? AppStateChanged;

    public List<View> Views { get; } = new();

    public bool IsInitialized { get; private set; }

    public void Initialize(Action onComplete)
    {
        IsInitialized = true;
        // Completion is reported before Initialize returns, with IsInitialized already true for
        // the callback to read.
        onComplete();
    }

    public IBannerView CreateBanner(string unitId)
    {
        var view = new View(unitId);
        Views.Add(view);
        return view;
    }

    public void Raise(AppState state) => AppStateChanged?.Invoke(state);

    internal sealed class View(string unitId) : IBannerView
    {
        public event Action<BannerViewEvent>? Event;

        public string UnitId { get; } = unitId;

        public bool IsCollapsible { get; set; }

        public string ResponseInfo => "scripted";

        public List<IReadOnlyList<KeyValuePair<string, string>>> Requests { get; } = new();

        public bool Hidden { get; private set; }

        public bool Destroyed { get; private set; }

        public void Load(IReadOnlyList<KeyValuePair<string, string>> extras) => Requests.Add(extras);

        public void Hide() => Hidden = true;

        /// <summary>
        /// Only a flag is set, so a destroyed view can still be made to answer late.
        /// </summary>
        public void Destroy() => Destroyed = true;

        public void Answer(BannerViewEventKind kind, bool collapsible = true)
        {
            // The property changes before the event is raised, so a handler that reads
            // IsCollapsible sees the value for this answer.
            IsCollapsible = collapsible;
            Event?.Invoke(new BannerViewEvent(kind, kind == BannerViewEventKind.LoadFailed ? "NO_FILL" : ""));
        }
    }
}
