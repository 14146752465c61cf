/*
 * Draws a lopsided cactus: Inside joins pot, trunk and two arms of different heights, and Paint
 * colours them by row and stripe.
 */
namespace Plimvora.Lab.Boards.Drawings;

/// <summary>A cactus hanging upside down from its pot: a thick trunk and two arms that bend downwards.</summary>
public sealed class Cactus(IReadOnlyList<int> colors, int variant) : HangingDrawing("cactus", 21 + 2 * (variant % 3), colors)
{
    /// <summary>
    /// Variant 0 starts the arms at rows 8 and 11, variant 1 both at row 9.
    /// </summary>
    private readonly int armLeft = 8 + variant % 3, armRight = 11 - variant % 2 * 2;

    protected override bool Inside(double x, double y, int r, int c)
    {
        if (r < 2) return true;
        bool pot = r < 5 && Math.Abs(x) <= 3.0 - (r - 2) * 0.3;
        bool trunk = Math.Abs(x) <= 1.5 && r < Rows;
        bool left = (r >= armLeft && r <= armLeft + 1 && x >= -4.0 && x < 0) || (x >= -4.5 && x <= -3.0 && r > armLeft && r < armLeft + 4 + variant / 2);
        bool right = (r >= armRight && r <= armRight + 1 && x <= 4.0 && x > 0) || (x <= 4.5 && x >= 3.0 && r > armRight && r < armRight + 8 - variant / 3);
        return pot || trunk || left || right;
    }

    protected override Bubble Paint(double x, double y, int r, int c)
    {
        if (r < 2) return Roof(r, c);
        if (r < 5) return Colors[(4 + variant) % K];
        int stripe = (int)FloorDiv(x + 6, 1.5);
        // Stripe parity plus twice the parity of the four-row block: x = 0, row 9, variant 0 gives
        // 0 + 2, colour 2.
        return Colors[(stripe % 2 + (r - 5) / 4 % 2 * 2 + variant) % K];
    }
}
