/*
 * Checks how the game reads its bonus timers and counters when a row is missing from the
 * preference store. The main test uses up the bonuses in one launch, deletes one row with the game
 * closed, and launches again ten minutes later. A second test starts on an empty folder, where
 * missing rows must not count as removed.
 */
using Microsoft.Data.Sqlite;
using Plimvora.Core;
using Plimvora.Platform.Store;
using Plimvora.Save;
using Plimvora.UI;
using static Plimvora.Tests.UI.TimedBonusFixture;

namespace Plimvora.Tests.UI;

/// <summary>
/// A player who removes a bonus's row from prefs.db by hand gets no bonus again: the removed timer or counter reads
/// as used up for today, with one warning naming it.
/// </summary>
public class RemovedBonusRowTests
{
    [Theory]
    [InlineData(Keys.DAILY_BONUS_TIME_COUNT)]
    [InlineData(Keys.FORTUNE_WHEEL_TIME_COUNT)]
    [InlineData(Keys.sysString)]
    [InlineData(Keys.FREE_COIN)]
    [InlineData(Keys.FREE_COIN_DAY)]
    [InlineData(Keys.DAILY_MISSION_TICKS)]
    [InlineData(Keys.IS_CLEAR_NORMAL_MISSION)]
    public void ARemovedTimerOrCounterReadsAsUsedUpForTodayWithOneWarning(string key)
    {
        using var fixture = new TimedBonusFixture();
        var start = At("2026-12-24 10:00");
        using (var first = fixture.Launch(start))
        {
            // The bonuses are put in their used-up state first, so after the removal all of them,
            // the removed one included, must still read that way.
            first.Ui.DailyBonusGet(1);
            first.Ui.fortuneWheelTimeCount = UIManager.FortuneWheelWait;
            first.Prefs.SetInt(Keys.FREE_COIN, UIManager.FreeCoinsPerDay);
            first.Prefs.SetBool(Keys.IS_CLEAR_NORMAL_MISSION, true);
            first.RunSeconds(1.05);
        }
        RemoveRow(fixture.DataDir, key);

        using var host = fixture.Launch(start.AddMinutes(10));
        // Ten minutes are 600 seconds, so the ranges fit a timer that kept counting down as well
        // as one set back to its full wait.
        Assert.InRange(host.Ui.dailyBonusTimeCount, 80_000, UIManager.DailyBonusWait);
        Assert.InRange(host.Ui.fortuneWheelTimeCount, 40_000, UIManager.FortuneWheelWait);
        Assert.Equal(UIManager.FreeCoinsPerDay, host.Ui.freeCoinCount);
        Assert.True(host.Prefs.GetBool(Keys.IS_CLEAR_NORMAL_MISSION));
        // Single fails on a second warning too, so the rows left in place must not be reported.
        var warning = Assert.Single(host.LogLines, l => l.Level == LogLevel.Warning);
        Assert.Contains($"\"{key}\" was removed from", warning.Text);
        Assert.Contains(SqlitePreferenceStore.FileName, warning.Text);
    }

    [Fact]
    public void AFreshInstallStillHasBothBonusesAndEveryFreeCoinReady()
    {
        using var fixture = new TimedBonusFixture();
        using var host = fixture.Launch(At("2026-12-24 10:00"));
        Assert.Equal((0, 0, 0), (host.Ui.dailyBonusTimeCount, host.Ui.fortuneWheelTimeCount, host.Ui.freeCoinCount));
        Assert.DoesNotContain(host.LogLines, l => l.Level == LogLevel.Warning);
    }

    // What a player does with a SQLite browser, with the game closed.
    private static void RemoveRow(string dataDir, string key)
    {
        // Without pooling, disposing the connection releases the file, which the next launch opens
        // and the fixture later deletes.
        using var connection = new SqliteConnection($"Data Source={Path.Combine(dataDir, SqlitePreferenceStore.FileName)};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "DELETE FROM prefs WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        // Exactly one row must go. A key the first launch had not saved would fail here instead of
        // letting the test pass without a removal.
        Assert.Equal(1, command.ExecuteNonQuery());
    }
}
