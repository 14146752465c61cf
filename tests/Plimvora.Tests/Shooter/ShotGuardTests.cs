/*
 * Breaks one condition at a time on a ready launcher and checks that a release then fires nothing
 * and costs nothing. The bench is shared, so the constructor's Reset has to undo the previous
 * case's broken condition. Two further tests cover what surrounds a shot: a press on the board
 * puts booster hints away, and ShootAbleTrue allows firing again only under its own condition.
 */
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

    // The first row is the control: with nothing wrong the same release fires. The second column: the guide
    // stays drawn, because aiming itself was allowed and only the shot refused (a release that fires nothing
    // does not take the aim away).
    public static TheoryData<string, bool> Refusals => new()
    {
        { "nothing wrong", false }, { "paused", true }, { "slowed", true }, { "aim at the limit", false },
        { "board scrolling", false }, { "level won", true }, { "no shots left", true }, { "swap running", false },
        { "firing not allowed", false }, { "turn resolving", false }, { "shot in flight", false }, { "not in a level", false },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void AReleaseFiresOnlyWhenEveryGuardAllowsIt(string refusal, bool guideStays)
    {
        bench.FillRows(1, 0, 1);
        var s = bench.Shooter;
        var game = bench.Host.Game;
        var scene = bench.Host.Scene;
        // Aiming runs a frame, so it comes before the switch, while the game is still in its
        // normal state. The limit case is made here by the angle alone and needs no branch below.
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
        // Read after the switch, because one case sets the count to 0 and must find it still 0.
        int shotsBefore = s.leftBubbleCount;
        bench.PressAndRelease();

        bool fires = refusal == "nothing wrong";
        Assert.Equal(fires, bench.AnyShotFlying);
        Assert.Equal(fires ? shotsBefore - 1 : shotsBefore, s.leftBubbleCount);
        // Reset starts shootCount at 0, so a single accepted release makes it 1.
        Assert.Equal(fires ? 1 : 0, s.shootCount);
        Assert.Equal(fires, bench.Sounds.Contains(AudioClips.ShootSound));
        // In the control row the guide is gone because the shot was fired, not because aiming was
        // refused.
        Assert.Equal(guideStays, s.guideLineEnableBox.activeSelf);
    }

    [Fact]
    public void TouchingTheBoardHidesEveryBoosterHint()
    {
        bench.FillRows(1, 0, 1);
        var s = bench.Shooter;
        Array.Fill(bench.Host.Game.itemUseAble, true);
        bench.Host.Prefs.SetInt(Plimvora.Save.Keys.SPECIAL_BUBBLE_TUTORIAL_ + "2", 0);
        s.SpecialBubbleReady(2);
        var hint = s.specialBubbleTutorial[2]!;
        // Confirms that the hint was showing; otherwise the check after the press would pass
        // without proving anything.
        Assert.True(hint.activeSelf);
        bench.PointAtAngle(0);
        s.PointerDown();
        Assert.False(hint.activeSelf);
        // Puts the booster back so that it does not stay in hand on the shared bench.
        s.SpecialBubbleCancel();
    }

    /// <summary>
    /// The result is "before, or not scrolling": a moving board holds back new permission but does
    /// not withdraw permission already given, as the last row shows.
    /// </summary>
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
