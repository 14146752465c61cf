/*
 * Writes the desktop icons into a temporary folder, then decodes each one to check its name, size
 * and transparency.
 */
using Plimvora.Desktop.Art;
using Plimvora.Tests.Platform.Store;
using SkiaSharp;

namespace Plimvora.Tests.Desktop.Art;

public sealed class AppIconTests : IDisposable
{
    private readonly TempFolder folder = new();

    [Fact]
    public void TheDesktopIconsArePicturesOfTheSizeTheirNameSaysWithAClearCorner()
    {
        var files = AppIcon.WriteDesktopIcons(folder.FullName);

        Assert.Equal(["plimvora-48.png", "plimvora-128.png", "plimvora-256.png"], files.Select(Path.GetFileName));
        foreach (var (file, size) in files.Zip(AppIcon.DesktopSizes))
        {
            using var bitmap = SKBitmap.Decode(file);
            Assert.Equal((size, size), (bitmap.Width, bitmap.Height));
            Assert.Equal(0, bitmap.GetPixel(0, 0).Alpha);
            // Samples halfway across and three quarters down, (24, 36) in the 48-pixel icon, where
            // the picture must be fully opaque.
            Assert.Equal(255, bitmap.GetPixel(size / 2, size * 3 / 4).Alpha);
        }
    }

    public void Dispose() => folder.Dispose();
}
