/*
 * Turns JSON settings text into an immutable BuildSettings record. Load reads the file and hands
 * its text to Parse, which checks that the root is an object and then pulls each value through a
 * SettingsReader carrying the log and the name to report under. A plain BuildSettings supplies the
 * fallbacks, so most defaults live in the property initialisers. A failure of the whole text gives
 * back such a default record, while a refused value costs only itself. A section that is absent or
 * of the wrong kind travels on as an undefined JsonElement, which the readers treat as holding
 * nothing.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using LooLine.Engine.Runtime;
using LooLine.Engine.Storage;

namespace LooLine.Game.Services.Platform;

/// <summary>
/// The settings of one build, read from "settings.json" in the assets folder: the package
/// identifier and version text, the advert identifiers and fill, the remote configuration's
/// source, the network and URL-opener stand-ins, and whether debug lines stay on. A missing or
/// broken file, or a bad value, is logged and falls back to the default of that value alone.
/// </summary>
public sealed partial record BuildSettings
{
    /// <summary>The settings file's name in the assets folder.</summary>
    public const string FileName = "settings.json";

    /// <summary>The largest settings file read.</summary>
    public const int MaxFileBytes = 64 * 1024;

    /// <summary>The longest identifier or text value kept.</summary>
    public const int MaxTextLength = 512;

    /// <summary>The application's package identifier ("com.example.game").</summary>
    public string PackageId { get; init; } = "com.looline.game";

    /// <summary>The application's version text.</summary>
    public string Version { get; init; } = "1.0.0";

    /// <summary>Debug lines stay on after start-up (a development build).</summary>
    public bool DebugLog { get; init; }

    /// <summary>Where reachability comes from.</summary>
    public NetworkMode Network { get; init; }

    /// <summary>What opening a web address does.</summary>
    public UrlOpenerKind UrlOpener { get; init; }

    /// <summary>The remote configuration's source: "" none, an http(s) address, or a file (relative to the assets folder).</summary>
    public string RemoteConfigSource { get; init; } = "";

    /// <summary>How long a remote fetch may take.</summary>
    public TimeSpan RemoteConfigTimeout { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>How often the house adverts fill.</summary>
    public AdFill AdFill { get; init; }

    /// <summary>The seed of the flaky fill.</summary>
    public int AdFillSeed { get; init; }

    /// <summary>The per-build advert identifiers.</summary>
    public AdIdentifiers Ads { get; init; } = new();

    /// <summary>Reads <see cref="FileName"/> in <paramref name="assetsRoot"/>; problems go to <paramref name="log"/>.</summary>
    public static BuildSettings Load(string assetsRoot, GameLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        // Stays outside the try, so a null assetsRoot throws to the caller instead of being logged
        // as an unreadable file.
        string path = Path.Combine(assetsRoot, FileName);
        string text;
        try
        {
            // A missing file or folder raises a kind of IOException and so ends in the fallback
            // below; exception types outside the filter still reach the caller.
            text = BoundedFile.ReadAllText(path, MaxFileBytes, followLink: true);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Warning($"Build settings {path} cannot be read ({e.Message}); the built-in settings apply.");
            return new BuildSettings();
        }
        return Parse(text, path, log);
    }

    /// <summary>Reads settings from their JSON text; <paramref name="name"/> starts every log line.</summary>
    public static BuildSettings Parse(string json, string name, GameLog log)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(log);
        JsonDocument doc;
        try
        {
            // Comments and trailing commas are tolerated because people edit this file by hand. A
            // repeated property name or nesting deeper than 8 raises JsonException, so either one
            // discards the whole file, not just the setting concerned.
            doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip, MaxDepth = 8, AllowDuplicateProperties = false });
        }
        catch (JsonException e)
        {
            log.Error($"Build settings {name}: not valid JSON ({e.Message}); the built-in settings apply.");
            return new BuildSettings();
        }
        // The elements read below are views into this document and are unusable once it is
        // disposed. The record keeps only strings, numbers, enums and a TimeSpan, so it can
        // outlive the document.
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                log.Error($"Build settings {name}: expected a JSON object; the built-in settings apply.");
                return new BuildSettings();
            }
            var r = new SettingsReader(name, log);
            var d = new BuildSettings();
            var root = doc.RootElement;
            // These names must stay in step with the reads below: a setting that is read but not
            // listed still takes effect, yet is logged as ignored.
            r.Known(root, "", "packageId", "version", "debugLog", "network", "urlOpener", "remoteConfig", "ads");
            var remote = r.Section(root, "remoteConfig");
            var ads = r.Section(root, "ads");
            r.Known(remote, "remoteConfig.", "source", "timeoutSeconds");
            r.Known(ads, "ads.", "fill", "fillSeed", "sdkKey", "interstitialUnit", "rewardedUnit", "bannerUnit", "mrecUnit", "appOpenUnit",
                "bannerSdkAppOpenUnit", "collapsibleBannerUnit", "secondMediationAppKey", "attributionKey", "inGameAdsGameId");
            // Fallbacks come from d, so changing a property initialiser changes the fallback too;
            // the seed's 0 and the empty identifiers are given separately. The seed is
            // range-checked as a double before the cast, and a double holds every int exactly, so
            // the cast loses nothing.
            return new BuildSettings
            {
                PackageId = r.Text(root, "packageId", d.PackageId, PackageIdPattern()),
                Version = r.Text(root, "version", d.Version, VersionPattern()),
                DebugLog = r.Flag(root, "debugLog", d.DebugLog),
                Network = r.Choice(root, "network", d.Network),
                UrlOpener = r.Choice(root, "urlOpener", d.UrlOpener),
                RemoteConfigSource = r.Text(remote, "remoteConfig.source", d.RemoteConfigSource, null),
                RemoteConfigTimeout = TimeSpan.FromSeconds(r.Number(remote, "remoteConfig.timeoutSeconds", d.RemoteConfigTimeout.TotalSeconds, 0.1, 60)),
                AdFill = r.Choice(ads, "ads.fill", d.AdFill),
                AdFillSeed = (int)r.Number(ads, "ads.fillSeed", 0, int.MinValue, int.MaxValue, whole: true),
                Ads = new AdIdentifiers
                {
                    SdkKey = r.Id(ads, "ads.sdkKey"),
                    InterstitialUnit = r.Id(ads, "ads.interstitialUnit"),
                    RewardedUnit = r.Id(ads, "ads.rewardedUnit"),
                    BannerUnit = r.Id(ads, "ads.bannerUnit"),
                    MrecUnit = r.Id(ads, "ads.mrecUnit"),
                    AppOpenUnit = r.Id(ads, "ads.appOpenUnit"),
                    BannerSdkAppOpenUnit = r.Id(ads, "ads.bannerSdkAppOpenUnit"),
                    CollapsibleBannerUnit = r.Id(ads, "ads.collapsibleBannerUnit"),
                    SecondMediationAppKey = r.Id(ads, "ads.secondMediationAppKey"),
                    AttributionKey = r.Id(ads, "ads.attributionKey"),
                    InGameAdsGameId = r.Id(ads, "ads.inGameAdsGameId"),
                },
            };
        }
    }

    /// <summary>
    /// Needs at least two dot-separated parts, each starting with a letter: "com.looline.game"
    /// passes, while "game" and "com.2game" are refused.
    /// </summary>
    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9_]*(\.[A-Za-z][A-Za-z0-9_]*)+$")]
    private static partial Regex PackageIdPattern();

    /// <summary>
    /// Caps the version far below MaxTextLength; "1.0.0-rc.1+7" passes, while an empty text or one
    /// with an inner space is refused.
    /// </summary>
    [GeneratedRegex(@"^[0-9A-Za-z.+\-]{1,32}$")]
    private static partial Regex VersionPattern();

    /// <summary>
    /// Visible ASCII without spaces. The star lets an explicit "" through, so an identifier can be
    /// left blank on purpose without a log line.
    /// </summary>
    [GeneratedRegex(@"^[\x21-\x7E]*$")]
    internal static partial Regex IdPattern();

    /// <summary>Reads values out of the settings, logging each refusal by its dotted name.</summary>
    private sealed class SettingsReader(string file, GameLog log)
    {
        /// <summary>
        /// An absent section is silent and a wrong kind is logged, but both return the default
        /// element, whose kind is Undefined. The root must already be known to be an object, since
        /// TryGetProperty throws on other kinds.
        /// </summary>
        public JsonElement Section(JsonElement root, string key)
        {
            if (!root.TryGetProperty(key, out var e)) return default;
            if (e.ValueKind == JsonValueKind.Object) return e;
            Refuse(key, "expected an object");
            return default;
        }

        public void Known(JsonElement section, string prefix, params string[] names)
        {
            if (section.ValueKind != JsonValueKind.Object) return;
            foreach (var p in section.EnumerateObject())
            {
                // The comparison is case-sensitive, as is the lookup: "PackageId" is warned about
                // here and the real setting keeps its default.
                if (Array.IndexOf(names, p.Name) < 0) log.Warning($"Build settings {file}: unknown setting \"{prefix}{p.Name}\" is ignored.");
            }
        }

        public string Text(JsonElement section, string dotted, string fallback, Regex? pattern)
        {
            if (!TryGet(section, dotted, out var e)) return fallback;
            string? s = e.ValueKind == JsonValueKind.String ? e.GetString() : null;
            if (s == null) return Refuse(dotted, "expected a text", fallback);
            // Length is tested before the pattern, so the regex runs on at most MaxTextLength
            // characters. A JSON null was already refused above as not being a text.
            if (s.Length > MaxTextLength) return Refuse(dotted, $"longer than {MaxTextLength} characters", fallback);
            if (pattern != null && !pattern.IsMatch(s)) return Refuse(dotted, $"\"{s}\" is not in the expected form", fallback);
            return s;
        }

        public string Id(JsonElement section, string dotted)
        {
            // Warns about a missing identifier only when its section exists; with no "ads" object
            // at all, the call falls through to Text and quietly returns "".
            if (section.ValueKind == JsonValueKind.Object && !section.TryGetProperty(dotted[(dotted.IndexOf('.') + 1)..], out _))
            {
                log.Warning($"Build settings {file}: \"{dotted}\" is not set; that advert identifier is empty.");
                return "";
            }
            return Text(section, dotted, "", IdPattern());
        }

        public bool Flag(JsonElement section, string dotted, bool fallback)
        {
            if (!TryGet(section, dotted, out var e)) return fallback;
            // Only JSON booleans count; the quoted text "true" is refused.
            return e.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => Refuse(dotted, "expected true or false", fallback),
            };
        }

        public double Number(JsonElement section, string dotted, double fallback, double min, double max, bool whole = false)
        {
            if (!TryGet(section, dotted, out var e)) return fallback;
            // The kind is tested first because TryGetDouble throws on anything but a number. The
            // finite test catches literals too large for a double, such as 1e999, which can parse
            // as infinity.
            if (e.ValueKind != JsonValueKind.Number || !e.TryGetDouble(out double v) || !double.IsFinite(v)) return Refuse(dotted, "expected a number", fallback);
            if (whole && v != Math.Floor(v)) return Refuse(dotted, "expected a whole number", fallback);
            // Both ends are allowed: a timeout of 0.1 or 60 is kept, while 0.05 is refused and the
            // 5-second default applies.
            if (v < min || v > max) return Refuse(dotted, string.Create(CultureInfo.InvariantCulture, $"{v} is out of range ({min} to {max})"), fallback);
            return v;
        }

        public T Choice<T>(JsonElement section, string dotted, T fallback) where T : struct, Enum
        {
            if (!TryGet(section, dotted, out var e)) return fallback;
            // Enum.TryParse also accepts numeric text, so without the digit test "1" would select
            // AdFill.Never. "-1" gets past that test but is dropped by IsDefined. Case is ignored,
            // so "FLAKY" gives Flaky.
            if (e.ValueKind == JsonValueKind.String && e.GetString() is { Length: > 0 } s && !char.IsDigit(s[0])
                && Enum.TryParse<T>(s, ignoreCase: true, out var v) && Enum.IsDefined(v))
            {
                return v;
            }
            string names = string.Join(", ", Enum.GetNames<T>()).ToLowerInvariant();
            return Refuse(dotted, $"expected one of {names}", fallback);
        }

        private static bool TryGet(JsonElement section, string dotted, out JsonElement e)
        {
            e = default;
            // The part after the last dot is the JSON name: "ads.fill" looks up "fill", and
            // "packageId" has no dot, so -1 + 1 = 0 keeps it whole. An absent setting gives false,
            // and callers then use their fallback without logging.
            return section.ValueKind == JsonValueKind.Object && section.TryGetProperty(dotted[(dotted.LastIndexOf('.') + 1)..], out e);
        }

        /// <summary>
        /// Returns the fallback it logs, so a reader can refuse and return in one expression. An
        /// empty text is logged as "none" to keep the message readable.
        /// </summary>
        private T Refuse<T>(string dotted, string why, T fallback)
        {
            string used = fallback is string { Length: 0 } ? "none" : Convert.ToString(fallback, CultureInfo.InvariantCulture) ?? "";
            log.Error($"Build settings {file}: \"{dotted}\" is refused ({why}); using {used}.");
            return fallback;
        }

        /// <summary>
        /// For sections, which have no single replacement value to name; their settings then fall
        /// back one by one.
        /// </summary>
        private void Refuse(string dotted, string why) => log.Error($"Build settings {file}: \"{dotted}\" is refused ({why}).");
    }
}
