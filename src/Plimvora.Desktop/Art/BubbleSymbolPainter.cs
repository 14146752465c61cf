/*
 * Draws the shape that marks a bubble's colour, choosing it by colour number and tinting it from
 * the same palette entry. Draw asks one of the shape methods for a path around the given centre,
 * paints it twice to look embossed, and disposes it. BubblePainter calls it between the ball and
 * the highlight, so the shine lies over the symbol. The shape methods hand back a new path that
 * the caller owns.
 */
using SkiaSharp;
using static Plimvora.Desktop.Art.PaintKit;

namespace Plimvora.Desktop.Art;

/// <summary>
/// A faint embossed shape inside each colour bubble (heart, star, leaf, drop, diamond, flower), so a player who
/// cannot tell two colours apart can still tell the bubbles apart by shape.
/// </summary>
internal static class BubbleSymbolPainter
{
    /// <summary>
    /// The case order has to match BubblePalette.Colors: 0 is the red heart, 5 the pink flower.
    /// Other numbers also reach the flower case, but the palette lookup then throws before anything
    /// is drawn.
    /// </summary>
    public static void Draw(SKCanvas canvas, int colorIndex, float cx, float cy, float r)
    {
        // Shapes are built in units of s; a bubble radius of 62 gives 18.6.
        float s = 0.30f * r;
        using var path = colorIndex switch
        {
            0 => Heart(cx, cy, s),
            1 => Star(cx, cy, s),
            2 => Leaf(cx, cy, s),
            3 => Drop(cx, cy, s),
            4 => Diamond(cx, cy, s),
            _ => Flower(cx, cy, s),
        };
        var baseColor = BubblePalette.Colors[colorIndex];

        // A light lip below and a darker face above read as a shape pressed into the glass.
        canvas.Save();
        // The shift is a fixed 1.6, not scaled with r, and is undone before the face is drawn.
        canvas.Translate(0, 1.6f);
        using (var lip = Fill(Alpha(Tint(baseColor, 0.7f), 0.45f)))
            canvas.DrawPath(path, lip);
        canvas.Restore();
        using var face = Fill(Alpha(Shade(baseColor, 0.62f), 0.42f));
        canvas.DrawPath(path, face);
    }

    /// <summary>
    /// Runs from the bottom point up the left lobe to the notch, then back down a mirrored right
    /// lobe.
    /// </summary>
    private static SKPath Heart(float cx, float cy, float s)
    {
        var p = new SKPath();
        p.MoveTo(cx, cy + 0.95f * s);
        p.CubicTo(cx - 1.5f * s, cy - 0.05f * s, cx - 0.85f * s, cy - 1.15f * s, cx, cy - 0.45f * s);
        p.CubicTo(cx + 0.85f * s, cy - 1.15f * s, cx + 1.5f * s, cy - 0.05f * s, cx, cy + 0.95f * s);
        p.Close();
        return p;
    }

    private static SKPath Star(float cx, float cy, float s)
    {
        // The sharp path is only an intermediate, disposed here because Rounded returns a separate
        // one.
        using var sharp = StarPath(cx, cy + 0.08f * s, 1.12f * s, 0.5f * s);
        return Rounded(sharp, 0.18f * s);
    }

    /// <summary>
    /// Two curves join the stem end at the lower left to the tip at the upper right.
    /// </summary>
    private static SKPath Leaf(float cx, float cy, float s)
    {
        var p = new SKPath();
        p.MoveTo(cx - 0.9f * s, cy + 0.9f * s);
        p.CubicTo(cx - 1.0f * s, cy - 0.4f * s, cx - 0.1f * s, cy - 1.0f * s, cx + 1.0f * s, cy - 1.0f * s);
        p.CubicTo(cx + 1.0f * s, cy + 0.1f * s, cx + 0.4f * s, cy + 1.0f * s, cx - 0.9f * s, cy + 0.9f * s);
        p.Close();
        return p;
    }

    /// <summary>
    /// The tip lies 1.15 s above the centre and the round bottom 1.0 s below; the left curves
    /// mirror the right ones.
    /// </summary>
    private static SKPath Drop(float cx, float cy, float s)
    {
        var p = new SKPath();
        p.MoveTo(cx, cy - 1.15f * s);
        p.CubicTo(cx + 0.35f * s, cy - 0.55f * s, cx + 0.85f * s, cy - 0.05f * s, cx + 0.85f * s, cy + 0.38f * s);
        p.CubicTo(cx + 0.85f * s, cy + 0.9f * s, cx + 0.45f * s, cy + 1.0f * s, cx, cy + 1.0f * s);
        p.CubicTo(cx - 0.45f * s, cy + 1.0f * s, cx - 0.85f * s, cy + 0.9f * s, cx - 0.85f * s, cy + 0.38f * s);
        p.CubicTo(cx - 0.85f * s, cy - 0.05f * s, cx - 0.35f * s, cy - 0.55f * s, cx, cy - 1.15f * s);
        p.Close();
        return p;
    }

    private static SKPath Diamond(float cx, float cy, float s)
    {
        using var sharp = new SKPath();
        sharp.MoveTo(cx, cy - 1.1f * s);
        sharp.LineTo(cx + 0.85f * s, cy);
        sharp.LineTo(cx, cy + 1.1f * s);
        sharp.LineTo(cx - 0.85f * s, cy);
        sharp.Close();
        return Rounded(sharp, 0.15f * s);
    }

    private static SKPath Flower(float cx, float cy, float s)
    {
        var p = new SKPath();
        for (int i = 0; i < 5; i++)
        {
            // Five petals 72° apart, the first pointing up. They stop 0.07 s short of the centre,
            // and the middle disc fills that gap.
            var c = Polar(cx, cy, 0.55f * s, -Math.PI / 2 + i * 2 * Math.PI / 5);
            p.AddCircle(c.X, c.Y, 0.48f * s);
        }
        p.AddCircle(cx, cy, 0.5f * s);
        // Overlapping petals are merged so the translucent face does not darken where they cross.
        var merged = p.Simplify();
        // Simplify can return null; the unmerged path is then used. Either way exactly one path
        // survives for the caller to dispose.
        if (merged is null) return p;
        p.Dispose();
        return merged;
    }

    /// <summary>
    /// The corner effect takes hold only when GetFillPath writes the outline into result, so the
    /// returned path no longer needs the effect or paint.
    /// </summary>
    private static SKPath Rounded(SKPath sharp, float radius)
    {
        using var effect = SKPathEffect.CreateCorner(radius);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        var result = new SKPath();
        paint.GetFillPath(sharp, result);
        return result;
    }
}
