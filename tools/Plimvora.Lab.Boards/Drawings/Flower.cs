namespace Plimvora.Lab.Boards.Drawings;

/// <summary>
/// A flower head hanging on its stem and on two side stems to its outer petals: petals in turns of colour round
/// a heart of two-colour bubbles, so cutting one stem leaves the head on the others. Each variant takes the
/// colours for its parts in its own turn.
/// </summary>
public sealed class Flower(IReadOnlyList<int> colors, int variant) : HangingDrawing("flower", 20 + 2 * (variant % 3), colors)
{
    private const int Heart = 0, Stem = 2, FirstPetal = 3;

    private readonly int petals = 5 + variant % 3;
    private double Cy => (Rows - 8) * Line;

    private double Radius(double x, double y) => 3.0 + 0.1 * variant + 1.6 * Math.Abs(Math.Cos(petals / 2.0 * Math.Atan2(y - Cy, x)));

    private bool Head(double x, double y) => Hypot(x, y - Cy) <= Radius(x, y);

    private bool OnStem(double x, double y) => Math.Abs(x) <= 0.5 + (variant % 2) * 0.5 && y < Cy;

    /// <summary>The colour this variant gives to part i.</summary>
    private int Part(int i) => Colors[(i + variant) % K];

    /// <summary>
    /// A petal's part: neither the stem's nor the heart's colour, so the stem, the heart and the petals they meet
    /// are not one group; where the turns of colour would bring two alike together, the last petal takes a heart colour.
    /// </summary>
    private int Petal(int turn)
    {
        int n = K - FirstPetal;
        if (turn == petals - 1 && petals % n == 1) return Heart + variant / 2 % 2;
        return FirstPetal + (turn + variant / 2) % n;
    }

    protected override bool Inside(double x, double y, int r, int c)
    {
        if (!Mirrored(r, c)) return false;
        if (r < 2) return true;
        bool leaf = r >= 5 && r <= 7 && x > 0 && x <= 3.0;
        return OnStem(x, y) || leaf || Head(x, y) || OnThreads(x, r, (int)(Cy / Line), -4.0, 4.0);
    }

    protected override Bubble Paint(double x, double y, int r, int c)
    {
        if (r < 2) return Roof(r, c);
        double d = Hypot(x, y - Cy);
        if (d <= 1.6) return new Bubble(Part(Heart), Part(Heart + 1));
        if (!Head(x, y))
        {
            if (Math.Abs(x) < 3.5) return Part(Stem);
            // Where a side stem meets the head it takes the heart colour no petal has, so the petal it holds and
            // the stem are not one group; its patches beside the leaf are never the leaf's colour.
            if (new BoardCell(r, c).Neighbours().Any(n => Head(n.X, n.Y))) return Part(Heart + 1 - variant / 2 % 2);
            return ThreadPaint(x, r, variant + variant / 2 % 2);
        }
        int turn = (int)((Math.Atan2(y - Cy, x) + Math.PI) / (2 * Math.PI) * petals);
        return Part(Petal(turn));
    }
}
