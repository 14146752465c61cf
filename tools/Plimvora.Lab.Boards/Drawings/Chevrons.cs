namespace Plimvora.Lab.Boards.Drawings;

/// <summary>V-shaped stripes, each half in its own colour, stacked down a board that narrows into an arrow point.</summary>
public sealed class Chevrons(IReadOnlyList<int> colors) : HangingDrawing("chevrons", 22, colors)
{
    protected override bool Inside(double x, double y, int r, int c) =>
        Mirrored(r, c) && r < 22 && Math.Abs(x) <= 5.5 - Math.Max(0, r - 14) * 0.7;

    protected override Bubble Paint(double x, double y, int r, int c) =>
        Colors[Mod((int)FloorDiv(r - Math.Abs(x) * 1.1 + 12, 2.5) + (x > 0 ? 2 : 0), K)];
}
