using System.Buffers;
using LooLine.Engine.Runtime;

namespace LooLine.Engine.Storage;

/// <summary>
/// The key-value preference store: integers, floats and texts by case-sensitive key, kept in one
/// file of the data folder. Every change is written through at once, atomically, so a crash
/// never loses a value that was set; a set that changes nothing writes nothing. A key holds one
/// kind of value: reading it as another kind gives the default.
/// </summary>
public sealed class PreferenceStore
{
    /// <summary>The file's name inside the data folder.</summary>
    public const string FileName = "preferences.json";

    private readonly DataFolder _folder;
    private readonly GameLog _log;
    private readonly Dictionary<string, PreferenceValue> _values;
    private readonly ArrayBufferWriter<byte> _buffer = new(1024);
    private bool _dirty;

    internal PreferenceStore(DataFolder folder, GameLog log)
    {
        _folder = folder;
        _log = log;
        FilePath = folder.GetPath(FileName);
        _values = AtomicFile.TryRead(FilePath, PreferenceFile.Read, log, out var stored)
            ? stored
            : new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
    }

    /// <summary>Full path of the preference file.</summary>
    public string FilePath { get; }

    /// <summary>The integer stored under <paramref name="key"/>, else <paramref name="defaultValue"/>.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int ? v.Int : defaultValue;

    /// <summary>The float stored under <paramref name="key"/>, else <paramref name="defaultValue"/>.</summary>
    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Float ? v.Float : defaultValue;

    /// <summary>The text stored under <paramref name="key"/>, else <paramref name="defaultValue"/>.</summary>
    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Text ? v.Text! : defaultValue;

    /// <summary>Stores an integer and writes the file.</summary>
    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    /// <summary>Stores a float and writes the file.</summary>
    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));

    /// <summary>Stores a text and writes the file.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PreferenceValue.Of(value));
    }

    /// <summary>True when <paramref name="key"/> holds a value of any kind.</summary>
    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>Removes one key and writes the file.</summary>
    public void DeleteKey(string key)
    {
        if (_values.Remove(key) || _dirty) Persist();
    }

    /// <summary>Removes every key and writes the file.</summary>
    public void DeleteAll()
    {
        _values.Clear();
        Persist();
    }

    /// <summary>Writes the file when a previous write failed; otherwise everything is on disk already.</summary>
    public void Save()
    {
        if (_dirty) Persist();
    }

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Equal bits, not equal numbers: NaN must compare equal to itself, and -0 differs from 0.
        if (!_dirty && _values.TryGetValue(key, out var old) && Same(old, value)) return;
        _values[key] = value;
        Persist();
    }

    private static bool Same(PreferenceValue a, PreferenceValue b) =>
        a.Kind == b.Kind && a.Int == b.Int && BitConverter.SingleToInt32Bits(a.Float) == BitConverter.SingleToInt32Bits(b.Float)
        && string.Equals(a.Text, b.Text, StringComparison.Ordinal);

    private void Persist()
    {
        _buffer.ResetWrittenCount();
        PreferenceFile.Write(_values, _buffer);
        try
        {
            _folder.EnsureExists();
            AtomicFile.Write(FilePath, _buffer.WrittenSpan);
            _dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The values stay in memory; the next change or Save() tries again.
            _dirty = true;
            _log.Error($"Preferences could not be written to {FilePath}: {e.Message}");
        }
    }
}
