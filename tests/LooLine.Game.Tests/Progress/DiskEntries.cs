using System.Runtime.InteropServices;

namespace LooLine.Game.Tests.Progress;

/// <summary>Things that can sit where the game expects one of its files: links, FIFOs, oversized files.</summary>
internal static class DiskEntries
{
    /// <summary>A symbolic link at <paramref name="path"/> to <paramref name="target"/>.</summary>
    public static void Link(string path, string target) => File.CreateSymbolicLink(path, target);

    /// <summary>A FIFO at <paramref name="path"/>: opening it for reading waits for a writer that never comes.</summary>
    public static void Fifo(string path)
    {
        if (mkfifo(System.Text.Encoding.UTF8.GetBytes(path + "\0"), 0b110_100_100) != 0)
            throw new IOException($"mkfifo {path} failed: {Marshal.GetLastPInvokeError()}");
    }

    /// <summary>A file of <paramref name="length"/> spaces, which is valid JSON whitespace and no record.</summary>
    public static void Spaces(string path, int length)
    {
        using var stream = File.Create(path);
        stream.Write(Enumerable.Repeat((byte)' ', length).ToArray());
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo(byte[] path, uint mode);
}
