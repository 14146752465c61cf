/*
 * Cuts windows out of a brick body and hangs banners beside it; the body, windows and battlements
 * share the |x| limit of 3.1, while Paint starts the banner colours at 3.6.
 */
namespace Plimvora.Lab.Boards.Drawings;

/// <summary>A brick tower with windows and battlements, banners down both sides.</summary>
public sealed class Tower() : Drawing("tower", 30, [4, 0, 1, 3, 2])
{
    private static readonly (double x, int row)[] Windows = [(-1.5, 10), (1.5, 10), (0.0, 17), (-1.5, 24), (1.5, 24)];

    protected override bool Inside(double x, double y, int r, int c)
    {
        if (!Mirrored(r, c)) return false;
        if (r < 2) return true;
        if (r < 6) return Math.Abs(x) <= 3.6 || Math.Abs(x) >= 4.5;
        bool banner = Math.Abs(x) >= 4.0 && r <= 16;
        // Removes four cells per window: at (0, 17) these are x 0 in rows 16 and 18, and -0.5 and
        // 0.5 in row 17.
        bool window = Windows.Any(w => Math.Abs(x - w.x) <= 0.6 && Math.Abs(r - w.row) <= 1);
        bool body = Math.Abs(x) <= 3.1 && r < 29 && !window;
        bool battlement = r == 29 && Math.Abs(x) <= 3.1 && Mod((int)FloorDiv(x + 3.5, 1.0), 2) == 0;
        return body || banner || battlement;
    }

    protected override Bubble Paint(double x, double y, int r, int c)
    {
        if (r < 2) return Colors[U(r, c) / 4 % 2];
        if (Math.Abs(x) >= 3.6)
        {
            // Rows 3, 9 and 15 start a Colors[2] stripe under a Colors[3] one, so the double
            // bubble ties the two stripes together.
            if (r % 6 == 3 && Math.Abs(x) >= 4.5) return new Bubble(Colors[2], Colors[3]);
            return r / 3 % 2 != 0 ? Colors[2] : Colors[3];
        }
        // Bricks two bubbles wide and two rows high, every course shifted by one.
        int course = (r - 2) / 2;
        int brick = (int)FloorDiv(x + 4.0 + course % 2, 2.0);
        // Row 4 at x 0 is course 1, brick 2, so Colors[4]; row 2 there gives Colors[2].
        return Colors[Mod(brick + 2 * course, 5)];
    }
}
