namespace Plimvora.Lab.Boards.Drawings;

/// <summary>Two cherries on stalks from a forked stem, a leaf beside it.</summary>
public sealed class Cherries() : Drawing("cherries", 18, [0, 5, 2, 1, 3])
{
    private const int Leaf = 2, Stem = 3, RoofColor = 4;

    private static readonly (double x, double row, double radius)[] Fruits = [(-2.7, 14.5, 2.4), (2.7, 14.5, 2.4)];

    private static int FruitAt(double x, double y) =>
        Array.FindIndex(Fruits, f => Hypot(x - f.x, y - f.row * Line) <= f.radius);

    private static bool OnStem(double x, int r)
    {
        if (2 <= r && r <= 6) return r % 2 == 0 ? x == 0.0 : (x == 0.5 && r != 5) || (r == 5 && x == -0.5);
        // Two stalks run down and out from the fork, half a bubble a row, to the fruit.
        return 7 <= r && r <= 11 && Math.Abs(x) == (r - 6) * 0.5;
    }

    private static bool OnLeaf(double x, double y) => Hypot((x + 2.3) / 2.2, (y - 4.0 * Line) / 1.2) <= 1.0;

    protected override bool Inside(double x, double y, int r, int c) =>
        Mirrored(r, c) && (r < 2 || OnStem(x, r) || FruitAt(x, y) >= 0 || (r >= 2 && OnLeaf(x, y)));

    protected override Bubble Paint(double x, double y, int r, int c)
    {
        if (r < 2) return U(r, c) / 4 % 2 != 0 ? Colors[RoofColor] : Colors[Stem];
        int i = FruitAt(x, y);
        if (i >= 0)
        {
            var (fx, fr, _) = Fruits[i];
            if (r == (int)Math.Round(fr, MidpointRounding.ToEven) - 1 && Math.Abs(x - fx + 0.8) <= 0.3)
                return new Bubble(Colors[i], Colors[Stem]);
            bool ring = Hypot(x - fx, y - fr * Line) > 1.4;
            return ring ? Colors[i] : Colors[1 - i];
        }
        if (OnLeaf(x, y)) return Colors[Leaf];
        // The stem changes colour every row, so no single shot cuts it.
        return Colors[2 + r % 3];
    }
}
