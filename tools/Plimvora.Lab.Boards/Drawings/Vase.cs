namespace Plimvora.Lab.Boards.Drawings;

/// <summary>
/// A vase hanging by its rim and by the two cords of a hanger down to its belly: a narrow neck swelling to a
/// round belly, painted in wavy bands whose left and right halves take different colours.
/// </summary>
public sealed class Vase(IReadOnlyList<int> colors, int variant) : HangingDrawing("vase", 20 + 2 * (variant % 3), colors)
{
    private double Half(int r)
    {
        double t = (r - 2.0) / (Rows - 2);
        return 1.1 + 0.1 * variant + (3.2 + 0.12 * variant) * Math.Pow(Math.Sin(Math.PI * Math.Min(1, t * 1.15)), 1.5);
    }

    /// <summary>The row where the belly is widest: the hanger's cords reach down to it.</summary>
    private int Belly => Enumerable.Range(3, Rows - 3).MaxBy(Half);

    private bool Body(double x, int r) => r < 3 || Math.Abs(x) <= Half(r);

    protected override bool Inside(double x, double y, int r, int c) =>
        Mirrored(r, c) && (Body(x, r) || OnThreads(x, r, Belly, -4.0, 4.0));

    protected override Bubble Paint(double x, double y, int r, int c)
    {
        if (r < 2) return Roof(r, c);
        if (!Body(x, r)) return ThreadPaint(x, r, 1 + variant);
        double wave = 1.2 * Math.Sin(x * 0.9 + variant);
        return Colors[Mod((int)FloorDiv(r + wave, 2.5) + variant + (x > 0 ? 2 : 0), K)];
    }
}
