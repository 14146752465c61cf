/*
 * Small predicates describe the chains and drops; Inside joins them with the arm, hangers and
 * bead, and Paint asks them again in a fixed order, its last line taking whatever is left, the
 * bead and its chain.
 */
namespace Plimvora.Lab.Boards.Drawings;

/// <summary>A chandelier on three chains: an arm, three hangers with drops, and a bead below.</summary>
public sealed class Chandelier() : Drawing("chandelier", 28, [1, 5, 3, 0, 4])
{
    private static readonly double[] Chains = [-4.0, 0.0, 4.0];

    private static bool OnChain(double x, int r) => 2 <= r && r <= 9 && Chains.Any(sx => OnString(x, r, sx));

    /// <summary>
    /// Scaling the rows by 0.8 stretches the drop downwards: 1.6 / 0.8 reaches 2 rows from 19.5, so
    /// rows 18 to 21.
    /// </summary>
    private static bool SideDrop(double x, int r) => Hypot(Math.Abs(x) - 3.8, (r - 19.5) * 0.8) <= 1.6;

    private static bool CentreDrop(double x, int r) => Hypot(x, (r - 18.0) * 0.75) <= 1.9;

    protected override bool Inside(double x, double y, int r, int c)
    {
        if (!Mirrored(r, c)) return false;
        if (r < 2) return true;
        bool arm = 10 <= r && r <= 12 && Math.Abs(x) <= 4.6;
        bool hangers = 13 <= r && r <= 16 && (OnString(x, r, -3.0) || OnString(x, r, 3.0) || OnString(x, r, 0.0));
        bool beadChain = 21 <= r && r <= 23 && OnString(x, r, 0.0);
        bool bead = Hypot(x, (r - 25.5) * 0.8) <= 1.8 && r <= 27;
        return OnChain(x, r) || arm || hangers || SideDrop(x, r) || CentreDrop(x, r) || beadChain || bead;
    }

    protected override Bubble Paint(double x, double y, int r, int c)
    {
        // The centre drop already begins at row 16, among the hangers' rows, so drop cells are
        // excluded here and keep their own colours.
        if (r < 2) return Colors[U(r, c) / 4 % 2];
        // Three colours in turn: no single shot can cut a chain.
        if (OnChain(x, r) || (13 <= r && r <= 16 && !SideDrop(x, r) && !CentreDrop(x, r))) return Colors[r % 3];
        if (10 <= r && r <= 12) return Math.Abs(x) > 1.5 ? Colors[3] : Colors[2];
        if (CentreDrop(x, r))
        {
            // Row 18 is even and has whole x, so only the cell at x = 0 gets two colours.
            if (r == 18 && Math.Abs(x) <= 0.5) return new Bubble(Colors[4], Colors[3]);
            return r < 18 ? Colors[4] : Colors[1];
        }
        if (SideDrop(x, r)) return r < 20 ? Colors[2] : Colors[3];
        return Colors[0];
    }
}
