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

    [Theory]
    [InlineData(new[] { "+", "", "", "-", "" }, new[] { "down held", "held", "held", "up", "" })]
    [InlineData(new[] { "+-", "" }, new[] { "down up", "" })]
    [InlineData(new[] { "+", "-+", "", "-" }, new[] { "down held", "down held up", "held", "up" })]
    [InlineData(new[] { "+", "+", "" }, new[] { "down held", "held", "held" })]
    [InlineData(new[] { "+x", "" }, new[] { "", "" })]
    [InlineData(new[] { "+", "-+x", "" }, new[] { "down held", "up", "" })]
    public void A_key_reads_as_pressed_held_and_released_frame_by_frame(string[] arrivals, string[] readings)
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
            scene.Step(BareScene.Frame);
        }

        Assert.Equal(readings, read);
    }

    [Theory]
    [InlineData(new[] { "+", "", "-", "" }, new[] { "down held", "held", "held up", "" })]
    [InlineData(new[] { "+-", "" }, new[] { "down held up", "" })]
    public void The_pointer_press_and_release_each_last_one_frame(string[] arrivals, string[] readings)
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
