using System.Buffers;
using System.Text.Json;

namespace LooLine.Game.Services.Analytics.Desktop;

/// <summary>
/// Builds one JSON line of the analytics log and hands it to the file, only while the player
/// allows usage statistics; a line made before the choice, or after a refusal, is dropped.
/// Every line starts with the wall-clock time and its kind.
/// </summary>
public sealed class AnalyticsLineWriter
{
    private readonly AnalyticsLogFile _file;
    private readonly IUsageConsent _consent;
    private readonly TimeProvider _clock;
    private readonly ArrayBufferWriter<byte> _buffer = new(512);
    private readonly Utf8JsonWriter _json;

    /// <summary>Lines into <paramref name="file"/> while <paramref name="consent"/> allows, stamped by <paramref name="clock"/>.</summary>
    public AnalyticsLineWriter(AnalyticsLogFile file, IUsageConsent consent, TimeProvider? clock = null)
    {
        _file = file ?? throw new ArgumentNullException(nameof(file));
        _consent = consent ?? throw new ArgumentNullException(nameof(consent));
        _clock = clock ?? TimeProvider.System;
        _json = new Utf8JsonWriter(_buffer);
    }

    /// <summary>Starts a line of <paramref name="kind"/>, or returns null when the player has not allowed statistics.</summary>
    public Utf8JsonWriter? Begin(string kind)
    {
        if (_consent.UsageAllowed != true) return null;
        _buffer.Clear();
        _json.Reset(_buffer);
        _json.WriteStartObject();
        _json.WriteString("time", _clock.GetUtcNow().UtcDateTime);
        _json.WriteString("kind", kind);
        return _json;
    }

    /// <summary>Ends the line begun last and appends it to the file.</summary>
    public void End()
    {
        _json.WriteEndObject();
        _json.Flush();
        _file.Append(_buffer.WrittenSpan);
    }

    /// <summary>A number as JSON takes it: a value not finite goes as its text.</summary>
    public static void WriteNumber(Utf8JsonWriter json, string name, double value)
    {
        ArgumentNullException.ThrowIfNull(json);
        if (double.IsFinite(value)) json.WriteNumber(name, value);
        else json.WriteString(name, value.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
