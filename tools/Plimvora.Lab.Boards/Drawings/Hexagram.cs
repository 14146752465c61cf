namespace Plimvora.Lab.Boards.Drawings;

/// <summary>A six-pointed star of two crossed triangles hanging under a roof, its points in their own colours.</summary>
public sealed class Hexagram(IReadOnlyList<int> colors, int variant) : HangingDrawing("hexagram", 26, colors)
{
    private double Cy => (10 + variant) * Line;
    private readonly double size = 4.0 + 0.12 * variant;

    private bool Up(double x, double y) => y - Cy <= size * 0.5 && Math.Abs(x) <= (y - Cy + size) * 0.6;
    private bool Down(double x, double y) => y - Cy >= -size * 0.5 && Math.Abs(x) <= (size - (y - Cy)) * 0.6;

    protected override bool Inside(double x, double y, int r, int c)
    {
        if (!Mirrored(r, c)) return false;
        if (r < 2) return true;
        bool neck = y < Cy && Math.Abs(x) <= 1.0 + variant % 2;
        return neck || Up(x, y) || Down(x, y);
    }

    protected override Bubble Paint(double x, double y, int r, int c)
    {
        if (r < 2) return Roof(r, c);
        bool both = Up(x, y) && Down(x, y);
        if (both) return Colors[((int)(Hypot(x, y - Cy) / 1.4) + variant) % 2];
        int point = (int)((Math.Atan2(y - Cy, x) + Math.PI) / (Math.PI / 3));
        return Colors[(2 + point + variant) % K];
    }
}
