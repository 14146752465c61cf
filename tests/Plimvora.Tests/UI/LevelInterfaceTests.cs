/*
 * Starts a level through TutorialFixture and checks that the parts of the interface meant for play
 * switch on and off as the level is left, started again or ended. Visibility is mostly read
 * through activeInHierarchy, which also turns false when a parent is switched off.
 */
using Plimvora.Tests.Game;

namespace Plimvora.Tests.UI;

/// <summary>The level's own interface is there while a level is played, and only then.</summary>
public class LevelInterfaceTests
{
    [Fact]
    public void LeavingALevelTakesItsBarsAndLauncherAwayAndTheNextStartBringsThemBack()
    {
        using var host = TutorialFixture.Start(TutorialFixture.Level(["O-1-10x"]));
        TutorialFixture.Play(host, 1);
        var ui = host.Ui;
        Assert.True(ui.topUI.activeInHierarchy);

        ui.PauseButtonClick();
        host.RunSeconds(0.5);
        ui.QuitLevelFromPause();
        // Leaving is complete only when the main window is current and the black node is off
        // again, so both are awaited before the nodes are checked.
        Assert.True(host.RunUntil(() => ui.currentWindow == "main" && !ui.blackNode.activeSelf, 5));
        Assert.True(ui.mainCanvas.activeInHierarchy);
        Assert.False(ui.topUI.activeInHierarchy);
        Assert.False(ui.shooterPanel!.activeInHierarchy);
        Assert.False(host.Shooter.node.activeInHierarchy);

        TutorialFixture.Play(host, 1);
        Assert.True(ui.topUI.activeInHierarchy);
        Assert.True(ui.shooterPanel.activeInHierarchy);
        Assert.True(host.Shooter.node.activeInHierarchy);
    }

    [Theory]
    [InlineData("out of shots")]
    [InlineData("clear")]
    public void TheExtraShotsButtonGoesWhenTheLevelCanNoLongerUseIt(string end)
    {
        using var host = TutorialFixture.Start(TutorialFixture.Level(["O-1-10x"]));
        TutorialFixture.Play(host, 1);
        var game = host.Game;
        var plus = game.hud.bubblePlusButton;
        // Switched on by hand, so that the final check proves the button was hidden and not merely
        // never shown.
        plus.SetActive(true);
        if (end == "clear")
        {
            host.Shooter.leftBubbleCount = 0;
            game.LevelClear();
        }
        else
        {
            host.Shooter.leftBubbleCount = 0;
            game.PlusBubbleWindowOpen();
        }
        host.RunFrames(1);
        Assert.False(plus.activeSelf);
    }
}
