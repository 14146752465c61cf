/*
 * Follows the daily bonus, and the wheel's wait beside it, through headless games launched at
 * chosen clock times. A fixture keeps the saved data between launches, so a test can take a gift,
 * close the game and start it again with the clock moved. The waits are then read from the UI
 * manager and the saved preferences, which should agree with the time gone by but stay within a
 * wait's full length. Other tests cover the gifts paid, the calendar's look and the countdown
 * text.
 */
using Plimvora.Save;
using Plimvora.UI;
using static Plimvora.Tests.UI.TimedBonusFixture;

namespace Plimvora.Tests.UI;

public class DailyBonusTests
{
    [Fact]
    public void AFirstStartHasBothBonusesReadyAndTheFirstGiftIsABomb()
    {
        using var fixture = new TimedBonusFixture();
        using var host = fixture.Launch(At("2026-12-24 10:00"));
        Assert.Equal(0, host.Ui.dailyBonusTimeCount);
        Assert.Equal(0, host.Ui.fortuneWheelTimeCount);
        Assert.True(host.Ui.bonusHud.dailyBonusBadge!.activeSelf);
        Assert.True(host.Ui.bonusHud.spinnerBadge!.activeSelf);

        Assert.True(host.Click("DailyBonusButton"));
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.daily_bonus, 2));
        Assert.True(host.Ui.bonusHud.dayToday[0].activeSelf);
        Assert.False(host.Ui.dailyBonusMask!.activeSelf);
        Assert.True(host.Click("DailyBonusCollect"));
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.daily_bonus_reward, 2));
        Assert.True(host.Ui.bonusHud.dailyRewardPictures[0].activeSelf);
        Assert.True(host.Click("DailyRewardWindowCollect"));

        // A new player already holds one bomb, so the gift makes two.
        Assert.Equal(2, Boosters(host, 0));
        Assert.Equal(1, host.Prefs.GetInt(Keys.DAILY_COUNT));
        Assert.Equal(UIManager.DailyBonusWait, host.Prefs.GetInt(Keys.DAILY_BONUS_TIME_COUNT));
        Assert.True(host.Ui.bonusHud.dayCollected[0].activeSelf);
        // The saved count is also the index of the next day: after one gift it is 1, so card 0 is
        // collected and card 1 becomes today's, masked until the wait ends.
        Assert.True(host.Ui.bonusHud.dayToday[1].activeSelf);
        Assert.True(host.Ui.dailyBonusMask.activeSelf);
        Assert.False(host.Ui.bonusHud.dailyBonusBadge.activeSelf);
    }

    [Fact]
    public void WatchingToDoubleTheLastEntryGivesFortyCoinsTwoRainbowsTwoLightningsAndWraps()
    {
        using var fixture = new TimedBonusFixture();
        using var host = fixture.Launch(At("2026-12-24 10:00"));
        // The count is zero-based, so 13 selects the fourteenth and last entry. Taking it must
        // wrap the count to 0.
        host.Prefs.SetInt(Keys.DAILY_COUNT, 13);
        // Read before the reward is opened, because both the wait for the video's payment and the
        // final sum compare against it.
        int coins = host.Game.coin;
        host.Ui.OpenDailyBonusWindow();
        host.RunSeconds(0.7);
        Assert.True(host.Click("DailyBonusCollect"));
        host.RunSeconds(0.7);
        Assert.True(Watch(host, "DailyRewardWindowDouble", () => host.Game.coin != coins));

        Assert.Equal(coins + 40, host.Game.coin);
        // One booster held at the start plus two from the doubled gift makes three.
        Assert.Equal(3, Boosters(host, 1));
        Assert.Equal(3, Boosters(host, 2));
        Assert.Equal(0, host.Prefs.GetInt(Keys.DAILY_COUNT));
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.daily_bonus_reward2, 2));
        Assert.True(host.Ui.bonusHud.dailyRewardPictures2[13].activeSelf);
    }

    [Fact]
    public void AGiftStillCountingDownIsNeitherShownNorGiven()
    {
        using var fixture = new TimedBonusFixture();
        using var host = fixture.Launch(At("2026-12-24 10:00"));
        // Takes the first gift, which moves the count to 1 and starts the day's wait that the next
        // two calls run into.
        host.Ui.DailyBonusGet(1);
        int coins = host.Game.coin;
        host.Ui.OpenDailyRewardWindow();
        host.Ui.DailyBonusGet(2);
        Assert.Equal(coins, host.Game.coin);
        Assert.Equal(1, host.Prefs.GetInt(Keys.DAILY_COUNT));
        // The refusal must be heard, not just leave coins and count unchanged.
        Assert.Contains(AudioClips.ErrorSound, host.AudioPlayed);
    }

    /// <summary>
    /// The bounds are seconds left of an 86,400-second wait. Ten hours later, 86,400 - 36,000 =
    /// 50,400 remain; the lower bound allows ten seconds for time played.
    /// </summary>
    [Theory]
    [InlineData(30, 0, 0)]                 // a day's wait long over: ready at once
    [InlineData(10, 50_390, 50_400)]       // fourteen hours left
    [InlineData(-5, 86_390, 86_400)]       // a clock moved back waits no longer than a whole day
    public void ComingBackCatchesTheWaitUpWithTheClock(int hoursLater, int least, int most)
    {
        using var fixture = new TimedBonusFixture();
        var first = At("2026-12-24 10:00");
        using (var host = fixture.Launch(first))
        {
            host.Ui.DailyBonusGet(1);
            // Just over a second is run, so that a once-a-second count can come due before the
            // game closes.
            host.RunSeconds(1.05);
        }
        using var back = fixture.Launch(first.AddHours(hoursLater));
        Assert.InRange(back.Ui.dailyBonusTimeCount, least, most);
        Assert.Equal(1, back.Prefs.GetInt(Keys.DAILY_COUNT));
        // Zero shows the invitation to collect instead of a time, so the two cases expect
        // different texts.
        if (most == 0) Assert.Equal("Collect!", back.Ui.dailyBonusTimeLabel[0]!.text);
        else Assert.Equal(UIManager.TimeText(back.Ui.dailyBonusTimeCount), back.Ui.dailyBonusTimeLabel[0]!.text);
    }

    [Fact]
    public void ReturningFromTheBackgroundCatchesTheWaitsUp()
    {
        using var fixture = new TimedBonusFixture();
        var start = At("2026-12-24 10:00");
        using var host = fixture.Launch(start);
        host.Ui.DailyBonusGet(1);
        host.RunSeconds(1.05);
        host.Scene.input.QueueFocus(false);
        // Queued focus changes need a frame to be handled. Without this one, the clock would move
        // before the game had noticed it lost focus.
        host.RunFrames(1);
        host.Device!.Now = start.AddHours(23);
        host.Scene.input.QueueFocus(true);
        host.RunFrames(1);
        // Twenty-three of the twenty-four hours passed in the background, leaving 3,600 seconds
        // less a small allowance.
        Assert.InRange(host.Ui.dailyBonusTimeCount, 3_590, 3_600);
    }

    /// <summary>
    /// The bonus and the wheel are taken at the first time, then the game is launched at each later time in turn:
    /// the waits at the last launch, in seconds (a second of play may have passed at each launch).
    /// </summary>
    [Theory]
    // Taken with the clock far ahead, then the clock corrected: a whole wait, never decades.
    [InlineData(new[] { "2099-06-01 10:00", "2026-12-24 10:00" }, 86_400, 43_200)]
    [InlineData(new[] { "9990-01-01 10:00", "2026-12-24 10:00" }, 86_400, 43_200)]
    // Ten hours into the waits the clock goes back five hours: both waits grow by five hours.
    [InlineData(new[] { "2026-12-24 10:00", "2026-12-24 20:00", "2026-12-24 15:00" }, 68_400, 25_200)]
    public void AWaitNeverExceedsItsOwnLengthWhateverTheClockDid(string[] launches, int daily, int wheel)
    {
        // In the last row, ten hours bring the daily wait to 50,400 and the wheel's twelve-hour
        // wait to 7,200. Going back five hours adds 18,000 to both, giving 68,400 and 25,200. In
        // the other rows the clock goes back so far that the full length caps the result.
        using var fixture = new TimedBonusFixture();
        using (var first = fixture.Launch(At(launches[0])))
        {
            first.Ui.DailyBonusGet(1);
            // The wheel's wait is set directly, which spares the test a spin.
            first.Ui.fortuneWheelTimeCount = UIManager.FortuneWheelWait;
            first.RunSeconds(1.05);
        }
        // Only the launches between the first and the last run here, so a row with two times skips
        // the loop.
        for (int i = 1; i < launches.Length - 1; i++)
        {
            using var between = fixture.Launch(At(launches[i]));
            between.RunSeconds(1.05);
        }
        using var host = fixture.Launch(At(launches[^1]));
        // Five seconds are allowed per launch, so the three-launch row accepts 68,385 to 68,400.
        Assert.InRange(host.Ui.dailyBonusTimeCount, daily - 5 * launches.Length, daily);
        Assert.InRange(host.Ui.fortuneWheelTimeCount, wheel - 5 * launches.Length, wheel);
        // The saved values are checked as well, since an overlong one would come back at a later
        // launch.
        Assert.InRange(host.Prefs.GetInt(Keys.DAILY_BONUS_TIME_COUNT), 0, UIManager.DailyBonusWait);
        Assert.InRange(host.Prefs.GetInt(Keys.FORTUNE_WHEEL_TIME_COUNT), 0, UIManager.FortuneWheelWait);
    }

    [Fact]
    public void AWaitSavedDecadesLongIsCutToItsOwnLength()
    {
        using var fixture = new TimedBonusFixture();
        var now = At("2026-12-24 10:00");
        using (var first = fixture.Launch(now))
        {
            // Half of int.MaxValue is 1,073,741,823 seconds, about 34 years.
            first.Prefs.SetInt(Keys.DAILY_BONUS_TIME_COUNT, int.MaxValue / 2);
            first.Prefs.SetInt(Keys.FORTUNE_WHEEL_TIME_COUNT, int.MaxValue / 2);
            // The saved clock equals the time of the next launch, so no elapsed time can shorten
            // the waits; only the limit can.
            first.Prefs.SetString(Keys.sysString, SavedClock.Write(now));
        }
        using var host = fixture.Launch(now);
        Assert.InRange(host.Ui.dailyBonusTimeCount, UIManager.DailyBonusWait - 5, UIManager.DailyBonusWait);
        Assert.InRange(host.Ui.fortuneWheelTimeCount, UIManager.FortuneWheelWait - 5, UIManager.FortuneWheelWait);
    }

    /// <summary>
    /// The last row is all digits, but its 24 digits exceed the range of a 64-bit integer.
    /// </summary>
    [Theory]
    [InlineData("not a time")]
    [InlineData("")]
    [InlineData("123456789012345678901234")]
    public void ASavedClockThatIsNotANumberIsReadAsItsDefaultWithAWarning(string saved)
    {
        using var fixture = new TimedBonusFixture();
        using (var first = fixture.Launch(At("2026-12-24 10:00")))
        {
            first.Ui.DailyBonusGet(1);
            first.Prefs.SetInt(Keys.FORTUNE_WHEEL_TIME_COUNT, UIManager.FortuneWheelWait);
            first.Prefs.SetString(Keys.sysString, saved);
        }
        // Only five minutes pass, so with a readable clock both waits would still be nearly whole.
        // Zero below shows that the default clock makes them count as over.
        using var host = fixture.Launch(At("2026-12-24 10:05"));
        // The warning has to name the key, so that a damaged save can be traced to its entry.
        Assert.Contains(host.LogLines, l => l.Level == Plimvora.Core.LogLevel.Warning && l.Text.Contains(Keys.sysString, StringComparison.Ordinal));
        Assert.Equal(0, host.Ui.dailyBonusTimeCount);
        Assert.Equal(0, host.Ui.fortuneWheelTimeCount);
    }

    [Fact]
    public void AClockFarInThePastOrFutureNeverOverflowsAWaitNorRepeatsAGift()
    {
        using var fixture = new TimedBonusFixture();
        using (var first = fixture.Launch(At("9990-01-01 10:00")))
        {
            first.Ui.DailyBonusGet(1);
            first.RunSeconds(1.05);
        }
        // Back to the present: the clock went back eight thousand years, the wait grows but stays a day's wait.
        using var host = fixture.Launch(At("2026-12-24 10:00"));
        Assert.InRange(host.Ui.dailyBonusTimeCount, UIManager.DailyBonusWait - 10, UIManager.DailyBonusWait);
        Assert.Equal(1, host.Prefs.GetInt(Keys.DAILY_COUNT));
        // A second try during the wait must leave the count at 1, or moving the clock would yield
        // another gift.
        host.Ui.DailyBonusGet(1);
        Assert.Equal(1, host.Prefs.GetInt(Keys.DAILY_COUNT));
        host.RunSeconds(2.05);
        // The wait must still be positive after two more seconds, which a value that had wrapped
        // past the integer range might not be.
        Assert.InRange(host.Ui.dailyBonusTimeCount, 1, int.MaxValue);
    }

    [Theory]
    [InlineData("en", "Collect!", "Day 14")]
    [InlineData("de", "Abholen!", "Tag 14")]
    [InlineData("ja", "受け取る!", "14日目")]
    public void TheCalendarSpeaksThePlayersLanguage(string language, string ready, string lastDay)
    {
        using var host = Plimvora.Tests.Hosting.HostFixture.StartToMain(new Plimvora.Hosting.HeadlessOptions { Language = language });
        Assert.Equal(ready, host.Ui.dailyBonusTimeLabel[0]!.text);
        // Cards and labels are numbered from 0, so index 13 carries the text for day 14.
        Assert.Equal(lastDay, host.Ui.bonusHud.dayCards[13].Find("DayLabel_13")!.Text!.text);
    }

    /// <summary>
    /// 3,725 seconds are 1 hour, 2 minutes and 5 seconds. Negative waits read as zero, and hours
    /// run past 24 without turning into days: 360,000 / 3,600 = 100.
    /// </summary>
    [Theory]
    [InlineData(3725, "01:02:05")]
    [InlineData(0, "00:00:00")]
    [InlineData(-40, "00:00:00")]
    [InlineData(86_400, "24:00:00")]
    [InlineData(360_000, "100:00:00")]
    public void AWaitReadsAsHoursMinutesSeconds(int seconds, string text) => Assert.Equal(text, UIManager.TimeText(seconds));

    [Fact]
    public void TheMainScreenLineCountsDownTheDailyBonus()
    {
        using var fixture = new TimedBonusFixture();
        using var host = fixture.Launch(At("2026-12-24 10:00"));
        host.Ui.dailyBonusTimeCount = 3726;
        // One call takes one second off before the text is written, so 3,726 shows as 3,725.
        // Calling it directly keeps the result independent of frame timing.
        host.Ui.TimeCount();
        Assert.Equal("01:02:05", host.Ui.dailyBonusTimeLabel[0]!.text);
        // The second label shows the same time within a sentence, so both must be refreshed by the
        // same count.
        Assert.Equal("DAILY BONUS IN 01:02:05", host.Ui.dailyBonusTimeLabel[1]!.text);
    }
}
