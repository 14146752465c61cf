/*
 * Drives BoardShowcase frame by frame on a headless game until it reports that it has filled the
 * board, then checks the cells and score numbers.
 */
using Plimvora.Hosting;

namespace Plimvora.Tests.Hosting;

public class BoardShowcaseTests
{
    [Fact]
    public void TheShowcaseFillsEveryCellOnceTheMainScreenIsUpAndShowsEveryScoreNumber()
    {
        using var host = HostFixture.StartToMain();
        var showcase = new BoardShowcase();
        int filledOn = -1;
        for (int frame = 0; frame < 600 && filledOn < 0; frame++)
        {
            // Update returns true only on the call that fills the board, so the loop keeps that
            // frame and stops.
            if (showcase.Update(host, GameHost.HeadlessFrame)) filledOn = frame;
            host.RunFrames(1);
        }
        Assert.True(filledOn >= 0, "the board was never filled");
        Assert.False(host.Ui.mainCanvas.activeSelf);
        Assert.All(host.Cells.cellControlPool, cell => Assert.True(cell.BubbleOn));
        Assert.All(host.Game.plusScorePool, number => Assert.True(number.activeSelf));
        // Filled once: later frames only animate.
        Assert.False(showcase.Update(host, GameHost.HeadlessFrame));
    }
}
