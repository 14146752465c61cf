/*
 * Each public Paint method builds its picture back to front on the canvas it is given, so later
 * calls cover earlier ones and the order of the blocks matters. Geometry is written as fractions
 * of R around the shared centre C, while stroke widths, blurs and small offsets are plain pixels.
 * Stone and cloud first build an irregular outline, clip their surface detail to it, then lift the
 * clip and stroke the same outline. Iron is made of concentric circles with rivets and a bolt head
 * on top. Nothing is kept between calls, and Save and Restore pairs leave the canvas state as it
 * was.
 */
using SkiaSharp;
using static Plimvora.Desktop.Art.PaintKit;

namespace Plimvora.Desktop.Art;

/// <summary>The bubble-sized blockers that replace a colour bubble: rough stone, riveted iron and a puffy cloud.</summary>
internal static class SolidPainter
{
    private const float C = BubblePainter.Center;
    private const float R = BubblePainter.Radius;

    public static void PaintStone(SKCanvas canvas)
    {
        // The same seed every start-up, so the stone looks the same in every game.
        var random = new Random(1207);
        // The outline takes the first 22 numbers of the seeded sequence and the speckles use the
        // rest, so changing the point count or moving this line also moves every speckle.
        using var outline = RoughCircle(random, C, C, R, 0.055f, 22);
        canvas.Save();
        canvas.ClipPath(outline, antialias: true);
        // The disc is drawn 2 px larger than R and trimmed by the clip, so the stone's colour
        // reaches right up to the rough outline.
        using (var body = Fill(Radial(C - 0.3f * R, C - 0.36f * R, 1.5f * R,
                   [new SKColor(0xC4, 0xC0, 0xB8), new SKColor(0x93, 0x8F, 0x88), new SKColor(0x5E, 0x5B, 0x56)],
                   [0f, 0.5f, 1f])))
            canvas.DrawCircle(C, C, R + 2, body);

        using (var dark = Fill(Alpha(new SKColor(0x3E, 0x3B, 0x38), 0.28f)))
        using (var light = Fill(Alpha(SKColors.White, 0.22f)))
            for (int i = 0; i < 120; i++)
            {
                // The square root spreads specks evenly by area: a draw of 0.25 lands at half the
                // radius, which encloses a quarter of the disc. Without it they would crowd the
                // centre.
                var p = Polar(C, C, R * MathF.Sqrt((float)random.NextDouble()), random.NextDouble() * Math.PI * 2);
                // A third of the specks, 40 of 120, are light. Their radius runs from 0.8 up to
                // just under 2.4 px.
                canvas.DrawCircle(p.X, p.Y, 0.8f + (float)random.NextDouble() * 1.6f, i % 3 == 0 ? light : dark);
            }

        (float x, float y, float r)[] pits = [(-0.3f, 0.25f, 0.16f), (0.32f, -0.18f, 0.12f), (0.18f, 0.45f, 0.1f),
            (-0.05f, -0.42f, 0.08f), (0.5f, 0.22f, 0.07f), (-0.52f, -0.08f, 0.07f)];
        // Pit positions and sizes are fractions of R measured from the centre, with positive y
        // pointing down.
        foreach (var (x, y, pr) in pits) DrawPit(canvas, C + x * R, C + y * R, pr * R);

        using (var crack = Stroke(Alpha(new SKColor(0x35, 0x32, 0x2F), 0.7f), 1.8f))
        {
            using var path = new SKPath();
            path.MoveTo(C + 0.62f * R, C - 0.55f * R);
            path.LineTo(C + 0.42f * R, C - 0.38f * R);
            path.LineTo(C + 0.47f * R, C - 0.2f * R);
            path.LineTo(C + 0.3f * R, C - 0.02f * R);
            // A second MoveTo starts a separate crack in the same path, so no line joins the two.
            path.MoveTo(C - 0.6f * R, C + 0.5f * R);
            path.LineTo(C - 0.42f * R, C + 0.56f * R);
            path.LineTo(C - 0.34f * R, C + 0.72f * R);
            canvas.DrawPath(path, crack);
        }
        using (var sheen = Soft(Alpha(SKColors.White, 0.35f), 7f))
            canvas.DrawOval(C - 0.36f * R, C - 0.48f * R, 0.32f * R, 0.18f * R, sheen);
        // The clip has to go before the edge is stroked, or the outer 1.3 px of the 2.6 px line
        // would be cut away.
        canvas.Restore();

        using var edge = Stroke(new SKColor(0x45, 0x42, 0x3E), 2.6f);
        canvas.DrawPath(outline, edge);
    }

    private static void DrawPit(SKCanvas canvas, float x, float y, float r)
    {
        using var lip = Fill(Alpha(SKColors.White, 0.28f));
        // The pale oval sits slightly down and to the right and is drawn first, so the hole leaves
        // only a lit crescent of it showing on the lower right.
        canvas.DrawOval(x + 0.12f * r, y + 0.18f * r, r, 0.8f * r, lip);
        using var hole = Fill(Radial(x - 0.2f * r, y - 0.2f * r, 1.2f * r,
            [Alpha(new SKColor(0x40, 0x3D, 0x39), 0.75f), Alpha(new SKColor(0x6A, 0x66, 0x60), 0.5f)]));
        canvas.DrawOval(x, y, r, 0.8f * r, hole);
    }

