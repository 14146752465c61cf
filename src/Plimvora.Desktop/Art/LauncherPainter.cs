/*
 * Paints the launcher in two passes: DrawPedestal lays down the shadow, yoke and platform, and
 * DrawRing then covers the yoke's inner edge with the gold ring. Both measure from the centre C,
 * and their radii are matched by hand, so a change to the ring's outer radius of 90 also calls for
 * a change to the yoke. The four static colours are the base for most tints and shades.
 */
using SkiaSharp;
using static Plimvora.Desktop.Art.PaintKit;

namespace Plimvora.Desktop.Art;

/// <summary>
/// The bubble launcher seen from the front: a gold ring that cradles the loaded bubble, on a rounded violet
/// pedestal. The ring's opening is centred on the sprite, so the renderer draws the bubble at the sprite's centre.
/// </summary>
internal static class LauncherPainter
{
    public const int Size = 256;
    private const float C = Size / 2f;
    /// <summary>
    /// The well, hole, lip and studs all follow this value, but the ring's outer radius is fixed,
    /// so it must stay well below 90 to leave room for the studs.
    /// </summary>
    public const float OpeningRadius = 62f;

    private static readonly SKColor Violet = new(0x6A, 0x3C, 0xD8);
    private static readonly SKColor GoldLight = new(0xFF, 0xF0, 0x9A);
    private static readonly SKColor Gold = new(0xFF, 0xC2, 0x2A);
    private static readonly SKColor GoldDark = new(0xB8, 0x6C, 0x08);

    public static void Paint(SKCanvas canvas)
    {
        DrawPedestal(canvas);
        DrawRing(canvas);
    }

    private static void DrawPedestal(SKCanvas canvas)
    {
        using (var shadow = Soft(Alpha(new SKColor(0x08, 0x02, 0x18), 0.5f), 5f))
            canvas.DrawOval(C, 247, 106, 7, shadow);

        // The yoke: a violet cradle that wraps the ring's lower half and carries it on the platform.
        using (var yokeEdge = Stroke(Shade(Violet, 0.35f), 24f))
        {
            yokeEdge.StrokeCap = SKStrokeCap.Round;
            // Sweeps clockwise from 8 to 172 degrees, the lower half. At 24 wide it shows 2 units
            // beyond each side of the 20-wide yoke drawn over it, and the ring later hides the
            // inner 2.
            canvas.DrawArc(new SKRect(C - 100, C - 100, C + 100, C + 100), 8, 164, false, yokeEdge);
        }
        using (var yoke = Stroke(Violet, 20f))
        {
            yoke.StrokeCap = SKStrokeCap.Round;
            // The shader replaces the stroke's plain violet as the source of colour.
            yoke.Shader = Radial(C, C - 40, 150, [Tint(Violet, 0.45f), Violet, Shade(Violet, 0.6f)], [0f, 0.6f, 1f]);
            canvas.DrawArc(new SKRect(C - 100, C - 100, C + 100, C + 100), 8, 164, false, yoke);
        }

        // Drawn after the yoke, whose lowest point at 128 + 110 = 238 falls inside the platform's
        // 212 to 248, so the yoke seems to sink into it.
        var platform = new SKRect(C - 104, 212, C + 104, 248);
        using (var side = Fill(Shade(Violet, 0.45f))) canvas.DrawRoundRect(platform, 16, 16, side);
        // Ending the face 6 units higher leaves a strip of the dark side visible below, which
        // reads as thickness.
        var top = new SKRect(platform.Left, platform.Top, platform.Right, platform.Bottom - 6);
        using (var face = Fill(Linear(0, top.Top, 0, top.Bottom, [Tint(Violet, 0.3f), Violet, Shade(Violet, 0.75f)], [0f, 0.4f, 1f])))
            canvas.DrawRoundRect(top, 14, 14, face);
        using (var trim = Stroke(Gold, 3f)) canvas.DrawLine(platform.Left + 14, top.Top + 4, platform.Right - 14, top.Top + 4, trim);
        using (var edge = Stroke(Shade(Violet, 0.3f), 2.4f)) canvas.DrawRoundRect(platform, 16, 16, edge);

        foreach (float side in new[] { -1f, 1f })
        {
            SolidPainter.DrawRivet(canvas, C + side * 88, 230, 4.5f);
            for (int i = 0; i < 2; i++)
            {
                // Lamps land 58 and 72 units from the centre on both sides, inside the rivets at
                // 88.
                float x = C + side * (58 + i * 14);
                using var glow = Soft(Alpha(new SKColor(0x60, 0xF0, 0xFF), 0.9f), 2.5f);
                canvas.DrawCircle(x, 231, 4.5f, glow);
                using var lamp = Fill(new SKColor(0xD8, 0xFF, 0xFF));
                canvas.DrawCircle(x, 231, 2.6f, lamp);
            }
        }
    }

