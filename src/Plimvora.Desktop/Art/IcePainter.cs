/*
 * Builds the ice from a tinted disc, a clipped mesh of white triangles, two rim strokes and a few
 * glints. DrawFacets computes the mesh and hands each triangle to DrawFacet along with one shared
 * edge paint. DrawSparkle stands apart from the mesh and also serves GlowPainter. All positions
 * come from fixed formulas, so every call paints the same facets.
 */
using SkiaSharp;
using static Plimvora.Desktop.Art.PaintKit;

namespace Plimvora.Desktop.Art;

/// <summary>The ice coat: a pale translucent shell cut into facets, laid over the bubble it has frozen.</summary>
internal static class IcePainter
{
    private const float C = BubblePainter.Center;
    private const float R = BubblePainter.Radius;

    public static void PaintIce(SKCanvas canvas)
    {
        using var shell = Circle(C, C, R);
        // Alpha climbs from 0.24 to 0.78 away from the upper left, so the frozen bubble shows
        // through the middle while the lower right looks thick.
        using (var body = Fill(Radial(C - 0.2f * R, C - 0.25f * R, 1.25f * R,
                   [Alpha(new SKColor(0xE6, 0xFA, 0xFF), 0.24f), Alpha(new SKColor(0xB8, 0xEA, 0xFF), 0.36f),
                    Alpha(new SKColor(0x8C, 0xD2, 0xF2), 0.78f)], [0f, 0.6f, 1f])))
            canvas.DrawPath(shell, body);

        canvas.Save();
        canvas.ClipPath(shell, antialias: true);
        DrawFacets(canvas);
        canvas.Restore();

        // This stroke spans R - 4.3 to R - 1.7 and the next R - 1.8 to R. The small overlap leaves
        // no gap between them.
        using (var inner = Stroke(Alpha(SKColors.White, 0.75f), 2.6f)) canvas.DrawCircle(C, C, R - 3f, inner);
        using (var outer = Stroke(Alpha(new SKColor(0x4E, 0x9C, 0xC8), 0.95f), 1.8f)) canvas.DrawCircle(C, C, R - 0.9f, outer);

        using (var shine = Fill(Alpha(SKColors.White, 0.9f)))
        {
            using var glint = new SKPath();
            glint.MoveTo(C - 0.66f * R, C - 0.2f * R);
            glint.LineTo(C - 0.5f * R, C - 0.56f * R);
            glint.LineTo(C - 0.14f * R, C - 0.74f * R);
            glint.LineTo(C - 0.3f * R, C - 0.5f * R);
            glint.Close();
            canvas.DrawPath(glint, shine);
        }
        DrawSparkle(canvas, C + 0.42f * R, C - 0.46f * R, 7f);
        DrawSparkle(canvas, C - 0.3f * R, C + 0.52f * R, 4.5f);
    }

    private static void DrawFacets(SKCanvas canvas)
    {
        var centre = new SKPoint(C + 0.06f * R, C + 0.04f * R);
        const int rimCount = 10;
        var rim = new SKPoint[rimCount];
        // Half as many inner points as rim points: each inner step spans two rim steps, so
        // rimCount must stay even.
        var inner = new SKPoint[rimCount / 2];
        for (int i = 0; i < rimCount; i++)
            rim[i] = Polar(C, C, R * 1.08f, i * 2 * Math.PI / rimCount + 0.2 + 0.15 * Math.Sin(i * 1.7));
        for (int i = 0; i < inner.Length; i++)
            inner[i] = Polar(centre.X, centre.Y, R * (0.42f + 0.08f * (i % 2)), i * 2 * Math.PI / inner.Length + 0.5);

        // Fixed brightnesses per facet: a cut gem catches light unevenly, never in a gradient.
        float[] light = [0.22f, 0.05f, 0.3f, 0.12f, 0.02f, 0.18f, 0.08f, 0.26f, 0.04f, 0.14f, 0.2f, 0.06f, 0.28f, 0.1f, 0.16f];
        using var edge = Stroke(Alpha(SKColors.White, 0.6f), 1.1f);
        int facet = 0;
        for (int i = 0; i < inner.Length; i++)
        {
            var a = inner[i];
            var b = inner[(i + 1) % inner.Length];
            // Five steps of four triangles make 20 facets for 15 brightness values, so the modulo
            // lets facets 15 to 19 reuse the first five.
            DrawFacet(canvas, [centre, a, b], light[facet++ % light.Length], edge);
            var r0 = rim[2 * i];
            var r1 = rim[(2 * i + 1) % rimCount];
            // Each step's r2 and b are the next step's r0 and a, so neighbours share edges without
            // gaps. In the last step the modulo turns index 10 into 0 and closes the ring.
            var r2 = rim[(2 * i + 2) % rimCount];
            DrawFacet(canvas, [a, r0, r1], light[facet++ % light.Length], edge);
            DrawFacet(canvas, [a, r1, b], light[facet++ % light.Length], edge);
            DrawFacet(canvas, [b, r1, r2], light[facet++ % light.Length], edge);
        }
    }

    private static void DrawFacet(SKCanvas canvas, SKPoint[] corners, float whiteness, SKPaint edge)
    {
        using var path = new SKPath();
        path.AddPoly(corners, close: true);
        using var face = Fill(Alpha(SKColors.White, whiteness));
        canvas.DrawPath(path, face);
        canvas.DrawPath(path, edge);
    }

    /// <summary>A four-pointed twinkle.</summary>
    public static void DrawSparkle(SKCanvas canvas, float x, float y, float size)
    {
        using var path = new SKPath();
        path.MoveTo(x, y - size);
        // With the control point at the centre, each side bends inwards and the arms stay thin. At
        // size 8 the curve's midpoint is only 2 units out on each axis.
        path.QuadTo(x, y, x + size, y);
        path.QuadTo(x, y, x, y + size);
        path.QuadTo(x, y, x - size, y);
        path.QuadTo(x, y, x, y - size);
        path.Close();
        using (var glow = Soft(Alpha(SKColors.White, 0.7f), size * 0.35f)) canvas.DrawCircle(x, y, size * 0.35f, glow);
        using var star = Fill(SKColors.White);
        canvas.DrawPath(path, star);
    }
}
