/*
 * Inside and Paint share DiamondAt, so outline and colours agree on which diamond owns a cell. It
 * measures with Reach, which Paint uses again to number the rings. The class does not drop strays,
 * so every cell Inside accepts must itself connect to the roof.
 */
namespace Plimvora.Lab.Boards.Drawings;

/// <summary>Three diamonds of rings, their halves in different colours, strung one below the other on a neck, the upper two held by side threads too.</summary>
public sealed class Diamonds() : Drawing("diamonds", 26, [3, 0, 1, 5, 2])
{
    private static readonly (double x, double row, double size)[] Centres = [(0.0, 7.0, 4.3), (0.0, 16.0, 3.6), (0.0, 23.5, 2.8)];

    private static double Reach(double x, int r, int i) => Math.Abs(x - Centres[i].x) + Math.Abs(r - Centres[i].row) * 0.55;

    /// <summary>
    /// The first match wins where diamonds overlap: at row 12, x 0, Reach is 2.75 of 4.3 for the
    /// first and 2.2 of 3.6 for the second, so the first takes the cell.
    /// </summary>
    private static int DiamondAt(double x, int r)
    {
        for (int i = 0; i < Centres.Length; i++)
            if (Reach(x, r, i) <= Centres[i].size) return i;
        return -1;
    }

    protected override bool Inside(double x, double y, int r, int c)
    {
        if (!Mirrored(r, c)) return false;
        if (r < 2) return true;
        bool neck = Math.Abs(x) <= 1.0 && r < 26;
        return DiamondAt(x, r) >= 0 || neck || OnThreads(x, r, 16, -3.0, 3.0);
    }

    protected override Bubble Paint(double x, double y, int r, int c)
    {
        if (r < 2) return Colors[U(r, c) / 4 % 5];
        int i = DiamondAt(x, r);
        if (i < 0 && Math.Abs(x) > 1.5) return ThreadPaint(x, r, 1);
        if (i < 0) return Math.Abs(x) <= 0.5 ? Colors[4] : Colors[r / 3 % 2 + 2];
        int ring = (int)(Reach(x, r, i) / 1.5);
        // Adding 2 under % 4 keeps the halves of a ring apart: in the first diamond, ring 1 takes
        // entry 1 on the left and 3 on the right.
        return Colors[(ring + i + (x > 0 ? 2 : 0)) % 4];
    }
}
