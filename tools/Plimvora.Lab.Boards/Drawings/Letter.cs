namespace Plimvora.Lab.Boards.Drawings;

/// <summary>A letter drawn with a thick stroke under a roof: T, U, A, or a Y with a thread from the roof to its fork.</summary>
public sealed class Letter(char kind, IReadOnlyList<int> colors) : HangingDrawing("letter_" + char.ToLowerInvariant(kind), 21, colors)
{
    private bool Stroke(double x, int r) => kind switch
    {
        'T' => r < 5 || Math.Abs(x) <= 1.6,
        'Y' => (r < 11 && Math.Abs(Math.Abs(x) - (4.5 - r * 0.4)) <= 1.6) || (r >= 10 && Math.Abs(x) <= 1.5) || OnThreads(x, r, 9, 0.0),
        'U' => Math.Abs(x) >= 3.0 || r >= 17,
        'A' => Math.Abs(Math.Abs(x) - (0.8 + r * 0.22)) <= 1.3 || (11 <= r && r <= 13 && Math.Abs(x) <= 0.8 + r * 0.22),
        _ => throw new ArgumentException($"no letter drawing for {kind}"),
    };

    protected override bool Inside(double x, double y, int r, int c) => Mirrored(r, c) && (r < 2 || (r < 21 && Stroke(x, r)));

    protected override Bubble Paint(double x, double y, int r, int c)
    {
        if (r < 2) return Roof(r, c);
        // The Y's arms meet at its fork: their colours are set further apart so the fork is not one colour.
        int side = x > 0.25 ? kind == 'Y' ? 2 : 1 : 0;
        return Colors[((r + 1) / 3 + side) % K];
    }
}
