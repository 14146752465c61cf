namespace Plimvora.Lab.Boards.Drawings;

/// <summary>A boss: a whale hanging by its spout, a great body in bands over a pale belly and a raised tail, 28 rows and more.</summary>
public sealed class Whale(IReadOnlyList<int> colors, int variant) : HangingDrawing("whale", 28 + 2 * (variant % 2), colors)
{
    private double Cy => (17 - variant) * Line;
    private readonly double side = variant % 2 == 0 ? 1 : -1;

    private bool Body(double x, double y) => Hypot((x + side * 0.8) / (4.4 + 0.2 * variant), (y - Cy) / 6.5) <= 1.0;

    protected override bool Inside(double x, double y, int r, int c)
    {
        if (r < 2) return true;
        bool spout = r < 11 && Math.Abs(x + side * 0.8) <= 0.6 + Mod(r, 3) * 0.4;
        double tx = side * x;
        bool tail = tx >= 2.8 && tx <= 5.5 && r >= 5 && r < 18 && Math.Abs(tx - 4.2) <= 0.6 + (18 - r) * 0.12;
        return spout || Body(x, y) || tail;
    }

    protected override Bubble Paint(double x, double y, int r, int c)
    {
        if (r < 2) return Roof(r, c);
        if (!Body(x, y)) return Colors[(4 + variant) % K];
        if (y > Cy + 2.0) return Colors[(3 + variant) % K];
        if (r == 14 && Math.Abs(x + side * 0.8) < 3) return new Bubble(Colors[0], Colors[2]);
        return Colors[((r - 9) / 3 % 3 + variant) % K];
    }
}
