namespace Plimvora.Lab.Boards.Drawings;

/// <summary>A wall of coloured bricks with empty windows: shots bank into them for the bubbles behind.</summary>
public sealed class Windows(IReadOnlyList<int> colors) : HangingDrawing("windows", 20, colors)
{
    private static readonly (double x, int row)[] Holes = [(-3.0, 5), (3.0, 5), (0.0, 10), (-3.0, 15), (3.0, 15)];

    protected override bool Inside(double x, double y, int r, int c)
    {
        if (!Mirrored(r, c) || r >= 20) return false;
        return !Holes.Any(h => Math.Abs(x - h.x) <= 1.1 && Math.Abs(r - h.row) <= 1);
    }

    protected override Bubble Paint(double x, double y, int r, int c)
    {
        int course = r / 2;
        int brick = (int)FloorDiv(x + 6.0 + course % 2, 2.0);
        return Colors[(brick + course * 2) % K];
    }
}
