/*
 * Exercises the debug actions on the game object, which take their input as text, and checks what
 * they store, log and restart. Set Clear and Reset Data start the scene again, which replaces
 * host.Game, so a reference taken earlier goes stale. The other actions work on the running scene
 * and must update the preferences as well as the values already held in memory.
 */
using Plimvora.Save;
using Plimvora.Tests.Hosting;
using Plimvora.UI;

namespace Plimvora.Tests.Game;

public class DebugShortcutTests
{
    /// <summary>
    /// Text that is not a whole number of at least 0 is ignored. In the expected column -1 stands
    /// for the level count, which is known only once the host runs.
    /// </summary>
    [Theory]
    [InlineData("5000", true, -1)]   // limited to the level count
    [InlineData("12", true, 12)]
    [InlineData("0", true, 0)]
    [InlineData("-3", false, 0)]
    [InlineData("1.5", false, 0)]
    [InlineData("", false, 0)]
    [InlineData("abc", false, 0)]
    public void SetClearStoresTheClearedLevelWithinTheLevelCountAndStartsTheSceneAgain(string input, bool stored, int expected)
    {
        using var host = HostFixture.StartToMain();
        // Kept to detect the restart: a new scene has a new game object, while rejected input
        // leaves this one in place.
        var before = host.Game;
        host.Prefs.SetInt(Keys.CLEAR_LEVEL, 0);
        int count = host.Game.levelCount;
        before.OnTouchSetClear(input);
        host.RunFrames(1);
        if (!stored)
        {
            Assert.Same(before, host.Game);
            Assert.DoesNotContain(host.LogLines, l => l.Text.Contains("[Debug] Set Clear", StringComparison.Ordinal));
            return;
        }
        // For "5000" the expected -1 becomes the level count, and "12" stays 12.
        int value = expected < 0 ? count : expected;
        Assert.Equal(value, host.Prefs.GetInt(Keys.CLEAR_LEVEL, -1));
        Assert.Contains(host.LogLines, l => l.Text == $"<color=yellow>[Debug] Set Clear : {value}</color>");
        Assert.NotSame(before, host.Game);
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.main, 10));
    }

    [Fact]
    public void ResetDataErasesEverythingAndTheNextStartIsAFirstLaunch()
    {
        using var host = HostFixture.StartToMain();
        host.Prefs.SetInt(Keys.COIN, 500);
        host.Game.OnTouchResetData();
        host.RunFrames(1);
        // A first launch goes straight into level 1 without stopping at the main screen, so the
        // log line is what shows it got there.
        Assert.True(host.RunUntil(() => host.LogLines.Any(l => l.Text == "[GameManager.GameStart] Level : 1"), 10), "the first launch never went into level 1");
        // The 500 coins are gone and the starting 3 are back.
        Assert.Equal(3, host.Game.coin);
        Assert.Contains(host.LogLines, l => l.Text == "<color=yellow>[Debug] Reset Data</color>");
    }

    [Fact]
    public void SetItemGivesEveryBoosterTheCountAndResetTimeClearsTheWaitsAndTheFreeCoins()
    {
        using var host = HostFixture.StartToMain();
        host.Game.OnTouchSetItem("7");
        // Both the stored counts and the shooter's own copies must change, or the buttons and the
        // save would disagree.
        Assert.All(Enumerable.Range(0, 4), k => Assert.Equal(7, host.Prefs.GetInt(Keys.ItemCount(k))));
        Assert.All(host.Shooter.specialBubbleCount, c => Assert.Equal(7, c));

        host.Prefs.SetInt(Keys.FREE_COIN, 3);
        host.Ui.dailyBonusTimeCount = 500;
        host.Game.OnTouchResetTime();
        // The fallback of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, host.Prefs.GetInt(Keys.FREE_COIN, -1));
        Assert.Equal(0, host.Ui.dailyBonusTimeCount);
        Assert.Contains(host.LogLines, l => l.Text == "<color=yellow>[Debug] Reset Time</color>");
    }

    [Fact]
    public void LevelClearActsOnlyDuringPlayAndPlayLevelOpensTheStartWindow()
    {
        using var host = HostFixture.StartToMain();
        // No level is running on the main screen, so the call must not mark anything as cleared.
        host.Game.OnTouchLevelClear();
        Assert.False(host.Game.clear);

        // Levels start at 1, so "0" is refused and the main window stays.
        host.Game.OnTouchPlayLevel("0");
        host.RunSeconds(0.7);
        Assert.Equal(WindowNames.main, host.Ui.currentWindow);
        host.Game.OnTouchPlayLevel("3");
        host.RunSeconds(0.7);
        // Either start window will do; the level number below shows that the request was taken.
        Assert.Contains(host.Ui.currentWindow, new[] { WindowNames.mission, WindowNames.game_ready });
        Assert.Equal(3, host.Game.level);
        Assert.Contains(host.LogLines, l => l.Text == "<color=yellow>[Debug] Play Level : 3</color>");
    }
}
