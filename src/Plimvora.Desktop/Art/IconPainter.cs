/*
 * Draws each icon as a callback passed to Draw, which supplies a white paint and an open layer and
 * adds the shadow when the layer closes. Shapes that need holes or merged parts are built with
 * path operations first. Angles are in degrees for canvas arcs but in radians for Polar, and both
 * grow clockwise because y points down.
 */
using SkiaSharp;
using static Plimvora.Desktop.Art.PaintKit;

namespace Plimvora.Desktop.Art;

/// <summary>White interface icons with a soft shadow, 96 px square, meant to sit on the round button or a panel.</summary>
internal static class IconPainter
{
    public const int Size = 96;
    private const float C = Size / 2f;

    /// <summary>Draws <paramref name="shape"/> in white over its own soft shadow.</summary>
    internal static void Draw(SKCanvas canvas, Action<SKCanvas, SKPaint> shape)
    {
        using var shadow = SKImageFilter.CreateDropShadow(0, 3, 2.2f, 2.2f, Alpha(new SKColor(0x10, 0x06, 0x30), 0.45f));
        using var layer = new SKPaint { ImageFilter = shadow };
        // Parts drawn into one layer cast a single shadow from their joint silhouette, not shadows
        // on one another. The shape must balance its own Save and Restore calls, or the Restore
        // below would pop its state instead of this layer. The white paint is disposed on return,
        // so the shape must not keep it.
        canvas.SaveLayer(layer);
        using var white = Fill(SKColors.White);
        shape(canvas, white);
        canvas.Restore();
    }

    public static void PaintPause(SKCanvas canvas) => Draw(canvas, (c, p) =>
    {
        c.DrawRoundRect(new SKRect(26, 20, 42, 76), 6, 6, p);
        c.DrawRoundRect(new SKRect(54, 20, 70, 76), 6, 6, p);
    });

    public static void PaintPlus(SKCanvas canvas) => Draw(canvas, (c, p) =>
    {
        using var plus = PlusPath();
        c.DrawPath(plus, p);
    });

    public static void PaintClose(SKCanvas canvas) => Draw(canvas, (c, p) =>
    {
        using var plus = PlusPath();
        c.Save();
        // A quarter-symmetric plus turned by 45 degrees about the centre becomes the cross.
        c.RotateDegrees(45, C, C);
        c.DrawPath(plus, p);
        c.Restore();
    });

    private static SKPath PlusPath()
    {
        var parts = new SKPath();
        parts.AddRoundRect(new SKRoundRect(new SKRect(C - 9, 16, C + 9, 80), 9));
        parts.AddRoundRect(new SKRoundRect(new SKRect(16, C - 9, 80, C + 9), 9));
        var merged = parts.Simplify();
        // Simplify returns null on failure, and the unmerged bars are then used as they are.
        // Either way the caller receives one path to dispose, and the other is released here.
        if (merged is null) return parts;
        parts.Dispose();
        return merged;
    }

    public static void PaintSwap(SKCanvas canvas) => Draw(canvas, (c, p) =>
    {
        using var arc = Stroke(SKColors.White, 9);
        // Flat ends stop each arc exactly where its arrowhead's base begins.
        arc.StrokeCap = SKStrokeCap.Butt;
        var ring = new SKRect(C - 27, C - 27, C + 27, C + 27);
        c.DrawArc(ring, 200, 125, false, arc);
        c.DrawArc(ring, 20, 125, false, arc);
        // The arcs end at 200 + 125 = 325 and 20 + 125 = 145 degrees. Change a start or sweep and
        // these angles must follow.
        DrawArrowHead(c, p, 325);
        DrawArrowHead(c, p, 145);
    });

    /// <summary>An arrowhead at the end of a clockwise arc that stops at <paramref name="degrees"/>.</summary>
    private static void DrawArrowHead(SKCanvas canvas, SKPaint paint, float degrees)
    {
        double a = degrees * Math.PI / 180;
        // The tip lies 0.42 radians, about 24 degrees, past the arc's end and on its radius of 27.
        // The base reaches 15 units to either side, well beyond the 9-wide stroke.
        var tip = Polar(C, C, 27, a + 0.42);
        var outer = Polar(C, C, 42, a);
        var inner = Polar(C, C, 12, a);
        using var head = new SKPath();
        head.AddPoly([outer, tip, inner], close: true);
        using var round = new SKPaint { IsAntialias = true, Color = paint.Color, PathEffect = SKPathEffect.CreateCorner(3) };
        canvas.DrawPath(head, round);
    }

    public static void PaintLock(SKCanvas canvas) => Draw(canvas, (c, p) =>
    {
        using var shackle = Stroke(SKColors.White, 9);
        // A corner radius of 16 is half the width of 32, so the top becomes a full round arch.
        c.DrawRoundRect(new SKRect(32, 14, 64, 56), 16, 16, shackle);
        using var body = new SKPath();
        body.AddRoundRect(new SKRoundRect(new SKRect(20, 42, 76, 84), 9));
        using var hole = new SKPath();
        hole.AddCircle(C, 58, 6);
        hole.AddRect(new SKRect(C - 3, 58, C + 3, 72));
        // If the operation fails, the body is drawn without its keyhole.
        using var cut = body.Op(hole, SKPathOp.Difference) ?? new SKPath(body);
        c.DrawPath(cut, p);
    });

    public static void PaintSound(SKCanvas canvas) => Draw(canvas, (c, p) =>
    {
        using var speaker = new SKPath();
        speaker.AddPoly([new(14, 36), new(28, 36), new(48, 18), new(48, 78), new(28, 60), new(14, 60)], close: true);
        using var round = new SKPaint { IsAntialias = true, Color = SKColors.White, PathEffect = SKPathEffect.CreateCorner(4) };
        c.DrawPath(speaker, round);
        using var wave = Stroke(SKColors.White, 6.5f);
        // Starting at -50 with a sweep of 100 centres the wave on the rightward direction, level
        // with the speaker's axis at y 48.
        c.DrawArc(new SKRect(36, 34, 64, 62), -50, 100, false, wave);
        c.DrawArc(new SKRect(32, 20, 82, 76), -50, 100, false, wave);
    });

    public static void PaintSettings(SKCanvas canvas) => Draw(canvas, (c, p) =>
    {
        const int teeth = 8;
        using var gear = new SKPath();
        var points = new List<SKPoint>();
        for (int i = 0; i < teeth; i++)
        {
            double a = i * 2 * Math.PI / teeth;
            double half = Math.PI / teeth;
            // Each tooth takes 45 degrees: the tip spans half of that at radius 40 and the foot
            // nearly all of it at 29. Points are added in rising angle, so the outline never
            // crosses itself.
            points.Add(Polar(C, C, 29, a - half * 0.95));
            points.Add(Polar(C, C, 40, a - half * 0.5));
            points.Add(Polar(C, C, 40, a + half * 0.5));
            points.Add(Polar(C, C, 29, a + half * 0.95));
        }
        gear.AddPoly(points.ToArray(), close: true);
        using var effect = SKPathEffect.CreateCorner(3.5f);
        using var rounder = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        using var rounded = new SKPath();
        // Rounding is turned into geometry before the hole is cut, since a path operation works on
        // outlines and ignores paint effects.
        rounder.GetFillPath(gear, rounded);
        using var hole = Circle(C, C, 12);
        using var cut = rounded.Op(hole, SKPathOp.Difference) ?? new SKPath(rounded);
        c.DrawPath(cut, p);
    });
}
