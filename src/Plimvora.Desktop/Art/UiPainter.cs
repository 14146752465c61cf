using SkiaSharp;
using static Plimvora.Desktop.Art.PaintKit;

namespace Plimvora.Desktop.Art;

/// <summary>
/// Nine-slice interface pieces: panels, glossy buttons, the gauge, the top bar and the board's wall. Each is
/// drawn so that everything outside its corners is uniform along the direction it stretches.
/// </summary>
internal static class UiPainter
{
    /// <summary>
    /// The panel's body starts at x = 16 with a 48 px radius, so its corners end exactly at 64.
    /// </summary>
    public const int PanelSize = 192, PanelSlice = 64;
    public const int DarkPanelSize = 128, DarkPanelSlice = 52;
    public const int ButtonWidth = 176, ButtonHeight = 136;
    /// <summary>
    /// The sides need 8 px of margin plus a 40 px radius, which is 48. At the top the face's curve
    /// ends at 6 + 40 = 46, within the inset.
    /// </summary>
    public const int ButtonSliceSide = 48, ButtonSliceTop = 48, ButtonSliceBottom = 56;
    public const int GaugeWidth = 96, GaugeHeight = 44, GaugeSliceSide = 24, GaugeSliceEnd = 20;
    public const int FillWidth = 88, FillHeight = 36, FillSliceSide = 20, FillSliceEnd = 16;
    public const int TopBarWidth = 96, TopBarHeight = 128;
    /// <summary>
    /// The bottom slice starts at y = 128 - 56 = 72, above the point at y = 76 where the lower
    /// corners begin to curve. The top needs only a sliver because its corners lie off the canvas.
    /// </summary>
    public const int TopBarSliceSide = 40, TopBarSliceTop = 4, TopBarSliceBottom = 56;
    /// <summary>
    /// The rail's ends are 2 px of margin plus a 10 px radius, so 16 covers them.
    /// </summary>
    public const int WallWidth = 32, WallHeight = 128, WallSliceEnd = 16;

    public static readonly SKColor Green = new(0x58, 0xD0, 0x2C);
    public static readonly SKColor Blue = new(0x34, 0x90, 0xFF);
    public static readonly SKColor Orange = new(0xFF, 0x9A, 0x1C);
    public static readonly SKColor Gray = new(0xA6, 0xA4, 0xB8);

    public static void PaintPanel(SKCanvas canvas)
    {
        var body = new SKRect(16, 12, 176, 172);
        // The shadow is 6 px lower than the body and ends at y = 178, leaving 14 px of canvas for
        // the blur to fade.
        using (var shadow = Soft(Alpha(new SKColor(0x14, 0x06, 0x30), 0.45f), 5.5f))
            canvas.DrawRoundRect(Offset(body, 0, 6), 48, 48, shadow);
        using (var face = Fill(Linear(0, body.Top, 0, body.Bottom, [SKColors.White, new SKColor(0xF0, 0xEA, 0xFA)])))
            canvas.DrawRoundRect(body, 48, 48, face);
        using var edge = Stroke(new SKColor(0xD6, 0xCA, 0xF0), 2.5f);
        // Insetting by 1.25, half the stroke, and cutting the radius from 48 to 46.75 keeps the
        // line concentric with the body and inside it.
        canvas.DrawRoundRect(Inset(body, 1.25f), 46.75f, 46.75f, edge);
    }

    public static void PaintDarkPanel(SKCanvas canvas)
    {
        var body = new SKRect(2, 2, DarkPanelSize - 2, DarkPanelSize - 2);
        using (var face = Fill(Alpha(new SKColor(0x16, 0x0A, 0x34), 0.74f))) canvas.DrawRoundRect(body, 48, 48, face);
        using var edge = Stroke(Alpha(SKColors.White, 0.16f), 2f);
        canvas.DrawRoundRect(Inset(body, 1f), 47, 47, edge);
    }

