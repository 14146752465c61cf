namespace Plimvora.Lab.Boards.Drawings;

/// <summary>
/// A flower head hanging on its stem and on two side stems to its outer petals: petals in turns of colour round
/// a heart of two-colour bubbles, so cutting one stem leaves the head on the others.
/// </summary>
public sealed class Flower(IReadOnlyList<int> colors, int variant) : HangingDrawing("flower", 20 + 2 * (variant % 3), colors)
{
    private readonly int petals = 5 + variant % 3;
    private double Cy => (Rows - 8) * Line;

    private double Radius(double x, double y) => 3.0 + 0.1 * variant + 1.6 * Math.Abs(Math.Cos(petals / 2.0 * Math.Atan2(y - Cy, x)));

    private bool Head(double x, double y) => Hypot(x, y - Cy) <= Radius(x, y);

    private bool Stem(double x, double y) => Math.Abs(x) <= 0.5 + (variant % 2) * 0.5 && y < Cy;

    protected override bool Inside(double x, double y, int r, int c)
    {
        if (!Mirrored(r, c)) return false;
        if (r < 2) return true;
        bool leaf = r >= 5 && r <= 7 && x > 0 && x <= 3.0;
        return Stem(x, y) || leaf || Head(x, y) || OnThreads(x, r, (int)(Cy / Line), -4.0, 4.0);
    }

    protected override Bubble Paint(double x, double y, int r, int c)
    {
        if (r < 2) return Roof(r, c);
        double d = Hypot(x, y - Cy);
        if (d <= 1.6) return new Bubble(Colors[0], Colors[1]);
        if (!Head(x, y))
        {
            if (Math.Abs(x) < 3.5) return Colors[2];
            // The side stems' patches beside the leaf are never the leaf's colour.
            return ThreadPaint(x, r, variant % 2);
        }
        int turn = (int)((Math.Atan2(y - Cy, x) + Math.PI) / (2 * Math.PI) * petals);
        return Colors[(turn + variant) % K];
    }
}
