namespace Plimvora.Lab.Boards.Drawings;

/// <summary>Four columns two bubbles wide from a two-row roof, each a stack of three-row blocks.</summary>
public sealed class Columns(IReadOnlyList<int> colors) : Drawing("columns", 22, colors)
{
    private static int Lane(double x) => (int)FloorDiv(x + 5.5, 3.0);

    protected override bool Inside(double x, double y, int r, int c)
    {
        if (!Mirrored(r, c)) return false;
        if (r < 2) return true;
        return Mod(x + 5.5, 3.0) < 2.0 && r < 22 - Lane(x) % 2 * 3;
    }

    protected override Bubble Paint(double x, double y, int r, int c)
    {
        if (r < 2) return Colors[U(r, c) / 3 % K];
        return Colors[(Lane(x) + (r - 2) / 3) % K];
    }
}
