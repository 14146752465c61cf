/*
 * Joins a ring around Cy, a shaft and teeth on the right side; Paint tells them apart by row,
 * distance and x.
 */
namespace Plimvora.Lab.Boards.Drawings;

/// <summary>A key: a ring at the top, a long shaft and two teeth at the bottom.</summary>
public sealed class Key(IReadOnlyList<int> colors) : HangingDrawing("key", 24, colors)
{
    private static readonly double Cy = 5.0 * Line;

    protected override bool Inside(double x, double y, int r, int c)
    {
        if (!Mirrored(r, c)) return false;
        if (r < 2) return true;
        double d = Hypot(x, y - Cy);
        bool ring = 2.0 <= d && d <= 4.2;
        bool shaft = r >= 8 && r < 24 && Math.Abs(x) <= 1.0;
        bool teeth = (r is 17 or 18 or 21 or 22) && 0 <= x && x <= 3.5;
        return ring || shaft || teeth;
    }

    protected override Bubble Paint(double x, double y, int r, int c)
    {
        if (r < 2) return Roof(r, c);
        // Maps the angle to 0..6 in sixth-turn sectors: straight right gives 3. Mod wraps it for
        // short lists.
        if (r < 10 && Hypot(x, y - Cy) >= 2.0) return Colors[Mod((int)(Math.Atan2(y - Cy, x) * 3 / Math.PI + 3), K)];
        if (x > 1.0) return Colors[4 % K];
        // Uses indexes 1 to 3, so at least four colours are needed.
        return Colors[r / 2 % 3 + 1];
    }
}
