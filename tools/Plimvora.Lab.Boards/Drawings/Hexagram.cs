namespace Plimvora.Lab.Boards.Drawings;

/// <summary>
/// A six-pointed star of two crossed triangles hanging under a roof: a middle of rings in two colours, each
/// ring's halves apart, points in turns of the other colours, a neck of two halves holding the top point and two
/// threads the upper side points.
/// </summary>
public sealed class Hexagram(IReadOnlyList<int> colors, int variant) : HangingDrawing("hexagram", 26, colors)
{
    private double Cy => (10 + variant) * Line;
    private readonly double size = 4.0 + 0.12 * variant;

    private bool Up(double x, double y) => y - Cy <= size * 0.5 && Math.Abs(x) <= (y - Cy + size) * 0.6;
    private bool Down(double x, double y) => y - Cy >= -size * 0.5 && Math.Abs(x) <= (size - (y - Cy)) * 0.6;

    /// <summary>The row of the upper side points, where the threads end.</summary>
    private int Shoulders => (int)Math.Ceiling((Cy - size * 0.5) / Line);

    /// <summary>
    /// The neck's halves: each in the colour of the far upper point, so neither is the colour of the top point or
    /// of the upper point beside it, nor of the middle's rings.
    /// </summary>
    private Bubble Neck(double x) => Colors[Point(x > 0 ? 0 : 2)];

    /// <summary>A point's colour: never one of the middle's, so a point and the rings it meets are not one group.</summary>
    private int Point(int point) => 2 + (point + variant) % (K - 2);

    /// <summary>Where the threads hang across: a bubble clear of the neck, which is wider on odd variants.</summary>
    private double Thread => 3 + variant % 2;

    protected override bool Inside(double x, double y, int r, int c)
    {
        if (!Mirrored(r, c)) return false;
        if (r < 2) return true;
        bool neck = y < Cy && Math.Abs(x) <= 1.0 + variant % 2;
        return neck || Up(x, y) || Down(x, y) || OnThreads(x, r, Shoulders, -Thread, Thread);
    }

    protected override Bubble Paint(double x, double y, int r, int c)
    {
        if (r < 2) return Roof(r, c);
        bool up = Up(x, y), down = Down(x, y);
        if (up && down) return Colors[((int)(Hypot(x, y - Cy) / 1.4) + variant + (x > 0 ? 1 : 0)) % 2];
        if (!up && !down) return Math.Abs(x) <= 1.0 + variant % 2 ? Neck(x) : ThreadPaint(x, r, 3 + variant);
        int point = (int)((Math.Atan2(y - Cy, x) + Math.PI) / (Math.PI / 3));
        return Colors[Point(point)];
    }
}
