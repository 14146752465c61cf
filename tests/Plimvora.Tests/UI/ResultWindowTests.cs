/*
 * Checks the windows that end a level, clear and fail, on a running game. Each test starts a level
 * through TutorialFixture, empties the shooter and calls LevelClear or LevelFail directly, so the
 * outcome does not hang on how a shot lands. The window opens some time after that call, so the
 * tests wait for currentWindow to change before they look at any node.
 */
using Plimvora.Tests.Game;
using Plimvora.UI;

namespace Plimvora.Tests.UI;

public class ResultWindowTests
{
    [Theory]
    [InlineData(1500, 1)]
    [InlineData(3500, 3)]
    public void TheClearWindowShowsTheStarsWonInGoldInFrontOfThreeGreySlots(int score, int stars)
    {
        using var host = TutorialFixture.Start(TutorialFixture.Level(["O-1-10x"]));
        TutorialFixture.Play(host, 1);
        var game = host.Game;
        host.Shooter.leftBubbleCount = 0;
        game.score = score;
        game.LevelClear();
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.clear, 10));

        for (int i = 0; i < 3; i++)
        {
            var star = game.hud.clearStars[i];
            var node = host.Scene.canvasRoot.FindDeep("ClearStar_" + i)!;
            // With a score of 1500 only ClearStar_0 is active; the other two gold stars are hidden
            // while their grey parents stay visible.
            Assert.Equal(i < stars, node.activeInHierarchy);
            Assert.Equal("UI_Star", star.sprite?.name);
            Assert.True(node.parent!.activeInHierarchy);
            Assert.Equal("UI_Star_Off", node.parent.Image!.sprite?.name);
        }
    }

    [Theory]
    [InlineData("FailRetryButton", true)]
    [InlineData("FailOkButton", false)]
    public void TheFailWindowsRetryStartsTheLevelAgainAndItsOkGoesToTheMap(string button, bool playsAgain)
    {
        using var host = TutorialFixture.Start(TutorialFixture.Level(["O-1-10x"]));
        TutorialFixture.Play(host, 1);
        host.Shooter.leftBubbleCount = 0;
        host.Game.LevelFail();
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.fail, 10));
        Assert.True(host.Scene.canvasRoot.FindDeep("FailRetryButton")!.activeInHierarchy);

        Assert.True(host.Click(button));
        // A retry may stop at a tutorial window before play, and OK ends on the map. One wait
        // accepts all of these, and the asserts below tell the two buttons apart.
        Assert.True(host.RunUntil(() => host.Ui.currentWindow is WindowNames.in_game or WindowNames.main
            || host.Ui.currentWindow.StartsWith("tutorial", StringComparison.Ordinal), 10));
        host.RunSeconds(1);

        Assert.Equal(playsAgain, host.Game.inGame);
        Assert.Equal(1, host.Game.level);
        Assert.Equal(!playsAgain, host.Ui.mainCanvas.activeSelf);
        Assert.False(host.Game.hud.failWindow.activeSelf);
        // The count was set to 0 above, so a positive one shows that the retry dealt new bubbles.
        if (playsAgain) Assert.True(host.Shooter.leftBubbleCount > 0);
    }

    [Fact]
    public void ADailyMissionsFailOffersOnlyTheWayBackWithItsOkInTheMiddle()
    {
        using var host = TutorialFixture.Start(TutorialFixture.Level(["O-1-10x"]));
        TutorialFixture.Play(host, 1);
        // Set before LevelFail, so that the flag already holds when the fail window opens.
        host.Ui.isPlayingDailyMission = true;
        host.Shooter.leftBubbleCount = 0;
        host.Game.LevelFail();
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.fail, 10));

        Assert.False(host.Scene.canvasRoot.FindDeep("FailRetryButton")!.activeInHierarchy);
        Assert.Equal(0f, host.Scene.canvasRoot.FindDeep("FailOkButton")!.Rect!.anchoredPosition.X);
    }
}
