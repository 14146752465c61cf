namespace Plimvora.Lab.Boards.Drawings;

/// <summary>
/// A sailboat hanging by its mast and by two stays from the roof to the ends of its hull: two triangular sails,
/// a mast in patches of two rows, a hull of two-colour planks and a wave below.
/// </summary>
public sealed class Sailboat(IReadOnlyList<int> colors, int variant) : HangingDrawing("sailboat", 19 + 2 * (variant % 3), colors)
{
    private int Hull => Rows - 5;

    private bool Sail(double x, int r)
    {
        double t = (r - 2.0) / (Hull - 2);
        bool main = x > 0.5 && x <= 0.5 + t * (3.6 + 0.15 * variant) && r < Hull - 1;
        bool jib = x < -0.5 && -x <= 0.5 + t * (3.2 + 0.4 * (variant % 3)) && r > 3 && r < Hull - 1;
        return main || jib;
    }

    protected override bool Inside(double x, double y, int r, int c)
    {
        if (!Mirrored(r, c)) return false;
        if (r < 2) return true;
        bool mast = Math.Abs(x) <= 0.5 && r < Hull;
        bool stays = OnThreads(x, r, Hull, -4.0, 4.0);
        bool hull = r >= Hull && r < Hull + 3 && Math.Abs(x) <= 4.0 + 0.25 * (variant % 4) - (r - Hull) * 0.8;
        bool wave = r >= Hull + 3 && Math.Abs(x) <= 2.5 + variant % 2;
        return mast || Sail(x, r) || stays || hull || wave;
    }

    protected override Bubble Paint(double x, double y, int r, int c)
    {
        if (r < 2) return Roof(r, c);
        if (r >= Hull + 3) return Colors[(4 + variant) % K];
        if (r >= Hull) return r == Hull + 1 && Math.Abs(x) < 2.5 ? new Bubble(Colors[0], Colors[3]) : Colors[(3 + r - Hull + variant) % K];
        if (Math.Abs(x) <= 0.5) return Colors[(2 + r / 2 + variant) % K];
        if (!Sail(x, r)) return ThreadPaint(x, r, 1 + variant);
        return Colors[((x > 0 ? 0 : 2) + (r - 2) / 3 + variant) % K];
    }
}
