/*
 * Covers both directions of remembering a window: Locate turns desktop coordinates into a monitor
 * number and an offset from that monitor's corner, and Restore turns a saved place into one that
 * fits the monitors at hand. Restore either returns an adjusted place or returns null with a
 * reason. The tables hold one saved place per row, led by a label that names the row when it
 * fails.
 */
using Plimvora.Desktop.Platform;

namespace Plimvora.Tests.Desktop.Platform;

/// <summary>A remembered window opens where it was left, whole, on a monitor that is there today.</summary>
public class WindowPlacementTests
{
    // A 1920x1080 monitor with a 2560x1440 one to its right.
    private static readonly MonitorArea First = new(0, 0, 1920, 1080), Second = new(1920, 0, 2560, 1440);

    /// <summary>
    /// With the second monitor gone, x 1500 is pulled back to 1920 - 540 = 1380 and y 300 to 1080 -
    /// 960 = 120. In the last row the height sets the scale, 1080 / 1440 = 0.75, so the width 810
    /// becomes 607.5 and is expected as 608.
    /// </summary>
    public static TheoryData<string, WindowPlace, MonitorArea[], WindowPlace> Restored => new()
    {
        { "as left", new(0, 100, 50, 540, 960, false), [First, Second], new(0, 100, 50, 540, 960, false) },
        { "on the second monitor", new(1, 1500, 300, 540, 960, true), [First, Second], new(1, 1500, 300, 540, 960, true) },
        { "second monitor gone: on the first, moved in whole", new(1, 1500, 300, 540, 960, false), [First], new(0, 1380, 120, 540, 960, false) },
        { "half over the left edge", new(0, -200, 40, 540, 960, false), [First], new(0, 0, 40, 540, 960, false) },
        { "half under the bottom", new(0, 100, 900, 540, 960, false), [First], new(0, 100, 120, 540, 960, false) },
        { "too tall for the first monitor its gone one leaves it on: shrunk, shape kept", new(2, 0, 0, 810, 1440, false), [First, Second], new(0, 0, 0, 608, 1080, false) },
    };

    [Theory]
    [MemberData(nameof(Restored))]
    public void ASavedPlaceIsFittedToTheMonitorsThereAreNow(string what, WindowPlace saved, MonitorArea[] monitors, WindowPlace expected)
    {
        Assert.True(WindowPlacement.Restore(saved, monitors, out string problem) == expected, $"{what}: {problem}");
    }

    /// <summary>
    /// Unlike a window that hangs partly over an edge, which is moved in, the first two places have
    /// no part on their monitor: 5000 is beyond 1920, and -2000 + 960 is still above zero.
    /// </summary>
    public static TheoryData<string, WindowPlace> Refused => new()
    {
        { "off its monitor to the right", new(0, 5000, 50, 540, 960, false) },
        { "above its monitor", new(0, 100, -2000, 540, 960, false) },
        { "off any monitor there could be", new(3, 40000, 0, 540, 960, false) },
        { "larger than every monitor", new(0, 0, 0, 3000, 2000, false) },
        { "smaller than the least window", new(0, 0, 0, 0, 0, false) },
        { "a monitor number below zero", new(-1, 0, 0, 540, 960, false) },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void APlaceThatCannotBeAWindowIsRefusedWithAReason(string what, WindowPlace saved)
    {
        Assert.True(WindowPlacement.Restore(saved, [First, Second], out string problem) is null, what);
        Assert.NotEmpty(problem);
    }

    /// <summary>
    /// In the last row the first monitor holds 1920 - 1700 = 220 columns of the window and the
    /// second the other 320, so the second wins and x becomes 1700 - 1920 = -220, left negative.
    /// </summary>
    [Theory]
    [InlineData(100, 50, 0, 100, 50)]       // on the first monitor
    [InlineData(2000, 100, 1, 80, 100)]     // on the second: measured from its corner
    [InlineData(1700, 100, 1, -220, 100)]   // across both, mostly on the second
    public void AWindowIsRememberedOnTheMonitorHoldingMostOfIt(int x, int y, int monitor, int placeX, int placeY)
    {
        Assert.Equal(new WindowPlace(monitor, placeX, placeY, 540, 960, false),
            WindowPlacement.Locate(x, y, 540, 960, false, [First, Second]));
    }
}
