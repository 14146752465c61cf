/*
 * Paints glowing sprites by stacking translucent gradients and blurred shapes under crisp ones.
 * PaintLight builds its star with RoundedStar and borrows IcePainter.DrawSparkle for the twinkles.
 * The other three painters are single radial gradients that fade to zero alpha at the circle's
 * edge, with a solid core added for the guide dot.
 */
using SkiaSharp;
using static Plimvora.Desktop.Art.PaintKit;

namespace Plimvora.Desktop.Art;

/// <summary>Things that give off light: the light bubble's star, pop particles, the aim guide's dots and the
/// background bokeh.</summary>
internal static class GlowPainter
{
    private const float C = BubblePainter.Center;
    private const float R = BubblePainter.Radius;

    public static void PaintLight(SKCanvas canvas)
    {
        using (var halo = Fill(Radial(C, C, R,
                   [Alpha(new SKColor(0xFF, 0xFB, 0xE0), 0.95f), Alpha(new SKColor(0xFF, 0xE0, 0x70), 0.55f),
                    Alpha(new SKColor(0xFF, 0xC0, 0x30), 0f)], [0f, 0.5f, 1f])))
            canvas.DrawCircle(C, C, R, halo);

        using (var rays = Fill(Alpha(new SKColor(0xFF, 0xF4, 0xC0), 0.55f)))
        {
            rays.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.5f);
            using var burst = StarPath(C, C, R * 0.98f, R * 0.2f, 8);
            canvas.Save();
            // Half of the 45-degree step between eight points, so the rays turn to lie midway
            // between their unrotated directions.
            canvas.RotateDegrees(22.5f, C, C);
            canvas.DrawPath(burst, rays);
            canvas.Restore();
        }

        using var star = RoundedStar(C, C + 2f, 0.62f * R, 0.3f * R, 6f);
        // Glow, gold and edge reuse one path in this order. Drawn later, the blur would veil the
        // gold.
        using (var glow = Soft(Alpha(new SKColor(0xFF, 0xB0, 0x10), 0.8f), 5f)) canvas.DrawPath(star, glow);
        using (var gold = Fill(Radial(C - 0.15f * R, C - 0.2f * R, 0.75f * R,
                   [SKColors.White, new SKColor(0xFF, 0xF0, 0x90), new SKColor(0xFF, 0xC4, 0x20)], [0f, 0.35f, 1f])))
            canvas.DrawPath(star, gold);
        using (var edge = Stroke(new SKColor(0xE0, 0x8A, 0x00), 2.2f)) canvas.DrawPath(star, edge);
        IcePainter.DrawSparkle(canvas, C + 0.5f * R, C - 0.5f * R, 8f);
        IcePainter.DrawSparkle(canvas, C - 0.55f * R, C + 0.45f * R, 5f);
    }

    /// <summary>
    /// Bakes the corner rounding into the geometry, so callers can fill, blur or stroke the result
    /// with paints that carry no path effect. The caller owns the returned path and must dispose
    /// it.
    /// </summary>
    public static SKPath RoundedStar(float cx, float cy, float outer, float inner, float corner)
    {
        using var sharp = StarPath(cx, cy, outer, inner);
        using var effect = SKPathEffect.CreateCorner(corner);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        var rounded = new SKPath();
        paint.GetFillPath(sharp, rounded);
        return rounded;
    }

    /// <summary>A soft white puff, tinted by the renderer to the colour of the bubble that burst.</summary>
    public static void PaintParticle(SKCanvas canvas)
    {
        using var puff = Fill(Radial(16, 16, 15,
            [SKColors.White, Alpha(SKColors.White, 0.85f), Alpha(SKColors.White, 0f)], [0f, 0.45f, 1f]));
        canvas.DrawCircle(16, 16, 15, puff);
    }

    public static void PaintGuideDot(SKCanvas canvas)
    {
        using (var glow = Fill(Radial(16, 16, 15,
                   [Alpha(SKColors.White, 0.6f), Alpha(SKColors.White, 0.25f), Alpha(SKColors.White, 0f)], [0.3f, 0.6f, 1f])))
            canvas.DrawCircle(16, 16, 15, glow);
        // Covers the flat centre of the glow, which ends at 0.3 * 15 = 4.5. The glow first shows
        // at 6.5, where its alpha is about 0.44.
        using var core = Fill(SKColors.White);
        canvas.DrawCircle(16, 16, 6.5f, core);
    }

    public static void PaintBokeh(SKCanvas canvas)
    {
        // Nearly flat out to 0.55 * 126, about 69 units, then falling away, which gives a disc
        // with a soft edge and not a bright point.
        using var disc = Fill(Radial(128, 128, 126,
            [Alpha(SKColors.White, 0.5f), Alpha(SKColors.White, 0.42f), Alpha(SKColors.White, 0.2f), Alpha(SKColors.White, 0f)],
            [0f, 0.55f, 0.8f, 1f]));
        canvas.DrawCircle(128, 128, 126, disc);
    }
}
