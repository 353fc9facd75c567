/*
 * Acts as a mediation network without timers or adverts of its own. Loads and shows are noted in
 * lists, and events reach the adapter only through Raise, apart from Initialized, which fires
 * inside Initialize.
 */
using LooLine.Engine.Runtime;
using LooLine.Game.Services.Ads;

namespace LooLine.Game.Tests.Ads;

/// <summary>A mediation network the test drives by hand: it notes each load with the clock's time and raises what the test says.</summary>
internal sealed class ScriptedMediation : IAdMediation
{
    public event Action? Initialized;

    public event Action<AdEvent>? AdEvent;

    public List<(AdFormat Format, float Time)> Loads { get; } = new();

    /// <summary>
    /// Filled by the test alone: raising Loaded does not add a format here, so IsReady stays false
    /// until the test does so.
    /// </summary>
    public HashSet<AdFormat> Ready { get; } = new();

    public List<(AdFormat Format, string Placement)> Shown { get; } = new();

    public void Initialize(string sdkKey) => Initialized?.Invoke();

    /// <summary>
    /// The time comes from the current runtime, so one must be entered before a load is requested.
    /// </summary>
    public void Load(AdFormat format, string unitId) => Loads.Add((format, GameRuntime.Current.Time.Time));

    public bool IsReady(AdFormat format, string unitId) => Ready.Contains(format);

    public void Show(AdFormat format, string unitId, string placement) => Shown.Add((format, placement));

    public void ShowBanner(AdFormat format, string unitId) => Shown.Add((format, ""));

    public void HideBanner(AdFormat format, string unitId)
    {
    }

    public void SetPaused(bool paused)
    {
    }

    public void Raise(AdFormat format, AdEventKind kind, string unitId, string errorCode = "", string placement = "") =>
        AdEvent?.Invoke(new AdEvent(format, kind, new AdInfo("scripted", unitId, format.ToString(), placement, 0d), errorCode));

    /// <summary>Seconds between consecutive loads of <paramref name="format"/>.</summary>
    public List<float> Gaps(AdFormat format)
    {
        var times = Loads.FindAll(l => l.Format == format).ConvertAll(l => l.Time);
        var gaps = new List<float>();
        // Loads at 1, 3 and 7 seconds give gaps of 2 and 4; fewer than two loads give an empty
        // list.
        for (int i = 1; i < times.Count; i++) gaps.Add(MathF.Round(times[i] - times[i - 1], 1));
        return gaps;
    }
}
