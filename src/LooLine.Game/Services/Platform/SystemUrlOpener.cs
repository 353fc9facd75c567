using System.ComponentModel;
using System.Diagnostics;
using LooLine.Engine.Runtime;

namespace LooLine.Game.Services.Platform;

/// <summary>
/// Opens a checked address in the system browser. The address is handed to the system's opener
/// as one argument, never through a shell, so nothing in it can run as a command.
/// </summary>
public sealed class SystemUrlOpener(GameLog log) : IUrlOpener
{
    /// <inheritdoc />
    public bool Open(string url)
    {
        var uri = WebAddress.CheckOrLog(url, log);
        if (uri == null) return false;
        var start = Opener(uri.AbsoluteUri);
        try
        {
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log.Warning($"Cannot open {uri.AbsoluteUri}: {e.Message}");
            return false;
        }
    }

    /// <summary>The system's opener for an address, with the address as its only argument.</summary>
    internal static ProcessStartInfo Opener(string address)
    {
        ProcessStartInfo start;
        if (OperatingSystem.IsWindows())
        {
            start = new ProcessStartInfo("rundll32.exe");
            start.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        else
        {
            start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open");
        }
        start.ArgumentList.Add(address);
        start.UseShellExecute = false;
        start.RedirectStandardOutput = false;
        start.CreateNoWindow = true;
        return start;
    }
}
