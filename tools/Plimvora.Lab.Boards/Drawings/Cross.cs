namespace Plimvora.Lab.Boards.Drawings;

/// <summary>A plus sign hanging from a short neck, its arms tied to the roof by threads: cut the neck and the lower part drops.</summary>
public sealed class Cross(IReadOnlyList<int> colors) : HangingDrawing("cross", 22, colors)
{
    protected override bool Inside(double x, double y, int r, int c)
    {
        if (!Mirrored(r, c)) return false;
        if (r < 2) return true;
        bool neck = r < 5 && Math.Abs(x) <= 1.0;
        bool upright = 5 <= r && r < 22 && Math.Abs(x) <= 1.6;
        bool arm = 9 <= r && r <= 13 && Math.Abs(x) <= 5.0;
        return neck || upright || arm || OnThreads(x, r, 8, -4.0, 4.0);
    }

    protected override Bubble Paint(double x, double y, int r, int c)
    {
        if (r < 2) return Roof(r, c);
        if (r < 9 && Math.Abs(x) > 2.0) return ThreadPaint(x, r, 1);
        if (9 <= r && r <= 13) return Colors[2 + (int)FloorDiv(Math.Abs(x), 1.7) % (K - 2)];
        return Colors[r / 3 % 2 + (x <= 0 ? 0 : 3) % K];
    }
}
