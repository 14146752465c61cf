namespace Plimvora.Lab.Boards.Drawings;

/// <summary>An owl: ears and a tuft on the roof, a broad head and a body in feather stripes, big eyes, a beak, and wings with a few two-colour feathers.</summary>
public sealed class Owl() : Drawing("owl", 22, [4, 1, 0, 2, 5])
{
    private const int Body = 0, Eyes = 1, Beak = 2, Wings = 3, Ears = 4;
    private static readonly double Cy = 7.0 * Line;

    protected override bool Inside(double x, double y, int r, int c)
    {
        if (!Mirrored(r, c)) return false;
        if (r < 2) return Math.Abs(x) >= 2.5 || r == 0 || Math.Abs(x) <= 0.5;
        bool body = Hypot(x / 5.3, (y - 10.5 * Line) / 10.0) <= 1.0;
        return body && r < 22;
    }

    protected override Bubble Paint(double x, double y, int r, int c)
    {
        if (r < 2) return Math.Abs(x) >= 2.5 ? Colors[Ears] : r == 1 ? Colors[Beak] : Colors[Wings];
        double eye = Hypot(Math.Abs(x) - 2.2, y - Cy);
        if (eye <= 0.7) return Colors[Body];
        if (eye <= 1.8) return Colors[Eyes];
        if (Math.Abs(x) <= 0.6 && Cy < y && y < Cy + 2.6) return Colors[Beak];
        if (Math.Abs(x) >= 3.6 && r > 9) return r % 4 == 0 ? new Bubble(Colors[Wings], Colors[Body]) : Colors[Wings];
        if (r < 6) return U(r, c) / 4 % 2 == 0 ? Colors[Body] : Colors[Wings];
        return U(r, c) / 4 % 2 == 0 ? Colors[Body] : Colors[Ears];
    }
}
