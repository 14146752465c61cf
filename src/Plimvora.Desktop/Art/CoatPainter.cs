/*
 * Paints two coats with SkiaSharp, scaled from the bubble's centre C and radius R. PaintGlue gets
 * one outline from GluePath, which calls Drip three times, then fills, strokes and clips with it.
 * PaintWeb gathers spokes and rings in a single path and strokes it twice, first as shadow and
 * then as silk. The class keeps no state between calls, and each method restores the canvas state
 * it saves. Later strokes cover earlier ones, so the drawing order shapes the result.
 */
using SkiaSharp;
using static Plimvora.Desktop.Art.PaintKit;

namespace Plimvora.Desktop.Art;

/// <summary>The see-through coats laid over a bubble: glue, web and ice. Each is an overlay on a transparent
/// background, the size of the bubble it covers.</summary>
internal static class CoatPainter
{
    private const float C = BubblePainter.Center;
    private const float R = BubblePainter.Radius;

    public static void PaintGlue(SKCanvas canvas)
    {
        using var goo = GluePath();
        var edgeColor = new SKColor(0x8E, 0x5C, 0xC8);
        // The shadow belongs to the layer, so it appears only at Restore and follows the finished
        // silhouette. It is drawn before the clip below, which would otherwise cut it off at the
        // glue's edge.
        using (var shadow = SKImageFilter.CreateDropShadow(0f, 2.5f, 2f, 2f, Alpha(new SKColor(0x30, 0x10, 0x50), 0.45f)))
        using (var layer = new SKPaint { ImageFilter = shadow })
        {
            canvas.SaveLayer(layer);
            using (var body = Fill(Linear(0, C - R, 0, C + 0.8f * R,
                       [Alpha(new SKColor(0xFA, 0xF4, 0xFF), 0.92f), Alpha(new SKColor(0xE2, 0xD0, 0xF8), 0.62f),
                        Alpha(new SKColor(0xB8, 0x90, 0xEA), 0.9f)], [0f, 0.55f, 1f])))
                canvas.DrawPath(goo, body);
            canvas.Restore();
        }
        using (var rim = Stroke(Alpha(edgeColor, 0.85f), 2f)) canvas.DrawPath(goo, rim);

        // Wet highlights along the top and on each drip make the glue read as glossy and fresh.
        canvas.Save();
        // The clip keeps only the inner half of the 7-wide stroke that follows, about 3.5 units,
        // so the edge thickens inwards and never spreads over bare bubble.
        canvas.ClipPath(goo, antialias: true);
        // A thicker, darker edge all round the glue makes it look heavy and wet rather than like a film.
        using (var thick = Stroke(Alpha(new SKColor(0xA8, 0x7C, 0xE0), 0.6f), 7f))
        {
            thick.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2f);
            canvas.DrawPath(goo, thick);
        }
        using (var inner = Stroke(Alpha(SKColors.White, 0.7f), 3f))
        {
            inner.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.5f);
            canvas.DrawArc(new SKRect(C - R + 7, C - R + 7, C + R - 7, C + R - 7), 200, 70, false, inner);
        }
        canvas.Restore();
        using (var shine = Fill(Alpha(SKColors.White, 0.95f)))
        {
            canvas.Save();
            // Rotation turns about the origin, so the origin is moved to the oval's centre first.
            // In the other order the highlight would swing away around the canvas corner.
            canvas.Translate(C - 0.34f * R, C - 0.58f * R);
            canvas.RotateDegrees(-30f);
            canvas.DrawOval(0, 0, 0.26f * R, 0.09f * R, shine);
            canvas.Restore();
            canvas.DrawCircle(C + 0.3f * R, C - 0.66f * R, 0.06f * R, shine);
            // The last three ovals share their x offsets with the Drip calls in GluePath (-0.42,
            // 0.13 and 0.56 of R). Move a drip and its highlight has to move too.
            canvas.DrawOval(C - 0.42f * R, C + 0.44f * R, 3f, 6f, shine);
            canvas.DrawOval(C + 0.13f * R, C + 0.62f * R, 2.5f, 5f, shine);
            canvas.DrawOval(C + 0.56f * R, C + 0.25f * R, 2.2f, 4f, shine);
        }
    }

    /// <summary>A cap over the top of the bubble whose lower edge hangs in three drips of different lengths.</summary>
    private static SKPath GluePath()
    {
        using var cap = new SKPath();
        cap.MoveTo(0, 0);
        cap.LineTo(128, 0);
        cap.LineTo(128, C + 0.12f * R);
        cap.CubicTo(C + 0.85f * R, C + 0.2f * R, C + 0.7f * R, C + 0.05f * R, C + 0.64f * R, C + 0.2f * R);
        // The lower edge is traced from right to left, so the drips come in falling x. Each one
        // starts where the previous curve ended and leaves the point from which the next curve
        // runs.
        Drip(cap, C + 0.56f * R, 0.12f * R, 0.44f * R);
        cap.CubicTo(C + 0.42f * R, C + 0.1f * R, C + 0.3f * R, C + 0.16f * R, C + 0.24f * R, C + 0.3f * R);
        Drip(cap, C + 0.13f * R, 0.14f * R, 0.78f * R);
        cap.CubicTo(C - 0.05f * R, C + 0.2f * R, C - 0.2f * R, C + 0.1f * R, C - 0.3f * R, C + 0.22f * R);
        Drip(cap, C - 0.42f * R, 0.15f * R, 0.6f * R);
        cap.CubicTo(C - 0.6f * R, C + 0.15f * R, C - 0.8f * R, C + 0.05f * R, 0, C + 0.1f * R);
        cap.Close();
        using var ball = Circle(C, C, R + 0.5f);
        // Op returns null when the path operation fails. The empty path then makes the fill, rim
        // and clipped strokes draw nothing, instead of causing an exception.
        return cap.Op(ball, SKPathOp.Intersect) ?? new SKPath();
    }

    /// <summary>Adds a rounded drip hanging from the current point down to <paramref name="depth"/> below centre.</summary>
    private static void Drip(SKPath path, float x, float halfWidth, float depth)
    {
        // Needs a path that already has a current point, to the right of the drip.
        var start = path.LastPoint;
        float bottom = C + depth;
        path.CubicTo(start.X - 0.2f * halfWidth, bottom - 2.6f * halfWidth, x + halfWidth, bottom - 1.6f * halfWidth, x + halfWidth, bottom - halfWidth);
        // With y pointing down, 0 to 180 degrees runs from the right side through the bottom to
        // the left, which matches the right-to-left outline.
        path.ArcTo(new SKRect(x - halfWidth, bottom - 2 * halfWidth, x + halfWidth, bottom), 0, 180, false);
        path.CubicTo(x - halfWidth, bottom - 1.6f * halfWidth, x - 1.2f * halfWidth, bottom - 2.6f * halfWidth, x - 2.2f * halfWidth, bottom - 3.2f * halfWidth);
    }

    public static void PaintWeb(SKCanvas canvas)
    {
        var hub = new SKPoint(C + 5f, C - 6f);
        const int spokes = 9;
        var angles = new double[spokes];
        // The sine shifts each spoke by at most 0.12 radians against a spacing of about 0.70, so
        // the angles stay in rising order, as the ring code needs.
        for (int i = 0; i < spokes; i++) angles[i] = i * 2 * Math.PI / spokes + 0.25 + 0.12 * Math.Sin(i * 2.3);

        using var web = new SKPath();
        foreach (double a in angles)
        {
            web.MoveTo(hub);
            web.LineTo(Polar(hub.X, hub.Y, 2 * R, a));
        }
        // Each ring sags towards the hub between spokes, the way silk hangs.
        float[] rings = [0.16f, 0.34f, 0.54f, 0.76f, 0.98f];
        foreach (float ring in rings)
            for (int i = 0; i < spokes; i++)
            {
                double a0 = angles[i], a1 = angles[(i + 1) % spokes];
                var p0 = Polar(hub.X, hub.Y, ring * R, a0);
                var p1 = Polar(hub.X, hub.Y, ring * R, a1);
                // Only the last pair wraps round: about 5.78 and 0.25 average to 3.02, on the far
                // side of the hub, while adding a full turn gives 6.16, between the two spokes.
                // The factor 0.8 pulls the control point inwards.
                var mid = Polar(hub.X, hub.Y, ring * R * 0.8f, (a0 + (a1 < a0 ? a1 + 2 * Math.PI : a1)) / 2);
                web.MoveTo(p0);
                web.QuadTo(mid, p1);
            }

        using var clip = Circle(C, C, R - 1.5f);
        canvas.Save();
        canvas.ClipPath(clip, antialias: true);
        using (var shade = Stroke(Alpha(new SKColor(0x10, 0x10, 0x28), 0.45f), 2.4f))
        {
            canvas.Save();
            canvas.Translate(0.8f, 1.6f);
            canvas.DrawPath(web, shade);
            canvas.Restore();
        }
        using (var silk = Stroke(Alpha(SKColors.White, 0.92f), 1.3f)) canvas.DrawPath(web, silk);
        using (var dew = Fill(SKColors.White))
        {
            canvas.DrawCircle(hub.X + 0.3f * R, hub.Y + 0.08f * R, 1.8f, dew);
            canvas.DrawCircle(hub.X - 0.5f * R, hub.Y + 0.4f * R, 1.5f, dew);
            canvas.DrawCircle(hub.X - 0.1f * R, hub.Y - 0.55f * R, 1.4f, dew);
        }
        canvas.Restore();
        // Drawn after the clip is lifted, because the frame's outer edge at R - 1.3 lies just
        // beyond the clip radius of R - 1.5.
        using var frame = Stroke(Alpha(SKColors.White, 0.55f), 1.4f);
        canvas.DrawCircle(C, C, R - 2f, frame);
    }
}
