namespace Plimvora.Lab.Boards.Drawings;

/// <summary>A wall with a gap in the middle and battlements along the bottom.</summary>
public sealed class Fortress() : Drawing("fortress", 20, [0, 2, 3, 5])
{
    protected override bool Inside(double x, double y, int r, int c)
    {
        if (!Mirrored(r, c)) return false;
        if (r >= 17) return (int)FloorDiv(x + 5.0, 2.0) % 2 == 0;
        if (8 <= r && r <= 10 && Math.Abs(x) <= 1.5) return false;
        return true;
    }

    protected override Bubble Paint(double x, double y, int r, int c)
    {
        int bx = (int)FloorDiv(x + 5.0, 1.5);
        return Colors[(bx + r / 2 * 3) % 4];
    }
}
