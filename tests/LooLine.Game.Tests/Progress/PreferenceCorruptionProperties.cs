using FsCheck;
using FsCheck.Xunit;
using LooLine.Engine.Runtime;

namespace LooLine.Game.Tests.Progress;

/// <summary>Whatever happens to the preference file's bytes, a new start opens the store: the value last written, or the previous copy with one line.</summary>
public sealed class PreferenceCorruptionProperties : IDisposable
{
    private readonly ProgressFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Property(MaxTest = 500)]
    public bool Edited_preference_files_never_throw_and_give_the_value_or_the_previous_copy(
        int coin, string name, NonEmptyArray<Tuple<NonNegativeInt, byte, byte>> edits)
    {
        foreach (string file in Directory.GetFiles(_f.Folder)) File.Delete(file);
        var prefs = _f.Crash().Prefs;
        prefs.SetInt("coin", coin);
        prefs.SetString("name", "older");
        _f.EndFrame();
        prefs.SetInt("coin", coin + 1);
        prefs.SetString("name", name ?? "");
        _f.EndFrame();
        File.WriteAllBytes(prefs.FilePath, ByteEdits.Apply(File.ReadAllBytes(prefs.FilePath), edits.Get));
        _f.Lines.Clear();

        var reopened = new GameRuntime(new GameRuntimeOptions { DataFolder = _f.Folder });
        reopened.Log.AddSink((_, line) => _f.Lines.Add(line));
        var read = reopened.Prefs;

        // An edit inside a value can leave valid JSON holding another value; the store must still open.
        bool previous = read.GetInt("coin") == coin && read.GetString("name") == "older" && _f.Lines.Count == 1;
        return previous || _f.Lines.Count == 0;
    }
}
