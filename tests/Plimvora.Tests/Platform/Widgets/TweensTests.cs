/*
 * Checks the slide-in and slide-out of a panel by stepping the scene's clock and reading the
 * panel's position, its visibility and the finish callbacks. The constructor leaves the panel
 * hidden at its resting place, so tests that begin with a slide-out show it first. The last two
 * tests start one slide while the opposite one is still running.
 */
using System.Numerics;
using Plimvora.Platform;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;

namespace Plimvora.Tests.Platform.Widgets;

public class TweensTests
{
    private readonly SceneContext scene = BareScene.Create();
    private readonly Node panel;
    private static readonly Vector2 Rest = new(0, 40);
    /// <summary>
    /// An offset from Rest, not a place: the far end of a slide is y = 40 - 1400 = -1360.
    /// </summary>
    private static readonly Vector2 Below = new(0, -1400);
    private const float Slide = 0.25f;

    public TweensTests()
    {
        panel = new UiBuilder(scene).Panel(scene.canvasRoot, "Quit", UiBuilder.Center, Rest, new Vector2(900, 600));
        panel.SetActive(false);
    }

    private Vector2 Position => panel.Rect!.anchoredPosition;

    // Window slides run on real time, so they finish while the game is paused.
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void SlideInShowsThePanelAndBringsItFromTheOffsetToItsRestingPlace(float timeScale)
    {
        scene.time.timeScale = timeScale;
        int arrived = 0;

        scene.tweens.SlideIn(panel, Rest, Below, Slide, () => arrived++);
        Assert.True(panel.activeSelf);

        scene.RunFrames(1);
        // After one frame the panel is still at least one unit short of y 40.
        Assert.InRange(Position.Y, Rest.Y + Below.Y, Rest.Y - 1);

        // With the frame above this runs past the slide's length, so the count of 1 also shows
        // that the callback is not repeated.
        scene.RunSeconds(Slide);
        Assert.Equal(Rest, Position);
        Assert.Equal(1, arrived);
    }

    [Fact]
    public void SlideOutMovesThePanelAwayThenHidesItBackAtItsRestingPlace()
    {
        panel.SetActive(true);
        int gone = 0;

        scene.tweens.SlideOut(panel, Rest, Below, Slide, () => gone++);
        scene.RunSeconds(Slide / 2);
        Assert.True(panel.activeSelf);
        // One unit inside both ends, so the panel must be under way.
        Assert.InRange(Position.Y, Rest.Y + Below.Y + 1, Rest.Y - 1);
        Assert.Equal(0, gone);

        scene.RunSeconds(Slide / 2);
        Assert.False(panel.activeSelf);
        Assert.Equal(Rest, Position);
        Assert.Equal(1, gone);
    }

    [Fact]
    public void ASlideInStartedDuringASlideOutReplacesItAndThePanelStaysShown()
    {
        panel.SetActive(true);
        bool outFinished = false;
        scene.tweens.SlideOut(panel, Rest, Below, Slide, () => outFinished = true);
        scene.RunFrames(5);

        scene.tweens.SlideIn(panel, Rest, Below, Slide);
        // Longer than either slide, so a slide-out left running would have finished and hidden the
        // panel by now.
        scene.RunSeconds(1);

        Assert.False(outFinished);
        Assert.True(panel.activeSelf);
        Assert.Equal(Rest, Position);
    }

    [Fact]
    public void ASlideOutStartedDuringASlideInTurnsAroundFromWhereThePanelIs()
    {
        scene.tweens.SlideIn(panel, Rest, Below, Slide);
        scene.RunFrames(5);
        var turnedAt = Position;

        scene.tweens.SlideOut(panel, Rest, Below, Slide);
        scene.RunFrames(1);

        // No jump: one frame of the way back from where it was, heading down.
        Assert.InRange(Position.Y, turnedAt.Y - 50, turnedAt.Y);
        scene.RunSeconds(Slide);
        Assert.False(panel.activeSelf);
        Assert.Equal(Rest, Position);
        // Neither the replaced slide-in nor the finished slide-out may stay in the list.
        Assert.Equal(0, scene.tweens.Count);
    }
}
