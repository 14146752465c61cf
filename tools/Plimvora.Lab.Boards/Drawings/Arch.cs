namespace Plimvora.Lab.Boards.Drawings;

/// <summary>An arch: the board with an ellipse cut out of its bottom, in bands along the cut.</summary>
public sealed class Arch() : Drawing("arch", 15, [2, 3, 1])
{
    private static double Reach(double x, double y) => Sq(x / 2.8) + Sq((y - 15 * Line) / (11 * Line));

    protected override bool Inside(double x, double y, int r, int c) => Mirrored(r, c) && Reach(x, y) > 1.0;

    protected override Bubble Paint(double x, double y, int r, int c)
    {
        int band = (int)((Math.Sqrt(Reach(x, y)) - 1.0) / 0.3);
        return Colors[(band + (x > 0 && r > 4 ? 1 : 0)) % 3];
    }
}
