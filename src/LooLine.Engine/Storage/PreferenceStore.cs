using System.Buffers;
using LooLine.Engine.Runtime;

namespace LooLine.Engine.Storage;

/// <summary>
/// The key-value preference store: integers, floats and texts by case-sensitive key, kept in one
/// file of the data folder. A set takes effect at once for every reader; the file is written once
/// at the end of a frame with all of that frame's changes, in one atomic write (and by
/// <see cref="Save"/>). A frame that changes nothing writes nothing. A key holds one kind of
/// value: reading it as another kind gives the default. A write that fails (a full disk) keeps
/// everything in memory, is logged once, and is tried again at the next change or save.
/// </summary>
public sealed class PreferenceStore
{
    /// <summary>The file's name inside the data folder.</summary>
    public const string FileName = "preferences.json";

    /// <summary>A preference file larger than this is refused unread.</summary>
    public const int MaxFileBytes = 4 << 20;

    private readonly DataFolder _folder;
    private readonly GameLog _log;
    private readonly Dictionary<string, PreferenceValue> _values;
    private readonly ArrayBufferWriter<byte> _buffer = new(1024);
    private bool _unsaved;
    private bool _changedSinceWrite;
    private bool _failing;

    internal PreferenceStore(DataFolder folder, GameLog log)
    {
        _folder = folder;
        _log = log;
        FilePath = folder.GetPath(FileName);
        _values = AtomicFile.TryRead(FilePath, MaxFileBytes, PreferenceFile.Read, log, out var stored)
            ? stored
            : new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
    }

    /// <summary>Full path of the preference file.</summary>
    public string FilePath { get; }

    /// <summary>True while some change is not on disk yet.</summary>
    public bool HasUnsavedChanges => _unsaved;

    /// <summary>The integer stored under <paramref name="key"/>, else <paramref name="defaultValue"/>.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int ? v.Int : defaultValue;

    /// <summary>The float stored under <paramref name="key"/>, else <paramref name="defaultValue"/>.</summary>
    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Float ? v.Float : defaultValue;

    /// <summary>The text stored under <paramref name="key"/>, else <paramref name="defaultValue"/>.</summary>
    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Text ? v.Text! : defaultValue;

    /// <summary>Stores an integer; the file follows at the end of the frame.</summary>
    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    /// <summary>Stores a float; the file follows at the end of the frame.</summary>
    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));

    /// <summary>Stores a text; the file follows at the end of the frame.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PreferenceValue.Of(value));
    }

    /// <summary>True when <paramref name="key"/> holds a value of any kind.</summary>
    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>Removes one key.</summary>
    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) Changed();
    }

    /// <summary>Removes every key.</summary>
    public void DeleteAll()
    {
        _values.Clear();
        Changed();
    }

    /// <summary>Writes every change not on disk yet, now: the store's flush.</summary>
    public void Save()
    {
        if (_unsaved) Write();
    }

    /// <summary>
    /// The end of a frame: writes the changes made since the last write. After a failed write it
    /// waits for another change (or <see cref="Save"/>), so a full disk costs no write a frame.
    /// </summary>
    internal void CommitFrame()
    {
        if (_changedSinceWrite) Write();
    }

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Equal bits, not equal numbers: NaN must compare equal to itself, and -0 differs from 0.
        if (_values.TryGetValue(key, out var old) && Same(old, value)) return;
        _values[key] = value;
        Changed();
    }

    private void Changed()
    {
        _unsaved = true;
        _changedSinceWrite = true;
    }

    private static bool Same(PreferenceValue a, PreferenceValue b) =>
        a.Kind == b.Kind && a.Int == b.Int && BitConverter.SingleToInt32Bits(a.Float) == BitConverter.SingleToInt32Bits(b.Float)
        && string.Equals(a.Text, b.Text, StringComparison.Ordinal);

    private void Write()
    {
        _changedSinceWrite = false;
        _buffer.ResetWrittenCount();
        PreferenceFile.Write(_values, _buffer);
        try
        {
            _folder.EnsureExists();
            AtomicFile.Write(FilePath, _buffer.WrittenSpan, _folder.Writer);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The values stay in memory; the next change or Save() tries again. Said once, not every try.
            if (!_failing) _log.Error($"Preferences could not be written to {FilePath}: {e.Message}; they are kept and written again at the next change.");
            _failing = true;
            return;
        }
        _unsaved = false;
        if (_failing) _log.Warning($"Preferences are written to {FilePath} again.");
        _failing = false;
    }
}
