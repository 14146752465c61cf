namespace Plimvora.Lab.Boards.Drawings;

/// <summary>
/// A ribbon bow: two loops meeting at a knot that hangs from the roof by a ribbon, the loops held up by threads
/// too, and two long tails below.
/// </summary>
public sealed class Bow(IReadOnlyList<int> colors, int variant) : HangingDrawing("bow", 21 + 2 * (variant % 3), colors)
{
    private readonly int knot = 8 + variant % 2;

    private bool Loops(double x, int r) => Math.Abs(x) <= 5.0 && Math.Abs(r - knot) <= 0.5 + Math.Abs(x) * (0.7 + 0.05 * variant);

    protected override bool Inside(double x, double y, int r, int c)
    {
        if (!Mirrored(r, c)) return false;
        if (r < 2) return true;
        bool cord = r < knot && Math.Abs(x) <= 0.5;
        bool tails = r > knot && r < Rows && Math.Abs(Math.Abs(x) - (0.8 + (r - knot) * 0.25)) <= 0.8;
        return cord || Loops(x, r) || tails || OnThreads(x, r, knot, -4.0, 4.0);
    }

    protected override Bubble Paint(double x, double y, int r, int c)
    {
        if (r < 2) return Roof(r, c);
        if (Math.Abs(x) <= 0.8 && Math.Abs(r - knot) <= 1) return new Bubble(Colors[2], Colors[3]);
        if (r < knot && !Loops(x, r) && Math.Abs(x) > 0.5) return ThreadPaint(x, r, 1 + variant);
        if (r > knot + 4) return Colors[((x > 0 ? 1 : 0) + (r - knot) / 3 + variant) % K];
        return Colors[((int)(Math.Abs(x) / 1.7) + (x > 0 ? 2 : 0) + variant) % K];
    }
}
