using Plimvora.Hosting;
using Plimvora.Save;
using Plimvora.Tests.Hosting;
using Plimvora.Tests.UI;
using static Plimvora.Tests.UI.TimedBonusFixture;

namespace Plimvora.Tests.Game;

public class DailyResetTests
{
    [Theory]
    [InlineData("2026-03-09 08:00", "2026-03-09 23:00", false)] // same day
    [InlineData("2026-03-09 23:59", "2026-03-10 00:01", true)]  // a new day
    [InlineData("2026-02-09 12:00", "2026-03-09 12:00", true)]  // a month later to the day: a new day as well
    [InlineData("2025-03-09 12:00", "2026-03-09 12:00", true)]  // a year later to the day
    [InlineData("2026-03-10 12:00", "2026-03-09 12:00", true)]  // a clock moved back a day
    public void ANewCalendarDateClearsTheMissionMarks(string last, string now, bool reset)
    {
        using var host = HostFixture.StartToMain(new HeadlessOptions { Now = DateTime.Parse(now), DailyMissionCountOverride = 0 });
        // The missions last began on that day, and only then.
        host.Prefs.SetLong(Keys.DAILY_MISSION_TICKS, DateTime.Parse(last).Ticks);
        host.Prefs.SetString(Keys.DAILY_MISSION_DAYS, CalendarDay.Of(DateTime.Parse(last)).ToString(System.Globalization.CultureInfo.InvariantCulture));
        host.Prefs.SetBool(Keys.IS_CLEAR_NORMAL_MISSION, true);
        host.Prefs.SetInt(Keys.MISSION_LEVEL, 7);
        host.Game.DailyReset();
        Assert.Equal(!reset, host.Prefs.GetBool(Keys.IS_CLEAR_NORMAL_MISSION));
        // Without daily mission levels the mission number is 0 after a reset.
        Assert.Equal(reset ? 0 : 7, host.Prefs.GetInt(Keys.MISSION_LEVEL, 1));
    }

    /// <summary>
    /// A negative setting must behave just like zero.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void WithoutDailyMissionsThereIsNoDailyPuzzleButtonAndTheMissionLevelIsZero(int setting)
    {
        using var fixture = new TimedBonusFixture();
        using var host = fixture.Launch(At("2026-12-24 10:00"), missions: setting);
        Assert.Equal(0, host.Game.dailyMissionCount);
        // The fallback of 1 shows that 0 was really stored, since a missing key would read as 1.
        Assert.Equal(0, host.Prefs.GetInt(Keys.MISSION_LEVEL, 1));
        Assert.False(host.Ui.bonusHud.dailyPuzzleButton!.activeSelf);
        // Click reports false because the hidden button cannot be pressed.
        Assert.False(host.Click("DailyPuzzleButton"));
    }

    [Fact]
    public void WithDailyMissionsThePanelAndButtonShowAndTodaysMissionIsDrawn()
    {
        using var fixture = new TimedBonusFixture();
        using var host = fixture.Launch(At("2026-12-24 10:00"));
        Assert.Equal(10, host.Game.dailyMissionCount);
        // The fallback of 0 lies outside 1 to 10, so the check also fails when no mission was
        // drawn.
        Assert.InRange(host.Prefs.GetInt(Keys.MISSION_LEVEL, 0), 1, 10);
        Assert.True(host.Ui.bonusHud.dailyPuzzleButton!.activeSelf);
    }

    [Fact]
    public void TwoLaunchesOnOneDayKeepTheMissionLevelAndTheClearedFlags()
    {
        // One fixture for all three launches keeps the preferences between them; the first two
        // hosts are disposed before the next one starts.
        using var fixture = new TimedBonusFixture();
        int mission;
        using (var morning = fixture.Launch(At("2026-03-09 08:00")))
        {
            mission = morning.Prefs.GetInt(Keys.MISSION_LEVEL, 0);
            morning.Prefs.SetBool(Keys.IS_CLEAR_NORMAL_MISSION, true);
            morning.Prefs.SetBool(Keys.IS_CLEAR_HARD_MISSION, true);
        }
        using (var evening = fixture.Launch(At("2026-03-09 23:30")))
        {
            Assert.Equal(mission, evening.Prefs.GetInt(Keys.MISSION_LEVEL, 0));
            Assert.True(evening.Prefs.GetBool(Keys.IS_CLEAR_NORMAL_MISSION));
            Assert.True(evening.Prefs.GetBool(Keys.IS_CLEAR_HARD_MISSION));
            // Type 3 opens through the Hard flag, so the unlock has survived the restart along
            // with the flags.
            Assert.True(evening.Ui.IsMissionUnlocked(3));
        }
        // The same day of the next month is a new day: the marks are cleared and a mission drawn again.
        using var nextMonth = fixture.Launch(At("2026-04-09 08:00"));
        Assert.False(nextMonth.Prefs.GetBool(Keys.IS_CLEAR_NORMAL_MISSION));
        Assert.False(nextMonth.Ui.IsMissionUnlocked(2));
        // The reset stores the moment of this launch, which becomes the date the next check
        // compares with.
        Assert.Equal(At("2026-04-09 08:00").Ticks, nextMonth.Prefs.GetLong(Keys.DAILY_MISSION_TICKS));
    }
}
