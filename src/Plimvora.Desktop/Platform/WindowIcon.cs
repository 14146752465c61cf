/*
 * Paints a small image in memory from four overlapping circles, back to front, and hands it to the
 * window, which must already be open.
 */
using Raylib_cs;

namespace Plimvora.Desktop.Platform;

/// <summary>The window's icon: a glossy blue bubble with its highlight, drawn once at start-up.</summary>
internal static class WindowIcon
{
    private const int Size = 64;

    public static void Set()
    {
        var icon = Raylib.GenImageColor(Size, Size, Color.Blank);
        int c = Size / 2;
        // With c at 32, radius 30 leaves a clear margin, and the next circle's 27 leaves a 3-pixel
        // dark rim.
        Raylib.ImageDrawCircle(ref icon, c, c, c - 2, new Color(20, 40, 140, 255));
        Raylib.ImageDrawCircle(ref icon, c, c, c - 5, new Color(40, 90, 230, 255));
        Raylib.ImageDrawCircle(ref icon, c - 4, c - 4, c - 14, new Color(70, 140, 255, 255));
        Raylib.ImageDrawCircle(ref icon, c - 12, c - 13, 7, new Color(255, 255, 255, 230));
        Raylib.ImageFormat(ref icon, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
    }
}
