/*
 * Gives the painters ready-made antialiased paints, gradients, colour arithmetic and simple paths.
 * Nothing is cached: each paint, shader or path is a new object, and the caller disposes the
 * paints and paths it receives. Angles are in radians and y grows downwards, so a growing angle
 * turns clockwise on screen.
 */
using SkiaSharp;

namespace Plimvora.Desktop.Art;

/// <summary>Small drawing helpers every painter shares: paints, colour mixing and a few stock paths.</summary>
internal static class PaintKit
{
    public static SKPaint Fill(SKColor color) =>
        new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = color };

    /// <summary>
    /// The paint keeps its default opaque colour, so any transparency has to come from the
    /// gradient's own colours.
    /// </summary>
    public static SKPaint Fill(SKShader shader) =>
        new() { IsAntialias = true, Style = SKPaintStyle.Fill, Shader = shader };

    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        IsAntialias = true, Style = SKPaintStyle.Stroke, Color = color, StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>A paint whose coverage is blurred, for shadows and glows.</summary>
    public static SKPaint Soft(SKColor color, float sigma) => new()
    {
        IsAntialias = true, Style = SKPaintStyle.Fill, Color = color,
        MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma),
    };

    /// <summary>
    /// Adding 0.5 before the cast rounds to nearest: 100 to 200 at 0.256 gives 126.1, stored as
    /// 126. t is not clamped, so keep it within 0 to 1.
    /// </summary>
    public static SKColor Lerp(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t + 0.5f),
        (byte)(a.Green + (b.Green - a.Green) * t + 0.5f),
        (byte)(a.Blue + (b.Blue - a.Blue) * t + 0.5f),
        (byte)(a.Alpha + (b.Alpha - a.Alpha) * t + 0.5f));

    /// <summary>Mixes towards white by <paramref name="t"/>, keeping the alpha.</summary>
    public static SKColor Tint(SKColor c, float t) => Lerp(c, new SKColor(255, 255, 255, c.Alpha), t);

    /// <summary>Scales the colour towards black: 1 keeps it, 0 is black.</summary>
    public static SKColor Shade(SKColor c, float factor) =>
        new((byte)(c.Red * factor), (byte)(c.Green * factor), (byte)(c.Blue * factor), c.Alpha);

    /// <summary>
    /// Replaces the colour's alpha rather than multiplying it. The input is clamped and the result
    /// cut down, so 0.5 gives 127.
    /// </summary>
    public static SKColor Alpha(SKColor c, float alpha) => c.WithAlpha((byte)(Math.Clamp(alpha, 0f, 1f) * 255f));

    /// <summary>
    /// Without stops the colours are spread evenly; otherwise give one stop per colour. Clamp
    /// carries the last colour on beyond the radius.
    /// </summary>
    public static SKShader Radial(float cx, float cy, float radius, SKColor[] colors, float[]? stops = null) =>
        SKShader.CreateRadialGradient(new SKPoint(cx, cy), radius, colors, stops, SKShaderTileMode.Clamp);

    public static SKShader Linear(float x0, float y0, float x1, float y1, SKColor[] colors, float[]? stops = null) =>
        SKShader.CreateLinearGradient(new SKPoint(x0, y0), new SKPoint(x1, y1), colors, stops, SKShaderTileMode.Clamp);

    /// <summary>A star with <paramref name="points"/> tips, the first tip pointing straight up.</summary>
    public static SKPath StarPath(float cx, float cy, float outer, float inner, int points = 5)
    {
        var path = new SKPath();
        for (int i = 0; i < points * 2; i++)
        {
            float radius = i % 2 == 0 ? outer : inner;
            // Starts straight up and moves half a tip at a time, alternating outer and inner
            // radius. Five tips make ten corners 36 degrees apart.
            double angle = -Math.PI / 2 + i * Math.PI / points;
            var p = new SKPoint(cx + radius * (float)Math.Cos(angle), cy + radius * (float)Math.Sin(angle));
            if (i == 0) path.MoveTo(p); else path.LineTo(p);
        }
        path.Close();
        return path;
    }

    public static SKPath Circle(float cx, float cy, float r)
    {
        var path = new SKPath();
        path.AddCircle(cx, cy, r);
        return path;
    }

    public static SKPoint Polar(float cx, float cy, float r, double angle) =>
        new(cx + r * (float)Math.Cos(angle), cy + r * (float)Math.Sin(angle));
}
