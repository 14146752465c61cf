/*
 * Paints the star and the coin as stacked fills and strokes, with star outlines supplied by
 * GlowPainter. The star is designed on a 128-unit square and scaled to the requested size, whereas
 * the coin has fixed pixel dimensions. Both methods return the canvas transform to what it was.
 */
using SkiaSharp;
using static Plimvora.Desktop.Art.PaintKit;

namespace Plimvora.Desktop.Art;

/// <summary>Reward shapes: earned and unearned stars at any size, and the gold coin.</summary>
internal static class StarPainter
{
    /// <summary>Draws a star filling a square of <paramref name="size"/> pixels.</summary>
    public static void PaintStar(SKCanvas canvas, int size, bool earned)
    {
        canvas.Save();
        // Everything below scales together, strokes included: at size 64 the factor is 0.5 and the
        // 4-unit edge becomes 2 px.
        canvas.Scale(size / 128f);
        using var star = GlowPainter.RoundedStar(64, 68, 61, 29, 9);
        if (earned)
        {
            using (var shadow = Soft(Alpha(new SKColor(0x60, 0x28, 0x00), 0.45f), 2.5f))
            {
                canvas.Save();
                canvas.Translate(0, 2.5f);
                canvas.DrawPath(star, shadow);
                canvas.Restore();
            }
            using (var gold = Fill(Linear(0, 8, 0, 122,
                       [new SKColor(0xFF, 0xF6, 0x9A), new SKColor(0xFF, 0xCC, 0x22), new SKColor(0xF2, 0x8A, 0x0C)],
                       [0f, 0.5f, 1f])))
                canvas.DrawPath(star, gold);
            // The bevel star keeps almost the proportions of the main one, 40, 19 and 6 against
            // 61, 29 and 9, so its border looks even.
            using var inner = GlowPainter.RoundedStar(64, 69, 40, 19, 6);
            using (var bevel = Fill(Alpha(new SKColor(0xFF, 0xFF, 0xE0), 0.35f))) canvas.DrawPath(inner, bevel);
            using (var edge = Stroke(new SKColor(0xB0, 0x5A, 0x00), 4f)) canvas.DrawPath(star, edge);
            using var shine = Fill(Alpha(SKColors.White, 0.85f));
            canvas.Save();
            canvas.RotateDegrees(-30, 50, 44);
            canvas.DrawOval(50, 44, 11, 5, shine);
            canvas.Restore();
        }
        else
        {
            // The unearned star reuses the same path and edge width, so its silhouette matches the
            // earned one; it has no shadow or shine.
            using (var hollow = Fill(Linear(0, 8, 0, 122,
                       [Alpha(new SKColor(0x8C, 0x86, 0xA6), 0.9f), Alpha(new SKColor(0x5A, 0x54, 0x78), 0.9f)])))
                canvas.DrawPath(star, hollow);
            using var inner = GlowPainter.RoundedStar(64, 69, 40, 19, 6);
            using (var bevel = Fill(Alpha(SKColors.Black, 0.12f))) canvas.DrawPath(inner, bevel);
            using var edge = Stroke(new SKColor(0x3C, 0x36, 0x58), 4f);
            canvas.DrawPath(star, edge);
        }
        canvas.Restore();
    }

    public static void PaintCoin(SKCanvas canvas)
    {
        // The coin spans 3 to 93 on both axes, which fits a 96 px square.
        const float c = 48f, r = 45f;
        using (var shadow = Soft(Alpha(new SKColor(0x50, 0x28, 0x00), 0.4f), 2f)) canvas.DrawCircle(c, c + 2, r - 1, shadow);
        using (var rim = Fill(Linear(0, c - r, 0, c + r,
                   [new SKColor(0xFF, 0xE4, 0x60), new SKColor(0xE8, 0x98, 0x10), new SKColor(0xB0, 0x64, 0x00)])))
            canvas.DrawCircle(c, c, r, rim);
        // A face 8 px smaller than the coin leaves the rim showing, and the groove then covers the
        // seam between them.
        using (var face = Fill(Radial(c - 12, c - 14, 50,
                   [new SKColor(0xFF, 0xF4, 0xA0), new SKColor(0xFF, 0xCE, 0x2C), new SKColor(0xE8, 0x96, 0x12)],
                   [0f, 0.5f, 1f])))
            canvas.DrawCircle(c, c, r - 8, face);
        using (var groove = Stroke(new SKColor(0xB8, 0x6A, 0x00), 2f)) canvas.DrawCircle(c, c, r - 8, groove);

        using var star = GlowPainter.RoundedStar(c, c + 1.5f, 20, 9.5f, 3);
        canvas.Save();
        // The pale copy is drawn first and 1.5 px lower, so only a thin light line remains under
        // the star's lower edges.
        canvas.Translate(0, 1.5f);
        using (var lip = Fill(Alpha(SKColors.White, 0.6f))) canvas.DrawPath(star, lip);
        canvas.Restore();
        using (var emboss = Fill(new SKColor(0xE0, 0x8E, 0x08))) canvas.DrawPath(star, emboss);

        // At r - 1.1 the 2.2 px stroke ends exactly on the coin's radius.
        using (var edge = Stroke(new SKColor(0x8A, 0x4C, 0x00), 2.2f)) canvas.DrawCircle(c, c, r - 1.1f, edge);
        BubblePainter.DrawHighlight(canvas, c, c, r, 0.8f);
    }
}
