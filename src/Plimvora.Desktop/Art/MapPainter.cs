using SkiaSharp;
using static Plimvora.Desktop.Art.PaintKit;

namespace Plimvora.Desktop.Art;

/// <summary>
/// The level map's art: the night sky behind it, the soft bands, hills and clouds of its scenery (white, tinted
/// by the map), the path's stepping stones, the marker over the next level, the gift box and the badge.
/// </summary>
internal static class MapPainter
{
    /// <summary>Deep indigo at the top to violet at the bottom, with a few very faint bokeh circles.</summary>
    public static void PaintSky(SKCanvas canvas, int width, int height)
    {
        using (var sky = Fill(Linear(0, 0, 0, height, [new SKColor(0x1A, 0x12, 0x4A), new SKColor(0x3A, 0x1E, 0x78), new SKColor(0x6A, 0x34, 0x9E)], [0f, 0.55f, 1f])))
            canvas.DrawRect(0, 0, width, height, sky);
        (float x, float y, float r)[] bokeh = [(0.2f, 0.18f, 0.22f), (0.8f, 0.4f, 0.3f), (0.35f, 0.75f, 0.26f), (0.9f, 0.86f, 0.18f)];
        foreach (var (x, y, r) in bokeh)
        {
            float cx = x * width, cy = y * height, rr = r * width;
            using var glow = Fill(Radial(cx, cy, rr, [Alpha(SKColors.White, 0.07f), Alpha(SKColors.White, 0f)]));
            canvas.DrawCircle(cx, cy, rr, glow);
        }
    }

    /// <summary>A white wash that fades out at its top and bottom, so bands of different tints melt together.</summary>
    public static void PaintBand(SKCanvas canvas, int width, int height)
    {
        using var wash = Fill(Linear(0, 0, 0, height,
            [Alpha(SKColors.White, 0f), Alpha(SKColors.White, 1f), Alpha(SKColors.White, 1f), Alpha(SKColors.White, 0f)],
            [0f, 0.3f, 0.7f, 1f]));
        canvas.DrawRect(0, 0, width, height, wash);
    }

    /// <summary>A rounded hill, lighter on its crest.</summary>
    public static void PaintHill(SKCanvas canvas, int width, int height)
    {
        using var path = new SKPath();
        path.MoveTo(0, height);
        path.CubicTo(width * 0.18f, height * 0.1f, width * 0.42f, 0, width * 0.55f, height * 0.08f);
        path.CubicTo(width * 0.75f, height * 0.2f, width * 0.88f, height * 0.5f, width, height);
        path.Close();
        // The foot fades into the mist, so a hill never ends on a hard line.
        using var body = Fill(Linear(0, 0, 0, height, [SKColors.White, Alpha(SKColors.White, 0.8f), Alpha(SKColors.White, 0f)], [0f, 0.45f, 1f]));
        canvas.DrawPath(path, body);
        using var crest = Stroke(Alpha(SKColors.White, 0.9f), 4f);
        canvas.Save();
        canvas.ClipRect(new SKRect(0, 0, width, height * 0.35f));
        canvas.DrawPath(path, crest);
        canvas.Restore();
    }

    /// <summary>A puffy cloud of overlapping rounds on a flat foot.</summary>
    public static void PaintCloud(SKCanvas canvas, int width, int height)
    {
        using var path = new SKPath();
        float h = height, w = width;
        path.AddRoundRect(new SKRoundRect(new SKRect(w * 0.06f, h * 0.5f, w * 0.94f, h * 0.92f), h * 0.21f));
        path.AddCircle(w * 0.28f, h * 0.52f, h * 0.26f);
        path.AddCircle(w * 0.48f, h * 0.4f, h * 0.34f);
        path.AddCircle(w * 0.7f, h * 0.5f, h * 0.27f);
        using var simple = path.Simplify() ?? new SKPath(path);
        using (var shadow = Soft(Alpha(new SKColor(0x40, 0x30, 0x90), 0.25f), 6f))
        {
            canvas.Save();
            canvas.Translate(0, 6);
            canvas.DrawPath(simple, shadow);
            canvas.Restore();
        }
        using var body = Fill(Linear(0, 0, 0, h, [SKColors.White, new SKColor(0xE4, 0xE0, 0xF6)]));
        canvas.DrawPath(simple, body);
    }

