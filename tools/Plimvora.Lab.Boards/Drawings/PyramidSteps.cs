/*
 * Hangs a widening block below a full top and three strings; just the middle string meets its
 * narrow first row.
 */
namespace Plimvora.Lab.Boards.Drawings;

/// <summary>Steps widening downwards from a narrow top, on three strings.</summary>
public sealed class PyramidSteps(IReadOnlyList<int> colors) : Drawing("pyramid_steps", 24, colors)
{
    private static readonly double[] Strings = [-4.0, 0.0, 4.0];

    protected override bool Inside(double x, double y, int r, int c)
    {
        if (!Mirrored(r, c)) return false;
        if (r < 2) return true;
        if (r < 6) return Strings.Any(sx => OnString(x, r, sx));
        // The half-width is 1.0 in row 6 and 4.85 in row 17, which already fills the row.
        return Math.Abs(x) <= 1.0 + (r - 6) * 0.35 && r < 24;
    }

    protected override Bubble Paint(double x, double y, int r, int c)
    {
        if (r < 6) return Colors[(r + U(r, c) / 8) % K];
        return Colors[((r - 6) / 2 + (x > 0.25 ? 1 : 0)) % K];
    }
}
