/*
 * Paints the fortune wheel, its pointer, the collected tick and a set of white button icons. The
 * wheel, pointer and tick are painted straight onto the canvas in layers from back to front. The
 * icon methods instead pass a drawing callback to Icon, which runs it inside a temporary layer and
 * adds one drop shadow to the combined shape. Many coordinates are literal numbers, so a sprite
 * cannot be resized through its size constant alone.
 */
using SkiaSharp;
using static Plimvora.Desktop.Art.PaintKit;

namespace Plimvora.Desktop.Art;

/// <summary>
/// The timed bonuses' pictures: the fortune wheel with its eight coloured segments and gold rim of lights, its
/// pointer, the calendar's collected tick and the white icons of the bonus buttons.
/// </summary>
internal static class BonusPainter
{
    /// <summary>
    /// The painters take only their centres from these. The wheel's radii, the pointer's outline
    /// and the tick's points are literals that must be changed along with them.
    /// </summary>
    public const int WheelSize = 512, PointerSize = 128, CheckSize = 96;

    private static readonly SKColor Gold = new(0xFF, 0xC8, 0x3A);
    private static readonly SKColor DeepGold = new(0xB8, 0x74, 0x08);

    // Segment colours clockwise from the top, bright and dark in turn so neighbours stay apart.
    private static readonly SKColor[] Segments =
    [
        new(0xFF, 0x5A, 0x6E), new(0x4C, 0x7C, 0xFF), new(0xFF, 0xC8, 0x2E), new(0x8E, 0x4C, 0xE8),
        new(0x3E, 0xCC, 0x6A), new(0xFF, 0x7C, 0x2A), new(0x38, 0xC8, 0xE8), new(0xF0, 0x4E, 0xB8),
    ];

    /// <summary>Segment i is centred i × 45° clockwise from the top; gift icons are placed over it by the game.</summary>
    public static void PaintWheel(SKCanvas canvas)
    {
        // The centre is 256, so a rim of 250 leaves a 6 wide margin. The gold ring stays visible
        // between radius 222 and 250.
        const float c = WheelSize / 2f, rim = 250f, face = 222f;
        // No drop shadow: the wheel turns, and a shadow turning with it would give it away.
        using (var ring = Fill(Linear(0, c - rim, 0, c + rim, [new SKColor(0xFF, 0xE8, 0x8C), Gold, DeepGold])))
            canvas.DrawCircle(c, c, rim, ring);
        var box = new SKRect(c - face, c - face, c + face, c + face);
        for (int i = 0; i < Segments.Length; i++)
        {
            // Skia measures angles clockwise from the right, so -90° is the top, and half a
            // segment is taken off to centre the slice. Segment 0 runs from -112.5° to -67.5°,
            // segment 1 from -67.5° to -22.5°.
            float start = -90f + 45f * i - 22.5f;
            using var slice = new SKPath();
            slice.MoveTo(c, c);
            // With forceMoveTo false, the arc is joined to the centre by a straight line; Close
            // adds the other side of the slice.
            slice.ArcTo(box, start, 45f, false);
            slice.Close();
            var color = Segments[i];
            using (var fill = Fill(Radial(c, c, face, [Tint(color, 0.45f), color, Shade(color, 0.78f)], [0f, 0.55f, 1f])))
                canvas.DrawPath(slice, fill);
            using var edge = Stroke(Alpha(SKColors.White, 0.85f), 4f);
            canvas.DrawPath(slice, edge);
        }
        // Drawn after the slices because its 5 wide line covers the 4 wide white outline along
        // their outer arcs.
        using (var inner = Stroke(DeepGold, 5f)) canvas.DrawCircle(c, c, face, inner);
        // Lights along the rim, between and on the segment borders.
        for (int i = 0; i < 16; i++)
        {
            // Sixteen steps of 22.5° on radius 236, the middle of the gold ring. Even lights sit
            // over segment centres and odd ones over borders: i = 0 is at the top, i = 1 on the
            // border between segments 0 and 1. The colour choice below follows the same split.
            var p = Polar(c, c, (rim + face) / 2f, (-90 + 22.5 * i) * Math.PI / 180);
            using (var glow = Soft(Alpha(new SKColor(0xFF, 0xF8, 0xD0), 0.9f), 3f)) canvas.DrawCircle(p.X, p.Y, 8, glow);
            using var bulb = Fill(i % 2 == 0 ? SKColors.White : new SKColor(0xFF, 0xF0, 0xA0));
            canvas.DrawCircle(p.X, p.Y, 6, bulb);
        }
        // The hub.
        using (var hub = Fill(Radial(c - 10, c - 12, 56, [new SKColor(0xFF, 0xF4, 0xB0), Gold, DeepGold])))
            canvas.DrawCircle(c, c, 46, hub);
        using (var hubEdge = Stroke(Shade(DeepGold, 0.8f), 3f)) canvas.DrawCircle(c, c, 46, hubEdge);
        using var star = StarPath(c, c + 1, 26, 11);
        using (var starFill = Fill(SKColors.White)) canvas.DrawPath(star, starFill);
    }

