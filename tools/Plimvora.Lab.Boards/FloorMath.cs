namespace Plimvora.Lab.Boards;

/// <summary>
/// Division that rounds down, as the drawings were measured with: -7 / 2 is -4 and -7 mod 2 is 1, for whole
/// numbers and for fractions alike.
/// </summary>
public static class FloorMath
{
    public static int Div(int a, int b)
    {
        int q = a / b;
        return (a % b != 0 && (a < 0) != (b < 0)) ? q - 1 : q;
    }

    public static int Mod(int a, int b)
    {
        int m = a % b;
        return m != 0 && (m < 0) != (b < 0) ? m + b : m;
    }

    /// <summary>The whole number of times b fits into a, rounded down, worked out from the remainder so a
    /// quotient just under a whole number is never rounded up to it.</summary>
    public static double Div(double a, double b)
    {
        double mod = a % b;
        double div = (a - mod) / b;
        if (mod != 0 && (b < 0) != (mod < 0)) div -= 1.0;
        if (div == 0) return Math.CopySign(0.0, a / b);
        double floor = Math.Floor(div);
        return div - floor > 0.5 ? floor + 1.0 : floor;
    }

    public static double Mod(double a, double b)
    {
        double mod = a % b;
        if (mod != 0) return (b < 0) != (mod < 0) ? mod + b : mod;
        return Math.CopySign(0.0, b);
    }

    /// <summary>The length of (x, y), as √(x² + y²).</summary>
    public static double Hypot(double x, double y) => Math.Sqrt(x * x + y * y);

    public static double Degrees(double radians) => radians * (180.0 / Math.PI);
}
