/*
 * Paints two crossed steel chains and a gold padlock as overlays for a bubble, using the bubble's
 * own centre and radius. PaintChain draws a chain along each diagonal through DrawChain, which
 * alternates face-on rings with edge-on bars; PaintChainLock adds DrawPadlock on top. Chains and
 * padlock each go into their own layer, so their parts share one drop shadow, and the lock's
 * shadow falls on the chains. Metal parts are built up the same way: dark edge, gradient, then
 * shine.
 */
using SkiaSharp;
using static Plimvora.Desktop.Art.PaintKit;

namespace Plimvora.Desktop.Art;

/// <summary>Steel chains crossing a bubble, and the padlock that locks them. Both are overlays with a transparent
/// background, drawn over the bubble they hold.</summary>
internal static class ChainPainter
{
    private const float C = BubblePainter.Center;
    private const float R = BubblePainter.Radius;

    private static readonly SKColor SteelLight = new(0xF2, 0xF5, 0xF8);
    private static readonly SKColor SteelMid = new(0xA4, 0xAE, 0xBA);
    private static readonly SKColor SteelDark = new(0x5A, 0x64, 0x72);
    private static readonly SKColor Edge = new(0x2A, 0x30, 0x3A);

    public static void PaintChain(SKCanvas canvas)
    {
        using var shadow = SKImageFilter.CreateDropShadow(1.5f, 3f, 2f, 2f, Alpha(SKColors.Black, 0.5f));
        using var layer = new SKPaint { ImageFilter = shadow };
        canvas.SaveLayer(layer);
        using var clip = Circle(C, C, R - 1f);
        // The clip is set inside the layer, so it trims the links to the bubble but not the
        // shadow, which is added at Restore once the clip is gone.
        canvas.ClipPath(clip, antialias: true);
        DrawChain(canvas, 45f);
        DrawChain(canvas, -45f);
        canvas.Restore();
    }

    private static void DrawChain(SKCanvas canvas, float degrees)
    {
        // Seven links at -63 to 63 along the chain, each reaching 15 either way, run past the clip
        // radius of 61, so the chain appears to continue around the bubble. A link is 30 long, so
        // neighbours overlap by 9.
        const float pitch = 21f;
        canvas.Save();
        canvas.Translate(C, C);
        canvas.RotateDegrees(degrees);
        // Face-on rings first, then the edge-on links threaded through them.
        for (int pass = 0; pass < 2; pass++)
            for (int i = -3; i <= 3; i++)
            {
                // The bit test also works for negative numbers: -3 & 1 is 1. Rings fall at -42, 0
                // and 42, bars at -63, -21, 21 and 63.
                bool faceOn = (i & 1) == 0;
                if (faceOn != (pass == 0)) continue;
                float x = i * pitch;
                if (faceOn) DrawRing(canvas, x); else DrawBar(canvas, x);
            }
        canvas.Restore();
    }

    private static void DrawRing(SKCanvas canvas, float x)
    {
        var rect = new SKRect(x - 15f, -9.5f, x + 15f, 9.5f);
        // The edge stroke is 3 wider than the metal, leaving a 1.5 dark border on both sides, the
        // same border DrawBar gets from Inflate.
        using (var edge = Stroke(Edge, 8.6f)) canvas.DrawRoundRect(rect, 9.5f, 9.5f, edge);
        using (var metal = Stroke(SteelMid, 5.6f))
        {
            // The shader takes the place of the paint's SteelMid colour.
            metal.Shader = Linear(0, -12f, 0, 12f, [SteelLight, SteelMid, SteelDark], [0f, 0.45f, 1f]);
            canvas.DrawRoundRect(rect, 9.5f, 9.5f, metal);
        }
        using var shine = Stroke(Alpha(SKColors.White, 0.85f), 1.4f);
        canvas.DrawLine(x - 7f, -10.2f, x + 6f, -10.2f, shine);
    }