    /// <summary>A red and gold pointer that hangs over the wheel's top and points down at the segment won.</summary>
    public static void PaintPointer(SKCanvas canvas)
    {
        const float c = PointerSize / 2f;
        using var shape = new SKPath();
        shape.MoveTo(c, 118);
        shape.CubicTo(c - 18, 80, c - 44, 60, c - 44, 40);
        // The box is centred on (64, 40) with radius 44, so the half circle starts where the left
        // curve ended, at (20, 40), and ends at (108, 40), where the right curve begins. The gem
        // shares that centre.
        shape.ArcTo(new SKRect(c - 44, -4, c + 44, 84), 180, 180, false);
        shape.CubicTo(c + 44, 60, c + 18, 80, c, 118);
        shape.Close();
        using (var shadow = Soft(Alpha(SKColors.Black, 0.4f), 4f))
        {
            // Save and Restore confine the 5 pixel drop to the shadow; the shape itself is painted
            // unshifted.
            canvas.Save();
            canvas.Translate(0, 5);
            canvas.DrawPath(shape, shadow);
            canvas.Restore();
        }
        using (var fill = Fill(Linear(0, 0, 0, 118, [new SKColor(0xFF, 0x6C, 0x6C), new SKColor(0xD0, 0x1C, 0x34)])))
            canvas.DrawPath(shape, fill);
        using (var edge = Stroke(Gold, 5f)) canvas.DrawPath(shape, edge);
        using (var gem = Fill(Radial(c - 6, 32, 22, [SKColors.White, Gold, DeepGold]))) canvas.DrawCircle(c, 40, 16, gem);
    }

    /// <summary>The collected tick: a white check on a green disc.</summary>
    public static void PaintCheck(SKCanvas canvas)
    {
        const float c = CheckSize / 2f, r = 42f;
        using (var shadow = Soft(Alpha(SKColors.Black, 0.35f), 3f)) canvas.DrawCircle(c, c + 3, r, shadow);
        using (var disc = Fill(Linear(0, c - r, 0, c + r, [new SKColor(0x7C, 0xE8, 0x4C), new SKColor(0x2E, 0xA0, 0x28)])))
            canvas.DrawCircle(c, c, r, disc);
        // The 4 wide ring on radius 40 ends flush with the disc's edge at 42.
        using (var ring = Stroke(SKColors.White, 4f)) canvas.DrawCircle(c, c, r - 2, ring);
        using var tick = Stroke(SKColors.White, 11f);
        tick.StrokeCap = SKStrokeCap.Round;
        tick.StrokeJoin = SKStrokeJoin.Round;
        using var path = new SKPath();
        path.MoveTo(27, 50);
        path.LineTo(42, 64);
        path.LineTo(70, 34);
        canvas.DrawPath(path, tick);
    }

