/*
 * Checks the aiming guide of the shooter: its segments and dots, the bounce off a wall, the target
 * cell with its outline, and the colour it takes. A test builds a LauncherBench, points at an
 * angle measured from straight up, presses with PointerDown and mostly runs a frame or two before
 * reading the shooter's state. The press alone already picks a target, as the tests that run no
 * frames rely on. The target outlives a later aim that finds none, so the tests for a missing
 * target need a fresh bench.
 */
using System.Numerics;
using Plimvora.Platform.Physics;
using Plimvora.Platform.Scene;

namespace Plimvora.Tests.Shooter;

public class AimingTests
{
    private static LauncherBench BoardWithTwoFullRows()
    {
        var bench = new LauncherBench();
        bench.FillRows(1, 0, 1);
        return bench;
    }

    /// <summary>
    /// A guide of three segments: the game's guide is long enough for every aim to reach the board, so running
    /// out of segments takes a shorter one.
    /// </summary>
    private static void WithThreeSegments(LauncherBench bench)
    {
        // The dots are built from guideSegmentCount, so the count has to be set before they are
        // created again.
        bench.Shooter.guideSegmentCount = 3;
        bench.Shooter.CreateGuideLineDot();
    }

    private static int ActiveDots(List<Node> dots)
    {
        // Counts the lit dots from the start of the segment and then requires the rest to be dark,
        // so a gap fails the test: on, on, off gives 2, but on, off, on is an error.
        int count = 0;
        while (count < dots.Count && dots[count].activeSelf) count++;
        Assert.All(dots.Skip(count), d => Assert.False(d.activeSelf));
        return count;
    }

    [Fact]
    public void AimingStraightUpShowsOneSegmentWhoseDotsStopShortOfTheBubble()
    {
        using var bench = BoardWithTwoFullRows();
        bench.Place(3, 27); // row 2, just left of the launcher's column
        bench.PointAtAngle(0);
        bench.Shooter.PointerDown();
        bench.Host.RunFrames(2);

        var s = bench.Shooter;
        Assert.Same(bench.Cell(38), s.targetCellControl); // row 3, the cell under the bubble on the launcher's side
        Assert.True(s.guideLineEnableBox.activeInHierarchy);
        Assert.True(s.guideLinebox[0].activeSelf);
        Assert.All(s.guideLinebox.Skip(1), box => Assert.False(box.activeSelf));

        // The ray meets the bubble of cell 27 where x = 0 crosses its circle.
        var bubble = bench.Cell(27).Center;
        // A bubble is a circle of radius 0.5, so its lower crossing with x = 0 lies sqrt(0.25 -
        // x²) below the centre. With the centre 0.3 to the side that is 0.4. The formula needs a
        // bubble no further than 0.5 from the launcher's column.
        float hitY = bubble.Y - MathF.Sqrt(0.25f - bubble.X * bubble.X);
        float reach = hitY - bench.Launcher.Y;
        // With 10 dots shown, for example, the reach must lie between 6.6 and 7.2.
        int shown = ActiveDots(s.circleDot[0]);
        // Dots sit 0.6 apart from the launcher; the one that would fall on the target outline is hidden too.
        Assert.InRange(reach, 0.6f * (shown + 1), 0.6f * (shown + 2));
        Assert.True(s.circleDot[0][shown - 1].position.Y < hitY);
        Assert.Equal(0f, s.circleDot[0][shown - 1].position.X, 3);

        Assert.True(s.targetOutline.activeInHierarchy);
        Assert.Equal(bench.Cell(38).node.position, s.targetOutline.position);
        Assert.Equal(new Vector2(0, 1), s.lastGuideVector);
    }

    [Fact]
    public void AGuideAimedAtTheWallBouncesWithTheMirrorDirection()
    {
        using var bench = BoardWithTwoFullRows();
        bench.PointAtAngle(25);
        bench.Shooter.PointerDown();
        bench.Host.RunFrames(2);

        var s = bench.Shooter;
        var second = s.guideLinebox[1];
        // The second segment begins at the turning point by the right wall. Only the sideways part
        // of the direction changes sign there: 25 degrees gives about (0.423, 0.906) before the
        // bounce and (-0.423, 0.906) after it.
        Assert.Equal(5.75f, second.position.X, 3);
        Assert.True(second.activeSelf);
        Assert.True(s.lastGuideVector.X < 0, "the target was reached after the bounce");
        Assert.Equal(-s.shootAngle.X, s.lastGuideVector.X, 4);
        Assert.Equal(s.shootAngle.Y, s.lastGuideVector.Y, 4);
        // Local +y of the bounced segment runs up and to the left.
        var along = second.TransformPoint(new Vector2(0, 1)) - new Vector2(second.position.X, second.position.Y);
        Assert.Equal(s.lastGuideVector.X, along.X, 3);
        Assert.Equal(s.lastGuideVector.Y, along.Y, 3);
        Assert.True(s.targetCellControl!.Center.X > 3, "the bank shot lands near the right wall");
    }

