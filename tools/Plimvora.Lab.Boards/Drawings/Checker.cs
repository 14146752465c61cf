namespace Plimvora.Lab.Boards.Drawings;

/// <summary>Blocks two bubbles wide and two rows high, tapering to a point.</summary>
public sealed class Checker(IReadOnlyList<int> colors) : Drawing("checker", 20, colors)
{
    protected override bool Inside(double x, double y, int r, int c) =>
        Mirrored(r, c) && Math.Abs(x) <= 5.5 - Math.Max(0, r - 10) * 0.55 && r < 20;

    protected override Bubble Paint(double x, double y, int r, int c)
    {
        int bx = (int)FloorDiv(x + 5.5, 2.0);
        return Colors[(bx + 2 * (r / 2)) % K];
    }
}
