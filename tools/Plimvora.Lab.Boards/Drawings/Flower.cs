namespace Plimvora.Lab.Boards.Drawings;

/// <summary>A flower head hanging on its stem: petals in turns of colour round a heart of two-colour bubbles.</summary>
public sealed class Flower(IReadOnlyList<int> colors, int variant) : HangingDrawing("flower", 20 + 2 * (variant % 3), colors)
{
    private readonly int petals = 5 + variant % 3;
    private double Cy => (Rows - 8) * Line;

    private double Radius(double x, double y) => 3.0 + 0.1 * variant + 1.6 * Math.Abs(Math.Cos(petals / 2.0 * Math.Atan2(y - Cy, x)));

    protected override bool Inside(double x, double y, int r, int c)
    {
        if (!Mirrored(r, c)) return false;
        if (r < 2) return true;
        bool stem = Math.Abs(x) <= 0.5 + (variant % 2) * 0.5 && y < Cy;
        bool leaf = r >= 5 && r <= 7 && x > 0 && x <= 3.0;
        return stem || leaf || Hypot(x, y - Cy) <= Radius(x, y);
    }

    protected override Bubble Paint(double x, double y, int r, int c)
    {
        if (r < 2) return Roof(r, c);
        double d = Hypot(x, y - Cy);
        if (d <= 1.6) return new Bubble(Colors[0], Colors[1]);
        if (d > Radius(x, y)) return Colors[2];
        int turn = (int)((Math.Atan2(y - Cy, x) + Math.PI) / (2 * Math.PI) * petals);
        return Colors[(turn + variant) % K];
    }
}
