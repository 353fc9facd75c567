using System.Globalization;
using LooLine.Engine.Runtime;
using LooLine.Engine.Storage;
using LooLine.Game.Toolkit;

namespace LooLine.Game.Services.Config;

/// <summary>
/// The settings the publisher tunes without a new build. Each lives in the preference store and
/// is read from it on every use, with a built-in default; a successful fetch overwrites them. So a
/// run uses the values of the last good fetch of an earlier run until its own fetch succeeds, and
/// the defaults on a fresh install. A fetched value of the wrong type or out of range is refused
/// with a log line and leaves its stored value alone; the others still apply.
/// </summary>
public sealed class RemoteConfig : Singleton0<RemoteConfig>
{
    /// <summary>The largest level threshold and interval accepted from a fetch.</summary>
    public const long MaxLevelShowAds = 100_000, MaxTimeShowAds = 86_400;

    /// <summary>The level table used while none has been stored.</summary>
    public string levelDatas = """{"levels":[]}""";

    /// <summary>The level table parsed by <see cref="LoadLevelData"/>; empty before.</summary>
    public LevelConfig levelConfig = new();

    private RemoteConfigService? _service;
    private string? _collapsibleDefault;
    private GameRuntime? _runtime;

    /// <summary>True once a fetch this run has ended with success, failure or "pending".</summary>
    public bool fetchDone { get; private set; }

    /// <summary>The collapsible banner may load during the loading screen.</summary>
    public bool ShowCollapsibleInLoading { get => Flag("CollapsibleInLoading", false); set => SetFlag("CollapsibleInLoading", value); }

    /// <summary>The collapsible banner's unit.</summary>
    public string CollapsibleId { get => Prefs.GetString("CollapsibleId", CollapsibleDefault); set => Prefs.SetString("CollapsibleId", value); }

    /// <summary>The in-game advert surfaces are on.</summary>
    public bool ShowGadsme { get => Flag("ShowGadsme", true); set => SetFlag("ShowGadsme", value); }

    /// <summary>Interstitials only once the best level is above this.</summary>
    public int LevelShowAds { get => Prefs.GetInt("LevelShowAds", 3); set => Prefs.SetInt("LevelShowAds", value); }

    /// <summary>Seconds between interstitials.</summary>
    public float TimeShowAds { get => Prefs.GetFloat("TimeShowAds", 15f); set => Prefs.SetFloat("TimeShowAds", value); }

    /// <summary>Stored only; nothing acts on it.</summary>
    public bool CheckInternet { get => Flag("check_internet", true); set => SetFlag("check_internet", value); }

    /// <summary>Win and lose screens show an interstitial by themselves.</summary>
    public bool WinLoseAutoShowInterstitialAd { get => Flag("WinLoseAutoShowInterstitialAd", true); set => SetFlag("WinLoseAutoShowInterstitialAd", value); }

    /// <summary>The level table's stored text.</summary>
    public string LevelDatas { get => Prefs.GetString("LevelDatas", levelDatas); set => Prefs.SetString("LevelDatas", value); }

    private PreferenceStore Prefs => Runtime.Prefs;

    private RemoteConfigService Service => _service ??= Runtime.Globals.Get<RemoteConfigService>() ?? new RemoteConfigService(new NoRemoteConfigSource());

    private string CollapsibleDefault => _collapsibleDefault ??= Runtime.Globals.Get<Platform.BuildSettings>()?.Ads.CollapsibleBannerUnit ?? "";

    /// <inheritdoc />
    protected override void OnCreated()
    {
        base.OnCreated();
        _runtime = Runtime;
    }

