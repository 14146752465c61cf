/*
 * Paints two sprites in layers, from the back forward, straight onto the caller's canvas. The
 * black hole is concentric and scales with C and R: a fading halo, a blurred ring of colour,
 * spiral arms, then a dark core that hides where the arms meet. The saucer uses fixed pixel
 * coordinates mirrored around x = 64, so it does not follow C and R if they change. Its hull is
 * drawn after the beam and dome because it covers the ends of both.
 */
using SkiaSharp;
using static Plimvora.Desktop.Art.PaintKit;

namespace Plimvora.Desktop.Art;

/// <summary>Visitors from above the board: the black hole's vortex and the UFO's saucer.</summary>
internal static class SpacePainter
{
    private const float C = BubblePainter.Center;
    private const float R = BubblePainter.Radius;

    public static void PaintBlackHole(SKCanvas canvas)
    {
        // The last stop is fully transparent at R, so the halo fades out with no visible rim.
        using (var halo = Fill(Radial(C, C, R,
                   [new SKColor(0x05, 0x02, 0x0C), new SKColor(0x1A, 0x08, 0x30), new SKColor(0x5E, 0x22, 0x9C),
                    Alpha(new SKColor(0xB0, 0x60, 0xFF), 0.0f)], [0.25f, 0.6f, 0.9f, 1f])))
            canvas.DrawCircle(C, C, R, halo);

        using (var disc = Stroke(SKColors.White, 9f))
        {
            // The shader replaces the paint's white. The colour list reads the same both ways, so
            // the sweep ends on the colour it began with and shows no seam.
            disc.Shader = SKShader.CreateSweepGradient(new SKPoint(C, C),
                [new SKColor(0xFF, 0x7A, 0xE0), new SKColor(0x7A, 0x4C, 0xFF), new SKColor(0x30, 0xC8, 0xFF),
                 new SKColor(0x7A, 0x4C, 0xFF), new SKColor(0xFF, 0x7A, 0xE0)]);
            disc.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f);
            // The 9 px ring spans R - 13.5 to R - 4.5, which leaves its blur some room inside R.
            canvas.DrawCircle(C, C, R - 9f, disc);
        }

