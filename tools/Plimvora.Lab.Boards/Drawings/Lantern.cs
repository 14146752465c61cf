namespace Plimvora.Lab.Boards.Drawings;

/// <summary>
/// A paper lantern on a short cord of two strands and two side strings to its shoulders: a rounded body of ribs
/// in two-row bands, each band's halves in their own colours, caps above and below, a tassel.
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

    protected override bool Inside(double x, double y, int r, int c)
    {
        if (!Mirrored(r, c)) return false;
        if (r < 2) return true;
        if (OnThreads(x, r, top + 2, -3.0, 3.0)) return true;
        if (r < top) return Math.Abs(x) <= 0.5 + variant % 2;
        if (r < Bottom) return Math.Abs(x) <= Width(r);
        return Math.Abs(x) <= 1.0;
    }

    protected override Bubble Paint(double x, double y, int r, int c)
    {
        if (r < 2) return Roof(r, c);
        int side = x > 0 ? 2 : 0;
        if (r < top && Math.Abs(x) > 1.5) return ThreadPaint(x, r, 1 + variant);
        if (r < top || r >= Bottom) return Colors[(4 + variant + (x > 0 ? 1 : 0)) % K];
        if (Math.Abs(x) > Width(r)) return ThreadPaint(x, r, 1 + variant);
        bool rib = Math.Abs(x) > 2.0 && (int)Math.Abs(x) % 3 == 2;
        return rib ? Colors[(3 + variant + side) % K] : Colors[((r - top) / 2 + variant + side) % K];
    }
}
