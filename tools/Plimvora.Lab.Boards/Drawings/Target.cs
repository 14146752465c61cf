namespace Plimvora.Lab.Boards.Drawings;

/// <summary>Rings of two-colour halves around a bull's eye hanging from a roof by a thick neck of two halves and two threads.</summary>
public sealed class Target(IReadOnlyList<int> colors) : Drawing("target", 21, colors)
{
    private static readonly double Cy = 12.0 * Line;

    protected override bool Inside(double x, double y, int r, int c) =>
        Mirrored(r, c) && (r < 2 || (r < 6 && Math.Abs(x) <= 1.6) || Hypot(x, y - Cy) <= 5.3 || OnThreads(x, r, 8, -4.0, 4.0));

    protected override Bubble Paint(double x, double y, int r, int c)
    {
        if (Hypot(x, y - Cy) > 5.3)
        {
            if (r < 2) return Colors[U(r, c) / 4 % K];
            if (Math.Abs(x) > 1.6) return ThreadPaint(x, r, 1);
            return Colors[x < 0 ? 2 : 3];
        }
        // The two halves of a ring differ, so no ring holds the ones inside it alone.
        int ring = (int)(Hypot(x, y - Cy) / 1.1);
        return Colors[(ring + (x > 0 ? 2 : 0)) % K];
    }
}
