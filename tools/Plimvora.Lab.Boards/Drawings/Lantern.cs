namespace Plimvora.Lab.Boards.Drawings;

/// <summary>
/// A paper lantern on a short cord of two strands, with two side strings that run on down its body as ribs: a
/// rounded body in two-row bands, each band's halves in their own colours, caps above and below, a tassel.
/// The ribs change colour with every band, never the colour of the bands beside them, so a band cut through
/// the upper body still hangs on the ribs.
/// </summary>
public sealed class Lantern(IReadOnlyList<int> colors, int variant) : HangingDrawing("lantern", 19 + 2 * (variant % 3), colors)
{
    private readonly double half = 3.8 + 0.15 * variant;
    private readonly int top = 4 + variant % 2;

    private int Bottom => Rows - 3;

    private double Width(int r)
    {
        double t = (r - top) / (double)(Bottom - top) * 2 - 1;
        return 1.5 + (half - 1.5) * Math.Sqrt(1 - t * t);
    }

    private static bool Rib(double x) => Math.Abs(x) is >= 2.0 and < 3.0 or >= 5.0 and < 6.0;

    /// <summary>
    /// The cord's two strands: neither in the colours of the top band they hold, so popping one side of the band
    /// does not cut a strand too, and where they can be, not in the roof's.
    /// </summary>
    private Bubble Cord(double x)
    {
        int[] free = [.. Enumerable.Range(0, K).Where(i => i != variant % K && i != (variant + 2) % K).OrderBy(i => i < 2 ? 1 : 0)];
        return Colors[free[x > 0 ? 1 : 0]];
    }

    protected override bool Inside(double x, double y, int r, int c)
    {
        if (!Mirrored(r, c)) return false;
        if (r < 2) return true;
        if (OnThreads(x, r, top + 2, -3.0, 3.0)) return true;
        if (r < top) return Math.Abs(x) <= 1.0;
        if (r < Bottom) return Math.Abs(x) <= Width(r);
        return Math.Abs(x) <= 1.0;
    }

    protected override Bubble Paint(double x, double y, int r, int c)
    {
        if (r < 2) return Roof(r, c);
        int side = x > 0 ? 2 : 0;
        if (r < top && Math.Abs(x) > 1.5) return ThreadPaint(x, r, 1 + variant % 2);
        if (r < top) return Cord(x);
        if (r >= Bottom) return Colors[(4 + variant + (x > 0 ? 1 : 0)) % K];
        if (Math.Abs(x) > Width(r)) return ThreadPaint(x, r, 1 + variant % 2);
        int band = (r - top) / 2 + variant + side;
        // Down to three fifths of the body the ribs run unbroken; below they are dashes, so a band cut through
        // there drops the lantern's foot, never the most of it.
        bool rib = Rib(x) && (r < top + 0.6 * (Bottom - top) || r % 2 == 1);
        return Colors[(rib ? band + 2 : band) % K];
    }
}
