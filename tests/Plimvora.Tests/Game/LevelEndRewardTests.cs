/*
 * Drives a headless game through the end of a level and checks what closing the clear or fail
 * window stores, pays and opens next. LevelWithReward prepares a host with no shots left, and
 * ClearToWindow calls LevelClear and steps the game until the clear window is current; only then
 * do the tests call CloseClearWindow, NextLevel or Retry. Saved values are read right after such a
 * call, while window changes need further simulated time. Hosts come from the shared fixture's
 * Fresh, so a test sets its preferences, score and HUD nodes before the level ends.
 */
using Plimvora.Hosting;
using Plimvora.Save;
using Plimvora.UI;

namespace Plimvora.Tests.Game;

public class LevelEndRewardTests : IClassFixture<TurnLoopSharedHost>
{
    /// <summary>
    /// xUnit builds one fixture for the class but a new test object per case, so whatever cases
    /// share has to live in this fixture.
    /// </summary>
    private readonly TurnLoopSharedHost shared;

    public LevelEndRewardTests(TurnLoopSharedHost shared) => this.shared = shared;

    /// <summary>Clears the level and runs on until its clear window takes the back key.</summary>
    private static void ClearToWindow(GameHost host)
    {
        // LevelClear only begins the end sequence, so frames must run before the window is
        // current. If the limit of 6 passes first, the assertion fails here instead of in a later,
        // less clear check.
        host.Game.LevelClear();
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.clear, 6), "the clear window never opened");
    }

    /// <summary>
    /// The stored record against the level decides whether this is a first clear: level 3 with
    /// record 2 pays, with record 3 it does not. Coins start at 5, not zero, so a payment shows as
    /// an addition.
    /// </summary>
    private GameHost LevelWithReward(int level, int clearedBefore, int rewardCoin, int coins = 5)
    {
        var host = shared.Fresh(shots: 0, level: level);
        host.Prefs.SetInt(Keys.CLEAR_LEVEL, clearedBefore);
        host.Game.rewardCoin = rewardCoin;
        host.Game.coin = coins;
        host.Game.hud.rewardWindow = TurnLoopFixture.Panel(host, "RewardWindow");
        return host;
    }

    [Fact]
    public void TheFirstClearOfALevelShowsTheRewardWindowAndPaysOnce()
    {
        var host = LevelWithReward(level: 3, clearedBefore: 2, rewardCoin: 30);
        ClearToWindow(host);
        // Closing twice must pay once: 5 + 30 gives 35, where a second payment would give 65. No
        // frame runs before the checks, so payment and saving have to happen inside the call
        // itself.
        host.Game.CloseClearWindow();
        host.Game.CloseClearWindow();
        Assert.Equal(35, host.Game.coin);
        Assert.Equal(35, host.Prefs.GetInt(Keys.COIN));
        Assert.Equal(3, host.Prefs.GetInt(Keys.CLEAR_LEVEL));
        Assert.Contains(host.LogLines, l => l.Text == "[GameManager.RewardCollect] Item : Coin / Count : 30");
        // The reward window follows the closed clear window only after some simulated time.
        host.RunSeconds(0.7);
        Assert.True(host.Game.hud.rewardWindow.activeSelf);
        Assert.Equal(WindowNames.reward, host.Ui.currentWindow);

        host.Game.CloseRewardWindow();
        host.RunSeconds(0.7);
        Assert.Equal(WindowNames.main, host.Ui.currentWindow);
        Assert.False(host.Game.inGame);
    }

    [Fact]
    public void ClearingALevelAgainPaysNothingAndGoesStraightToTheMainScreen()
    {
        // The record already equals the level, so the 30 coins on offer must stay unpaid and the
        // reward window is skipped.
        var host = LevelWithReward(level: 3, clearedBefore: 3, rewardCoin: 30);
        ClearToWindow(host);
        host.Game.CloseClearWindow();
        Assert.Equal(5, host.Game.coin);
        host.RunSeconds(0.7);
        Assert.False(host.Game.hud.rewardWindow.activeSelf);
        Assert.Equal(WindowNames.main, host.Ui.currentWindow);
        // The current window can be main before the screen change has finished, so the canvas and
        // the black overlay get up to 2 more to settle.
        Assert.True(host.RunUntil(() => host.Ui.mainCanvas.activeSelf && host.Ui.blackComplete, 2));
    }

    [Fact]
    public void ABoosterRewardIsAddedThroughTheLaunchersStock()
    {
        // With no coins on offer, the two boosters in slot 3 alone must be enough to open the
        // reward window.
        var host = LevelWithReward(level: 4, clearedBefore: 3, rewardCoin: 0);
        host.Game.rewardItem[3] = 2;
        ClearToWindow(host);
        host.Game.CloseClearWindow();
        Assert.Contains(host.LogLines, l => l.Text == "[GameManager.AddBooster] Item : 3 / Count : 2");
        host.RunSeconds(0.7);
        Assert.Equal(WindowNames.reward, host.Ui.currentWindow);
    }

    /// <summary>
    /// The saved record is the larger of the old record and the cleared level: 2 and 3 give 3, 10
    /// and 3 give 10.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 3)]
    [InlineData(10, 3, 10)]   // replaying an earlier level never lowers the record
    [InlineData(3, 3, 3)]
    public void TheClearedLevelRecordOnlyRises(int clearedBefore, int level, int clearedAfter)
    {
        var host = LevelWithReward(level, clearedBefore, rewardCoin: 0);
        ClearToWindow(host);
        host.Game.CloseClearWindow();
        Assert.Equal(clearedAfter, host.Prefs.GetInt(Keys.CLEAR_LEVEL));
    }

    /// <summary>
    /// With star thresholds of 1000, 2000 and 3000, the scores earn 0, 2 and 3 stars. The best
    /// becomes the larger of old and new, while the total of 40 grows to 40, 42 and 43.
    /// </summary>
    [Theory]
    [InlineData(3, 500, 3)]    // a worse replay keeps the best stars
    [InlineData(1, 2500, 2)]
    [InlineData(0, 3500, 3)]
    public void TheLevelsBestStarsOnlyRiseButEveryClearAddsToTheTotal(int bestBefore, int score, int bestAfter)
    {
        var host = LevelWithReward(level: 6, clearedBefore: 9, rewardCoin: 0);
        host.Prefs.SetInt(Keys.ClearStarCount(6), bestBefore);
        host.Prefs.SetInt(Keys.TOTAL_STAR, 40);
        // The score has to be set before the clear, because the stars are worked out from it on
        // the way to the window. With no shots left, no bonus changes it.
        host.Game.score = score;
        ClearToWindow(host);
        host.Game.CloseClearWindow();
        Assert.Equal(bestAfter, host.Prefs.GetInt(Keys.ClearStarCount(6)));
        Assert.Equal(40 + host.Game.starCount, host.Prefs.GetInt(Keys.TOTAL_STAR));
    }

    [Fact]
    public void ADailyMissionClearStoresItsFlagEarnsNoStarsAndPaysEveryTime()
    {
        // Level 2 lies far below the record of 50, so an ordinary replay would pay nothing; the
        // mission still takes the coins from 5 to 10.
        var host = LevelWithReward(level: 2, clearedBefore: 50, rewardCoin: 5);
        var game = host.Game;
        // The window controller's one flag says a mission is played; the level end reads nothing else.
        host.Ui.isPlayingDailyMission = true;
        // Type 3 selects the flag checked after closing. The score of 9000 would earn three stars
        // in an ordinary level, which makes the zero below meaningful.
        host.Ui.dailyMissionType = 3;
        game.score = 9000;
        game.hud.clearLevelLabel = TurnLoopFixture.Label(host, "ClearLevel");
        game.hud.clearOkButton = TurnLoopFixture.Panel(host, "ClearOk");
        game.hud.clearNextButton = TurnLoopFixture.Panel(host, "ClearNext");
        // Switched on first, so that finding it off later proves the mission hid it.
        game.hud.clearNextButton.SetActive(true);
        ClearToWindow(host);
        Assert.Equal(0, game.starCount);
        Assert.Equal("Daily Mission", game.hud.clearLevelLabel.text);
        Assert.True(game.hud.clearOkButton.activeSelf);
        Assert.Equal(new System.Numerics.Vector2(0, -270), game.hud.clearOkButton.Rect!.anchoredPosition);
        Assert.False(game.hud.clearNextButton.activeSelf);

        game.CloseClearWindow();
        // Closing writes only the mission's own flag: the level record stays at 50 and no star
        // entry appears for level 2. The playing flag is reset too, so the next level is not taken
        // for a mission.
        Assert.True(host.Prefs.GetBool(Keys.IS_CLEAR_VERY_HARD_MISSION));
        Assert.Equal(50, host.Prefs.GetInt(Keys.CLEAR_LEVEL));
        Assert.False(host.Prefs.HasKey(Keys.ClearStarCount(2)));
        Assert.Equal(10, game.coin);
        Assert.False(host.Ui.isPlayingDailyMission);
    }

    [Fact]
    public void NextLevelSavesTheClearedLevelThenMovesOnOnce()
    {
        var host = LevelWithReward(level: 8, clearedBefore: 7, rewardCoin: 0);
        ClearToWindow(host);
        // The second call must change nothing: the level goes from 8 to 9, not 10. The record must
        // be 8, so the clear is saved under the level just played and not the one moved to.
        host.Game.NextLevel();
        host.Game.NextLevel();
        Assert.Equal(9, host.Game.level);
        Assert.True(host.Game.goToNextLevel);
        Assert.Equal(8, host.Prefs.GetInt(Keys.CLEAR_LEVEL));
    }

    [Fact]
    public void RetryKeepsTheLevel()
    {
        var host = LevelWithReward(level: 8, clearedBefore: 7, rewardCoin: 0);
        ClearToWindow(host);
        // Retry raises the same goToNextLevel flag as NextLevel, so only the unchanged level
        // number tells the two apart.
        host.Game.Retry();
        Assert.Equal(8, host.Game.level);
        Assert.True(host.Game.goToNextLevel);
    }

    [Fact]
    public void ClosingTheFailWindowReturnsToTheMainScreen()
    {
        var host = shared.Fresh(shots: 0);
        host.Ui.isPlayingDailyMission = true;
        host.Ui.dailyMissionType = 1;
        host.Game.hud.failWindow = TurnLoopFixture.Panel(host, "FailWindow");
        host.Game.LevelFail();
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.fail, 3));
        host.Game.CloseFailWindow();
        // The mission flag falls inside the call, before any frame runs, while the window and
        // canvas change only as the screen goes black.
        Assert.False(host.Ui.isPlayingDailyMission);
        Assert.True(host.RunUntil(() => host.Ui.blackComplete, 2));
        Assert.False(host.Game.hud.failWindow.activeSelf);
        Assert.True(host.Ui.mainCanvas.activeSelf);
        host.RunSeconds(0.7);
        Assert.Equal(WindowNames.main, host.Ui.currentWindow);
    }
}