    public static void PaintDot(SKCanvas canvas)
    {
        using (var shadow = Soft(Alpha(SKColors.Black, 0.35f), 2f)) canvas.DrawCircle(16, 18, 11, shadow);
        using var dot = Fill(Radial(13, 12, 14, [SKColors.White, new SKColor(0xE8, 0xE4, 0xF4)]));
        canvas.DrawCircle(16, 16, 11, dot);
    }

    /// <summary>A map pin: a glossy gold drop pointing down at the button under it, a white star in its head.</summary>
    public static void PaintMarker(SKCanvas canvas)
    {
        const float cx = 48, cy = 40, r = 32;
        using var pin = new SKPath();
        pin.AddCircle(cx, cy, r);
        pin.MoveTo(cx - r * 0.72f, cy + r * 0.7f);
        pin.LineTo(cx, 116);
        pin.LineTo(cx + r * 0.72f, cy + r * 0.7f);
        pin.Close();
        using var shape = pin.Simplify() ?? new SKPath(pin);
        using (var shadow = Soft(Alpha(SKColors.Black, 0.4f), 4f))
        {
            canvas.Save();
            canvas.Translate(2, 4);
            canvas.DrawPath(shape, shadow);
            canvas.Restore();
        }
        using (var body = Fill(Linear(0, 8, 0, 116, [new SKColor(0xFF, 0xE6, 0x7A), new SKColor(0xFF, 0xB0, 0x20), new SKColor(0xE0, 0x70, 0x10)])))
            canvas.DrawPath(shape, body);
        using (var edge = Stroke(new SKColor(0x9A, 0x48, 0x00), 3f)) canvas.DrawPath(shape, edge);
        using var star = StarPath(cx, cy + 2, 18, 8);
        using (var white = Fill(SKColors.White)) canvas.DrawPath(star, white);
    }

    /// <summary>A small gift box with a red ribbon and a bow.</summary>
    public static void PaintGift(SKCanvas canvas)
    {
        using (var shadow = Soft(Alpha(SKColors.Black, 0.4f), 3f)) canvas.DrawRoundRect(new SKRect(12, 34, 88, 92), 8, 8, shadow);
        using (var box = Fill(Linear(0, 36, 0, 90, [new SKColor(0x7E, 0xE0, 0xFF), new SKColor(0x2E, 0x8C, 0xE8)])))
            canvas.DrawRoundRect(new SKRect(14, 40, 86, 88), 8, 8, box);
        using (var lid = Fill(Linear(0, 28, 0, 44, [new SKColor(0xA8, 0xEC, 0xFF), new SKColor(0x4A, 0xA8, 0xF0)])))
            canvas.DrawRoundRect(new SKRect(8, 28, 92, 46), 7, 7, lid);
        using var ribbon = Fill(new SKColor(0xF2, 0x3A, 0x5A));
        canvas.DrawRect(44, 28, 12, 60, ribbon);
        canvas.DrawOval(new SKRect(22, 8, 50, 30), ribbon);
        canvas.DrawOval(new SKRect(50, 8, 78, 30), ribbon);
        using var knot = Fill(new SKColor(0xC8, 0x20, 0x40));
        canvas.DrawCircle(50, 24, 8, knot);
    }

    /// <summary>A red dot with a white rim: something is ready to collect.</summary>
    public static void PaintBadge(SKCanvas canvas)
    {
        using (var rim = Fill(SKColors.White)) canvas.DrawCircle(32, 32, 30, rim);
        using var dot = Fill(Radial(26, 24, 30, [new SKColor(0xFF, 0x7A, 0x7A), new SKColor(0xE8, 0x20, 0x30)]));
        canvas.DrawCircle(32, 32, 26, dot);
    }

    /// <summary>The keyboard focus: a glowing gold rounded frame, stretched around the focused control.</summary>
    public static void PaintFocus(SKCanvas canvas)
    {
        var frame = new SKRect(10, 10, 86, 86);
        using (var glow = Stroke(Alpha(new SKColor(0xFF, 0xE0, 0x60), 0.7f), 10f))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f);
            canvas.DrawRoundRect(frame, 30, 30, glow);
        }
        using var line = Stroke(new SKColor(0xFF, 0xD5, 0x4A), 6f);
        canvas.DrawRoundRect(frame, 30, 30, line);
    }
}
