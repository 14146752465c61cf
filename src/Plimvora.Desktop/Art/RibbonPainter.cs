/*
 * Paints a banner in one base colour, from which Shade and Tint derive the tails, folds, edges and
 * gloss. Paint works from back to front: each tail with its shadow and fold, then the band over
 * their inner ends. Shapes for the right side come from the left ones through Mirror, so only the
 * left coordinates need editing.
 */
using SkiaSharp;
using static Plimvora.Desktop.Art.PaintKit;

namespace Plimvora.Desktop.Art;

/// <summary>The title banner of a window: a band with folded, notched tails, stretched sideways between its
/// ends to fit the title.</summary>
internal static class RibbonPainter
{
    /// <summary>
    /// The tails and folds end at x = 64, or 65 with half their edge stroke, which is inside the 72
    /// of Slice. Keep them there if the shapes change, so that stretching the middle does not
    /// distort them.
    /// </summary>
    public const int Width = 320, Height = 112, Slice = 72;

    public static readonly SKColor Blue = new(0x3C, 0x7C, 0xFF);
    public static readonly SKColor Yellow = new(0xFF, 0xC4, 0x24);
    public static readonly SKColor Orange = new(0xFF, 0x86, 0x1C);
    public static readonly SKColor Red = new(0xEE, 0x36, 0x48);

    public static void Paint(SKCanvas canvas, SKColor color)
    {
        // The factors darken in steps from band to tail to fold. For Blue the tail becomes (44,
        // 91, 188).
        var tailColor = Shade(color, 0.74f);
        var foldColor = Shade(color, 0.45f);
        var edgeColor = Shade(color, 0.42f);
        foreach (bool left in new[] { true, false })
        {
            using var tail = new SKPath();
            // The last point, (26, 66), pulls the outer side inwards and cuts the notch.
            tail.AddPoly(Mirror(left, [new(2, 28), new(64, 28), new(64, 104), new(2, 104), new(26, 66)]), close: true);
            using (var shadow = Soft(Alpha(SKColors.Black, 0.3f), 3f))
            {
                canvas.Save();
                canvas.Translate(0, 3);
                canvas.DrawPath(tail, shadow);
                canvas.Restore();
            }
            using (var fill = Fill(Linear(0, 28, 0, 104, [Tint(tailColor, 0.15f), tailColor]))) canvas.DrawPath(tail, fill);
            using (var edge = Stroke(edgeColor, 2f)) canvas.DrawPath(tail, edge);
            using var fold = new SKPath();
            // The triangle starts at y = 86, two units above the band's lower edge at 88. The band
            // covers that overlap, so no gap shows between them.
            fold.AddPoly(Mirror(left, [new(40, 86), new(64, 86), new(64, 104)]), close: true);
            using (var shade = Fill(foldColor)) canvas.DrawPath(fold, shade);
        }

        var band = new SKRect(40, 6, Width - 40, 88);
        using (var shadow = Soft(Alpha(SKColors.Black, 0.3f), 3f)) canvas.DrawRoundRect(UiPainter.Offset(band, 0, 3), 8, 8, shadow);
        using (var face = Fill(Linear(0, band.Top, 0, band.Bottom, [Tint(color, 0.3f), color, Shade(color, 0.84f)], [0f, 0.45f, 1f])))
            canvas.DrawRoundRect(band, 8, 8, face);
        using (var shine = Fill(Linear(0, band.Top, 0, band.MidY, [Alpha(SKColors.White, 0.45f), Alpha(SKColors.White, 0f)])))
            canvas.DrawRoundRect(new SKRect(band.Left + 3, band.Top + 3, band.Right - 3, band.MidY), 6, 6, shine);
        using (var lower = Fill(Alpha(Shade(color, 0.6f), 0.35f)))
            canvas.DrawRect(new SKRect(band.Left + 3, band.Bottom - 14, band.Right - 3, band.Bottom - 3), lower);
        using (var stitch = Stroke(Alpha(SKColors.White, 0.55f), 1.6f))
        {
            canvas.DrawLine(band.Left + 6, band.Top + 7, band.Right - 6, band.Top + 7, stitch);
            canvas.DrawLine(band.Left + 6, band.Bottom - 7, band.Right - 6, band.Bottom - 7, stitch);
        }
        // The outline comes last so the gloss and the lower shade cannot cover it. The inset of
        // 1.2 is half the stroke width, so change both together.
        using var edge2 = Stroke(edgeColor, 2.4f);
        canvas.DrawRoundRect(UiPainter.Inset(band, 1.2f), 7, 7, edge2);
    }

    /// <summary>
    /// Reflects x about the middle of the banner, so 2 becomes 318 and 64 becomes 256. The left
    /// side gets its own array back unchanged.
    /// </summary>
    private static SKPoint[] Mirror(bool left, SKPoint[] points) =>
        left ? points : points.Select(p => new SKPoint(Width - p.X, p.Y)).ToArray();
}
