/*
 * Splits the rows into roof, strings, points and body; Inside and Paint test these ranges
 * separately, so moving a border means changing both.
 */
namespace Plimvora.Lab.Boards.Drawings;

/// <summary>A boss: a crown of five points over a jewelled band and a wide hem, 26 rows.</summary>
public sealed class Crown(IReadOnlyList<int> colors) : HangingDrawing("crown", 26, colors)
{
    private static readonly double[] Strings = [-4.0, 0.0, 4.0];
    private static readonly double[] Points = [-4.0, -2.0, 0.0, 2.0, 4.0];

    protected override bool Inside(double x, double y, int r, int c)
    {
        if (!Mirrored(r, c)) return false;
        if (r < 2) return true;
        bool strings = r < 8 && Strings.Any(sx => OnString(x, r, sx));
        // The half-width grows from 0.3 in row 8 to 1.8 in row 13. The points at -2 and 2 have no
        // string and hang through the wider rows below.
        bool points = 8 <= r && r < 14 && Points.Min(px => Math.Abs(x - px)) <= (r - 7) * 0.3;
        bool body = 14 <= r && r < 26 && Math.Abs(x) <= 5.5 - Math.Max(0, r - 22) * 0.5;
        return strings || points || body;
    }

    protected override Bubble Paint(double x, double y, int r, int c)
    {
        if (r < 2) return Roof(r, c);
        if (r < 8) return Colors[r % 3];
        // Gives index 1 or 3, so the list needs at least four colours.
        if (r < 14) return Colors[1 + (int)FloorDiv(x + 5, 2) % 2 * 2];
        if (16 <= r && r <= 18) return Colors[2 + (int)FloorDiv(x + 6, 1.5) % (K - 2)];
        return r < 16 ? Colors[0] : Colors[(r / 2 + (int)FloorDiv(x + 6, 3)) % K];
    }
}
