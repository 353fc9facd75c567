using System.Runtime.InteropServices;
using System.Text;

namespace LooLine.Engine.Storage;

/// <summary>
/// Flushes a folder's entries to disk on Unix, so a rename that replaced a file survives a
/// power cut too, not only a crash of the process. Windows journals renames itself.
/// </summary>
internal static class DirectorySync
{
    private const int ReadOnly = 0;
    private static bool s_unavailable;

    public static void Flush(string? folder)
    {
        if (folder == null || s_unavailable || OperatingSystem.IsWindows()) return;
        try
        {
            byte[] path = Encoding.UTF8.GetBytes(folder + "\0");
            int fd = open(path, ReadOnly);
            if (fd < 0) return;
            _ = fsync(fd);
            _ = close(fd);
        }
        catch (DllNotFoundException)
        {
            s_unavailable = true;
        }
        catch (EntryPointNotFoundException)
        {
            s_unavailable = true;
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open(byte[] path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
}
