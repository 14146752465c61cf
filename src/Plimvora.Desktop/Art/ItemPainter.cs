/*
 * Paints three ball-shaped items from back to front: the ball, the symbol, then the highlight.
 * Lightning and laser start from BubblePainter.DrawBall with its own highlight switched off and
 * add one at the end, so the gloss lies over the symbol and makes it look enclosed. The rainbow
 * builds its ball here from clipped gradients, with a swirl from MaskPainter.
 */
using SkiaSharp;
using static Plimvora.Desktop.Art.PaintKit;

namespace Plimvora.Desktop.Art;

/// <summary>The booster items other than the bomb: the rainbow bubble, the lightning bolt and the laser.</summary>
internal static class ItemPainter
{
    private const float C = BubblePainter.Center;
    private const float R = BubblePainter.Radius;

    public static void PaintRainbow(SKCanvas canvas)
    {
        using var ball = Circle(C, C, R);
        canvas.Save();
        canvas.ClipPath(ball, antialias: true);
        using (var hues = Fill(SKShader.CreateSweepGradient(new SKPoint(C, C),
                   [BubblePalette.Red, new SKColor(0xFF, 0x90, 0x20), BubblePalette.Yellow, BubblePalette.Green,
                    BubblePalette.Sky, BubblePalette.Blue, new SKColor(0x9A, 0x4C, 0xF0), BubblePalette.Pink, BubblePalette.Red])))
            canvas.DrawCircle(C, C, R, hues);
        using (var swirl = MaskPainter.SwirlPath(C, C, 0.95f * R, 6, 0.22f * R))
        using (var band = Fill(Alpha(SKColors.White, 0.28f)))
            canvas.DrawPath(swirl, band);
        // One gradient does both lighting and shading: white fades out by 0.4 of its radius, then
        // black deepens. Its centre is shifted to the upper left, so the darkest part falls at the
        // lower right.
        using (var depth = Fill(Radial(C - 0.3f * R, C - 0.36f * R, 1.45f * R,
                   [Alpha(SKColors.White, 0.45f), Alpha(SKColors.White, 0f), Alpha(SKColors.Black, 0.1f), Alpha(SKColors.Black, 0.45f)],
                   [0f, 0.4f, 0.75f, 1f])))
            canvas.DrawCircle(C, C, R, depth);
        canvas.Restore();
        // Inset by half its width of 2.6, so the rim's outer edge lands exactly on R.
        using (var rim = Stroke(Alpha(new SKColor(0x40, 0x20, 0x60), 0.8f), 2.6f)) canvas.DrawCircle(C, C, R - 1.3f, rim);
        BubblePainter.DrawHighlight(canvas, C, C, R);
    }

    public static void PaintLightning(SKCanvas canvas)
    {
        BubblePainter.DrawBall(canvas, C, C, R, new SKColor(0x4A, 0x30, 0xC8), highlight: false);
        using var bolt = new SKPath();
        bolt.AddPoly([new(C + 8, C - 50), new(C - 26, C + 6), new(C - 4, C + 6), new(C - 14, C + 50),
            new(C + 26, C - 10), new(C + 3, C - 10), new(C + 16, C - 50)], close: true);
        using (var glow = Soft(Alpha(new SKColor(0xFF, 0xE0, 0x40), 0.9f), 5f)) canvas.DrawPath(bolt, glow);
        // The fill drawn next hides the inner half of this 4-wide stroke, leaving a 2-unit
        // outline. With the order swapped, the outline would eat into the narrow bolt.
        using (var edge = Stroke(new SKColor(0xB8, 0x60, 0x00), 4f)) canvas.DrawPath(bolt, edge);
        using (var fill = Fill(Linear(0, C - 50, 0, C + 50,
                   [new SKColor(0xFF, 0xFB, 0xD0), new SKColor(0xFF, 0xD8, 0x30), new SKColor(0xFF, 0xA8, 0x10)])))
            canvas.DrawPath(bolt, fill);
        BubblePainter.DrawHighlight(canvas, C, C, R, 0.8f);
    }

    public static void PaintLaser(SKCanvas canvas)
    {
        BubblePainter.DrawBall(canvas, C, C, R, new SKColor(0x14, 0x6E, 0x84), highlight: false);
        var beamColor = new SKColor(0xFF, 0x3A, 0x6A);
        using (var clip = Circle(C, C, R - 3))
        {
            canvas.Save();
            canvas.ClipPath(clip, antialias: true);
            // The beam runs from 0 to 128 and relies on the clip, 3 units inside the ball, to end
            // it along the curve.
            using (var beamGlow = Soft(Alpha(beamColor, 0.75f), 4f)) canvas.DrawRect(0, C - 6, 128, 12, beamGlow);
            using (var beam = Fill(Linear(0, C - 3, 0, C + 3, [Tint(beamColor, 0.5f), SKColors.White, Tint(beamColor, 0.5f)])))
                canvas.DrawRect(0, C - 2.5f, 128, 5, beam);
            canvas.Restore();
        }
        // A wider blurred ring under the white one leaves a coloured halo on both sides of it.
        using (var glow = Stroke(Alpha(beamColor, 0.7f), 7f))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f);
            canvas.DrawCircle(C, C, 0.5f * R, glow);
        }
        using (var sight = Stroke(SKColors.White, 3.6f))
        {
            canvas.DrawCircle(C, C, 0.5f * R, sight);
            // The ticks run from 0.28 R to 0.78 R and so cross the ring at 0.5 R. There are only
            // vertical ones, as the beam already marks the horizontal.
            canvas.DrawLine(C, C - 0.78f * R, C, C - 0.28f * R, sight);
            canvas.DrawLine(C, C + 0.28f * R, C, C + 0.78f * R, sight);
        }
        using (var dot = Fill(SKColors.White)) canvas.DrawCircle(C, C, 4.5f, dot);
        BubblePainter.DrawHighlight(canvas, C, C, R, 0.8f);
    }
}
