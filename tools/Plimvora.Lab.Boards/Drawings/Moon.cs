namespace Plimvora.Lab.Boards.Drawings;

/// <summary>
/// A crescent moon hanging from the roof by its horn on a cord of two colours side by side, each the colour of the rim below it, and by a thread to its
/// back, in rings of colour broken into sectors, with a star on a string.
/// </summary>
public sealed class Moon(IReadOnlyList<int> colors, int variant) : HangingDrawing("moon", 20 + 2 * (variant % 3), colors)
{
    private readonly double side = variant % 2 == 0 ? 1 : -1;
    private double Cy => (Rows / 2.0 + variant % 4 - 1.5) * Line;

    private bool InCrescent(double x, double y) =>
        Hypot(x + side * 0.8, y - Cy) <= 5.2 && Hypot(x - side * (1.5 + 0.12 * variant), y - Cy + 0.6) > 3.9;

    private bool Cord(double x, double y) => y < Cy && Math.Abs(x + side * 1.5) <= 1.0;

    /// <summary>Where the cord meets the rim, seen from the crescent's middle: the sectors part there.</summary>
    private double CordAngle => Math.Atan2(-5.2, -side * 0.7);

    /// <summary>
    /// The crescent's colour at a place: rings round its middle, broken into sectors so no ring of one colour holds
    /// the rest, the sectors parting under the cord.
    /// </summary>
    private Bubble CrescentPaint(double x, double y, double reach)
    {
        int sector = (int)FloorDiv(Math.Atan2(y - Cy, x + side * 0.8) - CordAngle, Math.PI / 3);
        return Colors[Mod((int)(reach / 1.1) + 2 * sector + variant, K)];
    }

    protected override bool Inside(double x, double y, int r, int c)
    {
        if (r < 2) return true;
        bool cord = Cord(x, y);
        bool starString = OnString(x, r, side * 4.0) && r < Rows - 5;
        bool star = Hypot(x - side * 4.0, y - (Rows - 3) * Line) <= 1.5;
        bool thread = OnThreads(x, r, (int)(Cy / Line), -side * 5.0);
        return InCrescent(x, y) || cord || starString || star || thread;
    }

    protected override Bubble Paint(double x, double y, int r, int c)
    {
        if (r < 2) return Roof(r, c);
        if (InCrescent(x, y)) return CrescentPaint(x, y, Hypot(x + side * 0.8, y - Cy));
        // The thread to the back and each half of the cord take the colour of the rim they hold, so no one pop cuts both.
        if (side * x < -4.0 && y < Cy || Cord(x, y)) return CrescentPaint(x, y, 5.0);
        return Colors[((y < Cy ? 1 : 3) + variant) % K];
    }
}
