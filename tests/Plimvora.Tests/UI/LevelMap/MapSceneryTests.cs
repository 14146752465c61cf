/*
 * Opens the main screen in portrait and landscape windows and measures the active scenery band on
 * the canvas, checking that its wash and its row of hills both span the full width.
 */
using Plimvora.Hosting;
using Plimvora.Platform.Scene;
using Plimvora.Tests.Hosting;

namespace Plimvora.Tests.UI.LevelMap;

public class MapSceneryTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(1920, 800)]
    public void TheSceneryReachesBothSidesOfTheScreenPortraitOrLandscape(int width, int height)
    {
        using var host = HostFixture.StartToMain(new HeadlessOptions { ScreenWidth = width, ScreenHeight = height });
        host.RunSeconds(1);
        var canvas = host.Scene.canvas;
        var band = Enumerable.Range(0, 3).Select(i => host.Scene.canvasRoot.FindDeep("SceneryBand_" + i)!).First(b => b.activeInHierarchy);

        var wash = canvas.BoundsOf(band.Find("Wash")!)!.Value;
        Assert.True(wash.x <= 0 && wash.x + wash.width >= canvas.width, $"the wash spans {wash.x} to {wash.x + wash.width} of {canvas.width}");

        // The hills at the band's foot leave no stretch of the screen's width bare.
        var hills = band.Children.Where(n => n.name.StartsWith("Hill_", StringComparison.Ordinal))
            .Select(n => canvas.BoundsOf(n)!.Value).OrderBy(r => r.x).ToList();
        // Right end of the unbroken stretch starting at 0. With the hills sorted by left edge, one
        // spanning -20 to 300 followed by one starting at 320 stops the sweep at 300.
        float covered = 0;
        foreach (var hill in hills)
        {
            if (hill.x > covered) break;
            // Max keeps the reach from shrinking when a hill ends inside the one before it.
            covered = MathF.Max(covered, hill.x + hill.width);
        }
        Assert.True(covered >= canvas.width, $"the hills reach {covered} of {canvas.width}");
    }
}
