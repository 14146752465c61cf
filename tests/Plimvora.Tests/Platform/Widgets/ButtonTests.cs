/*
 * Presses a real button through the scene's pointer input and watches its scale and the order of
 * its callbacks. Every pointer action also runs one frame, so the checks after a press or release
 * see the state one frame later; longer waits are run explicitly on the scene.
 */
using System.Numerics;
using Plimvora.Platform;
using Plimvora.Platform.Widgets;

namespace Plimvora.Tests.Platform.Widgets;

public class ButtonTests
{
    private readonly SceneContext scene = BareScene.Create();
    private readonly CanvasPointer pointer;
    private readonly Button button;
    private readonly List<string> heard = [];
    private static readonly Vector2 OnButton = new(540, 960);
    private const float SpringSeconds = 0.12f;

    public ButtonTests()
    {
        pointer = new CanvasPointer(scene);
        button = new UiBuilder(scene).Button(scene.canvasRoot, "Play", UiBuilder.Center, Vector2.Zero, new Vector2(300, 120), "UI_Button",
            () => heard.Add("click"));
        // Sound and click write to the same list, so the tests check their order as well as their
        // number.
        button.clickSound = () => heard.Add("sound");
    }

    private float Scale => button.node.localScale.X;

    // Presses in a paused game (pop-up windows) spring back too: the spring runs on real time.
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(1.25f, 1f)]
    [InlineData(1f, 0f)]
    public void APressShrinksTheButtonTo95PercentAndTheReleaseSpringsItBack(float restScale, float timeScale)
    {
        // The shrink is relative to the button's own resting scale: 1.25 goes to 1.1875 and back
        // to 1.25, not to 1.
        button.node.localScale = new Vector3(restScale, restScale, 1);
        scene.time.timeScale = timeScale;

        pointer.Press(OnButton);
        Assert.Equal(restScale * 0.95f, Scale, 1e-5f);
        Assert.Equal(1f, button.node.localScale.Z);
        Assert.Empty(heard);

        pointer.Release(OnButton);
        Assert.Equal(["sound", "click"], heard);
        // The release has already run one frame, so the spring must have started but not yet
        // arrived.
        Assert.InRange(Scale, restScale * 0.951f, restScale * 0.999f);

        scene.RunSeconds(SpringSeconds);
        Assert.Equal(restScale, Scale, 1e-5f);
    }

    [Fact]
    public void ASecondPressDuringTheSpringBackStillReturnsToTheRestingSize()
    {
        pointer.Tap(OnButton);
        scene.RunFrames(2);

        // The node is still below its resting size here. Taking the current scale as the resting
        // one would shrink it further and leave the button small for good.
        pointer.Press(OnButton);
        Assert.Equal(0.95f, Scale, 1e-5f);

        pointer.Release(OnButton);
        scene.RunSeconds(1);
        Assert.Equal(1f, Scale, 1e-5f);
        Assert.Equal(["sound", "click", "sound", "click"], heard);
    }

    [Fact]
    public void TheBackKeyPathClicksLikeATapButNotWhileTheButtonIsNotInteractable()
    {
        button.Click();
        button.interactable = false;
        button.Click();

        Assert.Equal(["sound", "click"], heard);
    }
}
