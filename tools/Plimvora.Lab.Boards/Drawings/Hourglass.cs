namespace Plimvora.Lab.Boards.Drawings;

/// <summary>An hourglass: wide at the top and bottom, a three-row waist of one colour.</summary>
public sealed class Hourglass() : Drawing("hourglass", 22, [3, 1, 0, 4, 2])
{
    private const int Waist = 11;

    private static double HalfWidth(int r) => Math.Max(0.9, Math.Abs(r - Waist) * 0.5);

    protected override bool Inside(double x, double y, int r, int c) => Mirrored(r, c) && Math.Abs(x) <= HalfWidth(r) && r < 22;

    protected override Bubble Paint(double x, double y, int r, int c)
    {
        if (Math.Abs(r - Waist) <= 1) return Colors[0];
        int band = Math.Abs(r - Waist) / 2;
        return Colors[(band + (x < 0 ? 1 : 2)) % 5];
    }
}
