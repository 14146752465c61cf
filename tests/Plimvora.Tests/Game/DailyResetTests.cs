using Plimvora.Hosting;
using Plimvora.Save;
using Plimvora.Tests.Hosting;

namespace Plimvora.Tests.Game;

public class DailyResetTests
{
    [Theory]
    [InlineData("2026-03-09 08:00", "2026-03-09 23:00", false)] // same day
    [InlineData("2026-03-09 23:59", "2026-03-10 00:01", true)]  // a new day
    [InlineData("2026-02-09 12:00", "2026-03-09 12:00", false)] // a month later: same day of the month
    public void ANewDayClearsTheMissionMarks(string last, string now, bool reset)
    {
        using var host = HostFixture.StartToMain(new HeadlessOptions { Now = DateTime.Parse(now) });
        host.Prefs.SetLong(Keys.DAILY_MISSION_TICKS, DateTime.Parse(last).Ticks);
        host.Prefs.SetBool(Keys.IS_CLEAR_NORMAL_MISSION, true);
        host.Prefs.SetInt(Keys.MISSION_LEVEL, 7);
        host.Game.DailyReset();
        Assert.Equal(!reset, host.Prefs.GetBool(Keys.IS_CLEAR_NORMAL_MISSION));
        // Without daily mission levels the mission number is 0 after a reset.
        Assert.Equal(reset ? 0 : 7, host.Prefs.GetInt(Keys.MISSION_LEVEL, 1));
    }
}
