using Plimvora.Hosting;
using Plimvora.Save;
using Plimvora.Tests.Hosting;
using Plimvora.Tests.Level;
using Plimvora.Tests.Platform.Store;
using Plimvora.UI;

namespace Plimvora.Tests.Game;

/// <summary>
/// A clear is saved as one: a real game process killed just before each of the store's commits after the win,
/// in turn, leaves either the whole clear (record, stars, totals, coins and booster) or none of it, and playing the
/// level again afterwards always ends with the clear and its reward paid exactly once.
/// </summary>
public sealed class ClearCrashTests : IDisposable
{
    private const int Score = 2500; // two stars: above STAR_SCORE_1 (2000), not above STAR_SCORE_2 (3000)
    private static readonly TimeSpan RunTimeout = TimeSpan.FromSeconds(60);

    private readonly string resources = LevelFiles.Resources(
        ("LevelData/LevelData_1.csv", LevelFiles.Level(LevelFiles.Plain(6, 0), shots: 10, coin: 30, rewardItem: "x0001")));

    [Fact]
    public async Task AClearKilledAtAnyOfItsWritesIsKeptWholeOrNotAtAll()
    {
        int killedRounds = 0;
        for (int commit = 1; ; commit++)
        {
            using var data = new TempFolder();
            var (exitCode, output) = await PlayClear(data.FullName, commit);
            using var host = Start(data.FullName);
            var prefs = host.Prefs;
            var saved = (prefs.GetInt(Keys.CLEAR_LEVEL), prefs.GetInt(Keys.ClearStarCount(1)), prefs.GetInt(Keys.TOTAL_STAR),
                prefs.GetInt(Keys.TOTAL_SCORE), prefs.GetInt(Keys.CLEAR_COUNT), host.Game.coin, prefs.GetInt(Keys.ItemCount(3), 1));
            if (output.StartsWith("won", StringComparison.Ordinal))
            {
                Assert.Equal(0, exitCode);
                Assert.Equal((1, 2, 2, Score, 1, 33, 2), saved);
                Assert.Equal(int.Parse(output[4..], System.Globalization.CultureInfo.InvariantCulture) + 1, commit);
                break;
            }
            killedRounds++;
            Assert.True(saved == (0, 0, 0, 0, 0, 3, 1) || saved == (1, 2, 2, Score, 1, 33, 2),
                $"killed before commit {commit}, the store holds part of the clear: {saved}");

            // Playing the level again after the kill ends with the clear saved and its reward paid once.
            PlayClearIn(host);
            Assert.Equal(1, prefs.GetInt(Keys.CLEAR_LEVEL));
            Assert.Equal(2, prefs.GetInt(Keys.ClearStarCount(1)));
            Assert.Equal(33, host.Game.coin);
            Assert.Equal(2, prefs.GetInt(Keys.ItemCount(3), 1));
        }
        Assert.True(killedRounds >= 1, "the clear made no commit to be killed at");
    }

    public void Dispose()
    {
        try { Directory.Delete(resources, recursive: true); } catch (IOException) { }
    }

    private GameHost Start(string dataDir)
    {
        var host = HostFixture.StartToMain(new HeadlessOptions { DataDir = dataDir, ResourcesDir = resources });
        host.Game.level = 1;
        host.Game.GameStart();
        Assert.True(host.RunUntil(() => host.Game.inGame && host.Ui.currentWindow != WindowNames.main, 5));
        host.RunSeconds(1);
        return host;
    }

    private static void PlayClearIn(GameHost host)
    {
        host.Game.score = Score;
        host.Game.LevelClear();
    }

    /// <summary>The exit code and output of a child that plays the clear and dies just before the given commit.</summary>
    private async Task<(int ExitCode, string Output)> PlayClear(string dataDir, int commit)
    {
        var invariant = System.Globalization.CultureInfo.InvariantCulture;
        var (exitCode, output, errors) = await StoreWriterProcess.Run(RunTimeout, "clear", dataDir, resources,
            commit.ToString(invariant), Score.ToString(invariant));
        if (exitCode == 3) Assert.Fail("the game did not reach the level: " + errors);
        return (exitCode, output);
    }
}
