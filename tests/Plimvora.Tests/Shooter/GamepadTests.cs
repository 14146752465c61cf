/*
 * Feeds gamepad states into the scene's input queue and checks what the shooter makes of them:
 * aim, firing, bubble swap and booster choice. Board prepares a launcher bench that counts as
 * being in a level; Pad queues a state and runs frames so that the shooter reads it, and Press
 * adds a frame with nothing held. Results are read from the bench's shooter, so a queued state
 * shows no effect until frames have run.
 */
using System.Numerics;
using Plimvora.Platform.Input;
using Plimvora.UI;

namespace Plimvora.Tests.Shooter;

/// <summary>A level played with a gamepad, read through the input port as the desktop reads a real one.</summary>
public class GamepadTests
{
    private static LauncherBench Board()
    {
        var bench = new LauncherBench();
        bench.Host.Game.itemTutorialNum = -1;
        Array.Fill(bench.Host.Game.itemUseAble, true);
        bench.FillRows(1, 0, 1);
        // The window is set by hand, so the bench counts as in play without a level being started.
        bench.Host.Ui.currentWindow = WindowNames.in_game;
        return bench;
    }

    /// <summary>The gamepad as it is held for the next frames.</summary>
    private static void Pad(LauncherBench bench, GamepadButtons held = GamepadButtons.None, float x = 0, float y = 0, int frames = 1)
    {
        bench.Host.Scene.input.QueueGamepad(new GamepadState(true, held, new Vector2(x, y)));
        bench.Host.RunFrames(frames);
    }

    /// <summary>
    /// The released frame separates presses, so that two of the same button in a row count as two
    /// and not as one long hold.
    /// </summary>
    private static void Press(LauncherBench bench, GamepadButtons button)
    {
        Pad(bench, button);
        Pad(bench);
    }

    /// <summary>
    /// Angles are in degrees from straight up, positive to the right: (-0.5, 0.866) gives -30. The
    /// stick at (1, -0.3) points about 107 degrees round and is held to 80. At (0.1, 0.1) the
    /// direction would be 45, but the push is too small to count, so the aim stays at 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]         // straight up
    [InlineData(0.7f, 0.7f, 45f)]    // up and to the right
    [InlineData(-0.5f, 0.866f, -30f)]
    [InlineData(1f, -0.3f, 80f)]     // below the side: the widest aim there is
    [InlineData(0.1f, 0.1f, 0f)]     // resting: the aim is not touched
    [InlineData(0f, -1f, 0f)]        // straight down: no aim
    public void TheLeftStickPointsTheAimAndHeldStillKeepsIt(float x, float y, float degrees)
    {
        using var bench = Board();
        Pad(bench, x: x, y: y, frames: 3);
        Assert.Equal(degrees, bench.Shooter.keyboardAimAngle, 1);
        Pad(bench, frames: 10);
        Assert.Equal(degrees, bench.Shooter.keyboardAimAngle, 1);
    }

    [Fact]
    public void AFiresAlongTheStickAim()
    {
        using var bench = Board();
        var s = bench.Shooter;
        Pad(bench, x: -0.5f, y: 0.866f, frames: 2);
        Assert.True(s.guideLineEnableBox.activeSelf);
        // The stick stays tilted while A is down, so the shot leaves along the aim set in the
        // frames before.
        Pad(bench, GamepadButtons.A, x: -0.5f, y: 0.866f);

        Assert.True(bench.AnyShotFlying);
        Assert.Equal(4, s.leftBubbleCount);
        var velocity = Vector2.Normalize(bench.Flying!.body.velocity);
        // The X part of a unit vector at -30 degrees from straight up is sin(-30) = -0.5;
        // normalizing takes the shot's speed out of the comparison.
        Assert.Equal(MathF.Sin(-30f * MathF.PI / 180f), velocity.X, 3);
    }

    [Fact]
    public void TheDPadTurnsTheAimAsTheArrowKeysDo()
    {
        using var bench = Board();
        Pad(bench, GamepadButtons.DPadRight, frames: 30);
        Assert.InRange(bench.Shooter.keyboardAimAngle, 20f, 40f);
        // Held twice as long as the turn to the right, so the aim comes back through zero and ends
        // on the left.
        Pad(bench, GamepadButtons.DPadLeft, frames: 60);
        Assert.True(bench.Shooter.keyboardAimAngle < 0);
    }

    [Fact]
    public void XSwapsTheBubblesButNotWithABoosterInHand()
    {
        using var bench = Board();
        var s = bench.Shooter;
        Press(bench, GamepadButtons.X);
        Assert.Equal([4, 2], s.bubbleColorNum);
        // The first swap has to end before the next check, or its own changing flag would look
        // like a second swap.
        Assert.True(bench.Host.RunUntil(() => !s.bubbleColorChanging, 0.5));

        s.specialBubbleNumber = 0;
        Press(bench, GamepadButtons.X);
        Assert.False(s.bubbleColorChanging);
    }

    // Owned: bomb 1, rainbow 0, lightning 2, laser 0; "-" is the bubble in hand.
    [Theory]
    [InlineData("R", "0")]
    [InlineData("RR", "2")]
    [InlineData("RRR", "-")]
    [InlineData("RRRR", "0")]
    [InlineData("L", "2")]
    [InlineData("LL", "0")]
    [InlineData("RL", "-")]
    public void TheBumpersPickTheBoostersThePlayerHasInTurn(string presses, string inHand)
    {
        using var bench = Board();
        var s = bench.Shooter;
        int[] owned = [1, 0, 2, 0];
        // The method takes a change and not a total, so the count already held is subtracted to
        // arrive at the wanted one.
        for (int kind = 0; kind < owned.Length; kind++) s.SpecialBubbleCountControl(kind, owned[kind] - s.specialBubbleCount[kind]);
        foreach (char press in presses)
            Press(bench, press == 'R' ? GamepadButtons.RightBumper : GamepadButtons.LeftBumper);

        // Kinds with none owned are skipped, and the empty hand is one stop in the ring: right
        // goes 0, 2, none, 0, and left goes 2, 0, none.
        Assert.Equal(inHand == "-" ? -1 : int.Parse(inHand), s.specialBubbleNumber);
        Assert.False(bench.Host.Ui.itemPlusWindow!.activeSelf);
    }

    [Fact]
    public void ABoosterFreedByItsFullGaugeStaysInHand()
    {
        using var bench = Board();
        var s = bench.Shooter;
        // One lightning is owned, so a second press that moved on would pick kind 2; the full
        // gauge of kind 0 has to hold the choice at 0.
        s.SpecialBubbleCountControl(2, 1 - s.specialBubbleCount[2]);
        bench.Host.Game.itemGaugeValue = [1, 0];
        Press(bench, GamepadButtons.RightBumper);
        Assert.Equal(0, s.specialBubbleNumber);
        Press(bench, GamepadButtons.RightBumper);
        Assert.Equal(0, s.specialBubbleNumber);
    }
}
