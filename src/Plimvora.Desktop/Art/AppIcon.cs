using SkiaSharp;

namespace Plimvora.Desktop.Art;

/// <summary>The game's icon: a glossy blue bubble with its highlight, for the window and for the desktop's menus.</summary>
public static class AppIcon
{
    /// <summary>The sizes a desktop's icon theme asks for, in pixels.</summary>
    public static readonly int[] DesktopSizes = [48, 128, 256];

    /// <summary>The icon at <paramref name="size"/> × <paramref name="size"/> pixels, as PNG bytes.</summary>
    public static byte[] Png(int size)
    {
        var info = new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        // Drawn on a 64-pixel grid and scaled, so every size is the same picture.
        canvas.Scale(size / 64f);
        using var paint = new SKPaint { IsAntialias = true };
        Circle(canvas, paint, 32, 32, 30, new SKColor(20, 40, 140));
        Circle(canvas, paint, 32, 32, 27, new SKColor(40, 90, 230));
        Circle(canvas, paint, 28, 28, 18, new SKColor(70, 140, 255));
        Circle(canvas, paint, 20, 19, 7, new SKColor(255, 255, 255, 230));
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>Writes plimvora-N.png for each desktop size into <paramref name="directory"/>; returns the files.</summary>
    public static IReadOnlyList<string> WriteDesktopIcons(string directory)
    {
        Directory.CreateDirectory(directory);
        var files = new List<string>();
        foreach (int size in DesktopSizes)
        {
            string file = Path.Combine(directory, $"plimvora-{size}.png");
            File.WriteAllBytes(file, Png(size));
            files.Add(file);
        }
        return files;
    }

    private static void Circle(SKCanvas canvas, SKPaint paint, float x, float y, float radius, SKColor color)
    {
        paint.Color = color;
        canvas.DrawCircle(x, y, radius, paint);
    }
}
