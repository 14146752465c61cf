namespace Plimvora.Tests.Shooter;

/// <summary>
/// The guide follows the held finger every frame, but a finger held still over a still board costs nothing:
/// the guide laid before stands until the aim, the launcher, the camera or the board changes.
/// </summary>
public class GuideRecomputeTests
{
    private static LauncherBench HeldStill(out int laysAfterSettling)
    {
        var bench = new LauncherBench();
        bench.FillRows(1, 0, 1);
        bench.PointAtAngle(20);
        bench.Shooter.PointerDown();
        bench.Host.RunFrames(5);
        laysAfterSettling = bench.Shooter.guideLays;
        return bench;
    }

    [Fact]
    public void AFingerHeldStillOverAStillBoardLaysNoNewGuide()
    {
        using var bench = HeldStill(out int lays);
        var marked = bench.Shooter.targetCellControl;
        bench.Host.RunFrames(60);
        Assert.Equal(lays, bench.Shooter.guideLays);
        Assert.Same(marked, bench.Shooter.targetCellControl);
        Assert.True(bench.Shooter.guideLineEnableBox.activeInHierarchy);
    }

    [Fact]
    public void MovingTheFingerLaysTheGuideAgain()
    {
        using var bench = HeldStill(out int lays);
        var marked = bench.Shooter.targetCellControl;
        bench.PointAtAngle(-20);
        bench.Host.RunFrames(2);
        Assert.True(bench.Shooter.guideLays > lays);
        Assert.NotSame(marked, bench.Shooter.targetCellControl);
    }

    [Fact]
    public void ABoardThatChangesUnderAStillFingerGetsAFreshGuide()
    {
        using var bench = HeldStill(out int lays);
        var marked = bench.Shooter.targetCellControl!;
        // A bubble appears in the marked cell: the guide must now stop in front of it.
        bench.Place(3, bench.Host.Cells.cellControlPool.IndexOf(marked));
        bench.Host.RunFrames(2);
        Assert.True(bench.Shooter.guideLays > lays);
        Assert.NotSame(marked, bench.Shooter.targetCellControl);
        Assert.False(bench.Shooter.targetCellControl!.BubbleOn);
    }

    [Fact]
    public void AReleaseAfterHoldingStillFiresAtTheCellTheGuideMarks()
    {
        using var bench = HeldStill(out _);
        bench.Host.RunFrames(30);
        var marked = bench.Shooter.targetCellControl!;
        bench.Shooter.PointerUp();
        bench.RunUntilLanded();
        Assert.True(marked.BubbleOn);
    }
}
