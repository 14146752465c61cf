namespace Plimvora.Lab.Boards.Drawings;

/// <summary>A bar across the top with teeth of different lengths hanging from it, each tooth in bands of its own.</summary>
public sealed class Comb(IReadOnlyList<int> colors, int variant) : HangingDrawing("comb", 24, colors)
{
    private int Tooth(double x) => (int)FloorDiv(x + 5.5, 2.0);

    private int Length(int tooth) => 10 + Mod(tooth * (3 + variant % 4) + variant * 5, 13);

    protected override bool Inside(double x, double y, int r, int c)
    {
        if (!Mirrored(r, c)) return false;
        if (r < 4 + variant % 2) return true;
        return Mod(x + 5.5, 2.0) < 1.5 && r < Length(Tooth(x));
    }

    protected override Bubble Paint(double x, double y, int r, int c)
    {
        if (r < 4 + variant % 2) return Colors[(U(r, c) / 4 + r / 2 + variant) % K];
        return Colors[(Tooth(x) + (r - 4) / 3 + variant) % K];
    }
}
