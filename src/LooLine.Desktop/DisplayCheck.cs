using System.Runtime.InteropServices;

namespace LooLine.Desktop;

/// <summary>
/// Whether a window can be opened at all. On X11 systems Raylib's window library crashes the
/// process when it finds no display, so the host asks the X library first and fails cleanly.
/// The connection it opens stays open until disposed: were it the server's only client, closing
/// it would reset the server, and the window opened next would wait for that.
/// </summary>
public sealed unsafe class DisplayCheck : IDisposable
{
    private nint _x11;
    private nint _display;
    private delegate* unmanaged[Cdecl]<nint, int> _close;

    /// <summary>Null when a window can be opened, else why not.</summary>
    public string? WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        if (_display != 0) return null;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return "no display: DISPLAY is not set";
        if (!NativeLibrary.TryLoad("libX11.so.6", out _x11)) return "no display: the X11 library (libX11.so.6) is not installed";
        if (!NativeLibrary.TryGetExport(_x11, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(_x11, "XCloseDisplay", out var close))
        {
            Dispose();
            return "no display: libX11 lacks XOpenDisplay";
        }
        _close = (delegate* unmanaged[Cdecl]<nint, int>)close;
        _display = ((delegate* unmanaged[Cdecl]<nint, nint>)open)(0);
        if (_display != 0) return null;
        Dispose();
        return $"no display: cannot reach the X display '{Environment.GetEnvironmentVariable("DISPLAY")}'";
    }

    /// <summary>Closes the connection, once the window has its own.</summary>
    public void Dispose()
    {
        if (_display != 0) _ = _close(_display);
        _display = 0;
        if (_x11 != 0) NativeLibrary.Free(_x11);
        _x11 = 0;
    }
}
