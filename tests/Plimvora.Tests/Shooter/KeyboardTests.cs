/*
 * Drives the launcher by keyboard alone and checks turning, firing and swapping. Each test starts
 * its own game with two rows of colour 1, feeds key events through the scene's input queue and
 * runs frames so that they take effect. The aim is kept in keyboardAimAngle, in degrees clockwise
 * from straight up, and the tests compare it with shootAngle and with the velocity of the fired
 * bubble.
 */
using System.Numerics;
using Plimvora.Platform.Input;
using Plimvora.UI;

namespace Plimvora.Tests.Shooter;

public class KeyboardTests
{
    private static LauncherBench Board()
    {
        var bench = new LauncherBench();
        bench.FillRows(1, 0, 1);
        return bench;
    }

    /// <summary>
    /// The extra frame after the key-up lets the release be handled before the caller goes on.
    /// </summary>
    private static void Hold(LauncherBench bench, Key key, int frames)
    {
        bench.Host.Scene.input.QueueKeyDown(key);
        bench.Host.RunFrames(frames);
        bench.Host.Scene.input.QueueKeyUp(key);
        bench.Host.RunFrames(1);
    }

    [Fact]
    public void HoldingRightTurnsTheAimClockwiseFasterTheLongerItIsHeld()
    {
        using var bench = Board();
        var s = bench.Shooter;
        var input = bench.Host.Scene.input;
        input.QueueKeyDown(Key.Right);
        bench.Host.RunFrames(30);
        float firstHalf = s.keyboardAimAngle;
        Assert.True(s.shootAngle.X > 0, "the aim leans right");
        Assert.True(s.guideLineEnableBox.activeSelf);
        Assert.True(s.targetCellControl!.Center.X > 0);
        // The second stretch has as many frames as the first, so a larger turn can only mean that
        // the turning sped up.
        bench.Host.RunFrames(30);
        float secondHalf = s.keyboardAimAngle - firstHalf;
        Assert.InRange(firstHalf, 20f, 40f);
        Assert.True(secondHalf > firstHalf, $"turned {firstHalf}° then {secondHalf}°");
        // The angle is measured from straight up, so the sine gives X and the cosine Y: 30° would
        // be (0.5, 0.866).
        var expected = new Vector2(MathF.Sin(s.keyboardAimAngle * MathF.PI / 180), MathF.Cos(s.keyboardAimAngle * MathF.PI / 180));
        Assert.Equal(expected.X, s.shootAngle.X, 3);
        Assert.Equal(expected.Y, s.shootAngle.Y, 3);

        bench.Host.RunFrames(120);
        // Exact equality shows that the angle stops on the limit and does not overshoot it.
        Assert.Equal(s.keyboardAimMaxAngle, s.keyboardAimAngle);
        input.QueueKeyUp(Key.Right);
        Hold(bench, Key.Left, 20);
        Assert.True(s.keyboardAimAngle < s.keyboardAimMaxAngle);
    }

    [Theory]
    [InlineData("ready", true)]
    [InlineData("paused", false)]
    [InlineData("swap running", false)]
    [InlineData("firing not allowed", false)]
    public void SpaceFiresAlongTheKeyboardAimThroughTheSameGuards(string state, bool fires)
    {
        using var bench = Board();
        var s = bench.Shooter;
        // The aim is turned before the guard is set, so a refused case already has a valid
        // direction and only the guard can stop the shot.
        Hold(bench, Key.Left, 20);
        switch (state)
        {
            case "paused": bench.Host.Scene.time.timeScale = 0; break;
            case "swap running": s.bubbleColorChanging = true; break;
            case "firing not allowed": s.shootAble = false; break;
        }
        bench.Host.PressKey(Key.Space);

        Assert.Equal(fires, bench.AnyShotFlying);
        // Reset hands out 5 shots; firing spends one and a refusal spends none.
        Assert.Equal(fires ? 4 : 5, s.leftBubbleCount);
        Assert.False(s.pointerDown);
        if (!fires) return;
        // Normalizing takes the shooting speed out, leaving a direction to compare with the sine
        // of the aim. Left is negative: -20° gives about -0.34.
        var velocity = Vector2.Normalize(bench.Flying!.body.velocity);
        Assert.True(velocity.X < 0);
        float radians = s.keyboardAimAngle * MathF.PI / 180;
        Assert.Equal(MathF.Sin(radians), velocity.X, 3);
        var end = bench.RunUntilLanded();
        Assert.True(Vector2.Distance(end, s.targetCellControl!.Center) <= 0.8f);
    }

    [Fact]
    public void SpaceWithoutTurningFiresStraightUp()
    {
        using var bench = Board();
        bench.Host.PressKey(Key.Space);
        Assert.Equal(new Vector2(0, bench.Shooter.shootSpeed), bench.Flying!.body.velocity);
    }

    [Fact]
    public void TabSwapsTheBubblesButNotWithABoosterInHand()
    {
        using var bench = Board();
        var s = bench.Shooter;
        bench.Host.PressKey(Key.Tab);
        // Reset put [2, 4] in hand, so one swap gives [4, 2].
        Assert.Equal([4, 2], s.bubbleColorNum);
        Assert.Contains(AudioClips.BubbleRotateSound, bench.Sounds);
        // The swap must be over before the next Tab, or that press could be refused for the
        // running swap and not for the booster.
        Assert.True(bench.Host.RunUntil(() => !s.bubbleColorChanging, 0.5));

        s.specialBubbleNumber = 0;
        bench.Host.PressKey(Key.Tab);
        Assert.Equal([4, 2], s.bubbleColorNum);
        Assert.False(s.bubbleColorChanging);
    }
}
