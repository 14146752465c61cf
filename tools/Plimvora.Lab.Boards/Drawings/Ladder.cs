/*
 * Keeps cells that belong to a rail, a rung, the top rows or a short middle post, then colours
 * rails by row and rungs by side.
 */
namespace Plimvora.Lab.Boards.Drawings;

/// <summary>Two rails with rungs three rows thick between them.</summary>
public sealed class Ladder() : Drawing("ladder", 20, [3, 0, 1, 4])
{
    private static bool Rail(double x) => Math.Abs(x) >= 4.0;

    /// <summary>
    /// True for rows 1-3, 6-8, 11-13 and 16-18; Inside skips the first group with r &gt;= 4.
    /// </summary>
    private static bool Rung(int r) => FloorMath.Mod(r - 1, 5) is 0 or 1 or 2;

    protected override bool Inside(double x, double y, int r, int c)
    {
        if (!Mirrored(r, c)) return false;
        if (r < 2) return true;
        if (r >= 19) return Rail(x) && r <= 19;
        return Rail(x) || (Rung(r) && r >= 4) || (Math.Abs(x) <= 0.5 && r < 4);
    }

    protected override Bubble Paint(double x, double y, int r, int c)
    {
        if (Rail(x) || r < 2) return Colors[r / 3 % 2];
        int step = (r - 1) / 5;
        return Colors[2 + (step + (x > 0 ? 1 : 0)) % 2];
    }
}
