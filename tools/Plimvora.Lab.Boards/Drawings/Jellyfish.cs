/*
 * Inside unites cord, dome, tentacles and threads, and Paint sorts cells back into those parts by
 * row and distance. The dome is the upper half of an ellipse centred at row 16, where the
 * tentacles take over.
 */
namespace Plimvora.Lab.Boards.Drawings;

/// <summary>A boss: a dome of two-colour halves hanging by a thick cord of two halves and two threads, with tentacles trailing below, 30 rows.</summary>
public sealed class Jellyfish(IReadOnlyList<int> colors) : HangingDrawing("jellyfish", 30, colors)
{
    private static readonly double[] Tentacles = [-4.0, -2.0, 0.0, 2.0, 4.0];

    protected override bool Inside(double x, double y, int r, int c)
    {
        if (!Mirrored(r, c)) return false;
        if (r < 2) return true;
        bool cord = r < 6 && Math.Abs(x) <= 1.0;
        bool dome = 6 <= r && r < 16 && Hypot(x / 5.3, (y - 16 * Line) / (10 * Line)) <= 1.0;
        // The outer strings end at row 21: x ±4 stops before row 22, and the x ±3.5 cells of row
        // 23 then hang on nothing, so Draw removes them.
        bool tentacles = 16 <= r && r < 30 && Tentacles.Any(sx => OnString(x, r, sx)) && r < 30 - Math.Abs((int)x) * 2;
        return cord || dome || tentacles || OnThreads(x, r, 9, -4.0, 4.0);
    }

    protected override Bubble Paint(double x, double y, int r, int c)
    {
        if (r < 2) return Roof(r, c);
        if (r < 6 && Math.Abs(x) <= 1.0) return Colors[x < 0 ? 2 : 3];
        if (r < 10 && Math.Abs(x) > 3.0 && Hypot(x / 5.3, (y - 16 * Line) / (10 * Line)) > 1.0) return ThreadPaint(x, r, 0);
        if (r < 6) return Colors[2];
        if (r < 16) return Colors[((int)Hypot(x, y - 16 * Line) / 2 + r / 4 + (x > 0 ? 2 : 0)) % K];
        // The halved cast numbers the tentacles 0 to 4 alike on even and odd rows: x -4 and -3.5
        // both give 0, x 2 and 1.5 both give 3.
        return Colors[((int)(x + 5) / 2 + (r - 16) / 3) % K];
    }
}