    private static void DrawRing(SKCanvas canvas)
    {
        const float outer = 90f;
        using (var shadow = Soft(Alpha(new SKColor(0x10, 0x04, 0x30), 0.5f), 5f)) canvas.DrawCircle(C, C + 6, outer, shadow);

        using var ring = new SKPath();
        ring.AddCircle(C, C, outer);
        ring.AddCircle(C, C, OpeningRadius);
        // Even-odd filling leaves the area inside both circles empty. Under the winding rule, two
        // circles drawn in the same direction would fill the opening with gold.
        ring.FillType = SKPathFillType.EvenOdd;

        // Darkens the opening, and reaches 1 unit under the metal so that no light seam shows
        // between them.
        using (var well = Fill(Radial(C, C - 10, OpeningRadius + 6,
                   [Alpha(new SKColor(0x1A, 0x0C, 0x40), 0.55f), Alpha(new SKColor(0x1A, 0x0C, 0x40), 0.85f)])))
            canvas.DrawCircle(C, C, OpeningRadius + 1, well);

        using (var metal = Fill(Linear(0, C - outer, 0, C + outer, [GoldLight, Gold, GoldDark], [0f, 0.5f, 1f])))
            canvas.DrawPath(ring, metal);

        // A lit top and a shaded inner lip give the ring its rounded, tube-like body.
        using (var bevel = Stroke(Alpha(SKColors.White, 0.55f), 5f))
            canvas.DrawArc(new SKRect(C - outer + 6, C - outer + 6, C + outer - 6, C + outer - 6), 195, 150, false, bevel);
        using (var lip = Stroke(Alpha(GoldDark, 0.9f), 5f))
            canvas.DrawArc(new SKRect(C - OpeningRadius - 3, C - OpeningRadius - 3, C + OpeningRadius + 3, C + OpeningRadius + 3),
                200, 140, false, lip);

        for (int i = 0; i < 12; i++)
        {
            // Studs sit every 30 degrees at radius 76, midway across the band. With a radius of
            // 4.2 they fit between the lip, which ends at 67.5, and the bevel, which starts at
            // 81.5.
            var p = Polar(C, C, (outer + OpeningRadius) / 2f, i * Math.PI / 6);
            using (var stud = Fill(Radial(p.X - 1.5f, p.Y - 1.5f, 5, [GoldLight, GoldDark]))) canvas.DrawCircle(p.X, p.Y, 4.2f, stud);
            using var studEdge = Stroke(Alpha(Shade(GoldDark, 0.6f), 0.8f), 1f);
            canvas.DrawCircle(p.X, p.Y, 4.2f, studEdge);
        }
        using var edge = Stroke(Shade(GoldDark, 0.6f), 2.6f);
        // Both outlines are inset into the metal by half their width, so the ring stays within 90
        // and the opening keeps its full 62.
        canvas.DrawCircle(C, C, outer - 1.3f, edge);
        canvas.DrawCircle(C, C, OpeningRadius + 1.3f, edge);
    }
}
