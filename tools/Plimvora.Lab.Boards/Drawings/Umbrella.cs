/*
 * Inside joins a half-ellipse canopy, a handle and a hook with a raised tip, and Paint splits them
 * by row, using depth as the canopy's height in rows.
 */
namespace Plimvora.Lab.Boards.Drawings;

/// <summary>An open umbrella: a wide canopy in coloured gores under the roof and a long handle ending in a hook.</summary>
public sealed class Umbrella(IReadOnlyList<int> colors, int variant) : HangingDrawing("umbrella", 21 + 2 * (variant % 3), colors)
{
    private readonly int gores = 6 + variant % 3 * 2;
    private readonly double depth = 6.0 + 0.3 * variant;

    protected override bool Inside(double x, double y, int r, int c)
    {
        if (!Mirrored(r, c)) return false;
        if (r < 2) return true;
        bool canopy = y <= depth * Line + 1.0 && Hypot(x / (4.8 + 0.1 * variant), (y - Line) / (depth * Line)) <= 1.0;
        bool handle = Math.Abs(x) <= 0.5 && r < Rows - 2;
        bool hook = r >= Rows - 3 && x >= -0.5 && x <= 2.5 + variant % 2;
        // With 21 rows the handle ends at row 18, where the hook starts, and this tip rises from
        // the hook's far end to row 15.
        bool tip = r >= Rows - 6 && r < Rows && Math.Abs(x - (2.5 + variant % 2)) <= 0.5;
        return canopy || handle || hook || tip;
    }

    protected override Bubble Paint(double x, double y, int r, int c)
    {
        if (r < 2) return Roof(r, c);
        // The ellipse is centred on row 1, so it ends at row depth + 1.
        if (r > depth + 1) return Colors[(4 + variant) % K];
        int gore = (int)FloorDiv(x + 6, 11.0 / gores);
        return Colors[(gore + variant) % K];
    }
}
