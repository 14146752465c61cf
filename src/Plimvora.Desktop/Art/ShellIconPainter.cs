using SkiaSharp;
using static Plimvora.Desktop.Art.PaintKit;

namespace Plimvora.Desktop.Art;

/// <summary>The settings window's white icons (music, vibration, colour symbols, reminders, language, mail,
/// the full-screen window),
/// drawn in the same style as the other interface icons.</summary>
internal static class ShellIconPainter
{
    /// <summary>
    /// The literal coordinates are symmetric about 48, such as 32 to 64 or 10 to 86. Shapes that
    /// mix them with C line up only while C is 48.
    /// </summary>
    private const float C = IconPainter.Size / 2f;

    private static void Draw(SKCanvas canvas, Action<SKCanvas, SKPaint> shape) => IconPainter.Draw(canvas, shape);

    /// <summary>Four corners pointing out to the screen's edges: the window filling the screen.</summary>
    public static void PaintFullscreen(SKCanvas canvas) => Draw(canvas, (c, p) =>
    {
        c.DrawRoundRect(new SKRect(30, 32, 66, 64), 4, 4, p);
        using var corner = Stroke(SKColors.White, 8);
        corner.StrokeCap = SKStrokeCap.Square;
        corner.StrokeJoin = SKStrokeJoin.Miter;
        foreach (var (x, y) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
        {
            float cornerX = C + x * 34, cornerY = C + y * 30;
            using var bracket = new SKPath();
            bracket.MoveTo(cornerX, cornerY - y * 14);
            bracket.LineTo(cornerX, cornerY);
            bracket.LineTo(cornerX - x * 14, cornerY);
            c.DrawPath(bracket, corner);
        }
    });

    public static void PaintMusic(SKCanvas canvas) => Draw(canvas, (c, p) =>
    {
        c.DrawOval(new SKRect(14, 60, 40, 80), p);
        c.DrawOval(new SKRect(52, 52, 78, 72), p);
        c.DrawRect(32, 22, 7, 48, p);
        c.DrawRect(70, 14, 7, 48, p);
        using var beam = new SKPath();
        // The slanted beam lies over the tops of both stems and hides their square ends.
        beam.AddPoly([new(32, 22), new(77, 12), new(77, 26), new(32, 36)], close: true);
        c.DrawPath(beam, p);
    });

    public static void PaintVibration(SKCanvas canvas) => Draw(canvas, (c, p) =>
    {
        c.DrawRoundRect(new SKRect(32, 14, 64, 82), 8, 8, p);
        using var screen = Fill(new SKColor(0x6A, 0x5A, 0xC0));
        c.DrawRoundRect(new SKRect(37, 22, 59, 70), 3, 3, screen);
        using var wave = Stroke(SKColors.White, 5);
        foreach (float side in new[] { -1f, 1f })
        {
            // The zigzags start 25 units either side of the centre and swing 6 further out, which
            // keeps them clear of the phone body, whose sides are 16 from the centre.
            float x = C + side * 25;
            using var zig = new SKPath();
            zig.MoveTo(x, 30);
            zig.LineTo(x + side * 6, 40);
            zig.LineTo(x, 50);
            zig.LineTo(x + side * 6, 60);
            c.DrawPath(zig, wave);
        }
    });

    /// <summary>An eye with shapes in its iris: the colour symbols on the bubbles.</summary>
    public static void PaintBlind(SKCanvas canvas) => Draw(canvas, (c, p) =>
    {
        using var eye = new SKPath();
        eye.MoveTo(10, C);
        // A quadratic curve rises only halfway to its control point, so with C at 48 the lids
        // reach y = 30 and y = 66. The iris of radius 17 just fits between them.
        eye.QuadTo(C, 12, 86, C);
        eye.QuadTo(C, 84, 10, C);
        eye.Close();
        c.DrawPath(eye, p);
        using var iris = Fill(new SKColor(0x6A, 0x5A, 0xC0));
        c.DrawCircle(C, C, 17, iris);
        using var star = StarPath(C, C, 11, 5);
        c.DrawPath(star, p);
    });

    public static void PaintNotification(SKCanvas canvas) => Draw(canvas, (c, p) =>
    {
        using var bell = new SKPath();
        bell.MoveTo(20, 70);
        bell.CubicTo(28, 60, 26, 44, 30, 36);
        bell.CubicTo(34, 22, 62, 22, 66, 36);
        bell.CubicTo(70, 44, 68, 60, 76, 70);
        bell.Close();
        c.DrawPath(bell, p);
        c.DrawCircle(C, 18, 6, p);
        // The clapper's top touches y = 70, the foot of the bell, so it hangs directly below it.
        c.DrawCircle(C, 78, 8, p);
    });

    public static void PaintLanguage(SKCanvas canvas) => Draw(canvas, (c, p) =>
    {
        // The globe is all outline, so it uses its own stroke and leaves p unused.
        using var ring = Stroke(SKColors.White, 6);
        c.DrawCircle(C, C, 34, ring);
        c.DrawOval(new SKRect(C - 14, C - 34, C + 14, C + 34), ring);
        c.DrawLine(C - 34, C, C + 34, C, ring);
        // At 17 units from the centre the circle is about 29.4 wide on each side. Ending at 28,
        // the round caps merge into the ring without poking through it.
        c.DrawLine(C - 28, C - 17, C + 28, C - 17, ring);
        c.DrawLine(C - 28, C + 17, C + 28, C + 17, ring);
    });

    public static void PaintMail(SKCanvas canvas) => Draw(canvas, (c, p) =>
    {
        c.DrawRoundRect(new SKRect(12, 24, 84, 74), 8, 8, p);
        // The flap lies on the white envelope, so it needs the contrasting colour to show. Its
        // path stays open, leaving just a V.
        using var fold = Stroke(new SKColor(0x6A, 0x5A, 0xC0), 5);
        using var flap = new SKPath();
        flap.MoveTo(16, 30);
        flap.LineTo(C, 54);
        flap.LineTo(80, 30);
        c.DrawPath(flap, fold);
    });
}