    [Fact]
    public void TheShortGuideKeepsThreeDotsAfterTheBounceAndNoOutline()
    {
        using var bench = BoardWithTwoFullRows();
        // One call turns the guide from its starting state, on, to off. The target is still worked
        // out in that state; only the outline and the later dots are held back.
        bench.Shooter.GuideLineOnOff();
        bench.PointAtAngle(25);
        bench.Shooter.PointerDown();
        bench.Host.RunFrames(2);

        var s = bench.Shooter;
        Assert.False(s.guideLineOn);
        Assert.InRange(ActiveDots(s.circleDot[1]), 1, 3);
        Assert.All(s.guideLinebox.Skip(2), box => Assert.False(box.activeSelf));
        Assert.NotNull(s.targetCellControl);
        Assert.False(s.targetOutline.activeSelf);
    }

    [Fact]
    public void TheGuideButtonTogglesBetweenItsTwoLooks()
    {
        using var bench = new LauncherBench();
        var s = bench.Shooter;
        var on = new Node("GuideOn");
        var off = new Node("GuideOff");
        // Slot 0 is the look for the guide being on and slot 1 for it being off, so exactly one of
        // them is active after each press.
        s.guideLineOnOffButton[0] = on;
        s.guideLineOnOffButton[1] = off;

        s.GuideLineOnOff();
        Assert.False(s.guideLineOn);
        Assert.False(on.activeSelf);
        Assert.True(off.activeSelf);
        s.GuideLineOnOff();
        Assert.True(s.guideLineOn);
        Assert.True(on.activeSelf);
        Assert.False(off.activeSelf);
    }

    [Fact]
    public void APointerAtOrBelowTheAimLimitShowsNothing()
    {
        using var bench = BoardWithTwoFullRows();
        // Half a unit above the launcher and one to the side: steep enough on the board, but the camera's depth
        // is part of the aim vector, and that keeps it under the limit.
        bench.PointAt(bench.Launcher + new Vector2(1, 0.5f));
        bench.Shooter.PointerDown();
        bench.Host.RunFrames(2);

        // On the board alone this direction would have a y of 0.5 / sqrt(1.25), about 0.45; with
        // the depth included it must come out between 0 and 0.06.
        Assert.InRange(bench.Shooter.pointerAngle.Y, 0f, 0.06f);
        Assert.False(bench.Shooter.guideLineEnableBox.activeSelf);
        Assert.False(bench.Shooter.targetOutline.activeSelf);
    }

    [Fact]
    public void AGuideThatReachesNoBubbleKeepsTheLastTarget()
    {
        using var bench = BoardWithTwoFullRows();
        WithThreeSegments(bench);
        bench.PointAtAngle(0);
        bench.Shooter.PointerDown();
        bench.Host.RunFrames(1);
        var marked = bench.Shooter.targetCellControl;
        Assert.NotNull(marked);

        // So flat that every segment ends on a wall long before the rows.
        bench.PointAtAngle(75);
        bench.Host.RunFrames(2);
        Assert.Same(marked, bench.Shooter.targetCellControl);
        Assert.All(bench.Shooter.guideLinebox, box => Assert.True(box.activeSelf));
    }

    [Fact]
    public void WithNoTargetAtAllTheOutlineHidesAndTheLogSaysSo()
    {
        using var bench = BoardWithTwoFullRows();
        WithThreeSegments(bench);
        bench.PointAtAngle(75);
        bench.Shooter.PointerDown();

        Assert.Null(bench.Shooter.targetCellControl);
        Assert.False(bench.Shooter.targetOutline.activeSelf);
        Assert.Contains("[BubbleShooter.TargetCellControlSet] targetCellControl == null", bench.Log);
        // Releasing without a target must neither fire nor cost a shot, so the count stays at 5.
        bench.Shooter.PointerUp();
        Assert.False(bench.AnyShotFlying);
        Assert.Equal(5, bench.Shooter.leftBubbleCount);
    }

    [Fact]
    public void AnUnknownObjectOnTheAimLineIsNamedAndSkipped()
    {
        using var bench = BoardWithTwoFullRows();
        // The crate shares the layer of the bubbles and stands on the vertical line below the
        // rows, so the guide meets it first. Its owner is a plain Node and not a cell, which
        // leaves the target null although bubbles hang above it.
        var stray = new Node("StrayCrate", bench.Host.Scene.worldRoot) { layer = LayerMask.CellOn, localPosition = new Vector3(0, -10, 0) };
        bench.Host.Scene.physics.AddCircle(stray, 0.5f, stray);
        bench.PointAtAngle(0);
        bench.Shooter.PointerDown();

        Assert.Contains("[BubbleShooter.TargetCellControlSet] StrayCrate", bench.Log);
        Assert.Null(bench.Shooter.targetCellControl);
    }

    [Fact]
    public void TheGuideTakesTheColourInHand()
    {
        using var bench = new LauncherBench();
        var s = bench.Shooter;
        s.bubbleOnColorNumberPool.AddRange([2, 4]);
        // Slot 0 is the bubble in hand and slot 1 the next one. The dots and outline must follow
        // slot 0, here colour 4, while each sprite follows its own slot.
        s.bubbleColorNum = [4, 2];
        s.ColorSet();
        var blue = bench.Host.Shooter.resourceManager.bubbleColor[4];
        Assert.All(s.circleDotSpriteRenderer.SelectMany(d => d), dot => Assert.Equal(blue, dot.color));
        Assert.All(s.outlineSpriteRenderer, o => Assert.Equal(blue, o.color));
        Assert.Equal("Bubble_Default_blue", s.bubbleSprite[0].sprite?.name);
        Assert.Equal("Bubble_Default_green", s.bubbleSprite[1].sprite?.name);
    }
}