        // Arms curling inwards show which way the vortex drags the bubbles it swallows.
        using var arms = MaskPainter.SwirlPath(C, C, 0.86f * R, 4, 0.2f * R);
        // The same arms are drawn twice, blurred first for the glow and then sharp on top.
        using (var glow = Fill(Alpha(new SKColor(0xC8, 0x8C, 0xFF), 0.55f)))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f);
            canvas.DrawPath(arms, glow);
        }
        using (var bright = Fill(Alpha(new SKColor(0xF0, 0xDC, 0xFF), 0.7f))) canvas.DrawPath(arms, bright);

        // Black stays solid to 60% of 0.32R, about 0.19R, then fades over the arms. The thin rim
        // at 0.18R falls on the solid part, so it must be drawn afterwards.
        using (var core = Fill(Radial(C, C, 0.32f * R,
                   [SKColors.Black, SKColors.Black, Alpha(SKColors.Black, 0f)], [0f, 0.6f, 1f])))
            canvas.DrawCircle(C, C, 0.32f * R, core);
        using var rim = Stroke(Alpha(new SKColor(0xE6, 0xC8, 0xFF), 0.9f), 1.4f);
        canvas.DrawCircle(C, C, 0.18f * R, rim);
    }

    public static void PaintUfo(SKCanvas canvas)
    {
        // The beam reaches zero opacity at y = 126, the cone's base, so it has no hard lower edge.
        // Its top at y = 84 is hidden by the hull.
        using (var beam = Fill(Linear(0, 80, 0, 126,
                   [Alpha(new SKColor(0xB8, 0xFF, 0xE8), 0.55f), Alpha(new SKColor(0xB8, 0xFF, 0xE8), 0f)])))
        {
            using var cone = new SKPath();
            cone.MoveTo(46, 84);
            cone.LineTo(82, 84);
            cone.LineTo(104, 126);
            cone.LineTo(24, 126);
            cone.Close();
            canvas.DrawPath(cone, beam);
        }

        using (var dome = Fill(Radial(54, 34, 40,
                   [Alpha(SKColors.White, 0.95f), Alpha(new SKColor(0x9C, 0xEC, 0xFF), 0.85f), Alpha(new SKColor(0x3C, 0x9C, 0xD8), 0.9f)],
                   [0f, 0.4f, 1f])))
            canvas.DrawOval(64, 52, 30, 30, dome);
        // The pilot goes over the dome's fill, which is nearly opaque and would veil him, but
        // under its outline and shine. The hull, whose top is at y = 56, later covers his chin.
        DrawPilot(canvas);
        using (var domeEdge = Stroke(new SKColor(0x24, 0x5C, 0x8A), 2f)) canvas.DrawOval(64, 52, 30, 30, domeEdge);
        using (var domeShine = Fill(Alpha(SKColors.White, 0.85f)))
        {
            canvas.Save();
            // The pivot is the oval's own centre, so the shine tilts without moving.
            canvas.RotateDegrees(-35, 52, 36);
            canvas.DrawOval(52, 36, 9, 4.5f, domeShine);
            canvas.Restore();
        }

        var hull = new SKRect(6, 56, 122, 96);
        using (var underside = Fill(new SKColor(0x3A, 0x34, 0x58))) canvas.DrawOval(64, 82, 40, 11, underside);
        using (var metal = Fill(Linear(0, hull.Top, 0, hull.Bottom,
                   [new SKColor(0xF4, 0xF2, 0xFF), new SKColor(0xB6, 0xB0, 0xD2), new SKColor(0x6E, 0x66, 0x94)],
                   [0f, 0.5f, 1f])))
            canvas.DrawOval(hull, metal);
        using (var band = Stroke(Alpha(new SKColor(0x4A, 0x42, 0x72), 0.8f), 1.6f))
            canvas.DrawArc(new SKRect(14, 62, 114, 88), 10, 160, false, band);
        using (var edge = Stroke(new SKColor(0x3A, 0x32, 0x5E), 2.2f)) canvas.DrawOval(hull, edge);
        using (var shine = Stroke(Alpha(SKColors.White, 0.9f), 2f))
            canvas.DrawArc(new SKRect(16, 60, 112, 90), 195, 60, false, shine);

        SKColor[] lamps = [new(0xFF, 0xE0, 0x40), new(0x60, 0xFF, 0xC0), new(0xFF, 0x70, 0xC8), new(0x60, 0xFF, 0xC0), new(0xFF, 0xE0, 0x40)];
        for (int i = 0; i < lamps.Length; i++)
        {
            // Angles run from 0.18π to 0.82π, the front half of an ellipse, placing lamps from
            // right to left. The middle one, i = 2, is at 0.5π and lands at (64, 87). An extra
            // lamp would need a new start or step to stay symmetric.
            double angle = Math.PI * (0.18 + 0.16 * i);
            float x = 64 + 50 * (float)Math.Cos(angle), y = 76 + 11 * (float)Math.Sin(angle);
            using (var glow = Soft(Alpha(lamps[i], 0.9f), 2.5f)) canvas.DrawCircle(x, y, 5, glow);
            using (var lamp = Fill(Tint(lamps[i], 0.4f))) canvas.DrawCircle(x, y, 3.2f, lamp);
        }
    }

    private static void DrawPilot(SKCanvas canvas)
    {
        using var head = Fill(Linear(0, 36, 0, 60, [new SKColor(0x9C, 0xF0, 0x6A), new SKColor(0x4C, 0xB0, 0x3A)]));
        canvas.DrawOval(64, 50, 13, 12, head);
        using var eye = Fill(new SKColor(0x14, 0x1A, 0x30));
        canvas.DrawOval(59, 49, 3.2f, 4.2f, eye);
        canvas.DrawOval(69, 49, 3.2f, 4.2f, eye);
        using var glint = Fill(SKColors.White);
        // Both glints are shifted the same way from their eyes, as if lit by one lamp, so they are
        // not mirrored.
        canvas.DrawCircle(60, 47.5f, 1.2f, glint);
        canvas.DrawCircle(70, 47.5f, 1.2f, glint);
    }
}
