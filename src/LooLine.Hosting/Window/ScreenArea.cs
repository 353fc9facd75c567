namespace LooLine.Hosting.Window;

/// <summary>A monitor's rectangle on the desktop, in screen units.</summary>
public readonly record struct ScreenArea(int X, int Y, int Width, int Height);
