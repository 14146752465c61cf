using System.Globalization;
using Plimvora.Core;
using Plimvora.Platform.Ports;

namespace Plimvora.Save;

/// <summary>
/// Every saved number that feeds a calculation, with the values it can really take. Before the game reads
/// anything, a value outside its range (a date beyond the calendar, a negative coin balance, a fourth star) is
/// erased with a warning naming its key, so its reader gets the default: one impossible value never stops a
/// launch or poisons a sum.
/// </summary>
public static class SavedValueCheck
{
    /// <summary>The highest level number a family key is checked for; no level list comes near it.</summary>
    public const int MaxLevel = 10_000;
    public const int MaxMissionLevel = 1_000;

    private static readonly (string Key, long Min, long Max)[] Ranges =
    [
        (Keys.CLEAR_LEVEL, 0, MaxLevel),
        (Keys.COIN, 0, int.MaxValue),
        (Keys.TOTAL_POP, 0, int.MaxValue),
        (Keys.TOTAL_DROP, 0, int.MaxValue),
        (Keys.TOTAL_SCORE, 0, int.MaxValue),
        (Keys.TOTAL_STAR, 0, int.MaxValue),
        (Keys.CLEAR_COUNT, 0, int.MaxValue),
        (Keys.BOOST_BOMB, 0, int.MaxValue),
        (Keys.BOOST_LASER, 0, int.MaxValue),
        (Keys.DAILY_MISSION_TICKS, 0, DateTime.MaxValue.Ticks),
        (Keys.MISSION_LEVEL, 0, MaxMissionLevel),
        (Keys.SESSION_TIME, 0, int.MaxValue),
        (Keys.PLAY_TIME, 0, int.MaxValue),
        (Keys.PLAY_COUNT, 0, int.MaxValue),
        (Keys.LANGUAGE, -1, 99),
        (Keys.DAILY_BONUS_TIME_COUNT, 0, int.MaxValue),
        (Keys.FORTUNE_WHEEL_TIME_COUNT, 0, int.MaxValue),
        (Keys.DAILY_COUNT, 0, 999),
        (Keys.FREE_COIN, 0, int.MaxValue),
        (Keys.INTERSTITIAL_VIEW_COUNT, 0, int.MaxValue),
        (Keys.REWARD_VIEW_COUNT, 0, int.MaxValue),
        (Keys.APP_OPEN_COUNT, 0, int.MaxValue),
    ];

    // Families by prefix, with the numbers their members can carry.
    private static readonly (string Prefix, int Count, long Min, long Max)[] Families =
    [
        (Keys.CLEAR_STAR_COUNT_, MaxLevel + 1, 0, 3),
        (Keys.SPECIAL_BUBBLE_ITEMCOUNT_, 4, 0, int.MaxValue),
        (Keys.SPECIAL_BUBBLE_TUTORIAL_, 4, 0, int.MaxValue),
    ];

    /// <summary>Erases every impossible value, with one warning per key; returns how many were erased.</summary>
    public static int Apply(IPreferenceStore prefs, Logger log)
    {
        int erased = 0;
        foreach (var (key, min, max) in Ranges) erased += Check(prefs, log, key, min, max);
        foreach (var (prefix, count, min, max) in Families)
            for (int n = 0; n < count; n++)
                erased += Check(prefs, log, prefix + n.ToString(CultureInfo.InvariantCulture), min, max);
        erased += CheckInstallDate(prefs, log);
        erased += CheckFreeCoinDay(prefs, log);
        return erased;
    }

    private static int Check(IPreferenceStore prefs, Logger log, string key, long min, long max)
    {
        if (!prefs.HasKey(key)) return 0;
        // Read as a long with two different defaults: a value of another kind gives the defaults, not a number.
        long value = prefs.GetLong(key, long.MinValue);
        if (value == long.MinValue && prefs.GetLong(key, long.MaxValue) == long.MaxValue) return 0;
        if (value >= min && value <= max) return 0;
        log.Warning($"Saved value of \"{key}\" is {value.ToString(CultureInfo.InvariantCulture)}, outside {min.ToString(CultureInfo.InvariantCulture)}..{max.ToString(CultureInfo.InvariantCulture)}; using the default.");
        prefs.DeleteKey(key);
        return 1;
    }

    // The free coins' day is a calendar day as yyyyMMdd, or a day of the month alone in older saves.
    private static int CheckFreeCoinDay(IPreferenceStore prefs, Logger log)
    {
        if (!prefs.HasKey(Keys.FREE_COIN_DAY)) return 0;
        int day = prefs.GetInt(Keys.FREE_COIN_DAY, 0);
        if (CalendarDay.IsDayOfMonthAlone(day) || CalendarDay.IsDay(day)) return 0;
        log.Warning($"Saved value of \"{Keys.FREE_COIN_DAY}\" is {day.ToString(CultureInfo.InvariantCulture)}, outside the days it can name (yyyyMMdd, or a day of the month alone); using the default.");
        prefs.DeleteKey(Keys.FREE_COIN_DAY);
        return 1;
    }

    // The install date is "yyyyMMdd", or "-1" before the first launch recorded it.
    private static int CheckInstallDate(IPreferenceStore prefs, Logger log)
    {
        if (!prefs.HasKey(Keys.FIRST_INSTALL_DATE)) return 0;
        string text = prefs.GetString(Keys.FIRST_INSTALL_DATE, "-1");
        if (text == "-1" || DateTime.TryParseExact(text, Level.GlobalDefine.dateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out _)) return 0;
        log.Warning($"Saved value of \"{Keys.FIRST_INSTALL_DATE}\" is not a date ({LogText.Quote(text)}); using the default.");
        prefs.DeleteKey(Keys.FIRST_INSTALL_DATE);
        return 1;
    }
}
