namespace Plimvora.Lab.Boards.Drawings;

/// <summary>A boss: four wings round a thin body, 26 rows: the body is the link that holds the lower wings.</summary>
public sealed class Butterfly(IReadOnlyList<int> colors) : HangingDrawing("butterfly", 26, colors)
{
    protected override bool Inside(double x, double y, int r, int c)
    {
        if (!Mirrored(r, c)) return false;
        if (r < 2) return true;
        bool body = r < 24 && Math.Abs(x) <= 0.6;
        bool upper = Hypot((Math.Abs(x) - 3.0) / 2.6, (r - 8) / 6.0) <= 1.0;
        bool lower = Hypot((Math.Abs(x) - 2.8) / 2.2, (r - 18) / 5.0) <= 1.0;
        return body || upper || lower;
    }

    protected override Bubble Paint(double x, double y, int r, int c)
    {
        if (r < 2) return Roof(r, c);
        if (Math.Abs(x) <= 0.6) return Colors[0];
        bool upper = r < 13;
        bool spot = Hypot(Math.Abs(x) - (upper ? 3.2 : 2.8), r - (upper ? 8 : 18)) <= 1.6;
        return upper ? Colors[(spot ? 3 : 1) % K] : Colors[(spot ? 4 : 2) % K];
    }
}