    /// <summary>
    /// Builds a closed, smooth, uneven ring that the caller must dispose. Each corner is pulled
    /// inwards by a random share of the roughness, so with 0.055 the radii lie between 0.945r and r
    /// and the shape never reaches outside r.
    /// </summary>
    private static SKPath RoughCircle(Random random, float cx, float cy, float r, float roughness, int points)
    {
        var corners = new SKPoint[points];
        for (int i = 0; i < points; i++)
        {
            float radius = r * (1f - roughness * (float)random.NextDouble());
            corners[i] = Polar(cx, cy, radius, i * 2 * Math.PI / points);
        }
        var path = new SKPath();
        var start = Mid(corners[^1], corners[0]);
        path.MoveTo(start);
        // Corners serve as control points and the curve passes through the midpoints between them.
        // Neighbouring curves share the direction of the edge at their midpoint, so there is no
        // kink. The modulo makes the last curve end at the starting midpoint.
        for (int i = 0; i < points; i++)
            path.QuadTo(corners[i], Mid(corners[i], corners[(i + 1) % points]));
        path.Close();
        return path;
    }

    private static SKPoint Mid(SKPoint a, SKPoint b) => new((a.X + b.X) / 2, (a.Y + b.Y) / 2);

    public static void PaintIron(SKCanvas canvas)
    {
        using (var body = Fill(Radial(C - 0.3f * R, C - 0.38f * R, 1.45f * R,
                   [new SKColor(0xEE, 0xF2, 0xF6), new SKColor(0xA5, 0xAF, 0xBC), new SKColor(0x6A, 0x75, 0x84),
                    new SKColor(0x3C, 0x45, 0x52)],
                   [0f, 0.4f, 0.75f, 1f])))
            canvas.DrawCircle(C, C, R, body);

        // Fine turned grooves catch the light the way machined steel does.
        for (int i = 0; i < 7; i++)
        {
            // Seven rings run from 0.18R to 0.63R, alternating light and dark so each pair reads
            // as a ridge.
            using var groove = Stroke(Alpha(i % 2 == 0 ? SKColors.White : new SKColor(0x30, 0x38, 0x44), 0.12f), 1.2f);
            canvas.DrawCircle(C, C, 0.18f * R + i * 0.075f * R, groove);
        }

        // The 13 px band is centred on this radius and covers R - 15.5 to R - 2.5. The lit arc and
        // the dark line below follow its inner edge, and the rivets sit on its middle.
        float band = R - 9f;
        using (var bandDark = Stroke(new SKColor(0x55, 0x60, 0x6E), 13f))
            canvas.DrawCircle(C, C, band, bandDark);
        using (var bandLit = Stroke(Alpha(SKColors.White, 0.35f), 1.6f))
            canvas.DrawArc(new SKRect(C - band + 6, C - band + 6, C + band - 6, C + band - 6), 180, 110, false, bandLit);
        using (var bandEdge = Stroke(Alpha(new SKColor(0x22, 0x28, 0x30), 0.6f), 1.4f))
            canvas.DrawCircle(C, C, band - 6.5f, bandEdge);

        for (int i = 0; i < 8; i++)
        {
            // Starting at 22.5 degrees and stepping by 45 keeps the eight rivets off the
            // horizontal and vertical axes.
            var p = Polar(C, C, band, Math.PI / 8 + i * Math.PI / 4);
            DrawRivet(canvas, p.X, p.Y, 4.6f);
        }
        DrawBoltHead(canvas, C, C, 0.22f * R);

        // Half of the 2.8 px stroke lies on each side of R - 1.4, so the rim ends exactly at R.
        using (var rim = Stroke(new SKColor(0x2A, 0x31, 0x3B), 2.8f))
            canvas.DrawCircle(C, C, R - 1.4f, rim);
        BubblePainter.DrawHighlight(canvas, C, C, R, 0.8f);
    }

    /// <summary>
    /// The dome scales with r, but the shadow's offset and blur are fixed pixels tuned to small
    /// rivets.
    /// </summary>
    public static void DrawRivet(SKCanvas canvas, float x, float y, float r)
    {
        using (var shadow = Soft(Alpha(SKColors.Black, 0.45f), 1.2f))
            canvas.DrawCircle(x + 0.6f, y + 1.2f, r, shadow);
        using (var dome = Fill(Radial(x - 0.35f * r, y - 0.4f * r, 1.5f * r,
                   [SKColors.White, new SKColor(0xA8, 0xB2, 0xBF), new SKColor(0x4E, 0x58, 0x66)], [0f, 0.45f, 1f])))
            canvas.DrawCircle(x, y, r, dome);
    }

