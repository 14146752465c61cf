namespace Plimvora.Lab.Boards.Drawings;

/// <summary>A pyramid widening from its tip, in two-row bands split down the middle.</summary>
public sealed class Pyramid() : Drawing("pyramid", 16, [4, 1, 0, 2])
{
    protected override bool Inside(double x, double y, int r, int c) => Mirrored(r, c) && Math.Abs(x) <= 1.0 + r * 0.33;

    protected override Bubble Paint(double x, double y, int r, int c)
    {
        // The tip that holds the whole pyramid is two groups: both must go before it falls.
        if (r < 3) return x <= 0 ? Colors[0] : Colors[1];
        int band = (r - 3) / 2;
        return Colors[(band + (x > 0.25 ? 1 : 0) + 2) % 4];
    }
}
