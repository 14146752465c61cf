/*
 * Feeds key, gamepad and pointer input into a bare scene and checks what a game reads from it
 * frame by frame. The theories register an update callback that records a reading, then queue one
 * frame's input and call Step, which runs the callback. The recorded list must equal the row's
 * readings, so a missing or extra frame fails just as a wrong reading does. Input has to be queued
 * before the Step that should see it, and the callback added before the first Step. The plug-in
 * test instead reads the input after Step returns.
 */
using System.Numerics;
using Plimvora.Platform;
using Plimvora.Platform.Input;

namespace Plimvora.Tests.Platform.Input;

/// <summary>
/// Each row lists what arrives before each frame ('+' pressed, '-' released, in arrival order) and what the
/// game reads during that frame: "down", "held", "up", or nothing. 'x' is the window taking back the presses
/// queued so far (Enter in Alt+Enter).
/// </summary>
public class InputStateTests
{
    private readonly SceneContext scene = BareScene.Create();

    /// <summary>
    /// A press and release within one frame give down and up but not held, because the key ends the
    /// frame released: "+-" reads "down up". A second '+' on a held key is no new press. In "-+x"
    /// the discard takes back the press but not the release, so the frame reads "up" and the key
    /// stays released afterwards.
    /// </summary>
    [Theory]
    [InlineData(new[] { "+", "", "", "-", "" }, new[] { "down held", "held", "held", "up", "" })]
    [InlineData(new[] { "+-", "" }, new[] { "down up", "" })]
    [InlineData(new[] { "+", "-+", "", "-" }, new[] { "down held", "down held up", "held", "up" })]
    [InlineData(new[] { "+", "+", "" }, new[] { "down held", "held", "held" })]
    [InlineData(new[] { "+x", "" }, new[] { "", "" })]
    [InlineData(new[] { "+", "-+x", "" }, new[] { "down held", "up", "" })]
    public void AKeyReadsAsPressedHeldAndReleasedFrameByFrame(string[] arrivals, string[] readings)
    {
        var read = new List<string>();
        scene.AddUpdate(() => read.Add(Reading(
            scene.input.GetKeyDown(Key.Space), scene.input.GetKey(Key.Space), scene.input.GetKeyUp(Key.Space))));

        foreach (string events in arrivals)
        {
            foreach (char e in events)
            {
                if (e == '+') scene.input.QueueKeyDown(Key.Space);
                else if (e == 'x') scene.input.DiscardPendingPresses(Key.Space);
                else scene.input.QueueKeyUp(Key.Space);
            }
            // A frame with no arrivals is stepped too, which is how the rows show that down and up
            // do not linger.
            scene.Step(BareScene.Frame);
        }

        Assert.Equal(readings, read);
    }

    // Each frame the gamepad is read as it is: "" nothing held, "<" the D-pad left held, ">" the stick pushed
    // right, ">>" pushed nearly all the way, "." the stick almost back in the middle, "x" unplugged.
    [Theory]
    [InlineData(new[] { "<", "<", "", "" }, new[] { "down held", "held", "up", "" })]
    [InlineData(new[] { ">", ">>", ">", "", ">" }, new[] { "down", "", "", "", "down" })]
    [InlineData(new[] { ">", ".", ">" }, new[] { "down", "", "" })]
    [InlineData(new[] { "<", "x", "<" }, new[] { "down held", "up", "down held" })]
    public void AGamepadReadsAsTheArrowKeysAndAPushOfItsStickAsOnePress(string[] states, string[] readings)
    {
        var read = new List<string>();
        // Left and right are merged, so a row does not tell which arrow key answered. The D-pad
        // reads as held, while a stick push gives a lone down. A stick at 0.5 after 0.7 has not
        // come back far enough to count as released, so the next push in ">", ".", ">" reads
        // nothing.
        scene.AddUpdate(() => read.Add(Reading(
            scene.input.GetKeyDown(Key.Left) || scene.input.GetKeyDown(Key.Right),
            scene.input.GetKey(Key.Left) || scene.input.GetKey(Key.Right),
            scene.input.GetKeyUp(Key.Left) || scene.input.GetKeyUp(Key.Right))));

        foreach (string state in states)
        {
            // Unplugging acts as letting go: a D-pad direction held before "x" reads up in that
            // frame.
            scene.input.QueueGamepad(state switch
            {
                "x" => GamepadState.None,
                "<" => new GamepadState(true, GamepadButtons.DPadLeft, Vector2.Zero),
                ">" => new GamepadState(true, GamepadButtons.None, new Vector2(0.7f, 0)),
                ">>" => new GamepadState(true, GamepadButtons.None, new Vector2(1f, 0.1f)),
                "." => new GamepadState(true, GamepadButtons.None, new Vector2(0.5f, 0)),
                _ => new GamepadState(true, GamepadButtons.None, Vector2.Zero),
            });
            scene.Step(BareScene.Frame);
        }

        Assert.Equal(readings, read);
    }

    [Fact]
    public void AGamepadPluggedInWhileTheGameRunsIsReadFromItsFirstFrameAndTheMouseTakesOverAgain()
    {
        var input = scene.input;
        scene.Step(BareScene.Frame);
        Assert.False(input.gamepadConnected);
        input.QueueGamepad(new GamepadState(true, GamepadButtons.A, Vector2.Zero));
        scene.Step(BareScene.Frame);
        Assert.True(input.gamepadConnected && input.GetGamepadButtonDown(GamepadButtons.A) && input.gamepadInUse);
        // Nothing is queued for this frame, yet A stays held below: the last gamepad state stands
        // until another one replaces it, and just the down reading expires.
        scene.Step(BareScene.Frame);
        Assert.False(input.GetGamepadButtonDown(GamepadButtons.A));
        Assert.True(input.GetGamepadButton(GamepadButtons.A));

        // No release of A was queued, so the pointer press has to win over a button that is still
        // held.
        input.QueuePointerDown(new Vector2(10, 10));
        scene.Step(BareScene.Frame);
        Assert.False(input.gamepadInUse);
    }

    /// <summary>
    /// Unlike a key, the pointer still reads held in the frame of its release, even when press and
    /// release arrive together.
    /// </summary>
    [Theory]
    [InlineData(new[] { "+", "", "-", "" }, new[] { "down held", "held", "held up", "" })]
    [InlineData(new[] { "+-", "" }, new[] { "down held up", "" })]
    public void ThePointerPressAndReleaseEachLastOneFrame(string[] arrivals, string[] readings)
    {
        var read = new List<string>();
        scene.AddUpdate(() => read.Add(Reading(scene.input.pointerDown, scene.input.pointerHeld, scene.input.pointerUp)));

        foreach (string events in arrivals)
        {
            foreach (char e in events)
            {
                if (e == '+') scene.input.QueuePointerDown(new Vector2(10, 20));
                else scene.input.QueuePointerUp(new Vector2(30, 40));
            }
            scene.Step(BareScene.Frame);
        }

        Assert.Equal(readings, read);
        Assert.False(scene.input.pointerHeld);
    }

    private static string Reading(bool down, bool held, bool up) =>
        string.Join(" ", new[] { down ? "down" : null, held ? "held" : null, up ? "up" : null }.Where(s => s is not null));
}
