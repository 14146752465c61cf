namespace Plimvora.Lab.Boards.Drawings;

/// <summary>A crescent moon hanging from the roof by its horn, in rings of colour, with a star on a string.</summary>
public sealed class Moon(IReadOnlyList<int> colors, int variant) : HangingDrawing("moon", 20 + 2 * (variant % 3), colors)
{
    private readonly double side = variant % 2 == 0 ? 1 : -1;
    private double Cy => (Rows / 2.0 + variant % 4 - 1.5) * Line;

    private bool InCrescent(double x, double y) =>
        Hypot(x + side * 0.8, y - Cy) <= 5.2 && Hypot(x - side * (1.5 + 0.12 * variant), y - Cy + 0.6) > 3.9;

    protected override bool Inside(double x, double y, int r, int c)
    {
        if (r < 2) return true;
        bool cord = y < Cy && Math.Abs(x + side * 1.5) <= 1.0;
        bool starString = OnString(x, r, side * 4.0) && r < Rows - 5;
        bool star = Hypot(x - side * 4.0, y - (Rows - 3) * Line) <= 1.5;
        return InCrescent(x, y) || cord || starString || star;
    }

    protected override Bubble Paint(double x, double y, int r, int c)
    {
        if (r < 2) return Roof(r, c);
        if (!InCrescent(x, y)) return Colors[((y < Cy ? 1 : 3) + variant) % K];
        return Colors[((int)(Hypot(x + side * 0.8, y - Cy) / 1.1) + r / 5 + variant) % K];
    }
}
