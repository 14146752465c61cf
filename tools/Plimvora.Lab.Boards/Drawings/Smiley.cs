/*
 * Inside keeps three rows of hair and an ellipse round Cy, and Paint tests the features in order
 * with the first match winning, so the rim and plain face get only what the features leave.
 */
namespace Plimvora.Lab.Boards.Drawings;

/// <summary>A face with hair, eyes, a long nose, a smile between two cheeks, its rim in rays of two colours.</summary>
public sealed class Smiley() : Drawing("smiley", 16, [1, 4, 0, 2])
{
    private const int FaceColor = 0, Eyes = 1, Mouth = 2, Hair = 3;
    private static readonly double Cy = 7.6 * Line;

    private static double Face(double x, double y) => Hypot(x / 5.2, (y - Cy) / 5.0);

    protected override bool Inside(double x, double y, int r, int c) => Mirrored(r, c) && (r < 3 || Face(x, y) <= 1.0);

    protected override Bubble Paint(double x, double y, int r, int c)
    {
        if (r < 3) return (U(r, c) / 3 + r) % 3 != 0 ? Colors[Hair] : Colors[Eyes];
        if (Hypot(Math.Abs(x) - 2.0, y - (Cy - 1.5)) <= 0.9) return Colors[Eyes];
        if (Math.Abs(x) <= 0.5 && Cy - 4.0 < y && y < Cy + 1.9) return Colors[Eyes];
        if (Hypot(Math.Abs(x) - 3.8, y - (Cy + 0.8)) <= 1.0) return Colors[Mouth];
        double mouth = Hypot(x, y - (Cy - 0.8));
        if (2.6 <= mouth && mouth <= 3.6 && y > Cy + 0.4) return Colors[Mouth];
        // Atan2 gives -π to π, so adding 3.2 keeps the value positive and the cast yields rays 0
        // to 11, odd and even ones differing.
        if (Face(x, y) > 0.86) return (int)((Math.Atan2(y - Cy, x) + 3.2) / 0.55) % 2 != 0 ? Colors[Mouth] : Colors[Hair];
        return Colors[FaceColor];
    }
}
