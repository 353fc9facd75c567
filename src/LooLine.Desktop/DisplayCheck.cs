using System.Runtime.InteropServices;

namespace LooLine.Desktop;

/// <summary>
/// Whether a window can be opened at all. On X11 systems Raylib's window library crashes the
/// process when it finds no display, so the host asks the X library first and fails cleanly.
/// </summary>
public static unsafe class DisplayCheck
{
    /// <summary>Null when a window can be opened, else why not.</summary>
    public static string? WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return "no display: DISPLAY is not set";
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return "no display: the X11 library (libX11.so.6) is not installed";
        try
        {
            if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close)) return "no display: libX11 lacks XOpenDisplay";
            nint display = ((delegate* unmanaged[Cdecl]<nint, nint>)open)(0);
            if (display == 0) return $"no display: cannot reach the X display '{Environment.GetEnvironmentVariable("DISPLAY")}'";
            _ = ((delegate* unmanaged[Cdecl]<nint, int>)close)(display);
            return null;
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }
}
