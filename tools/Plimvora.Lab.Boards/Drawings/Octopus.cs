/*
 * Inside joins head, neck and arms under a two-row roof, and Paint colours by row ranges that
 * switch at row 14, where the neck ends and the arms begin.
 */
namespace Plimvora.Lab.Boards.Drawings;

/// <summary>A boss: an octopus hanging by its head, six arms curling below it, each held by one narrow joint, 28 rows and more.</summary>
public sealed class Octopus(IReadOnlyList<int> colors, int variant) : HangingDrawing("octopus", 28 + 2 * (variant % 2), colors)
{
    private static readonly double[] Arms = [-4.5, -2.5, -0.5, 1.5, 3.5];

    protected override bool Inside(double x, double y, int r, int c)
    {
        if (r < 2) return true;
        bool head = r < 13 && Hypot(x / 4.8, (y - 7 * Line) / (6 * Line)) <= 1.0;
        bool neck = r >= 11 && r < 14 && Math.Abs(x) <= 3.5;
        // The shift depends on row and variant but not on x, so the arms bend together and keep
        // their spacing.
        double sway = Math.Sin((r - 14) * 0.45 + variant) * 0.8;
        // An arm stops zero to three rows above the bottom, depending on x.
        bool arms = r >= 14 && Arms.Any(a => Math.Abs(x - a - sway) <= 0.6) && r < Rows - Mod((int)(x * 2) + variant, 4);
        return head || neck || arms;
    }

    protected override Bubble Paint(double x, double y, int r, int c)
    {
        if (r < 2) return Roof(r, c);
        if (r < 14) return (r == 7 || r == 8) && Math.Abs(Math.Abs(x) - 2.0) <= 0.6 ? new Bubble(Colors[0], Colors[3]) : Colors[((r - 2) / 3 + variant) % 3];
        return Colors[((int)FloorDiv(x + 6, 2.0) + (r - 14) / 4 + variant) % K];
    }
}
