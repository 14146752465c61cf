using SkiaSharp;

namespace Plimvora.Desktop.Art;

/// <summary>
/// The six bubble colours in colour-number order. They are spaced in brightness as well as hue
/// (yellow brightest, then sky, green, pink, red, blue darkest) so they stay apart for colour-blind players.
/// </summary>
internal static class BubblePalette
{
    public static readonly SKColor Red = new(0xE0, 0x1E, 0x2C);
    public static readonly SKColor Yellow = new(0xFF, 0xD8, 0x20);
    public static readonly SKColor Green = new(0x42, 0xC0, 0x2C);
    public static readonly SKColor Sky = new(0x58, 0xD8, 0xFA);
    public static readonly SKColor Blue = new(0x22, 0x3E, 0xD2);
    public static readonly SKColor Pink = new(0xF4, 0x48, 0xB0);

    public static readonly IReadOnlyList<SKColor> Colors = [Red, Yellow, Green, Sky, Blue, Pink];

    public static readonly SKColor Gray = new(0x9A, 0x9C, 0xA8);
}
