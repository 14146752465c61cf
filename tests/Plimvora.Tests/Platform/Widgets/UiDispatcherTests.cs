/*
 * Checks which widget receives a press, drag or release when buttons, covers and a touch area lie
 * over each other. The constructor builds the window with its two overlapping buttons, each adding
 * its name to a shared click list, and the tests send canvas points through a pointer helper. Most
 * compare that list with the names expected; the later ones also look at the dispatcher's own
 * state. A widget's place among its siblings decides who is on top, so some tests move the window
 * to the end of the canvas root's children.
 */
using System.Numerics;
using Plimvora.Platform;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;

namespace Plimvora.Tests.Platform.Widgets;

/// <summary>
/// A half-size screen (540 × 960), so every press goes through the canvas scale. Two buttons overlap inside a
/// window that is itself off the canvas centre; "Front" was built after "Back" and lies over it.
/// </summary>
public class UiDispatcherTests
{
    private readonly SceneContext scene = BareScene.Create(540, 960);
    private readonly UiBuilder ui;
    private readonly Node window;
    private readonly Button back, front;
    private readonly CanvasPointer pointer;
    private readonly List<string> clicks = [];

    // Canvas points: only Back, both, only Front, and neither.
    private static readonly Vector2 OnBackOnly = new(290, 1160);
    /// <summary>
    /// These points rest on the layout built below: all three lie at the window's mid-height and
    /// differ only in x.
    /// </summary>
    private static readonly Vector2 OnBoth = new(490, 1160);
    private static readonly Vector2 OnFrontOnly = new(690, 1160);
    private static readonly Vector2 Outside = new(540, 300);

    public UiDispatcherTests()
    {
        ui = new UiBuilder(scene);
        pointer = new CanvasPointer(scene);
        // The canvas is 1080 × 1920 with its centre at (540, 960), which puts the window's centre
        // at (540, 1160). Back then spans x 240 to 640 and Front 440 to 840, so they share 440 to
        // 640. Moving or resizing either button means choosing the press points anew.
        window = ui.Group(scene.canvasRoot, "Window", UiBuilder.Center, new Vector2(0, 200), new Vector2(1000, 600));
        back = ui.Button(window, "Back", UiBuilder.Center, new Vector2(-100, 0), new Vector2(400, 200), "UI_Button", () => clicks.Add("Back"));
        front = ui.Button(window, "Front", UiBuilder.Center, new Vector2(100, 0), new Vector2(400, 200), "UI_Button", () => clicks.Add("Front"));
    }

    [Theory]
    [InlineData("nothing", "Front")]
    [InlineData("front hidden", "Back")]
    [InlineData("front not interactable", "Back")]
    [InlineData("window hidden", null)]
    [InlineData("cover that blocks presses", null)]
    [InlineData("cover that lets presses through", "Front")]
    [InlineData("blocking cover hidden", "Front")]
    [InlineData("blocking cover under the window", "Front")]
    public void APressGoesToTheTopmostInteractableButtonUnderIt(string change, string? expected)
    {
        // "nothing" has no case of its own and leaves the scene as built, the baseline for the
        // others.
        switch (change)
        {
            case "front hidden": front.node.SetActive(false); break;
            case "front not interactable": front.interactable = false; break;
            case "window hidden": window.SetActive(false); break;
            case "cover that blocks presses": ui.Cover(scene.canvasRoot, "Dim", Color.black); break;
            case "cover that lets presses through": ui.Cover(scene.canvasRoot, "Dim", Color.black, blocksPresses: false); break;
            case "blocking cover hidden": ui.Cover(scene.canvasRoot, "Dim", Color.black).SetActive(false); break;
            case "blocking cover under the window":
                var cover = ui.Cover(scene.canvasRoot, "Dim", Color.black);
                // Detaching and attaching again makes the window the last child, above the cover
                // that was added after it.
                window.SetParent(null);
                window.SetParent(scene.canvasRoot);
                Assert.Equal([cover, window], scene.canvasRoot.Children);
                break;
        }

        pointer.Tap(OnBoth);

        // A null name means that no button may click, so the list must be empty.
        Assert.Equal(expected is null ? [] : [expected], clicks);
    }

