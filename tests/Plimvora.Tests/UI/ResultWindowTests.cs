/*
 * Ends a level with a set score and no shots left, then checks that the clear window lights the
 * number of stars that score earns.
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
            // The gold star is a child of its grey slot, so an unearned star is hidden by itself
            // and leaves the slot visible.
            var node = host.Scene.canvasRoot.FindDeep("ClearStar_" + i)!;
            Assert.Equal(i < stars, node.activeInHierarchy);
            Assert.Equal("UI_Star", star.sprite?.name);
            Assert.True(node.parent!.activeInHierarchy);
            Assert.Equal("UI_Star_Off", node.parent.Image!.sprite?.name);
        }
    }
}
