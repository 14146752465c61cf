/*
 * Inside joins body, fins and flame, then cuts the windows out of them; Paint tests rows from the
 * top down and uses the same Body width to tell fin from hull.
 */
namespace Plimvora.Lab.Boards.Drawings;

/// <summary>A boss: a rocket hanging nose up from the roof, with round windows, wide fins and a flame, 28 rows and more.</summary>
public sealed class Rocket(IReadOnlyList<int> colors, int variant) : HangingDrawing("rocket", 28 + 2 * (variant % 2), colors)
{
    private int Fins => Rows - 9;
    private double Body => 2.8 + 0.3 * variant;

    protected override bool Inside(double x, double y, int r, int c)
    {
        if (!Mirrored(r, c)) return false;
        if (r < 2) return true;
        // The nose widens by 0.4 a row until Body caps it: with variant 0 it goes from 0.8 at row
        // 2 to 2.8 at row 7.
        double half = Math.Min(Body, 0.8 + (r - 2) * 0.4);
        bool body = r < Rows - 3 && Math.Abs(x) <= half;
        bool window = Math.Abs(x) <= 0.6 && (r == 11 || r == 16);
        bool fins = r >= Fins && r < Rows - 3 && Math.Abs(x) <= Body + (r - Fins) * (0.3 + 0.08 * variant);
        bool flame = r >= Rows - 3 && Math.Abs(x) <= 2.0 - (r - Rows + 3) * 0.5;
        return (body || fins || flame) && !window;
    }

    protected override Bubble Paint(double x, double y, int r, int c)
    {
        if (r < 2) return Roof(r, c);
        if (r < 8) return Colors[(r / 2 + variant) % 2];
        if (r >= Rows - 3) return new Bubble(Colors[2], Colors[4 % K]);
        // The hull never exceeds Body, so only fin cells pass this test.
        if (Math.Abs(x) > Body) return Colors[(3 + variant) % K];
        return Colors[((r - 8) / 4 + (Math.Abs(x) > 1.5 ? 1 : 0) + variant) % K];
    }
}
