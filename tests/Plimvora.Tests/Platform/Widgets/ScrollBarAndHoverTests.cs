/*
 * Covers two kinds of pointer behaviour on a bare scene: how a scroll bar turns wheel steps and
 * drags into a value from 0 to 1, and which widget the scene reports as hovered. Pointer moves go
 * through the input queue and run one frame each, so hover events are complete when a move
 * returns. The last test holds the pointer still and changes the interface instead.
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

    /// <summary>
    /// Only the sign of a turn counts, and a negative one raises the value by 0.1: -3 and -0.2
    /// together give 0.2. Twelve such turns would make 1.2 and stop at 1, and a positive turn at 0
    /// stays at 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { -1f }, 0.1f)]
    [InlineData(new[] { -3f, -0.2f }, 0.2f)]
    [InlineData(new[] { 1f }, 0f)]
    [InlineData(new[] { -1f, -1f, -1f, 1f }, 0.2f)]
    [InlineData(new[] { -1f, -1f, -1f, -1f, -1f, -1f, -1f, -1f, -1f, -1f, -1f, -1f }, 1f)]
    public void EachWheelTurnMovesOneStepWhateverItsSizeAndTheValueStaysIn0To1(float[] turns, float expected)
    {
        foreach (var turn in turns) bar.Scroll(turn);
        Assert.Equal(expected, bar.value, 1e-5f);
    }

    [Fact]
    public void DraggingPutsTheHandleUnderThePointer()
    {
        var seen = new List<float>();
        bar.onValueChanged += seen.Add;
        // The 200-unit handle has 800 units of travel in the 1000-unit bar. Its centre lies 100
        // below the top edge at value 0, so a point 400 further down is 400 / 800 = 0.5.
        pointer.Press(new Vector2(540, 1460 - 100 - 400));
        Assert.Equal(0.5f, bar.value, 1e-4f);
        // The bar ends at y 460, so this point is far below it; the drag goes on outside the bar
        // and the value stops at 1.
        pointer.MoveTo(new Vector2(540, 0));
        Assert.Equal(1f, bar.value, 1e-4f);
        pointer.Release(new Vector2(540, 0));
        // The press and the move each changed the value; the release at the same point raises no
        // further event.
        Assert.Equal(2, seen.Count);
        Assert.Equal(-400f, bar.node.Find("Bar_Handle")!.Rect!.anchoredPosition.Y, 1e-3f);
    }

    [Fact]
    public void HoverEventsFollowTheTopmostWidgetUnderThePointer()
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
        // Still on A, so no event is expected from this move.
        pointer.MoveTo(new Vector2(110, 110));
        pointer.MoveTo(new Vector2(300, 100));
        pointer.MoveTo(new Vector2(200, 600));
        Assert.Equal(["enter A", "exit A", "enter B", "exit B"], seen);
        Assert.Null(scene.ui.Hovered);

        pointer.MoveTo(new Vector2(100, 100));
        // Turning the interface off while A is hovered must still send A its exit, so a widget is
        // not left looking hovered.
        scene.ui.enabled = false;
        scene.RunFrames(1);
        Assert.Equal("exit A", seen[^1]);
    }

    /// <summary>
    /// Each name selects a branch of the switch in the test below. A name added here needs a branch
    /// there, or nothing changes and the button stays hovered.
    /// </summary>
    public static TheoryData<string> ChangesUnderAStillPointer => ["window opens over it", "it slides away", "it is turned off", "it grows under the pointer", "a blocking panel is laid over it", "its parent moves"];

    /// <summary>
    /// The hover test is skipped while neither the pointer nor the interface moves; each way the interface can
    /// change under a pointer held still must still reach the hovered widget on the very next frame.
    /// </summary>
    [Theory]
    [MemberData(nameof(ChangesUnderAStillPointer))]
    public void TheHoverFollowsTheInterfaceChangingUnderAStillPointerWithinOneFrame(string change)
    {
        var ui = new UiBuilder(scene);
        // The button is a child of this group, so moving the group carries the button along
        // without touching the button's own rect.
        var group = ui.Image(scene.canvasRoot, "Group", UiBuilder.BottomLeft, new Vector2(0, 0), new Vector2(0, 0), null);
        group.Rect!.pivot = Vector2.Zero;
        var button = ui.Button(group, "Under", UiBuilder.BottomLeft, new Vector2(200, 200), new Vector2(100, 100), "UI_Button");
        var window = ui.Button(scene.canvasRoot, "Window", UiBuilder.BottomLeft, new Vector2(200, 200), new Vector2(400, 400), "UI_Button");
        window.node.SetActive(false);
        // The window, this panel and the grower exist from the start but are hidden, not a raycast
        // target, or too small to reach the pointer. Each case then makes a single change, with no
        // widget created at that moment.
        var blocker = ui.Image(scene.canvasRoot, "Blocker", UiBuilder.BottomLeft, new Vector2(220, 220), new Vector2(100, 100), null);
        var grower = ui.Button(scene.canvasRoot, "Grower", UiBuilder.BottomLeft, new Vector2(40, 40), new Vector2(10, 10), "UI_Button");
        pointer.MoveTo(new Vector2(230, 230));
        // These idle frames let the scene reach the state in which the hover test is skipped,
        // which is the state the change has to break.
        scene.RunFrames(3);
        Assert.Same(button, scene.ui.Hovered);

        // Stays null for the four cases that leave no usable widget under the pointer.
        Widget? expected = null;
        switch (change)
        {
            case "window opens over it": window.node.SetActive(true); expected = window; break;
            case "it slides away": button.node.Rect!.anchoredPosition = new Vector2(700, 200); break;
            case "it is turned off": button.interactable = false; break;
            case "it grows under the pointer": grower.node.Rect!.sizeDelta = new Vector2(500, 500); expected = grower; break;
            // The panel is a plain image, not a widget: it catches the pointer and hides the
            // button, but cannot be hovered itself.
            case "a blocking panel is laid over it": blocker.Image!.raycastTarget = true; break;
            case "its parent moves": group.Rect!.anchoredPosition = new Vector2(500, 0); break;
        }
        scene.RunFrames(1);
        Assert.Same(expected, scene.ui.Hovered);
    }
}
