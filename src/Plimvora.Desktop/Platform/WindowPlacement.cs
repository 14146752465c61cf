namespace Plimvora.Desktop.Platform;

/// <summary>
/// Fits a remembered window place to the monitors there are now. A window whose monitor is gone opens on the
/// first monitor at the same spot; wherever it opens, it opens whole, moved in from any edge it crossed. A place
/// that cannot be a real window (no size, off its monitor, larger than every monitor) is refused, with the reason.
/// </summary>
public static class WindowPlacement
{
    /// <summary>The widest and tallest desktop a window system can address, in screen points.</summary>
    public const int LargestDesktop = 32767;

    /// <summary>The place to open the window at, or null with <paramref name="problem"/> saying why the
    /// remembered place is not used.</summary>
    public static WindowPlace? Restore(WindowPlace saved, IReadOnlyList<MonitorArea> monitors, out string problem)
    {
        problem = "";
        if (monitors.Count == 0)
        {
            problem = "no monitor is known";
            return null;
        }
        if (saved.Monitor < 0)
        {
            problem = $"monitor {saved.Monitor} cannot be";
            return null;
        }
        if (saved.Width < WindowFit.MinimumWidth || saved.Height < WindowFit.MinimumHeight)
        {
            problem = $"a window of {saved.Width}x{saved.Height} is smaller than the game's least window of {WindowFit.MinimumWidth}x{WindowFit.MinimumHeight}";
            return null;
        }
        if (monitors.All(m => saved.Width > m.Width || saved.Height > m.Height))
        {
            problem = $"a window of {saved.Width}x{saved.Height} is larger than every monitor";
            return null;
        }
        // A window left on a monitor that is still there overlaps it; one whose monitor is gone was somewhere on
        // a monitor no larger than any a desktop can have.
        var own = saved.Monitor < monitors.Count ? monitors[saved.Monitor] : new MonitorArea(0, 0, LargestDesktop, LargestDesktop);
        if (saved.X >= own.Width || saved.Y >= own.Height || saved.X + saved.Width <= 0 || saved.Y + saved.Height <= 0)
        {
            problem = $"the corner {saved.X},{saved.Y} puts the window off every monitor";
            return null;
        }

        int index = saved.Monitor < monitors.Count ? saved.Monitor : 0;
        var monitor = monitors[index];
        // A window larger than this monitor (it came from a larger one) keeps its shape at the size that fits.
        var (width, height) = WindowFit.Fit(saved.Width, saved.Height, monitor.Width, monitor.Height);
        width = Math.Min(width, monitor.Width);
        height = Math.Min(height, monitor.Height);
        int x = Math.Clamp(saved.X, 0, monitor.Width - width);
        int y = Math.Clamp(saved.Y, 0, monitor.Height - height);
        return saved with { Monitor = index, X = x, Y = y, Width = width, Height = height };
    }

    /// <summary>The place of a window at desktop corner (x, y): on the monitor holding most of it.</summary>
    public static WindowPlace Locate(int x, int y, int width, int height, bool fullscreen, IReadOnlyList<MonitorArea> monitors)
    {
        int best = 0;
        long bestArea = -1;
        for (int i = 0; i < monitors.Count; i++)
        {
            var m = monitors[i];
            long overlapWidth = Math.Max(0, Math.Min(x + width, m.X + m.Width) - Math.Max(x, m.X));
            long overlapHeight = Math.Max(0, Math.Min(y + height, m.Y + m.Height) - Math.Max(y, m.Y));
            if (overlapWidth * overlapHeight > bestArea)
            {
                bestArea = overlapWidth * overlapHeight;
                best = i;
            }
        }
        var origin = monitors.Count > 0 ? monitors[best] : default;
        return new WindowPlace(best, x - origin.X, y - origin.Y, width, height, fullscreen);
    }

}
