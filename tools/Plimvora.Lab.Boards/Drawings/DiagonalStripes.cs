namespace Plimvora.Lab.Boards.Drawings;

/// <summary>Stripes running down and out from the middle, stepping a colour every six rows, the bottom cut into a notch.</summary>
public sealed class DiagonalStripes() : Drawing("diagonal_stripes", 18, [0, 1, 3, 5])
{
    protected override bool Inside(double x, double y, int r, int c)
    {
        if (!Mirrored(r, c)) return false;
        double notch = 3.0 + Math.Abs(x) * 1.4;
        return y <= (17 - notch * 0.5) * Line + Math.Abs(x) * 1.0 + 1.0 && !(Math.Abs(x) < 1.0 && r > 12);
    }

    protected override Bubble Paint(double x, double y, int r, int c)
    {
        int side = x < 0 ? 1 : -1;
        return Colors[(FloorMath.Div(U(r, c) * side + r + 40, 4) + r / 6) % 4];
    }
}
