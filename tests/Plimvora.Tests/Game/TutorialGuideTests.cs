/*
 * Plays small fixture levels and checks the aiming hint of levels 1 to 3: which box shows, where
 * its dotted line points and when the bounced part appears. The tests enter a level through
 * TutorialFixture.Play and then read the guide from game.levelTutorialGuide, which is indexed by
 * level number minus one. After a change of aim a frame has to run before the segments and dots
 * are read.
 */
using System.Numerics;
using Plimvora.Board;
using Plimvora.Platform.Physics;
using Plimvora.Tests.Level;
using Plimvora.UI;

namespace Plimvora.Tests.Game;

public class TutorialGuideTests
{
    private static readonly string Level = TutorialFixture.Level(["O-1-10x"]);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheFirstThreeLevelsShowTheirHintUntilTheBoardIsTouched(int level)
    {
        using var host = LevelFiles.StartWith(("LevelData/LevelData_1.csv", Level), ("LevelData/LevelData_2.csv", Level), ("LevelData/LevelData_3.csv", Level));
        var game = host.Game;
        TutorialFixture.Play(host, level);
        Assert.Equal(WindowNames.in_game, host.Ui.currentWindow);
        // Level 2 expects box 1 active and boxes 0 and 2 hidden.
        for (int i = 0; i < 3; i++) Assert.Equal(i == level - 1, game.levelTutorialBox[i]!.activeSelf);
        var guide = game.levelTutorialGuide[level - 1]!;
        Assert.True(guide.node.activeInHierarchy);
        Assert.Contains(guide.circleDot_0, d => d.activeSelf);

        game.HideLevelTutorialHint();
        Assert.All(game.levelTutorialBox, box => Assert.False(box!.activeSelf));
        Assert.False(guide.node.activeSelf);
    }

    [Fact]
    public void TheHintAimsAtABubbleOfTheColourInHandAndItsDotsMove()
    {
        using var host = TutorialFixture.Start(Level);
        var game = host.Game;
        TutorialFixture.Play(host, 1);
        var guide = game.levelTutorialGuide[0]!;
        host.RunFrames(2);

        var from = guide.node.position;
        // The ray repeats the guide's first direction from its node. The mask includes reflecting
        // walls, so a wall in the way becomes the hit and fails the type check below.
        var hit = host.Scene.physics.Raycast(new Vector2(from.X, from.Y), guide.direction[0], 1000, LayerMask.GetMask("CellOn", "LineReflectWall"));
        var cell = Assert.IsType<CellControl>(hit?.collider.owner);
        Assert.Equal(host.Shooter.bubbleColorNum[0], cell.colorNumber[0]);

        float before = guide.circleDot_0[0].localPosition.Y;
        host.RunFrames(10);
        Assert.NotEqual(before, guide.circleDot_0[0].localPosition.Y);
    }

    [Theory]
    [InlineData(0f, 1f, false)]
    [InlineData(0.95f, 0.3f, true)]
    [InlineData(-0.95f, 0.3f, true)]
    public void ALineEndingOnABubbleShowsNoBounce(float x, float y, bool bounce)
    {
        using var host = TutorialFixture.Start(Level);
        TutorialFixture.Play(host, 1);
        var guide = host.Game.levelTutorialGuide[0]!;
        guide.SetAim(new Vector2(x, y));
        host.RunFrames(1);

        Assert.Equal(bounce, guide.segment[1].activeSelf);
        Assert.Contains(guide.circleDot_0, d => d.activeSelf);
        Assert.Equal(bounce, guide.circleDot_1.Any(d => d.activeInHierarchy));
        // The second direction is the first with X negated, and it is kept up to date even in the
        // (0, 1) case, where the bounce stays hidden.
        Assert.Equal(new Vector2(-guide.direction[0].X, guide.direction[0].Y), guide.direction[1]);
    }
}
