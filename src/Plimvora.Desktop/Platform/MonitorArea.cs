namespace Plimvora.Desktop.Platform;

/// <summary>A monitor of the desktop: its top-left corner on the desktop and its size, in screen points.</summary>
public readonly record struct MonitorArea(int X, int Y, int Width, int Height);
