/*
 * Checks that loading has ended and the pool holds 814 cells once the main screen opens.
 */
namespace Plimvora.Tests.Hosting;

public class StartUpTests
{
    [Fact]
    public void StartUpEndsOnTheMainScreenWithTheGridBuilt()
    {
        using var host = HostFixture.StartToMain();
        Assert.False(host.Maker.isLoading);
        Assert.Equal(814, host.Cells.cellControlPool.Count);
    }
}
