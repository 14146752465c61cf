using System.Globalization;

namespace Plimvora.Save;

/// <summary>
/// A calendar day as the whole number yyyyMMdd (20270103), the form the daily allowances save. Such numbers keep
/// the order of the days, and none of them is a day of the month alone (1-31), as older saves held.
/// </summary>
public static class CalendarDay
{
    public static int Of(DateTime local) => local.Year * 10_000 + local.Month * 100 + local.Day;

    /// <summary>A day of the month alone (1-31), as older saves held, or 0 for none.</summary>
    public static bool IsDayOfMonthAlone(long number) => number is >= 0 and <= 31;

    /// <summary>The number names a real calendar day.</summary>
    public static bool IsDay(long number) =>
        number is >= 10_101 and <= 99_991_231
        && DateTime.TryParseExact(number.ToString(CultureInfo.InvariantCulture).PadLeft(8, '0'), Level.GlobalDefine.dateFormat,
            CultureInfo.InvariantCulture, DateTimeStyles.None, out _);
}