    /// <summary>A wide glossy button whose face sits on a darker lip, so it reads as pressable.</summary>
    public static void PaintButton(SKCanvas canvas, SKColor color)
    {
        var face = new SKRect(8, 6, ButtonWidth - 8, 114);
        // The lip is the face moved down 9 px, to y = 123. Painted before the face, it shows only
        // as a strip beneath it, and the shadow sits 3 px lower still.
        var lip = Offset(face, 0, 9);
        using (var shadow = Soft(Alpha(SKColors.Black, 0.35f), 3.5f)) canvas.DrawRoundRect(Offset(lip, 0, 3), 40, 40, shadow);
        using (var side = Fill(Shade(color, 0.58f))) canvas.DrawRoundRect(lip, 40, 40, side);
        // Each tone comes from the one colour passed in, so a new button colour needs no other
        // values.
        using (var top = Fill(Linear(0, face.Top, 0, face.Bottom, [Tint(color, 0.35f), color, Shade(color, 0.86f)], [0f, 0.5f, 1f])))
            canvas.DrawRoundRect(face, 40, 40, top);
        // The gloss ends above the top slice line, so stretching the button never stretches its shine.
        var gloss = new SKRect(face.Left + 12, face.Top + 5, face.Right - 12, 44);
        // The gloss starts at x = 20 and its corners are 28 px wide, so they end at 48, on the
        // side slice line.
        using (var shine = Fill(Linear(0, gloss.Top, 0, gloss.Bottom, [Alpha(SKColors.White, 0.6f), Alpha(SKColors.White, 0.1f)])))
            canvas.DrawRoundRect(gloss, 28, 18, shine);
        using var edge = Stroke(Shade(color, 0.45f), 2.4f);
        // One outline runs from the face's top to the lip's bottom, holding both together as a
        // single shape.
        canvas.DrawRoundRect(new SKRect(face.Left, face.Top, face.Right, lip.Bottom), 40, 40, edge);
    }

    public static void PaintRoundButton(SKCanvas canvas)
    {
        const float c = 64f, r = 56f;
        using (var shadow = Soft(Alpha(SKColors.Black, 0.35f), 3f)) canvas.DrawCircle(c, c + 8, r, shadow);
        using (var side = Fill(Shade(Blue, 0.55f))) canvas.DrawCircle(c, c + 6, r, side);
        using (var face = Fill(Linear(0, c - r, 0, c + r, [Tint(Blue, 0.4f), Blue, Shade(Blue, 0.85f)], [0f, 0.5f, 1f])))
            canvas.DrawCircle(c, c, r, face);
        // The shine's oval stays in the upper half, from about y = 12 to 60, and has nearly faded
        // by the centre line.
        using (var shine = Fill(Linear(0, c - r, 0, c, [Alpha(SKColors.White, 0.65f), Alpha(SKColors.White, 0.08f)])))
            canvas.DrawOval(c, c - 0.5f * r, 0.74f * r, 0.42f * r, shine);
        using var edge = Stroke(Shade(Blue, 0.45f), 2.4f);
        using var outline = new SKPath();
        outline.AddCircle(c, c, r);
        outline.AddCircle(c, c + 6, r);
        // Joining the two circles removes the arcs inside the shape, so only the outer contour is
        // stroked. The fallback is a copy because both variables are disposed at the end of the
        // method, and it still contains the inner arcs.
        using var merged = outline.Simplify() ?? new SKPath(outline);
        canvas.DrawPath(merged, edge);
    }

    public static void PaintGaugeBack(SKCanvas canvas)
    {
        var body = new SKRect(2, 2, GaugeWidth - 2, GaugeHeight - 2);
        using (var face = Fill(Linear(0, body.Top, 0, body.Bottom,
                   [Alpha(new SKColor(0x0C, 0x04, 0x22), 0.85f), Alpha(new SKColor(0x2A, 0x16, 0x5A), 0.8f)])))
            canvas.DrawRoundRect(body, 20, 20, face);
        using var edge = Stroke(Alpha(SKColors.White, 0.35f), 2f);
        canvas.DrawRoundRect(Inset(body, 1f), 19, 19, edge);
    }

    /// <summary>The gauge's fill is white with a little shading so any tint keeps its shine.</summary>
    public static void PaintGaugeFill(SKCanvas canvas)
    {
        // The fill sprite is 8 px smaller than the gauge back in both directions, so centred on it
        // there are 4 px left on each side.
        var body = new SKRect(2, 2, FillWidth - 2, FillHeight - 2);
        using (var face = Fill(Linear(0, body.Top, 0, body.Bottom,
                   [SKColors.White, new SKColor(0xEE, 0xEE, 0xEE), new SKColor(0xC4, 0xC4, 0xC8)], [0f, 0.5f, 1f])))
            canvas.DrawRoundRect(body, 16, 16, face);
        using (var shine = Fill(Alpha(SKColors.White, 0.9f)))
            canvas.DrawRoundRect(new SKRect(body.Left + 8, body.Top + 3, body.Right - 8, body.Top + 9), 3, 3, shine);
        using var edge = Stroke(Alpha(new SKColor(0x80, 0x80, 0x88), 0.9f), 1.6f);
        canvas.DrawRoundRect(Inset(body, 0.8f), 15, 15, edge);
    }

