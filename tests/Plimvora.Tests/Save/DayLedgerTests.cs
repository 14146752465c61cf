using Plimvora.Save;
using Plimvora.Tests.UI;
using Plimvora.UI;
using static Plimvora.Tests.UI.TimedBonusFixture;

namespace Plimvora.Tests.Save;

/// <summary>
/// The daily missions and the free coins begin once per calendar day, however the clock is moved between launches.
/// At every launch the player uses up both (clears a mission, watches all five videos); the table says on how
/// many launches they were fresh.
/// </summary>
public class DayLedgerTests
{
    [Theory]
    [InlineData(1, "2027-01-05 08:00", "2027-01-05 22:00")]
    [InlineData(2, "2027-01-05 23:00", "2027-01-06 01:00")]
    // The same day of the next month is another day.
    [InlineData(2, "2027-01-06 10:00", "2027-02-06 10:00")]
    // Back and forth between two days: each of them once.
    [InlineData(2, "2027-01-06 10:00", "2027-01-05 10:00", "2027-01-06 10:05", "2027-01-05 10:10", "2027-01-06 10:15")]
    [InlineData(2, "2027-01-05 10:00", "2027-01-06 10:00", "2027-01-05 10:05", "2027-01-06 10:10", "2027-01-05 10:15")]
    // Three days around: only a day never begun is fresh.
    [InlineData(3, "2027-01-06 10:00", "2027-01-04 10:00", "2027-01-05 10:00", "2027-01-06 10:05", "2027-01-04 10:05", "2027-01-05 10:05")]
    // Far ahead, then corrected: the corrected day stays used up, the next calendar day is fresh.
    [InlineData(3, "2027-01-03 10:00", "2099-01-01 10:00", "2027-01-03 10:05", "2027-01-03 23:00", "2027-01-04 00:10")]
    public void EachCalendarDayBeginsTheMissionsAndFreeCoinsOnce(int freshLaunches, params string[] launches)
    {
        using var fixture = new TimedBonusFixture();
        int freshCoins = 0, freshMissions = 0;
        foreach (string launch in launches)
        {
            using var host = fixture.Launch(At(launch));
            if (host.Ui.freeCoinCount == 0) freshCoins++;
            if (!host.Prefs.GetBool(Keys.IS_CLEAR_NORMAL_MISSION)) freshMissions++;
            host.Prefs.SetInt(Keys.FREE_COIN, UIManager.FreeCoinsPerDay);
            host.Prefs.SetBool(Keys.IS_CLEAR_NORMAL_MISSION, true);
        }
        Assert.Equal((freshLaunches, freshLaunches), (freshCoins, freshMissions));
    }

    [Theory]
    [InlineData("2027-01-06 10:00", 3)] // the day of the month the older save names: today's count holds
    [InlineData("2027-01-07 10:00", 0)] // another day: the count starts again
    [InlineData("2027-02-06 10:00", 3)] // the older save cannot tell the month: read as it always was, today
    public void AFreeCoinDaySavedAsADayOfTheMonthAloneKeepsWorking(string now, int count)
    {
        using var fixture = new TimedBonusFixture();
        using (var older = fixture.Launch(At("2027-01-06 09:00")))
        {
            older.Prefs.SetInt(Keys.FREE_COIN, 3);
            older.Prefs.SetInt(Keys.FREE_COIN_DAY, 6);
            older.Prefs.DeleteKey(Keys.FREE_COIN_DAYS);
        }
        using var host = fixture.Launch(At(now));
        Assert.Equal(count, host.Ui.freeCoinCount);
        Assert.Equal(CalendarDay.Of(At(now)), host.Prefs.GetInt(Keys.FREE_COIN_DAY));
    }
}
