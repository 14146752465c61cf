using Plimvora.Desktop.Platform;

namespace Plimvora.Tests.Desktop.Platform;

public class WindowFitTests
{
    [Theory]
    [InlineData(540, 960, 1920, 984, 540, 960)]      // fits: unchanged
    [InlineData(1080, 1920, 1920, 984, 554, 984)]    // too tall for a 1080p desktop: same shape, as tall as fits
    [InlineData(2000, 1000, 1280, 928, 1280, 640)]   // too wide: limited by the width
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]       // no monitor known: as asked
    [InlineData(1080, 1920, 300, 500, 360, 640)]     // a tiny screen still gets a readable window
    public void ASizeLargerThanTheWorkAreaIsFittedKeepingItsShape(int width, int height, int areaWidth, int areaHeight, int expectedWidth, int expectedHeight)
    {
        Assert.Equal((expectedWidth, expectedHeight), WindowFit.Fit(width, height, areaWidth, areaHeight));
    }

    [Fact]
    public void TheWorkAreaLeavesRoomForTheDesktopsPanelsAndTheTitleBar() =>
        Assert.Equal((1920, 1080 - WindowFit.ReservedHeight), WindowFit.WorkArea(1920, 1080));
}
