namespace Plimvora.Lab.Boards.Drawings;

/// <summary>Rings around a bull's eye hanging from a roof and a thick neck.</summary>
public sealed class Target(IReadOnlyList<int> colors) : Drawing("target", 21, colors)
{
    private static readonly double Cy = 12.0 * Line;

    protected override bool Inside(double x, double y, int r, int c) =>
        Mirrored(r, c) && (r < 2 || (r < 6 && Math.Abs(x) <= 1.6) || Hypot(x, y - Cy) <= 5.3);

    protected override Bubble Paint(double x, double y, int r, int c)
    {
        if (r < 6 && Hypot(x, y - Cy) > 5.3) return r < 2 ? Colors[U(r, c) / 4 % K] : Colors[K - 1];
        int ring = (int)(Hypot(x, y - Cy) / 1.1);
        return Colors[ring % K];
    }
}
