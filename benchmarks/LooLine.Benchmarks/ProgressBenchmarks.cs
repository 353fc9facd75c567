using BenchmarkDotNet.Attributes;
using LooLine.Engine.Runtime;
using LooLine.Engine.Storage;
using LooLine.Game.Progress;

namespace LooLine.Benchmarks;

/// <summary>
/// What saving costs: a record save and a preference write, each an atomic replace flushed to
/// disk; a won level's handful of profile keys committed in one write at the end of the frame,
/// beside the same keys written one by one as the store did before; and the same replace
/// without the flushes, which shows what fsync (of the file and of its folder) adds.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class ProgressBenchmarks
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "looline-bench", Guid.NewGuid().ToString("N"));
    private readonly byte[] _prefsBytes = new byte[600];
    private GameRuntime _runtime = null!;
    private UserData _brushes = null!;
    private UserConfig _profile = null!;
    private int _value;

    /// <summary>A profile after a first start and a record with a few brushes.</summary>
    [GlobalSetup]
    public void Setup()
    {
        _runtime = new GameRuntime(new GameRuntimeOptions { DataFolder = _folder });
        _runtime.Enter();
        _profile = UserConfig.Instance;
        _profile.Init();
        _brushes = new UserData();
        for (int id = 1; id <= 6; id++) _brushes.BuyBrush(id);
        Array.Fill(_prefsBytes, (byte)'x');
    }

    /// <summary>Removes the folder.</summary>
    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    /// <summary>The brush record encoded in its file layout, no disk.</summary>
    [Benchmark]
    public int EncodeRecord() => NrbfRecordWriter.Write(_brushes).Length;

    /// <summary>A record save: encode, temp file, fsync, replace keeping the previous copy, folder fsync.</summary>
    [Benchmark]
    public void SaveRecord()
    {
        _brushes.UseBrush(_brushes.currentBrushId == 1 ? 2 : 1);
    }

    /// <summary>One preference set and the end-of-frame write that takes it to disk.</summary>
    [Benchmark]
    public void PreferenceWrite()
    {
        _runtime.Prefs.SetInt("coin", ++_value);
        _runtime.Prefs.CommitFrame();
    }

    /// <summary>A won level's keys, then the end of the frame: one write for all of them.</summary>
    [Benchmark]
    public void WonLevelCommit()
    {
        WinKeys();
        _runtime.Prefs.CommitFrame();
    }

    /// <summary>The same keys written one by one, each to disk at once: what every win cost before.</summary>
    [Benchmark]
    public void WonLevelKeysWrittenEach()
    {
        _value++;
        var prefs = _runtime.Prefs;
        _profile.CurLevel = _value;
        prefs.Save();
        _profile.Coin = _value * 10;
        prefs.Save();
        _profile.AmountPlay = _value % 5;
        prefs.Save();
        _profile.TypeSkinReward = _value % 2;
        prefs.Save();
        _profile.IdSkinReward = 12 + (_value % 2);
        prefs.Save();
    }

    /// <summary>What a won level stores: next level (and best level), coins, reward progress, reward target.</summary>
    private void WinKeys()
    {
        _value++;
        _profile.CurLevel = _value;
        _profile.Coin = _value * 10;
        _profile.AmountPlay = _value % 5;
        _profile.TypeSkinReward = _value % 2;
        _profile.IdSkinReward = 12 + (_value % 2);
    }

    /// <summary>The same replace as a preference write, without flushing file or folder to disk.</summary>
    [Benchmark]
    public void ReplaceWithoutFsync()
    {
        string path = Path.Combine(_folder, "nosync.json");
        File.WriteAllBytes(path + AtomicFile.TempSuffix, _prefsBytes);
        if (File.Exists(path)) File.Replace(path + AtomicFile.TempSuffix, path, path + AtomicFile.PreviousSuffix, ignoreMetadataErrors: true);
        else File.Move(path + AtomicFile.TempSuffix, path);
    }

    /// <summary>Our atomic replace of the same bytes, with both flushes.</summary>
    [Benchmark]
    public void AtomicWrite() => AtomicFile.Write(Path.Combine(_folder, "sync.json"), _prefsBytes);
}
