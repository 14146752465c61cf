/*
 * Joins two stems by a bar in rows 9 to 13; stems take the first three colours, the bar others if
 * the list is long enough.
 */
namespace Plimvora.Lab.Boards.Drawings;

/// <summary>Two stems and a thick bar, in bricks of colour.</summary>
public sealed class LetterH(IReadOnlyList<int> colors) : Drawing("letter_h", 24, colors)
{
    protected override bool Inside(double x, double y, int r, int c)
    {
        if (!Mirrored(r, c)) return false;
        bool stem = Math.Abs(x) >= 2.5 && Math.Abs(x) <= 5.0;
        return r < 2 || (r < 24 && stem) || (9 <= r && r <= 13);
    }

    protected override Bubble Paint(double x, double y, int r, int c)
    {
        // Index 4 needs five colours: rows 9-10 and 13 take 3, rows 11-12 take 4.
        if (9 <= r && r <= 13 && Math.Abs(x) < 2.5) return K > 4 ? Colors[(r - 9) / 2 % 2 + 3] : Colors[0];
        return Colors[(r / 2 + (x > 0 ? 1 : 0)) % 3];
    }
}
