namespace Plimvora.Lab.Boards.Drawings;

/// <summary>An anchor on a thick shank: a stock across near the top and curved flukes below; the shank holds them all.</summary>
public sealed class Anchor(IReadOnlyList<int> colors, int variant) : HangingDrawing("anchor", 20 + 2 * (variant % 3), colors)
{
    private readonly int stock = 5 + variant % 3;
    private readonly double bend = 3.4 + 0.12 * variant;

    private double Cy => (Rows - 8) * Line;

    protected override bool Inside(double x, double y, int r, int c)
    {
        if (!Mirrored(r, c)) return false;
        if (r < 2) return true;
        bool shank = Math.Abs(x) <= 0.6 + 0.12 * variant && r < Rows - 2;
        bool bar = (r == stock || r == stock + 1) && Math.Abs(x) <= 3.6;
        double d = Hypot(x, y - Cy);
        bool flukes = y >= Cy - 1.0 && d >= bend - 1.3 && d <= bend + 0.3;
        return shank || bar || flukes;
    }

    protected override Bubble Paint(double x, double y, int r, int c)
    {
        if (r < 2) return Roof(r, c);
        if (Math.Abs(x) <= 0.6 + 0.12 * variant) return Colors[((r - 2) / 3 + variant) % K];
        if (r <= stock + 1) return Colors[(2 + variant) % K];
        return Colors[((int)((Math.Atan2(y - Cy, x) + Math.PI) / 0.55) + variant) % K];
    }
}
