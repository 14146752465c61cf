namespace Plimvora.Lab.Boards.Drawings;

/// <summary>A heart on two short strings, its rim in two alternating colours round a middle patched in all three.</summary>
public sealed class Heart() : Drawing("heart", 20, [0, 5, 1])
{
    private const double Sx = 4.6, Sy = 5.4;
    private const double Cy = 2.2 + 1.25 * Sy;

    private static bool InHeart(double x, double y, double sx, double sy)
    {
        double hx = x / sx;
        double hy = -(y - Cy) / sy;
        return Math.Pow(hx * hx + hy * hy - 1, 3) - hx * hx * Math.Pow(hy, 3) <= 0;
    }

    protected override bool Inside(double x, double y, int r, int c)
    {
        if (!Mirrored(r, c)) return false;
        if (r == 0) return true;
        if (r < 4) return Math.Abs(Math.Abs(x) - 2.5) <= 0.5;
        return InHeart(x, y, Sx, Sy);
    }

    protected override Bubble Paint(double x, double y, int r, int c)
    {
        if (r == 0) return Colors[U(r, c) / 4 % 3];
        if (r < 4) return Colors[2];
        if (!InHeart(x, y, Sx * 0.78, Sy * 0.78))
        {
            double angle = Math.Atan2(y - Cy, Math.Abs(x));
            return (int)((angle + 3.2) / 0.6) % 2 == 0 ? Colors[0] : Colors[1];
        }
        // The middle in small patches of every colour, so no one shot takes the heart away.
        return Colors[((int)FloorDiv(x + 6, 2) + (int)FloorDiv(r, 2)) % 3];
    }
}
