namespace Plimvora.Lab.Boards.Drawings;

/// <summary>A full lattice of two-by-two blocks with windows left open in a diamond pattern, so shots can reach inside.</summary>
public sealed class Lattice(IReadOnlyList<int> colors, int variant) : HangingDrawing("lattice", 16 + variant, colors)
{
    private readonly int spacing = 4 + variant % 2;

    private bool Window(int r, int c)
    {
        int u = U(r, c);
        return r >= 3 && r < Rows - 1 && Mod(r + variant, spacing) == 1 && Mod(u / 2 + r / spacing * 2 + variant, spacing) == 0;
    }

    protected override bool Inside(double x, double y, int r, int c) =>
        Mirrored(r, c) && !Window(r, c) && !(r >= Rows - 2 && Mod(U(r, c) / 3 + variant, 3) == 0);

    protected override Bubble Paint(double x, double y, int r, int c) =>
        r < 2 ? Roof(r, c) : Colors[(U(r, c) / 4 + r / 2 + variant) % K];
}
