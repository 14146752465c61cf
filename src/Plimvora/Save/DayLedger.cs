using System.Globalization;
using Plimvora.Core;
using Plimvora.Platform.Ports;

namespace Plimvora.Save;

/// <summary>What a daily allowance does on the clock's day.</summary>
public enum DayStart
{
    /// <summary>Still the allowance's own day: nothing changes.</summary>
    Same,
    /// <summary>A day the allowance never began: it starts afresh and this becomes its day.</summary>
    Fresh,
    /// <summary>A later day the allowance began once already (the clock went back and forth): it is used up for that day.</summary>
    UsedUp,
    /// <summary>An earlier day the allowance began once already: the allowance stays on its own later day, as it is.</summary>
    Kept,
}

/// <summary>
/// The calendar days on which a daily allowance (the daily missions, the free coins) has begun, kept under one
/// saved key as yyyyMMdd numbers, the most recent <see cref="DaysKept"/>. A day begins at most once however the
/// clock is moved: moving it back to a day already begun keeps the allowance as it is, moving it forward again to
/// a day already begun finds the allowance used up, and only a day never begun starts it afresh. A clock
/// corrected after running far ahead finds a fresh day by the next calendar day at the latest.
/// </summary>
public sealed class DayLedger(IPreferenceStore prefs, Logger log, string key)
{
    public const int DaysKept = 62;

    /// <summary>
    /// Decides what the allowance whose own day is <paramref name="current"/> (0 for none yet) does on the clock's
    /// <paramref name="today"/>, and records today as begun when the allowance moves to it.
    /// </summary>
    public DayStart Start(int current, int today)
    {
        if (today == current) return DayStart.Same;
        var days = Read();
        if (CalendarDay.IsDay(current) && !days.Contains(current)) days.Add(current);
        // A record removed or edited outside the game cannot tell a day never begun: today counts as begun.
        bool begun = prefs.WasLost(key) || days.Contains(today);
        if (begun && today < current) return DayStart.Kept;
        if (!days.Contains(today)) days.Add(today);
        Write(days);
        return begun ? DayStart.UsedUp : DayStart.Fresh;
    }

    private List<int> Read()
    {
        string text = prefs.GetString(key, "");
        var days = new List<int>();
        foreach (string part in text.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            if (int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out int day) && CalendarDay.IsDay(day))
                days.Add(day);
            else
                log.Warning($"Saved value of \"{key}\" holds {LogText.Quote(part)}, which is not a day (yyyyMMdd); it is left out.");
        }
        return days;
    }

    private void Write(List<int> days)
    {
        var kept = days.Skip(Math.Max(0, days.Count - DaysKept)).Select(d => d.ToString(CultureInfo.InvariantCulture));
        prefs.SetString(key, string.Join(",", kept));
    }
}