    private static void DrawBoltHead(SKCanvas canvas, float cx, float cy, float r)
    {
        using var hex = new SKPath();
        for (int i = 0; i < 6; i++)
        {
            // Corners lie on radius r, starting at 30 degrees, so the hexagon has a point at top
            // and bottom and its flat sides are about 0.87r from the centre.
            var p = Polar(cx, cy, r, Math.PI / 6 + i * Math.PI / 3);
            if (i == 0) hex.MoveTo(p); else hex.LineTo(p);
        }
        hex.Close();
        canvas.Save();
        canvas.Translate(1f, 2f);
        using (var shadow = Soft(Alpha(SKColors.Black, 0.4f), 2f)) canvas.DrawPath(hex, shadow);
        // Undoes the shift so the face lands on the true centre and the shadow shows only below
        // and to the right.
        canvas.Restore();
        using (var face = Fill(Linear(cx - r, cy - r, cx + r, cy + r,
                   [new SKColor(0xE4, 0xE9, 0xEF), new SKColor(0x80, 0x8B, 0x99)])))
            canvas.DrawPath(hex, face);
        using (var edge = Stroke(new SKColor(0x3A, 0x42, 0x4E), 1.4f)) canvas.DrawPath(hex, edge);
        using var slot = Stroke(Alpha(new SKColor(0x3A, 0x42, 0x4E), 0.8f), 2.2f);
        canvas.DrawLine(cx - 0.45f * r, cy + 0.45f * r, cx + 0.45f * r, cy - 0.45f * r, slot);
    }

    public static void PaintCloud(SKCanvas canvas)
    {
        using var puff = CloudPath(C, C + 2f, R);
        using (var shadow = Soft(Alpha(new SKColor(0x40, 0x50, 0x80), 0.35f), 2.5f))
        {
            canvas.Save();
            canvas.Translate(0, 2.5f);
            canvas.DrawPath(puff, shadow);
            canvas.Restore();
        }
        using (var body = Fill(Linear(0, C - R, 0, C + R,
                   [SKColors.White, new SKColor(0xF2, 0xF5, 0xFF), new SKColor(0xB6, 0xC6, 0xEA)], [0f, 0.5f, 1f])))
            canvas.DrawPath(puff, body);

        canvas.Save();
        // Creases and glows are blurred and would otherwise bleed past the cloud's outline.
        canvas.ClipPath(puff, antialias: true);
        // Soft grey-blue creases under the inner puffs give the cloud its depth.
        using (var crease = Stroke(Alpha(new SKColor(0x9A, 0xAC, 0xD0), 0.55f), 3.5f))
        {
            crease.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2f);
            // Angles run clockwise from the right, so 20 to 160 degrees traces the underside of
            // the oval, where a puff would cast its crease.
            canvas.DrawArc(new SKRect(C - 0.62f * R, C - 0.5f * R, C + 0.05f * R, C + 0.2f * R), 20, 140, false, crease);
            canvas.DrawArc(new SKRect(C - 0.05f * R, C - 0.42f * R, C + 0.62f * R, C + 0.28f * R), 30, 130, false, crease);
            canvas.DrawArc(new SKRect(C - 0.38f * R, C + 0.02f * R, C + 0.36f * R, C + 0.66f * R), 25, 130, false, crease);
        }
        using (var glow = Soft(Alpha(SKColors.White, 0.9f), 5f))
        {
            canvas.DrawCircle(C - 0.38f * R, C - 0.42f * R, 0.2f * R, glow);
            canvas.DrawCircle(C + 0.25f * R, C - 0.42f * R, 0.14f * R, glow);
        }
        canvas.Restore();
        using var edge = Stroke(new SKColor(0x8E, 0xA0, 0xC8), 2.2f);
        canvas.DrawPath(puff, edge);
    }

    /// <summary>
    /// Returns the outline of a core disc ringed by nine bumps; the caller disposes it.
    /// </summary>
    private static SKPath CloudPath(float cx, float cy, float r)
    {
        var parts = new SKPath();
        parts.AddCircle(cx, cy, 0.7f * r);
        const int bumps = 9;
        for (int i = 0; i < bumps; i++)
        {
            double angle = -Math.PI / 2 + i * 2 * Math.PI / bumps;
            // With nine bumps the sizes alternate except where the ring closes: the last and first
            // are both large.
            float bump = (i % 2 == 0 ? 0.34f : 0.30f) * r;
            // Subtracting the bump's own radius puts the outer point of large and small bumps
            // alike at r - 1, leaving room for half of the edge stroke.
            var p = Polar(cx, cy, r - bump - 1f, angle);
            parts.AddCircle(p.X, p.Y, bump);
        }
        // Merging the circles leaves one outer contour; otherwise the edge stroke would also draw
        // the arcs where they overlap. If merging fails, the raw circles are returned undisposed,
        // and otherwise they are released here, so the caller owns exactly one path.
        var merged = parts.Simplify();
        if (merged is null) return parts;
        parts.Dispose();
        return merged;
    }
}
