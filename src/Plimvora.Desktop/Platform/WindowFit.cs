namespace Plimvora.Desktop.Platform;

/// <summary>
/// The size the game window opens at: the size asked for, shrunk with its shape kept when it does not fit the
/// screen's work area, and never smaller than the least size at which the game's text stays readable.
/// </summary>
internal static class WindowFit
{
    /// <summary>The least window: below it the interface's small captions stop being readable.</summary>
    public const int MinimumWidth = 360, MinimumHeight = 640;
    /// <summary>What the desktop's panels and the window's title bar take from the monitor, in pixels.</summary>
    public const int ReservedWidth = 0, ReservedHeight = 96;

    /// <summary>The work area of a monitor of the given size: the monitor less the desktop's panels and the title bar.</summary>
    public static (int width, int height) WorkArea(int monitorWidth, int monitorHeight) =>
        (Math.Max(1, monitorWidth - ReservedWidth), Math.Max(1, monitorHeight - ReservedHeight));

    /// <summary>The window size for the size asked for on a work area (a work area of 0 is unknown: no fitting).</summary>
    public static (int width, int height) Fit(int width, int height, int areaWidth, int areaHeight)
    {
        double scale = 1;
        if (areaWidth > 0 && areaHeight > 0)
            scale = Math.Min(1, Math.Min((double)areaWidth / width, (double)areaHeight / height));
        // Keeping the least size may take the window past a tiny screen; readable text comes first.
        double least = Math.Max((double)MinimumWidth / width, (double)MinimumHeight / height);
        scale = Math.Max(scale, Math.Min(1, least));
        return ((int)Math.Round(width * scale), (int)Math.Round(height * scale));
    }
}
