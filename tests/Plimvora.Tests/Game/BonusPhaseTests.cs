/*
 * Plays level 1 up to a win with a chosen number of shots left, then watches the bonus that turns
 * each of those shots into 500 points. ClearWithShotsLeft returns the host just as the bonus
 * begins, and the caller disposes it. One test lets the bonus run out by itself, the other cuts it
 * short.
 */
using Plimvora.Hosting;
using Plimvora.Platform.Input;
using Plimvora.Tests.Hosting;
using Plimvora.Tests.Level;
using Plimvora.UI;

namespace Plimvora.Tests.Game;

/// <summary>The bonus phase after a clear never holds the player for long, and skipping it keeps the score.</summary>
public class BonusPhaseTests
{
    private static GameHost ClearWithShotsLeft(int shots)
    {
        string resources = LevelFiles.Resources(("LevelData/LevelData_1.csv", LevelFiles.Level(LevelFiles.Plain(6, 0), shots: shots)));
        var host = HostFixture.StartToMain(new HeadlessOptions { ResourcesDir = resources });
        host.Game.level = 1;
        host.Game.GameStart();
        Assert.True(host.RunUntil(() => host.Game.inGame && host.Ui.currentWindow != WindowNames.main, 5));
        host.RunSeconds(1);
        // Zeroed just before the win so that the final score is the bonus alone: 12 shots must
        // give exactly 6000.
        host.Game.score = 0;
        host.Game.LevelClear();
        return host;
    }

    [Theory]
    [InlineData(12)]
    [InlineData(300)]
    public void EveryShotLeftScoresAndTheClearWindowComesWithinAFewSeconds(int shots)
    {
        using var host = ClearWithShotsLeft(shots);
        // The same limit holds for 12 and for 300 shots, so the bonus may not take a fixed time
        // per shot that 300 would stretch past it.
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.clear, 6), "the clear window took too long");
        Assert.Equal(shots * 500, host.Game.score);
        Assert.Equal(0, host.Shooter.leftBubbleCount);
    }

    [Theory]
    [InlineData("tap")]
    [InlineData("back key")]
    public void ATapOrTheBackKeyDuringTheBonusSkipsToTheResultWithTheSameScore(string how)
    {
        using var host = ClearWithShotsLeft(25);
        host.RunSeconds(0.6);
        // The skip proves something only if some shots have flown and some remain.
        Assert.InRange(host.Shooter.leftBubbleCount, 1, 24);
        if (how == "tap")
        {
            host.PointerDown(540, 1200);
            host.RunFrames(1);
            host.PointerUp(540, 1200);
        }
        else
        {
            host.PressKey(Key.Escape);
        }
        // A few frames are enough after a skip: the shots not yet flown must be scored at once,
        // for 12500 in total.
        host.RunFrames(6);
        Assert.Equal(0, host.Shooter.leftBubbleCount);
        Assert.Equal(25 * 500, host.Game.score);
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.clear, 4));
    }
}
