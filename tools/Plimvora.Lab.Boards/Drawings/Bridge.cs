namespace Plimvora.Lab.Boards.Drawings;

/// <summary>A slab across the top, two pillars, and a wide block hanging below them: cut the pillars for a big drop.</summary>
public sealed class Bridge(IReadOnlyList<int> colors) : Drawing("bridge", 22, colors)
{
    protected override bool Inside(double x, double y, int r, int c)
    {
        if (!Mirrored(r, c)) return false;
        if (r < 5) return true;
        if (r < 12) return 2.5 <= Math.Abs(x) && Math.Abs(x) <= 4.0;
        return r < 22 && Math.Abs(x) <= 4.6 - Math.Max(0, r - 18) * 0.8;
    }

    protected override Bubble Paint(double x, double y, int r, int c)
    {
        if (r < 5) return Colors[(U(r, c) / 4 + r / 2) % K];
        if (r < 12) return Colors[r / 3 % 2 + 2];
        return Colors[((r - 12) / 2 + (x > 0 ? 1 : 0)) % K];
    }
}
