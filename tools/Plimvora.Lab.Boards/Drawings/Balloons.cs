/*
 * Inside keeps the roof, the strings and the balloons' discs, and Paint colours a kept cell by
 * testing the same shapes again, all from the one List of balloons.
 */
namespace Plimvora.Lab.Boards.Drawings;

/// <summary>Three balloons on strings, each in a top and a bottom colour.</summary>
public sealed class Balloons() : Drawing("balloons", 18, [0, 3, 1, 5])
{
    /// <summary>
    /// Top and Bottom are indexes into Colors, not colour numbers; the string's rows include both
    /// ends.
    /// </summary>
    private sealed record Balloon(double X, double CentreRow, double Radius, int Top, int Bottom, int StringFirst, int StringLast);

    private static readonly Balloon[] List =
    [
        new(-3.0, 8.5, 2.1, 0, 1, 2, 5), new(3.0, 8.5, 2.1, 3, 1, 2, 5), new(0.0, 14.5, 2.3, 2, 0, 2, 11),
    ];

    private static bool Hanging(double x, int r) =>
        List.Any(b => b.StringFirst <= r && r <= b.StringLast && OnString(x, r, b.X));

    private static Balloon? BalloonAt(double x, double y) =>
        List.FirstOrDefault(b => Hypot(x - b.X, y - b.CentreRow * Line) <= b.Radius);

    protected override bool Inside(double x, double y, int r, int c) =>
        Mirrored(r, c) && (r < 2 || Hanging(x, r) || BalloonAt(x, y) is not null);

    protected override Bubble Paint(double x, double y, int r, int c)
    {
        if (r < 2) return Colors[U(r, c) / 4 % 4];
        if (BalloonAt(x, y) is not { } balloon) return Colors[2];
        // A centre on a half row splits the balloon between rows: with 8.5, row 8 is top and row 9
        // is bottom.
        return y < balloon.CentreRow * Line ? Colors[balloon.Top] : Colors[balloon.Bottom];
    }
}
