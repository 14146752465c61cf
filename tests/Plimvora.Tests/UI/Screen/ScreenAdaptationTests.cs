/*
 * Checks how the screen's size and notch set the camera, the interface scale and the top bar. Most
 * tests build a headless host with a chosen size and read the results right after Start, which
 * already does the adaptation. The resize tests change the device's size afterwards and run one
 * frame, in which the game must notice it and adapt again.
 */
using Plimvora.Hosting;
using Plimvora.Tests.Hosting;

namespace Plimvora.Tests.UI;

public class ScreenAdaptationTests
{
    /// <summary>
    /// The camera is the rounded height-to-width ratio times 11.7 / 2: 2340 / 1080 gives 2.1667 and
    /// so 12.675. The scale is 1.7778 divided by that ratio, here 0.8205. The tablet's ratio of
    /// 1.3333 would give a smaller camera, but it keeps the 16:9 value of 10.400.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, false, 12.675f, 0.8205f, 0.8205f, 1f)]       // tall phone
    [InlineData(1536, 2048, true, 10.400129f, 1.3333f, 1f, 1.3333f)]     // tablet: only the tablet vector widens
    [InlineData(1080, 1920, false, 10.400129f, 1f, 1f, 1f)]              // exactly 16:9: tablet camera, phone layout
    [InlineData(540, 960, false, 10.400129f, 1f, 1f, 1f)]                // the desktop window's default
    public void TheDeviceClassSizesTheCameraAndTheInterface(int w, int h, bool tablet, float camera, float scale, float scaleVectorX, float tabletX)
    {
        using var host = GameHost.CreateHeadless(new HeadlessOptions { ScreenWidth = w, ScreenHeight = h });
        host.Start();
        var ui = host.Ui;
        Assert.Equal(tablet, ui.isTablet);
        Assert.Equal(camera, ui.defaultCameraSize, 3);
        Assert.Equal(camera, host.Scene.camera.orthographicSize, 3);
        Assert.Equal(-camera, host.Cells.cameraMaxPosition, 3);
        Assert.Equal(scale, ui.currentScale, 3);
        Assert.Equal(scaleVectorX, ui.currentScaleVector.X, 3);
        Assert.Equal(tabletX, ui.tabletScaleVector.X, 3);
    }

    [Fact]
    public void TheManualNotchShortensThePhonesReferenceHeight()
    {
        using var plain = GameHost.CreateHeadless(new HeadlessOptions { ScreenWidth = 1080, ScreenHeight = 2340 });
        plain.Start();
        using var notched = GameHost.CreateHeadless(new HeadlessOptions { ScreenWidth = 1080, ScreenHeight = 2340 });
        notched.Start();
        // The order matters: the flag must be set before Initialize reads the notch, and
        // ResolutionSet must come last to work out the top bar from it.
        notched.Ui.notchScreen.useManualNotchSize = true;
        notched.Ui.notchScreen.Initialize(notched.Ports.Device, 1920);
        notched.Ui.ResolutionSet();
        float ratio = 2340f / 1080f;
        float camera = ratio * 11.7f * 0.5f;
        // The divisor is 2340 - 50 = 2290, which gives about 2.806; with the full 2340 it would be
        // about 2.746. A shorter reference height therefore makes a taller bar.
        Assert.Equal(208f * camera * 2 * (ratio / 1.7778f) / (ratio * 1080f - 50f), notched.Ui.topbarHeight, 4);
        Assert.True(notched.Ui.topbarHeight > plain.Ui.topbarHeight);
    }

    [Fact]
    public void TheSafeAreaGivesTheNotchInCanvasUnits()
    {
        using var host = GameHost.CreateHeadless(new HeadlessOptions { ScreenWidth = 1080, ScreenHeight = 2340, NotchTop = 117 });
        host.Start();
        // 117 of 2340 screen pixels on a canvas 1920 high make 96 units.
        Assert.Equal(117f * 1920f / 2340f, host.Ui.notchScreen.notchSizeTopCanvas, 3);
        Assert.Equal(0f, host.Ui.notchScreen.notchSizeBottomCanvas, 3);
    }

    [Theory]
    [InlineData(1.77775f, 1.7778f)]  // half a step rounds to the even neighbour
    [InlineData(2.16666f, 2.1667f)]
    public void RatiosRoundToFourDecimalsHalfToEven(float ratio, float expected) =>
        Assert.Equal(expected, Plimvora.UI.UIManager.RoundRatio(ratio), 4);

    [Fact]
    public void AResizedWindowRedoesTheAdaptation()
    {
        using var host = HostFixture.StartToMain(new HeadlessOptions { ScreenWidth = 1080, ScreenHeight = 1920 });
        // The width stays as it was; only the new height changes the ratio, from 1.7778 to 2.1667.
        host.Device!.ScreenWidth = 1080;
        host.Device.ScreenHeight = 2340;
        host.RunFrames(1);
        Assert.Equal(12.675f, host.Scene.camera.orthographicSize, 3);
    }

    // The desktop starts the scene while its window opens; a window that opens at another size than the scene
    // started at is fitted before the first picture.
    [Fact]
    public void AWindowResizedBeforeTheFirstFrameRedoesTheAdaptation()
    {
        using var host = GameHost.CreateHeadless(new HeadlessOptions { ScreenWidth = 1080, ScreenHeight = 1920 });
        host.Start();
        host.Device!.ScreenHeight = 2340;
        host.RunFrames(1);
        Assert.Equal(12.675f, host.Scene.camera.orthographicSize, 3);
        Assert.False(host.Ui.isTablet);
    }
}
