/*
 * Paints the bomb sprites with Skia on a fixed coordinate grid. The public Paint methods share
 * DrawBomb, which lays down fuse, shadow, ball, rim, collar and highlight in that order; the three
 * board bombs then draw their icon over the finished ball. Icon sizes are fractions of BodyR,
 * while the fuse end, spark and collar use fixed coordinates, so moving or resizing the body means
 * adjusting those by hand.
 */
using SkiaSharp;
using static Plimvora.Desktop.Art.PaintKit;

namespace Plimvora.Desktop.Art;

/// <summary>
/// Round bombs with a lit fuse. The booster bomb is plain black; the board's bombs each carry an icon of what
/// they do: a swirl turns bubbles' colours, a drop glues them, a ring of colour dots clears a colour.
/// </summary>
internal static class BombPainter
{
    /// <summary>
    /// The ball covers x 10 to 110 and y 20 to 120. Sitting left and low leaves the upper right
    /// corner free for the fuse and its spark around (108, 14).
    /// </summary>
    private const float BodyX = 60f, BodyY = 70f, BodyR = 50f;

    public static void PaintItemBomb(SKCanvas canvas) => DrawBomb(canvas, new SKColor(0x34, 0x34, 0x42));

    public static void PaintMorphBomb(SKCanvas canvas)
    {
        DrawBomb(canvas, new SKColor(0x5A, 0x2C, 0x9A));
        // The swirl is filled, not stroked, so the path has to outline the arms as areas. Its
        // centre sits 2 below the ball's, as the colour bomb's ring does.
        using var swirl = MaskPainter.SwirlPath(BodyX, BodyY + 2, 0.56f * BodyR, 3, 0.2f * BodyR);
        using var arms = Fill(Alpha(SKColors.White, 0.95f));
        canvas.DrawPath(swirl, arms);
    }

    public static void PaintGlueBomb(SKCanvas canvas)
    {
        DrawBomb(canvas, new SKColor(0x2C, 0x5C, 0x78));
        using var drop = new SKPath();
        // With BodyR 50, s is 21 and the drop runs from its tip at y 47.75 to its bottom at y 95.
        float x = BodyX, y = BodyY + 4, s = 0.42f * BodyR;
        drop.MoveTo(x, y - 1.25f * s);
        drop.CubicTo(x + 0.4f * s, y - 0.6f * s, x + 0.9f * s, y - 0.1f * s, x + 0.9f * s, y + 0.35f * s);
        // The right side is traced downwards and the left side back up with mirrored x offsets, so
        // a change to one curve needs the same change in its partner.
        drop.CubicTo(x + 0.9f * s, y + 0.9f * s, x + 0.45f * s, y + 1.0f * s, x, y + 1.0f * s);
        drop.CubicTo(x - 0.45f * s, y + 1.0f * s, x - 0.9f * s, y + 0.9f * s, x - 0.9f * s, y + 0.35f * s);
        drop.CubicTo(x - 0.9f * s, y - 0.1f * s, x - 0.4f * s, y - 0.6f * s, x, y - 1.25f * s);
        drop.Close();
        using (var goo = Fill(Linear(0, y - s, 0, y + s, [new SKColor(0xFA, 0xF4, 0xFF), new SKColor(0xC4, 0xA2, 0xF0)])))
            canvas.DrawPath(drop, goo);
        using (var edge = Stroke(new SKColor(0x8E, 0x5C, 0xC8), 2f)) canvas.DrawPath(drop, edge);
        using var shine = Fill(SKColors.White);
        canvas.DrawOval(x - 0.4f * s, y + 0.2f * s, 0.14f * s, 0.26f * s, shine);
    }

    public static void PaintColorBomb(SKCanvas canvas)
    {
        DrawBomb(canvas, new SKColor(0x2A, 0x2A, 0x36));
        for (int i = 0; i < BubblePalette.Colors.Count; i++)
        {
            // Steps of 60° from the top fit exactly the palette's six colours; a seventh would
            // land on the first. The ring radius is 22, which is also the distance between
            // neighbouring centres, so dots of radius 9.5 stay 3 apart.
            var p = Polar(BodyX, BodyY + 2, 0.44f * BodyR, -Math.PI / 2 + i * Math.PI / 3);
            BubblePainter.DrawBall(canvas, p.X, p.Y, 0.19f * BodyR, BubblePalette.Colors[i]);
        }
        using var centre = Fill(Radial(BodyX - 3, BodyY - 1, 0.2f * BodyR, [SKColors.White, new SKColor(0xE8, 0xE0, 0xFF)]));
        canvas.DrawCircle(BodyX, BodyY + 2, 0.15f * BodyR, centre);
    }

