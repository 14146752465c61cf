using Plimvora.Hosting;
using Plimvora.Save;
using Plimvora.Tests.Hosting;
using Plimvora.Tests.Platform.Store;

namespace Plimvora.Tests.UI;

/// <summary>
/// A timed bonus is saved as one with what it pays: a real game process killed just before each of the store's
/// commits after the bonus is taken, in turn, leaves the bonus untaken and unpaid, or taken and paid.
/// </summary>
public class BonusCrashTests
{
    private static readonly TimeSpan RunTimeout = TimeSpan.FromSeconds(60);

    [Theory]
    // The first daily gift is one bomb; the calendar moves on and the next gift waits a day.
    [InlineData("daily bonus", "1 0 0", "2 1 86400")]
    // A free-coin video pays ten coins to the three a new player has.
    [InlineData("free coin", "3 0", "13 1")]
    public async Task ABonusKilledAtAnyOfItsWritesIsTakenAndPaidOrNeither(string bonus, string untaken, string taken)
    {
        int killedRounds = 0;
        for (int commit = 1; ; commit++)
        {
            using var data = new TempFolder();
            var (exitCode, output, errors) = await StoreWriterProcess.Run(RunTimeout, "bonus", data.FullName, bonus,
                commit.ToString(System.Globalization.CultureInfo.InvariantCulture));
            Assert.True(exitCode != 3, "the game did not reach the main screen: " + errors);

            // Read back by a game on the same folder, before it runs a second that could count anything down.
            using var host = GameHost.CreateHeadless(new HeadlessOptions { DataDir = data.FullName });
            var prefs = host.Prefs;
            string saved = bonus == "daily bonus"
                ? $"{prefs.GetInt(Keys.ItemCount(0), 1)} {prefs.GetInt(Keys.DAILY_COUNT)} {prefs.GetInt(Keys.DAILY_BONUS_TIME_COUNT)}"
                : $"{prefs.GetInt(Keys.COIN, 3)} {prefs.GetInt(Keys.FREE_COIN)}";
            if (output.StartsWith("taken", StringComparison.Ordinal))
            {
                Assert.Equal(0, exitCode);
                Assert.Equal(taken, saved);
                break;
            }
            killedRounds++;
            Assert.True(saved == untaken || saved == taken, $"killed before commit {commit}, the store holds part of the {bonus}: {saved}");
        }
        Assert.True(killedRounds >= 1, $"taking the {bonus} made no commit to be killed at");
    }
}
