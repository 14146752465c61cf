using Plimvora.UI;

namespace Plimvora.Tests.Shooter;

/// <summary>Every guard on firing, on one shared board reset per case.</summary>
public class ShotGuardTests : IClassFixture<LauncherBench>
{
    private readonly LauncherBench bench;

    public ShotGuardTests(LauncherBench bench)
    {
        this.bench = bench;
        bench.Reset();
    }

    // The first row is the control: with nothing wrong the same release fires.
    public static TheoryData<string> Refusals =>
    [
        "nothing wrong", "paused", "slowed", "aim at the limit", "board scrolling", "level won", "no shots left", "swap running",
        "firing not allowed", "turn resolving", "shot in flight", "not in a level",
    ];

    [Theory]
    [MemberData(nameof(Refusals))]
    public void AReleaseFiresOnlyWhenEveryGuardAllowsIt(string refusal)
    {
        bench.FillRows(1, 0, 1);
        var s = bench.Shooter;
        var game = bench.Host.Game;
        var scene = bench.Host.Scene;
        bench.PointAtAngle(refusal == "aim at the limit" ? 89.5f : 0f);
        switch (refusal)
        {
            case "paused": scene.time.timeScale = 0; break;
            case "slowed": scene.time.timeScale = 0.5f; break;
            case "board scrolling": bench.Cells.cellMove = true; break;
            case "level won": game.clear = true; break;
            case "no shots left": s.leftBubbleCount = 0; break;
            case "swap running": s.bubbleColorChanging = true; break;
            case "firing not allowed": s.shootAble = false; break;
            case "turn resolving": game.nextTurning = true; break;
            case "shot in flight": s.isShooting = true; break;
            case "not in a level": game.inGame = false; break;
        }
        int shotsBefore = s.leftBubbleCount;
        bench.PressAndRelease();

        bool fires = refusal == "nothing wrong";
        Assert.Equal(fires, bench.AnyShotFlying);
        Assert.Equal(fires ? shotsBefore - 1 : shotsBefore, s.leftBubbleCount);
        Assert.Equal(fires ? 1 : 0, s.shootCount);
        Assert.Equal(fires, bench.Sounds.Contains(AudioClips.ShootSound));
        Assert.False(s.guideLineEnableBox.activeSelf);
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(false, true, true)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void FiringIsAllowedAgainOnlyOnAStillBoard(bool scrolling, bool before, bool after)
    {
        bench.Cells.cellMove = scrolling;
        bench.Shooter.shootAble = before;
        bench.Shooter.ShootAbleTrue();
        Assert.Equal(after, bench.Shooter.shootAble);
    }
}
