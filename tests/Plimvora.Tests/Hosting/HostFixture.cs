using Plimvora.Hosting;
using Plimvora.Save;

namespace Plimvora.Tests.Hosting;

/// <summary>Starts a headless game and runs it until the main screen is up.</summary>
public static class HostFixture
{
    /// <summary>
    /// A first launch goes straight into level 1, so unless <paramref name="firstLaunch"/> is asked for, the
    /// player has launched the game before and stays on the main screen.
    /// </summary>
    public static GameHost StartToMain(HeadlessOptions? options = null, bool firstLaunch = false)
    {
        var host = GameHost.CreateHeadless(options ?? new HeadlessOptions());
        if (!firstLaunch) host.Prefs.SetBool(Keys.FIRST_START, false);
        host.Start();
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == "main", 10), "the main screen never opened");
        return host;
    }
}
