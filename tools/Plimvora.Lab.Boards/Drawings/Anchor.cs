namespace Plimvora.Lab.Boards.Drawings;

/// <summary>
/// An anchor on a shank of two strands: a stock across near the top and curved flukes below, hung from the roof
/// by the shank and by two ropes down to the tips of the flukes, so cutting the shank does not drop the flukes.
/// A rope's colour is never the shank's beside it, so one shot between them cuts only one of the two.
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

    private bool Shank(double x, int r) => Math.Abs(x) <= 1.0 + 0.08 * variant && r < Rows - 2;

    private bool Stock(double x, int r) => (r == stock || r == stock + 1) && Math.Abs(x) <= 3.6;

    private bool Flukes(double x, double y)
    {
        double d = Hypot(x, y - Cy);
        return y >= Cy - 1.0 && d >= bend - 1.3 && d <= bend + 0.3;
    }

    protected override bool Inside(double x, double y, int r, int c)
    {
        if (!Mirrored(r, c)) return false;
        if (r < 2) return true;
        return Shank(x, r) || Stock(x, r) || Flukes(x, y) || OnThreads(x, r, RopeEnd, -Rope, Rope);
    }

    protected override Bubble Paint(double x, double y, int r, int c)
    {
        if (r < 2) return Roof(r, c);
        // The shank's patch of three rows, and its two halves two colours apart.
        int patch = (r - 2) / 3 + variant, side = x > 0 ? 2 : 0;
        if (Shank(x, r)) return Colors[(patch + side) % K];
        // The stock's two halves differ too, so popping one side leaves the other holding, and neither is the
        // colour of the shank's patches beside it.
        if (Stock(x, r)) return Colors[((stock - 2) / 3 + variant + side + 2) % K];
        if (!Flukes(x, y)) return Colors[(patch + side + 2 + r / 2 % 2) % K];
        return Colors[((int)((Math.Atan2(y - Cy, x) + Math.PI) / 0.55) + variant) % K];
    }
}
