namespace Plimvora.Lab.Boards.Drawings;

/// <summary>
/// An anchor on a thick shank: a stock across near the top and curved flukes below, hung from the roof by the
/// shank and by two ropes down to the tips of the flukes, so cutting the shank does not drop the flukes.
/// </summary>
public sealed class Anchor(IReadOnlyList<int> colors, int variant) : HangingDrawing("anchor", 20 + 2 * (variant % 3), colors)
{
    private readonly int stock = 5 + variant % 3;
    private readonly double bend = 3.4 + 0.12 * variant;

    private double Cy => (Rows - 8) * Line;

    /// <summary>Where the ropes hang across: over the middle of the flukes' tips.</summary>
    private double Rope => Math.Round(bend - 0.6);

    /// <summary>The row the ropes reach: the flukes' tips.</summary>
    private int RopeEnd => (int)Math.Ceiling((Cy - 1.0) / Line);

    private bool Shank(double x, int r) => Math.Abs(x) <= 0.6 + 0.12 * variant && r < Rows - 2;

    private bool Flukes(double x, double y)
    {
        double d = Hypot(x, y - Cy);
        return y >= Cy - 1.0 && d >= bend - 1.3 && d <= bend + 0.3;
    }

    protected override bool Inside(double x, double y, int r, int c)
    {
        if (!Mirrored(r, c)) return false;
        if (r < 2) return true;
        bool bar = (r == stock || r == stock + 1) && Math.Abs(x) <= 3.6;
        return Shank(x, r) || bar || Flukes(x, y) || OnThreads(x, r, RopeEnd, -Rope, Rope);
    }

    protected override Bubble Paint(double x, double y, int r, int c)
    {
        if (r < 2) return Roof(r, c);
        if (Shank(x, r)) return Colors[((r - 2) / 3 + variant) % K];
        // The stock's two halves differ, so popping one side leaves the other holding.
        if ((r == stock || r == stock + 1) && Math.Abs(x) <= 3.6) return Colors[(2 + variant + (x > 0 ? 2 : 0)) % K];
        if (!Flukes(x, y)) return ThreadPaint(x, r, 1 + variant);
        return Colors[((int)((Math.Atan2(y - Cy, x) + Math.PI) / 0.55) + variant) % K];
    }
}
