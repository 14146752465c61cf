namespace Plimvora.Lab.Boards.Drawings;

/// <summary>A boss: a fir of three tiers and a trunk, baubles on the branches, 28 rows.</summary>
public sealed class Tree(IReadOnlyList<int> colors) : HangingDrawing("tree", 28, colors)
{
    private static readonly (int top, int height, double width)[] Tiers = [(4, 7, 3.5), (11, 7, 4.5), (18, 7, 5.5)];

    /// <summary>How far the tier this row is in reaches from the middle, widening downwards; 0 outside the tiers.</summary>
    private static double HalfWidth(int r)
    {
        foreach (var (top, height, width) in Tiers)
            if (top <= r && r < top + height) return (double)(r - top) / height * width + 1.0;
        return 0;
    }

    protected override bool Inside(double x, double y, int r, int c)
    {
        if (!Mirrored(r, c)) return false;
        if (r < 2) return true;
        bool spine = r < 4 && Math.Abs(x) <= 0.5;
        double half = HalfWidth(r);
        bool trunk = 25 <= r && r < 28 && Math.Abs(x) <= 1.0;
        return spine || (half > 0 && Math.Abs(x) <= half) || trunk;
    }

    protected override Bubble Paint(double x, double y, int r, int c)
    {
        if (r < 2) return Roof(r, c);
        if (r >= 25 || r < 4) return Colors[4 % K];
        if ((r + (int)(x + 6)) % 7 == 0) return new Bubble(Colors[2], Colors[3]);
        return r % 7 is not (3 or 4) ? Colors[((r - 4) / 3 + (x > 0.25 ? 1 : 0)) % 2] : Colors[2 + r / 7 % 2];
    }
}
