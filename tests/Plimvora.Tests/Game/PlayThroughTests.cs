/*
 * Has LevelBot play shipped levels from start to end window and compares the LevelRun it returns
 * with the game, the HUD and the saved progress. Each test starts its own host at the main screen,
 * and AssertEndedAsReported checks each finished run while the game still holds that level's score
 * and labels. After that a test goes back through LeaveToTheMainScreen or clicks on to another
 * level, which the bot picks up with PlayCurrent.
 */
using System.Globalization;
using Plimvora.Hosting;
using Plimvora.Lab;
using Plimvora.Level;
using Plimvora.Save;
using Plimvora.Tests.Hosting;
using Plimvora.UI;

namespace Plimvora.Tests.Game;

/// <summary>Shipped levels played by the bot from the main screen to their end and back, as a player would.</summary>
public class PlayThroughTests
{
    /// <summary>Game seconds a whole level may take: far more than any of them needs.</summary>
    private const double LevelLimit = 600;

    /// <summary>
    /// The comparison is strict, as in the game: with thresholds 100, 600 and 5000 a score of 600
    /// gives one star and 601 gives two.
    /// </summary>
    private static int StarsFor(int score, int[] thresholds) => thresholds.Count(t => score > t);

    /// <summary>The level has ended well: no fault, nothing complained of, and every score shown is the game's.</summary>
    private static void AssertEndedAsReported(GameHost host, LevelBot bot, LevelRun run)
    {
        // The fault comes first, so a broken run is reported as such and not as a wrong score.
        Assert.Null(run.Fault);
        Assert.Contains(run.EndWindow, new[] { WindowNames.clear, WindowNames.fail });
        Assert.Empty(bot.Complaints);

        var game = host.Game;
        Assert.True(run.Score >= 0);
        // The shown score counts up over several frames, so equality also proves that the count-up
        // has finished.
        Assert.Equal(game.score, game.displayScore);
        string score = game.score.ToString(CultureInfo.InvariantCulture);
        Assert.Equal(score, game.hud.scoreLabel.text);
        var windowLabel = run.Cleared ? game.hud.clearScoreLabel : game.hud.failScoreLabel;
        // Only the end of the label is compared, which leaves the wording before the colon free.
        Assert.EndsWith(" : " + score, windowLabel.text);
        Assert.Equal(StarsFor(game.score, game.starScore), run.Stars);
        // This holds after a clear too, when shots may have been left over; the run keeps that
        // number in ShotsLeft.
        Assert.Equal(0, host.Shooter.leftBubbleCount);
        if (run.Cleared)
        {
            Assert.Equal(0, host.Cells.CountBubblesLeft());
            Assert.Equal(run.Stars, game.starCount);
        }
    }

    /// <summary>Closes the end window (and a first clear's reward window) and comes back to the main screen.</summary>
    private static void LeaveToTheMainScreen(GameHost host, LevelRun run)
    {
        Assert.True(host.Click(run.Cleared ? "ClearCloseButton" : "FailOkButton"));
        // The reward window does not always come, so the wait stops at whichever window appears
        // first and collects only if it is the reward.
        if (host.RunUntil(() => host.Ui.currentWindow is WindowNames.reward or WindowNames.main, 3) && host.Ui.currentWindow == WindowNames.reward)
            Assert.True(host.Click("RewardCollectButton"));
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.main, 3), $"still in \"{host.Ui.currentWindow}\"");
        Assert.False(host.Game.inGame);
    }

    [Theory]
    [InlineData(1, BotStyle.Careful)]
    [InlineData(2, BotStyle.Casual)]
    [InlineData(5, BotStyle.Careful)]
    [InlineData(10, BotStyle.Casual)]
    [InlineData(20, BotStyle.Careful)]
    [InlineData(20, BotStyle.Casual)]
    public void AShippedLevelPlaysToItsClearOrFailAndBack(int level, BotStyle style)
    {
        using var host = HostFixture.StartToMain();
        // The seed is the level number, so a row uses the same seed each time it runs.
        var bot = new LevelBot(host, style, seed: level);
        var run = bot.Play(level, LevelLimit);

        AssertEndedAsReported(host, bot, run);
        Assert.Equal(level, run.Level);
        // Shots fired and shots left must add up to the number in the level's own row, so none is
        // lost or counted twice.
        Assert.Equal(int.Parse(LevelFiles.Row(level)[LevelColumns.BUBBLE_COUNT], CultureInfo.InvariantCulture), run.Shots + run.ShotsLeft);
        LeaveToTheMainScreen(host, run);
        // The saved progress starts at 0, so a failed run must leave it there.
        Assert.Equal(run.Cleared ? level : 0, host.Prefs.GetInt(Keys.CLEAR_LEVEL, 0));
    }

    [Fact]
    public void RunningOutOfShotsTheOffersAreDeclinedAndTheLevelFails()
    {
        // Level 2 gets four shots and the other levels keep their shipped number, which makes
        // running out certain enough to test the fail path.
        string resources = LevelFiles.WithShots((level, shipped, _) => level == 2 ? 4 : shipped);
        using var host = HostFixture.StartToMain(new HeadlessOptions { ResourcesDir = resources });
        var bot = new LevelBot(host, BotStyle.Casual, seed: 1);
        var run = bot.Play(2, LevelLimit);

        Assert.Equal(WindowNames.fail, run.EndWindow);
        Assert.Equal(4, run.Shots);
        AssertEndedAsReported(host, bot, run);
        Assert.False(host.Game.hud.outOfShotWindow.activeSelf);
        LeaveToTheMainScreen(host, run);
        Assert.Equal(0, host.Prefs.GetInt(Keys.CLEAR_LEVEL, 0));
    }

    /// <summary>Next and Retry start the following level from the fade that closes the clear window.</summary>
    [Fact]
    public void LevelsPlayedOneAfterAnotherThroughNextAndRetry()
    {
        using var host = HostFixture.StartToMain();
        var bot = new LevelBot(host, BotStyle.Careful, seed: 7);
        var run = bot.Play(1, LevelLimit);
        // Each pass checks the run before it and then starts the next one, so the last run is
        // checked after the loop.
        foreach (var (control, level) in new[] { ("ClearNextButton", 2), ("ClearNextButton", 3), ("ClearRetryButton", 3) })
        {
            AssertEndedAsReported(host, bot, run);
            // The controls clicked here belong to the clear window, so a failed level has to stop
            // the test with a clear message.
            Assert.True(run.Cleared, $"level {run.Level} was not cleared");
            Assert.True(host.Click(control), $"{control} after level {run.Level}");
            // The window is awaited as well as the level number: on Retry the level is 3 already,
            // and the number alone would be true at once.
            Assert.True(host.RunUntil(() => host.Game.level == level && host.Ui.currentWindow == WindowNames.in_game, 10),
                $"{control} led to \"{host.Ui.currentWindow}\" in level {host.Game.level}");
            run = bot.PlayCurrent(LevelLimit);
            Assert.Equal(level, run.Level);
        }
        AssertEndedAsReported(host, bot, run);
        // Replaying level 3 leaves the saved progress at 3.
        Assert.Equal(3, host.Prefs.GetInt(Keys.CLEAR_LEVEL, 0));
    }
}