    [Fact]
    public void EachButtonTakesThePressesOnItsOwnPart()
    {
        pointer.Tap(OnBackOnly);
        pointer.Tap(OnFrontOnly);
        pointer.Tap(Outside);

        Assert.Equal(["Back", "Front"], clicks);
    }

    [Fact]
    public void APressReleasedOffItsButtonClicksNothing()
    {
        pointer.Press(OnFrontOnly);
        pointer.MoveTo(Outside);
        pointer.Release(Outside);

        // Released over the other button: Front loses its click and Back gains none, since its
        // press began elsewhere.
        pointer.Press(OnFrontOnly);
        pointer.Release(OnBackOnly);

        Assert.Empty(clicks);
        Assert.Null(scene.ui.Pressed);
    }

    [Fact]
    public void AButtonHiddenWhilePressedDoesNotClickOnRelease()
    {
        pointer.Press(OnFrontOnly);
        // Hides the parent, not the button itself, so the button's own active flag is not what
        // stops the click.
        window.SetActive(false);
        pointer.Release(OnFrontOnly);

        Assert.Empty(clicks);
    }

    [Fact]
    public void ADragBelongsToTheTouchAreaItStartedOnWhereverItGoes()
    {
        // The board's aiming surface lies under the window, over the whole canvas.
        var board = ui.TouchArea(scene.canvasRoot, "Board");
        // The board was added last and would cover the buttons; attaching the window again puts it
        // back on top. The press at Outside misses the window, so it still reaches the board.
        window.SetParent(null);
        window.SetParent(scene.canvasRoot);
        var seen = new List<string>();
        board.PointerDown += p => seen.Add($"down {p.X:0},{p.Y:0}");
        board.PointerDrag += p => seen.Add($"drag {p.X:0},{p.Y:0}");
        board.PointerUp += p => seen.Add($"up {p.X:0},{p.Y:0}");

        pointer.Press(Outside);
        pointer.MoveTo(OnFrontOnly);
        // A move to the same point raises no second drag, which is why the list below holds only
        // two.
        pointer.MoveTo(OnFrontOnly);
        pointer.MoveTo(new Vector2(540, 1800));
        pointer.Release(new Vector2(540, 1800));

        Assert.Equal(["down 540,300", "drag 690,1160", "drag 540,1800", "up 540,1800"], seen);
        Assert.Empty(clicks);
    }

    [Fact]
    public void APressOnAButtonStaysTheInterfacesThroughItsReleaseUntilTheNextPress()
    {
        // The click hides the window, as a question window's answer does.
        front.onClick += () => window.SetActive(false);
        pointer.Press(OnFrontOnly);
        Assert.True(scene.ui.PressBeganOnWidget);
        // The release is queued and the frame stepped by hand, so that the update added in between
        // looks on during the very frame that handles the release.
        scene.input.QueuePointerUp(scene.canvas.CanvasToScreen(OnFrontOnly));
        bool duringRelease = false;
        // Both flags must be true in the same update; the |= keeps that result if a later update
        // sees them otherwise.
        scene.AddUpdate(() => duringRelease |= scene.input.pointerHeld && scene.ui.PressBeganOnWidget);
        scene.Step(BareScene.Frame);

        Assert.Equal(["Front"], clicks);
        Assert.True(duringRelease);
        // The window is hidden by now, so the same point has no widget under it and the flag must
        // fall.
        pointer.Press(OnFrontOnly);
        Assert.False(scene.ui.PressBeganOnWidget);
    }

    [Fact]
    public void ADisabledDispatcherSendsPressesNowhere()
    {
        scene.ui.enabled = false;
        pointer.Tap(OnFrontOnly);

        // The tap made while disabled must be lost, not held back: only the next one may click.
        scene.ui.enabled = true;
        pointer.Tap(OnBackOnly);

        Assert.Equal(["Back"], clicks);
    }
}
