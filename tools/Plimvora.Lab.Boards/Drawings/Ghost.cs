namespace Plimvora.Lab.Boards.Drawings;

/// <summary>
/// A ghost under a roof: a round head whose crown meets the roof, two open eyes, a body whose hem waves at the
/// bottom, painted in bands whose halves and sides take their own colours.
/// </summary>
public sealed class Ghost(IReadOnlyList<int> colors, int variant) : HangingDrawing("ghost", 20 + 2 * (variant % 3), colors)
{
    private readonly double half = 4.2 + 0.4 * (variant % 2);

    private static bool Eye(double x, int r) => (r == 8 || r == 9) && Math.Abs(Math.Abs(x) - 1.8) <= 0.6;

    protected override bool Inside(double x, double y, int r, int c)
    {
        if (!Mirrored(r, c)) return false;
        if (r < 2) return true;
        if (Eye(x, r)) return false;
        double head = 8 * Line;
        if (y < head) return Hypot(x / half, (y - head) / (6.6 * Line)) <= 1.0;
        int hem = Rows - 3 + (int)Math.Round(1.5 * Math.Sin(x * 1.3 + variant * 0.7));
        return Math.Abs(x) <= half && r < hem;
    }

    protected override Bubble Paint(double x, double y, int r, int c)
    {
        if (r < 2) return Roof(r, c);
        if (r >= 7 && r <= 10 && Math.Abs(Math.Abs(x) - 1.8) <= 1.1) return Colors[(4 + variant) % K];
        // Bands of three rows, the sides and the right half each in their own colours, so no band holds the rest.
        return Colors[((r - 2) / 3 + (Math.Abs(x) > 2.5 ? 2 : 0) + (x > 0 ? 2 : 0) + variant) % K];
    }
}
