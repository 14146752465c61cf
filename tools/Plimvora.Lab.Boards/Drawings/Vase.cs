namespace Plimvora.Lab.Boards.Drawings;

/// <summary>A vase hanging by its rim: a narrow neck swelling to a round belly, painted in wavy bands.</summary>
public sealed class Vase(IReadOnlyList<int> colors, int variant) : HangingDrawing("vase", 20 + 2 * (variant % 3), colors)
{
    private double Half(int r)
    {
        double t = (r - 2.0) / (Rows - 2);
        return 1.1 + 0.1 * variant + (3.2 + 0.12 * variant) * Math.Pow(Math.Sin(Math.PI * Math.Min(1, t * 1.15)), 1.5);
    }

    protected override bool Inside(double x, double y, int r, int c) =>
        Mirrored(r, c) && (r < 3 || Math.Abs(x) <= Half(r));

    protected override Bubble Paint(double x, double y, int r, int c)
    {
        if (r < 2) return Roof(r, c);
        double wave = 1.2 * Math.Sin(x * 0.9 + variant);
        return Colors[Mod((int)FloorDiv(r + wave, 2.5) + variant, K)];
    }
}
