namespace Plimvora.Lab.Boards.Drawings;

/// <summary>Diagonal stripes of five colours, stepping a colour every six rows, over a board that tapers to a point.</summary>
public sealed class CandyStripes() : Drawing("candy_stripes", 24, [0, 1, 2, 3, 5])
{
    protected override bool Inside(double x, double y, int r, int c) => Mirrored(r, c) && r <= 22 - 1.4 * Math.Abs(x);

    protected override Bubble Paint(double x, double y, int r, int c) => Colors[((U(r, c) + r + 100) / 3 + r / 6) % 5];
}
