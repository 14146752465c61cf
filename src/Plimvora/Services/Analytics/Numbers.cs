using System.Globalization;

namespace Plimvora.Services.Analytics;

/// <summary>How numbers are written into event parameters.</summary>
public static class Numbers
{
    /// <summary>Zero-padded to at least this many digits; a longer number is written in full.</summary>
    public static string Padded(int value, int digits) =>
        value.ToString(new string('0', digits), CultureInfo.InvariantCulture);

    public static string Plain(int value) => value.ToString(CultureInfo.InvariantCulture);
}
