/*
 * Covers two pointer behaviours on one bare scene: a scroll bar's value under wheel and drag, and
 * the enter and exit events of hovered widgets. The constructor builds the bar for all the tests,
 * and the hover test adds two buttons of its own near the bottom left, clear of the bar. Wheel
 * turns are given straight to the bar, while drags and hovers go through the pointer helper, one
 * frame per action.
 */
using System.Numerics;
using Plimvora.Platform;
using Plimvora.Platform.Widgets;

namespace Plimvora.Tests.Platform.Widgets;

public class ScrollBarAndHoverTests
{
    private readonly SceneContext scene = BareScene.Create();
    private readonly CanvasPointer pointer;
    private readonly ScrollBar bar;

    public ScrollBarAndHoverTests()
    {
        pointer = new CanvasPointer(scene);
        // A bar 1000 units high centred on the canvas, its top edge at y 1460, with a 200-unit handle.
        bar = new UiBuilder(scene).ScrollBar(scene.canvasRoot, "Bar", UiBuilder.Center, Vector2.Zero, new Vector2(40, 1000), 200);
    }

    [Theory]
    [InlineData(new[] { -1f }, 0.1f)]
    [InlineData(new[] { -3f, -0.2f }, 0.2f)]
    [InlineData(new[] { 1f }, 0f)]
    [InlineData(new[] { -1f, -1f, -1f, 1f }, 0.2f)]
    [InlineData(new[] { -1f, -1f, -1f, -1f, -1f, -1f, -1f, -1f, -1f, -1f, -1f, -1f }, 1f)]
    public void Each_wheel_turn_moves_one_step_whatever_its_size_and_the_value_stays_in_0_to_1(float[] turns, float expected)
    {
        // Only the sign of a turn counts and each is worth 0.1: -3 and -0.2 together give 0.2.
        // Twelve downward turns would make 1.2 and are held at 1; an upward turn at 0 stays at 0.
        foreach (var turn in turns) bar.Scroll(turn);
        Assert.Equal(expected, bar.value, 1e-5f);
    }

    [Fact]
    public void Dragging_puts_the_handle_under_the_pointer()
    {
        var seen = new List<float>();
        bar.onValueChanged += seen.Add;
        // The handle's centre can travel 1000 - 200 = 800 units, starting 100 below the top edge.
        // Another 400 down is half the travel, hence 0.5.
        pointer.Press(new Vector2(540, 1460 - 100 - 400));
        Assert.Equal(0.5f, bar.value, 1e-4f);
        pointer.MoveTo(new Vector2(540, 0));
        Assert.Equal(1f, bar.value, 1e-4f);
        pointer.Release(new Vector2(540, 0));
        // The press and the move each changed the value; the release at the same point did not, so
        // it raises no third event.
        Assert.Equal(2, seen.Count);
        // At value 1 the handle's centre is half a handle above the bar's lower edge: -500 + 100 =
        // -400 from the bar's centre.
        Assert.Equal(-400f, bar.node.Find("Bar_Handle")!.Rect!.anchoredPosition.Y, 1e-3f);
    }

    [Fact]
    public void Hover_events_follow_the_topmost_widget_under_the_pointer()
    {
        var ui = new UiBuilder(scene);
        var a = ui.Button(scene.canvasRoot, "A", UiBuilder.BottomLeft, new Vector2(100, 100), new Vector2(100, 100), "UI_Button");
        var b = ui.Button(scene.canvasRoot, "B", UiBuilder.BottomLeft, new Vector2(300, 100), new Vector2(100, 100), "UI_Button");
        var seen = new List<string>();
        a.PointerEnter += () => seen.Add("enter A");
        a.PointerExit += () => seen.Add("exit A");
        b.PointerEnter += () => seen.Add("enter B");
        b.PointerExit += () => seen.Add("exit B");

        pointer.MoveTo(new Vector2(100, 100));
        // Still inside A, so this move must add no event.
        pointer.MoveTo(new Vector2(110, 110));
        pointer.MoveTo(new Vector2(300, 100));
        pointer.MoveTo(new Vector2(200, 600));
        Assert.Equal(["enter A", "exit A", "enter B", "exit B"], seen);
        Assert.Null(scene.ui.Hovered);

        pointer.MoveTo(new Vector2(100, 100));
        // Turning the dispatcher off while A is hovered must still end the hover: the next frame
        // raises A's exit.
        scene.ui.enabled = false;
        scene.RunFrames(1);
        Assert.Equal("exit A", seen[^1]);
    }
}
