namespace Plimvora.Lab.Boards.Drawings;

/// <summary>A spotted, striped cap over a long stem that ends in a root ball.</summary>
public sealed class Mushroom(IReadOnlyList<int> colors) : Drawing("mushroom", 25, colors)
{
    protected override bool Inside(double x, double y, int r, int c)
    {
        if (!Mirrored(r, c)) return false;
        bool cap = r < 10 && Math.Abs(x) <= 5.5 - Math.Max(0, r - 5) * 0.6;
        bool stem = 10 <= r && r < 20 && Math.Abs(x) <= 1.5;
        bool root = Hypot(x / 3.2, (y - 22 * Line) / 2.6) <= 1.0;
        return cap || stem || root;
    }

    protected override Bubble Paint(double x, double y, int r, int c)
    {
        if (r < 10)
        {
            bool spot = Hypot(Math.Abs(x) - 2.5, y - 4 * Line) <= 1.2 || Hypot(x, y - 1.5 * Line) <= 1.0;
            if (spot) return Colors[1];
            // The cap is striped from the roof down, so each stripe hangs on its own.
            if (r < 2) return Colors[1 + (U(r, c) / 4 + r) % 2];
            return Colors[U(r, c) / 6 % 2 == 0 ? 0 : 4 % K];
        }
        if (r < 20) return Colors[2 + (r - 10) / 3 % 2];
        return x <= 0 ? Colors[4 % K] : Colors[(K > 5 ? 5 : 2) % K];
    }
}
