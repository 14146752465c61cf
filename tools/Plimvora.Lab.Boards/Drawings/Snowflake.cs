namespace Plimvora.Lab.Boards.Drawings;

/// <summary>Six arms from a hub, along the board's own three lines, under a roof.</summary>
public sealed class Snowflake(IReadOnlyList<int> colors) : HangingDrawing("snowflake", 18, colors)
{
    private static readonly double Cy = 11.0 * Line;

    private static bool OnArm(double x, double y)
    {
        double dx = x, dy = y - Cy;
        double distance = Hypot(dx, dy);
        if (distance > 6.0) return false;
        double angle = Mod(FloorMath.Degrees(Math.Atan2(dy, dx)) + 360, 60);
        return Math.Min(angle, 60 - angle) * distance / 57.3 <= 1.0;
    }

    protected override bool Inside(double x, double y, int r, int c)
    {
        if (!Mirrored(r, c)) return false;
        if (r < 2) return true;
        bool neck = r < 10 && Math.Abs(x) <= 1.0;
        return neck || Hypot(x, y - Cy) <= 1.8 || OnArm(x, y) || OnThreads(x, r, 5, -3.0, 3.0);
    }

    protected override Bubble Paint(double x, double y, int r, int c)
    {
        if (r < 2) return Roof(r, c);
        double d = Hypot(x, y - Cy);
        if (d <= 1.8) return Colors[0];
        if (r < 6 && Math.Abs(x) > 2.0 && !OnArm(x, y)) return ThreadPaint(x, r, 1);
        // Each arm is banded from its own colour, so a band round the hub is not one colour.
        int arm = (int)Math.Round(Mod(FloorMath.Degrees(Math.Atan2(y - Cy, x)) + 360, 360) / 60) % 6;
        return Colors[1 + ((int)FloorDiv(d, 1.6) + arm) % (K - 1)];
    }
}