    public static void PaintTopBar(SKCanvas canvas)
    {
        using var bar = new SKPath();
        // Starting at y = -40 pushes the upper corners off the canvas, so the bar appears to hang
        // from the top with only its lower corners rounded.
        bar.AddRoundRect(new SKRoundRect(new SKRect(0, -40, TopBarWidth, 108), 32, 32));
        using (var shadow = Soft(Alpha(new SKColor(0x08, 0x02, 0x18), 0.5f), 5f))
        {
            canvas.Save();
            canvas.Translate(0, 6);
            canvas.DrawPath(bar, shadow);
            canvas.Restore();
        }
        using (var face = Fill(Linear(0, 0, 0, 108,
                   [Alpha(new SKColor(0x22, 0x12, 0x5A), 0.95f), Alpha(new SKColor(0x3E, 0x22, 0x86), 0.95f)])))
            canvas.DrawPath(bar, face);
        using var edge = Stroke(Alpha(new SKColor(0xC8, 0xB4, 0xFF), 0.55f), 2.5f);
        // The top of this outline is also at -40, so no line is drawn along the upper edge of the
        // sprite.
        canvas.DrawRoundRect(new SKRect(1.25f, -40, TopBarWidth - 1.25f, 106.75f), 30.75f, 30.75f, edge);
    }

    /// <summary>The board's side rail: a glassy violet bar, round at both ends, that stretches vertically.</summary>
    public static void PaintWall(SKCanvas canvas)
    {
        // The rail is 20 px wide, so the 10 px radius makes each end a half circle.
        var rail = new SKRect(6, 2, WallWidth - 6, WallHeight - 2);
        using (var glow = Soft(Alpha(new SKColor(0xB4, 0x8C, 0xFF), 0.5f), 3f)) canvas.DrawRoundRect(rail, 10, 10, glow);
        // The gradient runs from left to right, so stretching the rail vertically leaves its
        // shading unchanged.
        using (var face = Fill(Linear(rail.Left, 0, rail.Right, 0,
                   [new SKColor(0x5A, 0x3C, 0xB0), new SKColor(0xD8, 0xC8, 0xFF), new SKColor(0x8A, 0x6A, 0xE0), new SKColor(0x3C, 0x26, 0x88)],
                   [0f, 0.3f, 0.6f, 1f])))
            canvas.DrawRoundRect(rail, 10, 10, face);
        using var edge = Stroke(new SKColor(0x2A, 0x18, 0x66), 1.6f);
        canvas.DrawRoundRect(Inset(rail, 0.8f), 9.2f, 9.2f, edge);
    }

    /// <summary>The corner radius of the rounded square, in design pixels: the size of each of its slices.</summary>
    public const int RoundedRadius = 32;

    // Two pixels of straight edge between the corners make the middle slice, which is stretched.
    public static void PaintRounded(SKCanvas canvas)
    {
        using var white = new SKPaint { Color = SKColors.White, IsAntialias = true };
        float side = 2 * RoundedRadius + 2;
        canvas.DrawRoundRect(0, 0, side, side, RoundedRadius, RoundedRadius, white);
    }

    public static void PaintWhite(SKCanvas canvas)
    {
        // A plain paint fills the 8 by 8 square right to its borders, with no margin or soft edge.
        using var white = new SKPaint { Color = SKColors.White };
        canvas.DrawRect(0, 0, 8, 8, white);
    }

    /// <summary>
    /// Moves a rectangle without changing its size; positive dy goes down. The argument is left as
    /// it was.
    /// </summary>
    public static SKRect Offset(SKRect r, float dx, float dy) => new(r.Left + dx, r.Top + dy, r.Right + dx, r.Bottom + dy);

    /// <summary>
    /// Pulls all four sides in by the same amount, so width and height each shrink by twice that.
    /// More than half the width would put the left side past the right.
    /// </summary>
    public static SKRect Inset(SKRect r, float by) => new(r.Left + by, r.Top + by, r.Right - by, r.Bottom - by);
}
