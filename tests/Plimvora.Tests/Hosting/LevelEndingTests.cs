/*
 * Checks LevelEnding, which brings a running level to a chosen ending: a result window, the extra
 * shots offer or a dropped board. Its Update has to be called again and again until the level is
 * ready, which RunWith does on each check of the wait.
 */
using Plimvora.Game;
using Plimvora.Hosting;
using Plimvora.Tests.Game;
using Plimvora.UI;

namespace Plimvora.Tests.Hosting;

public class LevelEndingTests
{
    // A first launch goes from the main screen straight into level 1.
    private static GameHost StartLevel()
    {
        // HostFixture.StartToMain won't do here, because it marks the game as launched before and
        // so stays on the main screen.
        var host = GameHost.CreateHeadless(new HeadlessOptions());
        host.Start();
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.in_game, 10));
        return host;
    }

    private static bool RunWith(GameHost host, LevelEnding ending, Func<bool> until) =>
        host.RunUntil(() =>
        {
            // The ending is updated before the condition is read, so its effect is seen in the
            // same step.
            ending.Update(host);
            return until();
        }, 20);

    [Theory]
    [InlineData("clear", WindowNames.clear)]
    [InlineData("fail", WindowNames.fail)]
    [InlineData("out_of_shot", WindowNames.out_of_shot)]
    public void AShownEndingWaitsUntilTheLevelIsPlayedAndOpensItsWindow(string show, string window)
    {
        using var host = StartLevel();
        var ending = new LevelEnding(show);
        Assert.True(RunWith(host, ending, () => host.Ui.currentWindow == window), $"{window} never opened, {host.Ui.currentWindow} did");
    }

    [Fact]
    public void TheOfferLeavesTenShotsWithTheExtraShotsButtonInAndTheLevelGoesOn()
    {
        using var host = StartLevel();
        var ending = new LevelEnding("offer");
        Assert.True(RunWith(host, ending, () => host.Game.hud.bubblePlusButton.activeSelf));
        // The ending is no longer updated here, so the level has to hold the ten shots and stay in
        // play by itself.
        host.RunSeconds(1);
        Assert.Equal(10, host.Shooter.leftBubbleCount);
        Assert.Equal(WindowNames.in_game, host.Ui.currentWindow);
    }

    [Fact]
    public void TheDropLetsEveryBubbleBelowTheTopRowFall()
    {
        using var host = StartLevel();
        int width = host.Game.gridSizeX;
        var ending = new LevelEnding("drop");
        var cells = host.Cells.cellControlPool;
        // The pool holds the cells row by row from the top, so the first gridSizeX entries are the
        // top row.
        Assert.True(RunWith(host, ending, () => cells.Skip(width).All(c => !c.BubbleOn)));
        // Without this check a board emptied completely would pass too.
        Assert.Contains(cells.Take(width), c => c.BubbleOn);
    }

    // --show leaves a level as if it had been played to that point, the launcher's shot count with it.
    [Theory]
    [InlineData("offer", GameManager.PlusBubbleShots)]
    [InlineData("out_of_shot", 0)]
    public void TheLauncherCountsTheShotsTheShowLeaves(string show, int shots)
    {
        using var host = TutorialFixture.Start(TutorialFixture.Level(["O-1-10x"]));
        TutorialFixture.Play(host, 1);
        // Once the launcher can shoot, the ending acts at once, so the single Update below is
        // enough.
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.in_game && host.Shooter.shootAble, 10));
        new LevelEnding(show).Update(host);

        Assert.Equal(shots, host.Shooter.leftBubbleCount);
        // The label is checked as well, since the count could change without the text following
        // it.
        Assert.Equal(shots.ToString(System.Globalization.CultureInfo.InvariantCulture), host.Game.hud.leftBubbleCountLabel.text);
    }
}
