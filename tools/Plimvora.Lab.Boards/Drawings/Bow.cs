namespace Plimvora.Lab.Boards.Drawings;

/// <summary>A ribbon bow: two loops meeting at a knot that hangs from the roof, and two long tails below.</summary>
public sealed class Bow(IReadOnlyList<int> colors, int variant) : HangingDrawing("bow", 21 + 2 * (variant % 3), colors)
{
    private readonly int knot = 8 + variant % 2;

    protected override bool Inside(double x, double y, int r, int c)
    {
        if (!Mirrored(r, c)) return false;
        if (r < 2) return true;
        bool cord = r < knot && Math.Abs(x) <= 0.5;
        double dy = Math.Abs(r - knot);
        bool loops = Math.Abs(x) <= 5.0 && dy <= 0.5 + Math.Abs(x) * (0.7 + 0.05 * variant);
        bool tails = r > knot && r < Rows && Math.Abs(Math.Abs(x) - (0.8 + (r - knot) * 0.25)) <= 0.8;
        return cord || loops || tails;
    }

    protected override Bubble Paint(double x, double y, int r, int c)
    {
        if (r < 2) return Roof(r, c);
        if (Math.Abs(x) <= 0.8 && Math.Abs(r - knot) <= 1) return new Bubble(Colors[2], Colors[3]);
        if (r > knot + 4) return Colors[((x > 0 ? 1 : 0) + (r - knot) / 3 + variant) % K];
        return Colors[((int)(Math.Abs(x) / 1.7) + (x > 0 ? 2 : 0) + variant) % K];
    }
}
