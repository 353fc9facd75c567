using System.Text;
using LooLine.Engine.Runtime;
using LooLine.Engine.Storage;

namespace LooLine.Game.Progress;

/// <summary>
/// The saved-records store: whole records in files of the data folder, named after their key
/// with ".voP" (texts with ".txt"), optionally inside a sub-folder; keys and folders are plain
/// names. Every write is an atomic replace that keeps the previous copy; a file that cannot be
/// read (undecodable, over 1 MB, a link or not a regular file) is moved aside to
/// key + ".voP.corrupt" (then ".corrupt.1" …), logged once, and the previous copy or else a
/// fresh record takes its place. A save that fails keeps the record in memory, is logged once,
/// and the record's next change saves it again.
/// </summary>
public static class SaveLoadSystem
{
    /// <summary>Extension of record files.</summary>
    public const string RecordExtension = ".voP";

    /// <summary>Extension of text files.</summary>
    public const string TextExtension = ".txt";

    /// <summary>A record file larger than this is refused unread.</summary>
    public const int MaxRecordBytes = 1 << 20;

    /// <summary>True when the record file of <paramref name="key"/> exists (or its previous copy does).</summary>
    public static bool HasKey(string key, string folder = "") => AtomicFile.Exists(PathOf(key, folder, RecordExtension));

    /// <summary>Writes <paramref name="data"/> whole as the record file of <paramref name="key"/>.</summary>
    public static void Save(SavedRecord data, string key, string folder = "")
    {
        ArgumentNullException.ThrowIfNull(data);
        string path = PathOf(key, folder, RecordExtension);
        byte[] bytes = NrbfRecordWriter.Write(data);
        var rt = GameRuntime.Current;
        try
        {
            CreateFolder(rt, folder);
            AtomicFile.Write(path, bytes, rt.DataFolder.Writer);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The record stays in memory; its next change writes it again.
            if (!data.SaveFailing) rt.Log.Error($"Could not save {path}: {e.Message}; the record is kept and saved again at its next change.");
            data.SaveFailing = true;
            return;
        }
        if (data.SaveFailing) rt.Log.Warning($"{path} is saved again.");
        data.SaveFailing = false;
    }

    /// <summary>The record of <paramref name="key"/> as a <typeparamref name="T"/>, or null when there is none to use.</summary>
    public static T? Load<T>(string key, string folder = "") where T : SavedRecord, new()
    {
        string path = PathOf(key, folder, RecordExtension);
        var log = GameRuntime.Current.Log;
        if (!AtomicFile.Exists(path))
        {
            log.Debug("save file not found in " + path);
            return null;
        }
        var schema = new T().Schema;
        return AtomicFile.TryRead(path, MaxRecordBytes, bytes => Restore<T>(NrbfRecordReader.Read(bytes, schema)), log, out T? record) ? record : null;
    }

    /// <summary>Deletes the record file of <paramref name="key"/> when it exists.</summary>
    public static void Delete(string key, string folder = "")
    {
        if (HasKey(key, folder)) AtomicFile.Delete(PathOf(key, folder, RecordExtension));
    }

    /// <summary>Deletes every file and folder in the data folder, then every preference.</summary>
    public static void Clear()
    {
        var rt = GameRuntime.Current;
        var root = new DirectoryInfo(rt.DataFolder.Path);
        if (root.Exists)
        {
            foreach (var entry in root.EnumerateFileSystemInfos())
            {
                try
                {
                    if (entry is DirectoryInfo dir) dir.Delete(recursive: true);
                    else entry.Delete();
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    rt.Log.Error($"Could not delete {entry.FullName}: {e.Message}");
                }
            }
        }
        rt.Prefs.DeleteAll();
    }

    /// <summary>Writes <paramref name="data"/> as the whole text file of <paramref name="key"/>.</summary>
    public static void SaveText(string data, string key, string folder = "")
    {
        ArgumentNullException.ThrowIfNull(data);
        var rt = GameRuntime.Current;
        string path = PathOf(key, folder, TextExtension);
        try
        {
            CreateFolder(rt, folder);
            AtomicFile.Write(path, Encoding.UTF8.GetBytes(data), rt.DataFolder.Writer);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            rt.Log.Error($"Could not save {path}: {e.Message}");
        }
    }

    /// <summary>The whole text file of <paramref name="key"/>, or null when it does not exist.</summary>
    public static string? LoadText(string key, string folder = "")
    {
        var rt = GameRuntime.Current;
        string path = PathOf(key, folder, TextExtension);
        try
        {
            if (folder.Length > 0) CreateFolder(rt, folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            rt.Log.Error($"Could not make the folder of {path}: {e.Message}");
            return null;
        }
        return AtomicFile.ReadText(path, rt.Log);
    }

    /// <summary>The file of <paramref name="key"/>: data folder, the folder when given, key + extension; both must be plain names.</summary>
    internal static string PathOf(string key, string folder, string extension) =>
        GameRuntime.Current.DataFolder.GetPath(folder, DataFolder.CheckName(key) + extension);

    private static void CreateFolder(GameRuntime rt, string folder)
    {
        rt.DataFolder.EnsureExists();
        if (folder.Length == 0) return;
        var dir = new DirectoryInfo(rt.DataFolder.GetPath(folder));
        // A link there would take the records out of the data folder.
        if (dir.LinkTarget != null) throw new IOException($"{dir.FullName} is a link to {dir.LinkTarget}, not a folder of the game's");
        dir.Create();
    }

    private static T Restore<T>(RecordValue[] values) where T : SavedRecord, new()
    {
        var record = new T();
        record.SetValues(values);
        return record;
    }
}
