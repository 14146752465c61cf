/*
 * Checks that SetTimeScale sets the clock when its window's active flag changes, and that showing
 * the window hides its siblings on the pop-up canvas.
 */
using Plimvora.Platform.Scene;
using Plimvora.Tests.Hosting;
using Plimvora.UI;

namespace Plimvora.Tests.UI;

public class SetTimeScaleTests
{
    [Fact]
    public void AWindowSetsTheClockWhenShownAndClosesOtherLevelPopups()
    {
        using var host = HostFixture.StartToMain();
        var window = new Node("PauseWindow", host.Game.gamePopupCanvas);
        // Hidden before the switcher is made, so that the later SetActive(true) is a real change
        // it can react to; the other node stays active to be closed.
        window.SetActive(false);
        var other = new Node("OtherPopup", host.Game.gamePopupCanvas);
        var switcher = new SetTimeScale(host.Scene, host.Game, window) { timeScaleOnEnable = 0f, setOnDisable = true, timeScaleOnDisable = 1f };

        window.SetActive(true);
        Assert.Equal(0f, host.Scene.time.timeScale);
        Assert.False(other.activeSelf);
        Assert.True(window.activeSelf);

        window.SetActive(false);
        Assert.Equal(1f, host.Scene.time.timeScale);
        Assert.Contains(host.LogLines, l => l.Text == "[SetTimeScale.OnDisable] timeScale : 1");
    }
}
