using SkiaSharp;
using static Plimvora.Desktop.Art.PaintKit;

namespace Plimvora.Desktop.Art;

/// <summary>The glossy colour bubble and the sprites drawn around it: the two-colour crescent, the outline and
/// the shadow.</summary>
internal static class BubblePainter
{
    public const int Size = 128;
    public const float Center = Size / 2f;
    public const float Radius = 62f;

    /// <summary>A glossy ball: lit from the upper left, darker to the rim, a crisp highlight and a thin outline.</summary>
    public static void DrawBall(SKCanvas canvas, float cx, float cy, float r, SKColor baseColor, bool highlight = true)
    {
        using (var body = Fill(Radial(cx - 0.32f * r, cy - 0.38f * r, 1.45f * r,
                   [Tint(baseColor, 0.42f), baseColor, Shade(baseColor, 0.78f), Shade(baseColor, 0.52f)],
                   [0f, 0.42f, 0.78f, 1f])))
            canvas.DrawCircle(cx, cy, r, body);

        // Light bouncing back off the board brightens the lower right, which reads as a round, wet surface.
        using (var bounce = Fill(Radial(cx + 0.42f * r, cy + 0.5f * r, 0.62f * r,
                   [Alpha(Tint(baseColor, 0.5f), 0.55f), Alpha(Tint(baseColor, 0.5f), 0f)])))
        {
            canvas.Save();
            using var clip = Circle(cx, cy, r);
            canvas.ClipPath(clip, antialias: true);
            canvas.DrawCircle(cx + 0.42f * r, cy + 0.5f * r, 0.62f * r, bounce);
            canvas.Restore();
        }

        float outline = Math.Max(1.5f, r * 0.045f);
        using (var rim = Stroke(Alpha(Shade(baseColor, 0.42f), 0.9f), outline))
            canvas.DrawCircle(cx, cy, r - outline / 2f, rim);

        if (highlight) DrawHighlight(canvas, cx, cy, r);
    }

    /// <summary>The crisp white shine upper left, shared by everything round and glossy.</summary>
    public static void DrawHighlight(SKCanvas canvas, float cx, float cy, float r, float strength = 1f)
    {
        canvas.Save();
        canvas.Translate(cx - 0.36f * r, cy - 0.46f * r);
        canvas.RotateDegrees(-38f);
        float w = 0.40f * r, h = 0.20f * r;
        using (var shine = Fill(Linear(0, -h, 0, h,
                   [Alpha(SKColors.White, 0.95f * strength), Alpha(SKColors.White, 0.45f * strength)])))
            canvas.DrawOval(0, 0, w, h, shine);
        canvas.Restore();
        using var dot = Fill(Alpha(SKColors.White, 0.8f * strength));
        canvas.DrawCircle(cx - 0.70f * r, cy - 0.06f * r, 0.065f * r, dot);
    }

    public static void PaintDefault(SKCanvas canvas, int colorIndex)
    {
        DrawBall(canvas, Center, Center, Radius, BubblePalette.Colors[colorIndex], highlight: false);
        BubbleSymbolPainter.Draw(canvas, colorIndex, Center, Center + 4f, Radius);
        DrawHighlight(canvas, Center, Center, Radius);
    }

    /// <summary>The same glossy ball without its colour symbol.</summary>
    public static void PaintPlain(SKCanvas canvas, int colorIndex) =>
        DrawBall(canvas, Center, Center, Radius, BubblePalette.Colors[colorIndex]);

    /// <summary>The second colour of a two-colour bubble: a crescent on the right, drawn over a plain bubble of
    /// the first colour, shaded as the same sphere so the two read as one ball.</summary>
    public static void PaintDuet(SKCanvas canvas, int colorIndex)
    {
        var color = BubblePalette.Colors[colorIndex];
        using var ball = Circle(Center, Center, Radius);
        using var bite = Circle(Center - 0.62f * Radius, Center - 0.10f * Radius, 1.02f * Radius);
        using var crescent = ball.Op(bite, SKPathOp.Difference);

        canvas.Save();
        canvas.ClipPath(crescent, antialias: true);
        DrawBall(canvas, Center, Center, Radius, color, highlight: false);
        canvas.Restore();

        canvas.Save();
        canvas.ClipPath(ball, antialias: true);
        using (var seamShadow = Stroke(Alpha(Shade(color, 0.35f), 0.55f), 4f))
            canvas.DrawCircle(Center - 0.62f * Radius, Center - 0.10f * Radius, 1.02f * Radius + 1.5f, seamShadow);
        using (var seam = Stroke(Alpha(SKColors.White, 0.85f), 2.2f))
            canvas.DrawCircle(Center - 0.62f * Radius, Center - 0.10f * Radius, 1.02f * Radius, seam);
        canvas.Restore();

        // A small shine of its own keeps the crescent glossy even though the main highlight is on the other side.
        canvas.Save();
        canvas.Translate(Center + 0.62f * Radius, Center - 0.30f * Radius);
        canvas.RotateDegrees(62f);
        using (var shine = Fill(Alpha(SKColors.White, 0.6f)))
            canvas.DrawOval(0, 0, 0.16f * Radius, 0.07f * Radius, shine);
        canvas.Restore();
    }

    /// <summary>A white ring with a faint glow, for the landing target and the next-bubble preview.</summary>
    public static void PaintOutline(SKCanvas canvas)
    {
        using (var glow = Stroke(Alpha(SKColors.White, 0.35f), 7f))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f);
            canvas.DrawCircle(Center, Center, Radius - 4f, glow);
        }
        using var ring = Stroke(SKColors.White, 4.5f);
        canvas.DrawCircle(Center, Center, Radius - 4f, ring);
    }

    public static void PaintShadow(SKCanvas canvas)
    {
        using var shade = Fill(Radial(Center, Center, Radius,
            [Alpha(SKColors.Black, 0.55f), Alpha(SKColors.Black, 0.38f), Alpha(SKColors.Black, 0f)],
            [0f, 0.55f, 1f]));
        canvas.DrawCircle(Center, Center, Radius, shade);
    }
}
