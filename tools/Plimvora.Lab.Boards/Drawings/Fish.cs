/*
 * Inside joins an ellipse, a widening tail and two lines; Paint repeats the ellipse test to tell
 * body from the rest. Both use bx, measured from the body's middle, so side mirrors the whole
 * fish: even variants have the tail on the right. Rows sets Cy, so taller variants hang lower.
 */
namespace Plimvora.Lab.Boards.Drawings;

/// <summary>A fish hanging by two lines, its tail to one side and stripes across its body.</summary>
public sealed class Fish(IReadOnlyList<int> colors, int variant) : HangingDrawing("fish", 18 + 2 * (variant % 3), colors)
{
    private double Cy => (Rows - 8) * Line;
    private readonly double length = 3.2 + 0.15 * variant;
    private readonly double side = variant % 2 == 0 ? 1 : -1;

    protected override bool Inside(double x, double y, int r, int c)
    {
        if (r < 2) return true;
        double bx = x + side * 1.2;
        bool body = Hypot(bx / length, (y - Cy) / 3.2) <= 1.0;
        double tx = side * x - 2.8;
        bool tail = tx >= 0 && tx <= 2.6 && Math.Abs(y - Cy) <= 0.8 + tx * 0.8;
        // The lines run on to the body's middle height, so they overlap the body instead of just
        // touching its edge.
        bool lines = y < Cy && (Math.Abs(bx - 2.0) <= 0.5 || Math.Abs(bx + 2.0) <= 0.5);
        return body || tail || lines;
    }

    protected override Bubble Paint(double x, double y, int r, int c)
    {
        if (r < 2) return Roof(r, c);
        double bx = x + side * 1.2;
        if (Hypot(bx / length, (y - Cy) / 3.2) > 1.0) return y < Cy - 3.0 ? Colors[(1 + variant) % K] : Colors[(3 + variant) % K];
        return Colors[((int)FloorDiv(bx + 6, 1.5) + variant) % K];
    }
}
