namespace Plimvora.Lab.Boards.Drawings;

/// <summary>A paper lantern on a short cord: a rounded body of ribs in two-row bands, caps above and below, a tassel.</summary>
public sealed class Lantern(IReadOnlyList<int> colors, int variant) : HangingDrawing("lantern", 19 + 2 * (variant % 3), colors)
{
    private readonly double half = 3.8 + 0.15 * variant;
    private readonly int top = 4 + variant % 2;

    protected override bool Inside(double x, double y, int r, int c)
    {
        if (!Mirrored(r, c)) return false;
        if (r < 2) return true;
        if (r < top) return Math.Abs(x) <= 0.5 + variant % 2;
        int bottom = Rows - 3;
        if (r < bottom)
        {
            double t = (r - top) / (double)(bottom - top) * 2 - 1;
            return Math.Abs(x) <= 1.5 + (half - 1.5) * Math.Sqrt(1 - t * t);
        }
        return Math.Abs(x) <= 1.0;
    }

    protected override Bubble Paint(double x, double y, int r, int c)
    {
        if (r < 2) return Roof(r, c);
        if (r < top || r >= Rows - 3) return Colors[(4 + variant) % K];
        bool rib = Math.Abs(x) > 2.0 && (int)Math.Abs(x) % 3 == 2;
        return rib ? Colors[(3 + variant) % K] : Colors[((r - top) / 2 + variant) % K];
    }
}