    /// <summary>
    /// Starts a fetch; the returned task completes once its end has been handled on the game's
    /// thread. Any thread may call it: it only starts the fetch.
    /// </summary>
    public Task FetchDataAsync()
    {
        var runtime = _runtime ?? Runtime;
        runtime.Log.Debug("Fetching data...");
        var handled = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        Service.FetchAsync().ContinueWith(fetch => runtime.Post(() =>
        {
            try
            {
                if (IsAlive) FetchComplete(fetch);
            }
            finally
            {
                handled.TrySetResult();
            }
        }), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        return handled.Task;
    }

    /// <summary>Parses the stored level table into <see cref="levelConfig"/>; a refused one is logged and the built-in table used.</summary>
    public void LoadLevelData()
    {
        string stored = LevelDatas;
        try
        {
            levelConfig = LevelConfig.Parse(stored);
            return;
        }
        catch (FormatException e)
        {
            Runtime.Log.Error($"Remote configuration: the stored level table is refused ({e.Message}); the built-in one is used.");
        }
        try
        {
            levelConfig = LevelConfig.Parse(levelDatas);
        }
        catch (FormatException e)
        {
            Runtime.Log.Error($"Remote configuration: the built-in level table is refused ({e.Message}); the table is empty.");
            levelConfig = new LevelConfig();
        }
    }

    private void FetchComplete(Task fetch)
    {
        var log = Runtime.Log;
        if (fetch.IsCanceled) log.Debug("Fetch canceled.");
        else if (fetch.IsFaulted) log.Debug("Fetch encountered an error.");
        else log.Debug("Fetch completed successfully!");
        var info = Service.Info;
        log.Debug($"{info.LastFetchStatus}");
        switch (info.LastFetchStatus)
        {
            case LastFetchStatus.Success:
                if (Service.Activate()) GetData();
                fetchDone = true;
                break;
            case LastFetchStatus.Failure:
                if (info.LastFetchFailureReason == FetchFailureReason.Throttled)
                    log.Debug($"Fetch throttled until {info.ThrottledEndTime.ToString("u", CultureInfo.InvariantCulture)}");
                else if (info.LastFetchFailureReason == FetchFailureReason.Error) log.Debug("Fetch failed for unknown reason");
                // A source that failed is worth a warning even with debug lines off; having none is the usual case.
                if (info.Problem != null && Service.Source is not NoRemoteConfigSource) log.Warning($"Remote configuration not fetched: {info.Problem}; the stored values stay.");
                fetchDone = true;
                break;
            case LastFetchStatus.Pending:
                log.Debug("Latest Fetch call still pending.");
                fetchDone = true;
                break;
        }
    }

    private void GetData()
    {
        var doc = Service.Activated;
        var log = Runtime.Log;
        if (Boolean(doc, "CollapsibleInLoading", v => ShowCollapsibleInLoading = v)) log.Debug($"Show Collapsible In Loading {ShowCollapsibleInLoading}");
        if (Text(doc, "CollapsibleId", v => CollapsibleId = v, IsUnitId)) log.Debug($"CollapsibleId {CollapsibleId}");
        if (Boolean(doc, "ShowGadsme", v => ShowGadsme = v)) log.Debug($"Show Gadsme {ShowGadsme}");
        if (Whole(doc, "level_show_ads", MaxLevelShowAds, v => LevelShowAds = (int)v)) log.Debug($"{LevelShowAds}");
        Whole(doc, "time_show_ads", MaxTimeShowAds, v => TimeShowAds = v);
        Boolean(doc, "check_internet", v => CheckInternet = v);
        Boolean(doc, "WinLoseAutoShowInterstitialAd", v => WinLoseAutoShowInterstitialAd = v);
        Text(doc, "levels", v => LevelDatas = v, IsLevelTable, objectAsText: true);
    }

    private bool Boolean(RemoteDocument doc, string key, Action<bool> store)
    {
        if (!doc.TryGetBoolean(key, out bool v, out string? why)) return Refused(key, why);
        store(v);
        return true;
    }

    private bool Whole(RemoteDocument doc, string key, long max, Action<long> store)
    {
        if (!doc.TryGetLong(key, 0, max, out long v, out string? why)) return Refused(key, why);
        store(v);
        return true;
    }

    private bool Text(RemoteDocument doc, string key, Action<string> store, Func<string, string?> check, bool objectAsText = false)
    {
        if (!doc.TryGetText(key, objectAsText, out string v, out string? why)) return Refused(key, why);
        if (check(v) is { } wrong) return Refused(key, wrong);
        store(v);
        return true;
    }

    private bool Refused(string key, string? why)
    {
        Runtime.Log.Error($"Remote configuration: \"{key}\" is refused ({why}); its stored value stays.");
        return false;
    }

    private static string? IsUnitId(string id) => Platform.BuildSettings.IdPattern().IsMatch(id) && id.Length <= 256 ? null : "not an advert unit identifier";

    // An absent table reads as empty text, which is stored like any other value.
    private static string? IsLevelTable(string text)
    {
        if (text.Length == 0) return null;
        try
        {
            LevelConfig.Parse(text);
            return null;
        }
        catch (FormatException e)
        {
            return "not a level table: " + e.Message;
        }
    }

    private bool Flag(string key, bool fallback) => Prefs.GetInt(key, fallback ? 1 : 0) == 1;

    private void SetFlag(string key, bool value) => Prefs.SetInt(key, value ? 1 : 0);
}