    public static void PaintGift(SKCanvas canvas) => Icon(canvas, (c, p) =>
    {
        c.DrawRoundRect(new SKRect(20, 42, 76, 82), 6, 6, p);
        c.DrawRoundRect(new SKRect(14, 30, 82, 44), 5, 5, p);
        using var knot = Stroke(SKColors.White, 7f);
        c.DrawOval(new SKRect(26, 12, 48, 32), knot);
        c.DrawOval(new SKRect(48, 12, 70, 32), knot);
        // Clear erases whatever is under the rectangle, whatever the paint's colour, and so cuts
        // an 8 wide ribbon slot through lid and box. It depends on Icon's layer: drawn directly,
        // it would also wipe out the canvas beneath.
        using var gap = Fill(new SKColor(0, 0, 0, 0)) ;
        gap.BlendMode = SKBlendMode.Clear;
        c.DrawRect(new SKRect(44, 30, 52, 82), gap);
    });

    public static void PaintVideo(SKCanvas canvas) => Icon(canvas, (c, p) =>
    {
        using var frame = Stroke(SKColors.White, 7f);
        c.DrawRoundRect(new SKRect(12, 22, 84, 74), 12, 12, frame);
        using var play = new SKPath();
        play.MoveTo(40, 34);
        play.LineTo(62, 48);
        play.LineTo(40, 62);
        play.Close();
        c.DrawPath(play, p);
    });

    public static void PaintWheelIcon(SKCanvas canvas) => Icon(canvas, (c, p) =>
    {
        using var rim = Stroke(SKColors.White, 7f);
        c.DrawCircle(48, 50, 32, rim);
        using var spokes = Stroke(SKColors.White, 5f);
        for (int i = 0; i < 4; i++)
        {
            double a = i * Math.PI / 4;
            var from = Polar(48, 50, 30, a);
            var to = Polar(48, 50, 30, a + Math.PI);
            c.DrawLine(from, to, spokes);
        }
        c.DrawCircle(48, 50, 9, p);
        using var tip = new SKPath();
        tip.MoveTo(38, 6);
        tip.LineTo(58, 6);
        tip.LineTo(48, 22);
        tip.Close();
        c.DrawPath(tip, p);
    });

    public static void PaintCalendar(SKCanvas canvas) => Icon(canvas, (c, p) =>
    {
        using var frame = Stroke(SKColors.White, 7f);
        c.DrawRoundRect(new SKRect(14, 20, 82, 82), 10, 10, frame);
        c.DrawRect(new SKRect(14, 20, 82, 38), p);
        c.DrawRoundRect(new SKRect(28, 10, 36, 28), 3, 3, p);
        c.DrawRoundRect(new SKRect(60, 10, 68, 28), 3, 3, p);
        // The day cells are 10 square with a pitch of 16 across and 15 down, so they fill x 26 to
        // 68 and y 46 to 71, below the header band that ends at 38.
        for (int row = 0; row < 2; row++)
            for (int col = 0; col < 3; col++)
                c.DrawRoundRect(new SKRect(26 + 16 * col, 46 + 15 * row, 36 + 16 * col, 56 + 15 * row), 2, 2, p);
    });

    public static void PaintPuzzle(SKCanvas canvas) => Icon(canvas, (c, p) =>
    {
        // The discs' centres are closer together than two radii, so they merge into one cluster.
        // Its farthest point is about 34 from the ring's centre, inside the ring's inner edge at
        // 37.5.
        c.DrawCircle(34, 36, 16, p);
        c.DrawCircle(62, 36, 16, p);
        c.DrawCircle(48, 62, 16, p);
        using var ring = Stroke(SKColors.White, 5f);
        c.DrawCircle(48, 48, 40, ring);
    });

    /// <summary>
    /// The filter is applied when Restore composites the layer, so overlapping parts cast a single
    /// shadow and cut-outs count as empty. The callback runs at once and must balance its own Save
    /// calls, or Restore would not close the layer. It must not keep the white paint, which is
    /// disposed on return.
    /// </summary>
    private static void Icon(SKCanvas canvas, Action<SKCanvas, SKPaint> shape)
    {
        using var shadow = SKImageFilter.CreateDropShadow(0, 3, 2.2f, 2.2f, Alpha(new SKColor(0x10, 0x06, 0x30), 0.45f));
        using var layer = new SKPaint { ImageFilter = shadow };
        canvas.SaveLayer(layer);
        using var white = Fill(SKColors.White);
        shape(canvas, white);
        canvas.Restore();
    }
}
