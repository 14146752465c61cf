namespace Plimvora.Lab.Boards.Drawings;

/// <summary>Full-width bands that swing left and right as they go down.</summary>
public sealed class Wave(IReadOnlyList<int> colors) : HangingDrawing("wave", 18, colors)
{
    protected override bool Inside(double x, double y, int r, int c) => Mirrored(r, c) && r < 18;

    protected override Bubble Paint(double x, double y, int r, int c)
    {
        double shift = 1.6 * Math.Sin((r + 2) * 0.45);
        return Colors[Mod((int)(FloorDiv(x + 6 + shift, 2.2) + r / 4), K)];
    }
}
