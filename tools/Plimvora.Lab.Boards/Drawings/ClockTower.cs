/*
 * Draw asks Inside which cells belong to the tower and Paint for their bubbles, then drops what
 * does not hang from the top row. Both measure the face from Cy, the height of row 8. Paint tests
 * its regions from the top down, so their order decides the colour where parts overlap.
 */
namespace Plimvora.Lab.Boards.Drawings;

/// <summary>A boss: a clock tower, a broad face of twelve coloured hours on a narrow shaft that holds a heavy belfry, 28 rows and more.</summary>
public sealed class ClockTower(IReadOnlyList<int> colors, int variant) : HangingDrawing("clock_tower", 28 + 2 * (variant % 2), colors)
{
    private static readonly double Cy = 8 * Line;

    protected override bool Inside(double x, double y, int r, int c)
    {
        if (!Mirrored(r, c)) return false;
        if (r < 2) return true;
        bool face = Hypot(x, y - Cy) <= 4.6 - 0.3 * variant || (r < 4 && Math.Abs(x) <= 1.5);
        bool shaft = r >= 12 && r < 19 && Math.Abs(x) <= 1.1 + variant % 2 * 0.5;
        bool belfry = r >= 19 && Math.Abs(x) <= 4.2 - Math.Max(0, r - Rows + 4) * 0.7;
        bool arch = r >= 22 && r < Rows - 3 && Math.Abs(x) <= 1.2;
        return (face || shaft || belfry) && !arch;
    }

    protected override Bubble Paint(double x, double y, int r, int c)
    {
        if (r < 2) return Roof(r, c);
        double d = Hypot(x, y - Cy);
        if (d <= 4.6 && r < 14)
        {
            if (d <= 1.4) return new Bubble(Colors[0], Colors[1]);
            // Each hour spans 30 degrees and hour / 2 pairs them into wedges of 60. Straight left
            // the angle is π, which can give hour 12 and wedge 6; % K keeps that in range.
            int hour = (int)((Math.Atan2(y - Cy, x) + Math.PI) / (Math.PI / 6));
            return Colors[(hour / 2 + variant) % K];
        }
        if (r < 19) return Colors[(2 + variant) % K];
        return Colors[((r - 19) / 2 + (int)FloorDiv(x + 6, 3) + variant) % K];
    }
}
