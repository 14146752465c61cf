using System.Numerics;
using Plimvora.Desktop.Platform;
using Plimvora.Platform;
using Plimvora.Tests.Platform;
using Raylib_cs;

namespace Plimvora.Tests.Desktop.Platform;

/// <summary>
/// Each frame is written "seen|heard": what raylib's frame state shows of the left button, then every change the
/// window heard since the last frame in order ('+' down, '-' up), or "x" where the window cannot be heard.
/// The game reads "down", "held" and "up" during each frame.
/// </summary>
public class PointerButtonsTests
{
    private static readonly Vector2 Spot = new(100, 200);

    private readonly SceneContext scene = BareScene.Create();
    private readonly PointerButtons buttons = new();

    [Theory]
    // An ordinary click over two frames, read from the frame state alone.
    [InlineData(new[] { "+|x", "|x", "-|x", "|x" }, new[] { "down held", "held", "held up", "" })]
    // The same click seen by both the frame state and the window: still one press and one release.
    [InlineData(new[] { "+|+", "|", "-|-", "|" }, new[] { "down held", "held", "held up", "" })]
    // A press and release between two frames: pressed in one frame, released in the next.
    [InlineData(new[] { "|+-", "|", "|" }, new[] { "down held", "held up", "" })]
    // Two quick clicks in two frames: each gets its own press and release, in turn.
    [InlineData(new[] { "|+-", "|+-", "|", "|", "|" }, new[] { "down held", "held up", "down held", "held up", "" })]
    // A held press stays held until it is let go.
    [InlineData(new[] { "+|+", "|", "|", "-|-" }, new[] { "down held", "held", "held", "held up" })]
    // A release and a new press between two frames, the button held across.
    [InlineData(new[] { "+|+", "|-+", "|", "-|-" }, new[] { "down held", "held up", "down held", "held up" })]
    public void EachPressAndReleaseReachesTheGameInAFrameOfItsOwn(string[] frames, string[] readings)
    {
        var read = new List<string>();
        scene.AddUpdate(() => read.Add(Reading()));

        foreach (string frame in frames)
        {
            var (seen, heard) = Parse(frame);
            buttons.Collect(scene.input, Spot, seen, heard);
            scene.Step(BareScene.Frame);
        }

        Assert.Equal(readings, read);
    }

    [Fact]
    public void AQuickTapLandsWhereItHappenedEvenWhenTheMouseHasMovedOn()
    {
        var tap = new Vector2(40, 50);
        var now = new Vector2(300, 400);
        var read = new List<(string, Vector2)>();
        scene.AddUpdate(() => read.Add((Reading(), scene.input.pointerPosition)));

        buttons.Collect(scene.input, now, [], [Left(true, tap), Left(false, tap)]);
        scene.Step(BareScene.Frame);
        buttons.Collect(scene.input, now, [], []);
        scene.Step(BareScene.Frame);
        buttons.Collect(scene.input, now, [], []);
        scene.Step(BareScene.Frame);

        Assert.Equal([("down held", tap), ("held up", tap), ("", now)], read);
    }

    [Fact]
    public void ADragPressesWhereItStartsFollowsTheMouseAndReleasesWhereItEnds()
    {
        Vector2 start = new(10, 10), middle = new(60, 30), end = new(120, 40);
        var read = new List<(string, Vector2)>();
        scene.AddUpdate(() => read.Add((Reading(), scene.input.pointerPosition)));

        buttons.Collect(scene.input, start, [Left(true, start)], [Left(true, start)]);
        scene.Step(BareScene.Frame);
        buttons.Collect(scene.input, middle, [], []);
        scene.Step(BareScene.Frame);
        buttons.Collect(scene.input, end, [Left(false, end)], [Left(false, end)]);
        scene.Step(BareScene.Frame);

        Assert.Equal([("down held", start), ("held", middle), ("held up", end)], read);
    }

    [Fact]
    public void AQuickRightClickHoldsTheSecondButtonForOneFrame()
    {
        var held = new List<bool>();
        scene.AddUpdate(() => held.Add(scene.input.secondaryHeld));
        MouseButtonChange Right(bool pressed) => new(MouseButton.Right, pressed, Spot);

        buttons.Collect(scene.input, Spot, [], [Right(true), Right(false)]);
        scene.Step(BareScene.Frame);
        buttons.Collect(scene.input, Spot, [], []);
        scene.Step(BareScene.Frame);

        Assert.Equal([true, false], held);
        Assert.False(scene.input.pointerHeld);
    }

    private static MouseButtonChange Left(bool pressed, Vector2 at) => new(MouseButton.Left, pressed, at);

    private static (List<MouseButtonChange> seen, List<MouseButtonChange>? heard) Parse(string frame)
    {
        string[] parts = frame.Split('|');
        List<MouseButtonChange> Changes(string marks) => marks.Select(m => Left(m == '+', Spot)).ToList();
        return (Changes(parts[0]), parts[1] == "x" ? null : Changes(parts[1]));
    }

    private string Reading()
    {
        var input = scene.input;
        return string.Join(" ", new[] { input.pointerDown ? "down" : null, input.pointerHeld ? "held" : null, input.pointerUp ? "up" : null }
            .Where(s => s is not null));
    }
}
