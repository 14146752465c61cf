using SkiaSharp;
using static Plimvora.Desktop.Art.PaintKit;

namespace Plimvora.Desktop.Art;

/// <summary>The level map's round buttons in the six bubble colours and in grey, and the rings that mark a
/// level's difficulty around them.</summary>
internal static class LevelButtonPainter
{
    public const int ButtonSize = 128;
    public const int RingSize = 160;

    public static readonly SKColor RingYellow = new(0xFF, 0xD2, 0x2E);
    public static readonly SKColor RingOrange = new(0xFF, 0x8C, 0x1A);
    public static readonly SKColor RingRed = new(0xF2, 0x30, 0x3C);

    /// <summary>A glossy button with a darker side below its face, so it stands up from the map.</summary>
    public static void PaintButton(SKCanvas canvas, SKColor color)
    {
        const float c = 64f, r = 56f;
        using (var shadow = Soft(Alpha(SKColors.Black, 0.4f), 3f)) canvas.DrawCircle(c, c + 6, r + 2, shadow);
        using (var side = Fill(Shade(color, 0.55f))) canvas.DrawCircle(c, c + 5, r + 3, side);
        using (var bezel = Fill(Linear(0, c - r, 0, c + r, [SKColors.White, new SKColor(0xDC, 0xD4, 0xEE)])))
            canvas.DrawCircle(c, c, r + 3, bezel);
        BubblePainter.DrawBall(canvas, c, c, r - 3, color);
    }

    public static void PaintRing(SKCanvas canvas, SKColor color)
    {
        const float c = RingSize / 2f, r = 70f;
        using (var glow = Stroke(Alpha(color, 0.6f), 14f))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3.5f);
            canvas.DrawCircle(c, c, r, glow);
        }
        using (var dark = Stroke(Shade(color, 0.6f), 12f)) canvas.DrawCircle(c, c, r, dark);
        using (var band = Stroke(color, 9f))
        {
            band.Shader = Linear(0, c - r, 0, c + r, [Tint(color, 0.55f), color, Shade(color, 0.8f)]);
            canvas.DrawCircle(c, c, r, band);
        }
        using var shine = Stroke(Alpha(SKColors.White, 0.8f), 2.4f);
        canvas.DrawArc(new SKRect(c - r + 1, c - r + 1, c + r - 1, c + r - 1), 200, 70, false, shine);
    }
}
