namespace Plimvora.Lab.Boards.Drawings;

/// <summary>A sun rising over the top edge, with rings of rays that change colour overhead.</summary>
public sealed class Sunrise() : Drawing("sunrise", 18, [1, 0, 5, 4, 2])
{
    private static double Distance(double x, double y) => Hypot(x, y + 1.0);

    protected override bool Inside(double x, double y, int r, int c) => Mirrored(r, c) && Distance(x, y) <= 15.5;

    protected override Bubble Paint(double x, double y, int r, int c)
    {
        double d = Distance(x, y);
        double angle = Math.Atan2(y + 1.0, Math.Abs(x));
        if (d <= 4.2) return Colors[0];
        int band = (int)((d - 4.2) / 1.6);
        int middle = angle > 1.05 ? 2 : 0;
        return Colors[1 + (band + middle) % 4];
    }
}
