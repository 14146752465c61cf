/*
 * Inside joins a two-row roof, two strings, two widening bells and their clappers, and Paint then
 * colours by row band.
 */
namespace Plimvora.Lab.Boards.Drawings;

/// <summary>Two bells on strings with a clapper each: a string cut drops the whole bell.</summary>
public sealed class Bells(IReadOnlyList<int> colors) : HangingDrawing("bells", 21, colors)
{
    /// <summary>
    /// The half-width grows from 0.9 at row 8 to 3.1 at row 18.
    /// </summary>
    private static bool Bell(double x, int r, double cx) => 8 <= r && r <= 18 && Math.Abs(x - cx) <= 0.9 + (r - 8) * 0.22;

    protected override bool Inside(double x, double y, int r, int c)
    {
        if (!Mirrored(r, c)) return false;
        if (r < 2) return true;
        bool onString = 2 <= r && r < 8 && (OnString(x, r, -3.0) || OnString(x, r, 3.0));
        bool clapper = 19 <= r && r <= 20 && (Math.Abs(x + 3.0) <= 0.5 || Math.Abs(x - 3.0) <= 0.5);
        return onString || Bell(x, r, -3.0) || Bell(x, r, 3.0) || clapper;
    }

    protected override Bubble Paint(double x, double y, int r, int c)
    {
        if (r < 2) return Roof(r, c);
        if (r < 8) return Colors[r % 3];
        if (r >= 19) return Colors[3 % K];
        // Rows 8-10, 11-13 and 14-16 use indexes 0, 1, 0 on the left and 2, 3, 2 on the right, so
        // Colors needs at least four entries.
        return r < 17 ? Colors[(r - 8) / 3 % 2 + (x > 0 ? 2 : 0)] : Colors[4 % K];
    }
}
