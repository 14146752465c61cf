namespace Plimvora.Lab.Boards.Drawings;

/// <summary>
/// A boss: a lighthouse hanging from its lamp room under a roof of two colours in turn, a striped tower, its sunny and shaded halves in their own
/// colours, widening down to a base of rocks, 28 rows and more.
/// </summary>
public sealed class Lighthouse(IReadOnlyList<int> colors, int variant) : HangingDrawing("lighthouse", 28 + 2 * (variant % 2), colors)
{
    private int Base => Rows - 4;

    protected override bool Inside(double x, double y, int r, int c)
    {
        if (!Mirrored(r, c)) return false;
        if (r < 2) return true;
        bool lamp = r < 7 && Math.Abs(x) <= 2.6;
        bool gallery = r == 7 && Math.Abs(x) <= 3.6;
        bool tower = r >= 7 && r < Base && Math.Abs(x) <= 1.6 + (r - 7) * (0.1 + 0.03 * variant);
        bool rocks = r >= Base && Math.Abs(x) <= 5.0 - Mod(U(r, c) + r, 5) * 0.2;
        return lamp || gallery || tower || rocks;
    }

    protected override Bubble Paint(double x, double y, int r, int c)
    {
        // The roof over the lamp room alternates its two colours bubble by bubble, so the lamp room hangs from both.
        if (r < 2) return Colors[(U(r, c) / 2 + r) % 2];
        if (r < 7) return Math.Abs(x) <= 1.0 ? new Bubble(Colors[0], Colors[1]) : Colors[(2 + variant) % K];
        if (r >= Base) return Colors[((int)FloorDiv(x + 6, 2.5) + variant) % K];
        // The tower's halves take different colours, so no stripe holds the rest of it.
        return Colors[((r - 7) / 3 % 2 * 3 + (x > 0 ? 1 : 0) + variant) % K];
    }
}
