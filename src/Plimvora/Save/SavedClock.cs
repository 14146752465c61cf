using System.Globalization;

namespace Plimvora.Save;

/// <summary>
/// The saved form of a clock time: the decimal text of a signed 64-bit number whose top bit marks a local time
/// and whose low 62 bits hold the moment as UTC ticks of 100 ns since the start of year 1. Read back it gives
/// local time again, so a value saved in another time zone still names the same moment.
/// </summary>
public static class SavedClock
{
    /// <summary>The value a first start finds: 2016-11-24 15:51:15 UTC, so every wait is long over.</summary>
    public const string DefaultText = "-8587216042098720441";

    /// <summary>The text that stands for this local time.</summary>
    public static string Write(DateTime local) =>
        DateTime.SpecifyKind(local, DateTimeKind.Local).ToBinary().ToString(CultureInfo.InvariantCulture);

    /// <summary>The local time a saved text stands for; false when the text is not such a number.</summary>
    public static bool TryRead(string? text, out DateTime local)
    {
        local = default;
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long data)) return false;
        try
        {
            local = DateTime.FromBinary(data);
        }
        catch (ArgumentException)
        {
            return false;
        }
        if (local.Kind != DateTimeKind.Local) local = DateTime.SpecifyKind(local, DateTimeKind.Local);
        return true;
    }

    /// <summary>The default's moment, as local time.</summary>
    public static DateTime Default
    {
        get
        {
            TryRead(DefaultText, out var local);
            return local;
        }
    }
}
