/*
 * Drives keyboard focus over a small screen of buttons and checks which one is focused or clicked.
 * The constructor lays out the buttons and the hidden window, then registers the navigator's
 * update with the scene, so each frame that a test runs also processes the queued keys. Click
 * actions add the button's name to a shared list, and the focused button is read back by its node
 * name. The arrows field is passed on at every update, so a test can switch arrow keys off after
 * construction.
 */
using System.Numerics;
using Plimvora.Platform;
using Plimvora.Platform.Input;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;

namespace Plimvora.Tests.Platform.Widgets;

/// <summary>
/// A screen with three buttons in a row (A B C) and one below the middle (D); a window with two buttons (Yes,
/// No) may lie over it behind a backdrop that takes every press.
/// </summary>
public class FocusNavigatorTests
{
    private readonly SceneContext scene = BareScene.Create(540, 960);
    private readonly UiBuilder ui;
    private readonly FocusNavigator focus;
    private readonly List<string> clicks = [];
    private readonly Node window;
    private bool arrows = true;

    public FocusNavigatorTests()
    {
        ui = new UiBuilder(scene);
        Add(scene.canvasRoot, "A", new Vector2(-300, 300));
        Add(scene.canvasRoot, "B", new Vector2(0, 300));
        Add(scene.canvasRoot, "C", new Vector2(300, 300));
        Add(scene.canvasRoot, "D", new Vector2(0, -200));
        window = ui.Group(scene.canvasRoot, "Window");
        ui.Cover(window, "Backdrop", Color.black);
        Add(window, "Yes", new Vector2(-200, 0));
        Add(window, "No", new Vector2(200, 0));
        window.SetActive(false);
        var ring = ui.Image(scene.canvasRoot, "Ring", UiBuilder.BottomLeft, Vector2.Zero, new Vector2(10, 10), "UI_White");
        focus = new FocusNavigator(scene, ring);
        scene.AddUpdate(() => focus.Update(arrows));
    }

    private void Add(Node parent, string name, Vector2 at) =>
        ui.Button(parent, name, UiBuilder.Center, at, new Vector2(200, 120), "UI_Button", () => clicks.Add(name));

    /// <summary>
    /// Key down and key up are both queued before the single frame, so one call is one complete key
    /// stroke. Shift goes down first and stays down through that frame; its release is only queued
    /// afterwards and waits for the next frame.
    /// </summary>
    private void Press(Key key, bool shift = false)
    {
        if (shift) scene.input.QueueKeyDown(Key.LeftShift);
        scene.input.QueueKeyDown(key);
        scene.input.QueueKeyUp(key);
        scene.RunFrames(1);
        if (shift) scene.input.QueueKeyUp(Key.LeftShift);
    }

    private string? Focused => focus.focused?.node.name;

    [Fact]
    public void TabWalksTheButtonsInReadingOrderAndWrapsShiftTabGoesBack()
    {
        Assert.Null(Focused);
        Assert.False(focus.ring.activeSelf);
        var seen = new List<string?>();
        // Five strokes for four buttons: the fifth shows the wrap from D back to A. Shift+Tab from
        // A then wraps the other way, to D.
        for (int i = 0; i < 5; i++)
        {
            Press(Key.Tab);
            seen.Add(Focused);
        }
        Assert.Equal(["A", "B", "C", "D", "A"], seen);
        Assert.True(focus.ring.activeSelf);
        Press(Key.Tab, shift: true);
        Assert.Equal("D", Focused);
    }

    [Theory]
    [InlineData(Key.Right, "C")]
    [InlineData(Key.Left, "A")]
    [InlineData(Key.Down, "D")]
    [InlineData(Key.Up, "B")]   // nothing above: the focus stays
    public void ArrowsMoveToTheNearestButtonThatWay(Key key, string expected)
    {
        // Two Tabs put the focus on B, the one button with a neighbour to the left, to the right
        // and below.
        Press(Key.Tab);
        Press(Key.Tab);
        Assert.Equal("B", Focused);
        Press(key);
        Assert.Equal(expected, Focused);
    }

    [Fact]
    public void ArrowsAreLeftAloneWhereTheyDoSomethingElse()
    {
        arrows = false;
        Press(Key.Tab);
        Press(Key.Right);
        Assert.Equal("A", Focused);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void EnterOrSpacePressesTheFocusedButton(Key key)
    {
        // With nothing focused yet the key must click nothing; only after two Tabs does it reach
        // B.
        Press(key);
        Assert.Empty(clicks);
        Press(Key.Tab);
        Press(Key.Tab);
        Press(key);
        Assert.Equal(["B"], clicks);
    }

    [Fact]
    public void AnOpenWindowKeepsTheFocusAmongItsOwnButtons()
    {
        Press(Key.Tab);
        // A had the focus and now lies behind the backdrop. One frame lets the navigator notice
        // this and drop the focus before any further key arrives.
        window.SetActive(true);
        scene.RunFrames(1);
        Assert.Null(Focused);
        var seen = new HashSet<string?>();
        // Four strokes go round the two window buttons twice, so a leak to A, B, C or D would show
        // up as an extra name in the set.
        for (int i = 0; i < 4; i++)
        {
            Press(Key.Tab);
            seen.Add(Focused);
        }
        Assert.Equal(["No", "Yes"], seen.Order());
    }

    [Fact]
    public void ThePointerTakesTheFocusAway()
    {
        Press(Key.Tab);
        // This is a raw screen point near the corner, away from the buttons, so the press itself
        // is what clears the focus and hides the ring.
        scene.input.QueuePointerDown(new Vector2(10, 10));
        scene.RunFrames(1);
        Assert.Null(Focused);
        Assert.False(focus.ring.activeSelf);
    }
}
