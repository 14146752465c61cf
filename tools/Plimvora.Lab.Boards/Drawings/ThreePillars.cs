/*
 * Leaves gaps between |x| 1 and 3 below the roof and shifts the colour by one from pillar to
 * pillar.
 */
namespace Plimvora.Lab.Boards.Drawings;

/// <summary>Three pillars from a two-row roof, in stacked three-row blocks.</summary>
public sealed class ThreePillars() : Drawing("three_pillars", 14, [0, 1, 4])
{
    protected override bool Inside(double x, double y, int r, int c) =>
        Mirrored(r, c) && (r < 2 || Math.Abs(x) <= 1.0 || Math.Abs(x) >= 3.0);

    protected override Bubble Paint(double x, double y, int r, int c)
    {
        if (r < 2) return Colors[U(r, c) / 6 % 3];
        // The limits at -2 and 2 lie in the gaps, so no pillar is split.
        int pillar = x < -2 ? 0 : x <= 2 ? 1 : 2;
        return Colors[((r - 2) / 3 + pillar) % 3];
    }
}
