using Plimvora.Hosting;

namespace Plimvora.Tests.Hosting;

/// <summary>Starts a headless game and runs it until the main screen is up.</summary>
public static class HostFixture
{
    public static GameHost StartToMain(HeadlessOptions? options = null)
    {
        var host = GameHost.CreateHeadless(options ?? new HeadlessOptions());
        host.Start();
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == "main", 10), "the main screen never opened");
        return host;
    }
}
