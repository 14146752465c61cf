/*
 * Builds an unsymmetrical shape, so unlike most drawings here it does not call Mirrored and keeps
 * the last cell of odd rows where the stroke covers it.
 */
namespace Plimvora.Lab.Boards.Drawings;

/// <summary>A thick letter P, with two-colour bubbles where its bowl meets the stem.</summary>
public sealed class LetterP() : Drawing("letter_p", 21, [0, 1, 2, 3, 4])
{
    private static bool Stroke(double x, int r)
    {
        bool stem = -4.6 <= x && x <= -1.4;
        if (r <= 2) return -4.6 <= x && x <= 3.6;
        if (r <= 10) return stem || (1.4 <= x && x <= 4.6) || (r >= 8 && x <= 3.6);
        return stem;
    }

    protected override bool Inside(double x, double y, int r, int c) => Stroke(x, r) && r < 21;

    protected override Bubble Paint(double x, double y, int r, int c)
    {
        // Even rows have whole x, so just -1 and 2 match. The pair is that row's left and right
        // colours: 1 and 2 in row 2, 4 and 0 in row 8.
        if ((r is 2 or 8) && (Math.Abs(x + 1.0) <= 0.5 || Math.Abs(x - 2.0) <= 0.5))
            return new Bubble(Colors[r / 2 % 5], Colors[(r / 2 + 1) % 5]);
        return Colors[(r / 2 + (x > 0 ? 1 : 0)) % 5];
    }
}
