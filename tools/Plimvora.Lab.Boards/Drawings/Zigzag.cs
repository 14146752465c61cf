namespace Plimvora.Lab.Boards.Drawings;

/// <summary>Full rows of zigzag stripes, the bottom cut into teeth.</summary>
public sealed class Zigzag(IReadOnlyList<int> colors) : Drawing("zigzag", 20, colors)
{
    protected override bool Inside(double x, double y, int r, int c) =>
        Mirrored(r, c) && (r < 16 || (r < 20 && (int)FloorDiv(x + 5.5, 2.0) % 2 == 0));

    protected override Bubble Paint(double x, double y, int r, int c)
    {
        int wave = Math.Abs(U(r, c) % 8 - 4);
        return Colors[(r + wave) / 3 % K];
    }
}
