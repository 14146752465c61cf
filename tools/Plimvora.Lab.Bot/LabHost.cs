using Plimvora.Hosting;
using Plimvora.Save;
using Plimvora.UI;

namespace Plimvora.Lab;

/// <summary>Starts a headless game for the bot and runs it until the main screen is up.</summary>
public static class LabHost
{
    /// <summary>A player who has launched the game before: the main screen opens instead of level 1.</summary>
    public static GameHost StartToMain(HeadlessOptions? options = null)
    {
        var host = GameHost.CreateHeadless(options ?? new HeadlessOptions());
        host.Prefs.SetBool(Keys.FIRST_START, false);
        host.Start();
        if (!host.RunUntil(() => host.Ui.currentWindow == WindowNames.main, 10))
        {
            host.Dispose();
            throw new InvalidOperationException($"the main screen never opened (window \"{host.Ui.currentWindow}\")");
        }
        return host;
    }
}