    private static void DrawBomb(SKCanvas canvas, SKColor body)
    {
        // The fuse goes first so that the ball and collar cover its lower end.
        DrawFuse(canvas);
        using (var shadow = Soft(Alpha(SKColors.Black, 0.35f), 3f)) canvas.DrawCircle(BodyX + 1, BodyY + 3, BodyR, shadow);
        using (var ball = Fill(Radial(BodyX - 0.35f * BodyR, BodyY - 0.4f * BodyR, 1.5f * BodyR,
                   [Tint(body, 0.45f), body, Shade(body, 0.45f)], [0f, 0.45f, 1f])))
            canvas.DrawCircle(BodyX, BodyY, BodyR, ball);
        // A 2.4 wide stroke on a radius reduced by 1.2 keeps the rim's outer edge exactly on the
        // ball's edge.
        using (var rim = Stroke(Shade(body, 0.35f), 2.4f)) canvas.DrawCircle(BodyX, BodyY, BodyR - 1.2f, rim);
        DrawCap(canvas);
        BubblePainter.DrawHighlight(canvas, BodyX, BodyY, BodyR, 0.85f);
    }

    /// <summary>The metal collar on the upper right where the fuse enters the bomb.</summary>
    private static void DrawCap(SKCanvas canvas)
    {
        // The collar's centre is 48 from the ball's centre and, after the 45° turn, its top edge
        // points outwards and reaches 56. That hides the fuse's start, which lies at 54.
        var p = Polar(BodyX, BodyY, BodyR - 2, -Math.PI / 4);
        canvas.Save();
        canvas.Translate(p.X, p.Y);
        canvas.RotateDegrees(45);
        var collar = new SKRect(-12, -8, 12, 6);
        using (var metal = Fill(Linear(-12, 0, 12, 0,
                   [new SKColor(0x70, 0x78, 0x88), new SKColor(0xE8, 0xEC, 0xF2), new SKColor(0x70, 0x78, 0x88)])))
            canvas.DrawRoundRect(collar, 3, 3, metal);
        using (var edge = Stroke(new SKColor(0x30, 0x34, 0x40), 1.6f)) canvas.DrawRoundRect(collar, 3, 3, edge);
        canvas.Restore();
    }

    private static void DrawFuse(SKCanvas canvas)
    {
        var socket = Polar(BodyX, BodyY, BodyR + 4, -Math.PI / 4);
        using var rope = new SKPath();
        rope.MoveTo(socket);
        rope.CubicTo(socket.X + 8, socket.Y - 14, 112, 30, 108, 16);
        // The 6.5 wide dark stroke shows 1.5 on either side of the 3.5 wide light one, as an
        // outline. The dashes have the light stroke's width, so they read as bands of twisted
        // rope.
        using (var dark = Stroke(new SKColor(0x5A, 0x3A, 0x1E), 6.5f)) canvas.DrawPath(rope, dark);
        using (var light = Stroke(new SKColor(0xD8, 0xB0, 0x78), 3.5f)) canvas.DrawPath(rope, light);
        using (var twist = Stroke(new SKColor(0x8A, 0x5E, 0x30), 3.5f))
        {
            twist.PathEffect = SKPathEffect.CreateDash([2.5f, 3.5f], 0);
            canvas.DrawPath(rope, twist);
        }
        // The spark is centred 2 above the rope's end at (108, 16), so it covers the tip.
        DrawSpark(canvas, 108, 14);
    }

    private static void DrawSpark(SKCanvas canvas, float x, float y)
    {
        // Painted from the outside in: a glow fading to transparent, an orange star, then a
        // smaller pale star as the hot core.
        using (var glow = Fill(Radial(x, y, 18,
                   [Alpha(new SKColor(0xFF, 0xF0, 0xA0), 0.95f), Alpha(new SKColor(0xFF, 0x90, 0x20), 0.5f),
                    Alpha(new SKColor(0xFF, 0x60, 0x00), 0f)], [0f, 0.4f, 1f])))
            canvas.DrawCircle(x, y, 18, glow);
        using (var burst = StarPath(x, y, 13, 4.5f, 8))
        using (var flame = Fill(new SKColor(0xFF, 0xB8, 0x20)))
            canvas.DrawPath(burst, flame);
        using (var burst = StarPath(x, y, 8, 3f, 8))
        using (var core = Fill(new SKColor(0xFF, 0xFC, 0xE0)))
            canvas.DrawPath(burst, core);
    }
}
