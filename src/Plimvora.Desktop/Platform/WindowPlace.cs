namespace Plimvora.Desktop.Platform;

/// <summary>
/// Where the game window was when the game closed: the monitor it was on, its top-left corner measured from that
/// monitor's top-left, its size in screen points, and whether it filled the screen. The corner and size are of the
/// framed window even when it was full screen, so leaving full screen later gives that window back.
/// </summary>
public sealed record WindowPlace(int Monitor, int X, int Y, int Width, int Height, bool Fullscreen);
