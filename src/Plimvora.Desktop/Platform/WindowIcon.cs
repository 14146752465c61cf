using Plimvora.Desktop.Art;
using Raylib_cs;

namespace Plimvora.Desktop.Platform;

/// <summary>The window's icon: the game's bubble icon, drawn once at start-up.</summary>
internal static class WindowIcon
{
    private const int Size = 64;

    public static void Set()
    {
        var icon = Raylib.LoadImageFromMemory(".png", AppIcon.Png(Size));
        Raylib.ImageFormat(ref icon, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
    }
}