    private static void DrawBar(SKCanvas canvas, float x)
    {
        var rect = new SKRect(x - 15f, -4.2f, x + 15f, 4.2f);
        using (var edge = Fill(Edge)) canvas.DrawRoundRect(Inflate(rect, 1.5f), 5.5f, 5.5f, edge);
        using (var metal = Fill(Linear(0, -4.2f, 0, 4.2f, [SteelLight, SteelMid, SteelDark], [0f, 0.4f, 1f])))
            canvas.DrawRoundRect(rect, 4.2f, 4.2f, metal);
        using var shine = Stroke(Alpha(SKColors.White, 0.9f), 1.3f);
        canvas.DrawLine(x - 9f, -1.8f, x + 9f, -1.8f, shine);
    }

    private static SKRect Inflate(SKRect r, float by) => new(r.Left - by, r.Top - by, r.Right + by, r.Bottom + by);

    public static void PaintChainLock(SKCanvas canvas)
    {
        PaintChain(canvas);
        // The lock reaches from 39 above its origin to 24 below, so lowering the origin by 6
        // brings the whole lock close to the bubble's centre.
        DrawPadlock(canvas, C, C + 6f, 1f);
    }

    /// <summary>A gold padlock whose body is centred on (<paramref name="cx"/>, <paramref name="cy"/>).</summary>
    public static void DrawPadlock(SKCanvas canvas, float cx, float cy, float scale)
    {
        using var shadow = SKImageFilter.CreateDropShadow(1.5f, 3f, 2.5f, 2.5f, Alpha(SKColors.Black, 0.55f));
        using var layer = new SKPaint { ImageFilter = shadow };
        // The layer is opened before Translate and Scale, so the shadow's offset and blur do not
        // change with scale.
        canvas.SaveLayer(layer);
        canvas.Translate(cx, cy);
        canvas.Scale(scale);

        // A closed rounded loop reaching down to y 2. The body, drawn later from y -14, hides its
        // lower part, leaving an arch.
        var shackle = new SKRect(-14f, -34f, 14f, 2f);
        using (var edge = Stroke(Edge, 10f)) canvas.DrawRoundRect(shackle, 14f, 14f, edge);
        using (var metal = Stroke(SteelMid, 6.5f))
        {
            metal.Shader = Linear(-16f, 0, 16f, 0, [SteelDark, SteelLight, SteelMid, SteelDark], [0f, 0.3f, 0.6f, 1f]);
            canvas.DrawRoundRect(shackle, 14f, 14f, metal);
        }

        var body = new SKRect(-23f, -14f, 23f, 22f);
        using (var edge = Fill(new SKColor(0x7A, 0x46, 0x08)))
            canvas.DrawRoundRect(new SKRect(body.Left - 2f, body.Top - 2f, body.Right + 2f, body.Bottom + 2f), 10f, 10f, edge);
        using (var gold = Fill(Linear(0, body.Top, 0, body.Bottom,
                   [new SKColor(0xFF, 0xEE, 0x8A), new SKColor(0xFF, 0xC1, 0x25), new SKColor(0xD9, 0x85, 0x0E)],
                   [0f, 0.45f, 1f])))
            canvas.DrawRoundRect(body, 8f, 8f, gold);
        using (var shine = Fill(Alpha(SKColors.White, 0.55f)))
            canvas.DrawRoundRect(new SKRect(body.Left + 4f, body.Top + 3f, body.Right - 4f, body.Top + 9f), 3f, 3f, shine);

        using var keyhole = new SKPath();
        keyhole.AddCircle(0, 0, 5f);
        keyhole.MoveTo(-3f, 2f);
        keyhole.LineTo(3f, 2f);
        keyhole.LineTo(4f, 13f);
        keyhole.LineTo(-4f, 13f);
        keyhole.Close();
        // Merges the circle and the slot, which overlap, into one outline. If Simplify returns
        // null, a copy is used so that both using declarations dispose separate objects.
        using var simple = keyhole.Simplify() ?? new SKPath(keyhole);
        using (var hole = Fill(new SKColor(0x5A, 0x30, 0x04))) canvas.DrawPath(simple, hole);
        canvas.Restore();
    }
}
