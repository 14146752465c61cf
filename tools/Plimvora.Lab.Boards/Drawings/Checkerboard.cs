namespace Plimvora.Lab.Boards.Drawings;

/// <summary>Blocks two bubbles wide and two rows high in four colours, held by three stubs.</summary>
public sealed class Checkerboard() : Drawing("checkerboard", 15, [0, 1, 2, 4])
{
    protected override bool Inside(double x, double y, int r, int c)
    {
        if (!Mirrored(r, c)) return false;
        if (r == 2) return Math.Abs(x) <= 0.5 || Math.Abs(Math.Abs(x) - 4.0) <= 0.5;
        return true;
    }

    protected override Bubble Paint(double x, double y, int r, int c)
    {
        int bx = (int)FloorDiv(x + 5.0, 2.0);
        return Colors[(bx + 2 * (r / 2)) % 4];
    }
}
